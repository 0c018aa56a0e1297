using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Troll;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// Presents the troll: the family renderer driving the animator through parameters, with the troll's own
/// damaged bar, death and fall, no arrow sparks while it lives, and the ground burst of its club smash.
/// </summary>
public sealed class EnemyDRenderer : EnemyRendererBase
{
    /// <summary>The delay the damaged bar keeps while the troll is being struck.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 1f;

    /// <summary>After the delay the damaged bar drains at this share of the full bar a second.</summary>
    public const float DamagedBarRate = 0.5f;

    public const float BackgroundFadeLength = 0.5f;

    public const string Damage1State = "Damage1";
    public const string GroundFxKey = "trollHeavyAttack";
    public const float GroundFxSeconds = 1f;
    public const int StaggerCode = 14;

    public SceneObject? enemyGO;
    public EnemyDCombat? enemyCombatScript;
    public EnemyPassiveCombat? passiveCombatScript;
    public EnemiesSounds? enemiesSoundScript;
    public EnemyDCombat.ChoosenCombat _choosenCombat;
    public bool screenHudDone;
    public bool waitInstDone;
    public float insTimer;

    public override SceneObject? EnemyRoot => enemyGO;

    protected override IEnemyCombatSide? CombatSide => passiveCombatScript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => DamagedBarRate;

    /// <summary>The smash's frame of impact: its slam, and the burst where the club meets the ground.</summary>
    public void HeavyAttackGroundFX()
    {
        enemiesSoundScript?.PlayHeavyAttack();
        StartRoutine(GroundAttackparticles());
    }

    public IEnumerator<Wait> GroundAttackparticles()
    {
        SceneObject? fx = effectsPooler?.GetObject(GroundFxKey);
        if (fx is not null)
        {
            fx.Position = enemyCombatScript?.attackCollider?.Position ?? Transform.Position;
            fx.SetActive(true);
        }

        yield return Wait.Seconds(GroundFxSeconds);
        if (fx is not null)
        {
            effectsPooler!.ReturnObject(fx, GroundFxKey);
        }
    }

    /// <summary>A sword hit: the hit or death effect and the flash; the damaged bar keeps its own rule.</summary>
    public override void OnFullHit()
    {
        FlashDamage();
        StartRoutine(Alive ? (HeroSpecial == HeavySpecial ? HeavyHitEffect() : FullHitEffect()) : DeathHitEffect());
    }

    /// <summary>Arrows only show on the troll when one kills it.</summary>
    public override void OnArrowHit()
    {
        if (!Alive)
        {
            StartRoutine(DeathHitEffect());
        }
    }

    public override void OnBlockHit()
    {
        // The troll never guards.
    }

    /// <summary>The stuck arrows go back to their pool, without the breaking burst.</summary>
    public override void DestroyStuckArrow()
    {
        CollectStuckArrows();
        ReturnStuckArrows();
    }

    /// <summary>Returns the most recently stuck arrow when the list was empty; nothing otherwise.</summary>
    public void DestroyLastStuckArrow()
    {
        if (stuckArrowContainer is null)
        {
            return;
        }

        CollectStuckArrows();
        int children = stuckArrowContainer.Children.Count;
        if (stuckArrowList.Count != children || children == 0)
        {
            return;
        }

        SceneObject last = stuckArrowList[^1];
        stuckArrowList.RemoveAt(stuckArrowList.Count - 1);
        if (projectilesPoolScript is not null)
        {
            last.Transform.SetParent(projectilesPoolScript.Object.Transform);
            projectilesPoolScript.ReturnObject(last, StuckArrowKey);
        }
    }

    public void WaitDisableInst(float waiting)
    {
        waitInstDone = false;
        insTimer += DeltaTime;
        if (timer > waiting)
        {
            waitInstDone = true;
            insTimer = 0f;
        }
    }

    /// <summary>The fall visuals start once, though the fall is reported on every frame.</summary>
    public override void FallingVisuals_OnFalling(object? sender, EventArgs e)
    {
        DestroyStuckArrow();
        StartRoutine(EnemyFall());
        if (enemyAiScript is not null)
        {
            enemyAiScript.OnFalling -= FallingVisuals_OnFalling;
        }
    }

    public override void ResetVisuals()
    {
        float damagedAlpha = damagedBar?.Color.A ?? 1f;
        base.ResetVisuals();
        if (damagedBar is not null)
        {
            damagedBar.Color = damagedBar.Color.WithAlpha(damagedAlpha);
        }
    }

    protected override void OnCreated()
    {
        passiveCombatScript ??= enemyGO?.Get<EnemyPassiveCombat>();
        enemyCombatScript ??= enemyGO?.Get<EnemyDCombat>();
        enemiesSoundScript = Get<EnemiesSounds>();
        base.OnCreated();
        _enemyLV = enemyCombatScript?.enemyLV ?? 0;
        screenHudDone = true;
    }

    protected override void OnFrame()
    {
        PassiveAnimations();
        EnemyHuds();
        if (enemyCombatScript is not null)
        {
            _choosenCombat = enemyCombatScript.choosenCombat;
        }
    }

    protected override bool IsMovingShown(EnemyAi ai) => ai.speed != 0f;

    protected override void PassiveAnimations()
    {
        if (passiveCombatScript is { } side)
        {
            _knocks = side.knocks;
            _deathType = side.deathType;
        }

        _gotHit = enemyAiScript?.gotHit ?? false;
        if (animator is not null)
        {
            animator.SetBool(InCombatParameter, enemyAiScript?.inCombat ?? false);
            animator.SetInteger(KnocksParameter, _knocks);
            animator.SetBool(GotHitParameter, _gotHit);
            animator.SetInteger(DeathTypeParameter, _deathType);
        }

        if (CombatSide is { Shaking: true })
        {
            ShakeEnemy(ShakeSeconds, ShakeAmount, ShakeSpeed);
        }

        if (_knocks == StaggerCode)
        {
            animator?.Play(Damage1State);
        }

        if (!died)
        {
            if (_deathType <= 0)
            {
                return;
            }

            animator?.SetTrigger(DiedTrigger);
            died = true;
        }

        HudFadeOut();
        OnDeath();
    }

    /// <summary>While struck, the damaged bar closes half its gap each frame; otherwise it drains after its delay.</summary>
    protected override void UpdateDamagedBar()
    {
        EnemyBar health = healthBar!;
        EnemyBar damaged = damagedBar!;
        damagedBarFadeTimer -= DeltaTime;
        if (damagedBarFadeTimer < 0f && health.FillAmount < damaged.FillAmount)
        {
            damaged.FillAmount -= DamagedBarRate * DeltaTime;
        }

        if (enemyAiScript is { gotHit: true })
        {
            damagedBarFadeTimer = DAMAGED_BAR_FADE_TIMER_MAX;
            float gap = damaged.FillAmount - health.FillAmount;
            if (health.FillAmount > gap)
            {
                damaged.FillAmount -= gap / 2f;
            }
        }
    }

    /// <summary>Once the damaged bar has caught up, the bar's frame fades; the guard icons go after death.</summary>
    protected override void HudFadeOut()
    {
        if (died)
        {
            foreach (SpriteRenderer icon in shields)
            {
                icon.Enabled = false;
            }
        }

        if (healthBackground is not null && healthBar is not null && damagedBar is not null && damagedBar.FillAmount == healthBar.FillAmount)
        {
            float t = PingPong((float)Clock.Time, BackgroundFadeLength);
            healthBackground.Color = Color.Lerp(healthBackground.Color, healthBackground.Color.WithAlpha(0f), t);
        }
    }

    /// <summary>The family's death fade, and arrows that land in the corpse are cleared as they come.</summary>
    protected override void OnDeath()
    {
        base.OnDeath();
        DestroyStuckArrow();
    }
}
