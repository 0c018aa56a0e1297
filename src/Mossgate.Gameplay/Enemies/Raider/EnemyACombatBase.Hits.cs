using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>
/// Sword blows, read one physics step after the hero's strike: a full hit or a blow on the guard, the knock codes
/// they write, and the knock step that pushes, holds and moves the timed codes on.
/// </summary>
public abstract partial class EnemyACombatBase
{
    public const string HeavyImpactLine = "EnemiesHeavyImpact";

    /// <summary>The hit step, then the knock step: every physics step.</summary>
    public void PassiveCombat()
    {
        if (Ai.gotHit)
        {
            ReadBlow();
        }

        if (blocking)
        {
            OnBlock();
        }

        if (knocks > 0)
        {
            OnKnock();
        }

        if (dead)
        {
            combatState = CombatState.Dead;
        }
    }

    /// <summary>When the guard is up the raider stands behind it.</summary>
    public void OnBlock()
    {
        if (blocking)
        {
            Ai.speed = 0f;
            combatState = CombatState.Block;
        }
    }

    private void ReadBlow()
    {
        Vector3 from = new(playerTransform!.Position, 0f);
        Vector3 to = new(Transform.Position, 0f);
        Vector3 gap = to - from;
        dirFromAttacker = gap == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(gap);
        timer3 = 0f;
        defenseTimer = 0f;
        int k = Hero.specialAttack;
        float p = Hero._attackPower;
        if (defense < 1 || _isAttacking || arrowDmg >= 1)
        {
            FullHit(k, p);
        }
        else if (_specialAttack == 0)
        {
            GuardedHit(k, p);
        }

        // A blow that leaves no knock (the grab's own) is read once, not again in every step.
        if (knocks == 0)
        {
            Ai.gotHit = false;
        }
    }

    /// <summary>A full hit by the hero's blow <paramref name="k"/> of power <paramref name="p"/>: its knock and damage, then the shake.</summary>
    private void FullHit(int k, float p)
    {
        switch (k)
        {
            case PlainBlow:
                KnockNormal();
                TakeDamage(p);
                break;
            case HeavyBlow:
                KnockHeavy();
                TakeDamage(1.5f * p);
                break;
            case SpinBlow:
                KnockSpin();
                TakeDamage(p);
                break;
            case BackBlow:
                KnockBack();
                TakeDamage(0.5f * p);
                if (defense > 0)
                {
                    defense -= 2;
                }

                break;
            case ThrowBlow:
                KnockThrow();
                TakeDamage(0.5f * p);
                break;
            case FarThrowBlow:
                KnockThrow();
                TakeDamage(1.5f * p);
                break;
        }

        AfterFullHit(k);
    }

    /// <summary>What follows the knock and damage of a full hit by blow <paramref name="k"/>: the camera shake and any feedback.</summary>
    protected abstract void AfterFullHit(int k);

    /// <summary>A blow <paramref name="k"/> of power <paramref name="p"/> that meets the guard.</summary>
    protected abstract void GuardedHit(int k, float p);

    /// <summary>Knocked down, from code 51 up to <paramref name="last"/>.</summary>
    protected bool IsDown(int last) => knocks >= KnockDown && knocks <= last;

    /// <summary>The back blow breaks through the guard: a knock back, two guard points and half again the power.</summary>
    protected void BackBlowThroughGuard(float p)
    {
        enemiesSoundScript?.HitSound();
        KnockBack();
        if (defense > 0)
        {
            defense -= 2;
        }

        TakeDamage(1.5f * p);
    }

    /// <summary>The far throw takes the raider over its guard.</summary>
    protected void FarThrowThroughGuard(float p)
    {
        KnockThrow();
        if (defense > 0)
        {
            defense--;
        }

        TakeDamage(0.75f * p);
    }

    /// <summary>The near throw against the guard: a down raider is hit, a standing one blocks; then the throw.</summary>
    protected void NearThrowOnGuard(bool down, bool showDownHit)
    {
        if (down)
        {
            enemiesSoundScript?.HitSound();
            if (showDownHit)
            {
                Look?.OnFullHit();
            }
        }
        else
        {
            enemiesSoundScript?.BlockingSound();
        }

        KnockThrow();
        if (defense > 0)
        {
            defense--;
        }
    }

    protected void RaiseGuard()
    {
        blocking = true;
        knocks = KnockGuard;
        defense--;
    }

    /// <summary>A plain blow: the light knocks follow each other, and blows that cannot knock only shake.</summary>
    public void KnockNormal()
    {
        enemiesSoundScript?.HitSound();
        if (PlainKnockShows)
        {
            Look?.OnFullHit();
        }

        if (Combo.specialAttack >= JumpSpecial)
        {
            // In the leap the raider only shakes.
            shaking = true;
            Ai.gotHit = false;
            return;
        }

        switch (knocks)
        {
            case >= 0 and <= KnockBackCode:
                knocks = _cancelAttackPossible ? KnockLight : KnockWaitCancel;
                break;
            case KnockLightA or KnockLightB:
                knocks = KnockSecond;
                break;
            case KnockSecond:
                knocks = KnockThird;
                break;
            case KnockThird:
                knocks = KnockLight;
                break;
            case KnockGuard:
                knocks = KnockLight;
                blocking = false;
                break;
            case KnockGrabbed or KnockWaitCancel or KnockDown or KnockGettingUp or KnockLying or KnockLyingStill:
                shaking = true;
                break;
        }
    }

    /// <summary>Whether a plain blow's knock shows the full-hit feedback itself.</summary>
    protected virtual bool PlainKnockShows => false;

    public void KnockHeavy()
    {
        enemiesSoundScript?.HitSound();
        Look?.OnFullHit();
        bool halfOrLess = enemyHp <= enemyHpMax / 2f;
        switch (knocks)
        {
            case 0 or KnockHeavyCode or KnockWaitCancel or KnockLightA or KnockLightB or KnockSecond or KnockDown or KnockGettingUp or KnockThird:
                knocks = KnockHeavyCode;
                break;
            case KnockSpinCode:
                if (halfOrLess && defense == 0)
                {
                    KnockOut();
                }
                else
                {
                    knocks = KnockBackCode;
                }

                break;
            case KnockBackCode:
                knocks = halfOrLess ? KnockLaunched : KnockHeavyCode;
                break;
            case KnockLyingStill:
                knocks = KnockLaunched;
                break;
            case KnockGuard:
                knocks = KnockHeavyCode;
                blocking = false;
                break;
        }
    }

    public void KnockSpin()
    {
        enemiesSoundScript?.HitSound();
        Look?.OnFullHit();
        knocks = knocks is KnockBackCode or KnockDown or KnockLyingStill ? KnockLaunched : KnockSpinCode;
    }

    public void KnockBack()
    {
        enemiesSoundScript?.HitSound();
        Look?.OnFullHit();
        if (enemyHp < enemyHpMax / 3f || knocks is KnockDown or KnockGettingUp or KnockLyingStill)
        {
            KnockOut();
        }
        else
        {
            knocks = KnockBackCode;
        }
    }

    /// <summary>The hero's throws: a guard catches the near throw, a weak raider is knocked out, an open one flies.</summary>
    public void KnockThrow()
    {
        enemiesSoundScript?.HitSound();
        float p = Hero._attackPower;
        if (Hero.specialAttack == ThrowBlow)
        {
            if (defense >= 1 && enemyHp > enemyHpMax / 3f)
            {
                blocking = true;
                knocks = KnockGuardThrow;
                TakeDamage(p / 5f);
            }
            else if (defense >= 1)
            {
                KnockOut();
            }
            else if (knocks != KnockLying)
            {
                knocks = KnockThrown;
            }

            TakeDamage(p / 3f);
        }

        if (Hero.specialAttack == FarThrowBlow && knocks != KnockLying)
        {
            knocks = Distance < Hero.strikeRange / 2f ? KnockThrownFar : KnockLaunched;
        }
    }

    /// <summary>The knock step: what the current code does in this physics step.</summary>
    public void OnKnock()
    {
        if (legDamage && arrowDmg == 0)
        {
            OnAddForce(dirFromAttacker, 2100f);
        }

        Vector2 awayFromMove = -Ai.moveDirection;
        Vector2 fromAttacker = new(dirFromAttacker.X, dirFromAttacker.Y);
        switch (knocks)
        {
            case KnockLight:
                Stagger();
                Push(_playerFacingDir * (Hero.comboStep == 4 ? 1450f : 700f));
                MayFall();
                knocks = Random.Range(KnockLightA, KnockSecond);
                break;
            case KnockHeavyCode:
                Stagger();
                OnAddForce(dirFromAttacker, 2000f);
                MayFall();
                break;
            case KnockSpinCode:
                Stagger();
                Ai.targetPosition = -Ai.targetPosition;
                MayFall();
                break;
            case KnockBackCode:
                Stagger();
                Push(_playerFacingDir * 10f);
                MayFall();
                break;
            case KnockOutCode:
                KnockedOutStep();
                break;
            case KnockGrabbed:
                GrabbedStep();
                break;
            case KnockWaitCancel:
                WaitCancelStep();
                break;
            case KnockSecond or KnockThird:
                Stagger();
                break;
            case KnockDown:
                DownStep();
                break;
            case KnockGettingUp:
                GettingUpStep();
                break;
            case KnockLaunched:
                Stagger();
                KnockPush.Pushes(rb, 0.03f, 20f, awayFromMove, DeltaTime);
                KnockCountdown(LaunchedSeconds, KnockLying);
                MayFall();
                break;
            case KnockThrown:
                Stagger();
                KnockPush.Pushes(rb, 0.01f, 100f, _playerFacingDir * 2f, DeltaTime);
                MayFall();
                Ai.movementEnabled = false;
                ThrownCountdown();
                break;
            case KnockThrownFar:
                Stagger();
                KnockPush.Pushes(rb, 0.03f, 250f, fromAttacker, DeltaTime);
                Ai.movementEnabled = false;
                MayFall();
                ThrownCountdown();
                break;
            case KnockLying:
                Hold();
                KnockCountdown(LyingSeconds, KnockLyingStill);
                if (enemyHp < enemyHpMax / 4f)
                {
                    knocks = KnockLyingStill;
                }

                break;
            case KnockLyingStill:
                LyingStillStep();
                break;
            case KnockGuardThrow:
                SetMass(LightMass);
                Ai.speed = 0f;
                KnockPush.Pushes(rb, 0.03f, 120f, awayFromMove, DeltaTime);
                break;
        }

        if (blocking)
        {
            Ai.speed = 0f;
            combatState = CombatState.Block;
        }

        if (knocks > 0 && !shaking)
        {
            Combo.cancelAttackPossible = true;
            Combo.isAttacking = false;
        }

        Ai.gotHit = false;
    }

    /// <summary>A steady knock push away from the attacker, except while dead or falling.</summary>
    public void OnAddForce(Vector3 dir, float force) => base.OnAddForce(new Vector2(dir.X, dir.Y), force);

    /// <summary>The end of a knock, from the knock clip's last frame: back to fighting, chasing the hero.</summary>
    public void KnockReset()
    {
        if (_falling || dead)
        {
            return;
        }

        knocks = 0;
        Combo.cancelAttackPossible = true;
        combatState = CombatState.NormalCombat;
        Ai.movementEnabled = true;
        SetMass(BodyMass);
        _canFall = false;
        CheckCanFall();
        Ai.onKnockOut = false;
        blocking = false;
        choosenCombat = ChoosenCombat.ChaseCombat;
        arrowDmg = 0;
        Ai.enemyState = EnemyAiBase.AiState.ChaseTarget;
    }

    protected override void SetKnockedState() => combatState = CombatState.Knocked;

}
