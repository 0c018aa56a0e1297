/*
 * Carries a launch from raw arguments to a running window, stopping at the first thing that
 * prevents play. Run parses the options, builds the stage with its log and platform, has the game
 * register its scenes, then checks pages, scene name and display before passing everything on in a
 * LaunchPlan. The order matters: a scene name can be checked only once the game is built. The init
 * properties hold outside dependencies as functions or values, so a caller can replace them.
 */
using Mossgate.Desktop.Audio;
using Mossgate.Desktop.Window;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Launch;

/// <summary>
/// Reads the command line, prepares the stage and the platform services, lets the game register its
/// scenes, checks the scene and the display before a window opens, then runs the window. Every refusal is one
/// line on standard error and a non-zero exit code.
/// </summary>
internal sealed class GameLauncher
{
    private readonly Func<IGameSetup> createGame;

    public GameLauncher(Func<IGameSetup> createGame) => this.createGame = createGame;

    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    public bool NeedsDisplayVariable { get; init; } = DisplayCheck.PlatformNeedsDisplayVariable;

    public Func<string?> FindBakedFolder { get; init; } = () => BakedFolder.Find();

    public Func<string?, Log, IAudioOutput> CreateAudio { get; init; } = SoundEffectOutput.Create;

    /// <summary>Opens the window and plays; returns the exit code.</summary>
    public Func<LaunchPlan, TextWriter, int> RunWindow { get; init; } = GameWindowHost.Run;

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        LaunchOptions? options = CommandLine.Parse(args, stdout, out string? error);
        if (options is null)
        {
            // A null error means help was printed, which counts as success.
            return error is null ? ExitCodes.Ok : Refuse(stderr, ExitCodes.BadCommandLine, $"{error} (see --help)");
        }

        // Without --seed the clock's ticks are used, so runs started at different times get
        // different seeds.
        var stage = new Stage(options.Seed ?? (ulong)DateTime.UtcNow.Ticks);
        stage.Log.AddSink(new TextLogSink(stderr, options.Verbose ? stdout : null));
        var platform = new PlatformServices(options.DataDir ?? DataFolders.Default(), stage.Log, new SystemLinkLauncher());
        platform.Screen = new PixelRect(0, 0, options.Width, options.Height);
        stage.Log.Info($"Data folder: {platform.DataFolder}");

        string? baked = FindBakedFolder();
        stage.Log.Info(baked is null ? "No baked content found." : $"Baked content: {baked}");
        PageRegistry pages = stage.Shared<PageRegistry>();
        // Only a factory is handed over here; the window calls Open while loading its content,
        // after the refusals below have been passed.
        var audio = new DeferredAudioOutput(() => CreateAudio(baked, stage.Log));

        IGameSetup game = createGame();
        IInputFeed input;
        try
        {
            input = game.Build(stage, new GameServices(platform, audio, pages, baked));
            // Kept inside the try so that a missing-file or invalid-data exception from this check
            // gives the same refusal as one from Build.
            pages.CheckAll();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or InvalidDataException)
        {
            return Refuse(stderr, ExitCodes.MissingContent, $"Missing baked content: {e.Message}");
        }

        string scene = options.Scene ?? game.FirstScene;
        if (!stage.Scenes.Contains(scene))
        {
            return Refuse(stderr, ExitCodes.BadCommandLine, $"Unknown scene '{scene}'.");
        }

        if (DisplayCheck.BeforeWindow(Environment, NeedsDisplayVariable) is { } noDisplay)
        {
            return Refuse(stderr, ExitCodes.NoDisplay, noDisplay);
        }

        return RunWindow(new LaunchPlan(options, stage, platform, pages, audio, input, game, scene), stderr);
    }

    private static int Refuse(TextWriter stderr, int code, string line)
    {
        stderr.WriteLine(line);
        return code;
    }
}
