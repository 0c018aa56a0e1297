using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.Core.Loading;

/// <summary>
/// The first scene's two start-up steps: load the save and go on, or, on a first start, show the
/// language menu. A save that could not be read leads to the language menu as well.
/// </summary>
public sealed class CheckGameStarted : Component
{
    private const float BeforeLoadSeconds = 0.5f;
    private const float AfterLoadSeconds = 1f;

    public SceneReaction? reactionScript;
    public SceneObject? languageMenu;

    /// <summary>Starts the timed start-up routine.</summary>
    public void CheckStart() => StartRoutine(StartUp());

    /// <summary>With a game started, goes on at once; otherwise shows the language menu.</summary>
    public void LanguageScene()
    {
        if (GameManager.GetInstance(Stage)?.GAMESTARTED == true)
        {
            reactionScript?.LoadLevel();
        }
        else
        {
            languageMenu?.SetActive(true);
        }
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Seconds(BeforeLoadSeconds);
        GameManager? game = GameManager.GetInstance(Stage);
        if (game is null || !game.LoadGame())
        {
            yield break;
        }

        yield return Wait.Seconds(AfterLoadSeconds);
        reactionScript?.LoadLevel();
    }
}
