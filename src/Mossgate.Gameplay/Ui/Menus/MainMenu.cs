using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Gameplay.Ui.Menus;

/// <summary>
/// The menu handlers that the title's buttons are bound to: start or continue, the level chooser, the
/// settings and credits panels, the language, saving, loading and quitting. The in-level menus add their
/// handlers to this same class in files of their own.
/// </summary>
public sealed partial class MainMenu : Component
{
    /// <summary>The scene object whose components show adverts.</summary>
    public const string AdsManagerName = "AdsManager";

    public SceneObject? AdsManager;
    public string newGameScene = string.Empty;
    public string _currentScene = string.Empty;
    public string mainMenuScene = string.Empty;
    public SceneObject? chooseLevelGameObject;
    public SceneObject? gameSettingsGameObject;
    public bool GameIsPaused;
    public bool inMainMenu;
    public SceneObject? pauseMenuUI;
    public SceneObject? debugMenuUI;
    public SceneObject? StartGameButton;
    public SceneObject? ContinueGameButton;

    /// <summary>The credits panel, opened by <see cref="CreditsMenu"/>.</summary>
    public SceneObject? creditsGameObject;

    /// <summary>The title's own buttons, hidden while one of its panels is open so the two never overlap.</summary>
    public SceneObject? mainMenuPanel;

    /// <summary>
    /// In a developer scene, the scene that a restart reloads (the scene itself); empty in the campaign, where a
    /// restart reloads the saved current level.
    /// </summary>
    public string restartScene = string.Empty;

    private UiSelectable? returnFocus;

    /// <summary>Shows the continue button once a game has started, the start button before; an empty field is skipped.</summary>
    public void SetContinueButton()
    {
        bool started = GameManager.GetInstance(Stage)?.GAMESTARTED == true;
        StartGameButton?.SetActive(!started);
        ContinueGameButton?.SetActive(started);
    }

    /// <summary>A new game from the first level.</summary>
    public void StartGame()
    {
        GameManager? game = GameManager.GetInstance(Stage);
        game?.SetGameStarted();
        inMainMenu = false;
        Loader.Load(Stage, GameManager.FirstLevel);
        StartPlayClock(game);
        game?.SetSceneSettings();
    }

    /// <summary>Back into the saved level; with only the first level open, into the first level.</summary>
    public void ContinueGame()
    {
        GameManager? game = GameManager.GetInstance(Stage);
        inMainMenu = false;
        string level = game is null || game.unlockedLevels <= 1 ? GameManager.FirstLevel : game.currentLevel;
        Loader.Load(Stage, level);
        StartPlayClock(game);
        game?.SetSceneSettings();
    }

    /// <summary>Opens the level chooser.</summary>
    public void ChooseLevelMenu()
    {
        // An interstitial advert goes here once the adverts exist; the chooser opens either way.
        inMainMenu = false;
        ShowOnly(chooseLevelGameObject);
    }

    /// <summary>Enters a level chosen in the chooser, with the checkpoint cleared.</summary>
    public void LoadLevel(string levelName)
    {
        GameManager? game = GameManager.GetInstance(Stage);
        if (game is not null)
        {
            game.currentLevel = levelName;
        }

        game?.SetSceneSettings();
        Loader.Load(Stage, levelName);
        GameIsPaused = false;
        Stage.Clock.TimeScale = 1f;
        StartPlayClock(game);
        ClearCheckpoint();
    }

    /// <summary>Opens the settings panel with its sliders at the stored volumes.</summary>
    public void SettingsMenu()
    {
        inMainMenu = false;
        ShowOnly(gameSettingsGameObject);
        GameSettings.GetInstance(Stage)?.SetVolumeSlider();
    }

    /// <summary>Opens the credits panel.</summary>
    public void CreditsMenu()
    {
        inMainMenu = false;
        ShowOnly(creditsGameObject);
    }

    /// <summary>0 Portuguese, 1 English; every enabled label follows at once.</summary>
    public void _SetGameLanguage(int language) => GameSettings.GetInstance(Stage)?.SetGameLanguage(language);

    /// <summary>Closes the title's panels and goes back to its buttons, with the checkpoint cleared.</summary>
    public void BackToMenu()
    {
        inMainMenu = true;
        chooseLevelGameObject?.SetActive(false);
        gameSettingsGameObject?.SetActive(false);
        creditsGameObject?.SetActive(false);
        mainMenuPanel?.SetActive(true);

        // Back where the player left the title's buttons, so Enter, Escape, Enter goes round.
        UiSystem.For(Stage).Focused = returnFocus;
        returnFocus = null;
        GameIsPaused = false;
        Stage.Clock.TimeScale = 1f;
        ClearCheckpoint();
    }

    public void _SaveGame()
    {
        GameManager.GetInstance(Stage)?.SaveGame();
        Log.Info("Save");
    }

    /// <summary>Reads the save into the managers; a scene load asked for before still happens when there is none.</summary>
    public void _LoadGame()
    {
        GameManager.GetInstance(Stage)?.LoadGame();
        Log.Info("Load");
    }

    public void QuitGame()
    {
        GamePlatform.Of(Stage)?.Quit();
        Log.Info("Saiu");
    }

    /// <summary>"buttonClick1", "buttonClick2" or "cinematicsClick".</summary>
    public void _PlayUISound(string clip) => AudioManager.GetInstance(Stage)?.PlayUISound(clip);

    protected override void OnCreated()
    {
        if (inMainMenu)
        {
            chooseLevelGameObject?.SetActive(false);
        }

        AdsManager = Stage.Find(AdsManagerName);
        playerMenuScript = Get<PlayerMenu>();
    }

    protected override void OnFirstFrame() => SetContinueButton();

    private static void StartPlayClock(GameManager? game)
    {
        if (game is not null)
        {
            game.StartPlayedTimer = true;
        }
    }

    private void ClearCheckpoint()
    {
        QuestManager? quests = QuestManager.GetInstance(Stage);
        if (quests is not null)
        {
            quests.checkPoint = false;
            quests.ResetRespawnPoint();
        }
    }

    /// <summary>Opens one of the title's panels over the others, taking the focus into it.</summary>
    private void ShowOnly(SceneObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        UiSystem ui = UiSystem.For(Stage);
        returnFocus = ui.Focused;
        mainMenuPanel?.SetActive(false);
        panel.SetActive(true);
        ui.Focused = panel.Get<UiScreen>()?.FirstSelected;
    }

}
