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
    public string Name => "playground";

    public IEnumerable<BenchRow> Run()
    {
        using var game = new BenchGame(SceneNames.Playground);
        Stage stage = game.Stage;
        RenderSystem render = game.Render;
        PageRegistry pages = game.Pages;

        var (mean, p999, bytes) = Measure.Repeat(stage.RunFrame, warmup: 120, runs: 1800);
        var planner = new DrawPlanner();
        int worstCalls = 0;
        double worstScreens = 0;
        for (int i = 0; i < 600; i++)
        {
            stage.RunFrame();
            DrawStats stats = planner.Plan(render.DrawList, render.Camera, BenchGame.Width, BenchGame.Height, pages.IsLive, NoQuads.Instance);
            worstCalls = Math.Max(worstCalls, stats.DrawCalls);
            worstScreens = Math.Max(worstScreens, stats.Screens);
        }

        yield return new BenchRow("Playground frame without a window, draw list included", $"{mean:0.000} ms mean, {p999:0.000} ms 99.9th, {bytes:0} B", "-");
        yield return new BenchRow("Playground at 1280x720: draw calls a frame (worst of 600)", $"{worstCalls}", "15");
        yield return new BenchRow("Playground at 1280x720: screens of pixels a frame (worst of 600)", $"{worstScreens:0.00}", "3");
    }
}
