using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>The demo's new-game button: straight into its scene.</summary>
public sealed class NewGameButtonController : Component
{
    public string newGameLevel = string.Empty;

    public void NewGameButton() => Stage.LoadScene(newGameLevel);
}
