/*
 * Builds the pieces that the skills and the stats screens have in common, and stores the ones that
 * change later on the PlayerUpgradesMenus the caller passes in. Screen comes first; SelectedPanel
 * then goes on the panel it returns, and Description hangs a row's text inside that selected
 * panel. Slot and Dress make a row's button and its state pictures, while Burst and Confirm add
 * the purchase effect and the yes-or-no dialog. Nothing is remembered here between calls.
 * Descriptions, burst and dialog come back hidden; the screen and its selected panel come back
 * shown, and the callers hide them once they are filled.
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

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>What the skills and the stats screens share: the panel with its coins, the chosen row's panel, the confirmation and the purchase effect.</summary>
internal static class ShopPieces
{
    public static readonly Vector2 SlotSize = new(170, 170);
    public static readonly Vector2 ConfirmSize = new(820, 440);
    public static readonly Vector2 DialogButtonSize = new(300, 96);
    public static readonly Vector2 CoinIconSize = new(56, 56);

    /// <summary>The chosen row's panel keeps this much of its right side for the price and the buy button.</summary>
    public const float PriceColumn = 396f;

    public const float DescriptionSize = 36f;

    public static readonly Color DescriptionColor = UiLook.Parchment;

    /// <summary>A screen of the pause menu: dimmed window, panel, heading and the coins held in its top right corner.</summary>
    public static (SceneObject Whole, UiImage Panel) Screen(Stage stage, UiBuilder ui, SceneObject parent, string name, string key, string fallback, Vector2 size, PlayerUpgradesMenus menus)
    {
        // The group, not the panel, is what gets opened and closed: the dimming and the
        // confirmation are its children beside the panel, so they go with it.
        UiRect whole = ui.Group(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // On a Stretch anchor the size is added to the parent's, so DimReach carries the dimming
        // past the group, which itself stands inside the menus' safe area.
        ui.Image(whole.Object, "Dim", null, UiAnchor.Stretch, Vector2.Zero, new Vector2(TitlePanels.DimReach), TitlePanels.DimColor).RaycastTarget = false;
        UiImage panel = ui.Panel(whole.Object, "Panel", UiAnchor.Center, Vector2.Zero, size);
        // The heading is 760 narrower than the panel, 940 on a panel 1700 wide, to keep clear of
        // the coins: their icon reaches 306 in from the right edge (250 plus its width of 56).
        UiLook.Heading(stage, ui, panel.Object, key, fallback, new Vector2(0, -46), size.X - 760);

        UiImage coin = ui.Image(panel.Object, "CoinIcon", UiLook.Picture(stage, "ui/coin_icon"), UiAnchor.TopRight, new Vector2(-250, -66), CoinIconSize);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        // The menus keep this text so that the count can be rewritten; ": 0" is merely what it is
        // built with. A long count shrinks to stay within 180 units.
        menus.playerCrystal = ui.Text(panel.Object, "PlayerCoins", ": 0", UiAnchor.TopRight, new Vector2(-60, -66), new Vector2(180, 70), 44f, UiHAlign.Left);
        menus.playerCrystal.Color = UiLook.Gold;
        menus.playerCrystal.ShrinkToFit = true;
        return (whole.Object, panel);
    }

    /// <summary>The chosen row's panel: its description on the left, the price and the buy button on the right.</summary>
    public static SceneObject SelectedPanel(Stage stage, UiBuilder ui, SceneObject panel, Vector2 at, Vector2 size, PlayerUpgradesMenus menus)
    {
        UiImage box = ui.Image(panel, "SelectedSkillPanel", UiLook.Picture(stage, "ui/panel_light"), UiAnchor.Center, at, size, new Color(0.55f, 0.6f, 0.72f, 0.55f));
        // Sliced with a border of 24, the frame keeps the thickness of its edges while the middle
        // stretches to the size each screen asks for.
        box.Type = UiImageType.Sliced;
        box.Border = UiEdges.All(24);
        box.RaycastTarget = false;
        SceneObject obj = box.Object;

        // This label's left end is where PriceColumn comes from: 256 in from the right plus a
        // width of 140 makes 396. To its right stand the coin, from 248 to 200 in, and the price,
        // from 190 to 40 in. Widening one of them means moving its neighbours and raising
        // PriceColumn, or the description runs under the label.
        UiText label = ui.Text(obj, "PriceLabel", "Preço", UiAnchor.Right, new Vector2(-256, 42), new Vector2(140, 56), 34f, UiHAlign.Right);
        label.ShrinkToFit = true;
        label.Object.Add(new SetSkillsText { keyString = "#PRICE", skillText = label });
        UiImage coin = ui.Image(obj, "PriceCoin", UiLook.Picture(stage, "ui/coin_icon"), UiAnchor.Right, new Vector2(-200, 42), new Vector2(48, 48));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        menus.skillPrice = ui.Text(obj, "SkillPrice", string.Empty, UiAnchor.Right, new Vector2(-40, 42), new Vector2(150, 60), 40f, UiHAlign.Left);
        menus.skillPrice.ShrinkToFit = true;
        menus.affordableColor = UiLook.Parchment;

        // Buying takes two presses: this one calls CallConfirmPanel, and the dialog's Yes calls
        // Purchase. The button's object is stored apart from the panel's, so it can be hidden
        // while the description and price stay up.
        UiButton buy = SkillsButton(ui, obj, "ConfirmSkillButton", "#BUY", "Comprar", UiAnchor.Right, new Vector2(-40, -38), new Vector2(300, 84), menus.CallConfirmPanel);
        menus.skillPanelConfirmButton = buy.Object;
        menus.selectedSkillPanel = obj;
        return obj;
    }

    /// <summary>A row's description, inside the chosen row's panel; shown only while its row is chosen.</summary>
    public static SceneObject Description(UiBuilder ui, SceneObject selectedPanel, string name, string key, string fallback, bool tutorialsTable = false)
    {
        // The width left beside the price column, less 40 at the left edge and 40 before the
        // price: a panel of 1560 gives 1560 - 396 - 80 = 1084, one of 1500 gives 1024. It is read
        // from the panel's own rect, so the panel must already have its final size.
        float width = selectedPanel.Get<UiRect>()!.SizeDelta.X - PriceColumn - 80f;
        UiText text = ui.Text(selectedPanel, name, fallback, UiAnchor.Left, new Vector2(40, 0), new Vector2(width, 150), DescriptionSize, UiHAlign.Left);
        text.WordWrap = true;
        text.ShrinkToFit = true;
        text.Color = DescriptionColor;
        text.Font = GameContent.Of(selectedPanel.Stage).TextFont;
        // The two label types look their key up in different tables, so the flag has to match the
        // table that holds the key.
        TranslatedLabel label = tutorialsTable
            ? new SetTutorialsText { keyString = key, tutorialText = text }
            : new SetSkillsText { keyString = key, skillText = text };
        text.Object.Add(label);
        // Hidden from the start, since the descriptions of a screen's rows lie on the same spot.
        // The caller stores the returned object in its Skill's skillPropertiesPanel.
        text.Object.SetActive(false);
        return text.Object;
    }

    /// <summary>The confirmation over the whole screen: the price, then yes or no.</summary>
    public static SceneObject Confirm(Stage stage, UiBuilder ui, SceneObject whole, PlayerUpgradesMenus menus)
    {
        UiRect dialog = ui.Group(whole, "ConfirmPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Unlike the dimming in Screen, this one stays a raycast target, so that a press beside
        // the dialog lands on it and not on the rows behind.
        ui.Image(dialog.Object, "Dim", null, UiAnchor.Stretch, Vector2.Zero, new Vector2(TitlePanels.DimReach), TitlePanels.DimColor);
        UiImage panel = ui.Panel(dialog.Object, "Panel", UiAnchor.Center, Vector2.Zero, ConfirmSize);
        UiText question = ui.Text(panel.Object, "Question", "Comprar esta melhoria?", UiAnchor.Top, new Vector2(0, -80), new Vector2(ConfirmSize.X - 100, 90), 54f);
        question.Font = GameContent.Of(stage).TitleFont;
        question.Color = UiLook.Gold;
        question.ShrinkToFit = true;
        question.Object.Add(new SetSkillsText { keyString = "#CONFIRMBUY", skillText = question });

        UiImage coin = ui.Image(panel.Object, "Coin", UiLook.Picture(stage, "ui/coin_icon"), UiAnchor.Center, new Vector2(-70, 20), CoinIconSize);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        // The coin ends 42 left of the middle and this text begins 40 left of it, so the two read
        // as one price.
        menus.confirmPrice = ui.Text(panel.Object, "ConfirmPrice", ": 0", UiAnchor.Center, new Vector2(60, 20), new Vector2(200, 70), 48f, UiHAlign.Left);

        // At 170 either side of the middle and 300 wide, the two buttons leave a gap of 40 between
        // them.
        UiButton yes = SkillsButton(ui, panel.Object, "ConfirmYesButton", "#YES", "Sim", UiAnchor.Bottom, new Vector2(-170, 70), DialogButtonSize, menus.Purchase);
        UiButton no = SkillsButton(ui, panel.Object, "ConfirmNoButton", "#NO", "Não", UiAnchor.Bottom, new Vector2(170, 70), DialogButtonSize, menus.CloseConfirmPanel);
        // No is given as the dialog's way out and Yes as the button that has the focus first, so
        // backing out never buys.
        ui.Screen(dialog.Object, no, yes);
        menus.confirmPanelSkill = dialog.Object;
        // Hidden only after the dialog is complete; the menus reach it through confirmPanelSkill.
        dialog.Object.SetActive(false);
        return dialog.Object;
    }

    /// <summary>The purchase effect: a golden glow and sparks, played where the bought row stands.</summary>
    public static SceneObject Burst(Stage stage, UiBuilder ui, SceneObject panel)
    {
        // Glow and sparks hang on one small group, so moving the group to a row carries the whole
        // effect there.
        UiRect group = ui.Group(panel, "UpgradeParticles", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));
        var burst = new UpgradeBurst { tint = UiLook.Gold };
        burst.glow = ui.Image(group.Object, "Glow", UiLook.Picture(stage, "fx/glow"), UiAnchor.Center, Vector2.Zero, new Vector2(320, 320), UiLook.Gold);
        burst.glow.RaycastTarget = false;
        // The eight sparks are built on top of each other in the middle; the list on the burst is
        // the way to reach them one by one.
        for (int i = 0; i < 8; i++)
        {
            UiImage spark = ui.Image(group.Object, "Spark", UiLook.Picture(stage, "fx/star4"), UiAnchor.Center, Vector2.Zero, new Vector2(44, 44), UiLook.Gold);
            spark.RaycastTarget = false;
            burst.sparks.Add(spark);
        }

        group.Object.Add(burst);
        group.Object.SetActive(false);
        return group.Object;
    }

    /// <summary>A row's button: a slot picture that shows the row's state, with the skill's icon in it.</summary>
    public static (UiButton Button, UiImage Icon) Slot(Stage stage, UiBuilder ui, SceneObject parent, string name, string icon, UiAnchor anchor, Vector2 at, Vector2 size)
    {
        UiButton button = ui.Button(parent, name, string.Empty, anchor, at, size);
        // The cast holds as long as the button's target graphic is still its own background image.
        // A caller that wants another graphic tinted, as the stat lines do, must change
        // TargetGraphic after this call.
        UiImage frame = (UiImage)button.TargetGraphic!;
        frame.Type = UiImageType.Simple;
        frame.Sprite = UiLook.Picture(stage, "ui/skill_slot/open");
        frame.Color = Color.White;
        frame.PreserveAspect = true;
        // The icon takes 0.66 of the slot, about 112 units in a slot of 170 and 66 in one of 100,
        // and sits 4 above the middle. It ignores the pointer, so presses reach the button under
        // it.
        UiImage picture = ui.Image(button.Object, "Icon", UiLook.Picture(stage, icon), UiAnchor.Center, new Vector2(0, 4), size * 0.66f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return (button, picture);
    }

    /// <summary>The three slot pictures on a row.</summary>
    public static void Dress(Stage stage, Skill skill)
    {
        // Sets the pictures only; which of them applies depends on the skill's skillState, which
        // the caller sets.
        skill.lockedSkill = UiLook.Picture(stage, "ui/skill_slot/locked");
        skill.avaiableSkill = UiLook.Picture(stage, "ui/skill_slot/open");
        skill.purchasedSkill = UiLook.Picture(stage, "ui/skill_slot/bought");
    }

    /// <summary>A button whose label comes from the skills table.</summary>
    public static UiButton SkillsButton(UiBuilder ui, SceneObject parent, string name, string key, string fallback, UiAnchor anchor, Vector2 at, Vector2 size, Action onClick)
    {
        UiButton button = ui.Button(parent, name, fallback, anchor, at, size, onClick);
        // Relies on the button's text being a child named "Label"; under another name the lookup
        // finds nothing and the build fails here. The fallback given to the button stands as its
        // text until the translation replaces it.
        SceneObject label = button.Object.FindChild("Label")!;
        label.Add(new SetSkillsText { keyString = key, skillText = label.Get<UiText>() });
        UiLook.Inset(label);
        return button;
    }

    /// <summary>The screen's way back to the pause panel.</summary>
    public static UiButton Back(UiBuilder ui, SceneObject panel, MainMenu menu, SceneObject whole) =>
        TitlePanels.Back(ui, panel, () => menu.BackFromPlayerMenu(whole));
}
