using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Adverts;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>
/// The death menu, beside the pause menu on "MainMenu(PlayerMenu)": it opens when the hero has fallen, offers
/// the one revive of the level while it lasts, a restart from the checkpoint and the way back to the title.
/// The level keeps running behind it.
/// </summary>
public sealed class PlayerMenu : Component
{
    /// <summary>The object that holds a level's pause and death menus, found by the hero under this name.</summary>
    public const string ObjectName = "MainMenu(PlayerMenu)";

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>How long the notice that no advert could be had stays up.</summary>
    public const float OfflineNoticeSeconds = 2.5f;

    public SceneObject? player;
    public SceneObject? playerCombatGO;
    public PlayerCombat? playerCombatScript;
    public PlayerMovementTopDown2D? myPlayerMovement;
    public SceneObject? AdsManager;

    /// <summary>The death music, on the same object.</summary>
    public MusicReaction? musicScript;
    public SceneObject? statsMenuUI;
    public SceneObject? skillsMenuUI;
    public SceneObject? gameSettingsUI;
    public SceneObject? chooseLevelMenuUI;
    public SceneObject? deathMenuUI;
    public SceneObject? reviveButton;
    public SceneObject? currentMenu;
    public UiText? timerText;
    public SceneObject? OfflineUI;

    /// <summary>The label and the clock's hours and minutes last written into it.</summary>
    private (UiText Label, float Hours, float Minutes)? shownTime;

    /// <summary>Saves, shows the panel and the revive while the hero has a life left; time is left running.</summary>
    public void OpenDeathMenu()
    {
        GameManager.GetInstance(Stage)?.SaveGame();
        deathMenuUI?.SetActive(true);
        reviveButton?.SetActive(playerCombatScript is { currentLives: > 0 });

        // The focus starts on the revive when there is one, else on the panel's first button.
        UiSystem.For(Stage).Focused = reviveButton is { ActiveInHierarchy: true } revive
            ? revive.Get<UiSelectable>()
            : deathMenuUI?.Get<UiScreen>()?.FirstSelected;
        Adverts()?.Get<RewardAd>()?.FindButton();
        if (musicScript is not null)
        {
            StartRoutine(musicScript.FadeAndPlay());
        }
    }

    /// <summary>The revive button: with the adverts on, the hero stands up once the rewarded advert is watched; else at once.</summary>
    public void OnReviveButton()
    {
        if (AdsInitializer.GetInstance(Stage) is { AdsOn: true })
        {
            Adverts()?.Get<RewardAd>()?.ReviveAd();
        }
        else
        {
            CallPlayerRespawn();
            CloseDeathMenu();
        }

        Log.Info("ReviveButton");
    }

    /// <summary>Gets the hero up and spends the life.</summary>
    public void CallPlayerRespawn()
    {
        if (playerCombatScript is { } combat)
        {
            combat.PlayerRespawn();
            combat.currentLives--;
        }
    }

    public void CloseDeathMenu()
    {
        deathMenuUI?.SetActive(false);
        UiSystem.For(Stage).Focused = null;
    }

    /// <summary>Reloads the level; a checkpoint set by a boss fight still holds, so the hero starts there.</summary>
    public void RestartFromCheckpoint()
    {
        GameManager? game = GameManager.GetInstance(Stage);
        string level = Get<MainMenu>()?.CurrentLevelScene() ?? game?.currentLevel ?? GameManager.FirstLevel;
        Loader.Load(Stage, level);
        if (game is not null)
        {
            game.StartPlayedTimer = true;
        }
    }

    public void OpenMenuPanel(SceneObject menuPanel) => menuPanel.SetActive(true);

    public void CloseMenuPanel(SceneObject menuPanel) => menuPanel.SetActive(false);

    /// <summary>Hides the skills, stats, settings and level-chooser panels.</summary>
    public void CloseAllPlayerMenus()
    {
        skillsMenuUI?.SetActive(false);
        statsMenuUI?.SetActive(false);
        gameSettingsUI?.SetActive(false);
        chooseLevelMenuUI?.SetActive(false);
    }

    /// <summary>Shows the notice that no advert could be had, for a moment.</summary>
    public void CallOfflineUI() => StartRoutine(ShowOfflineUI());

    protected override void OnCreated()
    {
        player = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        myPlayerMovement = player?.Get<PlayerMovementTopDown2D>();
        deathMenuUI?.SetActive(false);
        AdsManager = Stage.Find(MainMenu.AdsManagerName);
        musicScript = Get<MusicReaction>();
    }

    protected override void OnFirstFrame() => currentMenu = null;

    protected override void OnFrame()
    {
        if (timerText is null || GameManager.GetInstance(Stage) is not { } game)
        {
            return;
        }

        // The text changes once a minute, so it is built only then and the level's frames make no garbage.
        var shown = (timerText, game.hours, game.minutes);
        if (shownTime != shown)
        {
            timerText.Text = game.PlayTimeText();
            shownTime = shown;
        }
    }

    /// <summary>The advert object, which outlives the scene that found it first.</summary>
    private SceneObject? Adverts() => AdsManager is { IsAlive: true } ? AdsManager : AdsManager = Stage.Find(MainMenu.AdsManagerName);

    private IEnumerator<Wait> ShowOfflineUI()
    {
        OfflineUI?.SetActive(true);
        yield return Wait.Seconds(OfflineNoticeSeconds);
        OfflineUI?.SetActive(false);
    }
}
