namespace Mossgate.Gameplay.Player.Combat;

/// <summary>What the attack clips' events do, relayed by <see cref="ComboAnimationEvents"/>.</summary>
public sealed partial class PlayerCombat
{
    /// <summary>From here the swing may be turned out of or dashed away from.</summary>
    public void CancelAttackPossible() => cancelAttackPossible = true;

    /// <summary>The blade is at its target: the strike runs on the next frame.</summary>
    public void StrikePoint()
    {
        attackDamageOn = true;
        cancelAttackPossible = false;
    }

    /// <summary>The combo window opens, the lunge starts and the swing swooshes.</summary>
    public void ComboPosible()
    {
        attackButtonHold = false;

        // A press made during this swing, before its window, is the next swing: it is kept, not lost.
        if (lastPressFrame <= swingStartFrame)
        {
            AttackButtonTriggered = false;
        }

        attackDash = true;
        timer3 = 0f;
        comboPosible = true;
        playerSoundsScript?.PlaySwooshSound(comboStep);
    }

    /// <summary>A swing's state is left: back to no step unless another swing or a hold follows.</summary>
    public void ComboReset()
    {
        if (isAttacking)
        {
            return;
        }

        if (!attackButtonHold)
        {
            comboStep = 0;
        }

        specialAttack = 0;
        comboPosible = false;
        cancelAttackPossible = true;
    }

    public void EndAttack()
    {
        if (!AttackButtonTriggered)
        {
            isAttacking = false;
        }

        combatState = CombatState.NormalCombat;
        CheckCombatState();
    }

    /// <summary>A special attack's lunge starts and the hold is spent.</summary>
    public void SAComboPossible()
    {
        comboStep = 0;
        attackButtonHold = false;
        attackDash = true;
        timer3 = 0f;
        if (specialAttack == 2)
        {
            playerSoundsScript?.PlaySpecialAttack(3);
        }
    }

    /// <summary>The close bash before the spin: it runs on the next frame.</summary>
    public void SAPreStrike()
    {
        preStrikeOn = true;
        cancelAttackPossible = false;
    }

    public void EndSpecialAttack()
    {
        if (!attackButtonHold)
        {
            comboStep = 0;
            isAttacking = false;
        }

        specialAttack = 0;
        SAcomboStep = 0;
        comboPosible = false;
        cancelAttackPossible = true;
        grabAttacking = false;
        combatState = CombatState.NormalCombat;
        CheckCombatState();
    }

    public void SpecialAttackReset()
    {
        if (isAttacking)
        {
            return;
        }

        specialAttack = 0;
        SAcomboStep = 0;
        comboPosible = false;
        comboStep = 0;
        cancelAttackPossible = true;
    }

    /// <summary>The knock may be cut short from here, and the hero may fight again.</summary>
    public void CancelKnock()
    {
        canFight = true;
        cancelKnockPossible = true;
        CheckCombatState();
    }
}
