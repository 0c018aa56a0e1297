using System.Numerics;
using Mossgate.Bake.Atlas;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Rendering;

public sealed class TerrainRendererTests : IDisposable
{
    // Each chunk is 10 units with a 4 x 4 picture and a one-pixel gutter.
    private const int Gutter = 1;
    private const int PagePixels = 4 + (2 * Gutter);

    private readonly string dir = Directory.CreateTempSubdirectory("mossgate-terrain-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A grid of packed 10-unit chunks from (-10, -10); chunk i's pixels are all grey i.</summary>
    private TerrainIndex Index(int columns = 3, int rows = 2, int pagePixels = PagePixels)
    {
        var chunks = new List<string>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var file = $"chunk-{column}-{row}.rgba";
                var image = new RgbaImage(pagePixels, pagePixels);
                Array.Fill(image.Pixels, (byte)chunks.Count);
                RgbaFile.WritePacked(Path.Combine(dir, file), image);
                chunks.Add($$"""{ "file": "{{file}}", "x": {{column * 10 - 10}}, "y": {{row * 10 - 10}}, "w": 10, "h": 10, "width": {{PagePixels}}, "height": {{PagePixels}} }""");
            }
        }
        File.WriteAllText(Path.Combine(dir, "index.json"),
            $$"""{ "pixelsPerUnit": 1, "gutter": {{Gutter}}, "palette": "woods", "mapWidth": 10, "mapHeight": 0, "chunks": [ {{string.Join(",", chunks)}} ] }""");
        return TerrainIndex.Load(Path.Combine(dir, "index.json"));
    }

    private static (Stage Stage, RenderSystem Render) Scene(float halfHeight)
    {
        var stage = new Stage();
        var render = RenderSystem.For(stage);
        render.Camera.HalfHeight = halfHeight;
        render.Camera.Aspect = 1f;
        return (stage, render);
    }

    [Fact]
    public void Only_the_chunks_in_view_are_drawn_on_the_terrain_layer()
    {
        var (stage, render) = Scene(halfHeight: 2f);
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index() });

        // The chunks each view should touch, counted along rows from the bottom-left.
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
                Assert.Equal((Gutter, Gutter, 4, 4), (d.SourceX, d.SourceY, d.SourceWidth, d.SourceHeight));
            });
        }

        // The view centred in chunk 4 puts that chunk's bottom-left corner at (0, 0), pivot at the bottom-left.
        render.Camera.Position = new Vector2(5, 5);
        stage.RunFrame();
        var only = Assert.Single(render.DrawList.Items.ToArray());
        Assert.Equal((Vector2.Zero, new Vector2(0, 1)), (only.Position, only.Pivot));
    }

    [Fact]
    public void Walking_along_the_ground_keeps_pages_for_the_chunks_near_the_view_only()
    {
        // A strip of 12 x 1 chunks, 120 units long, and a 6-unit-wide view walked along it and back.
        var (stage, render) = Scene(halfHeight: 3f);
        var registry = stage.Shared<PageRegistry>();
        var index = Index(columns: 12, rows: 1);
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = index });
        var stream = terrain.Stream;
        var log = new TestLog(stage.Log);
        var mostLive = 0;
        for (var x = -10f; x <= 110f; x += 0.5f)
            Step(x);
        for (var x = 110f; x >= -10f; x -= 0.5f)
            Step(x);

        // The view spans one or two chunks; read-ahead and hysteresis add one on each side, and one more in passing.
        Assert.InRange(mostLive, 3, 5);
        Assert.Equal(stream!.LiveCount * PagePixels * PagePixels * 4, stream.LiveBytes);
        log.AssertNoErrors();

        void Step(float x)
        {
            render.Camera.Position = new Vector2(x, -5);
            stage.RunFrame();
            var (min, max) = (render.Camera.Min, render.Camera.Max);
            var inView = new List<int>();
            for (var i = 0; i < index.Chunks.Count; i++)
            {
                var chunk = index.Chunks[i];
                var gap = MathF.Max(chunk.Min.X - max.X, min.X - chunk.Max.X);
                if (gap < 0)
                    inView.Add(terrain.Pages[i]);
                if (gap > TerrainStream.KeepMargin)
                    Assert.Equal(TerrainStream.NoPage, terrain.Pages[i]);
            }
            // Every chunk in view is drawn, from a live page, and nothing else is.
            Assert.Equal(inView, render.DrawList.Items.ToArray().Select(d => d.Page));
            Assert.All(inView, p => Assert.True(registry.IsLive(p), $"a chunk in view at x = {x} has no page"));
            Assert.Equal(stream!.LiveCount, terrain.Pages.Count(registry.IsLive));
            mostLive = Math.Max(mostLive, stream.LiveCount);
        }
    }

    [Fact]
    public void Released_pages_are_read_into_again_and_hold_their_new_chunks_pixels()
    {
        // Walked along a strip of 12 chunks and back twice, each new page copied once as a host does.
        var (stage, render) = Scene(halfHeight: 3f);
        var registry = stage.Shared<PageRegistry>();
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index(columns: 12, rows: 1) });
        var arrays = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        var taken = new HashSet<int>();
        int reads = 0;
        for (var pass = 0; pass < 4; pass++)
        {
            for (var step = 0; step <= 240; step++)
            {
                render.Camera.Position = new Vector2(pass % 2 == 0 ? -10f + (step * 0.5f) : 110f - (step * 0.5f), -5);
                stage.RunFrame();
                for (var chunk = 0; chunk < terrain.Pages.Count; chunk++)
                {
                    var page = terrain.Pages[chunk];
                    if (page == TerrainStream.NoPage || !taken.Add(page))
                        continue;
                    var pixels = Copied(registry, page);
                    Assert.All(pixels, b => Assert.Equal((byte)chunk, b));
                    arrays.Add(pixels);
                    reads++;
                }
            }
        }

        // Without reuse every read would bring its own array; copied at once, one array can serve them all.
        Assert.True(reads >= 40, $"only {reads} reads");
        Assert.InRange(arrays.Count, 1, 10);
    }

    /// <summary>The array a host is handed a page's pixels in, as it copies them to the device.</summary>
    private static byte[] Copied(PageRegistry registry, int page)
    {
        var host = new Copy();
        registry.Read(page, host);
        return host.Pixels!;
    }

    private sealed class Copy : IPageBands
    {
        public byte[]? Pixels { get; private set; }

        public void Begin(string name, int width, int height)
        {
        }

        public void Rows(int top, int count, byte[] pixels) => Pixels = pixels;
    }

    [Fact]
    public void A_view_that_wobbles_near_a_chunk_edge_reads_and_releases_nothing_again()
    {
        var (stage, render) = Scene(halfHeight: 3f);
        var registry = stage.Shared<PageRegistry>();
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index(columns: 12, rows: 1) });

        // At x = 26 the view's left edge is 3 units from chunk 2's right edge (x = 20), inside the read-ahead;
        // at x = 31 it is 8 units away, not yet past the keep margin.
        var reached = new List<int>();
        foreach (var x in new[] { 26f, 31f, 26f, 31f, 26f, 31f })
        {
            render.Camera.Position = new Vector2(x, -5);
            stage.RunFrame();
            WaitForReads(stage, terrain);
            reached.Add(registry.Version);
        }
        Assert.NotEqual(TerrainStream.NoPage, terrain.Pages[2]);
        Assert.All(reached, v => Assert.Equal(reached[0], v));
    }

    [Fact]
    public void Chunks_a_little_out_of_view_are_read_ahead_without_holding_the_frame()
    {
        var (stage, render) = Scene(halfHeight: 3f);
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index(columns: 12, rows: 1) });

        // The view covers x 2..8 of chunk 1; chunk 2 starts 2 units to the right, inside the read-ahead margin.
        render.Camera.Position = new Vector2(5, -5);
        stage.RunFrame();
        Assert.NotEqual(TerrainStream.NoPage, terrain.Pages[1]);
        WaitForReads(stage, terrain);
        Assert.NotEqual(TerrainStream.NoPage, terrain.Pages[2]);
        Assert.Equal(TerrainStream.NoPage, terrain.Pages[3]);
        Assert.Equal(terrain.Pages[1], Assert.Single(render.DrawList.Items.ToArray()).Page);
    }

    [Fact]
    public void Pages_are_released_when_the_terrain_goes_or_its_index_changes()
    {
        var (stage, render) = Scene(halfHeight: 4f);
        var registry = stage.Shared<PageRegistry>();
        registry.Register("atlas-0.rgba");
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = Index() });
        render.Camera.Position = new Vector2(0, 0);
        stage.RunFrame();
        var first = terrain.Pages.Where(p => p != TerrainStream.NoPage).ToArray();
        Assert.Equal(4, first.Length);
        Assert.DoesNotContain(0, first);
        Assert.All(first, p => Assert.StartsWith(dir, registry.PathOf(p)));

        // Turning the object off and on again keeps what it has.
        terrain.Object.SetActive(false);
        terrain.Object.SetActive(true);
        Assert.All(first, p => Assert.True(registry.IsLive(p)));

        terrain.Index = Index();
        Assert.All(first, p => Assert.False(registry.IsLive(p)));
        stage.RunFrame();
        var second = terrain.Pages.Where(p => p != TerrainStream.NoPage).ToArray();
        Assert.Equal(4, second.Length);

        terrain.Object.Destroy();
        stage.RunFrame();
        Assert.All(second, p => Assert.False(registry.IsLive(p)));
        Assert.Equal("atlas-0.rgba", registry.PathOf(0));
    }

    [Fact]
    public void A_damaged_or_mis_sized_page_is_reported_once_and_its_chunk_left_out()
    {
        var (stage, render) = Scene(halfHeight: 4f);
        var index = Index();
        File.WriteAllBytes(index.Chunks[0].PagePath, File.ReadAllBytes(index.Chunks[0].PagePath)[..14]);
        RgbaFile.WritePacked(index.Chunks[1].PagePath, new RgbaImage(PagePixels + 2, PagePixels));
        var log = new TestLog(stage.Log);
        var terrain = stage.Create("Terrain").Add(new TerrainRenderer { Index = index });
        render.Camera.Position = new Vector2(0, 0);
        for (var i = 0; i < 5; i++)
            stage.RunFrame();

        var errors = log.TakeErrors();
        Assert.True(errors.Count == 2, string.Join("\n", errors));
        Assert.Contains(errors, e => e.Contains("chunk-0-0.rgba"));
        Assert.Contains(errors, e => e.Contains("chunk-1-0.rgba") && e.Contains("bake again"));
        Assert.Equal([terrain.Pages[3], terrain.Pages[4]], render.DrawList.Items.ToArray().Select(d => d.Page));
    }

    /// <summary>Runs frames until no read is under way: reads finish on worker threads.</summary>
    private static void WaitForReads(Stage stage, TerrainRenderer terrain)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (terrain.Stream!.ReadingCount > 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "reads did not finish");
            Thread.Sleep(1);
            stage.RunFrame();
        }
    }
}
