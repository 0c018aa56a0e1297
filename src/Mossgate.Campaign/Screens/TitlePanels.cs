/*
 * Builds the title's panels as object trees and returns the outermost object of each, which the
 * menu shows and hides. The public methods share one path: Panel makes the dimming and the framed
 * picture, the method fills that picture, Back closes it off, and ui.Screen registers the outer
 * object with its controls. Panel hands back the inner picture, so the outer object is reached
 * through panel.Object.Parent; hiding only the inner one would leave the dimming on the screen.
 * Volumes and language are read from or sent to the game's settings, and the options are saved on
 * the way out.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens.Title;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Campaign.Screens;

/// <summary>The title's three panels: the level chooser, the options and the credits, each with its back button.</summary>
public static class TitlePanels
{
    public static readonly Vector2 PanelSize = new(1180, 780);
    /// <summary>
    /// A full row takes 5 * 200 + 4 * 24 = 1096 units, which leaves 42 on each side of the 1180
    /// wide panel; wider buttons or gaps soon run over its edge.
    /// </summary>
    public static readonly Vector2 LevelButtonSize = new(200, 110);
    public static readonly Vector2 BackButtonSize = new(380, 96);
    /// <summary>
    /// Close to the proportions of TitleScreen.LogoSize (both about 2.17 to 1), so the logo, which
    /// keeps its aspect, fills the box.
    /// </summary>
    public static readonly Vector2 CreditsLogoSize = new(400, 184);

    /// <summary>Space between level buttons.</summary>
    public const float LevelGap = 24f;

    /// <summary>
    /// LevelPlace centres a row on column 2, the middle of five, so a change here needs a change
    /// there.
    /// </summary>
    public const int LevelsPerRow = 5;

    /// <summary>How far the dimming reaches beyond the safe area, in layout units.</summary>
    public const float DimReach = 4000f;

    public static readonly Color LockedColor = new(0.55f, 0.6f, 0.7f, 0.45f);

    public static readonly Color DimColor = new(0.04f, 0.07f, 0.13f, 0.55f);

    /// <summary>Seconds between two slider ticks, so a drag does not rattle.</summary>
    public const double SliderTickSeconds = 0.09;

    public static SceneObject ChooseLevel(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiImage panel = Panel(stage, ui, parent, "ChooseLevelPanel", "#CHOOSELEVEL", "Escolher Level");
        var chooser = new ChooseLevelMenu();
        UiButton? first = null;

        // Locked places under the buttons, so the levels still to come show as the way ahead.
        for (int n = 1; n <= ChooseLevelMenu.LevelCount; n++)
        {
            LockedSlot(stage, ui, panel.Object, LevelPlace(n));
        }

        for (int n = 1; n <= ChooseLevelMenu.LevelCount; n++)
        {
            Vector2 at = LevelPlace(n);
            // Declared inside the loop so that each click handler keeps its own level name;
            // capturing n instead would give every button the value n has after the loop.
            string level = ChooseLevelMenu.LevelName(n);
            UiButton button = UiLook.MenuButton(ui, panel.Object, level + "Button", "#LEVEL" + n, "Fase " + n, UiAnchor.Center, at, LevelButtonSize, () => menu.LoadLevel(level));
            chooser.SetButton(n, button.Object);
            first ??= button;
        }

        // Joins the scene only once SetButton has given it the button of every level.
        panel.Object.Add(chooser);
        ui.Screen(panel.Object.Parent!, Back(ui, panel.Object, menu.BackToMenu), first);
        return panel.Object.Parent!;
    }

    /// <summary>The options; <paramref name="back"/> is where its back button leads once the options are saved, the title by default.</summary>
    public static SceneObject Options(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu, Action? back = null)
    {
        UiImage panel = Panel(stage, ui, parent, "OptionsPanel", "#OPTIONS", "Opções");
        // Without settings in the stage both sliders start at full volume, 1.
        GameSettings? settings = GameSettings.GetInstance(stage);
        UiSlider game = Row(ui, panel.Object, GameSettings.GameVolumeSliderName, "#GAMEVOLUME", "Volume do jogo", 170, settings?.SET_GameVolume ?? 1f, menu);
        Row(ui, panel.Object, GameSettings.MusicVolumeSliderName, "#MUSICVOLUME", "Volume da música", 50, settings?.SET_MusicVolume ?? 1f, menu);

        UiLook.MenuText(ui, panel.Object, "LanguageLabel", "#LANGUAGE", "Idioma", UiAnchor.Center, new Vector2(-300, -90), new Vector2(420, 80), align: UiHAlign.Left);
        // The pair spans -85 to 495 from the panel's centre, the same as the sliders above (205
        // plus or minus 290). The names of the languages are plain labels with no menu key, so
        // they read the same in either language.
        UiButton pt = ui.Button(panel.Object, "PortugueseButton", "Português", UiAnchor.Center, new Vector2(55, -90), new Vector2(280, 92), () => menu._SetGameLanguage(0));
        UiButton en = ui.Button(panel.Object, "EnglishButton", "English", UiAnchor.Center, new Vector2(355, -90), new Vector2(280, 92), () => menu._SetGameLanguage(1));
        // MenuButton insets its own label; these two come straight from ui.Button and need it done
        // by hand.
        UiLook.Inset(pt.Object.FindChild("Label")!);
        UiLook.Inset(en.Object.FindChild("Label")!);
        LanguageMark.Under(stage, ui, pt, en);

        // The options are kept when the player leaves them, as the save holds them.
        Action leave = back ?? menu.BackToMenu;
        // Saves before leaving, so the save is requested while the options are still the open
        // screen, wherever the back action leads.
        UiButton backButton = Back(ui, panel.Object, () =>
        {
            menu._SaveGame();
            leave();
        });
        ui.Screen(panel.Object.Parent!, backButton, game);
        return panel.Object.Parent!;
    }

    public static SceneObject Credits(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiImage panel = Panel(stage, ui, parent, "CreditsPanel", "#CREDITSTITLE", "Créditos");
        TitleScreen.Logo(stage, ui, panel.Object, new Vector2(0, 128), CreditsLogoSize);
        UiText story = UiLook.MenuText(ui, panel.Object, "CreditsText", "#CREDITS", "História e Jogo Criados por Vilmo Tarask.", UiAnchor.Center, new Vector2(0, -8), new Vector2(1040, 100), 50f);
        // MenuText gives the builder's bold font, so the credits set their own fonts afterwards.
        story.Font = GameContent.Of(stage).TitleFont;
        story.ShrinkToFit = true;
        UiText fonts = UiLook.MenuText(ui, panel.Object, "FontsText", "#FONTSCREDIT", "Letras: Alegreya e Nunito.", UiAnchor.Center, new Vector2(0, -88), new Vector2(1040, 60), 30f);
        fonts.Font = GameContent.Of(stage).TextFont;
        fonts.ShrinkToFit = true;

        // Starts with an empty click action because the HyperLink lives on the button's own object
        // and can be added only once the button exists; the real handler is attached below.
        UiButton link = UiLook.MenuButton(ui, panel.Object, "WebsiteButton", "#WEBSITE", "Visitar o site", UiAnchor.Center, new Vector2(0, -170), new Vector2(480, 90), () => { });
        HyperLink hyperLink = link.Object.Add(new HyperLink());
        link.Clicked += () => hyperLink.OpenLink();
        UiButton back = Back(ui, panel.Object, menu.BackToMenu);
        // Sits on the panel and not on the button it switches off, so it is still enabled with the
        // panel and can bring the button back.
        panel.Object.Add(new LinkButtonShown { Link = hyperLink });
        // Back serves as the first control too, since the link button may be hidden.
        ui.Screen(panel.Object.Parent!, back, back);
        return panel.Object.Parent!;
    }

    /// <summary>Where the button of level <paramref name="n"/> stands: five to a row, from the top left.</summary>
    private static Vector2 LevelPlace(int n)
    {
        // Levels count from 1, so n - 1 gives the place: level 7 is column 1, row 1, at x = -1 *
        // 224 = -224 and y = 80 - 150 = -70.
        int column = (n - 1) % LevelsPerRow, row = (n - 1) / LevelsPerRow;
        return new Vector2((column - 2) * (LevelButtonSize.X + LevelGap), 80 - (row * (LevelButtonSize.Y + LevelGap + 16)));
    }

    /// <summary>
    /// Draws a faded button with a padlock, using the same picture, border and size as a real level
    /// button so that the button covers it exactly. Neither image takes the pointer.
    /// </summary>
    private static void LockedSlot(Stage stage, UiBuilder ui, SceneObject panel, Vector2 at)
    {
        UiImage slot = ui.Image(panel, "LockedSlot", ui.ButtonSprite, UiAnchor.Center, at, LevelButtonSize, LockedColor);
        // Slicing needs a picture; when the builder has no button sprite the slot stays a plain
        // tinted box.
        slot.Type = ui.ButtonSprite is null ? UiImageType.Simple : UiImageType.Sliced;
        slot.Border = ui.ButtonBorder;
        slot.RaycastTarget = false;
        UiImage padlock = ui.Image(slot.Object, "Lock", UiLook.Picture(stage, "ui/lock"), UiAnchor.Center, new Vector2(0, 4), new Vector2(44, 52), LockedColor);
        padlock.PreserveAspect = true;
        padlock.RaycastTarget = false;
    }

    /// <summary>A panel over a dimmed window; the returned object is the whole, which the menu shows and hides.</summary>
    internal static UiImage Panel(Stage stage, UiBuilder ui, SceneObject parent, string name, string key, string fallback)
    {
        UiRect whole = ui.Group(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);

        // Reaches past the safe area to the window's edges, whatever its shape.
        ui.Image(whole.Object, "Dim", null, UiAnchor.Stretch, Vector2.Zero, new Vector2(DimReach), DimColor).RaycastTarget = false;
        UiImage panel = ui.Panel(whole.Object, "Panel", UiAnchor.Center, Vector2.Zero, PanelSize);
        UiLook.Heading(stage, ui, panel.Object, key, fallback, new Vector2(0, -46), PanelSize.X - 120);
        return panel;
    }

    internal static UiButton Back(UiBuilder ui, SceneObject panel, Action onClick) =>
        UiLook.MenuButton(ui, panel, "BackButton", "#BACK", "Voltar", UiAnchor.Bottom, new Vector2(0, 56), BackButtonSize, onClick);

    /// <summary>
    /// Lays out a label and its slider at height y. The handler added here only plays the tick; it
    /// does not store the volume.
    /// </summary>
    private static UiSlider Row(UiBuilder ui, SceneObject panel, string name, string key, string fallback, float y, float value, MainMenu menu)
    {
        UiLook.MenuText(ui, panel, name + "Label", key, fallback, UiAnchor.Center, new Vector2(-300, y), new Vector2(420, 80), align: UiHAlign.Left);
        UiSlider slider = UiLook.Slider(ui, panel, name, new Vector2(205, y), new Vector2(580, 28), value);
        // Captured by the handler, so each slider keeps its own time. Negative infinity lets the
        // first change tick at once.
        double lastTick = double.NegativeInfinity;
        slider.ValueChanged += _ =>
        {
            // Unscaled time keeps the ticks coming if game time is slowed or stopped. With changes
            // at 1.00, 1.05 and 1.10 seconds the first and last sound; the middle one is dropped
            // and does not restart the wait.
            double now = slider.Stage.Clock.UnscaledTime;
            if (now - lastTick >= SliderTickSeconds)
            {
                lastTick = now;
                menu._PlayUISound("buttonClick2");
            }
        };
        return slider;
    }
}
