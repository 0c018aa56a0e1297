/*
 * Builds the skills screen once, hidden, and returns the object that the pause panel's Skills
 * button opens. Build makes one PlayerUpgradesMenus for the screen, and the shared pieces and rows
 * store in it, or point back to it, as they are made. Line lays out a column with two slots, and
 * Row turns a Step into a button, its Skill and its description. A click on a slot goes to
 * SelectSkill on the menus, and the buy button and the dialog lead on from there. The selected
 * panel must exist before the lines, because the descriptions are built inside it.
 */
using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Menus;
using Mossgate.Gameplay.Ui.Skills;
using Mossgate.Gameplay.Ui.Translations;
using static Mossgate.Gameplay.Ui.Skills.SkillsShopManager;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// The skills screen of the pause menu: four lines of two steps each (special attacks, shield, bow, healing), the
/// bow's line only once the bow is owned. Choosing a step shows its description and price; the second step of a
/// line opens when its first is bought.
/// </summary>
public static class SkillsScreenTemplate
{
    public const string ObjectName = "SkillsMenu";

    public static readonly Vector2 PanelSize = new(1700, 1000);
    /// <summary>
    /// Wide enough for a slot of 170 and tall enough for the heading and two slots; the places in
    /// Line are measured from this column's middle.
    /// </summary>
    public static readonly Vector2 ColumnSize = new(290, 520);
    public static readonly Vector2 SelectedPanelSize = new(1560, 176);

    /// <summary>The lines stand in a group set off to the right, so the four columns of the bow's layout sit centred.</summary>
    public static readonly Vector2 LinesOffset = new(92, 80);

    /// <summary>The three lines' places before the bow is owned; with it they move to the shop's four-column places.</summary>
    public static readonly Vector2 SpecialColumn = new(-562, 0);
    /// <summary>
    /// With the offset of 92 added, the special, shield and health columns stand at -470, 0 and
    /// 470, evenly about the panel's middle.
    /// </summary>
    public static readonly Vector2 ShieldColumn = new(-92, 0);
    /// <summary>
    /// With the offset this is 195, so the column spans 50 to 340 and would run into the health
    /// column, which begins at 325. It fits only when the other columns have moved.
    /// </summary>
    public static readonly Vector2 RangeColumn = new(103, 0);
    public static readonly Vector2 HealthColumn = new(378, 0);

    /// <summary>
    /// The panel is 176 high, so its top is at -160, 15 below the lowest slots, which end at -145
    /// once the lines' offset of 80 is counted.
    /// </summary>
    public static readonly Vector2 SelectedPanelAt = new(0, -248);

    private static readonly Color Connector = new(0.79f, 0.56f, 0.23f, 0.85f);

    public static SceneObject Build(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        // This screen has its own menus object; the stats screen makes another, so the chosen row
        // and the price texts of the two never mix.
        var menus = new PlayerUpgradesMenus();
        (SceneObject whole, UiImage panel) = ShopPieces.Screen(stage, ui, parent, ObjectName, "#SKILLS", "Habilidades", PanelSize, menus);
        UiRect lines = ui.Group(panel.Object, "SkillLines", UiAnchor.Center, LinesOffset, Vector2.Zero);
        SceneObject selected = ShopPieces.SelectedPanel(stage, ui, panel.Object, SelectedPanelAt, SelectedPanelSize, menus);

        var special = Line(stage, ui, lines.Object, "SpecialSkillRow", "#SPECIALLINE", "Golpes especiais", SpecialColumn, selected, menus,
            new Step(SkillType.SpecialSkill1, "ui/skill/special1", "#SPECIALSKILL1", 150),
            new Step(SkillType.SpecialSkill2, "ui/skill/special2", "#SPECIALSKILL2", 350));
        var shield = Line(stage, ui, lines.Object, "ShieldSkillRow", "#SHIELDLINE", "Escudo", ShieldColumn, selected, menus,
            new Step(SkillType.ShieldSkill1, "ui/skill/shield1", "#SHIELDSKILL1", 120),
            new Step(SkillType.ShieldSkill2, "ui/skill/shield2", "#SHIELDSKILL2", 300));
        var range = Line(stage, ui, lines.Object, "RangeSkillRow", "#RANGELINE", "Arco", RangeColumn, selected, menus,
            new Step(SkillType.RangeSkill1, "ui/skill/range1", "#RANGESKILL1", 150),
            new Step(SkillType.RangeSkill2, "ui/skill/range2", "#RANGESKILL2", 350));
        var health = Line(stage, ui, lines.Object, "HealthSkillRow", "#HEALTHLINE", "Cura", HealthColumn, selected, menus,
            new Step(SkillType.HealthSkill1, "ui/skill/health1", "#HEALTHSKILL1", 100),
            new Step(SkillType.HealthSkill2, "ui/skill/health2", "#HEALTHSKILL2", 250));
        // The menus hold the columns themselves, so that the lines can be moved and the bow's
        // shown without rebuilding the screen.
        menus.specialSkillRow = special.Column;
        menus.shieldSkillRow = shield.Column;
        menus.rangeSkillRow = range.Column;
        menus.healthSkillRow = health.Column;
        range.Column.SetActive(false);

        menus.upgradeParticles = ShopPieces.Burst(stage, ui, panel.Object);
        // Hidden after the lines are built, as no step is chosen yet. Each description has its own
        // hidden state besides, so showing this panel alone brings up no text.
        selected.SetActive(false);
        UiButton back = ShopPieces.Back(ui, panel.Object, menu, whole);
        ShopPieces.Confirm(stage, ui, whole, menus);
        // Back is the screen's way out, and the first special attack has the focus first: its line
        // is there with or without the bow.
        ui.Screen(whole, back, special.First);
        // The menus join the scene last, when the texts, rows, burst and dialog they refer to have
        // been set.
        whole.Add(menus);
        whole.SetActive(false);
        return whole;
    }

    /// <summary>
    /// Builds one column and returns it with its upper button, which Build needs for the first
    /// focus. The first step must be the one that starts open, as it goes on top.
    /// </summary>
    private static (SceneObject Column, UiButton First) Line(Stage stage, UiBuilder ui, SceneObject lines, string name, string key, string fallback, Vector2 at, SceneObject selected, PlayerUpgradesMenus menus, Step first, Step second)
    {
        UiRect column = ui.Group(lines, name, UiAnchor.Center, at, ColumnSize);
        UiText heading = ui.Text(column.Object, "LineName", fallback, UiAnchor.Top, Vector2.Zero, new Vector2(ColumnSize.X, 60), 40f);
        heading.ShrinkToFit = true;
        heading.Color = UiLook.Gold;
        heading.Object.Add(new SetSkillsText { keyString = key, skillText = heading });

        // Fills the gap between the slots exactly: the upper one, at 100, ends at 15 and the lower
        // one, at -140, begins at -55, which is 70 units with their middle at -20. Moving a slot
        // means resizing this.
        UiImage link = ui.Image(column.Object, "Connector", UiLook.Picture(stage, "ui/white"), UiAnchor.Center, new Vector2(0, -20), new Vector2(10, 70), Connector);
        link.RaycastTarget = false;
        UiButton top = Row(stage, ui, column.Object, first, new Vector2(0, 100), selected, menus);
        Row(stage, ui, column.Object, second, new Vector2(0, -140), selected, menus);
        return (column.Object, top);
    }

    /// <summary>
    /// Object names come from the SkillType member, as in "SpecialSkill1Button", so renaming a
    /// member renames the button and its description too.
    /// </summary>
    private static UiButton Row(Stage stage, UiBuilder ui, SceneObject column, Step step, Vector2 at, SceneObject selected, PlayerUpgradesMenus menus)
    {
        (UiButton button, _) = ShopPieces.Slot(stage, ui, column, step.Type + "Button", step.Icon, UiAnchor.Center, at, ShopPieces.SlotSize);
        // The key also serves as the description's fallback, so the key itself is the text until a
        // translation is set.
        var skill = new Skill
        {
            upgradeMenuScript = menus,
            button = button,
            skillType = step.Type,
            skillState = IsSecondStep(step.Type) ? SkillState.Locked : SkillState.Avaiable,
            price = step.Price,
            skillPropertiesPanel = ShopPieces.Description(ui, selected, step.Type + "Description", step.Key, step.Key),
        };
        ShopPieces.Dress(stage, skill);
        // The handler holds on to this row's own Skill, so every button selects the step it was
        // built for.
        button.Clicked += () => menus.SelectSkill(skill);
        button.Object.Add(skill);
        return button;
    }

    /// <summary>
    /// Rests on the numbers behind SkillType: a first step must be even and its second odd, so 2
    /// starts open and 3 starts locked. Inserting a single member ahead of them would swap the two.
    /// </summary>
    private static bool IsSecondStep(SkillType type) => ((int)type % 2) == 1;

    /// <summary>
    /// What sets one step apart from another; Key names its description and Price is in coins.
    /// </summary>
    private readonly record struct Step(SkillType Type, string Icon, string Key, int Price);
}
