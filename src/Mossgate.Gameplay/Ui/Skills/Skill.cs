using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;
using static Mossgate.Gameplay.Ui.Skills.SkillsShopManager;

namespace Mossgate.Gameplay.Ui.Skills;

/// <summary>
/// One row of the shop: a skill step or a stat line. Its state, price and (on a stat line) its level are rebuilt
/// from the progression store each time the row shows, so only the store's levels and coins are ever saved.
/// </summary>
public sealed class Skill : Component
{
    public const int SecondStepPrice = 400;
    public const int ThirdStepPrice = 600;

    /// <summary>The price a stat line's closed end shows.</summary>
    public const int LockedEndPrice = 1000;

    /// <summary>The health row counts essences in fours; the fourth raises the level and clears the marks.</summary>
    public const int EssencesPerLevel = 4;

    public const int MaxEssences = 15;

    public const int MaxPips = 4;

    /// <summary>The defence line's third level gives a guard point rather than a number.</summary>
    public const string DefensePointGain = "+1 Defense Point";

    /// <summary>The skills table's wording of <see cref="DefensePointGain"/>.</summary>
    public const string DefensePointKey = "#DEFENSEPOINT";

    public PlayerUpgradesMenus? upgradeMenuScript;
    public UiButton? button;
    public SkillType skillType;
    public SkillState skillState;
    public int price;
    public SceneObject? skillPropertiesPanel;
    public UiImage? buttonImage;
    public SpriteRegion? lockedSkill;
    public SpriteRegion? avaiableSkill;
    public SpriteRegion? purchasedSkill;
    public int statsLevel;
    public List<UiImage> statsPoints = [];
    public bool healthStat;
    public List<SceneObject> foundEssences = [];
    public UiText? incrementText;

    /// <summary>The row's state from the store, and its look to match.</summary>
    public void SetSkillState()
    {
        SkillsShopManager.GetInstance(Stage)?.SetAvaiableSkills(this);
        UpdateStats();
        switch (skillState)
        {
            case SkillState.Locked:
                SetButton(false, lockedSkill);
                break;
            case SkillState.Purchased:
                SetButton(true, purchasedSkill);
                break;
            default:
                SetButton(true, avaiableSkill);
                break;
        }

        if (healthStat)
        {
            SetFoundEssencesUI();
        }
    }

    /// <summary>A stat row catches up with the store's level of its line and lights a pip per level bought.</summary>
    public void UpdateStats()
    {
        if (PlayerManager.GetInstance(Stage) is not { } store)
        {
            return;
        }

        Advance(store);
        if (skillState is SkillState.NoCrystal or SkillState.Avaiable)
        {
            SetInteractable(true);
            SetButtonImage(avaiableSkill);
        }
        else if (skillState == SkillState.Locked)
        {
            SetInteractable(false);
            SetButtonImage(lockedSkill);
        }

        statsLevel = Pips(store) ?? statsLevel;
        for (int i = 0; i < Math.Min(statsLevel, Math.Min(MaxPips, statsPoints.Count)); i++)
        {
            statsPoints[i].Enabled = true;
        }

        if (healthStat)
        {
            SetFoundEssencesUI();
        }
    }

    /// <summary>A stat row moves to its next level after a purchase.</summary>
    public void PurchaseStat()
    {
        switch (skillType)
        {
            case SkillType.AtkLV2: Next(SkillType.AtkLV3, SecondStepPrice, null); break;
            case SkillType.AtkLV3: Next(SkillType.AtkLV4, ThirdStepPrice, "+7"); break;
            case SkillType.AtkLV4: LockEnd(SkillType.AtkLV5); break;
            case SkillType.DefLV2: Next(SkillType.DefLV3, SecondStepPrice, null); break;
            case SkillType.DefLV3: Next(SkillType.DefLV4, ThirdStepPrice, DefensePointGain); break;
            case SkillType.DefLV4: LockEnd(SkillType.DefLV5); break;
            case SkillType.StamLV2: Next(SkillType.StamLV3, SecondStepPrice, "+9"); break;
            case SkillType.StamLV3: Next(SkillType.StamLV4, ThirdStepPrice, "+14"); break;
            case SkillType.StamLV4: LockEnd(SkillType.StamLV5); break;
            case SkillType.HealthLV2: skillType = SkillType.HealthLV3; break;
        }

        UpdateStats();
    }

    /// <summary>The health row's marks: the essences found towards the next health level.</summary>
    public void SetFoundEssencesUI()
    {
        int found = PlayerManager.GetInstance(Stage)?.healthUpgrade ?? -1;
        if (found is < 0 or > MaxEssences)
        {
            return;
        }

        int shown = found % EssencesPerLevel;
        for (int i = 0; i < foundEssences.Count; i++)
        {
            foundEssences[i].SetActive(i < shown);
        }
    }

    protected override void OnCreated() => button ??= Get<UiButton>();

    protected override void OnEnabled() => SetSkillState();

    /// <summary>The first matching line wins; a row the designer gave its second level advances to the store's.</summary>
    private void Advance(PlayerManager store)
    {
        switch (skillType)
        {
            case SkillType.AtkLV2 when store.attackLV == 2: Next(SkillType.AtkLV3, SecondStepPrice, "+4"); break;
            case SkillType.AtkLV2 when store.attackLV == 3: Next(SkillType.AtkLV4, ThirdStepPrice, "+7"); break;
            case SkillType.AtkLV2 when store.attackLV == 4: LockEnd(SkillType.AtkLV5); break;
            case SkillType.DefLV2 when store.defenseLV == 2: Next(SkillType.DefLV3, SecondStepPrice, "+2"); break;
            case SkillType.DefLV2 when store.defenseLV == 3: Next(SkillType.DefLV4, ThirdStepPrice, DefensePointGain); break;
            case SkillType.DefLV2 when store.defenseLV == 4: LockEnd(SkillType.DefLV5); break;
            case SkillType.StamLV2 when store.staminaLV == 2: Next(SkillType.StamLV3, SecondStepPrice, "+9"); break;
            case SkillType.StamLV2 when store.staminaLV == 3: Next(SkillType.StamLV4, ThirdStepPrice, "+14"); break;
            case SkillType.StamLV2 when store.staminaLV == 4: LockEnd(SkillType.StamLV5); break;
            case SkillType.HealthLV2 when store.hpLV == 2: skillType = SkillType.HealthLV3; break;
        }
    }

    /// <summary>Pips lit for the row's type at the store's level; null leaves the count as it was.</summary>
    private int? Pips(PlayerManager store) => (skillType, store.attackLV, store.defenseLV, store.staminaLV, store.hpLV) switch
    {
        (SkillType.AtkLV3, 2, _, _, _) or (SkillType.DefLV3, _, 2, _, _) or (SkillType.StamLV3, _, _, 2, _) => 1,
        (SkillType.AtkLV4, 3, _, _, _) or (SkillType.DefLV4, _, 3, _, _) or (SkillType.StamLV4, _, _, 3, _) => 2,
        (SkillType.AtkLV5, 4, _, _, _) or (SkillType.DefLV5, _, 4, _, _) or (SkillType.StamLV5, _, _, 4, _) => 3,
        (SkillType.HealthLV3, _, _, _, 2) => 1,
        _ => null,
    };

    private void Next(SkillType type, int newPrice, string? gain)
    {
        skillType = type;
        price = newPrice;
        if (gain is not null)
        {
            SetIncrement(gain);
        }
    }

    /// <summary>The end of a stat line: shown at its price, never to be bought.</summary>
    private void LockEnd(SkillType type)
    {
        skillType = type;
        skillState = SkillState.Locked;
        price = LockedEndPrice;
        SetInteractable(false);
        SetButtonImage(lockedSkill);
    }

    private void SetIncrement(string gain)
    {
        if (incrementText is null)
        {
            return;
        }

        incrementText.Text = gain == DefensePointGain
            ? Skills_TranslationDictionary.GetInstance(Stage)?.Lookup(DefensePointKey) ?? gain
            : gain;
    }

    private void SetButton(bool interactable, SpriteRegion? picture)
    {
        SetInteractable(interactable);
        if (button?.TargetGraphic is UiImage image && picture is not null)
        {
            image.Sprite = picture;
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private void SetButtonImage(SpriteRegion? picture)
    {
        if (buttonImage is not null && picture is not null)
        {
            buttonImage.Sprite = picture;
        }
    }
}
