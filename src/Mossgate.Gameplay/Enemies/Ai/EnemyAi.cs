using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>
/// The brain every family enemy carries. Its state steps run every frame, or from the repeating timer in
/// performance mode; a fall ends in death and the enemy leaving the scene.
/// </summary>
public sealed class EnemyAi : EnemyAiBase
{
    public const float FallToDeathSeconds = 3.5f;

    /// <summary>Performance mode: the state steps run from the repeating timer only.</summary>
    public bool aiPerformance;

    public int randomTimeGoBack;
    public float goBackTimer;

    protected override bool StepsOnTimer => aiPerformance;

    protected override int HeroDeadWait
    {
        get => randomTimeGoBack;
        set => randomTimeGoBack = value;
    }

    protected override float DeactivateSeconds => FallToDeathSeconds;

    /// <summary>Every run of the fall step starts its own countdown to death.</summary>
    public IEnumerator<Wait> FallToDeath()
    {
        yield return Wait.Seconds(FallToDeathSeconds);
        DieBehaviour();
        enemyGo!.SetActive(false);
    }

    protected override void FrameStateStep()
    {
        if (!aiPerformance)
        {
            StateStep();
        }
        else if (enemyState == AiState.HeroDeadState)
        {
            HeroDeadStep();
        }
    }

    protected override void AfterFallStep() => StartRoutine(FallToDeath());
}
