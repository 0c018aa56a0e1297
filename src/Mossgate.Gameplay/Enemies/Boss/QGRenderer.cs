using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// Presents the boss: its animator, the shake and flash of a hit, the pooled hit effects, the ground burst of
/// its heavy strike, and the boss bar on the HUD while the boss fight lasts. It has no bars over the figure, no
/// lock-on display, and no spawn, guard, arrow, death or fall visuals.
/// </summary>
public sealed class QGRenderer : EnemyRendererBase
{
    /// <summary>After a hit the damaged bar holds this long, then drains.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 1.5f;

    /// <summary>The damaged bar drains by this share of the full bar a second.</summary>
    public const float DamagedBarDrainRate = 0.5f;

    public const string HeavyGroundFxKey = "trollHeavyAttack";
    public const string HeavyAttackGroundEvent = "HeavyAttackGroundFX";
    public const string DamageState = "Damage1";

    /// <summary>The knock codes that show the hit and the heavy hit.</summary>
    public const int DamageKnock = 14;
    public const int HeavyKnock = 2;

    public const int BossSortingOrder = 220;

    public SceneObject? enemyGO;
    public QGCombat? QGCombatScript;
    public EnemiesSounds? enemiesSoundScript;
    public QGCombat.ChoosenCombat _choosenCombat;
    public bool waitInstDone;
    public float insTimer;

    public override SceneObject? EnemyRoot => enemyGO;

    protected override IEnemyCombatSide? CombatSide => QGCombatScript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => DamagedBarDrainRate;

    /// <summary>A damaging sword hit: the plain or heavy effect, the flash, and the damaged bar's jump and delay.</summary>
    public override void OnFullHit()
    {
        StartRoutine(QGCombatScript?.knocks == HeavyKnock ? HeavyHitEffect() : FullHitEffect());
        FlashDamage();
        damagedBarFadeTimer = DAMAGED_BAR_FADE_TIMER_MAX;
        if (playerCombatScript is { onBossCombat: true } && TargetHealthBar is { } health && TargetDamagedBar is { } damaged)
        {
            // The hit has already taken its health: the bar shows it before the damaged part jumps.
            health.FillAmount = HealthShare;
            float gap = damaged.FillAmount - health.FillAmount;
            if (health.FillAmount > gap)
            {
                damaged.FillAmount -= gap * 0.5f;
            }
        }
    }

    /// <summary>The heavy strike's ground burst, on the strike point, for a second.</summary>
    public void HeavyAttackGroundFX()
    {
        enemiesSoundScript?.PlayHeavyAttack();
        StartRoutine(GroundAttackparticles());
    }

    public IEnumerator<Wait> GroundAttackparticles()
    {
        SceneObject? fx = effectsPooler?.GetObject(HeavyGroundFxKey);
        if (fx is not null)
        {
            if (QGCombatScript?.attackCollider is { } point)
            {
                fx.Position = point.Position;
            }

            fx.SetActive(true);
        }

        yield return Wait.Seconds(EffectSeconds);
        if (fx is not null)
        {
            effectsPooler!.ReturnObject(fx, HeavyGroundFxKey);
        }
    }

    /// <summary>The boss bar: health at once, the damaged part after its delay at half the bar a second.</summary>
    public void Hud()
    {
        if (QGCombatScript is not { } boss || TargetHealthBar is not { } health || TargetDamagedBar is not { } damaged)
        {
            return;
        }

        _enemyHp = boss.enemyHp;
        health.FillAmount = HealthShare;
        damagedBarFadeTimer -= DeltaTime;
        if (damagedBarFadeTimer < 0f && damaged.FillAmount > health.FillAmount)
        {
            damaged.FillAmount -= DamagedBarDrainRate * DeltaTime;
        }

        if (health.FillAmount > damaged.FillAmount)
        {
            damaged.FillAmount = health.FillAmount;
        }
    }

    /// <summary>The stuck arrows go back to their pool, without the burst.</summary>
    public override void DestroyStuckArrow()
    {
        CollectStuckArrows();
        ReturnStuckArrows();
    }

    /// <summary>When the container holds stuck arrows that the list does not, its last one goes back to the pool.</summary>
    public void DestroyLastStuckArrow()
    {
        if (stuckArrowContainer is null || stuckArrowContainer.Children.Count == 0 || stuckArrowList.Count > 0)
        {
            return;
        }

        SceneObject last = stuckArrowContainer.Children[^1].Object;
        if (projectilesPoolScript is not null)
        {
            last.Transform.SetParent(projectilesPoolScript.Object.Transform);
            projectilesPoolScript.ReturnObject(last, StuckArrowKey);
        }
    }

    public override void ResetVisuals()
    {
        died = false;
        animator?.SetTrigger(DiedTrigger);
        if (enemySprite is not null)
        {
            enemySprite.Color = normalColor;
            enemySprite.SortingOrder = BossSortingOrder;
        }

        if (enemyShadow is not null)
        {
            enemyShadow.Enabled = true;
        }

        animator?.Play(IdleState);
        if (TargetHealthBar is not null)
        {
            TargetHealthBar.FillAmount = 1f;
        }
    }

    public void AttackEffects() => _choosenCombat = QGCombatScript?.choosenCombat ?? _choosenCombat;

    /// <summary>One countdown tick of the second timer.</summary>
    public void WaitDisableInst(float waiting) => Countdown.Tick(ref insTimer, ref waitInstDone, waiting, DeltaTime);

    protected override void OnCreated()
    {
        enemyAiScript = enemyGO?.Get<EnemyAi>();
        QGCombatScript ??= enemyGO?.Get<QGCombat>();
        SceneObject? prefabs = Stage.Find(PoolObjects.PrefabsManager);
        effectsPooler = prefabs?.Get<EffectsPooling>();
        projectilesPoolScript = prefabs?.Get<ProjectilesPooling>();
        enemiesSoundScript = Get<EnemiesSounds>();
        enemySprite = Get<SpriteRenderer>();
        spriteTransform = Transform;
        animator = Get<Animator>();
        normalColor = enemySprite?.Color ?? Color.White;
        animator?.Events.Bind(HeavyAttackGroundEvent, HeavyAttackGroundFX);
    }

    protected override void OnFirstFrame()
    {
        playerCombatGO = Stage.Find(PlayerCombatName);
        targetingScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        died = false;
    }

    protected override void OnFrame()
    {
        PassiveAnimations();
        if (QGCombatScript is { } boss)
        {
            _choosenCombat = boss.choosenCombat;
        }

        if (playerCombatScript?.onBossCombat ?? false)
        {
            Hud();
        }
    }

    private float HealthShare => QGCombatScript is { enemyHpMax: > 0f } boss ? boss.enemyHp / boss.enemyHpMax : 0f;

    protected override bool IsMovingShown(EnemyAi ai) => ai.speed != 0f;

    protected override void PassiveAnimations()
    {
        _knocks = QGCombatScript?.knocks ?? 0;
        if (animator is not null)
        {
            animator.SetBool(InCombatParameter, enemyAiScript?.inCombat ?? false);
            animator.SetInteger(KnocksParameter, _knocks);
            animator.SetBool(GotHitParameter, enemyAiScript?.gotHit ?? false);
            animator.SetInteger(DeathTypeParameter, _deathType);
        }

        if (QGCombatScript is { shaking: true })
        {
            Log.Info("Shake");
            ShakeEnemy(ShakeSeconds, ShakeAmount, ShakeSpeed);
        }

        if (_knocks == DamageKnock)
        {
            animator?.Play(DamageState);
        }

        if (!died && _deathType > 0)
        {
            animator?.SetTrigger(DiedTrigger);
            died = true;
        }
    }
}
