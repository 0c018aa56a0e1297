namespace Mossgate.Campaign;

/// <summary>The game's scenes by name.</summary>
public static class SceneNames
{
    /// <summary>The first scene: the persistent managers, the save, the language menu.</summary>
    public const string Boot = "Boot";

    public const string Loading = Gameplay.Core.Loading.Loader.LoadingScene;

    public const string MainMenu = "MainMenu";

    /// <summary>The engine's developer scene.</summary>
    public const string Playground = "Playground";
}
