using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Gameplay.Enemies.Variant;

/// <summary>
/// Presents the earlier raider: the shared renderer, with the hit and block effects shown whatever the health,
/// a damaged bar that waits a second and then drains on its own, and only the bar's background fading after death.
/// </summary>
public sealed class EnemyARenderer2 : EnemyRendererBase
{
    /// <summary>A hit holds the damaged bar this long before it drains.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 1f;

    /// <summary>The damaged bar drains at this share of the full bar a second.</summary>
    public const float DamagedBarRate = 0.5f;

    /// <summary>After death the bar's background fades by a ping-pong of this length.</summary>
    public const float BackgroundFadeLength = 0.5f;

    public SceneObject? enemyGo;

    /// <summary>The earlier raider's brain, found on <see cref="enemyGo"/>.</summary>
    public new EnemyAi2? enemyAiScript;

    /// <summary>The earlier raider's combat, found on <see cref="enemyGo"/>.</summary>
    public EnemyACombat2? _enemyACombatscript;

    /// <summary>The current action, copied every frame; nothing reads it.</summary>
    public EnemyACombat2.ChoosenCombat _choosenCombat;

    public override SceneObject? EnemyRoot => enemyGo;

    protected override EnemyAiBase? Brain => enemyAiScript;

    protected override IEnemyCombatSide? CombatSide => _enemyACombatscript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => DamagedBarRate;

    /// <summary>Takes the current action.</summary>
    public void AttackEffects()
    {
        if (_enemyACombatscript is { } combat)
        {
            _choosenCombat = combat.choosenCombat;
        }
    }

    /// <summary>A full hit: the flash and the hit effect, heavy for the hero's heavy blow, whatever the health.</summary>
    public override void OnFullHit()
    {
        FlashDamage();
        StartRoutine(HeroSpecial == HeavySpecial ? HeavyHitEffect() : FullHitEffect());
    }

    public override void OnBlockHit() => StartRoutine(BlockEffect());

    protected override void OnCreated()
    {
        base.OnCreated();
        enemyAiScript = enemyGo?.Get<EnemyAi2>();
        _enemyACombatscript ??= enemyGo?.Get<EnemyACombat2>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        AttackEffects();
    }

    /// <summary>
    /// Every frame the delay runs down and, once it is past, a lagging damaged bar drains. A hit the brain reports
    /// holds the bar again, and a small gap closes at once.
    /// </summary>
    protected override void UpdateDamagedBar()
    {
        EnemyBar health = healthBar!;
        EnemyBar damaged = damagedBar!;
        damagedBarFadeTimer -= DeltaTime;
        if (damagedBarFadeTimer < 0f && health.FillAmount < damaged.FillAmount)
        {
            damaged.FillAmount -= DamagedBarDrain * DeltaTime;
        }

        if (Brain?.gotHit ?? false)
        {
            damagedBarFadeTimer = DAMAGED_BAR_FADE_TIMER_MAX;
            if (damaged.FillAmount - health.FillAmount < health.FillAmount)
            {
                damaged.FillAmount = health.FillAmount;
            }
        }
    }

    /// <summary>After death the guard goes; once the damaged bar has caught up, the background fades.</summary>
    protected override void HudFadeOut()
    {
        HideGuardAfterDeath();
        if (healthBackground is null || healthBar is null || damagedBar is null || damagedBar.FillAmount != healthBar.FillAmount)
        {
            return;
        }

        float t = PingPong((float)Clock.UnscaledTime, BackgroundFadeLength);
        healthBackground.Color = Color.Lerp(healthBackground.Color, healthBackground.Color.WithAlpha(0f), t);
    }
}
