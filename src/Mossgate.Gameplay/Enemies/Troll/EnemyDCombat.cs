/*
 * Drives the troll's fight: mirrors the combo system's state, follows the brain's state, picks the
 * next action and turns the strike pivot. OnFrame runs CheckCombatState, which lands a pending
 * blow, refreshes the copies and, in the Combat state, calls OnCombat. OnCombat waits
 * ChooseSeconds while canChoose is up, lets ChooseAction advance the cycle, then runs the chosen
 * action, which raises canChoose again when its time is over. enemyGO and EnemyRenderer must be
 * set before OnCreated, which looks up the other scripts on them, on this object and in the stage.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Troll;

/// <summary>
/// The troll's attacking side: a fixed cycle of six actions (combo, combo, smash, combo, charge, sweep), blows of
/// four kinds, raiders thrown out of the sweep's way, and a sweep to clear its path when it is crowded.
/// Its hits, arrows, death and drops are the passive combat side's.
/// </summary>
public sealed partial class EnemyDCombat : Component
{
    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        SpecialCombat = 2,
        Knocked = 3,
        Dead = 4,
        WaitPlayer = 5,
    }

    /// <summary>
    /// OnCombat has a branch for the first four values; the other three run nothing there.
    /// </summary>
    public enum ChoosenCombat
    {
        Attack = 0,
        SpecialAttack1 = 1,
        SpecialAttack2 = 2,
        SpecialAttack3 = 3,
        DefensiveCombat = 4,
        ChaseCombat = 5,
        NullAction = 6,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>The six actions, in the order the troll plays them again and again.</summary>
    public static readonly ChoosenCombat[] ActionCycle =
    [
        ChoosenCombat.Attack, ChoosenCombat.Attack, ChoosenCombat.SpecialAttack1,
        ChoosenCombat.Attack, ChoosenCombat.SpecialAttack2, ChoosenCombat.SpecialAttack3,
    ];

    /// <summary>
    /// Counted after a turn ends and before the next choice. With the hero in reach, a combo turn
    /// takes about 1 + 2 = 3 seconds and a special turn about 3 + 2 = 5.
    /// </summary>
    public const float ChooseSeconds = 2f;
    public const float ComboSeconds = 1f;
    public const float SpecialSeconds = 3f;
    public const float ClearPathPeriod = 1.5f;

    /// <summary>Specials close in on a far hero at this fixed speed, whatever the troll's own.</summary>
    public const float SpecialChaseSpeed = 100f;

    /// <summary>Crowded by this many enemies, the troll sweeps them away.</summary>
    public const int CrowdToClear = 4;

    public bool EnemyIMORTAL;
    public bool desactivateCorpse;
    public SceneObject? enemyGO;
    public EnemyAi? enemyAiScript;
    public EnemyPassiveCombat? passiveCombatScript;
    public EnemiesComboSystem? enemiesComboSystemScript;
    public TargetingSystem? targetingScript;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public Body? rb;
    public SceneObject? EnemyRenderer;
    public EnemyRenderer? enemyRenderScript;
    public EnemiesSounds? enemiesSoundScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public Transform? playerTransform;
    public Vector2 _lastDir;
    public Transform? attackAxis;
    public Transform? attackCollider;
    /// <summary>
    /// OnAttackDamage overwrites this from the kind of attack before each strike, so the initial
    /// value does not shape a blow.
    /// </summary>
    public float strikeRange = 1f;
    /// <summary>
    /// Copied from Combo.attackDamageOn after the strike check, so a blow lands on the frame after
    /// the flag is seen raised.
    /// </summary>
    public bool _attackDamageOn;
    /// <summary>
    /// Enemies are in the mask beside the hero because the sweep looks for raiders among the
    /// colliders it strikes.
    /// </summary>
    public int playerLayer = (1 << Layers.Player) | (1 << Layers.Enemies);
    public List<Collider> toDamageCollider = [];
    public float attackDashPower = 2300f;
    public EnemyAi.AiState _enemyState;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    /// <summary>
    /// Enemies counted as crowding the troll, kept from one ClearPathAttack call to the next; the
    /// check before adding keeps each from counting twice.
    /// </summary>
    public List<SceneObject> closeEnemies = [];
    /// <summary>
    /// Up while the current action may still swing: ChooseAction raises it and the end of a turn
    /// lowers it.
    /// </summary>
    public bool canFight;
    public bool _dead;
    public bool _canRotate;
    public int _comboStep;
    public bool _cancelAttackPossible;
    /// <summary>
    /// A copy refreshed from the combo system every frame, so a value written here lasts only until
    /// the next CheckCombatState.
    /// </summary>
    public bool _isAttacking;
    public bool _isRecovering;
    public int _specialAttack;
    /// <summary>
    /// Up while the troll waits to choose; the end of a turn raises it and OnCombat lowers it once
    /// the choice is made.
    /// </summary>
    public bool canChoose;
    /// <summary>
    /// The place in ActionCycle counted from 1; 0 means that nothing has been chosen yet.
    /// </summary>
    public int combatAction;
    public bool waitChooseDone1;
    public float timerAction;
    public bool waitChooseDone2;
    /// <summary>
    /// Shared by the combo, the specials and the clear-path sweep, so time counted by one of them
    /// counts for the others too.
    /// </summary>
    public float timerDefensive;
    public Vector3 forceDir;
    public float addForceForce;
    public bool callOnAddForce;
    public float dashTimer;
    public bool setDashDir;
    public Vector2 dashPosition;
    public float defenseTimer;
    public float defenseRecTime;
    /// <summary>
    /// Both the distance within which the troll stops and swings and the radius in which
    /// ClearPathAttack counts a crowd.
    /// </summary>
    public float attackRange = 2.5f;
    public float _combatRange = 6.5f;
    public int enemyLV;
    public int attackPower;
    public int _speed;

    /// <summary>
    /// Filled by OnCreated from enemyGO; if no brain is found there, the first use of a member
    /// through this fails with a null reference.
    /// </summary>
    private EnemyAi Ai => enemyAiScript!;

    private EnemiesComboSystem Combo => enemiesComboSystemScript!;

    private Vector2 Position => enemyGO?.Position ?? Transform.Position;

    /// <summary>
    /// Without a hero this falls back to the troll's own place, so HeroDistance is 0 and counts as
    /// in reach.
    /// </summary>
    private Vector2 HeroPosition => playerTransform?.Position ?? Position;

    private float HeroDistance => Vector2.Distance(Position, HeroPosition);

    protected override void OnCreated()
    {
        // The brain and the body are looked up on enemyGO, but the combo and passive sides on this
        // component's own object.
        enemyAiScript = enemyGO?.Get<EnemyAi>();
        rb = enemyGO?.Get<Body>();
        enemiesComboSystemScript = Get<EnemiesComboSystem>();
        passiveCombatScript = Get<EnemyPassiveCombat>();
        playerGO = Stage.Find(PlayerName);
        playerTransform = playerGO?.Transform;
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        enemyRenderScript = EnemyRenderer?.Get<EnemyRenderer>();
        enemiesSoundScript = EnemyRenderer?.Get<EnemiesSounds>();
    }

    protected override void OnFirstFrame()
    {
        // choosenCombat starts as Attack, the enum's zero value, so with canFight up the troll can
        // already fight a combo during the two seconds before its first choice.
        canFight = true;
        _cancelAttackPossible = true;
        _isAttacking = false;
        if (rb is not null)
        {
            rb.Mass = EnemyAi.BodyMass;
        }

        combatAction = 0;
        combatState = CombatState.NormalCombat;
        canChoose = true;
        // The crowd check has a timer of its own and so does not depend on the brain being in its
        // Combat state.
        Repeat(ClearPathAttack, 0f, ClearPathPeriod);
    }

    protected override void OnFrame() => CheckCombatState();

    protected override void OnPhysicsStep()
    {
        // Pushes on every physics step for as long as callOnAddForce is up, whereas OnAddForce
        // pushes once per call.
        if (callOnAddForce && !_dead)
        {
            rb?.AddForce(new Vector2(forceDir.X, forceDir.Y) * addForceForce * DeltaTime);
        }
    }

    public void CheckCombatState()
    {
        // The strike comes before the copies are refreshed: it uses the _specialAttack copied
        // together with the flag, and lowers Combo.attackDamageOn in time for the copy below to be
        // false.
        if (_attackDamageOn)
        {
            OnAttackDamage();
        }

        _enemyState = Ai.enemyState;
        _attackDamageOn = Combo.attackDamageOn;
        _isAttacking = Combo.isAttacking;
        _isRecovering = Combo.isRecovering;
        _cancelAttackPossible = Combo.cancelAttackPossible;
        _comboStep = Combo.comboStep;
        _specialAttack = Combo.specialAttack;
        if (passiveCombatScript is { } side)
        {
            side._isAttacking = Combo.isAttacking;
            side._cancelAttackPossible = Combo.cancelAttackPossible;
            side._specialAttack = Combo.specialAttack;
        }

        // The state is read once here, so a change made inside a branch is acted on in the next
        // frame.
        switch (Ai.enemyState)
        {
            case EnemyAi.AiState.ChaseTarget:
                combatState = CombatState.NormalCombat;
                break;
            case EnemyAi.AiState.Combat when combatState == CombatState.NormalCombat:
                OnCombat();
                Ai.targetPosition = HeroPosition;
                ExitCombat();
                // Checked after ExitCombat, so a dead hero overrides a return to ChaseTarget.
                if (playerCombatScript!.HeroDead)
                {
                    enemiesSoundScript?.PlayTrollWarScream();
                    Ai.enemyState = EnemyAi.AiState.HeroDeadState;
                }

                break;
        }
    }

    public void OnCombat()
    {
        // The timer is not ticked while canChoose is down, so the wait stands still during an
        // action.
        if (canChoose && Countdown.Tick(ref timerAction, ref waitChooseDone1, ChooseSeconds, DeltaTime))
        {
            ChooseAction();
            Combo.canSpecialAttack = true;
            canChoose = false;
        }

        switch (choosenCombat)
        {
            case ChoosenCombat.Attack:
                Attack();
                break;
            case ChoosenCombat.SpecialAttack1:
                SpecialAttack1();
                break;
            case ChoosenCombat.SpecialAttack2:
                SpecialAttack2();
                break;
            case ChoosenCombat.SpecialAttack3:
                SpecialAttack3();
                break;
        }

        Ai.canRotate = Combo._canRotate;
        AttackDirection();
        Combo.SeeHero(HeroDistance, attackRange);
    }

    /// <summary>The hero beyond sight: the troll growls and goes back to chasing; it does not let the hero go.</summary>
    public void ExitCombat()
    {
        if (HeroDistance > Ai.targetRange)
        {
            enemiesSoundScript?.PlayTrollIdle();
            Ai.enemyState = EnemyAi.AiState.ChaseTarget;
        }
    }

    /// <summary>The next action of the cycle; the first after 0 is a combo.</summary>
    public void ChooseAction()
    {
        canFight = true;
        // Runs from 1 to 6 and wraps to 1, hence the - 1 below. From 0 the first call gives 1,
        // index 0, a combo; the third gives index 2, the smash; after 6 comes 1 again.
        combatAction = combatAction >= ActionCycle.Length ? 1 : combatAction + 1;
        choosenCombat = ActionCycle[combatAction - 1];
    }

    /// <summary>Turns the strike pivot to the locked direction, in eight bands.</summary>
    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        if (attackAxis is null)
        {
            return;
        }

        float x = _lastDir.X;
        float y = _lastDir.Y;
        // The bands go by y, and x only picks the side: (-0.8, 0.5) gives 135 degrees and (0.9,
        // -0.4) gives -45. The comparisons are strict, so a y exactly on a band's edge keeps the
        // previous rotation, as does x = 0 with y between -0.7 and 0.7.
        if (x < 0f)
        {
            if (y > -0.2f && y < 0.2f)
            {
                attackAxis.Rotation = 180f;
            }
            else if (y > 0.2f && y < 0.7f)
            {
                attackAxis.Rotation = 135f;
            }
            else if (y > -0.7f && y < -0.2f)
            {
                attackAxis.Rotation = -135f;
            }
        }
        else if (x > 0f)
        {
            if (y > -0.2f && y < 0.2f)
            {
                attackAxis.Rotation = 0f;
            }
            else if (y > 0.2f && y < 0.7f)
            {
                attackAxis.Rotation = 45f;
            }
            else if (y > -0.7f && y < -0.2f)
            {
                attackAxis.Rotation = -45f;
            }
        }

        // Steep directions ignore x, even when it is 0, and point the pivot straight up or down.
        if (y > 0.7f)
        {
            attackAxis.Rotation = 90f;
        }
        else if (y < -0.7f)
        {
            attackAxis.Rotation = -90f;
        }
    }

    public void ChaseCombat(float pSpeed)
    {
        // Raised at any distance, so OnCombat's wait for the next choice can run while the troll
        // is still closing in.
        canChoose = true;
        if (HeroDistance > attackRange)
        {
            Ai.speed = Ai.speedFactor * pSpeed;
        }
    }

    /// <summary>
    /// dir is not normalised here, so its length scales the push along with force.
    /// </summary>
    public void OnAddForce(Vector2 dir, float force) => rb?.AddForce(dir * force * DeltaTime);

    /// <summary>
    /// Advances the same countdown as OnCombat's wait and drops the result, so time passed here
    /// counts towards the next choice but nothing is chosen.
    /// </summary>
    public void WaitChooseAction1(float waiting) => Countdown.Tick(ref timerAction, ref waitChooseDone1, waiting, DeltaTime);

    /// <summary>
    /// Likewise advances the turn's countdown without ending the turn: canFight and canChoose stay
    /// as they are.
    /// </summary>
    public void WaitChooseAction2(float waiting) => Countdown.Tick(ref timerDefensive, ref waitChooseDone2, waiting, DeltaTime);

    /// <summary>Readies the troll's side again after a reset of its state machine.</summary>
    public void Reset()
    {
        // The brain is reset first; the place in the action cycle and the turn's flags are not set
        // in this method.
        Ai.Reset();
        combatState = CombatState.NormalCombat;
        enemyRenderScript?.ResetVisuals();
    }
}
