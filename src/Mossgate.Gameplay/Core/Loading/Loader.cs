using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Loading;

/// <summary>
/// Every scene change goes through "LoadingScene": the target waits here until that scene's first
/// frame. The pending load lives with the stage, so it survives the load of the loading scene.
/// </summary>
public static class Loader
{
    public const string LoadingScene = "LoadingScene";

    /// <summary>Where a player goes when a scene name turns out not to exist.</summary>
    public const string FallbackScene = "MainMenu";

    /// <summary>Remembers <paramref name="sceneToLoad"/>, replacing any earlier wish, and loads the loading scene.</summary>
    public static void Load(Stage stage, string sceneToLoad)
    {
        stage.Shared<Pending>().onLoaderCallback = () => LoadOrFallBack(stage, sceneToLoad);
        stage.LoadScene(LoadingScene);
    }

    /// <summary>Runs the pending load once; with nothing pending, does nothing.</summary>
    public static void LoaderCallback(Stage stage)
    {
        Pending pending = stage.Shared<Pending>();
        Action? action = pending.onLoaderCallback;
        if (action is not null)
        {
            pending.onLoaderCallback = null;
            action();
        }
    }

    private static void LoadOrFallBack(Stage stage, string scene)
    {
        // A save may name any scene; an unknown one would leave the player on the loading screen.
        if (!stage.LoadScene(scene) && scene != FallbackScene)
        {
            stage.LoadScene(FallbackScene);
        }
    }

    private sealed class Pending
    {
        public Action? onLoaderCallback;
    }
}
