/*
 * Runs GameLauncher from command line to window without opening a real window or sound device. The
 * Launch helper swaps the launcher's outside dependencies for delegates, runs it once and returns
 * the exit code, both output texts, the plan handed to the window and the number of audio
 * requests. OneSceneGame stands in for the game and can be told to fail while building. The tests
 * then compare refusals, which never reach the window, with launches that do.
 */
using Mossgate.Desktop.Launch;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Tests.Platform;

namespace Mossgate.Tests.Desktop;

public sealed class LaunchTests
{
    /// <summary>
    /// Registers Field and Cellar, which makes them the scene names a launch can ask for. When
    /// Failure is set, Build throws it before any scene is registered, as a game would whose
    /// content cannot be read.
    /// </summary>
    private sealed class OneSceneGame : IGameSetup
    {
        public Exception? Failure { get; init; }

        public string FirstScene => "Field";

        public void Start(Stage stage, string scene) => stage.LoadSceneNow(scene);

        public IInputFeed Build(Stage stage, GameServices services)
        {
            if (Failure is not null)
            {
                throw Failure;
            }

            stage.Scenes.Register("Field", _ => { });
            stage.Scenes.Register("Cellar", _ => { });
            return new HeldInputGuard(new NullFeed());
        }
    }

    private sealed class NullFeed : IInputFeed
    {
        public void KeyDown(string key)
        {
        }

        public void KeyUp(string key)
        {
        }

        public void MouseMoved(float x, float y)
        {
        }

        public void MouseButton(PointerButton button, bool down)
        {
        }

        public void Scroll(float notches)
        {
        }

        public void GamepadState(in GamepadSnapshot state)
        {
        }
    }

    /// <summary>
    /// The defaults describe a launch that succeeds: a display is present, no video driver is
    /// forced and the data folder is a temporary one. Each test changes just the part it is about.
    /// Plan stays null unless the launcher got as far as RunWindow.
    /// </summary>
    private static (int Code, string Out, string Err, LaunchPlan? Plan, int AudioOpened) Launch(string[] args, IGameSetup? game = null, string? display = ":99", string? driver = null, string? dataDir = null)
    {
        using var data = new TempFolder();
        LaunchPlan? plan = null;
        int audioOpened = 0;
        // Environment answers from the arguments, so the display and driver settings of the
        // machine running the tests have no influence. NeedsDisplayVariable is forced on so that a
        // missing DISPLAY matters on every platform.
        var launcher = new GameLauncher(() => game ?? new OneSceneGame())
        {
            Environment = name => name switch { "DISPLAY" => display, "SDL_VIDEODRIVER" => driver, _ => null },
            NeedsDisplayVariable = true,
            FindBakedFolder = () => null,
            CreateAudio = (_, _) =>
            {
                // Counts requests for an output, so 0 proves that the launcher gave up before it
                // came to the sound.
                audioOpened++;
                return new SilentAudioOutput();
            },
            RunWindow = (p, _) =>
            {
                plan = p;
                return ExitCodes.Ok;
            },
        };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The data folder option goes after the test's own arguments. A trailing option without a
        // value, such as a lone --scene, is therefore followed by --data-dir and not by the end of
        // the line, and must still be refused.
        int code = launcher.Run([.. args, "--data-dir", dataDir ?? data.Path], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString(), plan, audioOpened);
    }

    /// <summary>
    /// Covers unknown options, malformed or out-of-range values, a missing value and a scene the
    /// game did not register. All share one exit code, and the text after the last line break is
    /// dropped before the lines are counted.
    /// </summary>
    [Theory]
    [InlineData(ExitCodes.BadCommandLine, "--bogus")]
    [InlineData(ExitCodes.BadCommandLine, "--size", "big")]
    [InlineData(ExitCodes.BadCommandLine, "--size", "10x10")]
    [InlineData(ExitCodes.BadCommandLine, "--size", "1280x")]
    [InlineData(ExitCodes.BadCommandLine, "--frames", "0")]
    [InlineData(ExitCodes.BadCommandLine, "--frames", "-3")]
    [InlineData(ExitCodes.BadCommandLine, "--seed", "x1")]
    [InlineData(ExitCodes.BadCommandLine, "--scene")]
    [InlineData(ExitCodes.BadCommandLine, "--scene", "Attic")]
    public void ARefusalIsOneLineOnStandardErrorAndANonZeroExit(int code, params string[] args)
    {
        var run = Launch(args);

        Assert.Equal(code, run.Code);
        Assert.Null(run.Plan);
        Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(run.Out);

        // The sound device, which may talk on standard error, is not even opened.
        Assert.Equal(0, run.AudioOpened);
    }

    [Fact]
    public void AnUnknownSceneIsNamedAndNothingElseIsListed()
    {
        var run = Launch(["--scene", "Attic"]);

        Assert.Equal("Unknown scene 'Attic'.", run.Err.Trim());
    }

    /// <summary>
    /// Either there is no DISPLAY at all, or there is one but the chosen video driver shows
    /// nothing. The capital in "Dummy" checks that the driver name is matched whatever its case.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(":0", "offscreen")]
    [InlineData(":0", "Dummy")]
    public void WithoutADisplayTheGameRefusesToStart(string? display, string? driver)
    {
        var run = Launch([], display: display, driver: driver);

        Assert.Equal(ExitCodes.NoDisplay, run.Code);
        Assert.StartsWith("No display: ", run.Err);
        Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(0, run.AudioOpened);
    }

    [Theory]
    [InlineData(typeof(FileNotFoundException))]
    [InlineData(typeof(DirectoryNotFoundException))]
    [InlineData(typeof(InvalidDataException))]
    public void MissingContentIsOneLineAndItsOwnExitCode(Type failure)
    {
        // Activator calls the constructor that takes a message, so the three exception types carry
        // the same text and must give the same line and exit code.
        var game = new OneSceneGame { Failure = (Exception)Activator.CreateInstance(failure, "atlases/index.json is not there")! };

        var run = Launch([], game);

        Assert.Equal(ExitCodes.MissingContent, run.Code);
        Assert.Equal("Missing baked content: atlases/index.json is not there", run.Err.Trim());
    }

    [Fact]
    public void GoodOptionsReachTheWindow()
    {
        var run = Launch(["--scene", "Cellar", "--size", "800x600", "--seed", "42", "--frames", "120", "--screenshot", "shot.png", "--verbose"]);

        Assert.Equal(ExitCodes.Ok, run.Code);
        Assert.Empty(run.Err);
        Assert.Contains("Data folder:", run.Out);
        LaunchPlan plan = Assert.IsType<LaunchPlan>(run.Plan);
        Assert.Equal("Cellar", plan.FirstScene);
        Assert.Equal((800, 600, 120, "shot.png"), (plan.Options.Width, plan.Options.Height, plan.Options.Frames, plan.Options.Screenshot));
        // The screen handed to the game follows the --size option and starts at the origin.
        Assert.Equal(new PixelRect(0, 0, 800, 600), plan.Platform.Screen);
        // The plan carries its audio still closed; opening it is left to whoever runs the window.
        Assert.False(plan.Audio.IsOpen);
        plan.Audio.Open();
        Assert.True(plan.Audio.IsOpen);

        // The seed decides the game's random numbers.
        Assert.Equal(new Stage(42).Random.Range(0, 1000), plan.Stage.Random.Range(0, 1000));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsOneLineAndTheGameStillStarts()
    {
        using var dir = new TempFolder();
        // A plain file sits where a parent folder would have to be, so creating the folder below
        // it fails whatever rights the user has.
        File.WriteAllText(dir.File("file"), "x");

        var run = Launch([], dataDir: Path.Combine(dir.File("file"), "Mossgate"));

        Assert.Equal(ExitCodes.Ok, run.Code);
        Assert.False(Assert.IsType<LaunchPlan>(run.Plan).Platform.DataFolderWritable);
        string line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(TextLogSink.ErrorPrefix + "Data folder ", line);
        Assert.Contains("play goes on without saving", line);
    }

    [Fact]
    public void DefaultsAreTheDesignedWindowAndTheFirstScene()
    {
        var run = Launch([]);

        LaunchPlan plan = Assert.IsType<LaunchPlan>(run.Plan);
        Assert.Equal("Field", plan.FirstScene);
        Assert.Equal((1280, 720, false, null), (plan.Options.Width, plan.Options.Height, plan.Options.Fullscreen, plan.Options.Frames));
        // The "Data folder:" line seen with --verbose is absent here, so a normal start leaves
        // standard output empty.
        Assert.Empty(run.Out);
    }
}
