using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>
/// The raider's fighting (family A): in combat it chases, closes in behind its guard, runs its three-step combo or
/// leaps at the hero; it takes sword blows on a regenerating guard, goes through knocks, is knocked out, grabbed and
/// thrown, takes arrows by body part and the troll's blows, dies, drops loot and goes back to its pool. The rules
/// it shares with the earlier raider are in <see cref="EnemyACombatBase"/>; this holds the leap, the raider's own
/// blow tables, the arrows and the troll's throw.
/// </summary>
public sealed class EnemyACombat : EnemyACombatBase
{
    public EnemyAi? enemyAiScript;
    public EnemyARenderer? enemyRenderScript;

    protected override EnemyAiBase Ai => enemyAiScript!;

    protected override EnemyRendererBase? Look => enemyRenderScript;

    protected override void OnCreated()
    {
        enemyAiScript = Get<EnemyAi>();
        enemyRenderScript = enemyRenderer?.Get<EnemyARenderer>();
        base.OnCreated();
    }

    protected override void OnPhysicsStep()
    {
        PassiveCombat();
        if (callJumpFixedUpdate)
        {
            StartRoutine(JumpAtack());
        }
    }

    /// <summary>One leap step, started in every physics step while the leap is called.</summary>
    public IEnumerator<Wait> JumpAtack() => Leap();

    protected override void AfterFullHit(int k)
    {
        switch (k)
        {
            case PlainBlow:
                Impact(0.55f, 0.065f);
                break;
            case HeavyBlow:
                HeavyImpact();
                break;
            case SpinBlow:
                Impact(1f, 0.09f);
                break;
        }

        Look?.OnFullHit();
    }

    protected override void GuardedHit(int k, float p)
    {
        bool downForPlain = IsDown(KnockLyingStill);
        bool down = IsDown(KnockLying);
        switch (k)
        {
            case PlainBlow when downForPlain:
                enemiesSoundScript?.HitSound();
                TakeDamage(p);
                Impact(0.5f, 0.05f);
                Look?.OnFullHit();
                break;
            case PlainBlow:
                RaiseGuard();
                TakeDamage(0.25f * p);
                Impact(0.45f, 0.08f);
                BlockFeedback();
                break;
            case HeavyBlow or SpinBlow:
                if (down)
                {
                    enemiesSoundScript?.HitSound();
                    TakeDamage(p);
                    Look?.OnFullHit();
                }
                else
                {
                    RaiseGuard();
                    TakeDamage(0.25f * (k == HeavyBlow ? 1.5f : 1f) * p);
                }

                if (k == HeavyBlow)
                {
                    Impact(1f, 0.1f);
                }
                else
                {
                    Impact(1f, 0.07f);
                }

                BlockFeedback();
                break;
            case BackBlow:
                BackBlowThroughGuard(p);
                Look?.OnFullHit();
                break;
            case ThrowBlow:
                NearThrowOnGuard(down, showDownHit: true);
                break;
            case FarThrowBlow:
                FarThrowThroughGuard(p);
                break;
        }
    }

    /// <summary>An arrow struck the head (1), the torso (2) or the legs (3); in the leap it only shakes the raider.</summary>
    public void ArrowHit(int dmgType)
    {
        arrowDmg = dmgType;
        TakeArrow(dmgType, inSpecial: _specialAttack >= JumpSpecial, stopInSpecial: false);
    }

    /// <summary>The troll's blow throws the raider away from <paramref name="trollDir"/>.</summary>
    public void TrollThrow(Vector3 trollDir)
    {
        knocks = KnockThrownFar;
        Vector3 gap = new Vector3(Transform.Position, 0f) - trollDir;
        dirFromAttacker = gap == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(gap);
        Log.Info(TrolledLine);
        TakeDamage(TrollThrowDamage);
    }
}
