using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>
/// The shield knight's fighting (family B): it keeps a guard of defence points, answers repeated blows on its guard
/// with a counter-attack, has a heavy two-handed blow and a jump attack, and lets only the knight nearest to the
/// hero on each side engage while the others close in slowly. This file holds the state and the engine steps;
/// the actions, the hits and the death are in the other parts of the class.
/// </summary>
public sealed partial class EnemyBCombat : EnemyCombatBase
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

    /// <summary>The knight's own special attacks, as the animator receives them, beside the leap.</summary>
    public const int HeavySpecial = 2;
    public const int CounterSpecial = 4;

    public const float ChoiceSeconds = 6f;
    public const float DefensiveSeconds = 2f;

    public EnemyAi? enemyAiScript;
    public SceneObject? EnemyRenderer;
    public EnemyBRenderer? enemyRenderScript;
    public List<SceneObject>? _enemiesView = [];
    public TargetingSystem? _targetScript;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool _canRotate;
    public bool counterAttack;
    public bool stayBack;
    public bool canChoose;
    public float timerAction;
    public float timerDefensive;
    public float timerKnock;
    public int hitedTimes;
    public float hitTimer;
    public bool CounterAttackDone;
    public Vector2 dirFromAttacker;
    public float _combatRange = 6.5f;
    public int _speed;

    // The hero's death stopped the fighting; it starts again once the hero is up.
    private bool stoppedByHeroDeath;

    public EnemyBCombat()
        : base(strikeRange: 1f, attackDashPower: 2300f, jumpDuration: 0.25f)
    {
    }

    protected override EnemyAiBase Ai => enemyAiScript!;

    protected override EnemyRendererBase? Look => enemyRenderScript;

    protected override ref float KnockTimer => ref timerKnock;

    protected override int[] PotionDraws => DropRoll.KnightPotionDraws;

    /// <summary>The knight's own special attack is running.</summary>
    private bool OwnSpecialRunning => Combo.specialAttack is > 0 and < 100;

    protected override void OnCreated()
    {
        enemyAiScript = Get<EnemyAi>();
        base.OnCreated();
        _targetScript = playerCombatGO?.Get<TargetingSystem>();
        _enemiesView = _targetScript?.enemiesView;
        enemyRenderScript = EnemyRenderer?.Get<EnemyBRenderer>();
        enemiesSoundScript = EnemyRenderer?.Get<EnemiesSounds>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CounterAttackDone = false;
        _falling = false;
        canChoose = true;
        _cancelAttackPossible = true;
        combatState = CombatState.NormalCombat;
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

        ReadCombo();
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
}
