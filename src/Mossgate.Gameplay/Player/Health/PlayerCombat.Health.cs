using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>The hero's health and guard, and the hits that reach it from enemies, projectiles and traps.</summary>
public sealed partial class PlayerCombat
{
    public const int RevivesPerLevel = 1;
    public const int PotionDropsPerLevel = 3;

    /// <summary>With the shield skill, an arrow meets more guard points than this for nothing.</summary>
    public const int ArrowProofGuard = 2;

    /// <summary>Seconds between two captures of the point a fallen hero comes back to.</summary>
    public const float SpawnCaptureSeconds = 20f;

    private static readonly int[] HealthByLevel = [100, 125, 150, 175, 200];
    private static readonly int[] ReviveByLevel = [35, 50, 100];
    private static readonly int[] ProtectionByLevel = [2, 4, 6, 6];
    private static readonly int[] GuardByLevel = [2, 2, 2, 3];

    public int playerKnocks;

    /// <summary>Cleared by knocks; nothing sets it.</summary>
    public bool halfBlocking;
    public bool gotHit;
    public int enmAttackPower;
    public int enmAttackType;
    public Vector2 dirFromAttacker;

    /// <summary>Dead, or still untouchable just after a revive: enemies stop attacking.</summary>
    public bool HeroDead;

    /// <summary>Out of harm while a finished fight's ending holds the hero: no blow, arrow, trap or fall takes health.</summary>
    public bool Untouchable;
    public bool _heroFell;

    /// <summary>Set by some absorbed knocks and kept for the level.</summary>
    public bool shaking;

    /// <summary>Where a fallen hero comes back; moved to the hero's last safe place.</summary>
    public Transform? respawnPoint;
    public int healthAmount;
    public int healthMax;
    public int currentLives;
    public int hpPotionSpawn;
    public int reviveHealingAmount = 35;
    public int protection;
    public int defPoints;
    public int defPointsMax;
    public float defenseTimer;

    /// <summary>Seconds for one guard point to come back.</summary>
    public float defenseRecTime = 4f;

    /// <summary>An enemy's blow of <paramref name="enmPower"/> and attack type <paramref name="aType"/>, for the next frame.</summary>
    public void GotHit(int enmPower, int aType, Vector2 attackerPos)
    {
        if (Dashing || Untouchable)
        {
            return;
        }

        QueueHit(enmPower, aType);
        Vector2 away = PlanePosition - attackerPos;
        dirFromAttacker = away.LengthSquared() > 0f ? Vector2.Normalize(away) : Vector2.Zero;
    }

    /// <summary>An arrow or a magic shot; the shield skill turns it away while the guard is high.</summary>
    public void ArrowHit(int dmg)
    {
        if (Dashing || Untouchable)
        {
            return;
        }

        QueueHit(_ShieldSkillLV >= 1 && defPoints > ArrowProofGuard ? 0 : dmg, AttackType.Normal);
    }

    /// <summary>A trap's damage, taken at once, with a knock that cannot be cut short.</summary>
    public void TrapHit(int dmg)
    {
        if (Untouchable)
        {
            return;
        }

        enmAttackPower = dmg;
        DamageTaken(dmg);
        if (playerKnocks == HeroKnock.None)
        {
            playerSoundsScript?.PassiveCombatSound(PlayerSounds.HitSound);
        }

        playerRendererScript?.FlashRed();
        PlayerUi? hud = PlayerUi.GetInstance(Stage);
        hud?.HurtUi(PlayerUi.HurtKnock);
        hud?.CheckUiPickUpItem();
        playerKnocks = HeroKnock.Knocked;
        cancelKnockPossible = false;
    }

    /// <summary>Takes health, never below 0; nothing while dashing or out of harm.</summary>
    public void DamageTaken(int damage)
    {
        if (!Dashing && !Untouchable && healthAmount > 0)
        {
            healthAmount = Math.Max(0, healthAmount - damage);
        }

        healthAmount = Math.Max(0, healthAmount);

        // Hurt below nine tenths, the first shield skill's quicker stamina is gone.
        if (healthAmount < healthMax / 10 * 9 && playerMovementScript is { StamSpeedLV: 1 } movement)
        {
            movement.StamRecovSpeed = 6f;
        }
    }

    /// <summary>Gives health back up to the maximum.</summary>
    public void Heal(int healPoints)
    {
        if (healthAmount < healthMax)
        {
            healthAmount = Math.Min(healthMax, healthAmount + healPoints);
        }
        else if (healthAmount > healthMax)
        {
            healthAmount = healthMax;
        }

        if (PlayerUi.GetInstance(Stage) is { } hud)
        {
            StartRoutine(hud.HPHeal());
        }
    }

    /// <summary>The maximum health by the health level; health above it is cut.</summary>
    public void CheckHealthLevel()
    {
        if (PlayerManager.GetInstance(Stage) is not PlayerManager levels)
        {
            return;
        }

        healthMax = levels.hpLV;
        if (levels.hpLV is >= 1 and <= 5)
        {
            healthMax = HealthByLevel[levels.hpLV - 1];
        }

        healthAmount = Math.Min(healthAmount, healthMax);
    }

    public void CheckReviveHealing()
    {
        int level = PlayerManager.GetInstance(Stage)?.reviveHealthLV ?? 0;
        if (level >= 1 && level <= ReviveByLevel.Length)
        {
            reviveHealingAmount = ReviveByLevel[level - 1];
        }
    }

    private void CheckGuardLevel(int defenseLV)
    {
        if (defenseLV >= 1 && defenseLV <= ProtectionByLevel.Length)
        {
            protection = ProtectionByLevel[defenseLV - 1];
            defPointsMax = GuardByLevel[defenseLV - 1];
        }
    }

    private void StartHealth()
    {
        CheckHealthLevel();
        currentLives = RevivesPerLevel;
        hpPotionSpawn = PotionDropsPerLevel;
        healthAmount = healthMax;
        CheckReviveHealing();
        defPoints = defPointsMax;
        Repeat(CheckSpawnPosition, 0f, SpawnCaptureSeconds);
    }

    private void QueueHit(int power, int type)
    {
        gotHit = true;
        enmAttackPower = power;
        enmAttackType = type;
    }

    /// <summary>The frame's death check on its own.</summary>
    public void SetHealth()
    {
        if (!IMORTAL && !HeroDead && healthAmount <= 0)
        {
            PlayerDeath();
        }
    }

    /// <summary>A small blow for trying the guard and knocks by hand.</summary>
    public void GotHitTest()
    {
        if (!Dashing)
        {
            QueueHit(2, AttackType.Normal);
        }
    }

    /// <inheritdoc cref="GotHitTest"/>
    public void GotHitTest2() => GotHitTest();

    public bool waitDone;
    public float timer;

    /// <summary>One tick of a wait of <paramref name="waiting"/> seconds on <c>timer</c>; <c>waitDone</c> when it ends.</summary>
    public void WaitSeconds(float waiting) => Countdown.Tick(ref timer, ref waitDone, waiting, DeltaTime);

    private void HealthStep()
    {
        HitStep();
        SetHealth();
        RegainGuard();
    }

    private void RegainGuard()
    {
        if (defPoints < defPointsMax)
        {
            defenseTimer += DeltaTime;
            if (defenseTimer > defenseRecTime)
            {
                defenseTimer = 0f;
                defPoints++;
            }

            if (defPoints >= defPointsMax)
            {
                defenseTimer = 0f;
            }
        }

        defPoints = Math.Max(0, defPoints);
    }

    private void HitStep()
    {
        if (!HeroDead && !Untouchable && gotHit)
        {
            ApplyHit();
        }

        if (playerKnocks > 0)
        {
            KnockStep();
        }
    }

    private void ApplyHit()
    {
        defenseTimer = 0f;
        if (enmAttackType == AttackType.Crushing)
        {
            HurtEffects();
            DamageTaken(enmAttackPower / 2);
            playerKnocks = HeroKnock.Crushed;
            cancelKnockPossible = false;
            gotHit = false;
        }

        if (defPoints <= 0)
        {
            DamageTaken(enmAttackPower);
            if (specialAttack > 0)
            {
                HurtEffects();
                gotHit = false;
            }
            else if (!Dashing)
            {
                KnockNormal();
            }

            return;
        }

        defPoints--;
        if (enmAttackType == AttackType.Heavy)
        {
            DamageTaken(enmAttackPower);
            if (!Dashing)
            {
                KnockNormal();
            }

            gotHit = false;
        }
        else if (enmAttackType == AttackType.Normal)
        {
            int damage = enmAttackPower - protection;
            if (damage >= 1)
            {
                DamageTaken(damage);
            }

            if (!Dashing)
            {
                BlockKnock();
            }

            gotHit = false;
        }

        if (specialAttack > 0)
        {
            HurtEffects();
            gotHit = false;
        }
    }

    private void HurtEffects()
    {
        playerSoundsScript?.PassiveCombatSound(PlayerSounds.HitSound);
        playerRendererScript?.FlashRed();

        PlayerUi? hud = PlayerUi.GetInstance(Stage);
        hud?.HurtUi(PlayerUi.HurtKnock);
        hud?.CheckUiPickUpItem();
    }
}
