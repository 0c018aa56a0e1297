using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Gameplay.Enemies.Variant;

/// <summary>
/// The earlier raider's fighting: the raider's rules with its own blow tables. It notices, closes in and strikes as
/// the raider does, but has no leap (a chosen leap runs nothing until the next choice), stays behind its guard
/// even when the guard is spent, and reads no blows in its physics step: its hit side runs only when called.
/// </summary>
public sealed class EnemyACombat2 : EnemyACombatBase
{
    public EnemyAi2? enemyAiScript;
    public EnemyARenderer2? enemyRenderScript;

    protected override EnemyAiBase Ai => enemyAiScript!;

    protected override EnemyRendererBase? Look => enemyRenderScript;

    protected override bool LogsChase => false;

    protected override bool PlainKnockShows => true;

    protected override void DefendOrChase() => DefensiveCombat();

    protected override void OnCreated()
    {
        enemyAiScript = Get<EnemyAi2>();
        enemyRenderScript = enemyRenderer?.Get<EnemyARenderer2>();
        base.OnCreated();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _falling = false;
    }

    /// <summary>The camera shake of a full hit; the knocks show the feedback themselves.</summary>
    protected override void AfterFullHit(int k)
    {
        switch (k)
        {
            case PlainBlow:
                Impact(1f, 0.1f);
                break;
            case HeavyBlow:
                Impact(2f, 0.07f);
                break;
            case SpinBlow:
                Impact(1f, 0.07f);
                break;
        }
    }

    protected override void GuardedHit(int k, float p)
    {
        switch (k)
        {
            case PlainBlow or HeavyBlow or SpinBlow:
                if (IsDown(k == PlainBlow ? KnockLyingStill : KnockLying))
                {
                    enemiesSoundScript?.HitSound();
                    TakeDamage(p);
                }
                else
                {
                    BlockFeedback();
                    RaiseGuard();
                    TakeDamage((k == HeavyBlow ? 0.375f : 0.25f) * p);
                }

                // A blow on the guard shakes the camera as the same blow does in full.
                AfterFullHit(k);
                break;
            case BackBlow:
                BackBlowThroughGuard(p);
                break;
            case ThrowBlow:
                NearThrowOnGuard(IsDown(KnockLying), showDownHit: false);
                break;
            case FarThrowBlow:
                FarThrowThroughGuard(p);
                break;
        }
    }
}
