/*
 * Feeds the hero's animators and tints from the state that movement, combat, bow and lock-on hold.
 * Each frame handles the special-attack tint and the bow's aim and flips; each physics step writes
 * the animator parameters first, then may force a knock clip on top of them. The dash direction
 * and the death flag are kept between steps, so both depend on a later reset.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Player.Presentation;

/// <summary>The hero animator's parameters and knock states, and the tints and bow turn of every frame.</summary>
public sealed partial class PlayerRenderer
{
    /// <summary>A stick push past this, on one axis, counts as a whole step that way under lock-on.</summary>
    public const float SnapThreshold = 0.4f;

    /// <summary>Special attacks 2..5 tint the hero, each with its own tail.</summary>
    private static readonly float[] SpecialTails = [0.8f, 0.6f, 0.5f, 0.2f];

    protected override void OnFrame()
    {
        // Flash replaces the running flash, so calling it every frame holds the tint; the normal
        // colour returns FlashSeconds after the last call.
        if (playerCombatScript is { specialAttack: >= 2 and <= 5 } combat)
        {
            Color[] colours = [playerSAttack2Color, playerSAttack3Color, playerSAttack4Color, playerSAttack5Color];
            // Both arrays start at special attack 2: attack 3 reads index 1, its own colour and a
            // tail of 0.6.
            Flash(colours[combat.specialAttack - 2], SpecialTails[combat.specialAttack - 2]);
        }

        if (playerBowScript is not null)
        {
            Vector2 aim = playerBowScript.lastDirection;
            SetAim(bowCombatAnimator, aim);
            SetAim(bowBodyAnimator, aim);

            // Aiming left: the bow turns over and the body faces the other way.
            bool left = MathF.Abs(playerBowScript.angle) > 90f;
            if (playerBowSprite is not null)
            {
                playerBowSprite.FlipY = left;
            }

            if (playerBowBodySprite is not null)
            {
                playerBowBodySprite.FlipX = left;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        // The methods called below dereference these three without checking; the lock-on script
        // may be missing and is tested where it is used.
        if (playerAnimator is null || myPlayerMovement is null || playerCombatScript is null)
        {
            return;
        }

        PlayerAnimations(playerAnimator);
        PassiveAnimations(playerAnimator, playerCombatScript);
    }

    /// <summary>The direction the hero turns the bow, to both bow animators.</summary>
    private static void SetAim(Animator? animator, Vector2 aim)
    {
        if (animator is not null)
        {
            animator.SetFloat("HorizontalDirection", aim.X);
            animator.SetFloat("VerticalDirection", aim.Y);
        }
    }

    /// <summary>
    /// The threshold itself counts as no push: 0.4 gives 0, 0.5 gives 1 and -0.5 gives -1.
    /// </summary>
    private static float Snap(float v) => v > SnapThreshold ? 1f : v < -SnapThreshold ? -1f : 0f;

    private void PlayerAnimations(Animator animator)
    {
        var movement = myPlayerMovement!;
        // During a knock the facing, moving and dashing parameters keep their last values, while
        // lock-on and attack are still updated below.
        if (playerCombatScript!.playerKnocks == HeroKnock.None)
        {
            if (!movement.isDashing)
            {
                SetFacing(animator, movement.lastFaceDir);
                animator.SetBool("IsMoving", movement.dirWalking);
                if (movement.dirWalking && targetSysScript is not { targetingOn: true })
                {
                    animator.SetBool("FacingDir", true);
                }

                animator.SetBool("IsDashing", false);
                setDashDir = false;
                // This runs on every step without a dash or knock, so without the fall flag it
                // would bring back the shadow that SetPlayerFalling hid.
                SetOn(playerShadow, !_heroFell);
            }
            else
            {
                // The dash keeps the direction it started with; without input it is a hop backwards.
                if (!setDashDir)
                {
                    // Captured on the first dash step drawn here, then held until a step with
                    // neither dash nor knock clears setDashDir.
                    dashDir = movement.dirWalking ? movement.targetVector2 : -movement.lastFaceDir;
                    setDashDir = true;
                }

                SetFacing(animator, dashDir);
                animator.SetBool("IsDashing", true);
                SetOn(playerShadow, false);
            }
        }

        if (targetSysScript is { targetingOn: true })
        {
            animator.SetBool("TargetOn", true);
            moveDir2 = new Vector2(Snap(movement.targetVector2.X), Snap(movement.targetVector2.Y));
            // One matching axis is enough. Facing (1, -1), a stick at (0.9, 0.1) snaps to (1, 0)
            // and matches on X; (-0.9, 0.1) snaps to (-1, 0) and matches on neither.
            animator.SetBool("FacingDir", moveDir2.X == movement.faceDirection.X || moveDir2.Y == movement.faceDirection.Y);
        }
        else
        {
            animator.SetBool("TargetOn", false);
        }

        animator.SetBool("IsAttacking", playerCombatScript.isAttacking);
    }

    private void PassiveAnimations(Animator animator, PlayerCombat combat)
    {
        animator.SetInteger("PlayerKnocks", combat.playerKnocks);
        _playerKnocks = combat.playerKnocks;
        animator.SetBool("CancelKnockPossible", combat.cancelKnockPossible);
        // Latched: it stays true after combat clears HeroDead, until HeroRespawn resets it.
        died |= combat.HeroDead;
        // A dash keeps its own animation, as no knock clip is forced while it runs.
        if (myPlayerMovement!.isDashing)
        {
            return;
        }

        string? state = combat.playerKnocks switch
        {
            HeroKnock.HalfBlock => "HeroHalfBlock",
            HeroKnock.Down or HeroKnock.Crushed or HeroKnock.KnockedAgain => "HeroKnock1",
            HeroKnock.Dead => "Hero IntoKnees",
            HeroKnock.FullBlock => "HeroFullBlock",
            _ => null,
        };
        if (state is not null)
        {
            animator.Play(state);
        }
    }

    private static void SetFacing(Animator animator, Vector2 direction)
    {
        animator.SetFloat("HorizontalMovement", direction.X);
        animator.SetFloat("VerticalMovement", direction.Y);
    }
}
