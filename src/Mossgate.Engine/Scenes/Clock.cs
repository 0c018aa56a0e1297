namespace Mossgate.Engine.Scenes;

/// <summary>The stage's time: fixed 1/60 s frames, 0.02 s physics steps, and a time scale.</summary>
public sealed class Clock
{
    /// <summary>Length of one frame in seconds, on every display.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Length of one physics step in seconds.</summary>
    public const float StepSeconds = 0.02f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since the stage started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the stage started; the interface runs on these.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame, or of the current step inside a physics step.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled length of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames run since the stage started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since the stage started.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while a physics step is running.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>Scaled time not yet consumed by a physics step, in seconds.</summary>
    public float StepAccumulator { get; private set; }

    /// <summary>How far drawing is between the last two physics steps, 0..1.</summary>
    public float StepAlpha => Math.Clamp(StepAccumulator / StepSeconds, 0f, 1f);

    /// <summary>
    /// Real seconds between drawn frames, smoothed over the last few dozen; the host reports them, and a run
    /// without a host reads one frame's length.
    /// </summary>
    public float SmoothDeltaTime { get; private set; } = FrameSeconds;

    /// <summary>Each report moves the smoothed time this share of the way to the new interval.</summary>
    public const float SmoothingShare = 0.05f;

    /// <summary>Multiplies the passing of game time; 0 holds routines, timers and physics.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The host's real time since its last draw.</summary>
    public void ReportDrawInterval(double realSeconds)
    {
        if (double.IsFinite(realSeconds) && realSeconds > 0)
        {
            SmoothDeltaTime += ((float)realSeconds - SmoothDeltaTime) * SmoothingShare;
        }
    }

    internal void BeginFrame()
    {
        FrameCount++;
        UnscaledDeltaTime = FrameSeconds;
        UnscaledTime += FrameSeconds;
        DeltaTime = FrameSeconds * timeScale;
        Time += DeltaTime;
        StepAccumulator += DeltaTime;
    }

    internal bool TryBeginStep()
    {
        // A small tolerance keeps float drift from skipping a step that is due.
        if (timeScale <= 0f || StepAccumulator + 1e-6f < StepSeconds)
        {
            return false;
        }

        StepAccumulator -= StepSeconds;
        if (StepAccumulator < 0f)
        {
            StepAccumulator = 0f;
        }

        StepCount++;
        InPhysicsStep = true;
        DeltaTime = StepSeconds;
        return true;
    }

    internal void EndStep()
    {
        InPhysicsStep = false;
        DeltaTime = FrameSeconds * timeScale;
    }
}
