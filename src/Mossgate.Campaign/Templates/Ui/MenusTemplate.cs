using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Layout;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// A level's menus on "MainMenu(PlayerMenu)": the pause button in the top right corner, which Escape presses;
/// the pause panel (the time played; resume, restart, skills, stats, options, title) and the death panel (revive,
/// restart, title).
/// </summary>
public static class MenusTemplate
{
    /// <summary>Above the level's other screens, so the panels draw over the HUD and take the keys first.</summary>
    public const int SortingOrder = 50;

    public static readonly Vector2 PauseButtonSize = new(104, 104);

    /// <summary>The pause button's distance in from the top right corner.</summary>
    public static readonly Vector2 PauseButtonInset = new(-96, -86);

    public static readonly Vector2 ButtonSize = new(560, 96);

    /// <summary>From one panel button's top to the next.</summary>
    public const float ButtonStep = 112f;

    /// <summary>Where the pause panel's first button stands, above the panel's middle.</summary>
    public const float FirstButtonY = 160f;

    /// <summary>The death panel's three buttons stand in the middle of the room under its heading.</summary>
    public const float FirstDeathButtonY = 64f;

    /// <summary>The pause panel's six buttons stand closer than the death panel's three.</summary>
    public const float PauseButtonStep = 100f;

    public const float FirstPauseButtonY = 186f;

    public static readonly Vector2 PausePanelButtonSize = new(560, 88);

    /// <summary>What plays once the death panel is up.</summary>
    public const string DeathMusic = "music/death";

    public static readonly Vector2 OfflineNoticeSize = new(900, 100);

    /// <summary>The pause panel's play-time label, in from the panel's top left corner.</summary>
    public const string PlayTimeName = "PlayTimeText";

    public const float PlayTimeTextSize = 32f;

    public static readonly Vector2 PlayTimeInset = new(48, -22);

    public static readonly Vector2 PlayTimeSize = new(400, 50);

    /// <summary>Builds the menus; in a developer scene, <paramref name="restartScene"/> names it, so that a restart reloads it.</summary>
    public static MainMenu Build(Stage stage, string restartScene = "")
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(PlayerMenu.ObjectName, SortingOrder);
        canvas.Object.Add<AspectRatioFit>();
        UiRect safe = ui.Group(canvas.Object, "SafeArea", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        safe.Object.Add<SafeArea>();

        var menu = new MainMenu { restartScene = restartScene };
        var deaths = new PlayerMenu();
        UiButton pause = ui.Button(safe.Object, "PauseButton", "II", UiAnchor.TopRight, PauseButtonInset, PauseButtonSize, menu.PauseGame);
        UiLook.Inset(pause.Object.FindChild("Label")!);

        // The hero's keys move the focus nowhere near it; Escape and the mouse press it.
        pause.Navigable = false;
        canvas.CancelButton = pause;

        deaths.deathMenuUI = DeathPanel(stage, ui, safe.Object, menu, deaths);
        menu.pauseMenuUI = PausePanel(stage, ui, safe.Object, menu, deaths);
        menu.mainMenuPanel = menu.pauseMenuUI;
        menu.gameSettingsGameObject = TitlePanels.Options(stage, ui, safe.Object, menu, menu.BackToPause);
        deaths.gameSettingsUI = menu.gameSettingsGameObject;
        deaths.skillsMenuUI = SkillsScreenTemplate.Build(stage, ui, safe.Object, menu);
        deaths.statsMenuUI = StatsScreenTemplate.Build(stage, ui, safe.Object, menu);
        deaths.OfflineUI = OfflineNotice(ui, safe.Object);
        canvas.Object.Add(new MusicReaction { musicToplay = GameContent.Of(stage).Sound(DeathMusic) });
        menu.pauseMenuUI.SetActive(false);
        menu.gameSettingsGameObject.SetActive(false);
        canvas.Object.Add(menu);
        canvas.Object.Add(deaths);
        return menu;
    }

    private static SceneObject PausePanel(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu, PlayerMenu deaths)
    {
        UiImage panel = TitlePanels.Panel(stage, ui, parent, "PauseMenu", "#PAUSED", "Pausa");

        // The time played so far, in the corner beside the heading; the death menu keeps it up to date.
        UiText playTime = ui.Text(panel.Object, PlayTimeName, string.Empty, UiAnchor.TopLeft, PlayTimeInset, PlayTimeSize, PlayTimeTextSize, UiHAlign.Left);
        playTime.Color = UiLook.Parchment.WithAlpha(0.8f);
        deaths.timerText = playTime;
        UiButton Pause(string name, string key, string fallback, int row, Action onClick) =>
            UiLook.MenuButton(ui, panel.Object, name, key, fallback, UiAnchor.Center, new Vector2(0, FirstPauseButtonY - (row * PauseButtonStep)), PausePanelButtonSize, onClick);

        UiButton resume = Pause("ResumeButton", "#RESUME", "Resumir", 0, menu.ResumeGame);
        Pause("RestartButton", "#RESTART", "Reiniciar", 1, menu.RestartLevel);
        Pause("SkillsButton", "#SKILLS", "Habilidades", 2, () => menu.OpenPlayerMenu(menu.playerMenuScript!.skillsMenuUI!));
        Pause("StatsButton", "#STATS", "Atributos", 3, () => menu.OpenPlayerMenu(menu.playerMenuScript!.statsMenuUI!));
        Pause("OptionsButton", "#OPTIONS", "Opções", 4, menu.SettingsMenu);
        Pause("MainMenuButton", "#MAINMENU", "Menu principal", 5, menu.GoMainMenu);
        SceneObject whole = panel.Object.Parent!;
        ui.Screen(whole, resume, resume);
        return whole;
    }

    private static SceneObject DeathPanel(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu, PlayerMenu deaths)
    {
        UiImage panel = TitlePanels.Panel(stage, ui, parent, "DeathMenu", "#DEFEATED", "Você caiu");
        UiButton revive = Button(ui, panel, "ReviveButton", "#REVIVE", "Reviver", Row(0, FirstDeathButtonY), deaths.OnReviveButton);
        UiButton restart = Button(ui, panel, "RestartFromCheckpointButton", "#RESTART", "Reiniciar", Row(1, FirstDeathButtonY), deaths.RestartFromCheckpoint);
        Button(ui, panel, "DeathMainMenuButton", "#MAINMENU", "Menu principal", Row(2, FirstDeathButtonY), menu.GoMainMenu);
        deaths.reviveButton = revive.Object;
        SceneObject whole = panel.Object.Parent!;
        ui.Screen(whole, firstSelected: restart);
        return whole;
    }

    /// <summary>The notice, over the death panel's top, that no advert can be had just now.</summary>
    private static SceneObject OfflineNotice(UiBuilder ui, SceneObject parent)
    {
        UiImage notice = ui.Panel(parent, "OfflineNotice", UiAnchor.Top, new Vector2(0, -30), OfflineNoticeSize);
        notice.RaycastTarget = false;
        UiText text = UiLook.MenuText(ui, notice.Object, "OfflineText", "#OFFLINE", "Nenhum anúncio disponível agora.", UiAnchor.Stretch, Vector2.Zero, new Vector2(-60, -30), 40f);
        text.ShrinkToFit = true;
        notice.Object.SetActive(false);
        return notice.Object;
    }

    private static float Row(int row, float first = FirstButtonY) => first - (row * ButtonStep);

    private static UiButton Button(UiBuilder ui, UiImage panel, string name, string key, string fallback, float y, Action onClick) =>
        UiLook.MenuButton(ui, panel.Object, name, key, fallback, UiAnchor.Center, new Vector2(0, y), ButtonSize, onClick);
}
