using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Variant;

/// <summary>
/// The earlier raider's brain: the rules of <see cref="EnemyAiBase"/>, with every state step, the stand over a dead
/// hero included, run only at the ticks of the repeating timer. Its relentless chase keeps the hero in combat, and
/// a fall ends in the death clean-up three seconds in and the enemy leaving the scene four seconds after it began.
/// </summary>
public sealed class EnemyAi2 : EnemyAiBase
{
    /// <summary>Seconds of falling frames before the death clean-up.</summary>
    public const float FallDieSeconds = 3f;

    /// <summary>Seconds from the start of a fall until the enemy leaves the scene.</summary>
    public const float DeactivateAfterSeconds = 4f;

    public int randomTime;

    protected override bool StepsOnTimer => true;

    protected override bool TimerStepsHeroDeath => true;

    protected override bool RelentlessChaseHoldsHero => true;

    protected override int HeroDeadWait
    {
        get => randomTime;
        set => randomTime = value;
    }

    protected override float DeactivateSeconds => DeactivateAfterSeconds;

    protected override void FrameStateStep()
    {
        // The states advance at the timer's ticks alone.
    }

    protected override void AfterFallStep()
    {
        if (Countdown.Tick(ref dieTimer, ref waitDieDone, FallDieSeconds, DeltaTime))
        {
            DieBehaviour();
        }

        StartRoutine(DesactivateEnemy());
    }
}
