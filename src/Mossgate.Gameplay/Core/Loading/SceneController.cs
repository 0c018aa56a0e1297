using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Loading;

/// <summary>On "SceneManager" in every level: remembers where the exit leads and loads it after the fade.</summary>
public sealed class SceneController : Component
{
    public const string ObjectName = "SceneManager";

    public string sceneToLoad = string.Empty;

    public static SceneController? In(Stage stage) => stage.Find(ObjectName)?.Get<SceneController>();

    /// <summary>Names the next scene, makes it the current level and fades the ambience out.</summary>
    public void SceneToLoad(string sceneName)
    {
        sceneToLoad = sceneName;
        GameManager? game = GameManager.GetInstance(Stage);
        if (game is not null)
        {
            game.currentLevel = sceneName;
        }

        AudioManager.GetInstance(Stage)?.FadeOutAmbient();
    }

    /// <summary>Loads the named scene through the loading scene, then starts its ambience at the game volume.</summary>
    public void LoadScene()
    {
        Loader.Load(Stage, sceneToLoad);
        GameManager.GetInstance(Stage)?.SetSceneSettings();
    }
}
