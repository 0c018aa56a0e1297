using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Ui.Skills;

/// <summary>
/// Spends coins on the skills and stat lines: the price is paid, the line rises in the progression store, the
/// game is saved, and the hero's components take the new levels at once. A purchase the coins do not cover,
/// or of a row that is locked or already bought, is refused and changes nothing.
/// </summary>
public sealed class SkillsShopManager : Component
{
    /// <summary>The first range skill carries this many more arrows.</summary>
    public const int RangeSkillArrows = 6;

    /// <summary>A shop row's kind: the eight skills, then the attack, defence, stamina and health lines' levels 2 to 5.</summary>
    public enum SkillType
    {
        SpecialSkill1 = 0,
        SpecialSkill2 = 1,
        ShieldSkill1 = 2,
        ShieldSkill2 = 3,
        RangeSkill1 = 4,
        RangeSkill2 = 5,
        HealthSkill1 = 6,
        HealthSkill2 = 7,
        AtkLV2 = 8,
        AtkLV3 = 9,
        AtkLV4 = 10,
        AtkLV5 = 11,
        DefLV2 = 12,
        DefLV3 = 13,
        DefLV4 = 14,
        DefLV5 = 15,
        StamLV2 = 16,
        StamLV3 = 17,
        StamLV4 = 18,
        StamLV5 = 19,
        HealthLV2 = 20,
        HealthLV3 = 21,
        HealthLV4 = 22,
        HealthLV5 = 23,
    }

    public enum SkillState
    {
        Locked = 0,

        /// <summary>Not enough coins.</summary>
        NoCrystal = 1,
        Avaiable = 2,
        Purchased = 3,
    }

    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerUi? playerUiScript;
    public PlayerMobileUI? playerMobileUiScript;

    /// <summary>The row last evaluated.</summary>
    public Skill? currentSkill;

    public static SkillsShopManager? GetInstance(Stage stage) => Singletons.Get<SkillsShopManager>(stage);

    /// <summary>Takes the hero's components from the scene shown now; without a hero the old ones stay, unless destroyed.</summary>
    public void UpdateReferences()
    {
        if (Stage.Find(PlayerUi.HeroName) is not { } hero)
        {
            DropDestroyed();
            return;
        }

        SceneObject? combat = Stage.Find(PlayerUi.CombatObjectName);
        playerCombatScript = combat?.Get<PlayerCombat>();
        playerBowScript = combat?.Get<PlayerBowCombat>();
        playerMovementScript = hero.Get<PlayerMovementTopDown2D>();
        playerUiScript = Stage.Find(PlayerUi.SpriteObjectName)?.Get<PlayerUi>();
        playerMobileUiScript = playerUiScript?.playerMobileUiScript ?? playerMobileUiScript;
    }

    /// <summary>Derives a row's state from the store: second steps open with their first; bought steps show bought.</summary>
    public void SetAvaiableSkills(Skill skill)
    {
        currentSkill = skill;
        if (PlayerManager.GetInstance(Stage) is not { } store)
        {
            return;
        }

        if (SecondStepLine(skill.skillType) is { } line)
        {
            int level = LineLevel(store, line);
            if (level == 0)
            {
                skill.skillState = SkillState.Locked;
            }
            else if (level == 1)
            {
                skill.skillState = SkillState.Avaiable;
            }
        }

        if (SkillStep(skill.skillType) is { } step && LineLevel(store, step.Line) >= step.Step)
        {
            skill.skillState = SkillState.Purchased;
        }
    }

    /// <summary>True when the coins cover the row's price and the row is neither locked nor bought.</summary>
    public bool CanPurchase(Skill skill) =>
        PlayerManager.GetInstance(Stage) is { } store &&
        store.coins >= skill.price &&
        skill.skillState is not (SkillState.Locked or SkillState.Purchased);

    public bool PurchaseAttackStat(Skill skill) => BuyStat(skill, s => s.AddAttackLevel());

    public bool PurchaseDefenseStat(Skill skill) => BuyStat(skill, s => s.AddDefenseLevel());

    public bool PurchaseStaminaStat(Skill skill) => BuyStat(skill, s => s.AddStaminaLevel());

    public bool PurchaseSpecialAttack(Skill skill) => Buy(skill, s => s.AddSpecialSkillLV());

    public bool PurchaseShieldSkill(Skill skill) => Buy(skill, s => s.AddShieldSkillLV());

    public bool PurchaseRangeSkill(Skill skill) => Buy(skill, s =>
    {
        s.AddRangeSkillLV();
        if (s.RangeSkillLV == 1)
        {
            s.AddAmmoMax(RangeSkillArrows);
        }
        else if (s.RangeSkillLV == 2)
        {
            s.AddBowAttackLevel();
        }
    });

    public bool PurchaseHealthSkill(Skill skill) => Buy(skill, s =>
    {
        s.AddHealthSkillLV();
        if (s.HealthSkillLV is 1 or 2)
        {
            s.AddSpawnHealthLevel();
        }
    });

    /// <summary>Gives the bow for nothing and shows its button.</summary>
    public void PurchaseBow()
    {
        PlayerManager.GetInstance(Stage)?.AddBow();
        playerMobileUiScript?.CheckBowButton();
        GameManager.GetInstance(Stage)?.SaveGame();
    }

    /// <summary>The hero takes the store's levels: combat, bow, arrows, health, revive, stamina and the coin count.</summary>
    public void UpdateSkills()
    {
        DropDestroyed();
        playerCombatScript?.CheckCombatLevel();
        playerBowScript?.CheckBowLevel();
        playerBowScript?.CheckAmmo();
        playerCombatScript?.CheckHealthLevel();
        playerCombatScript?.CheckReviveHealing();
        playerMovementScript?.CheckStaminaLevel();
        playerUiScript?.UpdateCoinsUI();
    }

    protected override void OnCreated() => Singletons.MakeSingleton(this);

    protected override void OnEnabled() => UpdateReferences();

    private bool BuyStat(Skill skill, Action<PlayerManager> raise)
    {
        if (!Buy(skill, raise))
        {
            return false;
        }

        skill.PurchaseStat();
        return true;
    }

    private bool Buy(Skill skill, Action<PlayerManager> raise)
    {
        if (!CanPurchase(skill))
        {
            Log.Info($"Purchase of {skill.skillType} refused");
            return false;
        }

        PlayerManager store = PlayerManager.GetInstance(Stage)!;
        store.RemoveCoin(skill.price);
        raise(store);
        GameManager.GetInstance(Stage)?.SaveGame();
        UpdateReferences();
        UpdateSkills();
        return true;
    }

    private void DropDestroyed()
    {
        playerCombatScript = Alive(playerCombatScript);
        playerBowScript = Alive(playerBowScript);
        playerMovementScript = Alive(playerMovementScript);
        playerUiScript = Alive(playerUiScript);
        playerMobileUiScript = Alive(playerMobileUiScript);
    }

    private static T? Alive<T>(T? component)
        where T : Component => component is { Object.IsAlive: true } ? component : null;

    private enum Line
    {
        Special,
        Shield,
        Range,
        Health,
    }

    private static Line? SecondStepLine(SkillType type) => type switch
    {
        SkillType.SpecialSkill2 => Line.Special,
        SkillType.ShieldSkill2 => Line.Shield,
        SkillType.RangeSkill2 => Line.Range,
        SkillType.HealthSkill2 => Line.Health,
        _ => null,
    };

    private static (Line Line, int Step)? SkillStep(SkillType type) => type switch
    {
        SkillType.SpecialSkill1 => (Line.Special, 1),
        SkillType.SpecialSkill2 => (Line.Special, 2),
        SkillType.ShieldSkill1 => (Line.Shield, 1),
        SkillType.ShieldSkill2 => (Line.Shield, 2),
        SkillType.RangeSkill1 => (Line.Range, 1),
        SkillType.RangeSkill2 => (Line.Range, 2),
        SkillType.HealthSkill1 => (Line.Health, 1),
        SkillType.HealthSkill2 => (Line.Health, 2),
        _ => null,
    };

    private static int LineLevel(PlayerManager store, Line line) => line switch
    {
        Line.Special => store.SpecialSkillLV,
        Line.Shield => store.ShieldSkillLV,
        Line.Range => store.RangeSkillLV,
        _ => store.HealthSkillLV,
    };
}
