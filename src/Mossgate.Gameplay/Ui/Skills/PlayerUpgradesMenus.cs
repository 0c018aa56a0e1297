using System.Globalization;
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using static Mossgate.Gameplay.Ui.Skills.SkillsShopManager;

namespace Mossgate.Gameplay.Ui.Skills;

/// <summary>
/// A shop screen: picking a row shows its description and price, the confirmation buys it, and the purchase
/// plays its effect. Every row of the screen is rebuilt after a purchase, so rows that it opens show so at once.
/// </summary>
public sealed class PlayerUpgradesMenus : Component
{
    /// <summary>How long the purchase effect stays, in real time: the shop is open while the game is paused.</summary>
    public const float UpgradeEffectSeconds = 6f;

    public const string PurchaseSound = "upgradePurchase";

    /// <summary>The skill lines' places once the bow (and with it the range line) is owned.</summary>
    public static readonly Vector2 SpecialRowWithBow = new(-678, 0);
    public static readonly Vector2 ShieldRowWithBow = new(-208, 0);
    public static readonly Vector2 HealthRowWithBow = new(414, 0);

    public static readonly Color UnaffordableColor = Color.FromHex("#e0513f");

    public SceneObject? specialSkillRow;
    public SceneObject? shieldSkillRow;
    public SceneObject? rangeSkillRow;
    public SceneObject? healthSkillRow;
    public UiText? playerCrystal;
    public Skill? selectedSkill;
    public SceneObject? selectedSkillPanel;
    public SceneObject? skillPanelConfirmButton;
    public UiText? skillPrice;
    public SceneObject? confirmPanelSkill;
    public UiText? confirmPrice;
    public SceneObject? upgradeParticles;

    /// <summary>The price text's colour when the coins cover it.</summary>
    public Color affordableColor = Color.White;

    private readonly List<Skill> rows = [];

    /// <summary>Opens the range line once the bow is owned.</summary>
    public void SetRangeSkillPanel()
    {
        if (PlayerManager.GetInstance(Stage) is not { hasBow: true })
        {
            return;
        }

        Place(specialSkillRow, SpecialRowWithBow);
        Place(shieldSkillRow, ShieldRowWithBow);
        Place(healthSkillRow, HealthRowWithBow);
        rangeSkillRow?.SetActive(true);
        Log.Info("Set skills row position");
    }

    public void SelectSkill(Skill selected)
    {
        selectedSkill = selected;
        selectedSkillPanel?.SetActive(true);
        HideDescriptions();
        selected.skillPropertiesPanel?.SetActive(true);
        if (selected.skillState != SkillState.Purchased)
        {
            CheckSkillPrice();
        }

        string priceText = ": " + selected.price.ToString(CultureInfo.InvariantCulture);
        switch (selected.skillState)
        {
            case SkillState.NoCrystal:
                skillPanelConfirmButton?.SetActive(false);
                SetPrice(priceText, UnaffordableColor);
                break;
            case SkillState.Avaiable:
                skillPanelConfirmButton?.SetActive(true);
                SetPrice(priceText, affordableColor);

                // Keys go straight on to the buy button; the pointer can take it from anywhere.
                UiSystem.For(Stage).Focused = skillPanelConfirmButton?.Get<UiSelectable>();
                break;
            case SkillState.Purchased:
                skillPanelConfirmButton?.SetActive(false);
                SetPrice(string.Empty, affordableColor);
                break;
        }
    }

    /// <summary>The selected row can be afforded or not.</summary>
    public void CheckSkillPrice()
    {
        if (selectedSkill is null)
        {
            return;
        }

        int coins = PlayerManager.GetInstance(Stage)?.coins ?? 0;
        selectedSkill.skillState = coins < selectedSkill.price ? SkillState.NoCrystal : SkillState.Avaiable;
    }

    public void CloseSkillPanel()
    {
        selectedSkillPanel?.SetActive(false);
        HideDescriptions();
        selectedSkill = null;
    }

    public void CallConfirmPanel()
    {
        confirmPanelSkill?.SetActive(true);
        if (selectedSkill is not null && confirmPrice is not null)
        {
            confirmPrice.Text = ": " + selectedSkill.price.ToString(CultureInfo.InvariantCulture);
        }

        UiSystem.For(Stage).Focused = confirmPanelSkill?.Get<UiScreen>()?.FirstSelected;
    }

    public void CloseConfirmPanel()
    {
        confirmPanelSkill?.SetActive(false);
        UiSystem ui = UiSystem.For(Stage);
        ui.Focused = skillPanelConfirmButton is { ActiveInHierarchy: true } confirm ? confirm.Get<UiSelectable>() : selectedSkill?.button;
    }

    /// <summary>The confirmation: buys the selected row by its kind; the line's closed ends and the health line buy nothing.</summary>
    public void Purchase()
    {
        bool bought = false;
        if (selectedSkill is { } skill && SkillsShopManager.GetInstance(Stage) is { } shop)
        {
            bought = skill.skillType switch
            {
                SkillType.SpecialSkill1 or SkillType.SpecialSkill2 => shop.PurchaseSpecialAttack(skill),
                SkillType.ShieldSkill1 or SkillType.ShieldSkill2 => shop.PurchaseShieldSkill(skill),
                SkillType.RangeSkill1 or SkillType.RangeSkill2 => shop.PurchaseRangeSkill(skill),
                SkillType.HealthSkill1 or SkillType.HealthSkill2 => shop.PurchaseHealthSkill(skill),
                SkillType.AtkLV2 or SkillType.AtkLV3 or SkillType.AtkLV4 => shop.PurchaseAttackStat(skill),
                SkillType.DefLV2 or SkillType.DefLV3 or SkillType.DefLV4 => shop.PurchaseDefenseStat(skill),
                SkillType.StamLV2 or SkillType.StamLV3 or SkillType.StamLV4 => shop.PurchaseStaminaStat(skill),
                _ => false,
            };
            if (bought && skill.skillType <= SkillType.HealthSkill2)
            {
                skill.skillState = SkillState.Purchased;
            }
        }

        CloseConfirmPanel();
        ShowCoins();
        if (bought)
        {
            StartRoutine(UpgradeSkillVisuals());
        }
    }

    /// <summary>Bound to nothing that acts: rows open by their purchases.</summary>
    public void UnlockSkill()
    {
    }

    protected override void OnEnabled()
    {
        SetRangeSkillPanel();
        ShowCoins();
    }

    private IEnumerator<Wait> UpgradeSkillVisuals()
    {
        AudioManager.GetInstance(Stage)?.PlayUISound(PurchaseSound);
        Skill? skill = selectedSkill;
        if (upgradeParticles is not null && skill is not null)
        {
            // Over the row, in the screen's own layout.
            if (upgradeParticles.Get<UiRect>() is { } effect && skill.Get<UiRect>() is { } row)
            {
                effect.AnchoredPosition = row.Box.Center - ParentCentre(effect);
            }

            upgradeParticles.SetActive(false);
            upgradeParticles.SetActive(true);
        }

        RefreshRows();
        CloseSkillPanel();
        UiSystem.For(Stage).Focused = skill?.button is { IsLive: true, Interactable: true } again ? again : null;
        yield return Wait.UnscaledSeconds(UpgradeEffectSeconds);
        upgradeParticles?.SetActive(false);
    }

    /// <summary>Every row of this screen takes the store's levels again.</summary>
    private void RefreshRows()
    {
        rows.Clear();
        Object.GetAllInChildren(rows);
        foreach (Skill row in rows)
        {
            row.SetSkillState();
        }
    }

    private void ShowCoins()
    {
        if (playerCrystal is not null)
        {
            playerCrystal.Text = ": " + (PlayerManager.GetInstance(Stage)?.coins ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void HideDescriptions()
    {
        rows.Clear();
        Object.GetAllInChildren(rows, includeInactive: true);
        foreach (Skill row in rows)
        {
            row.skillPropertiesPanel?.SetActive(false);
        }
    }

    private void SetPrice(string text, Color color)
    {
        if (skillPrice is not null)
        {
            skillPrice.Text = text;
            skillPrice.Color = color;
        }
    }

    private static void Place(SceneObject? row, Vector2 at)
    {
        if (row?.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = at;
        }
    }

    private static Vector2 ParentCentre(UiRect rect) => rect.Object.Parent?.Get<UiRect>()?.Box.Center ?? Vector2.Zero;
}
