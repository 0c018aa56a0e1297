/*
 * Holds one stage's routines and repeating timers and moves them on after each physics step and
 * once per frame. Start runs a routine to its first wait before listing it; later passes ask
 * IsDue, then call Advance. Stopping or cancelling only sets a flag, and the end of a pass drops
 * what is flagged, so callbacks can start or stop work while a pass walks the lists.
 */
namespace Mossgate.Engine.Scenes;

/// <summary>Runs the stage's routines and repeating timers in scaled time.</summary>
internal sealed class RoutineScheduler
{
    private readonly Stage stage;
    private readonly List<Routine> routines = [];
    private readonly List<RepeatingTimer> timers = [];

    public RoutineScheduler(Stage stage) => this.stage = stage;

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsAlive || !owner.Object.ActiveInHierarchy)
        {
            // Like a routine whose object went away: it never runs.
            routine.Stop();
            return routine;
        }

        routine.Advance(stage.Clock, stage.Log);
        // A routine that ended or threw before its first wait is never listed.
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    public RepeatingTimer Repeat(Component owner, Action action, float first, float period)
    {
        // A negative delay becomes zero, and a period shorter than a frame becomes one frame.
        var timer = new RepeatingTimer(owner, action, Math.Max(0f, first), Math.Max(Clock.FrameSeconds, period))
        {
            StartedOnFrame = stage.Clock.FrameCount,
        };
        timers.Add(timer);
        return timer;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner.Object == obj)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes the routines that wait for a physics step.</summary>
    public void RunAfterStep() => RunRoutines(inStep: true);

    /// <summary>The frame's pass: timers first, then routines.</summary>
    public void RunFrame()
    {
        RunTimers();
        RunRoutines(inStep: false);
    }

    private void RunTimers()
    {
        Clock clock = stage.Clock;

        // A frame without time in it (time scale 0) holds every timer, even one whose first call is due at once.
        if (clock.DeltaTime <= 0f)
        {
            return;
        }

        // Timers added by an action land beyond this count and wait for a later frame.
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            RepeatingTimer timer = timers[i];
            Component owner = timer.Owner;
            if (!timer.IsRunning || owner.Destroyed)
            {
                continue;
            }

            // Skipping before the subtraction keeps the remaining time of an inactive owner, and
            // does not charge a new timer for the frame it started in.
            if (!owner.Object.ActiveInHierarchy || timer.StartedOnFrame == clock.FrameCount)
            {
                continue;
            }

            timer.Remaining -= clock.DeltaTime;
            if (timer.Remaining > 1e-6f)
            {
                continue;
            }

            // Adding the period, not assigning it, carries the overshoot: 0.010 left minus a 0.017
            // frame gives -0.007, and a 0.5 period makes that 0.493. Done before the call, so an
            // action that throws is still due again.
            timer.Remaining += timer.Period;
            try
            {
                timer.Action();
            }
            catch (Exception error)
            {
                Stage.LogException(stage.Log, owner, "repeating timer", error);
            }
        }

        Compact(timers, static t => !t.IsRunning || t.Owner.Destroyed);
    }

    private void RunRoutines(bool inStep)
    {
        Clock clock = stage.Clock;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = routines[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            SceneObject obj = routine.Owner.Object;
            // Unlike a timer, a routine does not survive its object being inactive; it is stopped
            // for good.
            if (!obj.IsAlive || !obj.ActiveInHierarchy || routine.Owner.Destroyed)
            {
                routine.Stop();
                continue;
            }

            if (routine.IsDue(clock, inStep))
            {
                routine.Advance(clock, stage.Log);
            }
        }

        Compact(routines, static r => !r.IsRunning);
    }

    /// <summary>
    /// Moves the kept items forward in order, then cuts the tail, including items added during the
    /// pass.
    /// </summary>
    private static void Compact<T>(List<T> list, Func<T, bool> dead)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            if (!dead(list[read]))
            {
                list[write++] = list[read];
            }
        }

        if (write < list.Count)
        {
            list.RemoveRange(write, list.Count - write);
        }
    }
}
