using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>What each knock code does every frame, how a hit changes it, and how a knock ends.</summary>
public sealed partial class PlayerCombat
{
    /// <summary>The push of a knock, as a force along the direction away from the attacker.</summary>
    public const float KnockPush = 20f;
    public const float CrushPush = 320f;

    /// <summary>The knock is over: the hero walks, turns and fights again.</summary>
    public void KnockReset()
    {
        // A knock clip's late event must not get a dead hero up: only the revive does.
        if (HeroKnock.IsDeath(playerKnocks))
        {
            return;
        }

        playerKnocks = HeroKnock.None;
        if (playerMovementScript is { } movement)
        {
            movement.playerSpeed = movement.playerMaxSpeed;
            movement.CanWalk = movement.canRotate = true;
            movement.movementEnabled = true;
        }

        combatState = CombatState.NormalCombat;
        canFight = true;
        halfBlocking = false;
        comboStep = 0;
        cancelKnockPossible = true;
        comboPosible = false;
        specialAttack = 0;
        cancelAttackPossible = true;
        attackButtonHold = false;
        isAttacking = false;
        playerRendererScript?.HeroRespawn();
        CheckCombatState();
    }

    private void KnockStep()
    {
        // A dead hero stays down whatever the player does: only the revive gets the hero up.
        if (cancelKnockPossible && !HeroKnock.IsDeath(playerKnocks) && WantsToAct())
        {
            KnockReset();
            return;
        }

        if (!cancelKnockPossible)
        {
            canFight = false;
        }

        switch (playerKnocks)
        {
            case HeroKnock.Knocked:
                Knock(KnockPush, apply: true);
                playerKnocks = HeroKnock.Down;
                break;
            case HeroKnock.Waiting when cancelAttackPossible:
                playerKnocks = HeroKnock.Knocked;
                break;
            case HeroKnock.HalfBlock:
                Knock(KnockPush, apply: true);
                break;
            case HeroKnock.KnockedAgain:
                Knock(KnockPush, apply: false);
                break;
            case HeroKnock.Crushed:
                Knock(CrushPush, apply: true);
                break;
        }

        if (playerKnocks > 0 && !shaking)
        {
            isAttacking = false;
        }

        gotHit = false;
    }

    private bool WantsToAct() =>
        AttackButtonTriggered || attackButtonHold || Dashing || (playerMovementScript?.dirWalking ?? false);

    private void Knock(float push, bool apply)
    {
        combatState = CombatState.Knocked;
        if (apply)
        {
            CheckCombatState();
        }

        myRigidbody?.AddForce(push * dirFromAttacker);
        EndAttack();
        if (playerMovementScript is not null)
        {
            playerMovementScript.playerSpeed = 0f;
        }
    }

    /// <summary>An unguarded or heavy hit: hurt, and knocked by the code the hero is in.</summary>
    private void KnockNormal()
    {
        HurtEffects();
        cancelKnockPossible = false;
        if (specialAttack > 0)
        {
            if (cancelAttackPossible)
            {
                playerKnocks = HeroKnock.Knocked;
            }
            else
            {
                AbsorbHit();
            }

            return;
        }

        switch (playerKnocks)
        {
            case HeroKnock.None:
                playerKnocks = cancelAttackPossible ? HeroKnock.Knocked : HeroKnock.Waiting;
                break;
            case HeroKnock.Waiting:
                shaking = true;
                break;
            case HeroKnock.HalfBlock:
                playerKnocks = HeroKnock.Knocked;
                halfBlocking = false;
                break;
            case HeroKnock.Down when cancelAttackPossible:
                playerKnocks = HeroKnock.KnockedAgain;
                break;
            case HeroKnock.KnockedAgain when cancelAttackPossible:
                playerKnocks = HeroKnock.Knocked;
                break;
        }
    }

    /// <summary>A normal blow met by a guard point.</summary>
    private void BlockKnock()
    {
        cancelKnockPossible = false;
        playerSoundsScript?.PassiveCombatSound(PlayerSounds.HalfBlockSound);
        PlayerUi.GetInstance(Stage)?.HurtUi(PlayerUi.BlockKnock);
        if (specialAttack > 0)
        {
            AbsorbHit();
        }
        else
        {
            playerKnocks = cancelAttackPossible ? HeroKnock.HalfBlock : HeroKnock.Waiting;
        }
    }

    /// <summary>A special attack rides out the blow.</summary>
    private void AbsorbHit()
    {
        gotHit = false;
        shaking = true;
        playerKnocks = HeroKnock.None;
        cancelKnockPossible = true;
    }
}
