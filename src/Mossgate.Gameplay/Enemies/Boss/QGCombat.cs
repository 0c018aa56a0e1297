using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// The crystal knight's fight: two rounds of fixed action cycles (sword combos, the magic area at its feet and,
/// in the second round, the magic shot), no guard and no knocks. Below three quarters of its health the second
/// round starts; at half health the battle is over and the ending begins. It never dies in combat.
/// </summary>
public sealed partial class QGCombat : Component, IEnemyCombatSide
{
    public enum PassiveState
    {
        Normal = 0,
        OnBlock = 1,
        OnKnock = 2,
        Dead = 3,
        Falling = 4,
    }

    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        SpecialCombat = 2,
        Knocked = 3,
        Dead = 4,
        WaitPlayer = 5,
    }

    public enum ChoosenCombat
    {
        Attack = 0,
        ComboAttack = 1,
        SpecialAttack1 = 2,
        SpecialAttack2 = 3,
        SpecialAttack3 = 4,
        DefensiveCombat = 5,
        ChaseCombat = 6,
        NullAction = 7,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";
    public const string EndBattleLine = "Ended battle,startCinematic ending";

    /// <summary>The boss's own special attacks on the combo timer.</summary>
    public const int MagicAreaSpecial = 1;
    public const int MagicShotSpecial = 2;

    /// <summary>Below this share of its health the second round begins; at this share the battle ends.</summary>
    public const float RoundTwoShare = 0.75f;
    public const float EndShare = 0.5f;

    public const int RoundOnePower = 30;
    public const int RoundTwoPower = 40;

    /// <summary>A magic area shows for this long; a magic shot flies for this long.</summary>
    public const float MagicAreaSeconds = 5f;
    public const float MagicShotSeconds = 5f;

    /// <summary>The defensive pause lasts this long.</summary>
    public const float DefensiveSeconds = 2f;

    /// <summary>The walk towards the hero while a magic area is due, in speed units before the speed factor.</summary>
    public const float AreaApproachSpeed = 100f;

    public const float NormalStrikeRange = 1.5f;
    public const float LungeSeconds = 0.3f;
    public const float BodyMass = 20f;

    public EnemyAi? enemyAiScript;
    public EnemiesPooling? enemiespoolingScript;

    /// <summary>The ambush that brings other enemies in as the second round begins.</summary>
    public HiddenEnemyTrigger? hiddenEnemyScript;
    public EnemyAi.AiState _enemyState;
    public SceneObject? enemyGO;
    public SceneObject? enemyRenderer;
    public Body? rb;
    public EnemiesSounds? enemiesSoundScript;
    public QGRenderer? QGRenderScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public Transform? playerTransform;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public TargetingSystem? targetingScript;
    public BossSceneTrigger? bossTriggerScript;
    public PassiveState passiveState;
    public bool gotHit;
    public Vector3 dirFromAttacker;
    public int knocks;
    public bool dead;
    public bool shaking;
    public int arrowDmg;
    public SceneObject? rangeColliders;
    public float enemyHp;
    public float enemyHpMax = 1000f;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public Vector2 _lastDir;
    public Transform? attackAxis;
    public Transform? attackCollider;
    public float strikeRange = 1f;
    public bool _attackDamageOn;
    public int playerLayer;
    public List<Collider> toDamageCollider = [];
    public float attackDashPower = 2300f;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool canFight;
    public int _comboStep;
    public bool _cancelAttackPossible;
    public bool _isAttacking;
    public bool _isRecovering;
    public int _specialAttack;
    public int battleRound = 1;
    public bool canChoose;
    public int combatAction;
    public bool waitChooseDone1;
    public float timerAction;
    public bool setDashDir;
    public Vector2 dashPosition;
    public float attackRange = 2.5f;
    public float _combatRange = 6.5f;
    public SceneObject? magicArea1;
    public SceneObject? magicArea2;
    public SceneObject? magicProjectile;
    public bool onMagicShoot;
    public int attackPower = RoundOnePower;

    // The ending runs once: blows after it do not start it again.
    private bool endingStarted;

    /// <summary>Raised when a strike of the hero's second special kind lands.</summary>
    public event EventHandler? OnFullKnock;

    /// <summary>The ending has begun; the boss takes no more actions.</summary>
    public bool EndingStarted => endingStarted;

    int IEnemyCombatSide.Knocks => knocks;

    int IEnemyCombatSide.DeathType => 0;

    bool IEnemyCombatSide.Blocking => false;

    bool IEnemyCombatSide.Shaking
    {
        get => shaking;
        set => shaking = value;
    }

    float IEnemyCombatSide.EnemyHp => enemyHp;

    float IEnemyCombatSide.EnemyHpMax => enemyHpMax;

    int IEnemyCombatSide.Defense => 0;

    int IEnemyCombatSide.EnemyLV => 0;

    private EnemyAi Ai => enemyAiScript!;

    private EnemiesComboSystem ComboTimer => enemiesComboSystemScript!;

    private Vector2 BossPosition => enemyGO?.Position ?? Transform.Position;

    private Vector2 HeroPosition => playerTransform?.Position ?? BossPosition;

    private float HeroDistance => Vector2.Distance(BossPosition, HeroPosition);

    public void EnableRangeColliders() => rangeColliders?.SetActive(true);

    public void DisableRangeColliders() => rangeColliders?.SetActive(false);

    /// <summary>The end of an action's clip: the next action is due.</summary>
    public void ActionDone() => canChoose = true;

    protected override void OnCreated()
    {
        enemyGO ??= Object;
        enemyAiScript = enemyGO.Get<EnemyAi>();
        rb = enemyGO.Get<Body>();
        enemiespoolingScript = EnemiesPooling.In(Stage);
        enemiesSoundScript = enemyRenderer?.Get<EnemiesSounds>();
        QGRenderScript = enemyRenderer?.Get<QGRenderer>();
        playerGO = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerTransform = playerGO?.Transform;
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
    }

    protected override void OnFirstFrame()
    {
        dead = false;
        DisableRangeColliders();
        passiveState = PassiveState.Normal;
        _cancelAttackPossible = true;
        _isAttacking = false;
        canFight = true;
        enemyHp = enemyHpMax;
        if (rb is not null)
        {
            rb.Mass = BodyMass;
        }

        combatAction = 0;
        combatState = CombatState.NormalCombat;
        canChoose = true;
        battleRound = 1;
        endingStarted = false;
        magicProjectile?.SetActive(false);
    }

    protected override void OnFrame() => CheckCombatState();

    protected override void OnPhysicsStep()
    {
        if (onMagicShoot)
        {
            StartRoutine(MagicProjectile());
        }
    }

    /// <summary>The frame step: the strike flagged last frame, the mirrors, then the step of the state machine's state.</summary>
    public void CheckCombatState()
    {
        if (endingStarted)
        {
            return;
        }

        if (_attackDamageOn)
        {
            OnAttackDamage();
        }

        EnemiesComboSystem combo = ComboTimer;
        _enemyState = Ai.enemyState;
        _attackDamageOn = combo.attackDamageOn;
        _isAttacking = combo.isAttacking;
        _isRecovering = combo.isRecovering;
        _cancelAttackPossible = combo.cancelAttackPossible;
        _comboStep = combo.comboStep;
        _specialAttack = combo.specialAttack;
        switch (_enemyState)
        {
            case EnemyAi.AiState.ChaseTarget:
                combatState = CombatState.NormalCombat;
                break;
            case EnemyAi.AiState.Combat:
                CombatStep();
                break;
        }
    }

    private void CombatStep()
    {
        switch (combatState)
        {
            case CombatState.NormalCombat:
                OnCombat();
                Ai.targetPosition = HeroPosition;
                ExitCombat();
                if (playerCombatScript?.HeroDead ?? false)
                {
                    Ai.enemyState = EnemyAi.AiState.HeroDeadState;
                }

                break;
            case CombatState.Attacking:
            case CombatState.SpecialCombat:
                AttackDirection();
                break;
            case CombatState.Knocked:
                if (knocks == 0)
                {
                    combatState = CombatState.NormalCombat;
                }

                break;
        }
    }

    /// <summary>Back to the chase once the hero is beyond the state machine's sight.</summary>
    public void ExitCombat()
    {
        if (playerGO is not null && Vector2.Distance(BossPosition, playerGO.Position) > Ai.targetRange)
        {
            Ai.enemyState = EnemyAi.AiState.ChaseTarget;
        }
    }

    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        StrikePivot.Turn(attackAxis, _lastDir);
    }

    public void AttackDash(float duration2, float dashPwr2) =>
        EnemyDash.Step(ComboTimer, Ai, rb, ref setDashDir, ref dashPosition, duration2, dashPwr2, DeltaTime);
}
