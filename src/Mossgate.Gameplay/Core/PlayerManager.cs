/*
 * Holds the player's progression as plain numbers that callers read and write through small get,
 * set and add methods. A component registers itself in OnCreated, and callers then reach it with
 * GetInstance, which may give null. Most values are fields of the component, but health level,
 * life essences and bow level go through one ClassWide object kept by the stage. Health level
 * follows from the essence count: adding essences changes only the count, and CheckHealthLevel has
 * to run afterwards to turn it into a level.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The progression store: coins, the bow, and every stat and skill level. Health level, life
/// essences and bow level are class-wide: every copy shares them.
/// </summary>
public sealed class PlayerManager : Component
{
    /// <summary>
    /// The caps bind only the Add methods; the matching setters store whatever they are given, so a
    /// value written by a setter can lie above its cap.
    /// </summary>
    public const int MaxAttackLevel = 5;
    public const int MaxGrabSkillLevel = 4;
    public const int MaxBowAttackLevel = 3;

    /// <summary>
    /// These starting values, and those in ClassWide, equal the defaults of GameData, so a new
    /// store and a fresh save agree. Change both places together.
    /// </summary>
    public int reviveHealthLV = 1;
    public int healingLV = 1;
    public int spawnHealingLV;
    public int staminaLV = 1;
    public int attackLV = 1;
    public int ammoMax = 6;
    public int defenseLV = 1;
    public int defenseMax = 2;
    public int coins;
    public int GrabSkillLV;
    public int SpecialSkillLV;
    public int ShieldSkillLV;
    public int RangeSkillLV;
    public int HealthSkillLV;
    public bool hasBow;

    /// <summary>Health level 1 to 5 (class-wide).</summary>
    public int hpLV
    {
        get => Shared.HpLevel;
        set => Shared.HpLevel = value;
    }

    /// <summary>Life essences gathered so far (class-wide).</summary>
    public int healthUpgrade
    {
        get => Shared.HealthUpgrade;
        set => Shared.HealthUpgrade = value;
    }

    /// <summary>Bow level 1 to 3 (class-wide).</summary>
    public int bowAttackLV
    {
        get => Shared.BowAttackLevel;
        set => Shared.BowAttackLevel = value;
    }

    /// <summary>
    /// Looked up on each access rather than cached in a field, so no copy holds a value of its own
    /// that could drift from the others.
    /// </summary>
    private ClassWide Shared => Stage.Shared<ClassWide>();

    public static PlayerManager? GetInstance(Stage stage) => Singletons.Get<PlayerManager>(stage);

    public int GetCoin() => coins;

    public void SetCoin(int c) => coins = c;

    public void AddCoin(int c) => coins += c;

    public void RemoveCoin(int c) => coins -= c;

    public int GetHPLevel() => hpLV;

    public void SetHPLevel(int hp) => hpLV = hp;

    public int GetHealthUpgradeLevel() => healthUpgrade;

    public void SetHealthUpgradeLevel(int hpUp) => healthUpgrade = hpUp;

    /// <summary>
    /// Changes only the count. The level stays as it was until CheckHealthLevel runs, which should
    /// happen after each single essence so that no threshold is jumped over.
    /// </summary>
    public void AddHealthUpgrade(int hpUp) => healthUpgrade += hpUp;

    /// <summary>The health level rises only as the essence count passes exactly through 4, 8, 12 or reaches 16.</summary>
    public void CheckHealthLevel()
    {
        int essences = healthUpgrade;
        // Overwrites any stored level: with 3 essences and a level of 4 set through SetHPLevel,
        // the level becomes 1.
        if (essences <= 3)
        {
            hpLV = 1;
        }

        // Only exact counts match. Going from 3 to 4 gives level 2, and 5, 6 and 7 leave the level
        // alone; a jump from 3 to 5 matches nothing, so the level stays 1.
        switch (essences)
        {
            case 4: hpLV = 2; break;
            case 8: hpLV = 3; break;
            case 12: hpLV = 4; break;
        }

        // A range rather than an exact match, so a count that jumps from 15 to 18 still gives
        // level 5.
        if (essences >= 16)
        {
            hpLV = 5;
        }
    }

    public void AddReviveHPLevel() => reviveHealthLV++;

    public void AddHealingLevel() => healingLV++;

    public void AddSpawnHealthLevel() => spawnHealingLV++;

    public void AddStaminaLevel() => staminaLV++;

    public void AddDefenseLevel() => defenseLV++;

    public void AddDefenseMax() => defenseMax++;

    public void AddSpecialSkillLV() => SpecialSkillLV++;

    public void AddShieldSkillLV() => ShieldSkillLV++;

    public void AddRangeSkillLV() => RangeSkillLV++;

    public void AddHealthSkillLV() => HealthSkillLV++;

    public void AddAttackLevel()
    {
        // The test comes before the increment, so level 4 becomes 5 and a call at 5 changes
        // nothing.
        if (attackLV < MaxAttackLevel)
        {
            attackLV++;
        }
    }

    public void AddGrabSkillLV()
    {
        if (GrabSkillLV < MaxGrabSkillLevel)
        {
            GrabSkillLV++;
        }
    }

    public void AddBowAttackLevel()
    {
        // Both the test and the increment use the stage's shared level, so an upgrade made through
        // one copy counts towards the cap for every copy.
        if (bowAttackLV < MaxBowAttackLevel)
        {
            bowAttackLV++;
        }
    }

    /// <summary>
    /// Takes the size of the increase, unlike the level methods that add one: from 6, an argument
    /// of 4 gives 10.
    /// </summary>
    public void AddAmmoMax(int ammoNum) => ammoMax += ammoNum;

    public void AddBow() => hasBow = true;

    public bool GetHasBow() => hasBow;

    public void SetHasBow(bool bowData) => hasBow = bowData;

    public int GetReviveHPLevel() => reviveHealthLV;

    public void SetReviveHPLevel(int value) => reviveHealthLV = value;

    public int GetHealingLevel() => healingLV;

    public void SetHealingLevel(int value) => healingLV = value;

    public int GetSpawnHealthLevel() => spawnHealingLV;

    public void SetSpawnHealthLevel(int value) => spawnHealingLV = value;

    public int GetStaminaLevel() => staminaLV;

    public void SetStaminaLevel(int value) => staminaLV = value;

    public int GetDefenseLevel() => defenseLV;

    public void SetDefenseLevel(int value) => defenseLV = value;

    public int GetDefenseMax() => defenseMax;

    public void SetDefenseMax(int value) => defenseMax = value;

    public int GetAttackLevel() => attackLV;

    public void SetAttackLevel(int value) => attackLV = value;

    public int GetBowAttackLevel() => bowAttackLV;

    public void SetBowAttackLevel(int value) => bowAttackLV = value;

    public int GetAmmoMax() => ammoMax;

    public void SetAmmoMax(int value) => ammoMax = value;

    public int GetSpecialSkillLV() => SpecialSkillLV;

    public void SetSpecialSkillLV(int value) => SpecialSkillLV = value;

    public int GetGrabSkillLV() => GrabSkillLV;

    public void SetGrabSkillLV(int value) => GrabSkillLV = value;

    public int GetShieldSkillLV() => ShieldSkillLV;

    public void SetShieldSkillLV(int value) => ShieldSkillLV = value;

    public int GetRangeSkillLV() => RangeSkillLV;

    public void SetRangeSkillLV(int value) => RangeSkillLV = value;

    public int GetHealthSkillLV() => HealthSkillLV;

    public void SetHealthSkillLV(int value) => HealthSkillLV = value;

    protected override void OnCreated() => Singletons.MakeSingleton(this);

    /// <summary>
    /// Brings the level into line with the essence count once at the start; a count between
    /// thresholds, such as 5, keeps the level already stored.
    /// </summary>
    protected override void OnFirstFrame() => CheckHealthLevel();

    /// <summary>The fields every copy shares, kept per stage.</summary>
    private sealed class ClassWide
    {
        public int HpLevel = 1;
        public int HealthUpgrade;
        public int BowAttackLevel = 1;
    }
}
