using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// The operations every family renderer shares: the animator fed from the combat and AI state, the bars over the
/// enemy and the lock-on display, flashes, shakes, pooled effects, stuck arrows, the spawn, the fall and the
/// death fade. A family's renderer names its combat side and overrides only where it differs.
/// </summary>
public abstract partial class EnemyRendererBase : Component
{
    public const string PlayerCombatName = "PlayerCombat";

    public const string BlockingParameter = "Blocking";
    public const string InCombatParameter = "inCombat";
    public const string GotHitParameter = "GotHit";
    public const string IsMovingParameter = "IsMoving";
    public const string KnocksParameter = "Knocks";
    public const string DeathTypeParameter = "DeathType";
    public const string HorizontalParameter = "HorizontalMovement";
    public const string VerticalParameter = "VerticalMovement";
    public const string SpeedParameter = "Speed";
    public const string DiedTrigger = "Died";
    public const string IdleState = "EnemyIdle";

    /// <summary>Sorting orders: the living stand among the figures, corpses lie under them, a fall goes under all.</summary>
    public const int AliveOrder = 0;
    public const int DeadBodyOrder = -10;
    public const int FallingOrder = -20;

    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public TargetingSystem? targetingScript;
    public PlayerCombat? playerCombatScript;
    public EnemyAi? enemyAiScript;
    public SceneObject? spawnFX;
    public EffectsPooling? effectsPooler;
    public ProjectilesPooling? projectilesPoolScript;
    public SpriteRenderer? enemySprite;
    public SpriteRenderer? enemyShadow;
    public Transform? spriteTransform;
    public Transform? stuckArrowContainer;
    public List<SceneObject> stuckArrowList = [];
    public Vector2 _direction;
    public Animator? animator;
    public bool _spawnDone;
    public Color normalColor = Color.White;
    public Color damageColor = new(1f, 0.35f, 0.35f);
    public Color specialAttackColor = Color.White;
    public int _knocks;
    public bool _gotHit;
    public int _deathType;
    public bool died;
    public int _enemyLV;
    public float _enemyHp;
    public int _defense;
    public SceneObject? HudGroup;
    public EnemyBar? healthBar;
    public SpriteRenderer? healthBackground;
    public EnemyBar? damagedBar;
    public float damagedBarFadeTimer;
    public bool damageTimerDone = true;
    public float healthDmg;
    public SpriteRenderer[] shields = [];
    public UiRect? TargetHealthGroup;
    public UiImage? TargetHealthBar;
    public UiImage? TargetDamagedBar;
    public UiImage? TargetHpBackground;
    public List<UiImage> TargetShields = [];
    public bool shaking;
    public float Shaketimer;
    public bool waitDone;
    public float timer;

    // The shadow fades out with a death; a reused enemy gets it back as it was.
    private Color shadowColor = Color.Black;

    /// <summary>The brain whose state the animator and the effects follow: the family's AI by default.</summary>
    protected virtual EnemyAiBase? Brain => enemyAiScript;

    /// <summary>The enemy's root object.</summary>
    public abstract SceneObject? EnemyRoot { get; }

    /// <summary>The side that takes the enemy's hits; absent, the enemy shows as unhurt and never dies.</summary>
    protected abstract IEnemyCombatSide? CombatSide { get; }

    /// <summary>Seconds the damaged bar waits after a full hit before it drains.</summary>
    protected abstract float DamagedBarDelay { get; }

    /// <summary>The enemy's health as a share of its maximum.</summary>
    public float GetHealthNormalized() => CombatSide is { } side && side.EnemyHpMax > 0f ? _enemyHp / side.EnemyHpMax : 1f;

    /// <summary>One countdown tick of <see cref="timer"/>.</summary>
    public void WaitSeconds(float waiting) => Countdown.Tick(ref timer, ref waitDone, waiting, DeltaTime);

    public void CreateCorpseSprite()
    {
    }

    protected override void OnCreated()
    {
        enemyAiScript = EnemyRoot?.Get<EnemyAi>();
        SceneObject? prefabs = Stage.Find(PoolObjects.PrefabsManager);
        effectsPooler = prefabs?.Get<EffectsPooling>();
        projectilesPoolScript = prefabs?.Get<ProjectilesPooling>();
        enemySprite = Get<SpriteRenderer>();
        spriteTransform = Transform;
        animator = Get<Animator>();
        playerCombatGO = Stage.Find(PlayerCombatName);
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        GetTargetHud();
    }

    protected override void OnFirstFrame()
    {
        if (damagedBar is not null && healthBar is not null)
        {
            damagedBar.FillAmount = healthBar.FillAmount;
        }

        normalColor = enemySprite?.Color ?? Color.White;
        shadowColor = enemyShadow?.Color ?? Color.Black;
        died = false;
        if (Brain is { } ai)
        {
            if (!ai.spawnDone)
            {
                StartRoutine(SpawnEffect());
            }

            ai.OnFalling += FallingVisuals_OnFalling;
            ai.OnSpawn += SpawningVisuals_OnSpawn;
        }
    }

    protected override void OnFrame()
    {
        _gotHit = Brain?.gotHit ?? false;
        if (CombatSide is { } side)
        {
            _knocks = side.Knocks;
            _deathType = side.DeathType;
            animator?.SetBool(BlockingParameter, side.Blocking);
        }

        PassiveAnimations();
        EnemyHuds();
    }

    protected override void OnPhysicsStep()
    {
        if (Brain is not { } ai || animator is null)
        {
            return;
        }

        _direction = ai.canRotate ? ai.faceDirection : ai.lastDirection;
        animator.SetFloat(HorizontalParameter, _direction.X);
        animator.SetFloat(VerticalParameter, _direction.Y);
        animator.SetFloat(SpeedParameter, ai.speed);
        animator.SetBool(IsMovingParameter, enemyAiScript is { } family ? IsMovingShown(family) : ai.isMoving);
    }

    /// <summary>Whether the animator shows walking: the AI's own reading, by default.</summary>
    protected virtual bool IsMovingShown(EnemyAi ai) => ai.isMoving;

    /// <summary>The animator's passive parameters, the shake, and the start and course of the death visuals.</summary>
    protected virtual void PassiveAnimations()
    {
        if (animator is not null)
        {
            animator.SetBool(InCombatParameter, Brain?.inCombat ?? false);
            animator.SetInteger(KnocksParameter, _knocks);
            animator.SetBool(GotHitParameter, _gotHit);
            animator.SetInteger(DeathTypeParameter, _deathType);
        }

        if (CombatSide is { Shaking: true })
        {
            ShakeEnemy(ShakeSeconds, ShakeAmount, ShakeSpeed);
        }

        if (!died)
        {
            if (_deathType <= 0)
            {
                return;
            }

            animator?.SetTrigger(DiedTrigger);
            DestroyStuckArrow();
            died = true;
        }

        HudFadeOut();
        OnDeath();
    }

    /// <summary>The living look again for an enemy taken from a pool.</summary>
    public virtual void ResetVisuals()
    {
        died = false;
        animator?.SetTrigger(DiedTrigger);
        if (enemySprite is not null)
        {
            enemySprite.Color = normalColor;
            enemySprite.SortingOrder = AliveOrder;
        }

        if (enemyShadow is not null)
        {
            enemyShadow.Enabled = true;
            enemyShadow.Color = shadowColor;
        }

        animator?.Play(IdleState);
        if (healthBar is not null)
        {
            healthBar.FillAmount = 1f;
        }

        if (healthBackground is not null)
        {
            healthBackground.Color = healthBackground.Color.WithAlpha(1f);
        }

        if (damagedBar is not null)
        {
            damagedBar.Color = damagedBar.Color.WithAlpha(1f);
        }
    }
}
