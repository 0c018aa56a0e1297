/*
 * Builds the bow's tutorial panel, switched off, and leaves its control to a GetBowReaction: Build
 * gives the reaction the page objects and the panel, and the next button calls its TurnPage.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Interactables;

/// <summary>The bow's tutorial: the tutorial panel at the top of the screen, its next button turning the bow's pages.</summary>
public static class BowTutorial
{
    public static readonly string[] DefaultPages = ["#RANGETUTORIAL1", "#RANGETUTORIAL2", "#RANGETUTORIAL3"];

    public static void Build(Stage stage, string name, GetBowReaction bow, string[] pages)
    {
        // BowTreasure takes its pages as params, so a call that names none arrives here as an
        // empty array and gets the three default keys.
        if (pages.Length == 0)
        {
            pages = DefaultPages;
        }

        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas(name + "Tutorial", TutorialTemplate.SortingOrder);
        UiImage panel = ui.Panel(canvas.Object, "BowTutorialPanel", UiAnchor.Top, new Vector2(0, -TutorialTemplate.TopGap), TutorialTemplate.PanelSize);
        // The pages keep the order of the keys, so the order of the array is the reading order.
        bow.tutorialPages = [.. pages.Select((key, i) => Page(stage, ui, panel.Object, key, i))];
        TutorialTemplate.ButtonHint(stage, ui, panel.Object, HudTouch.Bow);
        UiButton next = UiLook.MenuButton(ui, panel.Object, "BowNextPageButton", "#NEXTPAGE", "Próximo", UiAnchor.BottomRight,
            TutorialTemplate.NextButtonInset, TutorialTemplate.NextButtonSize, bow.TurnPage);
        ui.Screen(panel.Object, firstSelected: next);
        bow.tutorialGroup = panel.Object;
        // The panel and each page are switched off separately, so a text shows only once both its
        // page and the panel are active.
        panel.Object.SetActive(false);
    }

    private static SceneObject Page(Stage stage, UiBuilder ui, SceneObject panel, string key, int index)
    {
        // Names count from 1: index 0 becomes "Page1".
        UiText text = ui.Text(panel, "Page" + (index + 1), key, UiAnchor.Top, new Vector2(0, -TutorialTemplate.TopGap), TutorialTemplate.PageSize, TutorialTemplate.PageTextSize);
        text.Font = GameContent.Of(stage).TextFont;
        text.WordWrap = true;
        text.ShrinkToFit = true;
        text.Object.Add(new SetTutorialsText { keyString = key, tutorialText = text });
        text.Object.SetActive(false);
        return text.Object;
    }
}
