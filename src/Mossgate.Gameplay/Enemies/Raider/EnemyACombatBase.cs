using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>
/// The rules of the raider's fighting (family A), which the raider's <see cref="EnemyACombat"/> and the earlier
/// raider share: in combat it chases, closes in behind its guard, runs its three-step combo or
/// leaps at the hero; it takes sword blows on a regenerating guard, goes through knocks, is knocked out, grabbed and
/// thrown, takes arrows by body part, dies, drops loot and goes back to its pool. This file holds the state and the
/// engine steps; the actions, the hits and the life cycle are in the other parts of the class.
/// </summary>
public abstract partial class EnemyACombatBase : EnemyCombatBase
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

    public SceneObject? enemyRenderer;
    public TargetingSystem? targetingScript;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public bool chooseCombat;
    public bool trapDamaged;
    public float timer1;
    public float timer2;
    public float timer3;
    public Vector3 dirFromAttacker;

    /// <summary>The pool key for a raider that no pool handed out: the designer's kind.</summary>
    public string poolKey = PoolKey;

    // The hero's death stopped the fighting; it starts again once the hero is up.
    private bool stoppedByHeroDeath;

    // Whether the raider was made with a potion to drop, which a reused raider gets back.
    private bool startPotion;

    protected EnemyACombatBase()
        : base(strikeRange: 0.7f, attackDashPower: 1280f, jumpDuration: 0.3f)
    {
    }

    protected override ref float KnockTimer => ref timer3;

    protected override int[] PotionDraws => DropRoll.RaiderPotionDraws;

    protected override void OnCreated()
    {
        base.OnCreated();
        enemiesSoundScript = enemyRenderer?.Get<EnemiesSounds>();
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        trapDamaged = false;
        combatState = CombatState.NormalCombat;
        startPotion = killSpawn?.healthPotionReaction ?? false;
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

        ReadCombo();
    }
}
