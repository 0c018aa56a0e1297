using System.Numerics;
using Mossgate.Campaign;

using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The whole game without a window, as the desktop host sets it up (silent sound, a throwaway data folder), with
/// the screen at 1280 x 720 and its input fed like the window's devices.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly string data;

    public BenchGame(string scene, ulong seed = 1)
    {
        data = Directory.CreateTempSubdirectory("mossgate-bench-").FullName;
        Stage = new Stage(seed);
        var platform = new PlatformServices(data, Stage.Log);
        Pages = Stage.Shared<PageRegistry>();
        var game = new MossgateGame();
        Input = game.Build(Stage, new GameServices(platform, new SilentAudioOutput(), Pages, ContentPaths.FindBaked()));
        Render = RenderSystem.For(Stage);
        Render.Camera.ScreenPixels = new Vector2(Width, Height);
        Render.Camera.Aspect = Width / (float)Height;
        platform.Screen = new PixelRect(0, 0, Width, Height);
        game.Start(Stage, scene);
    }

    /// <summary>The campaign's levels, first to last.</summary>
    public static IReadOnlyList<string> Levels { get; } =
        [.. Enumerable.Range(1, ChooseLevelMenu.LevelCount).Select(n => $"Level{n}")];

    public Stage Stage { get; }

    public PageRegistry Pages { get; }

    public RenderSystem Render { get; }

    public IInputFeed Input { get; }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
