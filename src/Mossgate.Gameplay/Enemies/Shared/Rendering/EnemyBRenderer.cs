using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// Presents a shield knight (family B): the shared renderer with the knight's timings, the "StayBack" look, walking
/// shown by the AI's speed, a slower damaged bar, and the arrow its shield knocks out when it blocks one.
/// </summary>
public sealed class EnemyBRenderer : EnemyRendererBase
{
    public const string StayBackParameter = "StayBack";

    /// <summary>Full hits hold the damaged bar this long before it drains.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 0.7f;

    /// <summary>The damaged bar drains this share of the full bar per second.</summary>
    public const float DamagedBarRate = 0.2f;

    public SceneObject? enemyGO;
    public EnemyBCombat? _enemyCombatscript;

    /// <summary>Kept for the designer's view; nothing writes it.</summary>
    public EnemyBCombat.ChoosenCombat _choosenCombat;
    public bool _stayBack;

    /// <summary>The lock-on display's parts have been found.</summary>
    public bool screenHudDone;
    public bool waitInstDone;
    public float insTimer;

    public override SceneObject? EnemyRoot => enemyGO;

    protected override IEnemyCombatSide? CombatSide => _enemyCombatscript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => DamagedBarRate;

    /// <summary>A full hit: the hit effect, then the flash, and the damaged bar's delay starts again.</summary>
    public override void OnFullHit()
    {
        StartRoutine(Alive ? (HeroSpecial == HeavySpecial ? HeavyHitEffect() : FullHitEffect()) : DeathHitEffect());
        FlashDamage();
        damageTimerDone = false;
        damagedBarFadeTimer = DamagedBarDelay;
    }

    /// <summary>
    /// A blocked arrow knocks out the last one stuck in the knight: it goes back to its pool. Once the list holds
    /// arrows, later blocks take none until the stuck arrows are cleared.
    /// </summary>
    public void DestroyLastStuckArrow()
    {
        CollectStuckArrows();
        int children = stuckArrowContainer?.Children.Count ?? 0;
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

    /// <summary>One countdown tick of <see cref="insTimer"/>.</summary>
    public void WaitDisableInst(float waiting) => Countdown.Tick(ref insTimer, ref waitInstDone, waiting, DeltaTime);

    /// <summary>The fall shows once; a knight that fell is not used again.</summary>
    public override void FallingVisuals_OnFalling(object? sender, EventArgs e)
    {
        base.FallingVisuals_OnFalling(sender, e);
        if (enemyAiScript is not null)
        {
            enemyAiScript.OnFalling -= FallingVisuals_OnFalling;
        }
    }

    protected override void OnCreated()
    {
        _enemyCombatscript ??= enemyGO?.Get<EnemyBCombat>();
        base.OnCreated();
        screenHudDone = true;
        _enemyLV = _enemyCombatscript?.enemyLV ?? 0;
    }

    protected override void OnFrame()
    {
        _stayBack = _enemyCombatscript?.stayBack ?? false;
        base.OnFrame();
    }

    protected override void PassiveAnimations()
    {
        animator?.SetBool(StayBackParameter, _stayBack);
        base.PassiveAnimations();
    }

    protected override bool IsMovingShown(EnemyAi ai) => ai.speed != 0f;
}
