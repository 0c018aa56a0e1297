using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Core;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Ui.Adverts;

namespace Mossgate.Campaign;

/// <summary>
/// The composition root: loads the baked content, plugs the host's sound and devices into the stage,
/// gives the save its folder and registers every scene. The same setup runs in the window and headless.
/// </summary>
public sealed class MossgateGame : IGameSetup
{
    public string FirstScene => SceneNames.Boot;

    public IInputFeed Build(Stage stage, GameServices services)
    {
        string baked = services.BakedFolder ?? throw new DirectoryNotFoundException("no baked content (run dotnet build)");
        GameContent.Load(stage, baked);
        AudioSystem.For(stage).Device = new AudioOutputDevice(services.Audio);
        GamePlatform.Use(stage, services.Platform);

        // Adverts are the game's own card; nothing here reaches the network.
        GameAdverts.Use(stage, stage.AddSystem(new LocalAdvertClient([RewardAd.RewardedPlacement, InterstitialAd.Placement])));
        SaveSystem.UseFolder(stage, services.Platform.DataFolder);

        InputSystem input = StageInput.For(stage).System;
        InputActionAsset menuActions = input.Load(InputDefinition.Load(Path.Combine(baked, "input", "Interface.json")));
        stage.AddSystem(new UiInputBridge(menuActions, input.Mouse));
        InputPlayerController.UseDefinition(stage, InputDefinition.Load(Path.Combine(baked, "input", InputPlayerController.DefinitionFile)));
        UiSystem.For(stage).ClickSound = _ => AudioManager.GetInstance(stage)?.PlayUISound("buttonClick1");

        GameScenes.Register(stage);
        return new StageInputFeed(stage);
    }

    /// <summary>
    /// Enters <paramref name="scene"/>. The first scene makes the persistent managers and reads the save itself;
    /// any other scene (a developer's --scene, a test) gets them made and the save read first.
    /// </summary>
    public void Start(Stage stage, string scene)
    {
        if (scene != FirstScene && GameManager.GetInstance(stage) is null)
        {
            GameManagerTemplate.Template.Create(stage, System.Numerics.Vector2.Zero);

            // A developer's jump into a scene with a fresh data folder plays a new game, without the first start's notice.
            if (SaveSystem.FileOf(stage) is { } save && File.Exists(save.Path))
            {
                GameManager.GetInstance(stage)?.LoadGame();
            }
        }

        // Entered directly, a level is the one the game is in, so a restart or a save stays in it.
        if (MapCatalogs.LevelNumber(scene) is not null && GameManager.GetInstance(stage) is { } game)
        {
            game.currentLevel = scene;
        }

        stage.LoadSceneNow(scene);
    }
}
