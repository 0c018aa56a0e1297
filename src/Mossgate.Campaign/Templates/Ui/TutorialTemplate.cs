using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// A tutorial: a trigger area in the level and its panel at the top of the screen, clear of the hero and the
/// lower corners; one page a text key, turned by the next button (or Enter, which lands on it). The pages speak of
/// "the Dash button" and the like, so the panel shows that on-screen button with the key printed under it on the HUD.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>Under the menus, so a pause opened over a tutorial draws on top.</summary>
    public const int SortingOrder = 40;

    public static readonly Vector2 PanelSize = new(1200, 330);
    public static readonly Vector2 PageSize = new(1100, 170);
    public static readonly Vector2 NextButtonSize = new(300, 84);

    /// <summary>The panel's top edge below the screen's, and the page's below the panel's.</summary>
    public const float TopGap = 40f;

    /// <summary>The next button's distance in from the panel's lower right corner.</summary>
    public static readonly Vector2 NextButtonInset = new(-40, 36);

    public const float PageTextSize = 46f;

    /// <summary>The button's picture at the panel's lower left, and the key beside it.</summary>
    public static readonly Vector2 ButtonHintInset = new(40, 26);
    public const float ButtonHintSize = 96f;
    public const float ButtonHintKeySize = 44f;
    public const float ButtonHintKeyWidth = 170f;

    /// <summary>
    /// An area of <paramref name="size"/> at <paramref name="at"/> that shows the pages of <paramref name="keys"/>,
    /// with the on-screen button they teach, if any.
    /// </summary>
    public static Tutorial Create(Stage stage, string name, Vector2 at, Vector2 size, (string Picture, string Key)? button, params string[] keys)
    {
        SceneObject area = stage.Create(name);
        area.Position = at;
        BoxCollider trigger = area.Add(new BoxCollider { Size = size, IsTrigger = true });
        var tutorial = new Tutorial { Trigger = trigger };

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(name + "Canvas", SortingOrder);
        UiImage panel = ui.Panel(canvas.Object, "TutorialPanel", UiAnchor.Top, new Vector2(0, -TopGap), PanelSize);
        tutorial.tutorialPages = [.. keys.Select((key, i) => Page(stage, ui, panel.Object, key, i))];
        if (button is { } taught)
        {
            ButtonHint(stage, ui, panel.Object, taught);
        }

        UiButton next = UiLook.MenuButton(ui, panel.Object, "NextPageButton", "#NEXTPAGE", "Próximo", UiAnchor.BottomRight, NextButtonInset, NextButtonSize, tutorial.TurnPage);
        // The scene's binding: a tutorial read to its end is switched off, so it never stops the hero twice.
        next.Clicked += () =>
        {
            if (!panel.Object.ActiveSelf)
            {
                trigger.Enabled = false;
            }
        };

        // No cancel button of its own: Escape still pauses over a tutorial.
        ui.Screen(panel.Object, firstSelected: next);
        tutorial.tutorialGroup = panel.Object;
        panel.Object.SetActive(false);
        return area.Add(tutorial);
    }

    /// <summary>The on-screen button's picture at the panel's lower left, with its keyboard key beside it.</summary>
    public static void ButtonHint(Stage stage, UiBuilder ui, SceneObject panel, (string Picture, string Key) button)
    {
        UiImage picture = ui.Image(panel, "ButtonHint", UiLook.Picture(stage, "ui/button_round/" + button.Picture), UiAnchor.BottomLeft,
            ButtonHintInset + new Vector2(ButtonHintSize * 0.5f), new Vector2(ButtonHintSize));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        UiText key = ui.Text(panel, "ButtonHintKey", button.Key, UiAnchor.BottomLeft,
            ButtonHintInset + new Vector2(ButtonHintSize + (ButtonHintKeyWidth * 0.5f), ButtonHintSize * 0.5f), new Vector2(ButtonHintKeyWidth, ButtonHintSize), ButtonHintKeySize);
        key.Color = UiLook.Parchment;
    }

    private static SceneObject Page(Stage stage, UiBuilder ui, SceneObject panel, string key, int index)
    {
        UiText text = ui.Text(panel, "Page" + (index + 1), key, UiAnchor.Top, new Vector2(0, -TopGap), PageSize, PageTextSize);
        text.Font = GameContent.Of(stage).TextFont;
        text.WordWrap = true;
        text.ShrinkToFit = true;
        text.Object.Add(new SetTutorialsText { keyString = key, tutorialText = text });
        text.Object.SetActive(false);
        return text.Object;
    }
}
