using System.Diagnostics;
using Mossgate.Campaign;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Tests.Playthrough;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The tests' play-through, timed: the bot starts a new game at the language menu and plays the levels in a row,
/// through the warden's fight and the ending to the credits, by the keys and the mouse only, dying and starting
/// again as it must. Every frame it asks for is timed, draw list included, and padded to 1/60 s as in the window, so
/// the ground's reads ahead have the time they have there. A frame that loads a scene is counted apart: the load
/// case times loads. After each frame, untimed, the window's planner lays out its draw list at 1280 x 720, and each
/// page it draws for the first time is handed over as to a graphics device, so pixels read ahead are given back as
/// in the window.
/// </summary>
internal sealed class PlayThroughCase : IBenchCase
{
    private const int Seed = 1;

    /// <summary>Game seconds the whole campaign may take, deaths included.</summary>
    private const double CampaignSeconds = 3 * 3600;

    public string Name => "playthrough";

    public IEnumerable<BenchRow> Run()
    {
        // A throwaway game plays the whole campaign first, unpaced, so the timed one runs on code already compiled.
        using (var warm = new BenchGame(SceneNames.Boot, seed: Seed))
        {
            var played = new TimedGame(warm, pace: false);
            var bot = new Bot(played, Seed);
            bot.PlayUntil(() => bot.AtTheCredits, CampaignSeconds);
        }

        using var game = new BenchGame(SceneNames.Boot, seed: Seed);
        var timed = new TimedGame(game, pace: true);
        var player = new Bot(timed, Seed);
        long threadFrom = GC.GetAllocatedBytesForCurrentThread();
        long allFrom = GC.GetTotalAllocatedBytes(precise: true);
        bool finished = player.PlayUntil(() => player.AtTheCredits, CampaignSeconds);
        // What the other threads allocated meanwhile: the ground's readers, the sound's worker.
        long others = GC.GetTotalAllocatedBytes(precise: true) - allFrom - (GC.GetAllocatedBytesForCurrentThread() - threadFrom);

        List<Frame> frames = timed.Frames.Where(f => !f.Loaded).ToList();
        List<Frame> loads = timed.Frames.Where(f => f.Loaded).ToList();
        long bytes = frames.Sum(f => f.Cost.Bytes);
        yield return new BenchRow(
            $"the bot's new game, seed {Seed}: {(finished ? "from the language menu to the credits" : $"stopped in {game.Stage.CurrentScene}")}",
            $"{timed.Frames.Count} frames ({game.Stage.Clock.UnscaledTime / 60:0.0} minutes of play), {player.Deaths} deaths",
            "-");
        yield return Row($"frame without a window over the whole play-through, draw list included ({frames.Count} frames, {loads.Count} loading ones apart)", frames, "0.2 ms mean, 2 ms 99.9th");
        yield return new BenchRow(
            "allocation over the same, a frame",
            $"{(double)bytes / frames.Count:0} B on the game's thread, {(double)(bytes + others) / frames.Count:0} B with the other threads",
            "1 KB");
        string[] full = [.. frames.Where(f => f.Cost.FullCollection && IsLevel(f.Scene)).Select(f => $"{f.Scene} at {f.Time:0.0} s")];
        yield return new BenchRow("full (gen 2) collections while a level is played", full.Length == 0 ? "0" : string.Join(", ", full), "0");
        if (loads.Count > 0)
        {
            Frame slowest = loads.MaxBy(f => f.Cost.Milliseconds);
            yield return new BenchRow("frames that load a scene", $"{loads.Count}, the slowest {slowest.Cost.Milliseconds:0} ms (into {slowest.Scene})", "-");
        }

        List<Frame> inLevels = frames.Where(f => IsLevel(f.Scene)).ToList();
        Frame busiest = inLevels.MaxBy(f => f.DrawCalls);
        Frame widest = inLevels.MaxBy(f => f.Screens);
        yield return new BenchRow("the same at 1280x720, in the levels: most draw calls in a frame, as the window's planner counts them", $"{busiest.DrawCalls} ({busiest.Scene})", "15");
        yield return new BenchRow("the same: most screens of pixels in a frame", $"{widest.Screens:0.00} ({widest.Scene})", "3");
        foreach (IGrouping<string, Frame> scene in frames.GroupBy(f => IsLevel(f.Scene) ? f.Scene : "menus, comics and the credits"))
        {
            yield return Row($"{scene.Key}", [.. scene], "-");
        }
    }

    private static bool IsLevel(string scene) => BenchGame.Levels.Contains(scene);

    private static BenchRow Row(string figure, List<Frame> frames, string bound)
    {
        double[] times = [.. frames.Select(f => f.Cost.Milliseconds).Order()];
        string own = "";
        if (ThreadClock.Available)
        {
            double[] owns = [.. frames.Select(f => f.Cost.OwnMilliseconds).Order()];
            own = $" ({owns.Average():0.000} / {Measure.Percentile(owns, 0.999):0.000} ms in the thread's own time)";
        }

        return new BenchRow(
            figure,
            $"{times.Average():0.000} ms mean, {Measure.Percentile(times, 0.999):0.000} ms 99.9th{own}, {times[^1]:0.00} ms worst, {frames.Average(f => (double)f.Cost.Bytes):0} B a frame, at most {frames.Max(f => f.DrawCalls)} draw calls and {frames.Max(f => f.Screens):0.00} screens",
            bound);
    }

    /// <summary>One timed frame: its wall and own time, what the game's thread allocated in it, what happened, and how it would be drawn.</summary>
    private readonly record struct Frame(string Scene, double Time, FrameCost Cost, bool Loaded, int DrawCalls, double Screens);

    /// <summary>The bench's game as the bot plays it, each frame timed and, when asked, paced to 1/60 s.</summary>
    private sealed class TimedGame : IPlayedGame
    {
        private readonly bool pace;
        private readonly long from = Stopwatch.GetTimestamp();
        private readonly PageRegistry pages;
        private readonly RenderSystem render;
        private readonly DrawPlanner planner = new();
        private readonly HashSet<int> handedOver = [];
        private readonly Predicate<int> draw;
        private bool loaded;

        public TimedGame(BenchGame game, bool pace)
        {
            this.pace = pace;
            Stage = game.Stage;
            Input = game.Input;
            pages = game.Pages;
            render = game.Render;
            draw = Draw;
            Stage.SceneLoaded += _ => loaded = true;
            Stage.SceneUnloading += _ => loaded = true;
        }

        public Stage Stage { get; }

        public IInputFeed Input { get; }

        public List<Frame> Frames { get; } = new(200_000);

        public void RunFrame()
        {
            loaded = false;
            FrameCost cost = FrameCost.Of(Stage);
            DrawStats drawn = planner.Plan(render.DrawList, render.Camera, BenchGame.Width, BenchGame.Height, draw, NoQuads.Instance);
            Frames.Add(new Frame(Stage.CurrentScene, Stage.Clock.UnscaledTime, cost, loaded, drawn.DrawCalls, drawn.Screens));
            if (pace)
            {
                Measure.Pace(from, Frames.Count);
            }
        }

        /// <summary>A live page drawn: the first time, its pixels are handed over as the window's device takes them.</summary>
        private bool Draw(int page)
        {
            if (!pages.IsLive(page))
            {
                return false;
            }

            if (handedOver.Add(page))
            {
                pages.Read(page, DiscardBands.Instance);
            }

            return true;
        }
    }
}
