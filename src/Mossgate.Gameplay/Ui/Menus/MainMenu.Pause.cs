using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>The in-level pause menu: open and close it, restart the level, the options, back to the title.</summary>
public sealed partial class MainMenu
{
    /// <summary>The scene every level's "back to the title" opens.</summary>
    public const string TitleScene = "MainMenu";

    /// <summary>The death menu on the same object, if any.</summary>
    public PlayerMenu? playerMenuScript;

    /// <summary>Closes the pause without touching its panel.</summary>
    public void UnPauseGame()
    {
        GameIsPaused = false;
        Stage.Clock.TimeScale = 1f;
    }

    /// <summary>Opens the pause panel, stops time and the play clock, and saves.</summary>
    public void PauseGame()
    {
        // Over the death panel the pause would hide it and leave a dead hero with no way back.
        if (Get<PlayerMenu>()?.deathMenuUI is { ActiveInHierarchy: true })
        {
            return;
        }

        GameIsPaused = true;
        pauseMenuUI?.SetActive(true);
        UiSystem ui = UiSystem.For(Stage);
        ui.Focused = pauseMenuUI?.Get<UiScreen>()?.FirstSelected;
        Stage.Clock.TimeScale = 0f;
        _SaveGame();
        if (GameManager.GetInstance(Stage) is { } game)
        {
            game.StartPlayedTimer = false;
        }
    }

    /// <summary>Closes the pause panel and lets time and the play clock run again.</summary>
    public void ResumeGame()
    {
        GameIsPaused = false;
        pauseMenuUI?.SetActive(false);
        gameSettingsGameObject?.SetActive(false);
        UiSystem.For(Stage).Focused = null;
        Stage.Clock.TimeScale = 1f;
        StartPlayClock(GameManager.GetInstance(Stage));
    }

    /// <summary>The level from its start: the checkpoint flag is cleared, the respawn point kept.</summary>
    public void RestartLevel()
    {
        GameManager? game = GameManager.GetInstance(Stage);
        Loader.Load(Stage, CurrentLevelScene());
        GameIsPaused = false;
        Stage.Clock.TimeScale = 1f;
        StartPlayClock(game);
        if (QuestManager.GetInstance(Stage) is { } quests)
        {
            quests.checkPoint = false;
        }
    }

    /// <summary>To the title, with the managers read back from the save.</summary>
    public void GoMainMenu()
    {
        Loader.Load(Stage, TitleScene);
        GameIsPaused = false;
        Stage.Clock.TimeScale = 1f;
        inMainMenu = true;
        _LoadGame();
    }

    /// <summary>From the options back to the pause panel, where the player left it; time stays stopped.</summary>
    public void BackToPause()
    {
        gameSettingsGameObject?.SetActive(false);
        mainMenuPanel?.SetActive(true);
        UiSystem.For(Stage).Focused = returnFocus;
        returnFocus = null;
    }

    /// <summary>The scene that a restart reloads: the developer scene itself, else the saved current level.</summary>
    public string CurrentLevelScene() =>
        restartScene.Length > 0 ? restartScene : GameManager.GetInstance(Stage)?.currentLevel ?? GameManager.FirstLevel;
}
