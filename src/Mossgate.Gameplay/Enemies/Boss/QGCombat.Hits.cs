using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>Sword and arrow hits, the damage that moves the battle into its second round, and its end.</summary>
public sealed partial class QGCombat
{
    /// <summary>The hero's special kinds that hurt the boss: the plain swing, the heavy blow and the spin.</summary>
    public const int HeavySpecial = 1;
    public const int SpinSpecial = 2;
    public const float HeavyMultiplier = 1.5f;

    public const float LegsShare = 0.5f;
    public const float HeadShare = 1.5f;

    public const int HeadPart = 1;
    public const int TorsoPart = 2;
    public const int LegsPart = 3;

    public const float ImpactIntensity = 1f;
    public const float ImpactSeconds = 0.1f;

    /// <summary>A sword hit, taken at once from the hero's strike.</summary>
    public void PassiveCombat()
    {
        if (gotHit && playerTransform is not null)
        {
            Vector2 away = BossPosition - playerTransform.Position;
            Vector2 unit = away == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(away);
            dirFromAttacker = new Vector3(unit, 0f);
        }

        SetKnock();
    }

    public void GetHit()
    {
        gotHit = true;
        PassiveCombat();
    }

    /// <summary>
    /// The hit by the hero's special kind: the plain swing, the heavy blow (half as strong again) and the spin hurt;
    /// the other kinds and the grab do nothing and leave the hit pending.
    /// </summary>
    public void SetKnock()
    {
        float power = playerCombatScript?._attackPower ?? 0f;
        int kind = playerCombatScript?.specialAttack ?? 0;
        switch (kind)
        {
            case 0:
                SwordDamage(power);
                break;
            case HeavySpecial:
                SwordDamage(power * HeavyMultiplier);
                break;
            case SpinSpecial:
                SwordDamage(power);
                OnFullKnock?.Invoke(this, EventArgs.Empty);
                break;
            default:
                return;
        }

        gotHit = false;
    }

    /// <summary>An arrow in one of the boss's boxes: 1 the head, 2 the torso, 3 the legs.</summary>
    public void ArrowHit(int dmgType)
    {
        arrowDmg = dmgType;
        float power = playerBowScript?._bowAttackPower ?? 0f;
        if (!Ai.facingHorizontal)
        {
            shaking = true;
            TakeDamage(power);
        }
        else
        {
            float share = dmgType switch
            {
                LegsPart => LegsShare,
                TorsoPart => 1f,
                HeadPart => HeadShare,
                _ => 0f,
            };
            arrowDmg = 0;
            if (share > 0f)
            {
                shaking = true;
                TakeDamage(power * share);
            }
        }

        enemiesSoundScript?.ArrowHitSound();
    }

    /// <summary>Damage: halved while the hero's lock-on is on another enemy; it moves the battle on by the health left.</summary>
    public void TakeDamage(float dmgTaken)
    {
        dmgTaken = LockOnDamage.Taken(targetingScript, enemyGO, dmgTaken);

        if (enemyHp > 0f)
        {
            enemyHp -= dmgTaken;
        }

        if (battleRound == 1 && enemyHp < enemyHpMax * RoundTwoShare)
        {
            battleRound = 2;
            hiddenEnemyScript?.CallEnemies();
        }

        if (enemyHp <= enemyHpMax * EndShare)
        {
            EndBattle();
        }
    }

    /// <summary>
    /// The battle is over: the ending plays on the boss object. It starts once; the fight stops with it, the magic
    /// that is out goes, and the hero is out of harm, so that nothing (an arrow still in flight included) reaches
    /// the hero while the ending plays.
    /// </summary>
    public void EndBattle()
    {
        if (endingStarted)
        {
            return;
        }

        endingStarted = true;
        onMagicShoot = false;
        magicProjectile?.SetActive(false);
        magicArea1?.SetActive(false);
        magicArea2?.SetActive(false);
        ComboTimer.attackDamageOn = false;
        _attackDamageOn = false;
        Ai.speed = 0f;
        Ai.enemyState = EnemyAi.AiState.Pause;
        if (playerCombatScript is not null)
        {
            playerCombatScript.Untouchable = true;
        }

        if (bossTriggerScript is not null)
        {
            StartRoutine(bossTriggerScript.EndBattle());
        }

        Log.Info(EndBattleLine);
    }

    private void SwordDamage(float power)
    {
        shaking = true;
        TakeDamage(power);
        enemiesSoundScript?.HitSound();
        QGRenderScript?.OnFullHit();
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesImpact(ImpactIntensity, ImpactSeconds);
        }
    }
}
