using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Passive;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// Presents an enemy whose hits the passive combat side takes (the archer): it plays animator states by name,
/// chosen every frame from movement, knock code, death and the shot, turns the figure with its own rule while
/// the bow is drawn, shakes the sprite, and keeps the bars, effects and death visuals of the family renderer.
/// </summary>
public sealed class EnemyRenderer : EnemyRendererBase
{
    public enum EnemyType
    {
        EnemyA1 = 0,
        EnemyB1 = 1,
        EnemyC1 = 2,
        EnemyD1 = 3,
    }

    /// <summary>Full hits hold the damaged bar this long before it drains.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 0.8f;

    /// <summary>Once its delay is over the damaged bar drains at this share of the full bar a second.</summary>
    public const float DamagedBarRate = 0.7f;

    /// <summary>A full hit takes this share of the health fill off a lagging damaged bar at once.</summary>
    public const float DamagedBarBite = 1f / 15f;

    public const float SpriteShakeAmount = 2f;
    public const float SpriteShakeSpeed = 50f;

    /// <summary>The corpse goes under the living this long after the death.</summary>
    public const float CorpseSortSeconds = 1f;

    public const string StandState = "Idle";
    public const string RunState = "Run";
    public const string WalkState = "Walk";
    public const string ReloadState = "Reload";
    public const string ReleaseState = "Release";
    public const string DeathState = "Death1";

    public SceneObject? enemyGO;
    public EnemyPassiveCombat? passiveCombatScript;
    public string currentState = "";
    public bool _shaking;
    public bool _isAttacking;
    public int _specialAttack;
    public bool _reloading;
    public bool _bowAttacking;
    public bool _shooting;
    public bool _waitShootDone;
    public bool flipSprite;
    public EnemyType enemyType;

    private bool mirrored;
    private double deathTime;

    public EnemyRenderer() => damageColor = new Color(1f, 1f, 1f, 0.4f);

    public override SceneObject? EnemyRoot => enemyGO;

    protected override IEnemyCombatSide? CombatSide => passiveCombatScript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => DamagedBarRate;

    /// <summary>Whether the figure shows turned to the left, by the rule that holds this frame.</summary>
    public bool MirroredNow => mirrored;

    /// <summary>Plays <paramref name="newState"/> unless it is the state last asked for.</summary>
    public void ChangeAnimationState(string newState)
    {
        if (currentState == newState)
        {
            return;
        }

        animator?.Play(newState);
        currentState = newState;
    }

    public void Knocked_OnKnockAnimation(object? sender, EventArgs e)
    {
        // The knock states are chosen from the code every frame; the event itself shows nothing.
    }

    public override void OnBlockHit()
    {
        // The guard shows through the "Blocking" state.
    }

    /// <summary>A full hit: the hit or death effect, the flash, and the damaged bar bitten at once.</summary>
    public override void OnFullHit()
    {
        StartRoutine(Alive ? (HeroSpecial == HeavySpecial ? HeavyHitEffect() : FullHitEffect()) : DeathHitEffect());
        FlashDamage();
        if (healthBar is not null && damagedBar is not null && healthDmg < healthBar.FillAmount)
        {
            damagedBar.FillAmount -= healthBar.FillAmount * DamagedBarBite;
        }

        damageTimerDone = false;
        damagedBarFadeTimer = DAMAGED_BAR_FADE_TIMER_MAX;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        passiveCombatScript ??= enemyGO?.Get<EnemyPassiveCombat>();
    }

    protected override void OnFirstFrame()
    {
        if (enemyType == EnemyType.EnemyC1)
        {
            flipSprite = true;
        }
        else if (enemyType == EnemyType.EnemyD1)
        {
            flipSprite = false;
        }

        base.OnFirstFrame();
        if (passiveCombatScript is not null)
        {
            passiveCombatScript.OnFullKnock += Knocked_OnKnockAnimation;
        }
    }

    protected override void OnFrame()
    {
        if (!died)
        {
            SpriteRotation();
            Movement();
        }

        PassiveAnimations();
        if (!died)
        {
            AttackAnimations();
        }

        EnemyHuds();
    }

    protected override void OnPhysicsStep()
    {
        // This renderer sets its two direction floats in the frame; it keeps no physics-step reading.
    }

    /// <summary>The facing floats, and the mirror: by the bow while it is drawn, by the facing otherwise.</summary>
    public void SpriteRotation()
    {
        if (enemyAiScript is not { } ai || animator is null)
        {
            return;
        }

        Vector2 facing = ai.canRotate ? ai.faceDirection : ai.lastDirection;
        animator.SetFloat(HorizontalParameter, facing.X);
        animator.SetFloat(VerticalParameter, facing.Y);
        if (!flipSprite)
        {
            return;
        }

        float a = ai.angle;
        if (_bowAttacking)
        {
            mirrored = BowRotation(a);
        }
        else if (_knocks is >= 61 and <= 65)
        {
            if (a > 105f || a < -105f)
            {
                mirrored = true;
            }
        }
        else
        {
            mirrored = a > 90f || a < -90f;
        }

        // The animator already mirrors a figure that faces left; the sprite's flip makes up the difference.
        if (enemySprite is not null)
        {
            RigViews.FromFacing(facing == Vector2.Zero ? animator.Facing : facing, out bool viewMirrored);
            enemySprite.FlipX = mirrored != viewMirrored;
        }
    }

    /// <summary>The bow's mirror: it turns over a little past straight up and down, so the draw never jumps.</summary>
    public static bool BowRotation(float angle) => angle < -108f || (angle > 70f && angle <= 90f) || angle >= 111f;

    private void Movement()
    {
        if (enemyAiScript is not { } ai)
        {
            return;
        }

        if (_knocks == 0 && !_isAttacking && !_reloading && !ai.isMoving)
        {
            ChangeAnimationState(StandState);
        }

        if (ai.isMoving && _knocks == 0)
        {
            ChangeAnimationState(enemyType == EnemyType.EnemyD1 ? WalkState : RunState);
        }
    }

    /// <summary>The knock states by code, the shake, and the death once.</summary>
    protected override void PassiveAnimations()
    {
        if (passiveCombatScript is { } side)
        {
            _knocks = side.knocks;
            _deathType = side.deathType;
            _shaking = side.shaking;
        }

        if (_shaking)
        {
            StartRoutine(ShakeSprite());
        }

        switch (_knocks)
        {
            case 2:
                ChangeAnimationState("DamageHeavy");
                break;
            case 3:
            case 4:
                ChangeAnimationState("KnockBack");
                break;
            case 5:
                ChangeAnimationState("Into KnockOut");
                break;
            case 12:
                ChangeAnimationState("Damage2");
                break;
            case 13:
                ChangeAnimationState("Damage3");
                break;
            case 14:
                ChangeAnimationState("Damage1");
                break;
            case 17:
                ChangeAnimationState("LegDamage");
                break;
            case 61:
                ChangeAnimationState("Fly Off");
                break;
            case 100:
                if (!died && _deathType > 0)
                {
                    ChangeAnimationState(DeathState);
                    DestroyStuckArrow();
                    died = true;
                    deathTime = Clock.Time;
                }

                break;
            case 101:
                ChangeAnimationState("Blocking");
                break;
        }

        if (died)
        {
            HudFadeOut();
            OnDeath();
        }
    }

    private void AttackAnimations()
    {
        if (_reloading)
        {
            ChangeAnimationState(ReloadState);
        }

        if (!_isAttacking)
        {
            return;
        }

        switch (_specialAttack)
        {
            case 2:
                ChangeAnimationState("HeavyAttack");
                break;
            case 1:
                ChangeAnimationState("JumpAttack");
                break;
            case 0:
                if (enemyType != EnemyType.EnemyC1)
                {
                    ChangeAnimationState("NormalAttack");
                }
                else if (_waitShootDone)
                {
                    ChangeAnimationState(ReleaseState);
                }

                break;
        }
    }

    /// <summary>The death fade of the family renderer; the body lies under the living a second after it fell.</summary>
    protected override void OnDeath()
    {
        if (enemySprite is not null)
        {
            enemySprite.Color = Color.Lerp(enemySprite.Color, CorpseColor, CorpseFadeRate * DeltaTime);
            if (Clock.Time - deathTime >= CorpseSortSeconds)
            {
                enemySprite.SortingOrder = DeadBodyOrder;
            }
        }

        if (enemyShadow is not null)
        {
            enemyShadow.Color = Color.Lerp(enemyShadow.Color, Color.Clear, PingPong((float)Clock.Time, 1f));
        }
    }

    public override void ResetVisuals()
    {
        base.ResetVisuals();
        Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>One step of the jitter: the sprite sways for a moment, then rests at its place.</summary>
    private IEnumerator<Wait> ShakeSprite()
    {
        double start = Clock.Time;
        while (Clock.Time - start < ShakeSeconds)
        {
            float t = (float)(Clock.Time - start);
            Transform.LocalPosition += new Vector2(SpriteShakeAmount * MathF.Sin(SpriteShakeSpeed * t) * DeltaTime, 0f);
            yield return Wait.NextFrame;
        }

        Transform.LocalPosition = Vector2.Zero;
        if (passiveCombatScript is not null)
        {
            passiveCombatScript.shaking = false;
        }
    }
}
