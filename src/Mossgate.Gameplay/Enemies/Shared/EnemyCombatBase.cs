using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// What the two sword families, the raider and the knight, share of their fighting: the state their rules read, the
/// hero they fight, the guard that regenerates, the weighted draw, the lunge and the leap, the knock pushes and the
/// fall window, and the arrow boxes. Each family keeps its own states, choices, blow tables and death; where a shared
/// step differs between them it takes the difference as a parameter or asks the family. This file holds the state
/// and the engine steps; the moves, the hits and the life are in the other parts of the class.
/// </summary>
public abstract partial class EnemyCombatBase : Component, IEnemyCombatSide
{
    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    public const float BodyMass = 20f;

    /// <summary>A knocked or leaping body is this light, so the others and the pushes move it.</summary>
    public const float LightMass = 1f;

    public bool desactivateCorpse;
    public EnemiesPooling? enemiespoolingScript;
    public bool EnemyIMORTAL;
    public EnemyFalling? fallingScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public Body? rb;
    public SceneObject? enemyGo;
    public EnemiesSounds? enemiesSoundScript;
    public SpawnReaction? killSpawn;
    public Transform? playerTransform;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public Vector2 _playerFacingDir;
    public Vector2 _lastDir;
    public Transform? attackAxis;
    public Transform? attackCollider;
    public float strikeRange;
    public bool _attackDamageOn;
    public int playerLayer;
    public List<Collider> toDamageCollider = [];
    public Collider? combatCollider;
    public EnemyAiBase.AiState _enemyState;
    public bool canFight;
    public int _comboStep;
    public bool _cancelAttackPossible;
    public bool _isAttacking;
    public bool _isRecovering;
    public int _specialAttack;

    /// <summary>The knock code; 0 is none.</summary>
    public int knocks;
    public bool blocking;

    /// <summary>How it died: 0 alive; each family names its own kinds of death.</summary>
    public int deathType;
    public bool grabbed;
    public bool dead;
    public bool shaking;
    public bool _canFall;
    public bool _falling;

    /// <summary>Body part of the last arrow: 1 head, 2 torso, 3 legs, 0 none.</summary>
    public int arrowDmg;
    public bool legDamage;
    public SceneObject? rangeColliders;
    public List<float> cumulativeProbability = [];
    public List<float> itemProbability = [];

    /// <summary>Weights in percent within striking distance.</summary>
    public float[] attackAction = [];

    /// <summary>Weights in percent beyond striking distance: the chase, the guarded approach and the leap.</summary>
    public float[] combatAction = [];
    public bool waitChooseDone1;
    public bool waitChooseDone2;
    public bool waitKDone;
    public float knockTime;
    public bool waitSKDone;
    public float timerSKnock;
    public bool callJumpFixedUpdate;
    public float dashTimer;
    public bool stopJumpAttack;
    public bool setDashDir;
    public Vector2 dashPosition;
    public float attackDashPower;
    public float jumpPower = 600f;
    public float jumpDuration;
    public float defenseTimer;
    public float defenseRecTime = 3f;
    public int enemyLV = 1;
    public float enemyHp;
    public float enemyHpMax = 100f;
    public int defense;
    public int defenseMax = 3;
    public int attackPower = 10;
    public float attackRange = 2.5f;

    protected Routine? legRoutine;

    /// <summary>The speed factor the enemy was made with, which a reused enemy gets back.</summary>
    protected float startSpeedFactor = 1f;

    /// <summary>The family's own reach of its strike, push of its combo lunge and length of its leap's push.</summary>
    protected EnemyCombatBase(float strikeRange, float attackDashPower, float jumpDuration)
    {
        this.strikeRange = strikeRange;
        this.attackDashPower = attackDashPower;
        this.jumpDuration = jumpDuration;
    }

    /// <summary>Raised at death; nothing in the game listens.</summary>
    public event EventHandler? OnDeath;

    int IEnemyCombatSide.Knocks => knocks;

    int IEnemyCombatSide.DeathType => deathType;

    bool IEnemyCombatSide.Blocking => blocking;

    bool IEnemyCombatSide.Shaking
    {
        get => shaking;
        set => shaking = value;
    }

    float IEnemyCombatSide.EnemyHp => enemyHp;

    float IEnemyCombatSide.EnemyHpMax => enemyHpMax;

    int IEnemyCombatSide.Defense => defense;

    int IEnemyCombatSide.EnemyLV => enemyLV;

    /// <summary>The enemy's brain.</summary>
    protected abstract EnemyAiBase Ai { get; }

    protected EnemiesComboSystem Combo => enemiesComboSystemScript!;

    protected PlayerCombat Hero => playerCombatScript!;

    protected bool HeroDead => Hero.HeroDead;

    /// <summary>The enemy's figure, which shows the hits.</summary>
    protected abstract EnemyRendererBase? Look { get; }

    /// <summary>Plane distance to the hero, measured anew at each use.</summary>
    protected float Distance => Vector2.Distance(Transform.Position, playerTransform!.Position);

    protected override void OnCreated()
    {
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
        rb = Get<Body>();
        enemyGo = Object;
        combatCollider ??= Get<Collider>();
        playerGO = Stage.Find(PlayerName);
        playerTransform = playerGO?.Transform;
        playerMovementScript = playerGO?.Get<PlayerMovementTopDown2D>();
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        killSpawn = Get<SpawnReaction>();
        enemiespoolingScript = EnemiesPooling.In(Stage);
    }

    /// <summary>Ready to fight: alive, whole, heavy, its arrow boxes off; its speed factor noted for a reuse; its fall watched.</summary>
    protected override void OnFirstFrame()
    {
        stopJumpAttack = false;
        _isAttacking = false;
        callJumpFixedUpdate = false;
        dead = false;
        _canFall = false;
        canFight = true;
        SetMass(BodyMass);
        deathType = 0;
        arrowDmg = 0;
        DisableRangeColliders();
        enemyHp = enemyHpMax;
        startSpeedFactor = Ai.speedFactor;
        Ai.OnFalling += FallingCombat_OnFalling;
    }

    /// <summary>The end of every frame: the guard regenerates and the combo timer's flags are read for the next frame.</summary>
    protected void ReadCombo()
    {
        SetDefense();
        _attackDamageOn = Combo.attackDamageOn;
        _isAttacking = Combo.isAttacking;
        _isRecovering = Combo.isRecovering;
        _cancelAttackPossible = Combo.cancelAttackPossible;
        _comboStep = Combo.comboStep;
        _specialAttack = Combo.specialAttack;
        _playerFacingDir = playerMovementScript?.lastFaceDir ?? Vector2.Zero;
        Combo._knocks = knocks;
    }

    protected void SetMass(float mass)
    {
        if (rb is not null)
        {
            rb.Mass = mass;
        }
    }

    protected void Push(Vector2 force) => rb?.AddForce(force);
}
