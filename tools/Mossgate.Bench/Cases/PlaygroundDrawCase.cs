using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The Playground scene as the window would draw it at 1280 x 720: the frame's cost, and the draw calls and
/// screens of pixels the renderer's own planner counts for its draw list.
/// </summary>
internal sealed class PlaygroundDrawCase : IBenchCase
{
    private const int Width = 1280;
    private const int Height = 720;

    public string Name => "playground";

    public IEnumerable<BenchRow> Run()
    {
        string data = Directory.CreateTempSubdirectory("mossgate-bench-").FullName;
        var stage = new Stage(1);
        var platform = new PlatformServices(data, stage.Log);
        PageRegistry pages = stage.Shared<PageRegistry>();
        new MossgateGame().Build(stage, new GameServices(platform, new SilentAudioOutput(), pages, ContentPaths.FindBaked()));
        RenderSystem render = RenderSystem.For(stage);
        render.Camera.ScreenPixels = new Vector2(Width, Height);
        render.Camera.Aspect = Width / (float)Height;
        stage.LoadSceneNow(SceneNames.Playground);

        var (mean, p999, bytes) = Measure.Repeat(stage.RunFrame, warmup: 120, runs: 1800);
        var planner = new DrawPlanner();
        int worstCalls = 0;
        double worstScreens = 0;
        for (int i = 0; i < 600; i++)
        {
            stage.RunFrame();
            DrawStats stats = planner.Plan(render.DrawList, render.Camera, Width, Height, pages.IsLive, NoQuads.Instance);
            worstCalls = Math.Max(worstCalls, stats.DrawCalls);
            worstScreens = Math.Max(worstScreens, stats.Screens);
        }

        Directory.Delete(data, recursive: true);
        yield return new BenchRow("Playground frame without a window, draw list included", $"{mean:0.000} ms mean, {p999:0.000} ms 99.9th, {bytes:0} B", "-");
        yield return new BenchRow("Playground at 1280x720: draw calls a frame (worst of 600)", $"{worstCalls}", "15");
        yield return new BenchRow("Playground at 1280x720: screens of pixels a frame (worst of 600)", $"{worstScreens:0.00}", "3");
    }

    private sealed class NoQuads : IQuadSink
    {
        public static readonly NoQuads Instance = new();

        public void Begin(PixelRect? scissor)
        {
        }

        public void Draw(in PixelQuad quad)
        {
        }

        public void End()
        {
        }
    }
}
