using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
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
/// step differs between them it takes the difference as a parameter or asks the family.
/// </summary>
public abstract class EnemyCombatBase : Component, IEnemyCombatSide
{
    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    public const float BodyMass = 20f;

    /// <summary>A knocked or leaping body is this light, so the others and the pushes move it.</summary>
    public const float LightMass = 1f;

    /// <summary>Both families' leap is the combo timer's jump special.</summary>
    public const int JumpSpecial = EnemiesComboSystem.JumpSpecial;

    /// <summary>A leap's routine ends this long after it starts.</summary>
    public const float JumpSeconds = 2.5f;

    /// <summary>A lunge or a leap stops pushing once the hero is nearer than this.</summary>
    public const float CloseDistance = 1f;

    /// <summary>The reach of the strike's circle: the leap lands wider than the sword's other blows.</summary>
    public const float ComboStrikeRadius = 1f;
    public const float JumpStrikeRadius = 1.2f;

    /// <summary>The hero's kinds of blow, as its combat component names them.</summary>
    public const int PlainBlow = 0;
    public const int HeavyBlow = 1;
    public const int SpinBlow = 2;
    public const int BackBlow = 3;
    public const int ThrowBlow = 4;
    public const int FarThrowBlow = 5;

    /// <summary>The knock codes both families share.</summary>
    public const int KnockLight = 1;
    public const int KnockHeavyCode = 2;
    public const int KnockSpinCode = 3;
    public const int KnockBackCode = 4;
    public const int KnockOutCode = 5;
    public const int KnockGrabbed = 7;
    public const int KnockWaitCancel = 10;
    public const int KnockLightA = 12;
    public const int KnockLightB = 13;
    public const int KnockSecond = 14;
    public const int KnockDown = 51;
    public const int KnockGettingUp = 52;
    public const int KnockLaunched = 61;
    public const int KnockThrown = 62;
    public const int KnockThrownFar = 63;
    public const int KnockLying = 64;
    public const int KnockLyingStill = 65;
    public const int KnockDead = 100;
    public const int KnockGuard = 101;
    public const int KnockGuardThrow = 102;
    public const int KnockThird = 141;

    /// <summary>How long the timed knock codes hold before the next.</summary>
    public const float KnockOutSeconds = 1f;
    public const float DownSeconds = 2f;
    public const float GrabbedSeconds = 1f;
    public const float LaunchedSeconds = 1f;
    public const float ThrownSeconds = 0.2f;
    public const float LyingSeconds = 1f;

    /// <summary>The parts an arrow box reports.</summary>
    public const int Head = 1;
    public const int Torso = 2;
    public const int Legs = 3;

    public const string HeadHitState = "Damage1";
    public const string BodyHitState = "Damage3";
    public const string LegHitState = "LegDamage";

    /// <summary>The limp of a leg shot ends in this, faster than before.</summary>
    public const float HealedSpeedFactor = 1.5f;
    public const float LimpSeconds = 10f;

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

    /// <summary>The family's knock timer, which the timed knock codes count on.</summary>
    protected abstract ref float KnockTimer { get; }

    /// <summary>The family's potion odds, by healing level.</summary>
    protected abstract int[] PotionDraws { get; }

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

    /// <summary>Damage from any source, by the family's rules.</summary>
    public abstract void TakeDamage(float dmgTaken);

    /// <summary>The family's limp after a leg shot.</summary>
    public abstract IEnumerator<Wait> LegDamage();

    /// <summary>Each frame of a pit fall, from the state machine.</summary>
    public abstract void FallingCombat_OnFalling(object? sender, EventArgs e);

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

    /// <summary>Regains a guard point every <see cref="defenseRecTime"/> seconds without a blow.</summary>
    public void SetDefense() => GuardPoints.Regenerate(ref defense, ref defenseTimer, defenseMax, defenseRecTime, DeltaTime);

    /// <summary>Running sums of <paramref name="probability"/> into <see cref="cumulativeProbability"/>.</summary>
    public void MakeCumulativeProbability(List<float> probability) =>
        WeightedDraw.MakeCumulativeProbability(probability, cumulativeProbability, Log);

    /// <summary>A roll of 0 to 100 against the running sums: the first index whose sum reaches it, or -1.</summary>
    public int GetItemByProbability(List<float> probability) =>
        WeightedDraw.GetItemByProbability(probability, cumulativeProbability, Random, Log);

    /// <summary>Turns the strike pivot to the nearest of eight directions of the locked facing.</summary>
    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        StrikePivot.Turn(attackAxis, _lastDir);
    }

    /// <summary>One lunge step along the facing taken at its start; it ends once its time is used up.</summary>
    public void AttackDash(float duration2, float dashPwr2) =>
        EnemyDash.Step(Combo, Ai, rb, ref setDashDir, ref dashPosition, duration2, dashPwr2, DeltaTime);

    /// <summary>Switches the arrow hit boxes on, while the hero's arrows fly.</summary>
    public void EnableRangeColliders() => rangeColliders?.SetActive(true);

    public void DisableRangeColliders() => rangeColliders?.SetActive(false);

    /// <summary>Tells the pit watch whether a fall is possible now.</summary>
    public void CheckCanFall() => fallingScript?.AllowFall(_canFall);

    /// <summary>A steady knock push, except while dead or falling.</summary>
    public void OnAddForce(Vector2 direction, float force)
    {
        if (!dead && !_falling)
        {
            KnockPush.Steady(rb, direction, force, DeltaTime);
        }
    }

    /// <summary>A burst of pushes within one step, then one frame's wait.</summary>
    public IEnumerator<Wait> Knockback(float duration, float knckPwr, Vector2 knckDir) =>
        KnockPush.Burst(rb, duration, knckPwr, knckDir, DeltaTime);

    /// <summary>
    /// One leap step, started in every physics step while the leap is called: the special attack, a light body passing
    /// through the others, one push along the aimed line until the hero is close; and <see cref="JumpSeconds"/> later
    /// its end, after which the family picks what comes next.
    /// </summary>
    protected IEnumerator<Wait> Leap()
    {
        Combo.SpecialAttackBehaviour(JumpSpecial);
        SetMass(LightMass);
        Ai.speed = 0f;
        EnemyLayers.SetEnemiesCollide(Stage, false);
        if (Combo.jumpDash)
        {
            Combo.isAttacking = true;
            if (stopJumpAttack)
            {
                AttackDash(0f, 0f);
            }
            else
            {
                AttackDash(jumpDuration, jumpPower);
            }

            if (Distance < CloseDistance)
            {
                stopJumpAttack = true;
            }
        }

        yield return Wait.Seconds(JumpSeconds);
        EnemyLayers.SetEnemiesCollide(Stage, true);
        SetMass(BodyMass);
        stopJumpAttack = false;
        setDashDir = false;
        callJumpFixedUpdate = false;
        AfterLeap();
    }

    /// <summary>The choice that follows a leap.</summary>
    protected abstract void AfterLeap();

    /// <summary>Injured legs: a moment standing still, then a long limp at <paramref name="limpFactor"/>, then faster than before.</summary>
    protected IEnumerator<Wait> Limp(float stunSeconds, float limpFactor)
    {
        legDamage = true;
        Ai.movementEnabled = false;
        MayFall();
        yield return Wait.Seconds(stunSeconds);
        Ai.movementEnabled = true;
        Ai.speedFactor = limpFactor;
        _canFall = false;
        CheckCanFall();
        yield return Wait.Seconds(LimpSeconds);
        Ai.speedFactor = HealedSpeedFactor;
        legDamage = false;
    }

    /// <summary>
    /// An arrow in <paramref name="part"/>. Facing up or down the enemy takes every arrow in the body; sideways the
    /// part picks the reaction and the damage: half the bow's power in the legs with a limp, all of it in the torso,
    /// half again in the head. In a special attack (<paramref name="inSpecial"/>) the arrow only shakes the enemy, and
    /// with <paramref name="stopInSpecial"/> a leg or torso arrow also stops it. Then the arrow's sound and flash.
    /// </summary>
    protected void TakeArrow(int part, bool inSpecial, bool stopInSpecial)
    {
        float bow = playerBowScript?._bowAttackPower ?? 0f;
        if (!Ai.facingHorizontal)
        {
            knocks = KnockLightB;
            shaking = true;
            PlayState(BodyHitState);
            Stagger();
            TakeDamage(bow);
        }
        else
        {
            switch (part)
            {
                case Legs:
                    if (inSpecial)
                    {
                        ShakeInSpecial(stopInSpecial);
                    }
                    else
                    {
                        PlayState(LegHitState);
                        Stagger();
                        if (!legDamage)
                        {
                            legRoutine = StartRoutine(LegDamage());
                        }
                    }

                    TakeDamage(0.5f * bow);
                    break;
                case Torso:
                    if (inSpecial)
                    {
                        ShakeInSpecial(stopInSpecial);
                    }
                    else
                    {
                        knocks = KnockLightB;
                        PlayState(BodyHitState);
                        Stagger();
                    }

                    TakeDamage(bow);
                    break;
                case Head:
                    if (inSpecial)
                    {
                        shaking = true;
                    }
                    else
                    {
                        knocks = KnockSecond;
                        if (!dead)
                        {
                            PlayState(HeadHitState);
                        }

                        Stagger();
                    }

                    TakeDamage(1.5f * bow);
                    break;
            }
        }

        enemiesSoundScript?.ArrowHitSound();
        Look?.OnArrowHit();
    }

    /// <summary>The family's combat state for a knocked body.</summary>
    protected abstract void SetKnockedState();

    /// <summary>A knocked body: light, not attacking, its combat state knocked.</summary>
    protected void KnockedBody()
    {
        SetKnockedState();
        SetMass(LightMass);
        Combo.isAttacking = false;
    }

    /// <summary>Held where it lies or stands, its combat state knocked.</summary>
    protected void Hold()
    {
        SetKnockedState();
        Ai.speed = 0f;
    }

    /// <summary>A knocked body that also stands still.</summary>
    protected void Stagger()
    {
        KnockedBody();
        Ai.speed = 0f;
    }

    /// <summary>A knock opens the fall window: a pit under the enemy now takes it.</summary>
    protected void MayFall()
    {
        _canFall = true;
        CheckCanFall();
    }

    /// <summary>One tick of the knock timer against <paramref name="waiting2"/>.</summary>
    public void WaitKnock(float waiting2) => Countdown.Tick(ref KnockTimer, ref waitKDone, waiting2, DeltaTime);

    /// <summary>Caught by the hero's grab.</summary>
    public void GrabKnock() => knocks = KnockGrabbed;

    /// <summary>Knocked out: it falls down.</summary>
    public void KnockOut()
    {
        enemiesSoundScript?.HitSound();
        knocks = KnockOutCode;
    }

    /// <summary>A timed knock code gives way to <paramref name="next"/> once it has held <paramref name="seconds"/>.</summary>
    protected void KnockCountdown(float seconds, int next)
    {
        if (Countdown.Tick(ref KnockTimer, ref waitKDone, seconds, DeltaTime))
        {
            knocks = next;
        }
    }

    /// <summary>A thrown body lands after its short flight and lies down, free to be moved again.</summary>
    protected void ThrownCountdown()
    {
        if (Countdown.Tick(ref KnockTimer, ref waitKDone, ThrownSeconds, DeltaTime))
        {
            Ai.speed = 0f;
            Ai.movementEnabled = true;
            knocks = KnockLying;
        }
    }

    /// <summary>The strike's reach and sound: the leap's wider circle and its own sound, or the sword's whoosh.</summary>
    protected void Swing()
    {
        if (_specialAttack == JumpSpecial)
        {
            strikeRange = JumpStrikeRadius;
            enemiesSoundScript?.PlayJumpAttack();
        }
        else
        {
            strikeRange = ComboStrikeRadius;
            enemiesSoundScript?.AttackSwoosh();
        }
    }

    /// <summary>
    /// The strike, the frame after the clip's strike point: the circle at the blade is searched for the hero, and when
    /// <paramref name="hits"/> every hero collider in it takes a blow of <paramref name="power"/> and kind <paramref name="type"/>.
    /// </summary>
    protected void Strike(bool hits, int power, int type)
    {
        EnemyStrike.Strike(Stage, attackCollider?.Position ?? Transform.Position, strikeRange, playerLayer, toDamageCollider, hits, power, type, Transform.Position);
        Combo.attackDamageOn = false;
    }

    /// <summary>A blow on the guard: the block's sound and flash.</summary>
    protected void BlockFeedback()
    {
        enemiesSoundScript?.BlockingSound();
        Look?.OnBlockHit();
    }

    protected void PlayState(string state) => Look?.animator?.Play(state);

    /// <summary>Camera shake of a blow, only while the enemy still stands.</summary>
    protected void Impact(float intensity, float seconds)
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesImpact(intensity, seconds);
        }
    }

    /// <summary>The heavy blow's shake, only while the enemy still stands.</summary>
    protected void HeavyImpact()
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesHeavyImpact();
        }
    }

    /// <summary>The drop roll, a second after the death's first second: even odds of loot where the enemy lies, maybe with a potion.</summary>
    public IEnumerator<Wait> SpawnItem()
    {
        yield return Wait.Seconds(DropRoll.DelaySeconds);
        DropRoll.Drop(DropRoll.Roll(Random, Hero, DropRoll.HealingLevel(Stage), PotionDraws, Log), killSpawn, Transform.Position);
    }

    /// <summary>The potion chance alone, for a hurt hero with potion drops left.</summary>
    public void CheckSpawnHp()
    {
        if (DropRoll.PotionChance(Random, Hero, DropRoll.HealingLevel(Stage), PotionDraws, Log) && killSpawn is not null)
        {
            killSpawn.healthPotionReaction = true;
        }
    }

    private void ShakeInSpecial(bool stop)
    {
        shaking = true;
        if (stop)
        {
            Ai.speed = 0f;
        }
    }

    protected void RaiseDeath() => OnDeath?.Invoke(this, EventArgs.Empty);

    protected void SetMass(float mass)
    {
        if (rb is not null)
        {
            rb.Mass = mass;
        }
    }

    protected void Push(Vector2 force) => rb?.AddForce(force);
}
