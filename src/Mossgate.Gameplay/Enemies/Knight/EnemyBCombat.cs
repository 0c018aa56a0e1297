using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>
/// The shield knight's fighting (family B): it keeps a guard of defence points, answers repeated blows on its guard
/// with a counter-attack, has a heavy two-handed blow and a jump attack, and lets only the knight nearest to the
/// hero on each side engage while the others close in slowly. This file holds the state and the engine steps;
/// the actions, the hits and the death are in the other parts of the class.
/// </summary>
public sealed partial class EnemyBCombat : Component, IEnemyCombatSide
{
    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        SpecialCombat = 2,
        BackUp = 3,
        Block = 4,
        Knocked = 5,
        KnockOut = 6,
        Dead = 7,
        Falling = 8,
        WaitPlayer = 9,
        AroundTarget = 10,
    }

    public enum ChoosenCombat
    {
        Attack = 0,
        SpecialAttack = 1,
        CounterAttack = 2,
        DefensiveCombat = 3,
        ChaseCombat = 4,
        JumpAttack = 5,
        StayBack = 6,
        NullAction = 7,
    }

    public const string PoolKey = "EnemyB1";
    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>The knight's own special attacks, as the animator receives them.</summary>
    public const int JumpSpecial = 1;
    public const int HeavySpecial = 2;
    public const int CounterSpecial = 4;

    public const float BodyMass = 20f;
    public const float LightMass = 1f;
    public const float ChoiceSeconds = 6f;
    public const float DefensiveSeconds = 2f;

    public bool desactivateCorpse;
    public EnemiesPooling? enemiespoolingScript;
    public bool EnemyIMORTAL;
    public EnemyAi? enemyAiScript;
    public EnemyFalling? fallingScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public SceneObject? enemyGo;
    public Body? rb;
    public SceneObject? EnemyRenderer;
    public EnemyBRenderer? enemyRenderScript;
    public EnemiesSounds? enemiesSoundScript;
    public SpawnReaction? killSpawn;
    public List<SceneObject>? _enemiesView = [];
    public TargetingSystem? _targetScript;
    public Transform? playerTransform;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerBowCombat? playerBowScript;
    public PlayerCombat? playerCombatScript;
    public Vector2 _playerFacingDir;
    public Vector2 _lastDir;
    public Transform? attackAxis;
    public Transform? attackCollider;
    public float strikeRange = 1f;
    public bool _attackDamageOn;
    public int playerLayer;
    public List<Collider> toDamageCollider = [];
    public Collider? combatCollider;
    public EnemyAi.AiState _enemyState;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool canFight;
    public bool _canRotate;
    public int _comboStep;
    public bool _cancelAttackPossible;
    public bool _isAttacking;
    public bool _isRecovering;
    public int _specialAttack;
    public bool counterAttack;
    public bool stayBack;
    public int knocks;
    public bool blocking;
    public int deathType;
    public bool grabbed;
    public bool dead;
    public bool shaking;
    public bool _canFall;
    public bool _falling;

    /// <summary>Body part of the pending arrow hit: 1 head, 2 torso, 3 legs, 0 none.</summary>
    public int arrowDmg;
    public bool legDamage;
    public SceneObject? rangeColliders;
    public bool canChoose;
    public List<float> cumulativeProbability = [];
    public List<float> itemProbability = [];

    /// <summary>Weights in percent within attack range: Attack, SpecialAttack, StayBack.</summary>
    public float[] attackAction = [];

    /// <summary>Weights in percent beyond attack range: ChaseCombat, DefensiveCombat, JumpAttack.</summary>
    public float[] combatAction = [];
    public bool waitChooseDone1;
    public float timerAction;
    public bool waitChooseDone2;
    public float timerDefensive;
    public bool waitKDone;
    public float timerKnock;
    public float knockTime;
    public bool waitSKDone;
    public float timerSKnock;
    public int hitedTimes;
    public float hitTimer;
    public bool CounterAttackDone;
    public bool callJumpFixedUpdate;
    public Vector2 dirFromAttacker;
    public float dashTimer;
    public bool stopJumpAttack;
    public bool setDashDir;
    public Vector2 dashPosition;
    public float attackDashPower = 2300f;
    public float jumpPower = 600f;
    public float jumpDuration = 0.25f;
    public float defenseTimer;
    public float defenseRecTime = 3f;
    public float attackRange = 2.5f;
    public float _combatRange = 6.5f;
    public int enemyLV = 1;
    public float enemyHp;
    public float enemyHpMax = 100f;
    public int defense;
    public int defenseMax = 3;
    public int attackPower = 10;
    public int _speed;

    // The hero's death stopped the fighting; it starts again once the hero is up.
    private bool stoppedByHeroDeath;

    // The speed factor the knight was made with, which a reused knight gets back.
    private float startSpeedFactor = 1f;

    private Routine? legRoutine;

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

    private EnemyAi Ai => enemyAiScript!;

    private EnemiesComboSystem Combo => enemiesComboSystemScript!;

    private PlayerCombat Hero => playerCombatScript!;

    private bool HeroDead => Hero.HeroDead;

    /// <summary>Plane distance to the hero.</summary>
    private float Distance => Vector2.Distance(Transform.Position, playerTransform!.Position);

    /// <summary>The knight's own special attack is running.</summary>
    private bool OwnSpecialRunning => Combo.specialAttack is > 0 and < 100;

    protected override void OnCreated()
    {
        enemyAiScript = Get<EnemyAi>();
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
        rb = Get<Body>();
        enemyGo = Object;
        combatCollider ??= Get<Collider>();
        playerGO = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerTransform = playerGO?.Transform;
        playerMovementScript = playerGO?.Get<PlayerMovementTopDown2D>();
        _targetScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        _enemiesView = _targetScript?.enemiesView;
        enemyRenderScript = EnemyRenderer?.Get<EnemyBRenderer>();
        enemiesSoundScript = EnemyRenderer?.Get<EnemiesSounds>();
        killSpawn = Get<SpawnReaction>();
        enemiespoolingScript = EnemiesPooling.In(Stage);
    }

    protected override void OnFirstFrame()
    {
        CounterAttackDone = false;
        callJumpFixedUpdate = false;
        _isAttacking = false;
        stopJumpAttack = false;
        dead = false;
        _canFall = false;
        _falling = false;
        canChoose = true;
        _cancelAttackPossible = true;
        canFight = true;
        if (rb is not null)
        {
            rb.Mass = BodyMass;
        }

        deathType = 0;
        arrowDmg = 0;
        DisableRangeColliders();
        combatState = CombatState.NormalCombat;
        enemyHp = enemyHpMax;
        startSpeedFactor = Ai.speedFactor;
        Ai.OnFalling += FallingCombat_OnFalling;
    }

    protected override void OnFrame()
    {
        if (_attackDamageOn)
        {
            OnAttackDamage();
        }

        _enemyState = Ai.enemyState;
        if (stoppedByHeroDeath && !HeroDead)
        {
            // Revived: the knight fights again and picks a fresh action.
            stoppedByHeroDeath = false;
            canFight = true;
            canChoose = true;
            choosenCombat = ChoosenCombat.ChaseCombat;
        }

        if (_enemyState == EnemyAi.AiState.Combat)
        {
            switch (combatState)
            {
                case CombatState.NormalCombat:
                    OnCombat();
                    Ai.targetPosition = playerTransform!.Position;
                    if (HeroDead && !Combo.isAttacking)
                    {
                        StopForHeroDeath();
                    }

                    break;
                case CombatState.BackUp:
                    Ai.targetPosition = playerTransform!.Position;
                    BackUpCombat();
                    if (HeroDead)
                    {
                        StopForHeroDeath();
                    }

                    break;
                case CombatState.Knocked:
                    setDashDir = false;
                    if (!shaking)
                    {
                        Combo.EndAttack();
                    }

                    break;
                case CombatState.Attacking:
                case CombatState.SpecialCombat:
                case CombatState.Block:
                    AttackDirection();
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
        Combo._knocks = knocks;
        _playerFacingDir = playerMovementScript?.lastFaceDir ?? Vector2.Zero;
    }

    protected override void OnPhysicsStep()
    {
        PassiveCombat();
        if (callJumpFixedUpdate)
        {
            StartRoutine(JumpAtack());
        }
    }

    /// <summary>The hero is dead: no new combo starts and no action runs.</summary>
    public void HeroDeathBehaviour()
    {
        if (HeroDead)
        {
            StopForHeroDeath();
        }
    }

    /// <summary>A re-choice countdown tick of <see cref="timerAction"/>.</summary>
    public void WaitChooseAction1(float waiting) => Countdown.Tick(ref timerAction, ref waitChooseDone1, waiting, DeltaTime);

    /// <summary>A defensive-wait countdown tick of <see cref="timerDefensive"/>.</summary>
    public void WaitChooseAction2(float waiting) => Countdown.Tick(ref timerDefensive, ref waitChooseDone2, waiting, DeltaTime);

    private void StopForHeroDeath()
    {
        canFight = false;
        stoppedByHeroDeath = true;
        choosenCombat = ChoosenCombat.NullAction;
    }

    private void SetMass(float mass)
    {
        if (rb is not null)
        {
            rb.Mass = mass;
        }
    }

    private void Push(Vector2 force) => rb?.AddForce(force);
}
