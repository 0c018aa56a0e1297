using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Tests.Playthrough;

namespace Mossgate.Tests;

/// <summary>
/// The real game, headless: the same setup the window runs, a silent sound output, a data folder of its
/// own, and input through the devices. A test acts, runs until something holds, and asserts.
/// </summary>
public sealed class TestGame : IPlayedGame, IDisposable
{
    private readonly IInputFeed feed;

    private TestGame(string scene, ulong seed, Action<string>? prepareDataFolder)
    {
        DataFolder = Directory.CreateTempSubdirectory("mossgate-game-").FullName;
        prepareDataFolder?.Invoke(DataFolder);
        Stage = new Stage(seed);
        Log = new TestLog(Stage.Log);
        Platform = new PlatformServices(DataFolder, Stage.Log);
        string baked = ContentPaths.FindBaked();
        var game = new MossgateGame();
        feed = game.Build(Stage, new GameServices(Platform, new SilentAudioOutput(), Stage.Shared<PageRegistry>(), baked));
        RenderSystem.For(Stage).Camera.ScreenPixels = new Vector2(1920, 1080);
        Assert.True(Stage.Scenes.Contains(scene), $"no scene {scene}");
        game.Start(Stage, scene);
    }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public PlatformServices Platform { get; }

    public string DataFolder { get; }

    /// <summary>The game's input feed, for a test that stands where the window's host does.</summary>
    public IInputFeed Input => feed;

    public static TestGame In(string scene, ulong seed = 1, Action<string>? prepareDataFolder = null) => new(scene, seed, prepareDataFolder);

    public void Press(Key key) => feed.KeyDown(key.ToString());

    public void Release(Key key) => feed.KeyUp(key.ToString());

    public void PressMouse(PointerButton button) => feed.MouseButton(button, true);

    /// <summary>Moves the pointer to screen pixels (1920 x 1080, y down).</summary>
    public void MoveMouse(float x, float y) => feed.MouseMoved(x, y);

    public void ReleaseMouse(PointerButton button) => feed.MouseButton(button, false);

    /// <summary>A quick press and release, a frame apart.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Stage.RunFrame();
        Release(key);
        Stage.RunFrame();
    }

    /// <summary>Holds a key for some seconds of frames.</summary>
    public void Hold(Key key, double seconds)
    {
        Press(key);
        Stage.RunFor(seconds);
        Release(key);
        Stage.RunFrame();
    }

    /// <summary>Clicks the middle of a button with the mouse, as a player would.</summary>
    public void Click(string buttonName) => Pointer.Click(this, buttonName);

    public void RunFrame() => Stage.RunFrame();

    public bool RunUntil(Func<bool> condition, double within) => Stage.RunUntil(condition, within);

    public void RunFor(double seconds) => Stage.RunFor(seconds);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
