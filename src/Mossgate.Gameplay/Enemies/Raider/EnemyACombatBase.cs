using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>
/// The rules of the raider's fighting (family A), which the raider's <see cref="EnemyACombat"/> and the earlier
/// raider share: in combat it chases, closes in behind its guard, runs its three-step combo or
/// leaps at the hero; it takes sword blows on a regenerating guard, goes through knocks, is knocked out, grabbed and
/// thrown, takes arrows by body part, dies, drops loot and goes back to its pool. This file holds the state and the
/// engine steps; the actions, the hits and the life cycle are in the other parts of the class.
/// </summary>
public abstract partial class EnemyACombatBase : Component, IEnemyCombatSide
{
    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        Block = 2,
        Knocked = 3,
        Dead = 4,
        WaitPlayer = 5,
        Falling = 6,
    }

    public enum ChoosenCombat
    {
        Attack = 0,
        SpecialAttack = 1,
        DefensiveCombat = 2,
        ChaseCombat = 3,
        JumpAttack = 4,
        StayBack = 5,
        NullAction = 6,
    }

    /// <summary>The pool key of a raider that was never taken from the pool.</summary>
    public const string PoolKey = "EnemyA1";

    /// <summary>The red raider's pool key.</summary>
    public const string StrongPoolKey = "EnemyA1LV2";

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>The raider's only special attack is the leap.</summary>
    public const int JumpSpecial = 1;

    public const float BodyMass = 20f;
    public const float LightMass = 1f;

    public bool desactivateCorpse;
    public EnemiesPooling? enemiespoolingScript;
    public bool EnemyIMORTAL;
    public EnemyFalling? fallingScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public Body? rb;
    public SceneObject? enemyGo;
    public SceneObject? enemyRenderer;
    public EnemiesSounds? enemiesSoundScript;
    public SpawnReaction? killSpawn;
    public Transform? playerTransform;
    public TargetingSystem? targetingScript;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public Vector2 _playerFacingDir;
    public Vector2 _lastDir;
    public Transform? attackAxis;
    public Transform? attackCollider;
    public float strikeRange = 0.7f;
    public bool _attackDamageOn;
    public int playerLayer;
    public List<Collider> toDamageCollider = [];
    public Collider? combatCollider;
    public EnemyAiBase.AiState _enemyState;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool chooseCombat;
    public bool canFight;
    public int _comboStep;
    public bool _cancelAttackPossible;
    public bool _isAttacking;
    public bool _isRecovering;
    public int _specialAttack;

    /// <summary>The knock code; 0 is none.</summary>
    public int knocks;
    public bool blocking;

    /// <summary>How it died: 0 alive, 1 by the sword, 3 by an arrow in the body or legs, 4 by an arrow in the head.</summary>
    public int deathType;
    public bool grabbed;
    public bool dead;
    public bool shaking;
    public bool _canFall;
    public bool _falling;

    /// <summary>Body part of the last arrow: 1 head, 2 torso, 3 legs, 0 none.</summary>
    public int arrowDmg;
    public bool legDamage;
    public bool trapDamaged;
    public SceneObject? rangeColliders;
    public List<float> cumulativeProbability = [];
    public List<float> itemProbability = [];

    /// <summary>Weights in percent within striking distance: the combo.</summary>
    public float[] attackAction = [];

    /// <summary>Weights in percent beyond striking distance: the chase, the guarded approach and the leap.</summary>
    public float[] combatAction = [];
    public bool waitChooseDone1;
    public float timer1;
    public bool waitChooseDone2;
    public float timer2;
    public bool waitKDone;
    public float timer3;
    public float knockTime;
    public bool waitSKDone;
    public float timerSKnock;
    public bool callJumpFixedUpdate;
    public Vector3 dirFromAttacker;
    public float dashTimer;
    public bool stopJumpAttack;
    public bool setDashDir;
    public Vector2 dashPosition;
    public float attackDashPower = 1280f;
    public float jumpPower = 600f;
    public float jumpDuration = 0.3f;
    public float defenseTimer;
    public float defenseRecTime = 3f;
    public int enemyLV = 1;
    public float enemyHp;
    public float enemyHpMax = 100f;
    public int defense;
    public int defenseMax = 3;
    public int attackPower = 10;
    public float attackRange = 2.5f;

    /// <summary>The pool key for a raider that no pool handed out: the designer's kind.</summary>
    public string poolKey = PoolKey;

    // The hero's death stopped the fighting; it starts again once the hero is up.
    private bool stoppedByHeroDeath;

    // What the raider was made with, which a reused raider gets back.
    private float startSpeedFactor = 1f;
    private bool startPotion;

    protected Routine? legRoutine;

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

    /// <summary>The enemy's figure, which shows the hits.</summary>
    protected abstract EnemyRendererBase? Look { get; }

    protected EnemiesComboSystem Combo => enemiesComboSystemScript!;

    protected PlayerCombat Hero => playerCombatScript!;

    protected bool HeroDead => Hero.HeroDead;

    /// <summary>Plane distance to the hero, measured anew at each use.</summary>
    protected float Distance => Vector2.Distance(Transform.Position, playerTransform!.Position);

    protected override void OnCreated()
    {
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
        enemiesSoundScript = enemyRenderer?.Get<EnemiesSounds>();
        rb = Get<Body>();
        enemyGo = Object;
        combatCollider ??= Get<Collider>();
        playerGO = Stage.Find(PlayerName);
        playerTransform = playerGO?.Transform;
        playerMovementScript = playerGO?.Get<PlayerMovementTopDown2D>();
        playerCombatGO = Stage.Find(PlayerCombatName);
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        killSpawn = Get<SpawnReaction>();
        enemiespoolingScript = EnemiesPooling.In(Stage);
    }

    protected override void OnFirstFrame()
    {
        stopJumpAttack = false;
        _isAttacking = false;
        callJumpFixedUpdate = false;
        dead = false;
        _canFall = false;
        trapDamaged = false;
        canFight = true;
        SetMass(BodyMass);
        deathType = 0;
        arrowDmg = 0;
        DisableRangeColliders();
        combatState = CombatState.NormalCombat;
        enemyHp = enemyHpMax;
        startSpeedFactor = Ai.speedFactor;
        startPotion = killSpawn?.healthPotionReaction ?? false;
        Ai.OnFalling += FallingCombat_OnFalling;
    }

    protected override void OnFrame()
    {
        if (_attackDamageOn)
        {
            OnAttackDamage();
        }

        if (stoppedByHeroDeath && !HeroDead)
        {
            // Revived: the raider fights again.
            stoppedByHeroDeath = false;
            canFight = true;
        }

        _enemyState = Ai.enemyState;
        if (_enemyState == EnemyAiBase.AiState.Combat)
        {
            switch (combatState)
            {
                case CombatState.Knocked:
                    if (!shaking)
                    {
                        if (!blocking)
                        {
                            choosenCombat = ChoosenCombat.NullAction;
                        }

                        Combo.EndAttack();
                    }

                    setDashDir = false;
                    break;
                case CombatState.NormalCombat:
                    OnCombat();
                    Ai.targetPosition = playerTransform!.Position;
                    if (HeroDead && !_isAttacking)
                    {
                        canFight = false;
                        stoppedByHeroDeath = true;
                    }

                    break;
            }
        }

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
