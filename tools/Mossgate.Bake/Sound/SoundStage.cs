/*
 * Finds the recipes and scores, bakes those whose output is out of date and logs the result. Plan
 * parses every source up front and turns it into jobs, each holding a delegate that renders it
 * later; Run then drops the current ones and bakes the rest in parallel. A broken file is
 * collected as an error and the others go on, except that two recipes of one name stop the
 * planning, so nothing is baked.
 */
using System.Diagnostics;
using System.Globalization;

namespace Mossgate.Bake.Sound;

/// <summary>
/// Bakes <c>sounds/**/*.sound</c> recipes to <c>sounds/NAME.wav</c> and <c>music/**/*.score</c> scores to
/// <c>music/NAME.wav</c>. An output newer than all its sources is kept. Recipes under <c>music/</c> are voices for scores.
/// </summary>
public static class SoundStage
{
    public const string RecipeExtension = ".sound";
    public const string ScoreExtension = ".score";

    private sealed record Baked(BakeJob Job, double Seconds, double PeakDb, double RmsDb, double LoudnessDb);

    /// <summary>Returns 0 when every source baked or was current; otherwise 1, with one line per broken file.</summary>
    public static int Run(string contentDir, string outDir, TextWriter log)
    {
        var clock = Stopwatch.StartNew();
        var errors = new List<string>();
        var jobs = new List<BakeJob>();
        // Plan collects the errors of single files itself; what arrives here is a duplicate recipe
        // name, and jobs then stays empty.
        try
        {
            jobs = Plan(contentDir, outDir, errors);
        }
        catch (SoundFormatException e)
        {
            errors.Add(e.Message);
        }

        // ToList fixes the choice before baking starts, since writing outputs would change the
        // answer of a later IsCurrent.
        var stale = jobs.Where(j => !j.IsCurrent()).ToList();
        var baked = new Baked?[stale.Count];
        var failures = new string?[stale.Count];
        // Each pass writes only to its own index, so the arrays need no lock and the log keeps the
        // order of the jobs whichever finishes first. Exceptions of other types are not collected
        // and end the run.
        Parallel.For(0, stale.Count, i =>
        {
            try
            {
                baked[i] = Bake(stale[i]);
            }
            catch (Exception e) when (e is SoundFormatException or IOException or UnauthorizedAccessException)
            {
                failures[i] = $"{stale[i].Source}: {e.Message}";
            }
        });

        foreach (var b in baked.OfType<Baked>())
            log.WriteLine(Describe(b, outDir));
        errors.AddRange(failures.OfType<string>());
        foreach (var error in errors)
            log.WriteLine($"error: {error}");
        log.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sounds: baked {baked.Count(b => b != null)}, {jobs.Count - stale.Count} up to date, {errors.Count} failed ({clock.Elapsed.TotalSeconds:0.0} s)"));
        return errors.Count == 0 ? 0 : 1;
    }

    private static List<BakeJob> Plan(string contentDir, string outDir, List<string> errors)
    {
        var soundsDir = Path.Combine(contentDir, "sounds");
        var musicDir = Path.Combine(contentDir, "music");
        // Recipes from both folders share one set of names, because a score's voice is looked up
        // by bare file name, whatever its subfolder. Sounds come first, so a clash between the
        // folders reports the one under music as the second.
        var recipeFiles = Find(soundsDir, RecipeExtension).Concat(Find(musicDir, RecipeExtension)).ToList();
        var duplicate = recipeFiles.GroupBy(f => Path.GetFileNameWithoutExtension(f)).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
            throw new SoundFormatException(duplicate.Last(), 1, duplicate.Key, $"a second recipe of this name (the first is {duplicate.First()})");

        var recipes = new Dictionary<string, Recipe>();
        foreach (var file in recipeFiles)
        {
            try
            {
                recipes[Path.GetFileNameWithoutExtension(file)] = RecipeParser.ParseFile(file);
            }
            catch (SoundFormatException e)
            {
                errors.Add(e.Message);
            }
        }

        var jobs = new List<BakeJob>();
        // Only recipes under sounds get a WAV of their own; those under music stay in the
        // dictionary as voices.
        foreach (var file in Find(soundsDir, RecipeExtension))
        {
            // A recipe missing here failed to parse and has already been reported.
            if (!recipes.TryGetValue(Path.GetFileNameWithoutExtension(file), out var recipe))
                continue;
            jobs.Add(new BakeJob(file, Path.Combine(outDir, "sounds", recipe.Name + ".wav"), [file],
                () => RecipeRenderer.Render(recipe), recipe.Kind, recipe.Loop, recipe.Crossfade, WrapTail: false));
        }
        foreach (var file in Find(musicDir, ScoreExtension))
        {
            try
            {
                // A voice that failed to parse is missing from the dictionary, so each score that
                // uses it fails too, with 'no recipe named'.
                var score = ScoreParser.ParseFile(file, name => recipes.GetValueOrDefault(name));
                // Inputs lists the score and its voice files, so the job depends on a changed
                // voice as well. The score's tail goes in the place of a recipe's crossfade, with
                // WrapTail set.
                jobs.Add(new BakeJob(file, Path.Combine(outDir, "music", score.Name + ".wav"), [.. score.Inputs],
                    () => ScoreRenderer.Render(score), SoundKind.Music, score.Loop, score.Tail, WrapTail: true));
            }
            catch (SoundFormatException e)
            {
                errors.Add(e.Message);
            }
        }
        return jobs;
    }

    /// <summary>Renders, masters and writes one job.</summary>
    private static Baked Bake(BakeJob job)
    {
        var buffer = job.Render();
        var loudness = Mastering.Finish(buffer, job.Kind, job.Loop, job.Crossfade, job.WrapTail);
        WavOutput.Write(job.Output, buffer);
        // Length, peak and RMS are taken after Finish, so the log describes the buffer as written,
        // not the raw render.
        return new Baked(job, (double)buffer.Length / AudioBuffer.SampleRate, Loudness.Db(buffer.Peak()), Loudness.RmsDb(buffer), loudness);
    }

    private static string Describe(Baked b, string outDir) => string.Create(CultureInfo.InvariantCulture,
        $"  {Path.GetRelativePath(outDir, b.Job.Output),-34} {b.Seconds,6:0.00} s  peak {b.PeakDb,6:0.0} dBFS  rms {b.RmsDb,6:0.0} dBFS  loudness {b.LoudnessDb,6:0.0}");

    /// <summary>
    /// A missing folder counts as empty. The ordinal sort makes the order of jobs and errors
    /// independent of how the file system lists files.
    /// </summary>
    private static IEnumerable<string> Find(string dir, string extension) =>
        Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir, "*" + extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
