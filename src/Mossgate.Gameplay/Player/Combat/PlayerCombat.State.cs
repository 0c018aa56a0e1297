using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>The combat state's hold on walking, turning and the bow; the calls with which enemies engage the hero.</summary>
public sealed partial class PlayerCombat
{
    /// <summary>The sword's power by sword level 1..4; the fifth level, which pickups reach, strikes as the fourth.</summary>
    private static readonly float[] SwordPower = [30f, 34f, 38f, 45f];

    /// <summary>An enemy engages the hero.</summary>
    public void EnteredCombatState()
    {
        onCombat = true;

        // A fight never takes the hero out of a cinematic or a fall, nor out of the pause or death.
        if (playerMovementScript is { } movement && !HeldByScene(movement) && !HeroDead && Clock.TimeScale > 0f)
        {
            movement.playerState = PlayerMovementTopDown2D.State.OnCombat;
            movement.CheckPlayerState();
        }

        if (PlayerUi.GetInstance(Stage) is { } hud)
        {
            hud.uiState = PlayerUi.UIState.OnCombat;
            hud._UnhideStatsUI();
        }
    }

    /// <summary>An enemy lets the hero go: its death, a lost chase, or the hero's death as the enemy sees it.</summary>
    public void EnemyExitCombat()
    {
        Log.Info("Exit Combat");
        onCombat = false;

        // Giving control back must not end a cinematic or a fall, restart a paused game or raise the dead.
        if (playerMovementScript is { } movement && !HeldByScene(movement) && !HeroDead && Clock.TimeScale > 0f)
        {
            movement.playerState = PlayerMovementTopDown2D.State.Normal;
            movement.CheckPlayerState();
        }

        if (PlayerUi.GetInstance(Stage) is { } hud)
        {
            hud.uiState = PlayerUi.UIState.Exploration;
            hud._ShowStatsUI();
        }
    }

    /// <summary>Copies the skill levels and sets the sword's power and the guard from the progression store.</summary>
    public void CheckCombatLevel()
    {
        if (PlayerManager.GetInstance(Stage) is not PlayerManager levels)
        {
            return;
        }

        _SpecialSkillLV = levels.SpecialSkillLV;
        _GrabSkillLV = levels.GrabSkillLV;
        _ShieldSkillLV = levels.ShieldSkillLV;
        if (levels.attackLV >= 1)
        {
            _attackPower = SwordPower[Math.Min(levels.attackLV, SwordPower.Length) - 1];
        }

        CheckGuardLevel(levels.defenseLV);
    }

    /// <summary>Applies <see cref="combatState"/> to walking, turning and the bow.</summary>
    public void CheckCombatState()
    {
        PlayerMovementTopDown2D? movement = playerMovementScript;
        switch (combatState)
        {
            case CombatState.NormalCombat:
                SetWalk(true);
                if (isAttacking)
                {
                    combatState = CombatState.Attacking;
                }

                SetRotate(cancelAttackPossible);
                if (Dashing && playerBowScript is not null)
                {
                    playerBowScript.canBowCombat = false;
                }

                break;
            case CombatState.Attacking:
                SetWalk(false);
                if (!isAttacking)
                {
                    combatState = CombatState.NormalCombat;
                }

                SetRotate(cancelAttackPossible);
                if (playerBowScript is not null)
                {
                    playerBowScript.canBowCombat = false;
                }

                break;
            case CombatState.BowCombat:
                RaiseOnBowCombat();
                if (isAttacking)
                {
                    LeaveBowCombat(CombatState.Attacking);
                }
                else if (Dashing)
                {
                    LeaveBowCombat(CombatState.NormalCombat);
                }
                else if ((movement?.isWalking ?? false) && playerBowScript?.bowState == PlayerBowCombat.BowState.Idle)
                {
                    LeaveBowCombat(CombatState.NormalCombat);
                }

                break;
            case CombatState.Knocked:
                RaiseOffBowCombat();
                if (!cancelKnockPossible)
                {
                    SetWalk(false);
                }

                break;
            case CombatState.Dead:
                if (!cancelKnockPossible)
                {
                    SetWalk(false);
                    SetRotate(false);
                }

                if (!AttackButtonTriggered)
                {
                    isAttacking = false;
                }

                combatState = CombatState.NormalCombat;
                CheckCombatState();
                EndSpecialAttack();
                canFight = false;
                RaiseOffBowCombat();
                break;
        }
    }

    private static bool HeldByScene(PlayerMovementTopDown2D movement) =>
        movement.playerState is PlayerMovementTopDown2D.State.Cinematic or PlayerMovementTopDown2D.State.Falling;

    private void LeaveBowCombat(CombatState next)
    {
        RaiseOffBowCombat();
        combatState = next;
        playerSoundsScript?.playerAudioSource?.Stop();
    }

    private void SetWalk(bool on)
    {
        if (playerMovementScript is not null)
        {
            playerMovementScript.CanWalk = on;
        }
    }

    private void SetRotate(bool on)
    {
        if (playerMovementScript is not null)
        {
            playerMovementScript.canRotate = on;
        }
    }
}
