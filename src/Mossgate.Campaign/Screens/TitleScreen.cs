using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Screens.Title;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Layout;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Screens;

/// <summary>
/// "MainMenu": the title. The illustration fills the window; the logo and the title's buttons stand on the
/// left, and the level chooser, the options and the credits open as panels in the middle.
/// </summary>
public static class TitleScreen
{
    /// <summary>The music of the title, baked from its score.</summary>
    public const string MusicName = "music/title";

    /// <summary>The logo's box; both logos were drawn in the same frame.</summary>
    public static readonly Vector2 LogoSize = new(860, 396);

    public static readonly Vector2 MainButtonSize = new(540, 96);

    /// <summary>From one main button's top to the next.</summary>
    public const float MainButtonStep = 112f;

    /// <summary>The title with its credits open: where the story's ending leads.</summary>
    public const string CreditsScene = "Credits";

    public static void Build(Stage stage) => Build(stage, credits: false);

    /// <summary>The title, with the credits panel open over it when <paramref name="credits"/> is set.</summary>
    public static void Build(Stage stage, bool credits)
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas("TitleCanvas");
        canvas.Object.Add<AspectRatioFit>();
        TitleBackdrop.Build(stage, ui, canvas.Object);
        UiImage shade = ui.Image(canvas.Object, "Shade", UiLook.Picture(stage, "title/shade"), new UiAnchor(Vector2.Zero, new Vector2(0.62f, 1f), new Vector2(0.5f)), Vector2.Zero, Vector2.Zero);
        shade.RaycastTarget = false;

        UiRect safe = ui.Group(canvas.Object, "SafeArea", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        safe.Object.Add<SafeArea>();
        var menu = new MainMenu { inMainMenu = true };
        SceneObject main = BuildMain(stage, ui, safe.Object, menu);
        menu.mainMenuPanel = main;
        menu.chooseLevelGameObject = TitlePanels.ChooseLevel(stage, ui, safe.Object, menu);
        menu.gameSettingsGameObject = TitlePanels.Options(stage, ui, safe.Object, menu);
        menu.creditsGameObject = TitlePanels.Credits(stage, ui, safe.Object, menu);
        menu.gameSettingsGameObject.SetActive(false);
        menu.creditsGameObject.SetActive(false);
        canvas.Object.Add(menu);
        if (credits)
        {
            canvas.Object.Add(new OpenOnArrival { Open = menu.CreditsMenu });
        }

        GameContent content = GameContent.Of(stage);

        // A player stays here for seconds: time to read what the levels need, so that the first one loads quickly.
        content.ReadAhead(CampaignLevels.Names);
        canvas.Object.Add(new SceneMusic { Music = content.Sounds.Contains(MusicName) ? content.Sounds.Get(MusicName) : null });
    }

    private static SceneObject BuildMain(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiRect column = ui.Group(parent, "MainPanel", UiAnchor.Left, new Vector2(110, 0), new Vector2(LogoSize.X, 1000));
        Logo(stage, ui, column.Object, Vector2.Zero, LogoSize, UiAnchor.Top);

        float top = -LogoSize.Y - 30f;
        UiButton start = Main(ui, column.Object, "StartGameButton", "#STARTGAME", "Começar", top, menu.StartGame);
        UiButton resume = Main(ui, column.Object, "ContinueGameButton", "#CONTINUEGAME", "Continuar", top, menu.ContinueGame);
        Main(ui, column.Object, "ChooseLevelButton", "#CHOOSELEVEL", "Escolher Level", top - MainButtonStep, menu.ChooseLevelMenu);
        Main(ui, column.Object, "OptionsButton", "#OPTIONS", "Opções", top - (2 * MainButtonStep), menu.SettingsMenu);
        Main(ui, column.Object, "CreditsButton", "#CREDITSTITLE", "Créditos", top - (3 * MainButtonStep), menu.CreditsMenu);
        Main(ui, column.Object, "QuitButton", "#QUIT", "Sair", top - (4 * MainButtonStep), menu.QuitGame);
        menu.StartGameButton = start.Object;
        menu.ContinueGameButton = resume.Object;
        ui.Screen(column.Object);
        return column.Object;
    }

    /// <summary>The logo of the language in use, following every change.</summary>
    public static UiImage Logo(Stage stage, UiBuilder ui, SceneObject parent, Vector2 position, Vector2 size, UiAnchor? anchor = null)
    {
        SpriteRegion? portuguese = UiLook.Picture(stage, "title/logo_pt");
        UiImage logo = ui.Image(parent, "Logo", portuguese, anchor ?? UiAnchor.Center, position, size);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        logo.Object.Add(new SetGameMenusText
        {
            keyString = SetGameMenusText.TitleKey,
            isImage = true,
            titlePort = portuguese,
            titleEng = UiLook.Picture(stage, "title/logo_en"),
        });
        return logo;
    }

    private static UiButton Main(UiBuilder ui, SceneObject column, string name, string key, string fallback, float top, Action onClick) =>
        UiLook.MenuButton(ui, column, name, key, fallback, UiAnchor.Top, new Vector2(0, top), MainButtonSize, onClick);


    /// <summary>Opens a panel as the scene's first frame begins, once every menu stands.</summary>
    private sealed class OpenOnArrival : Component
    {
        public required Action Open { get; init; }

        protected override void OnFirstFrame() => Open();
    }
}
