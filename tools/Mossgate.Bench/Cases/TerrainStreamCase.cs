/*
 * Times the painted ground of one campaign level through throwaway stages that open no window. Run
 * first repeats the build and the first frame on fresh stages, then calls Walk twice, unpaced over
 * the rows and paced along the middle one, and last times plain chunk reads with no stage
 * involved. Walk drives the camera frame by frame and gathers its figures in a Walked, reading the
 * terrain's stream and the stage's page registry. The body runs only as the caller enumerates it,
 * and the timings are complete before the first row is yielded.
 */
using System.Diagnostics;
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Bench.Cases;

/// <summary>
/// A campaign level's painted ground: how long its renderer takes to build and show its first frame, and what
/// walking the whole level at the widest view keeps loaded and costs the main thread.
/// </summary>
internal sealed class TerrainStreamCase : IBenchCase
{
    private const string Level = "Level1";

    // The widest camera the game uses, in half extents.
    private const float HalfWidth = 13f;
    private const float HalfHeight = 7.5f;

    // Units a frame: 9 units a second at 60 frames, a little faster than a run.
    private const float WalkStep = 0.15f;

    private const int LoadRuns = 20;

    /// <summary>
    /// About 16.67 ms, the length a paced frame is padded to.
    /// </summary>
    private const double FrameMs = 1000.0 / 60.0;

    public string Name => "terrain";

    public IEnumerable<BenchRow> Run()
    {
        string baked = ContentPaths.FindBaked();
        var map = LevelMap.Load(FindMap());
        var start = map.Map.WorldSize / 2;

        var builds = new double[LoadRuns];
        var firsts = new double[LoadRuns];
        // A new stage a run keeps pages loaded by one run from shortening the next. Setting up the
        // stage and camera stays outside both timings, and the camera is placed before the frame
        // because its position decides which chunks that frame needs.
        for (int i = 0; i < LoadRuns; i++)
        {
            var (stage, render) = Stage();
            render.Camera.Position = start;
            long t0 = Stopwatch.GetTimestamp();
            TerrainArt.Create(stage, map, baked);
            builds[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long t1 = Stopwatch.GetTimestamp();
            stage.RunFrame();
            firsts[i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        }

        var sweep = Walk(map, baked, paced: false);
        var paced = Walk(map, baked, paced: true);
        var chunkRead = ChunkRead(TerrainIndex.Load(TerrainArt.IndexPath(baked, Level)));
        yield return new BenchRow($"{Level} terrain: index and renderer built (median of {LoadRuns})", $"{Median(builds):0.00} ms", "-");
        yield return new BenchRow($"{Level} terrain: first frame, chunks in view read (median of {LoadRuns})", $"{Median(firsts):0.0} ms", "150 ms with the rest of the level");
        yield return new BenchRow("terrain chunk read and unpacked, one worker", $"{chunkRead:0.0} ms", "-");
        yield return new BenchRow($"{Level} swept at the widest view: pages live at once (most)", $"{sweep.MostLive} of {sweep.Chunks}, {sweep.MostBytes / 1048576.0:0.0} MB", "-");
        yield return new BenchRow($"{Level} swept: pages read", $"{sweep.Reads} over {sweep.Frames} frames", "-");
        yield return new BenchRow($"{Level} crossed at 9 units/s, 60 frames/s: frame with streaming, main thread", $"{paced.MeanMs:0.000} ms mean, {paced.WorstMs:0.00} ms worst", "-");
        yield return new BenchRow($"{Level} crossed: reads waited for", $"{paced.Waits} of {paced.Reads}, after the first frame", "0");
        yield return new BenchRow("baked terrain on disk, all levels", $"{FolderBytes(Path.Combine(baked, TerrainArt.Folder)) / 1048576.0:0} MB", "-");
    }

    /// <summary>
    /// Gives a stage with its renderer set to the widest view. The camera takes a half height and
    /// an aspect, so the half width comes from 13 / 7.5, about 1.73.
    /// </summary>
    private static (Stage Stage, RenderSystem Render) Stage()
    {
        var stage = new Stage(1);
        var render = RenderSystem.For(stage);
        render.Camera.HalfHeight = HalfHeight;
        render.Camera.Aspect = HalfWidth / HalfHeight;
        return (stage, render);
    }

    /// <summary>
    /// Moves the view over the painting in rows, as far as its edges: every row when <paramref name="paced"/> is
    /// false, frames back to back; else the middle row alone with each frame padded to 1/60 s, as in the game,
    /// so the reads ahead have the time they have there.
    /// </summary>
    private static Walked Walk(LevelMap map, string baked, bool paced)
    {
        var (stage, render) = Stage();
        var registry = stage.Shared<PageRegistry>();
        var terrain = TerrainArt.Create(stage, map, baked);
        // The walk cannot do without the index and the stream, so the level's terrain must have
        // been baked.
        var index = terrain.Index!;
        var walked = new Walked { Chunks = index.Chunks.Count };
        // Taken before any frame runs, so the pages of the first frame count among the reads.
        int firstPage = registry.Count;
        double total = 0;
        var rows = new List<float>();
        // Rows lie half a view apart, so neighbouring views overlap by half. A painting from 0 to
        // 30 gives 7.5, 15 and 22.5; the 0.01 keeps the last row when float sums land slightly
        // over the limit. The painting must be at least as high as the view for there to be a row
        // at all.
        for (float y = index.Min.Y + HalfHeight; y <= index.Max.Y - HalfHeight + 0.01f; y += HalfHeight)
        {
            rows.Add(y);
        }

        if (paced)
        {
            // The middle by index: of three rows, the second.
            rows = [rows[rows.Count / 2]];
        }

        for (int row = 0; row < rows.Count; row++)
        {
            float from = index.Min.X + HalfWidth;
            float to = index.Max.X - HalfWidth;
            // The step is a share of the row, so the camera moves 0.15 units a frame whatever the
            // width: over 100 units t grows by 0.0015, some 667 frames. This needs a painting
            // wider than the 26-unit view.
            for (float t = 0; t <= 1f; t += WalkStep / (to - from))
            {
                // Odd rows run right to left, so a new row starts beside the end of the last one.
                // A jump back across the level would load pages that no walk asks for at once.
                float x = row % 2 == 0 ? from + ((to - from) * t) : to - ((to - from) * t);
                render.Camera.Position = new Vector2(x, rows[row]);
                long t0 = Stopwatch.GetTimestamp();
                stage.RunFrame();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

                // The first frame waits for the chunks in view, as a level's first frame does; that is its load.
                if (walked.Frames++ > 0)
                {
                    total += ms;
                    walked.WorstMs = Math.Max(walked.WorstMs, ms);
                }
                else
                {
                    // Stores the first frame's waits as a negative, to which the final count is
                    // added after the loop: 6 after the first frame and 8 at the end leave 2.
                    walked.Waits = -terrain.Stream!.WaitCount;
                }

                // The two peaks are kept separately and may come from different frames.
                walked.MostLive = Math.Max(walked.MostLive, terrain.Stream!.LiveCount);
                walked.MostBytes = Math.Max(walked.MostBytes, terrain.Stream.LiveBytes);
                // The sleep comes after the timing, so it never counts as frame time. A 4 ms frame
                // sleeps about 12.67 ms; one over 16.67 ms does not sleep.
                if (paced && FrameMs - ms > 0)
                {
                    Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - ms));
                }
            }
        }

        walked.Reads = registry.Count - firstPage;
        walked.Waits += terrain.Stream!.WaitCount;
        // The first frame is missing from the total, hence one less in the divisor; the floor of 1
        // covers a walk of a single frame.
        walked.MeanMs = total / Math.Max(1, walked.Frames - 1);
        return walked;
    }

    private sealed class Walked
    {
        public int Chunks;
        public int MostLive;
        public long MostBytes;
        public int Reads;
        public int Waits;
        public int Frames;
        public double MeanMs;
        public double WorstMs;
    }

    /// <summary>
    /// Mean time a chunk, reading them one after another on the calling thread. The index must hold
    /// at least one chunk.
    /// </summary>
    private static double ChunkRead(TerrainIndex index)
    {
        long t0 = Stopwatch.GetTimestamp();
        foreach (TerrainChunk chunk in index.Chunks)
        {
            AtlasPage.Read(chunk.PagePath);
        }

        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds / index.Chunks.Count;
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order. With an even count it takes the upper
    /// of the two middle values: for 20 runs, the eleventh smallest.
    /// </summary>
    private static double Median(double[] values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Counts only the .rgba files, in subfolders too; whatever else lies there is left out of the
    /// size.
    /// </summary>
    private static long FolderBytes(string dir) =>
        Directory.GetFiles(dir, "*.rgba", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>
    /// Climbs from the folder of the running bench to the first parent that holds the map, so the
    /// working directory does not matter.
    /// </summary>
    private static string FindMap()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string map = Path.Combine(dir.FullName, "content", "levels", Level + ".tmx");
            if (File.Exists(map))
            {
                return map;
            }
        }

        throw new FileNotFoundException($"no content/levels/{Level}.tmx above the bench");
    }
}
