/*
 * Runs the archer's fight on two levels: the AI's state decides whether a combat step runs, and
 * combatState decides what that step does. OnFrame first copies the attack flags to the passive
 * side and the renderer, then takes the step. In NormalCombat, OnCombat raises reloading or starts
 * a retreat; PrepareShoot moves on to Attacking, where the aim timer and sight ray raise
 * waitShootDone; ShootPoint looses the arrow and EndShoot returns to NormalCombat. Knocks, death,
 * falling and reuse arrive as events that overwrite combatState. enemyGO and enemyRenderer must be
 * assigned before OnCreated, which looks up the AI, the renderer script and the sounds through
 * them.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Archer;

/// <summary>
/// The archer's attacking side: it stands, reloads, aims at the hero, waits for a clear line, looses a pooled
/// arrow, and runs off for a while when the hero comes too close. The reload and release clips drive the shot.
/// </summary>
public sealed partial class EnemyC_Combat : Component
{
    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        Knocked = 2,
        Dead = 3,
        WaitPlayer = 4,
        Falling = 5,
    }

    /// <summary>
    /// Read only while combatState is NormalCombat. NullAction has no branch in OnCombat, so under
    /// it the archer neither reloads nor runs.
    /// </summary>
    public enum ChoosenCombat
    {
        NormalShoot = 0,
        Retreat = 1,
        NullAction = 2,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    public const float DefaultShootDelay = 3f;
    /// <summary>
    /// Well below RetreatFarEnough, so the archer doesn't flicker between shooting and running: a
    /// hero at 2 starts a retreat, one past 8 ends it, and at 5 neither distance test fires.
    /// </summary>
    public const float DefaultCloseRange = 2.5f;

    public SceneObject? enemyGO;
    public EnemyAi? enemyAiScript;
    public EnemyPassiveCombat? passiveCombatScript;
    public ProjectilesPooling? projectilesPoolScript;
    public TargetingSystem? targetingScript;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public Transform? bowTransform;
    public Transform? shootTransform;
    public float angle;
    public Body? rb;
    public SceneObject? enemyRenderer;
    public EnemyRenderer? enemyRenderScript;
    public EnemiesSounds? enemiesSoundScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public Transform? playerTransform;
    public Collider? combatCollider;
    public RaycastHit? hitInfo;
    public Vector2 shootPosition;
    /// <summary>
    /// The sight ray meets just these two layers; whatever lies on another layer doesn't block the
    /// shot.
    /// </summary>
    public int targetMask = (1 << Layers.Player) | (1 << Layers.Default);
    public EnemyAi.AiState _enemyState;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool canChooseCombat;
    public bool canFight;
    public bool cancelAttackPossible;
    public int specialAttack;
    public bool isAttacking;
    /// <summary>
    /// Rewritten by ShootPoint after a shot: a positive delay becomes 0, and 0 becomes 2. From the
    /// default 3 it runs 3, 0, 2, 0, 2, so with AimSettle added the sight checks begin after 3.7 s,
    /// 0.7 s, 2.7 s, 0.7 s and so on.
    /// </summary>
    public float shootDelay = DefaultShootDelay;
    public bool waitShootDone;
    public float shootTimer;
    public bool reloading;
    public bool bowAttacking;
    public bool shooting;
    /// <summary>
    /// Holds a draw to one arrow: ShootPoint sets it and refuses while it is set, until EndShoot or
    /// a reset clears it.
    /// </summary>
    public bool alreadyShoot;
    public Vector2 shootDir;
    public float retreatTimer;
    public float closeRange = DefaultCloseRange;
    /// <summary>
    /// A point in the world, not a direction: RetreatPoint fills it and the AI walks to it.
    /// </summary>
    public Vector2 retreatDirection;
    public int attackPower;
    public bool HoldPosition;

    // What the designer gave, so that a reused archer starts its rhythm as a fresh one does.
    private float designerShootDelay = DefaultShootDelay;

    private EnemyAi Ai => enemyAiScript!;

    private Vector2 Position => enemyGO?.Position ?? Transform.Position;

    /// <summary>
    /// With no hero found this is the archer's own place, so HeroDistance is 0: closer than the
    /// default closeRange and never beyond RetreatFarEnough.
    /// </summary>
    private Vector2 HeroPosition => playerTransform?.Position ?? Position;

    private float HeroDistance => Vector2.Distance(Position, HeroPosition);

    protected override void OnCreated()
    {
        enemyAiScript = enemyGO?.Get<EnemyAi>();
        passiveCombatScript = Get<EnemyPassiveCombat>();
        playerGO = Stage.Find(PlayerName);
        playerTransform = playerGO?.Transform;
        playerCombatGO = Stage.Find(PlayerCombatName);
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        enemyRenderScript = enemyRenderer?.Get<EnemyRenderer>();
        enemiesSoundScript = enemyRenderer?.Get<EnemiesSounds>();
        projectilesPoolScript = ProjectilesPooling.In(Stage);
    }

    /// <summary>
    /// Needs both the AI and the passive side found by OnCreated; their events are used without a
    /// null check.
    /// </summary>
    protected override void OnFirstFrame()
    {
        canFight = true;
        if (rb is not null)
        {
            rb.Mass = EnemyAi.BodyMass;
        }

        combatState = CombatState.NormalCombat;
        // Taken before the first shot, because ShootPoint overwrites shootDelay.
        designerShootDelay = shootDelay;
        passiveCombatScript!.OnFullKnock += Knocked_OnFullKnock;
        passiveCombatScript.OnDeath += ExitCombat_OnDeath;
        passiveCombatScript.OnReset += ResetCombat_OnReset;
        Ai.OnFalling += FallingCombat_OnFalling;

        // The sight ray starts inside the archer's own body; it must not stop there.
        Stage.Physics.QueriesStartInColliders = false;
    }

    protected override void OnFrame()
    {
        CheckCombatState();
        cancelAttackPossible = true;
    }

    protected override void OnCollided(Collision collision)
    {
        string tag = collision.Other.Object.Tag;
        if (tag == Layers.WallTag || tag == Layers.FallTag)
        {
            // Runs beside the retreat's own timer, and whether or not a retreat is under way; six
            // seconds later it sets NormalShoot.
            StartRoutine(ExitRetreat());
        }
    }

    public void CheckCombatState()
    {
        _enemyState = Ai.enemyState;
        // Copied before the step, so flags the step changes reach the renderer on the next frame.
        CopyAttackState();
        switch (Ai.enemyState)
        {
            case EnemyAi.AiState.ChaseTarget:
                if (HoldPosition)
                {
                    // The switch has already picked its branch, so the first combat step comes a
                    // frame later.
                    Ai.enemyState = EnemyAi.AiState.Combat;
                }
                else
                {
                    combatState = CombatState.NormalCombat;
                }

                break;
            case EnemyAi.AiState.Combat:
                CombatStep();
                break;
        }
    }

    /// <summary>Reload: the renderer plays the reload clip while the archer stands.</summary>
    public void Reload() => reloading = true;

    public void StartAttack() => Ai.speed = 0f;

    public void OnDeath()
    {
        if (playerBowScript is not null)
        {
            playerBowScript.playerOnSight = false;
        }

        // Stops OnCombat from raising reloading and ShootPoint from loosing an arrow until a reset
        // allows them again.
        canFight = false;
    }

    public void CombatReset() => ResetCombat_OnReset(this, EventArgs.Empty);

    public void Knocked_OnFullKnock(object? sender, EventArgs e)
    {
        reloading = false;
        combatState = CombatState.Knocked;
    }

    public void ExitCombat_OnDeath(object? sender, EventArgs e)
    {
        combatState = CombatState.Dead;
        OnDeath();
    }

    public void FallingCombat_OnFalling(object? sender, EventArgs e) => combatState = CombatState.Falling;

    /// <summary>A reused archer starts as a fresh one: no shot half drawn, no retreat under way.</summary>
    public void ResetCombat_OnReset(object? sender, EventArgs e)
    {
        combatState = CombatState.NormalCombat;
        choosenCombat = ChoosenCombat.NormalShoot;
        canFight = true;
        isAttacking = bowAttacking = shooting = alreadyShoot = false;
        reloading = waitShootDone = false;
        shootTimer = 0f;
        shootDelay = designerShootDelay;
        retreatTimer = 0f;
        // Pushed at once, so the renderer and passive side don't keep the old flags until the next
        // frame.
        CopyAttackState();
    }

    private void CopyAttackState()
    {
        if (passiveCombatScript is { } side)
        {
            side._isAttacking = isAttacking;
            side._cancelAttackPossible = cancelAttackPossible;
            side._specialAttack = specialAttack;
        }

        if (enemyRenderScript is { } look)
        {
            look._reloading = reloading;
            look._bowAttacking = bowAttacking;
            look._shooting = shooting;
            look._waitShootDone = waitShootDone;
            look._isAttacking = isAttacking;
            look._specialAttack = specialAttack;
        }
    }

    /// <summary>
    /// Dead, Falling and WaitPlayer match no case: speed, target and timers stay as they were.
    /// </summary>
    private void CombatStep()
    {
        switch (combatState)
        {
            case CombatState.Knocked:
                isAttacking = false;
                // The archer waits out its knocks, then goes back to NormalCombat, where a fresh
                // reload has to lead up to the next shot.
                if (passiveCombatScript!.knocks == 0)
                {
                    combatState = CombatState.NormalCombat;
                }

                break;
            case CombatState.Attacking:
                // Must come before ShootDelayTimer, whose sight ray is cast toward
                // Ai.targetPosition; after a retreat that could still be the retreat point.
                Ai.targetPosition = HeroPosition;
                playerDirection();
                ShootDelayTimer();
                Ai.speed = 0f;
                break;
            case CombatState.NormalCombat:
                OnCombat();
                // Leaving and the hero's death are checked only here, so a draw under way isn't
                // ended by either.
                ExitCombat();
                if (playerCombatScript!.HeroDead)
                {
                    // Set last, so it wins over the Idle that ExitCombat may have set in the same
                    // step.
                    Ai.enemyState = EnemyAi.AiState.HeroDeadState;
                }

                break;
        }
    }
}
