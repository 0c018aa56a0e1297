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
/// A tutorial: a trigger area in the level and its panel low on the screen, one page a text key, turned by the
/// next button (or Enter, which lands on it).
/// </summary>
public static class TutorialTemplate
{
    /// <summary>Under the menus, so a pause opened over a tutorial draws on top.</summary>
    public const int SortingOrder = 40;

    public static readonly Vector2 PanelSize = new(1240, 360);
    public static readonly Vector2 PageSize = new(1120, 190);
    public static readonly Vector2 NextButtonSize = new(320, 88);

    /// <summary>The panel's distance up from the bottom of the screen.</summary>
    public const float PanelLift = 230f;

    public const float PageTextSize = 46f;

    /// <summary>An area of <paramref name="size"/> at <paramref name="at"/> that shows the pages of <paramref name="keys"/>.</summary>
    public static Tutorial Create(Stage stage, string name, Vector2 at, Vector2 size, params string[] keys)
    {
        SceneObject area = stage.Create(name);
        area.Position = at;
        BoxCollider trigger = area.Add(new BoxCollider { Size = size, IsTrigger = true });
        var tutorial = new Tutorial { Trigger = trigger };

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(name + "Canvas", SortingOrder);
        UiImage panel = ui.Panel(canvas.Object, "TutorialPanel", UiAnchor.Bottom, new Vector2(0, PanelLift), PanelSize);
        tutorial.tutorialPages = [.. keys.Select((key, i) => Page(stage, ui, panel.Object, key, i))];
        UiButton next = UiLook.MenuButton(ui, panel.Object, "NextPageButton", "#NEXTPAGE", "Próximo", UiAnchor.BottomRight, new Vector2(-200, 64), NextButtonSize, tutorial.TurnPage);
        ui.Screen(panel.Object, next, next);
        tutorial.tutorialGroup = panel.Object;
        panel.Object.SetActive(false);
        return area.Add(tutorial);
    }

    private static SceneObject Page(Stage stage, UiBuilder ui, SceneObject panel, string key, int index)
    {
        UiText text = ui.Text(panel, "Page" + (index + 1), key, UiAnchor.Top, new Vector2(0, -130), PageSize, PageTextSize);
        text.Font = GameContent.Of(stage).TextFont;
        text.WordWrap = true;
        text.ShrinkToFit = true;
        text.Object.Add(new SetTutorialsText { keyString = key, tutorialText = text });
        text.Object.SetActive(false);
        return text.Object;
    }
}
