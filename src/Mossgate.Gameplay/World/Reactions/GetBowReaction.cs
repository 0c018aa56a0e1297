using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>
/// The bow's treasure: opening it stops the hero for a tutorial of a few pages; closing the last page hands
/// over the bow, and the first time also springs the ambush waiting for it.
/// </summary>
public sealed class GetBowReaction : Component
{
    public PlayerBowCombat? playerBowScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public SceneObject? Trigger;
    public int currentPage;
    public SceneObject? tutorialGroup;
    public SceneObject[] tutorialPages = [];

    /// <summary>The ambush sprung when the hero takes the bow for the first time.</summary>
    public HiddenEnemyTrigger? hiddenEnemiesScript;

    /// <summary>Opens the tutorial on its first page.</summary>
    public void CallTutorialScene()
    {
        playerMovementScript!.playerState = PlayerMovementTopDown2D.State.Cinematic;
        playerMovementScript.CheckPlayerState();
        currentPage = 0;
        tutorialGroup!.SetActive(true);
        tutorialPages[0].SetActive(true);
    }

    public void React() => CallTutorialScene();

    /// <summary>The next button: the next page, or the bow after the last.</summary>
    public void TurnPage()
    {
        if (currentPage + 1 == tutorialPages.Length)
        {
            ResumeGame();
            return;
        }

        tutorialPages[currentPage].SetActive(false);
        currentPage++;
        tutorialPages[currentPage].SetActive(true);
    }

    /// <summary>Closes the tutorial and gives the bow.</summary>
    public void ResumeGame()
    {
        tutorialPages[currentPage].SetActive(false);
        tutorialGroup!.SetActive(false);
        currentPage = 0;
        PlayerManager manager = PlayerManager.GetInstance(Stage)!;
        if (!manager.hasBow)
        {
            hiddenEnemiesScript?.CallEnemies();
        }

        manager.AddBow();
        playerBowScript!.CheckAmmo();
        SaveSystem.SaveGameData(Stage);
        playerMovementScript!.playerState = PlayerMovementTopDown2D.State.Normal;
        playerMovementScript.CheckPlayerState();
    }

    protected override void OnFirstFrame()
    {
        playerBowScript = Stage.Find(WorldObjects.PlayerCombat)?.Get<PlayerBowCombat>();
        playerMovementScript = Stage.Find(WorldObjects.Player)?.Get<PlayerMovementTopDown2D>();
    }
}
