/*
 * Checks how a level finds its baked ground painting and how that painting is drawn. TerrainArt
 * turns the map path into a name and creates a renderer on a stage, and running a frame fills the
 * render system's draw list. The sweep compares that list with the chunks the camera should see
 * and watches how many pages stay live. The tests that draw read baked content from disk, while
 * the refusal test writes its own faulty painting to a temporary folder.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Levels;

public class TerrainArtTests
{
    /// <summary>
    /// The name keeps subfolders below "levels" and drops the extension; a path with no such folder
    /// gives just the file name.
    /// </summary>
    [Theory]
    [InlineData("content/levels/Playground.tmx", "Playground")]
    [InlineData("/game/content/levels/dev/Cellar.tmx", "dev/Cellar")]
    [InlineData("/tmp/maps/Loose.tmx", "Loose")]
    public void A_level_is_found_by_its_path_below_the_levels_folder(string mapPath, string name) =>
        Assert.Equal(name, TerrainArt.NameOf(mapPath));

    [Fact]
    public void The_playground_gets_its_baked_ground_as_a_renderer()
    {
        var level = LevelMap.Load(MapFiles.Playground);
        var stage = new Stage();
        var terrain = TerrainArt.Create(stage, level, ContentPaths.FindBaked());

        Assert.Equal(TerrainArt.ObjectName, terrain.Object.Name);
        Assert.Equal(TerrainRenderer.TerrainLayer, terrain.SortingLayer);
        Assert.True(terrain.TryGetBounds(out var min, out var max));
        // The painting must reach 10 units past the map on each side: for this 30 x 20 map, from
        // (-10, -10) to (40, 30) at least.
        Assert.True(min.X <= -10 && min.Y <= -10 && max.X >= level.Map.WorldSize.X + 10 && max.Y >= level.Map.WorldSize.Y + 10);
        stage.RunFrame();
        Assert.NotEmpty(RenderSystem.For(stage).DrawList.Items.ToArray());
    }

    [Fact]
    public void Sweeping_a_campaign_level_at_the_widest_view_draws_all_in_view_from_a_few_pages()
    {
        var level = LevelMap.Load(MapFiles.Content("levels", "Level1.tmx"));
        var stage = new Stage();
        var log = new TestLog(stage.Log);
        var render = RenderSystem.For(stage);
        render.Camera.HalfHeight = 7.5f;
        // Half width is 7.5 * 13 / 7.5 = 13, so the view is 26 x 15 units.
        render.Camera.Aspect = 13f / 7.5f;
        var terrain = TerrainArt.Create(stage, level, ContentPaths.FindBaked());
        var index = terrain.Index!;
        var mostLive = 0;
        var row = 0;
        for (var y = index.Min.Y + 7.5f; y <= index.Max.Y - 7.5f; y += 7.5f, row++)
        {
            for (var step = 0f; step <= index.Max.X - index.Min.X - 26f; step += 0.5f)
            {
                // Even rows run left to right and odd rows back again, so the camera moves on from
                // where it was instead of jumping across the map between rows.
                var x = row % 2 == 0 ? index.Min.X + 13f + step : index.Max.X - 13f - step;
                render.Camera.Position = new Vector2(x, y);
                stage.RunFrame();
                var inView = Enumerable.Range(0, index.Chunks.Count)
                    .Where(i => TerrainStream.Touches(index.Chunks[i], render.Camera.Min, render.Camera.Max))
                    .Select(i => terrain.Pages[i]);
                // Compares sequences, so the draw list must hold the visible pages in chunk order
                // with nothing missing, extra or late on the very frame they come into view.
                Assert.Equal(inView, render.DrawList.Items.ToArray().Select(d => d.Page));
                mostLive = Math.Max(mostLive, terrain.Stream!.LiveCount);
            }
        }

        // The kept box (the view and the keep margin on each side, 46 x 35 units) meets at most 4 x 4 chunks.
        Assert.InRange(mostLive, 4, 16);
        Assert.True(terrain.Stream!.LiveBytes < 40L << 20, $"{terrain.Stream.LiveBytes} bytes of pages live at the end");
        log.AssertNoErrors();
    }

    [Fact]
    public void A_painting_made_for_another_map_size_is_refused()
    {
        var baked = Path.Combine(Path.GetTempPath(), "mossgate-terrain-art-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(baked, TerrainArt.Folder, "Playground");
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "c.rgba"), []);
            // The entry agrees with itself (1 unit * 64 pixels + 2 * 2 gutter = 68), but its 12 x
            // 8 map does not match the 30 x 20 playground.
            File.WriteAllText(Path.Combine(folder, TerrainIndex.FileName),
                """{ "pixelsPerUnit": 64, "gutter": 2, "mapWidth": 12, "mapHeight": 8, "chunks": [ { "file": "c.rgba", "x": 0, "y": 0, "w": 1, "h": 1, "width": 68, "height": 68 } ] }""");
            var error = Assert.Throws<InvalidDataException>(() => TerrainArt.Load(LevelMap.Load(MapFiles.Playground), baked));
            Assert.Contains("bake again", error.Message);
        }
        finally
        {
            Directory.Delete(baked, recursive: true);
        }
    }
}
