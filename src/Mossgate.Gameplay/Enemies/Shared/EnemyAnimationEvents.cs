using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Troll;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The relay on an enemy's animator object: the attack clips' marked frames reach the combo timer through it,
/// and every frame it hands the combo state to the animator's parameters.
/// </summary>
public sealed class EnemyAnimationEvents : Component
{
    public const string IsAttackingParameter = "IsAttacking";
    public const string ComboStepParameter = "ComboStep";
    public const string CancelAttackPossibleParameter = "CancelAttackPossible";
    public const string SpecialAttackParameter = "SpecialAttack";

    public EnemiesComboSystem? enemyComboScript;

    /// <summary>The knight's combat, whose knocks end with the knock clips; found on the enemy's root.</summary>
    public EnemyBCombat? enemyBCombatScript;

    /// <summary>The raider's combat, whose knocks end with the knock clips; found on the enemy's root.</summary>
    public EnemyACombat? enemyACombatScript;
    public EnemyC_Combat? enemyC_CombatScript;
    public EnemyDCombat? enemyDCombat;
    public EnemyPassiveCombat? passiveCombatScript;
    public QGCombat? QGCombatScript;
    public int _comboStep;
    public bool _cancelAttackPossible;
    public int _specialAttack;
    public bool _isAttacking;
    public int _knocks;
    public Animator? animator;

    /// <summary>The last relay made; nothing reads it.</summary>
    public static EnemyAnimationEvents? GetInstance(Stage stage) => Singletons.Get<EnemyAnimationEvents>(stage);

    public void _CancelAttackPossible() => enemyComboScript!.CancelAttackPossible();

    public void _StrikePoint() => enemyComboScript!.StrikePoint();

    public void _ComboPosible() => enemyComboScript!.ComboPosible();

    public void _ComboReset() => enemyComboScript!.ComboReset();

    public void _EndAttack() => enemyComboScript!.EndAttack();

    public void _SABegin() => enemyComboScript!.SABegin();

    public void _SAComboPosible() => enemyComboScript!.SAComboPosible();

    public void _SAStrikePoint() => enemyComboScript!.SAStrikePoint();

    /// <summary>The end of one of the boss's actions.</summary>
    public void _ActionDone() => QGCombatScript!.ActionDone();

    /// <summary>A knock clip has ended: the family's combat, or the archer's or troll's receiving side, ends the knock.</summary>
    public void _KnockReset()
    {
        enemyACombatScript?.KnockReset();
        enemyBCombatScript?.KnockReset();
        passiveCombatScript?.KnockReset();
    }

    public void _PrepareShoot() => enemyC_CombatScript?.PrepareShoot();

    public void _ShootPoint() => enemyC_CombatScript?.ShootPoint();

    public void _EndShoot() => enemyC_CombatScript?.EndShoot();

    /// <summary>The combo state to the animator; an enemy without a combo timer (the archer) has no such parameters.</summary>
    public void ComboAnimation()
    {
        if (animator is null || enemyComboScript is null)
        {
            return;
        }

        animator.SetBool(IsAttackingParameter, _isAttacking);
        animator.SetInteger(ComboStepParameter, _comboStep);
        animator.SetBool(CancelAttackPossibleParameter, _cancelAttackPossible);
        animator.SetInteger(SpecialAttackParameter, _specialAttack);
    }

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        enemyBCombatScript ??= Object.GetInParent<EnemyBCombat>();
        enemyACombatScript ??= Object.GetInParent<EnemyACombat>();
        animator = Get<Animator>();
        if (animator is null)
        {
            return;
        }

        AnimationEvents events = animator.Events;
        events.Bind(nameof(_CancelAttackPossible), _CancelAttackPossible);
        events.Bind(nameof(_StrikePoint), _StrikePoint);
        events.Bind(nameof(_ComboPosible), _ComboPosible);
        events.Bind(nameof(_ComboReset), _ComboReset);
        events.Bind(nameof(_EndAttack), _EndAttack);
        events.Bind(nameof(_SABegin), _SABegin);
        events.Bind(nameof(_SAComboPosible), _SAComboPosible);
        events.Bind(nameof(_SAStrikePoint), _SAStrikePoint);
        events.Bind(nameof(_KnockReset), _KnockReset);
        events.Bind(nameof(_PrepareShoot), _PrepareShoot);
        events.Bind(nameof(_ShootPoint), _ShootPoint);
        events.Bind(nameof(_EndShoot), _EndShoot);
        events.Bind(nameof(_ActionDone), _ActionDone);
    }

    protected override void OnFrame()
    {
        if (enemyComboScript is { } combo)
        {
            _isAttacking = combo.isAttacking;
            _comboStep = combo.comboStep;
            _cancelAttackPossible = combo.cancelAttackPossible;
            _specialAttack = combo.specialAttack;
            _knocks = combo._knocks;
        }

        ComboAnimation();
    }
}
