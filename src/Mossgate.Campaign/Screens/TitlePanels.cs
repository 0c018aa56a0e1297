using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens.Title;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Campaign.Screens;

/// <summary>The title's three panels: the level chooser, the options and the credits, each with its back button.</summary>
public static class TitlePanels
{
    public static readonly Vector2 PanelSize = new(1180, 780);
    public static readonly Vector2 LevelButtonSize = new(200, 110);
    public static readonly Vector2 BackButtonSize = new(380, 96);

    /// <summary>Space between level buttons.</summary>
    public const float LevelGap = 24f;

    public const int LevelsPerRow = 5;

    /// <summary>Seconds between two slider ticks, so a drag does not rattle.</summary>
    public const double SliderTickSeconds = 0.09;

    public static SceneObject ChooseLevel(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiImage panel = Panel(stage, ui, parent, "ChooseLevelPanel", "#CHOOSELEVEL", "Escolher Level");
        var chooser = new ChooseLevelMenu();
        UiButton? first = null;
        for (int n = 1; n <= ChooseLevelMenu.LevelCount; n++)
        {
            int column = (n - 1) % LevelsPerRow, row = (n - 1) / LevelsPerRow;
            var at = new Vector2((column - 2) * (LevelButtonSize.X + LevelGap), 80 - (row * (LevelButtonSize.Y + LevelGap + 16)));
            string level = ChooseLevelMenu.LevelName(n);
            UiButton button = UiLook.MenuButton(ui, panel.Object, level + "Button", "#LEVEL" + n, "Fase " + n, UiAnchor.Center, at, LevelButtonSize, () => menu.LoadLevel(level));
            chooser.SetButton(n, button.Object);
            first ??= button;
        }

        panel.Object.Add(chooser);
        ui.Screen(panel.Object, Back(ui, panel.Object, menu.BackToMenu), first);
        return panel.Object;
    }

    public static SceneObject Options(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiImage panel = Panel(stage, ui, parent, "OptionsPanel", "#OPTIONS", "Opções");
        GameSettings? settings = GameSettings.GetInstance(stage);
        UiSlider game = Row(ui, panel.Object, GameSettings.GameVolumeSliderName, "#GAMEVOLUME", "Volume do jogo", 170, settings?.SET_GameVolume ?? 1f, menu);
        Row(ui, panel.Object, GameSettings.MusicVolumeSliderName, "#MUSICVOLUME", "Volume da música", 50, settings?.SET_MusicVolume ?? 1f, menu);

        UiLook.MenuText(ui, panel.Object, "LanguageLabel", "#LANGUAGE", "Idioma", UiAnchor.Center, new Vector2(-300, -90), new Vector2(420, 80), align: UiHAlign.Left);
        UiButton pt = ui.Button(panel.Object, "PortugueseButton", "Português", UiAnchor.Center, new Vector2(55, -90), new Vector2(280, 92), () => menu._SetGameLanguage(0));
        UiButton en = ui.Button(panel.Object, "EnglishButton", "English", UiAnchor.Center, new Vector2(355, -90), new Vector2(280, 92), () => menu._SetGameLanguage(1));
        UiLook.Inset(pt.Object.FindChild("Label")!);
        UiLook.Inset(en.Object.FindChild("Label")!);
        LanguageMark.Under(stage, ui, pt, en);

        // The options are kept when the player leaves them, as the save holds them.
        UiButton back = Back(ui, panel.Object, () =>
        {
            menu._SaveGame();
            menu.BackToMenu();
        });
        ui.Screen(panel.Object, back, game);
        return panel.Object;
    }

    public static SceneObject Credits(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        UiImage panel = Panel(stage, ui, parent, "CreditsPanel", "#CREDITSTITLE", "Créditos");
        UiText story = UiLook.MenuText(ui, panel.Object, "CreditsText", "#CREDITS", "História e Jogo Criados por Vilmo Tarask.", UiAnchor.Center, new Vector2(0, 130), new Vector2(980, 150), 52f);
        story.Font = GameContent.Of(stage).TitleFont;
        UiText fonts = UiLook.MenuText(ui, panel.Object, "FontsText", "#FONTSCREDIT", "Letras: Alegreya e Nunito.", UiAnchor.Center, new Vector2(0, 10), new Vector2(980, 100), 34f);
        fonts.Font = GameContent.Of(stage).TextFont;

        UiButton link = UiLook.MenuButton(ui, panel.Object, "WebsiteButton", "#WEBSITE", "Visitar o site", UiAnchor.Center, new Vector2(0, -120), new Vector2(480, 96), () => { });
        HyperLink hyperLink = link.Object.Add(new HyperLink());
        link.Clicked += () => hyperLink.OpenLink();
        UiButton back = Back(ui, panel.Object, menu.BackToMenu);
        panel.Object.Add(new LinkButtonShown { Link = hyperLink });
        ui.Screen(panel.Object, back, back);
        return panel.Object;
    }

    private static UiImage Panel(Stage stage, UiBuilder ui, SceneObject parent, string name, string key, string fallback)
    {
        UiImage panel = ui.Panel(parent, name, UiAnchor.Center, Vector2.Zero, PanelSize);
        UiLook.Heading(stage, ui, panel.Object, key, fallback, new Vector2(0, -46), PanelSize.X - 120);
        return panel;
    }

    private static UiButton Back(UiBuilder ui, SceneObject panel, Action onClick) =>
        UiLook.MenuButton(ui, panel, "BackButton", "#BACK", "Voltar", UiAnchor.Bottom, new Vector2(0, 56), BackButtonSize, onClick);

    private static UiSlider Row(UiBuilder ui, SceneObject panel, string name, string key, string fallback, float y, float value, MainMenu menu)
    {
        UiLook.MenuText(ui, panel, name + "Label", key, fallback, UiAnchor.Center, new Vector2(-300, y), new Vector2(420, 80), align: UiHAlign.Left);
        UiSlider slider = UiLook.Slider(ui, panel, name, new Vector2(205, y), new Vector2(580, 28), value);
        double lastTick = double.NegativeInfinity;
        slider.ValueChanged += _ =>
        {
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
