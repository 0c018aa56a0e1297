/*
 * Carries out the code the hit rules left in knocks, once per physics step, and moves it along.
 * Code 1 acts once and is replaced; others stay and act again each step until a routine, a new
 * blow or KnockReset changes them. The timed chains run from 5 to 51 to 52 and from 61 to 64. The
 * leg wound runs beside the codes in its own routine and can outlast a knock.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Passive;

/// <summary>The knock codes applied each physics step, their timed routines, the leg wound and the knock's end.</summary>
public sealed partial class EnemyPassiveCombat
{
    public const float IntoKnockOutSeconds = 1f;
    public const float KnockOutStandSeconds = 2f;
    public const float GroundStandSeconds = 1f;
    public const float LegStopSeconds = 0.7f;
    public const float LimpSeconds = 15f;
    public const float LimpSpeedFactor = 0.2f;

    /// <summary>After the limp the archer runs faster than before.</summary>
    public const float AfterLimpSpeedFactor = 1.5f;

    public const int FourthComboStep = 4;

    /// <summary>Applies the current knock code: pushes, a light body, the pit-fall window and the timed steps.</summary>
    public void OnKnock()
    {
        // A leg-wounded archer gets an extra push from sword knocks: in a 0.02 s step, 2600 × 0.02
        // × 0.8 = 41.6.
        if (legDamage && knocks >= 1 && arrowDmg == 0)
        {
            OnAddForce(dirFromAttacker, 2600f);
        }

        switch (knocks)
        {
            case 1:
                Light();
                // A single push, not scaled by the step time, because the next line replaces the
                // code.
                rb?.AddForce(dirFromAttacker * ((playerCombatScript?.comboStep ?? 0) == FourthComboStep ? 2000f : 700f));
                knocks = Random.Range(12, 14);
                // Has to come before FallWindow, which sets _canFall; the event is raised only if
                // the window was still closed.
                if (!_canFall)
                {
                    RaiseFullKnock();
                }

                FallWindow();
                break;
            case 2:
                Light();
                // The code stays 2, so this push repeats each step, at 2000 × 0.02 × 0.8 = 32 for
                // a 0.02 s step.
                OnAddForce(dirFromAttacker, 2000f);
                FallWindow();
                break;
            case 3:
                Light();
                Ai.targetPosition = -Ai.targetPosition;
                FallWindow();
                break;
            case 4:
                Light();
                rb?.AddForce(dirFromAttacker * 10f);
                FallWindow();
                break;
            case 5:
                rb?.AddForce(dirFromAttacker * 2f);
                Ai.speed = 0f;
                Ai.onKnockOut = true;
                // A grab turns the code to 7, which has no case here; the routine then finds no 5
                // and leaves it alone.
                if (playerCombatScript is { grabAttacking: true })
                {
                    knocks = 7;
                }

                StartRoutine(IntoKnockOut());
                break;
            case 10:
                if (_cancelAttackPossible)
                {
                    RaiseFullKnock();
                    knocks = 14;
                }

                break;
            case 51:
                Ai.speed = 0f;
                if (playerCombatScript is { grabAttacking: true })
                {
                    knocks = 7;
                }

                StartRoutine(KnockOutStand());
                break;
            case 52:
                Ai.speed = 0f;
                Ai.onKnockOut = false;
                break;
            case 61:
                Light();
                StartRoutine(GroundStand());
                FallWindow();
                break;
        }
    }

    /// <summary>The knock clip's last frame: the enemy stands ready again.</summary>
    public void KnockReset()
    {
        // Code 0 lets the archer guard again. Reset runs this too; legDamage and the limp's speed
        // factor are left as they are.
        knocks = 0;
        blocking = false;
        _canFall = false;
        passiveState = PassiveState.Normal;
        CheckCanFall();
        arrowDmg = 0;
        Ai.movementEnabled = true;
        if (rb is not null)
        {
            rb.Mass = RestMass;
        }
    }

    public IEnumerator<Wait> IntoKnockOut()
    {
        yield return Wait.Seconds(IntoKnockOutSeconds);
        // The code may have changed during the wait, through a grab or KnockReset. Only an
        // unchanged 5 moves on, so an enemy that has recovered is not knocked out late; the next
        // two routines check likewise.
        if (knocks == 5)
        {
            knocks = 51;
        }
    }

    public IEnumerator<Wait> KnockOutStand()
    {
        yield return Wait.Seconds(KnockOutStandSeconds);
        if (knocks == 51)
        {
            knocks = 52;
        }
    }

    public IEnumerator<Wait> GroundStand()
    {
        yield return Wait.Seconds(GroundStandSeconds);
        if (knocks == 61)
        {
            knocks = 64;
        }
    }

    /// <summary>A leg arrow: the archer stops, may be pushed into a pit, then limps for a long while.</summary>
    public IEnumerator<Wait> LegDamage()
    {
        legDamage = true;
        Ai.movementEnabled = false;
        _canFall = true;
        // Setting _canFall alone does not reach fallingScript; this call passes it on.
        CheckCanFall();
        yield return Wait.Seconds(LegStopSeconds);
        Ai.movementEnabled = true;
        Ai.speedFactor = LimpSpeedFactor;
        _canFall = false;
        CheckCanFall();
        yield return Wait.Seconds(LimpSeconds);
        // Reached 0.7 + 15 = 15.7 s after the arrow. The factor is set, not multiplied, and 1.5
        // stays until Reset restores the designer's value.
        Ai.speedFactor = AfterLimpSpeedFactor;
        legDamage = false;
    }

    private void Light()
    {
        if (rb is not null)
        {
            rb.Mass = KnockMass;
        }

        Ai.speed = 0f;
    }

    /// <summary>The enemy may now be pushed over a pit's edge.</summary>
    private void FallWindow()
    {
        // Stays open after the push, until KnockReset or the end of a leg stop closes it.
        _canFall = true;
        CheckCanFall();
    }
}
