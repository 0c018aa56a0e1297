using System.Numerics;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>
/// The rules of an enemy's brain: it notices, chases, fights, waits, gives up and walks home, steers its body
/// along planned paths and keeps its facing. The family's combat component reads and writes these fields directly.
/// <see cref="EnemyAi"/> is the brain every family enemy carries; the earlier raider's brain shares these rules
/// and differs only where the hooks below let it.
/// </summary>
public abstract partial class EnemyAiBase : Component
{
    public enum AiState
    {
        Pause = 0,
        Spawn = 1,
        Idle = 2,
        Roam = 3,
        Patrol = 4,
        WaitPlayer = 5,
        ChaseTarget = 6,
        ChaseTillFind = 7,
        GoingBackStart = 8,
        Combat = 9,
        Dead = 10,
        Falling = 11,
        HeroDeadState = 12,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    public const float DefaultMaxSpeed = 65f;
    public const float DefaultTargetRange = 9.6f;
    public const float DefaultCombatRange = 6.5f;
    public const float DefaultStopChasingDistance = 20f;

    /// <summary>The idle pause between patrol legs, in seconds.</summary>
    public const int IdleWait = 5;

    /// <summary>Seconds beyond the give-up distance before a chaser turns home.</summary>
    public const float GiveUpSeconds = 5f;

    /// <summary>Patrol and the walk home go at half speed; leaving a dead hero at a third.</summary>
    public const float PatrolSpeedShare = 0.5f;
    public const float HeroDeadSpeedShare = 1f / 3f;

    /// <summary>Close enough to a patrol point, or to home.</summary>
    public const float PatrolArriveDistance = 2f;
    public const float HomeArriveDistance = 2.5f;

    /// <summary>The hero-dead wait is a whole number of seconds drawn from this range (upper bound excluded).</summary>
    public const int HeroDeadWaitMin = 4;
    public const int HeroDeadWaitMaxExclusive = 12;

    public const float SpawnSeconds = 4f;

    /// <summary>The mass a reused enemy gets back.</summary>
    public const float BodyMass = 20f;

    /// <summary>Two patrol points count as the same within this distance.</summary>
    private const float SamePointTolerance = 0.00001f;

    public Component? aiPathScript;
    public SceneObject? enemyGo;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public PathResult? path;
    public PathRequester? seeker;
    public float nextWaypointDistance = 1f;
    public int currentWaypoint;
    public float distance;
    public Collider? baseCollider;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public TargetingSystem? _targetScript;
    public PlayerCombat? playerCombatScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInteraction? playerInteractionScript;
    public Transform? playerTransform;
    public Vector2 targetPosition;
    public Body? rb;
    public Vector2 startingPosition;
    public Vector2 roamPosition;
    public Vector2 move;
    public float angle;
    public bool facingHorizontal;
    public float speedFactor = 1f;
    public float speed;
    public float maxSpeed = DefaultMaxSpeed;
    public bool isMoving;
    public bool canRotate;
    public Vector2 moveDirection;
    public Vector2 faceDirection;
    public Vector2 lastDirection;
    public Collider? playerSight;
    public float targetRange = DefaultTargetRange;
    public float combatRange = DefaultCombatRange;
    public float stopChasingDistance = DefaultStopChasingDistance;
    public float updateFactor = 0.5f;
    public float updatePath = 0.5f;
    public Vector2 patrolPointA;
    public Vector2 patrolPointB;
    public bool enemyPatrol;
    public bool smallSightTrigger;
    public bool inCombat;
    public bool movementEnabled;
    public bool gotHit;
    public bool onKnockOut;
    public bool falling;
    public bool spawnDone;
    public AiState enemyState;
    public bool waitDone;
    public float timer;
    public float dieTimer;
    public bool waitDieDone;
    public bool heroDeadTrigger;

    // What the designer gave, so that a reused enemy starts with the sight a fresh one has.
    private float designerTargetRange;
    private bool designerSmallSight;
    private bool sightTaken;

    private readonly Action<PathResult> pathCallback;

    protected EnemyAiBase() => pathCallback = OnPathComplete;

    /// <summary>Raised on every run of the fall step.</summary>
    public event EventHandler? OnFalling;

    /// <summary>Raised by <see cref="_EnemyOnTrap"/>.</summary>
    public event EventHandler? EnemyOnTrap;

    /// <summary>Raised as the spawn sequence starts.</summary>
    public event EventHandler? OnSpawn;

    /// <summary>Raised after most changes of <see cref="enemyState"/>.</summary>
    public event EventHandler? OnChangeState;

    /// <summary>The enemy's position on the ground.</summary>
    public Vector2 Position => Transform.Position;

    /// <summary>Whether the state steps run from the repeating timer rather than every frame.</summary>
    protected abstract bool StepsOnTimer { get; }

    /// <summary>The drawn wait, in whole seconds, of the stand over a dead hero.</summary>
    protected abstract int HeroDeadWait { get; set; }

    protected bool HeroDead => playerCombatScript!.HeroDead;

    protected float HeroDistance => Vector2.Distance(Position, playerTransform!.Position);

    public void GetHit() => gotHit = true;

    public void _OnChangeState() => OnChangeState?.Invoke(this, EventArgs.Empty);

    public void _EnemyOnTrap() => EnemyOnTrap?.Invoke(this, EventArgs.Empty);

    /// <summary>One countdown tick of <see cref="timer"/> against <paramref name="waiting"/>.</summary>
    public void WaitSeconds(float waiting) => Countdown.Tick(ref timer, ref waitDone, waiting, DeltaTime);

    /// <summary>One countdown tick of <see cref="dieTimer"/> against <paramref name="waiting2"/>.</summary>
    public void WaitToDie(float waiting2) => Countdown.Tick(ref dieTimer, ref waitDieDone, waiting2, DeltaTime);

    protected override void OnCreated()
    {
        seeker = Get<PathRequester>();
        enemyGo = Object;
        playerGO = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        _targetScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerMovementScript = playerGO?.Get<PlayerMovementTopDown2D>();
        playerTransform = playerGO?.Transform;
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
        rb = Get<Body>();
        enemyState = AiState.Idle;
        heroDeadTrigger = false;
    }

    protected override void OnFirstFrame()
    {
        startingPosition = Position;
        if (enemyPatrol)
        {
            targetPosition = patrolPointA;
        }

        designerTargetRange = targetRange;
        designerSmallSight = smallSightTrigger;
        sightTaken = true;
        if (smallSightTrigger)
        {
            targetRange /= 2f;
        }

        Repeat(UpdatePath, 0f, updateFactor);
        if (StepsOnTimer)
        {
            Repeat(CheckAIState, 0f, updatePath);
        }

        canRotate = true;
        inCombat = false;
        movementEnabled = true;
        waitDieDone = false;
        onKnockOut = false;
        updatePath = updateFactor;
        if (!spawnDone)
        {
            enemyState = AiState.Spawn;
            StartRoutine(Spawn());
        }
    }

    protected override void OnFrame()
    {
        FrameStateStep();
        if (falling)
        {
            Falling();
        }

        if (heroDeadTrigger && !HeroDead)
        {
            heroDeadTrigger = false;
        }

        Direction();
    }

    /// <summary>What of the state steps runs in the frame, before the fall step.</summary>
    protected abstract void FrameStateStep();

    protected override void OnPhysicsStep()
    {
        if (movementEnabled)
        {
            Movement();
        }
    }
}
