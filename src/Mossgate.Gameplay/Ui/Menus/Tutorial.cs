using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>
/// A trigger area that shows a tutorial panel page by page whenever the hero walks in; the hero waits in the
/// cinematic state until the last page is turned.
/// </summary>
public sealed class Tutorial : Component
{
    public PlayerMovementTopDown2D? playerMovementScript;
    public Collider? Trigger;
    public int currentPage;
    public SceneObject? tutorialGroup;
    public SceneObject[] tutorialPages = [];

    /// <summary>Takes the hero's controls and shows the first page.</summary>
    public void CallTutorialScene()
    {
        SetPlayerState(PlayerMovementTopDown2D.State.Cinematic);
        currentPage = 0;
        tutorialGroup?.SetActive(true);
        ShowPage(0, true);
        Log.Info("Tutorial");
    }

    /// <summary>The page button: the next page, or the end after the last.</summary>
    public void TurnPage()
    {
        if (currentPage >= tutorialPages.Length - 1)
        {
            ResumeGame();
        }
        else
        {
            ShowPage(currentPage, false);
            currentPage++;
            ShowPage(currentPage, true);
        }

        Log.Info("Turn the Page");
    }

    /// <summary>Closes the panel and gives the hero the controls back.</summary>
    public void ResumeGame()
    {
        SetPlayerState(PlayerMovementTopDown2D.State.Normal);
        ShowPage(currentPage, false);
        tutorialGroup?.SetActive(false);
    }

    protected override void OnCreated() =>
        playerMovementScript = Stage.Find(PlayerMenu.PlayerName)?.Get<PlayerMovementTopDown2D>();

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Tag == Layers.PlayerTag)
        {
            CallTutorialScene();
        }
    }

    private void ShowPage(int page, bool shown)
    {
        if (page >= 0 && page < tutorialPages.Length)
        {
            tutorialPages[page].SetActive(shown);
        }
    }

    private void SetPlayerState(PlayerMovementTopDown2D.State state)
    {
        if (playerMovementScript is { } movement)
        {
            movement.playerState = state;
            movement.CheckPlayerState();
        }
    }
}
