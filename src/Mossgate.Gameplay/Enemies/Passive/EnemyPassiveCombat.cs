using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Enemies.Passive;

/// <summary>
/// The receiving side of the archer and the troll: sword hits (judged on the enemy's next frame), arrow hits by
/// body part, guard, stagger, knock-back, knock-out, fly-off, the leg wound, death, the drop and the return of the
/// body to its pool. The attacking side beside it copies its attack state in here every frame.
/// </summary>
public sealed partial class EnemyPassiveCombat : Component, IEnemyCombatSide
{
    public enum PassiveState
    {
        Normal = 0,
        OnBlock = 1,
        OnKnock = 2,
        Dead = 3,
        Falling = 4,
    }

    public enum EnemyType
    {
        EnemyA1 = 0,
        EnemyB1 = 1,
        EnemyC1 = 2,
        EnemyD1 = 3,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>The body is light while a knock pushes it, heavy otherwise.</summary>
    public const float KnockMass = 1f;
    public const float RestMass = 20f;

    public EnemyAi? enemyAiScript;
    public EnemiesPooling? enemiespoolingScript;
    public EnemyC_Combat? enemyC_CombatScript;
    public EnemyFalling? fallingScript;
    public SpawnReaction? killSpawn;
    public EnemyAi.AiState _enemyState;
    public SceneObject? enemyGO;
    public SceneObject? enemyRenderer;
    public Body? rb;
    public EnemiesSounds? enemiesSoundScript;
    public EnemyRenderer? enemyRenderScript;
    public EnemyDRenderer? enemyDRenderScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public TargetingSystem? targetingScript;
    public PassiveState passiveState;
    public bool gotHit;
    public Vector2 dirFromAttacker;
    public int knocks;
    public bool blocking;
    public int deathType;
    public bool grabbed;
    public bool dead;
    public bool shaking;
    public bool _canFall;
    public bool _falling;
    public bool _isAttacking;
    public bool _cancelAttackPossible;
    public int _specialAttack;
    public int arrowDmg;
    public bool legDamage;
    public SceneObject? rangeColliders;
    public float enemyHp;
    public float enemyHpMax;
    public int defense;
    public int defenseMax;
    public float defenseTimer;
    public bool desactivateCorpse;
    public EnemyType enemyType;
    public bool arrowWeakness;

    /// <summary>Raised by a stagger, a knock, a block or a heavy blow.</summary>
    public event EventHandler? OnFullKnock;

    public event EventHandler? OnDeath;

    public event EventHandler? OnReset;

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

    int IEnemyCombatSide.EnemyLV => 0;

    private bool IsArcher => enemyType == EnemyType.EnemyC1;

    private bool IsTroll => enemyType == EnemyType.EnemyD1;

    private EnemyAi Ai => enemyAiScript!;

    private Vector2 EnemyPosition => enemyGO?.Position ?? Transform.Position;

    /// <summary>A sword blow has landed; the rules judge it on the next frame.</summary>
    public void GetHit() => gotHit = true;

    public void EnableRangeColliders() => rangeColliders!.SetActive(true);

    public void DisableRangeColliders() => rangeColliders!.SetActive(false);

    public void CheckCanFall() => fallingScript?.AllowFall(_canFall);

    /// <summary>Adds <paramref name="dir"/> × <paramref name="force"/> over this step, unless dead or falling.</summary>
    public void OnAddForce(Vector2 dir, float force)
    {
        if (dead || _falling)
        {
            return;
        }

        rb?.AddForce(dir * force * DeltaTime * 0.8f);
    }

    protected override void OnCreated()
    {
        enemyAiScript = enemyGO?.Get<EnemyAi>();
        rb = enemyGO?.Get<Body>();
        enemiespoolingScript = EnemiesPooling.In(Stage);
        enemyC_CombatScript = Get<EnemyC_Combat>();
        killSpawn = Get<SpawnReaction>();
        enemiesSoundScript = enemyRenderer?.Get<EnemiesSounds>();
        enemyRenderScript = enemyRenderer?.Get<EnemyRenderer>();
        enemyDRenderScript = enemyRenderer?.Get<EnemyDRenderer>();
        playerGO = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
    }

    protected override void OnFirstFrame()
    {
        dead = false;
        _canFall = false;
        _falling = false;
        deathType = 0;
        DisableRangeColliders();
        passiveState = PassiveState.Normal;
        enemyHp = enemyHpMax;
        Ai.OnFalling += FallingCombat_OnFalling;
        RememberDesignerValues();
        if (IsArcher)
        {
            arrowWeakness = true;
        }
    }

    protected override void OnFrame() => PassiveCombat();

    protected override void OnPhysicsStep() => OnKnock();

    /// <summary>Judges a pending sword blow; it waits while the hero's blow is of a kind these rules do not know.</summary>
    public void PassiveCombat()
    {
        if (!gotHit)
        {
            return;
        }

        Vector2 from = EnemyPosition - (playerGO?.Position ?? EnemyPosition);
        dirFromAttacker = from == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(from);
        if (!dead)
        {
            SetKnock();
        }
    }

    /// <summary>Deals the damage: halved while the hero locks on to another enemy; death at zero.</summary>
    public void TakeDamage(float dmgTaken)
    {
        dmgTaken = LockOnDamage.Taken(targetingScript, enemyGO, dmgTaken);

        // Health already at zero takes nothing more, so a blow on the dead cannot kill it twice.
        if (enemyHp <= 0f)
        {
            return;
        }

        enemyHp -= dmgTaken;
        if (enemyHp <= 0f)
        {
            Ai.DieBehaviour();
            enemiesSoundScript?.DeathSound();
            Die();
            if (IsTroll)
            {
                enemiesSoundScript?.PlayTrollDeath();
            }
        }
    }

    public void FallingCombat_OnFalling(object? sender, EventArgs e)
    {
        legDamage = false;
        _falling = true;
        if (enemyC_CombatScript is not null)
        {
            enemyC_CombatScript.combatState = EnemyC_Combat.CombatState.Falling;
        }

        _canFall = true;
    }

    /// <summary>Guard points come back one every 3 s while below full; available to the scene, nothing calls it.</summary>
    public void SetDefense()
    {
        if (defense < defenseMax)
        {
            defenseTimer += DeltaTime;
            if (defenseTimer > 3f)
            {
                defenseTimer = 0f;
                defense++;
            }

            if (defense == defenseMax)
            {
                defenseTimer = 0f;
            }
        }

        if (defense < 0)
        {
            defense = 0;
        }
    }

    /// <summary>Moves the passive state by the flags; available to the scene, nothing calls it.</summary>
    public void CheckPassiveState()
    {
        switch (passiveState)
        {
            case PassiveState.OnKnock:
                OnKnock();
                break;
            case PassiveState.OnBlock:
                OnBlock();
                break;
            case PassiveState.Normal:
                if (blocking)
                {
                    passiveState = PassiveState.OnBlock;
                }
                else if (knocks > 0 || shaking)
                {
                    passiveState = PassiveState.OnKnock;
                }

                break;
        }

        if (dead)
        {
            passiveState = PassiveState.Dead;
        }
    }

    public void OnBlock() => Ai.speed = 0f;

    private void RaiseFullKnock() => OnFullKnock?.Invoke(this, EventArgs.Empty);

    private void HitFeedback()
    {
        if (IsTroll)
        {
            enemyDRenderScript?.OnFullHit();
        }
        else
        {
            enemyRenderScript?.OnFullHit();
        }
    }

    /// <summary>A camera shake, only while the enemy still lives after the blow.</summary>
    private void Impact(float intensity, float time)
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesImpact(intensity, time);
        }
    }

    private void HeavyImpact()
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesHeavyImpact();
        }
    }
}
