using System.Diagnostics;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Bench.Cases;

/// <summary>
/// Every campaign level in turn, played by seeded random input (walking, the sword, the dash, lock-on, the bow,
/// using things; never the pause key) with the hero kept alive, each frame padded to 1/60 s as in the window so
/// the ground's reads ahead have the time they have there: the frame's cost without a window, draw list included,
/// what it allocates, and the full collections while a level is being played.
/// </summary>
internal sealed class RandomPlayCase : IBenchCase
{
    private const double SecondsPerLevel = 20;
    private const double WarmUpSeconds = 10;
    private const double FrameSeconds = 1.0 / 60.0;

    private static readonly Key[][] Walks =
        [[], [Key.W], [Key.A], [Key.S], [Key.D], [Key.W, Key.A], [Key.W, Key.D], [Key.S, Key.A], [Key.S, Key.D]];

    private static readonly Key[] WalkKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] TapKeys = [Key.Space, Key.LeftShift, Key.Q, Key.E];

    // Tapped keys: the chance in a frame of a press, let go the frame after.
    private static readonly double[] TapChances = [0.06, 0.01, 0.005, 0.005];

    public string Name => "random";

    public IEnumerable<BenchRow> Run()
    {
        Settle();
        using var game = new BenchGame(BenchGame.Levels[0], seed: 7);
        var all = new List<double>();
        var allOwn = new List<double>();
        long mainBytes = 0;
        long allBytes = 0;
        var rows = new List<BenchRow>();
        var fullCollections = new List<string>();

        // The game's own first seconds, as before the levels were settled: they set its state going in.
        var warmUp = new RandomPlayer(game.Input, new Random(99));
        for (int i = 0; i < WarmUpSeconds / FrameSeconds; i++)
        {
            warmUp.Step(FrameSeconds);
            game.Stage.RunFrame();
        }

        warmUp.LetGo();
        for (int n = 0; n < BenchGame.Levels.Count; n++)
        {
            string level = BenchGame.Levels[n];
            // Every level is loaded afresh, the first too, so each starts as the game starts it.
            game.Stage.LoadScene(level);
            game.Stage.RunFrame();

            var player = new RandomPlayer(game.Input, new Random(100 + n));
            PlayerCombat? combat = game.Stage.Find(HeroTemplate.CombatName)?.Get<PlayerCombat>();
            int frames = (int)(SecondsPerLevel / FrameSeconds);
            var times = new double[frames];
            var own = new double[frames];
            var fullAt = new List<string>();
            long main = 0;
            long all0 = GC.GetTotalAllocatedBytes(precise: true);
            long paceFrom = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                player.Step(FrameSeconds);
                if (combat is not null)
                {
                    combat.healthAmount = combat.healthMax;
                }

                FrameCost cost = FrameCost.Of(game.Stage);
                times[i] = cost.Milliseconds;
                own[i] = cost.OwnMilliseconds;
                main += cost.Bytes;
                if (cost.FullCollection)
                {
                    fullAt.Add($"{(i + 1) * FrameSeconds:0.0} s");
                }

                Measure.Pace(paceFrom, i + 1);
            }

            player.LetGo();
            long every = GC.GetTotalAllocatedBytes(precise: true) - all0;
            int collections = fullAt.Count;
            mainBytes += main;
            allBytes += every;
            all.AddRange(times);
            allOwn.AddRange(own);
            if (collections > 0)
            {
                fullCollections.Add($"{level} at {string.Join(", ", fullAt)}");
            }

            Array.Sort(times);
            Array.Sort(own);
            string ownTime = ThreadClock.Available ? $" ({Measure.Percentile(own, 0.999):0.000} ms in its own time)" : "";
            rows.Add(new BenchRow(
                $"{level} played {SecondsPerLevel:0} s{(game.Stage.CurrentScene != level ? $" (left for {game.Stage.CurrentScene})" : "")}",
                $"{times.Average():0.000} ms mean, {Measure.Percentile(times, 0.999):0.000} ms 99.9th{ownTime}, {times[^1]:0.00} ms worst, {(double)main / frames:0} B a frame",
                "-"));
        }

        double[] sorted = [.. all.Order()];
        yield return new BenchRow(
            $"frame without a window over all {BenchGame.Levels.Count} levels, random input, draw list included ({sorted.Length} frames)",
            $"{sorted.Average():0.000} ms mean, {Measure.Percentile(sorted, 0.999):0.000} ms 99.9th",
            "-");
        if (ThreadClock.Available)
        {
            double[] sortedOwn = [.. allOwn.Order()];
            yield return new BenchRow(
                "the same frames in the game thread's own processor time (waits for a core left out)",
                $"{sortedOwn.Average():0.000} ms mean, {Measure.Percentile(sortedOwn, 0.999):0.000} ms 99.9th",
                "-");
        }

        yield return new BenchRow(
            "allocation over the same random play, a frame",
            $"{(double)mainBytes / sorted.Length:0} B on the game's thread, {(double)allBytes / sorted.Length:0} B with the ground's readers",
            "-");
        yield return new BenchRow(
            "full (gen 2) collections while a level is played at random",
            fullCollections.Count == 0 ? "0" : string.Join(", ", fullCollections),
            "0");
        foreach (BenchRow row in rows)
        {
            yield return row;
        }
    }

    /// <summary>
    /// Play compiles the game's code as it is first reached, and each level reaches some of its own (its animals,
    /// its boss, its doors): a throwaway game plays every level for a while, without the pacing, then goes on until
    /// the runtime stops compiling, so the timed game starts afresh on code that is already compiled.
    /// </summary>
    private static void Settle()
    {
        using var game = new BenchGame(BenchGame.Levels[0], seed: 7);
        var player = new RandomPlayer(game.Input, new Random(99));
        foreach (string level in BenchGame.Levels)
        {
            game.Stage.LoadScene(level);
            for (int i = 0; i < WarmUpSeconds / FrameSeconds; i++)
            {
                player.Step(FrameSeconds);
                game.Stage.RunFrame();
            }
        }

        Measure.UntilCompiled(() =>
        {
            player.Step(FrameSeconds);
            game.Stage.RunFrame();
        });
    }

    /// <summary>
    /// Holds a walking direction for a while, swings, dashes, locks on, shoots and uses at random. It allocates
    /// nothing as it plays, so the game's thread counts only what the game allocates.
    /// </summary>
    private sealed class RandomPlayer(IInputFeed input, Random random)
    {
        private static readonly Dictionary<Key, string> Names =
            WalkKeys.Concat(TapKeys).ToDictionary(k => k, k => k.ToString());

        private readonly HashSet<Key> held = [];
        private double walkFor;
        private double bowFor;

        public void Step(double dt)
        {
            walkFor -= dt;
            if (walkFor <= 0)
            {
                Key[] walk = Walks[random.Next(Walks.Length)];
                foreach (Key key in WalkKeys)
                {
                    if (Array.IndexOf(walk, key) >= 0)
                    {
                        Down(key);
                    }
                    else
                    {
                        Up(key);
                    }
                }

                walkFor = 0.4 + (random.NextDouble() * 1.6);
            }

            for (int i = 0; i < TapKeys.Length; i++)
            {
                if (held.Contains(TapKeys[i]))
                {
                    Up(TapKeys[i]);
                }
                else if (random.NextDouble() < TapChances[i])
                {
                    Down(TapKeys[i]);
                }
            }
            if (bowFor > 0)
            {
                bowFor -= dt;
                if (bowFor <= 0)
                {
                    input.MouseButton(PointerButton.Right, false);
                }
            }
            else if (random.NextDouble() < 0.01)
            {
                input.MouseMoved(random.Next(BenchGame.Width), random.Next(BenchGame.Height));
                input.MouseButton(PointerButton.Right, true);
                bowFor = 0.4 + (random.NextDouble() * 0.8);
            }
        }

        public void LetGo()
        {
            foreach (Key key in Names.Keys)
            {
                Up(key);
            }

            input.MouseButton(PointerButton.Right, false);
            bowFor = 0;
        }

        private void Down(Key key)
        {
            if (held.Add(key))
            {
                input.KeyDown(Names[key]);
            }
        }

        private void Up(Key key)
        {
            if (held.Remove(key))
            {
                input.KeyUp(Names[key]);
            }
        }
    }
}
