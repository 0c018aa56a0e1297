using System.Globalization;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Animals;

/// <summary>
/// A horse's idle: after its first C1 clip, the end of each A1 or C1 clip holds the pose for a short, middling
/// or long pause, and the next idle is chosen by whether the A loop goes on.
/// </summary>
public sealed class HorseAnimationContronller : Component
{
    public const string WaitDoneParameter = "waitDone";
    public const string LoopAParameter = "loopA";

    public const float ShortPause = 0.2f;
    public const float MiddlePause = 1.5f;
    public const float LongPause = 3f;

    public Animator? animator;
    public bool freezeFrame;
    public float randomTime;
    public bool waitDone = true;
    public bool loopA;
    public bool firstPlay = true;

    public void IdleA1_End()
    {
        if (firstPlay)
        {
            return;
        }

        ChoosePause();
        StartRoutine(WaitFrame());
    }

    public void IdleA2_End()
    {
    }

    public void IdleC1_End()
    {
        ChoosePause();
        StartRoutine(WaitFrame());
        firstPlay = false;
    }

    public IEnumerator<Wait> WaitFrame()
    {
        waitDone = false;
        animator?.SetBool(WaitDoneParameter, false);
        yield return Wait.Seconds(randomTime);
        waitDone = true;
        animator?.SetBool(WaitDoneParameter, true);
        animator?.SetBool(LoopAParameter, loopA);
    }

    protected override void OnCreated()
    {
        // The clips' end events are bound as the animator is found.
        if (Get<Animator>() is { } own)
        {
            own.Events.Bind(nameof(IdleA1_End), IdleA1_End);
            own.Events.Bind(nameof(IdleA2_End), IdleA2_End);
            own.Events.Bind(nameof(IdleC1_End), IdleC1_End);
        }
    }

    protected override void OnFirstFrame()
    {
        animator = Get<Animator>();
        animator?.SetBool(WaitDoneParameter, waitDone);
        animator?.SetBool(LoopAParameter, loopA);
    }

    private void ChoosePause()
    {
        // An idle variation is a look, so it draws from the decor stream.
        (loopA, randomTime) = Stage.Decor.Range(1, 4) switch
        {
            1 => (true, ShortPause),
            2 => (true, MiddlePause),
            _ => (false, LongPause),
        };
        Log.Info("random:" + randomTime.ToString(CultureInfo.InvariantCulture));
    }
}
