using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Screens.Title;
using Mossgate.Campaign.Templates.Core;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Ui.Layout;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Screens;

/// <summary>
/// The first scene: the persistent managers, then the start-up steps. With a save the game goes on to
/// the title; on a first start (or with a save that could not be read) the language menu asks first.
/// </summary>
public static class BootScene
{
    /// <summary>
    /// The language step waits until the start-up steps have read the save and moved on (after 1.5 s), so a
    /// later start goes straight to the title in its saved language without the menu showing for a moment.
    /// </summary>
    public const float LanguageStepSeconds = 1.6f;

    public static readonly Vector2 MenuSize = new(820, 560);
    public static readonly Vector2 LanguageButtonSize = new(500, 110);

    public static void Build(Stage stage)
    {
        GameManagerTemplate.Template.Create(stage, Vector2.Zero);

        // The start-up and the title that follows show for seconds: the levels' rigs and sounds are read meanwhile.
        GameContent.Of(stage).ReadAhead(CampaignLevels.Names);

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas("BootCanvas");
        canvas.Object.Add<AspectRatioFit>();
        TitleBackdrop.Build(stage, ui, canvas.Object);
        ui.Image(canvas.Object, "Dim", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.04f, 0.07f, 0.13f, 0.45f)).RaycastTarget = false;

        UiRect safe = ui.Group(canvas.Object, "SafeArea", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        safe.Object.Add<SafeArea>();
        UiImage menuPanel = ui.Panel(safe.Object, "LanguageMenu", UiAnchor.Center, Vector2.Zero, MenuSize);
        UiText title = ui.Text(menuPanel.Object, "LanguageTitle", "Idioma · Language", UiAnchor.Top, new Vector2(0, -56), new Vector2(MenuSize.X - 120, 100), UiLook.HeadingSize);
        title.Font = GameContent.Of(stage).TitleFont;
        title.Color = UiLook.Gold;
        title.ShrinkToFit = true;
        MainMenu menu = menuPanel.Object.Add(new MainMenu());

        SceneObject startUp = stage.Create("StartUp");
        SceneReaction next = startUp.Add(new SceneReaction { nextLevel = SceneNames.MainMenu });
        CheckGameStarted check = startUp.Add(new CheckGameStarted { reactionScript = next, languageMenu = menuPanel.Object });
        startUp.Add(new StartUpSteps { Check = check });

        UiButton portuguese = Choice(stage, ui, menuPanel.Object, "PortugueseButton", "Português", "ui/lang_pt", 20, () => Choose(menu, 0, next));
        Choice(stage, ui, menuPanel.Object, "EnglishButton", "English", "ui/lang_en", -120, () => Choose(menu, 1, next));
        ui.Screen(menuPanel.Object, firstSelected: portuguese);
        menuPanel.Object.SetActive(false);
    }

    /// <summary>The language is kept at once, so the next start goes straight to the title in it.</summary>
    private static void Choose(MainMenu menu, int language, SceneReaction next)
    {
        menu._SetGameLanguage(language);
        menu._SaveGame();
        next.LoadLevel();
    }

    private static UiButton Choice(Stage stage, UiBuilder ui, SceneObject menu, string name, string label, string badge, float y, Action onClick)
    {
        UiButton button = ui.Button(menu, name, label, UiAnchor.Center, new Vector2(0, y), LanguageButtonSize, onClick);
        SceneObject text = button.Object.FindChild("Label")!;
        UiLook.Inset(text);
        if (UiLook.Picture(stage, badge) is { } picture)
        {
            // The badge on the left, the name in the space beside it.
            UiImage image = ui.Image(button.Object, "Badge", picture, UiAnchor.Left, new Vector2(30, 2), new Vector2(99, 66));
            image.RaycastTarget = false;
            image.PreserveAspect = true;
            UiRect rect = text.Get<UiRect>()!;
            rect.SizeDelta = new Vector2(-190, -24);
            rect.AnchoredPosition = new Vector2(60, 4);
        }

        return button;
    }

    /// <summary>The first scene's bindings: the start-up routine at once, the language step once the save is read.</summary>
    private sealed class StartUpSteps : Component
    {
        public CheckGameStarted? Check { get; init; }

        protected override void OnFirstFrame()
        {
            Check!.CheckStart();
            StartRoutine(LanguageStep());
        }

        private IEnumerator<Wait> LanguageStep()
        {
            yield return Wait.Seconds(LanguageStepSeconds);
            Check!.LanguageScene();
        }
    }
}
