using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The per-enemy combo timer: the combo step, the running special attack and the windows of an attack, which the
/// attack clips open and close through <see cref="EnemyAnimationEvents"/> and the family combat component reads.
/// </summary>
public sealed class EnemiesComboSystem : Component
{
    /// <summary>The special attack that leaps at the target point.</summary>
    public const int JumpSpecial = 1;

    public EnemyAiBase? enemyAiScript;
    public int comboStep;
    public bool comboPosible;
    public int maxCombo;
    public int specialAttack;
    public bool canSpecialAttack;
    public bool _canRotate;
    public bool playerInRange;
    public bool isAttacking;
    public bool isRecovering;
    public bool cancelAttackPossible;
    public int _knocks;
    public bool attackDamageOn;
    public float dashTimer;
    public bool attackDash;
    public bool jumpDash;
    public Vector2 dashPosition;
    public bool comboDone;
    public Animator? animator;

    /// <summary>Nearer than <paramref name="range"/> the hero is in the combo's reach, farther it is not; exactly at it the last answer stands.</summary>
    public void SeeHero(float distance, float range)
    {
        if (distance < range)
        {
            playerInRange = true;
        }
        else if (distance > range)
        {
            playerInRange = false;
        }
    }

    /// <summary>Starts or advances the normal combo; out of reach it only marks the enemy attacking.</summary>
    public void Combo()
    {
        isAttacking = true;
        if (playerInRange)
        {
            if (comboStep == 0)
            {
                comboStep = 1;
                comboPosible = false;
            }
            else if (comboPosible)
            {
                comboStep++;
                comboPosible = false;
            }

            if (comboStep > maxCombo)
            {
                comboStep = 0;
            }
        }
    }

    /// <summary>Starts special attack <paramref name="SAtype"/> unless one runs.</summary>
    public void SpecialAttackBehaviour(int SAtype)
    {
        if (specialAttack != 0)
        {
            return;
        }

        cancelAttackPossible = false;
        isAttacking = true;
        specialAttack = SAtype;
    }

    public void CancelAttackPossible()
    {
        _canRotate = true;
        isRecovering = false;
        cancelAttackPossible = true;
    }

    public void StrikePoint()
    {
        canSpecialAttack = true;
        attackDamageOn = true;
        cancelAttackPossible = true;
    }

    /// <summary>The end of the wind-up: the aim locks, the enemy lunges, and the next step may follow.</summary>
    public void ComboPosible()
    {
        Ai.lastDirection = Ai.faceDirection;
        LockAndDash();
        comboPosible = true;
    }

    public void SABegin()
    {
        _canRotate = true;
        cancelAttackPossible = false;
    }

    public void SAStrikePoint() => StrikePoint();

    /// <summary>A special's lunge: the leap aims at the target point, any other keeps the facing.</summary>
    public void SAComboPosible()
    {
        LockAndDash();
        if (specialAttack == JumpSpecial)
        {
            Vector2 toTarget = Ai.targetPosition - (Ai.rb?.Position ?? Ai.Position);
            Ai.lastDirection = toTarget == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toTarget);
            jumpDash = true;
        }
        else
        {
            Ai.lastDirection = Ai.faceDirection;
        }
    }

    public void ComboReset()
    {
        if (comboStep > maxCombo)
        {
            comboStep = 0;
        }

        if (playerInRange)
        {
            cancelAttackPossible = true;
        }
    }

    /// <summary>The attack is over: free to turn, nothing running, and enemies collide again.</summary>
    public void EndAttack()
    {
        _canRotate = true;
        cancelAttackPossible = true;
        isAttacking = false;
        comboStep = 0;
        attackDash = false;
        specialAttack = 0;
        EnemyLayers.SetEnemiesCollide(Stage, true);
    }

    public void OnCancelAttack()
    {
    }

    protected override void OnCreated()
    {
        animator = Get<Animator>();
        enemyAiScript ??= Get<EnemyAiBase>();
    }

    protected override void OnFirstFrame()
    {
        specialAttack = 0;
        canSpecialAttack = true;
        _canRotate = true;
        cancelAttackPossible = true;
    }

    private EnemyAiBase Ai => enemyAiScript!;

    private void LockAndDash()
    {
        _canRotate = false;
        cancelAttackPossible = false;
        EnemyLayers.SetEnemiesCollide(Stage, false);
        dashTimer = 0f;
        attackDash = true;
    }
}
