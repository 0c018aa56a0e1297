/*
 * Builds the stats screen once, hidden, and returns the object that the pause panel's Stats button
 * opens. Build stacks four strips from the top: Stat makes the three that can be bought, Health
 * the one that grows by essences, and both start from Strip for the frame, icon and name. The stat
 * lines' Skills and the selected panel work through one PlayerUpgradesMenus, so a click on a plus
 * leads to SelectSkill and from there to the shared price, buy button and dialog. The selected
 * panel has to come before the stat lines, whose descriptions are built inside it.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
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
/// The stats screen of the pause menu: attack, defence and stamina, each with its levels as pips, the next
/// level's gain and its buy button; and the health line, which grows by the life essences shown beside it.
/// </summary>
public static class StatsScreenTemplate
{
    public const string ObjectName = "StatsMenu";

    public static readonly Vector2 PanelSize = new(1700, 1000);
    public static readonly Vector2 StripSize = new(1400, 116);
    public static readonly Vector2 IconSize = new(96, 96);
    public static readonly Vector2 UpgradeButtonSize = new(100, 100);
    public static readonly Vector2 PipSize = new(44, 44);
    public static readonly Vector2 EssenceSize = new(48, 58);
    public static readonly Vector2 SelectedPanelSize = new(1500, 160);
    /// <summary>
    /// At 160 high its top is at -172, 14 below the health strip, which ends at -158. A fifth strip
    /// would overlap it.
    /// </summary>
    public static readonly Vector2 SelectedPanelAt = new(0, -252);

    /// <summary>The price of each stat line's second level.</summary>
    public const int SecondLevelPrice = 200;

    /// <summary>Levels that can be bought on a stat line, one pip each.</summary>
    public const int StatPips = 3;

    public const float FirstStripY = 284f;
    /// <summary>
    /// A strip is 116 high, so this step leaves 12 between strips; rows 0 to 3 stand at 284, 156,
    /// 28 and -100.
    /// </summary>
    public const float StripStep = 128f;

    private static readonly Color StripTint = new(0.55f, 0.6f, 0.72f, 0.35f);

    public static SceneObject Build(Stage stage, UiBuilder ui, SceneObject parent, MainMenu menu)
    {
        var menus = new PlayerUpgradesMenus();
        (SceneObject whole, UiImage panel) = ShopPieces.Screen(stage, ui, parent, ObjectName, "#STATS", "Atributos", PanelSize, menus);
        SceneObject selected = ShopPieces.SelectedPanel(stage, ui, panel.Object, SelectedPanelAt, SelectedPanelSize, menus);

        // The index sets the strip's height on the panel, so it must differ from line to line. The
        // attack line's button is kept for the first focus.
        UiButton first = Stat(stage, ui, panel.Object, 0, new Line("Attack", "ui/skill/attack", "#ATTACKNAME", "Ataque", "#ATTACKSTAT", SkillType.AtkLV2, "+2"), selected, menus);
        Stat(stage, ui, panel.Object, 1, new Line("Defense", "ui/skill/defense", "#DEFENSENAME", "Defesa", "#DEFENSESTAT", SkillType.DefLV2, "+1"), selected, menus);
        Stat(stage, ui, panel.Object, 2, new Line("Stamina", "ui/skill/stamina", "#STAMINANAME", "Energia", "#STAMINASTAT", SkillType.StamLV2, "+5"), selected, menus);
        Health(stage, ui, panel.Object, 3, menus);

        menus.upgradeParticles = ShopPieces.Burst(stage, ui, panel.Object);
        selected.SetActive(false);
        UiButton back = ShopPieces.Back(ui, panel.Object, menu, whole);
        ShopPieces.Confirm(stage, ui, whole, menus);
        ui.Screen(whole, back, first);
        // Attached once the pieces above have filled its fields, then hidden with the whole screen
        // until the pause panel opens it.
        whole.Add(menus);
        whole.SetActive(false);
        return whole;
    }

    /// <summary>
    /// Builds one line that can be bought and returns its button. The Skill is made before the
    /// button, since the pips and the gain text are stored in it on the way; its button fields are
    /// filled in further down.
    /// </summary>
    private static UiButton Stat(Stage stage, UiBuilder ui, SceneObject panel, int index, Line line, SceneObject selected, PlayerUpgradesMenus menus)
    {
        SceneObject strip = Strip(stage, ui, panel, index, line.Name + "Stat", line.Icon, line.NameKey, line.NameFallback);
        var skill = new Skill
        {
            upgradeMenuScript = menus,
            skillType = line.Type,
            skillState = SkillState.Avaiable,
            price = SecondLevelPrice,
            skillPropertiesPanel = ShopPieces.Description(ui, selected, line.Name + "Description", line.DescriptionKey, line.DescriptionKey),
        };

        for (int i = 0; i < StatPips; i++)
        {
            // Pips stand 58 apart and are 44 wide, so three of them run from 440 to 600, clear of
            // the gain text at 660. A fifth pip would reach into it.
            Vector2 at = new(440 + (i * 58), 0);
            ui.Image(strip, "PipSocket", UiLook.Picture(stage, "ui/pip/empty"), UiAnchor.Left, at, PipSize).RaycastTarget = false;
            UiImage lit = ui.Image(strip, "Pip", UiLook.Picture(stage, "ui/pip/filled"), UiAnchor.Left, at, PipSize);
            lit.RaycastTarget = false;
            // The lit pip lies on its socket and is switched off by its image alone, so the empty
            // socket shows until the level is bought. The list runs from left to right, so the
            // first entry is the first level.
            lit.Enabled = false;
            skill.statsPoints.Add(lit);
        }

        skill.incrementText = ui.Text(strip, "Increment", line.Gain, UiAnchor.Left, new Vector2(660, 0), new Vector2(520, 80), 42f, UiHAlign.Left);
        skill.incrementText.Color = UiLook.Gold;
        skill.incrementText.ShrinkToFit = true;

        (UiButton button, UiImage mark) = ShopPieces.Slot(stage, ui, strip, line.Name + "UpgradeButton", "ui/plus", UiAnchor.Right, new Vector2(-16, 0), UpgradeButtonSize);
        // Slot has made the frame the target graphic; from here the button tints the mark instead.
        // This must come after Slot, which sets up the frame through that same property.
        button.TargetGraphic = mark;
        skill.button = button;
        skill.buttonImage = mark;
        ShopPieces.Dress(stage, skill);

        // The slot keeps its frame; the mark inside it, which the button tints, shows whether the line can still grow.
        skill.lockedSkill = UiLook.Picture(stage, "ui/lock");
        skill.avaiableSkill = UiLook.Picture(stage, "ui/plus");
        // A line with nothing left to buy has no mark, so code that puts this picture on
        // buttonImage has to accept null.
        skill.purchasedSkill = null;
        button.Clicked += () => menus.SelectSkill(skill);
        button.Object.Add(skill);
        return button;
    }

    /// <summary>The health line: the essences found towards the next health level, and how they are found.</summary>
    private static void Health(Stage stage, UiBuilder ui, SceneObject panel, int index, PlayerUpgradesMenus menus)
    {
        SceneObject strip = Strip(stage, ui, panel, index, "HealthStat", "ui/hud_heart", "#HEALTHNAME", "Saúde");
        // No button, price or description is set: this line cannot be chosen or bought on this
        // screen, and it starts locked.
        var skill = new Skill { upgradeMenuScript = menus, skillType = SkillType.HealthLV2, skillState = SkillState.Locked, healthStat = true };
        for (int i = 0; i < Skill.EssencesPerLevel; i++)
        {
            // Essences stand 60 apart and are 48 wide, so four end at 668, before the hint at 700;
            // a fifth would run under it.
            Vector2 at = new(440 + (i * 60), 2);
            ui.Image(strip, "EssenceSocket", UiLook.Picture(stage, "ui/essence_socket"), UiAnchor.Left, at, EssenceSize).RaycastTarget = false;
            UiImage found = ui.Image(strip, "Essence", UiLook.Picture(stage, "ui/essence"), UiAnchor.Left, at, EssenceSize);
            found.RaycastTarget = false;
            // Here the whole object is switched off, not just its image as with the pips, because
            // foundEssences holds objects. The socket beneath stays visible.
            found.Object.SetActive(false);
            skill.foundEssences.Add(found.Object);
        }

        // The fallback wording names the number 4 itself, so it has to be kept in step with
        // EssencesPerLevel, and so does the translated text.
        UiText how = ui.Text(strip, "HealthHint", "Colete 4 Essências Vitais", UiAnchor.Left, new Vector2(700, 0), new Vector2(680, 110), 30f, UiHAlign.Left);
        how.WordWrap = true;
        how.ShrinkToFit = true;
        how.Font = GameContent.Of(stage).TextFont;
        how.Object.Add(new SetTutorialsText { keyString = "#HEALTHTUTORIAL1", tutorialText = how });
        // With no button to carry it, the Skill goes on the strip.
        strip.Add(skill);
    }

    /// <summary>
    /// Lays out the part that the four lines share, measured from the left edge: the icon from 20
    /// to 116 and the name from 148 to 418, which leaves the space from 440 on for pips or
    /// essences. The strip ignores the pointer, so a line reacts only on its button.
    /// </summary>
    private static SceneObject Strip(Stage stage, UiBuilder ui, SceneObject panel, int index, string name, string icon, string key, string fallback)
    {
        UiImage strip = ui.Image(panel, name, UiLook.Picture(stage, "ui/panel_light"), UiAnchor.Center, new Vector2(0, FirstStripY - (index * StripStep)), StripSize, StripTint);
        strip.Type = UiImageType.Sliced;
        strip.Border = UiEdges.All(24);
        strip.RaycastTarget = false;
        UiImage picture = ui.Image(strip.Object, "Icon", UiLook.Picture(stage, icon), UiAnchor.Left, new Vector2(20, 0), IconSize);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        UiText title = ui.Text(strip.Object, "Name", fallback, UiAnchor.Left, new Vector2(148, 0), new Vector2(270, 80), 44f, UiHAlign.Left);
        title.ShrinkToFit = true;
        title.Object.Add(new SetSkillsText { keyString = key, skillText = title });
        return strip.Object;
    }

    /// <summary>
    /// What sets one stat line apart. Name is a stem for object names, as in "AttackStat" and
    /// "AttackUpgradeButton", while the player reads NameKey's text; Gain is display text and
    /// changes no stat.
    /// </summary>
    private readonly record struct Line(string Name, string Icon, string NameKey, string NameFallback, string DescriptionKey, SkillType Type, string Gain);
}
