using Mossgate.Campaign.Content;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Input;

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
        stage.Shared<Services>().Platform = services.Platform;
        SaveSystem.UseFolder(stage, services.Platform.DataFolder);

        InputSystem input = StageInput.For(stage).System;
        InputActionAsset menuActions = input.Load(InputDefinition.Load(Path.Combine(baked, "input", "Interface.json")));
        stage.AddSystem(new UiInputBridge(menuActions, input.Mouse));
        InputPlayerController.UseDefinition(stage, InputDefinition.Load(Path.Combine(baked, "input", InputPlayerController.DefinitionFile)));
        UiSystem.For(stage).ClickSound = _ => AudioManager.GetInstance(stage)?.PlayUISound("buttonClick1");

        GameScenes.Register(stage);
        return new StageInputFeed(stage);
    }

    /// <summary>The host's services for the scenes that need them (quitting, links, the safe area).</summary>
    public static IPlatformServices PlatformOf(Stage stage) =>
        stage.Shared<Services>().Platform ?? throw new InvalidOperationException("The game was not set up.");

    private sealed class Services
    {
        public IPlatformServices? Platform;
    }
}
