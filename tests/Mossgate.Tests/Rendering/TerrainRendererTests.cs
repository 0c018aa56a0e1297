using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Rendering;

public sealed class TerrainRendererTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mossgate-terrain-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A 3 x 2 grid of 10-unit chunks from (-10, -10); the pages only need to exist.</summary>
    private TerrainIndex Index()
    {
        Directory.CreateDirectory(dir);
        var chunks = new List<string>();
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var file = $"chunk-{column}-{row}.rgba";
                File.WriteAllBytes(Path.Combine(dir, file), []);
                chunks.Add($$"""{ "file": "{{file}}", "x": {{column * 10 - 10}}, "y": {{row * 10 - 10}}, "w": 10, "h": 10, "width": 644, "height": 644 }""");
            }
        }
        File.WriteAllText(Path.Combine(dir, "index.json"),
            $$"""{ "pixelsPerUnit": 64, "gutter": 2, "palette": "woods", "mapWidth": 10, "mapHeight": 0, "chunks": [ {{string.Join(",", chunks)}} ] }""");
        return TerrainIndex.Load(Path.Combine(dir, "index.json"));
    }

    [Fact]
    public void Only_the_chunks_in_view_are_drawn_on_the_terrain_layer()
    {
        var stage = new Stage();
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index() });
        var render = RenderSystem.For(stage);
        render.Camera.HalfHeight = 2f;
        render.Camera.Aspect = 1f;

        // (row, column) of the chunks each view should touch.
        (Vector2 At, int[] Chunks)[] views =
        [
            (new Vector2(-5, -5), [0]),
            (new Vector2(0, -5), [0, 1]),
            (new Vector2(10, 0), [1, 2, 4, 5]),
            (new Vector2(40, 40), []),
        ];
        foreach (var (at, expected) in views)
        {
            render.Camera.Position = at;
            stage.RunFrame();
            var items = render.DrawList.Items.ToArray();
            Assert.Equal(expected.Select(i => terrain.Pages[i]), items.Select(d => d.Page));
            Assert.All(items, d =>
            {
                Assert.Equal(TerrainRenderer.TerrainLayer, d.Layer);
                Assert.Equal(new Vector2(10, 10), d.Size);
                Assert.Equal((2, 2, 640, 640), (d.SourceX, d.SourceY, d.SourceWidth, d.SourceHeight));
            });
        }

        // The view centred in chunk 4 puts that chunk's bottom-left corner at (0, 0), pivot at the bottom-left.
        render.Camera.Position = new Vector2(5, 5);
        stage.RunFrame();
        var only = Assert.Single(render.DrawList.Items.ToArray());
        Assert.Equal((Vector2.Zero, new Vector2(0, 1)), (only.Position, only.Pivot));
    }

    [Fact]
    public void Pages_are_registered_once_and_released_when_the_terrain_goes()
    {
        var stage = new Stage();
        var registry = stage.Shared<PageRegistry>();
        registry.Register("atlas-0.rgba");
        var index = Index();
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = index });
        stage.RunFrame();
        Assert.Equal(index.Chunks.Select(c => c.PagePath), terrain.Pages.Select(registry.PathOf));
        Assert.DoesNotContain(0, terrain.Pages);

        terrain.Object.SetActive(false);
        terrain.Object.SetActive(true);
        Assert.Equal(7, registry.Count);

        var pages = terrain.Pages.ToArray();
        terrain.Object.Destroy();
        stage.RunFrame();
        Assert.All(pages, p => Assert.Null(registry.PathOf(p)));
        Assert.Equal("atlas-0.rgba", registry.PathOf(0));
    }
}
