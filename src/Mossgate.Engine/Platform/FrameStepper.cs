namespace Mossgate.Engine.Platform;

/// <summary>
/// Turns real time between draws into whole 1/60 s frames. A display's refresh jitters around its
/// period, so times within a hair of a whole number of frames count as exactly that; a long stall runs
/// at most <see cref="MaxFramesPerDraw"/> frames and forgets the rest, so a slow machine slows down
/// instead of falling further behind.
/// </summary>
public sealed class FrameStepper
{
    /// <summary>Catch-up cap: frames run for one draw at most.</summary>
    public const int MaxFramesPerDraw = 5;

    /// <summary>How near a whole number of frames a real interval snaps to it, in seconds.</summary>
    public const double SnapTolerance = 0.0005;

    /// <summary>One frame in exact double precision; the clock's float constant is a hair longer.</summary>
    private const double Frame = 1.0 / 60.0;

    private double accumulator;

    /// <summary>Real seconds waiting for a frame, always below one frame after <see cref="Advance"/>.</summary>
    public double Pending => accumulator;

    /// <summary>Frames dropped by the cap since the start.</summary>
    public long FramesDropped { get; private set; }

    /// <summary>Adds real time and returns how many frames to run now.</summary>
    public int Advance(double realSeconds)
    {
        if (!double.IsFinite(realSeconds) || realSeconds <= 0)
        {
            return 0;
        }

        double frames = realSeconds / Frame;
        double whole = Math.Round(frames);
        if (whole >= 1 && Math.Abs(realSeconds - (whole * Frame)) < SnapTolerance)
        {
            realSeconds = whole * Frame;
        }

        accumulator += realSeconds;

        // A hair of tolerance keeps sums of snapped frames from falling just short.
        int due = (int)Math.Floor((accumulator / Frame) + 1e-6);
        if (due > MaxFramesPerDraw)
        {
            FramesDropped += due - MaxFramesPerDraw;
            due = MaxFramesPerDraw;
            accumulator = 0;
            return due;
        }

        accumulator = Math.Max(0, accumulator - (due * Frame));
        return due;
    }
}
