using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Melee;

/// <summary>
/// A simple combat driver beside the enemy state machine: in combat it picks one of five movement behaviours
/// by weighted chance every 6 s and steers through the state machine's speed; only the enemy nearest the
/// hero on each side closes in, the others hang back. It deals no damage and takes none.
/// </summary>
public sealed partial class EnemyCombat : Component
{
    public enum CombatState
    {
        NormalCombat = 0,
        BackUp = 1,
        Block = 2,
        JumpAttack = 3,
        Knock = 4,
        KnockOut = 5,
        Death = 6,
        WaitPlayer = 7,
        AroundTarget = 8,
    }

    public enum ChoosenCombat
    {
        Attack = 0,
        DefensiveCombat = 1,
        ChaseCombat = 2,
        JumpAttack = 3,
        StayBack = 4,
    }

    /// <summary>Seconds between choices, and the length of a stay-back.</summary>
    public const float ChoiceSeconds = 6f;

    public const float ChaseSpeed = 100f;
    public const float HoldSpeed = 20f;
    public const float BackAwaySpeed = -5f;
    public const float JumpSpeed = 200f;
    public const float JumpWindUpSeconds = 1f;
    public const float JumpRushSeconds = 0.8f;

    public const string AttackLine = ">>>>>K ATACKaack!!!";
    public const string JumpLine = "__________--¨¨>Jump atackk!!";
    public const string BackUpAttackLine = "attack do backUP";
    public const string RearGuardLine = "deverá ficar na retaguarda";

    public EnemyAi? enemyAiScript;
    public SceneObject? enemyGo;
    public TargetingSystem? _targetScript;
    public List<SceneObject>? _enemiesView = [];

    /// <summary>Kept for the designer; the hero is measured through <see cref="playerTransform"/>.</summary>
    public SceneObject? player;

    public Transform? playerTransform;
    public Vector2 targetPosition;
    public EnemyAi.AiState _enemyState;
    public CombatState combatState;
    public ChoosenCombat choosenCombat;
    public float attackRange;
    public float _combatRange = 6.5f;
    public int defense;
    public int _speed;
    public float item70 = 70f;
    public float item60 = 60f;
    public float item40 = 40f;
    public float item30 = 30f;
    public float item10 = 10f;
    public List<float> cumulativeProbability = [];
    public List<float> itemProbability = [];
    public bool waitDone;
    public float timer;

    /// <summary>The weighted draw; fills <see cref="cumulativeProbability"/> afresh.</summary>
    public int GetItemByProbability(List<float> probability)
    {
        return WeightedDraw.GetItemByProbability(probability, cumulativeProbability, Random, Log);
    }

    protected override void OnCreated()
    {
        enemyAiScript = Get<EnemyAi>();
        enemyGo = Object;
        _enemiesView = _targetScript!.enemiesView;
    }

    protected override void OnFrame()
    {
        _enemyState = enemyAiScript!.enemyState;
        if (_enemyState != EnemyAi.AiState.Combat)
        {
            return;
        }

        if (combatState == CombatState.BackUp)
        {
            BackUpStep();
        }
        else if (combatState == CombatState.NormalCombat)
        {
            CombatStep();
        }
    }

    private float HeroDistance => Vector2.Distance(Transform.Position, playerTransform!.Position);

    private float SpeedFactor => enemyAiScript!.speedFactor;

    private void CombatStep()
    {
        if (Countdown.Tick(ref timer, ref waitDone, ChoiceSeconds, DeltaTime))
        {
            Choose();
        }

        switch (choosenCombat)
        {
            case ChoosenCombat.Attack:
                Attack();
                break;
            case ChoosenCombat.DefensiveCombat:
                DefensiveCombat();
                break;
            case ChoosenCombat.ChaseCombat:
                ChaseCombat(ChaseSpeed);
                break;
            case ChoosenCombat.JumpAttack:
                StartRoutine(JumpAtack());
                break;
            case ChoosenCombat.StayBack:
                StayBack();
                break;
        }
    }

    /// <summary>In reach: attack or stay back; out of reach: chase, hold, or jump. Exactly at reach nothing changes.</summary>
    private void Choose()
    {
        float gap = HeroDistance;
        if (gap < attackRange)
        {
            itemProbability = [item60, item40];
            choosenCombat = GetItemByProbability(itemProbability) switch
            {
                0 => ChoosenCombat.Attack,
                1 => ChoosenCombat.StayBack,
                _ => choosenCombat,
            };
        }
        else if (gap > attackRange)
        {
            itemProbability = [item60, item30, item10];
            choosenCombat = GetItemByProbability(itemProbability) switch
            {
                0 => ChoosenCombat.ChaseCombat,
                1 => ChoosenCombat.DefensiveCombat,
                2 => ChoosenCombat.JumpAttack,
                _ => choosenCombat,
            };
        }
    }
}
