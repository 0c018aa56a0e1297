/*
 * Bakes the level maps found under the content folder into painted chunk pages, an index and a
 * preview per map. Run loads each map, skips it when the manifest says its inputs are unchanged,
 * and otherwise resolves the palette, bakes and records the outputs. Bake paints chunks in
 * parallel from one shared painter, then writes the index and preview once they are all done.
 * Output folders whose map was not seen in the run are deleted last, so the name set must be
 * complete by then.
 */
using System.Diagnostics;
using Mossgate.Bake.Atlas;
using Mossgate.Bake.Pipeline;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Rendering;

namespace Mossgate.Bake.Terrain;

/// <summary>
/// <c>content/levels/**/*.tmx</c> -> <c>terrain/&lt;map&gt;/</c>: each level's ground painted in packed chunk pages, an index
/// of where each chunk lies, and a small preview for people. Each map is its own manifest entry, so editing one
/// map repaints only that map.
/// </summary>
public sealed class TerrainStage : IBakeStage
{
    public const string Folder = TerrainArt.Folder;
    public const string LevelsFolder = "levels";
    public const string PreviewName = "preview.png";

    public string Name => Folder;

    public int Run(BakeContext context)
    {
        var levelsDir = Path.Combine(context.ContentDir, LevelsFolder);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in context.FindContent(LevelsFolder, "*.tmx"))
        {
            // The path below the levels folder without its extension, with forward slashes on
            // every platform: caves/deep.tmx gives caves/deep. It serves as manifest key, output
            // folder and noise seed.
            var name = Path.ChangeExtension(Path.GetRelativePath(levelsDir, file), null).Replace('\\', '/');
            // Added before the up-to-date check, or RemoveStale would delete the paintings of
            // unchanged maps.
            names.Add(name);
            var map = Read(context, file);
            var key = $"{Folder}/{name}";
            if (context.IsUpToDate(key, Inputs(file, map)))
                continue;
            var palette = PaletteOf(context, file, map);
            var watch = Stopwatch.StartNew();
            var outputs = Bake(context, name, map, palette);
            // Recorded only once Bake has returned, so a bake that throws does not register its
            // outputs.
            context.Record(key, outputs);
            context.Log.WriteLine($"terrain: {name} ({palette.Name}) in {watch.Elapsed.TotalSeconds:0.0} s");
        }
        RemoveStale(context, names);
        return 0;
    }

    /// <summary>The palette a map names in its <c>palette</c> property, or the default one.</summary>
    public static TerrainPalette PaletteOf(BakeContext context, string file, TiledMap map)
    {
        var element = $"map property '{TerrainPalettes.Property}'";
        var property = map.Properties.Find(TerrainPalettes.Property);
        // Only an absent property falls back to the default; a non-string value or an unknown name
        // stops the bake with an error naming the map.
        if (property == null)
            return TerrainPalettes.Find(TerrainPalettes.Default)!;
        if (property.Value is not string name)
            throw new BakeException(context.Display(file), element, $"must be a string, not {property.Type}");
        return TerrainPalettes.Find(name) ?? throw new BakeException(context.Display(file), element,
            $"no palette \"{name}\" (known: {string.Join(", ", TerrainPalettes.Names)})");
    }

    /// <summary>
    /// Returns the written paths relative to the output root, for the manifest entry.
    /// </summary>
    private static List<string> Bake(BakeContext context, string name, TiledMap map, TerrainPalette palette)
    {
        var folder = $"{Folder}/{name}";
        // The seed comes from the map's name, so repainting a map repeats its noise, while
        // renaming it changes the seed.
        var painter = new TerrainPainter(TerrainGrid.FromMap(map), palette, TerrainHash.Seed(name));
        var layout = painter.Layout;
        var preview = new TerrainPreview(layout);
        var index = new TerrainIndexJson
        {
            PixelsPerUnit = layout.PixelsPerUnit,
            Gutter = TerrainScale.Gutter,
            Palette = palette.Name,
            MapWidth = map.WorldSize.X,
            MapHeight = map.WorldSize.Y,
        };
        var outputs = new List<string>();
        // Each parallel pass writes only its own slot, which needs no lock and keeps the index in
        // layout order whichever chunk finishes first.
        var entries = new TerrainChunkJson[layout.Chunks.Count];
        Parallel.For(0, layout.Chunks.Count, i =>
        {
            var chunk = layout.Chunks[i];
            using var bitmap = painter.PaintChunk(chunk);
            // Ground packs about 5:1, and the game unpacks a chunk in a few milliseconds off its main thread.
            RgbaFile.WritePacked(context.OutPath($"{folder}/{chunk.FileName}"), RgbaFile.FromBitmap(bitmap));
            // Must come before the bitmap is disposed at the end of this pass; the preview copies
            // what it needs.
            preview.Add(chunk, bitmap);
            entries[i] = new TerrainChunkJson
            {
                File = chunk.FileName,
                X = chunk.WorldX,
                Y = chunk.WorldY,
                W = chunk.WorldWidth,
                H = chunk.WorldHeight,
                Width = bitmap.Width,
                Height = bitmap.Height,
            };
        });
        // Parallel.For returns only when every chunk is done, and throws if one failed, so the
        // index is never written for a partly painted level.
        index.Chunks.AddRange(entries);
        outputs.AddRange(entries.Select(e => $"{folder}/{e.File}"));
        TerrainIndexFile.Save(index, context.OutPath($"{folder}/{TerrainIndexFile.FileName}"));
        outputs.Add($"{folder}/{TerrainIndexFile.FileName}");
        preview.Save(context.OutPath($"{folder}/{PreviewName}"));
        outputs.Add($"{folder}/{PreviewName}");
        return outputs;
    }

    private static TiledMap Read(BakeContext context, string file)
    {
        try
        {
            return TiledMap.Load(file);
        }
        catch (TiledFormatException e)
        {
            // Turns a format error into a bake error that carries the map's display path; other
            // exceptions pass through unchanged.
            throw new BakeException(context.Display(file), "map", e.Message);
        }
    }

    /// <summary>The map and the tileset files it names: a changed tile kind changes the terrain.</summary>
    private static IEnumerable<string> Inputs(string file, TiledMap map)
    {
        yield return file;
        foreach (var tileset in map.Tilesets)
        {
            // A tileset without a source has no file of its own to list, and a source that does
            // not exist on disk is left out.
            if (tileset.Source is { } source && File.Exists(map.ResolvePath(source)))
                yield return map.ResolvePath(source);
        }
    }

    /// <summary>Deletes the paintings of maps that are gone; their manifest entries lapse by themselves.</summary>
    private static void RemoveStale(BakeContext context, HashSet<string> names)
    {
        var root = Path.Combine(context.OutDir, Folder);
        if (!Directory.Exists(root))
            return;
        // A folder counts as a painting only if it holds an index file, so other folders are left
        // alone. GetFiles returns a finished array, so deleting inside the loop does not disturb
        // the search.
        foreach (var index in Directory.GetFiles(root, TerrainIndexFile.FileName, SearchOption.AllDirectories))
        {
            var dir = Path.GetDirectoryName(index)!;
            // The folder's path below the root is rebuilt in the same slash form as the names
            // gathered in Run, since the set compares them ordinally.
            if (!names.Contains(Path.GetRelativePath(root, dir).Replace('\\', '/')))
                Directory.Delete(dir, recursive: true);
        }
    }
}
