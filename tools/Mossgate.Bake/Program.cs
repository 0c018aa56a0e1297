/*
 * Command line entry of the bake tool. Run picks the command, parses the remaining arguments into
 * Options and hands them to Bake, Sheet or Clips, each of which checks the options it needs before
 * starting work. Bake passes the stage list to BakeRunner, while the other two draw pictures from
 * a folder that is already baked. The exit code is 2 for wrong usage and 1 for a reported failure,
 * and a code returned by BakeRunner is passed on as it is.
 */
using Mossgate.Bake.Art;
using Mossgate.Bake.Atlas;
using Mossgate.Bake.Data;
using Mossgate.Bake.Fonts;
using Mossgate.Bake.Pipeline;
using Mossgate.Bake.Sheets;
using Mossgate.Bake.Sound;
using Mossgate.Bake.Terrain;

namespace Mossgate.Bake;

/// <summary>
/// <c>bake --content DIR --out DIR [--sheets]</c> bakes what changed;
/// <c>bake sheet --out FILE.png [--baked DIR] [--content DIR]</c> draws the atlas regions in a grid;
/// <c>bake clips --rig NAME --out FILE.png [--skin NAME] [--baked DIR] [--content DIR]</c> draws a rig's clips frame by frame.
/// </summary>
public static class Program
{
    /// <summary>The stages, in the order they run.</summary>
    public static IReadOnlyList<IBakeStage> Stages() =>
    [
        new ArtStage(),
        new FontStage(),
        new SoundBakeStage(),
        new DataStage(),
        new TerrainStage(),
    ];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter log, TextWriter errors)
    {
        // The command may be left out: with no arguments, or when the first one starts with "--",
        // it is "bake".
        var command = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "bake";
        // Drops the leading command word. When the command was left out, the first argument is an
        // option, so nothing is skipped.
        var options = Options.Parse(args.SkipWhile(a => a == command).ToArray(), out var problem);
        if (problem != null)
            return Usage(errors, problem);
        try
        {
            return command switch
            {
                "bake" => Bake(options, log, errors),
                "sheet" => Sheet(options, log, errors),
                "clips" => Clips(options, log, errors),
                _ => Usage(errors, $"unknown command \"{command}\""),
            };
        }
        catch (IOException e)
        {
            // Reached by file errors from all three commands, including a lock on the out folder
            // that BakeRunner could not get within its waiting time. Bad content does not come
            // this way in a bake, as BakeRunner catches BakeException itself.
            errors.WriteLine($"bake: error: {e.Message}");
            return 1;
        }
    }

    private static int Bake(Options options, TextWriter log, TextWriter errors)
    {
        if (options.Content == null || options.Out == null)
            return Usage(errors, "bake needs --content DIR and --out DIR");
        // Checked here because FindContent returns an empty list for a missing folder, so a
        // mistyped path would look like content without files.
        if (!Directory.Exists(options.Content))
            return Usage(errors, $"no content folder at {options.Content}");
        return BakeRunner.Run(new BakeContextOptions(options.Content, options.Out, options.Sheets), Stages(), log, errors);
    }

    private static int Sheet(Options options, TextWriter log, TextWriter errors)
    {
        // Here --out names the picture to write, whereas for a bake it names a folder.
        if (options.Out == null)
            return Usage(errors, "sheet needs --out FILE.png");
        // The default is relative to the current directory, as is "content" below.
        var baked = options.Baked ?? Path.Combine("artifacts", "baked");
        // The atlas index stands for a finished art bake; without it there are no regions to draw,
        // so the user is told to bake first.
        if (!File.Exists(Path.Combine(baked, ArtStage.Folder, AtlasIndexFile.FileName)))
            return Usage(errors, $"no baked atlas index below {baked}; bake first or give --baked DIR");
        ContactSheet.DrawBaked(baked, options.Out, options.Content ?? "content");
        log.WriteLine($"sheet: wrote {options.Out}");
        return 0;
    }

    private static int Clips(Options options, TextWriter log, TextWriter errors)
    {
        if (options.Out == null || options.Rig == null)
            return Usage(errors, "clips needs --rig NAME and --out FILE.png");
        var baked = options.Baked ?? Path.Combine("artifacts", "baked");
        if (!File.Exists(Path.Combine(baked, ArtStage.Folder, AtlasIndexFile.FileName)))
            return Usage(errors, $"no baked atlas index below {baked}; bake first or give --baked DIR");
        // Problems with the rig or its animation content end in one error line and code 1. An
        // IOException is not caught here and goes on to the handler in Run.
        try
        {
            var cells = ClipContactSheet.Draw(baked, options.Content ?? "content", options.Rig, options.Out, options.Skin);
            log.WriteLine($"clips: wrote {options.Out} ({cells} frames)");
            return 0;
        }
        catch (Exception e) when (e is Engine.Animation.AnimationContentException or KeyNotFoundException)
        {
            errors.WriteLine($"bake: error: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Prints the problem and then the syntax of all commands. It returns the exit code, so callers
    /// can write "return Usage(...)".
    /// </summary>
    private static int Usage(TextWriter errors, string problem)
    {
        errors.WriteLine($"bake: error: {problem}");
        errors.WriteLine("usage: bake --content DIR --out DIR [--sheets] | bake sheet --out FILE.png [--baked DIR] [--content DIR]"
            + " | bake clips --rig NAME --out FILE.png [--skin NAME] [--baked DIR] [--content DIR]");
        return 2;
    }

    /// <summary>
    /// One set of options serves all commands. Null means not given, and each command decides
    /// whether that is an error or calls for a default.
    /// </summary>
    private sealed record Options(string? Content, string? Out, string? Baked, bool Sheets, string? Rig = null, string? Skin = null)
    {
        public static Options Parse(string[] args, out string? problem)
        {
            var options = new Options(null, null, null, false);
            problem = null;
            for (var i = 0; i < args.Length; i++)
            {
                // Moves i on to the value, so the loop's own i++ then lands on the next option.
                // For "--out x --sheets", i goes from 0 to 1 here and the loop continues at 2. An
                // option at the very end yields null, as if it had not been given.
                string? Value() => i + 1 < args.Length ? args[++i] : null;
                switch (args[i])
                {
                    case "--content": options = options with { Content = Value() }; break;
                    case "--out": options = options with { Out = Value() }; break;
                    case "--baked": options = options with { Baked = Value() }; break;
                    case "--sheets": options = options with { Sheets = true }; break;
                    case "--rig": options = options with { Rig = Value() }; break;
                    case "--skin": options = options with { Skin = Value() }; break;
                    // Parsing stops at the first unknown argument; Run checks the problem before
                    // it uses the options.
                    default: problem = $"unknown option \"{args[i]}\""; return options;
                }
            }
            return options;
        }
    }
}
