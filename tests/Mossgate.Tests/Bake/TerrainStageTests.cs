/*
 * Runs the whole bake command on small tile maps and checks the painted terrain it leaves in the
 * out folder. The tests cover equal bytes from equal input, repainting only what changed, removing
 * the painting of a deleted map, refusing an unknown palette, and an index that matches its pages.
 * All maps come from one template in which only the properties block varies, so two maps differ in
 * nothing but their palette.
 */
using Mossgate.Bake.Terrain;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Bake;

public class TerrainStageTests
{
    // A 10 x 6 tile map with every kind: a wall along the top, a pond, a pit and a path across.
    private static string Map(string properties = "") => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" tiledversion="1.10.2" orientation="orthogonal" renderorder="right-down" width="10" height="6" tilewidth="32" tileheight="32" infinite="0" nextlayerid="2" nextobjectid="1">
         {properties}
         <tileset firstgid="1" name="inline" tilewidth="32" tileheight="32" tilecount="5" columns="5">
          <tile id="0"><properties><property name="kind" value="ground"/></properties></tile>
          <tile id="1"><properties><property name="kind" value="path"/></properties></tile>
          <tile id="2"><properties><property name="kind" value="wall"/></properties></tile>
          <tile id="3"><properties><property name="kind" value="pit"/></properties></tile>
          <tile id="4"><properties><property name="kind" value="water"/></properties></tile>
         </tileset>
         <layer id="1" name="Terrain" width="10" height="6">
          <data encoding="csv">
        3,3,3,3,3,3,3,3,3,3,
        1,1,1,1,1,1,1,1,1,1,
        1,5,5,1,1,1,4,4,1,1,
        2,2,2,2,2,2,4,4,2,2,
        1,1,1,1,1,1,1,1,1,1,
        1,1,1,1,1,1,1,1,1,1
        </data>
         </layer>
        </map>
        """;

    /// <summary>
    /// A properties block for the map itself; a map made without it names no palette, and the bake
    /// accepts that too.
    /// </summary>
    private static string Palette(string name) => $"<properties><property name=\"palette\" value=\"{name}\"/></properties>";

    /// <summary>
    /// Keys are relative to the folder, so the outputs of two different temporary roots can be
    /// compared name by name.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string dir) =>
        Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(dir, f), File.ReadAllBytes);

    [Fact]
    public void A_map_bakes_to_the_same_bytes_every_time_and_only_again_when_it_changes()
    {
        // Two separate roots hold the same maps, so a path or a time that leaked into the output
        // would show up as a difference.
        using var first = new TempContent().With("levels/a.tmx", Map()).With("levels/dev/b.tmx", Map(Palette("cellar")));
        using var second = new TempContent().With("levels/a.tmx", Map()).With("levels/dev/b.tmx", Map(Palette("cellar")));
        var baked = first.Bake();
        Assert.Equal(0, baked.Code);
        Assert.Contains("terrain/a", baked.Log);
        Assert.Contains("terrain/dev/b", baked.Log);
        second.Bake();
        var a = Files(Path.Combine(first.Out, TerrainStage.Folder));
        var b = Files(Path.Combine(second.Out, TerrainStage.Folder));
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        // The key sets are compared first, so looking up each key in the second output cannot fail
        // here. The message names the file that differs instead of printing its bytes.
        Assert.All(a, kv => Assert.True(kv.Value.AsSpan().SequenceEqual(b[kv.Key]), $"{kv.Key} differs"));
        Assert.Contains(Path.Combine("dev", "b", TerrainStage.PreviewName), a.Keys);

        Assert.Contains("bake: nothing changed", first.Bake().Log);

        // Editing one map repaints that map alone; removing it removes its painting.
        var untouched = Path.Combine(first.Out, "terrain", "dev", "b", "chunk-0-0.rgba");
        // A write time that is the same after the next bake shows that the file was left alone,
        // not merely rewritten with equal bytes.
        var written = File.GetLastWriteTimeUtc(untouched);
        // Overwrites the map with the same tiles and another palette, so the palette property by
        // itself must count as a change.
        first.With("levels/a.tmx", Map(Palette("cliffs")));
        var again = first.Bake();
        Assert.Contains("terrain/a", again.Log);
        Assert.DoesNotContain("terrain/dev/b", again.Log);
        Assert.Equal(written, File.GetLastWriteTimeUtc(untouched));
        Assert.Equal("cliffs", TerrainIndexFile.Load(Path.Combine(first.Out, "terrain", "a", TerrainIndexFile.FileName)).Palette);

        // The map's source goes but its baked folder is still there; the next bake has to clear it
        // away.
        File.Delete(Path.Combine(first.Content, "levels", "dev", "b.tmx"));
        first.Bake();
        Assert.False(Directory.Exists(Path.Combine(first.Out, "terrain", "dev", "b")));
    }

    [Fact]
    public void An_unknown_palette_is_refused_naming_the_map_and_the_property()
    {
        using var content = new TempContent().With("levels/bad.tmx", Map(Palette("jungle")));
        var (code, _, errors) = content.Bake();
        Assert.Equal(1, code);
        Assert.Contains("levels/bad.tmx", errors);
        Assert.Contains("property 'palette'", errors);
        Assert.Contains("\"jungle\"", errors);
    }

    [Fact]
    public void The_baked_index_lists_chunks_that_cover_the_map_and_its_margin()
    {
        using var content = new TempContent().With("levels/a.tmx", Map());
        content.Bake();
        var index = TerrainIndexFile.Load(Path.Combine(content.Out, "terrain", "a", TerrainIndexFile.FileName));
        // Ten by six tiles come out as 5 by 3 units, half a unit for each tile.
        Assert.Equal((5f, 3f), (index.MapWidth, index.MapHeight));
        var m = TerrainScale.MarginUnits;
        Assert.Equal(-m, index.Chunks.Min(c => c.X));
        Assert.Equal(5 + m, index.Chunks.Max(c => c.X + c.W));
        Assert.Equal(3 + m, index.Chunks.Max(c => c.Y + c.H));
        // The area of the chunks must equal that of the map with a margin on both sides, so a lone
        // gap or overlap that the outer edges do not reveal would change the sum.
        Assert.Equal((5f + 2 * m) * (3f + 2 * m), index.Chunks.Sum(c => c.W * c.H), 3);
        Assert.All(index.Chunks, c =>
        {
            // W and H are world units, while Width and Height are the page's pixels with a gutter
            // on either side.
            Assert.Equal(c.W * index.PixelsPerUnit + 2 * index.Gutter, c.Width);
            Assert.Equal(c.H * index.PixelsPerUnit + 2 * index.Gutter, c.Height);

            // Each page is packed, holds the size the index gives, and is opaque throughout.
            var path = Path.Combine(content.Out, "terrain", "a", c.File);
            // Looks at the raw bytes before reading the page, so a page stored without packing
            // fails even if it could be read.
            Assert.Equal(AtlasPage.PackedMagic.ToArray(), File.ReadAllBytes(path)[..4]);
            var page = AtlasPage.Read(path);
            Assert.Equal((c.Width, c.Height), (page.Width, page.Height));
            // Pixels take four bytes with alpha last. Counting the pixels that are not opaque
            // gives one assertion for a page instead of one for each pixel.
            Assert.Equal(0, Enumerable.Range(0, page.Width * page.Height).Count(i => page.Pixels[i * 4 + 3] != 255));
        });
    }
}
