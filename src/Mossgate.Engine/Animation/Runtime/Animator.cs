using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Runs a controller on its object: parameters, the current state and its clip, transitions, clip events and
/// state behaviours, and (with a rig) the pose that the object's sprite renderer draws. The animation system
/// advances it once a frame, in scaled time unless <see cref="UseUnscaledTime"/>.
/// </summary>
public sealed partial class Animator : Scenes.Component, Scenes.ILiveListed
{
    /// <summary>A frame longer than this many passes of a looping clip raises each event this many times at most.</summary>
    public const int MaxPassesPerFrame = 16;

    private readonly List<StateBehaviour>?[] behaviours;
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private int current;
    private AnimationClip? activeClip;
    private double stateTime;
    private bool entered;
    private int generation;
    private float speed = 1f;
    private Vector2 facing = new(0f, -1f);

    public Animator(AnimatorController controller, RigBinding? rig = null)
    {
        Controller = controller;
        values = new float[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = controller.Parameters[i].Default;
        }

        behaviours = new List<StateBehaviour>?[controller.States.Count];
        Pose = rig is null ? null : new Pose(rig);
        current = controller.DefaultState;
        ReadFacing();
        activeClip = CurrentState.ClipFor(View);
    }

    public AnimatorController Controller { get; }

    /// <summary>The figure's pose this frame, or null for an animator without a rig.</summary>
    public Pose? Pose { get; }

    /// <summary>The handlers of clip events, bound by name.</summary>
    public AnimationEvents Events { get; } = new();

    /// <summary>Multiplies the passing of time for every state; never below zero.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : speed;
    }

    /// <summary>Runs on real time, for menus and effects that play while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>
    /// The direction the figure faces (y up); it picks the view and mirrors the side view for left. A zero
    /// vector keeps the last facing. With facing parameters in the controller those set it each frame.
    /// </summary>
    public Vector2 Facing
    {
        get => facing;
        set
        {
            if (value != Vector2.Zero && float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                facing = value;
                if (Controller.FacingX >= 0)
                {
                    values[Controller.FacingX] = value.X;
                    values[Controller.FacingY] = value.Y;
                }

                View = RigViews.FromFacing(facing, out bool mirrored);
                Mirrored = mirrored;
            }
        }
    }

    public RigView View { get; private set; }

    public bool Mirrored { get; private set; }

    public AnimatorState CurrentState => Controller.States[current];

    public string CurrentStateName => CurrentState.Name;

    /// <summary>The clip the current state plays in the current view, or null.</summary>
    public AnimationClip? CurrentClip => activeClip;

    /// <summary>Seconds of state time since the current state began (speed included).</summary>
    public double StateTime => stateTime;

    /// <summary>Passes of the current clip so far: 0.5 is half way, 1 the end of the first pass, 2.5 half way through the third.</summary>
    public float NormalizedTime => (float)(activeClip is null ? stateTime : stateTime / activeClip.Length);

    bool Scenes.ILiveListed.Registered { get; set; }

    bool Scenes.ILiveListed.InList { get; set; }

    public bool IsInState(string name) => string.Equals(CurrentState.Name, name, StringComparison.Ordinal);

    /// <summary>
    /// Switches to <paramref name="state"/> at once. Playing the state that already plays changes nothing unless
    /// <paramref name="fromStart"/>. An unknown state is logged once and changes nothing.
    /// </summary>
    public void Play(string state, bool fromStart = false)
    {
        int index = Controller.StateIndex(state);
        if (index < 0)
        {
            ReportOnce(state, $"animator \"{Controller.Name}\" has no state \"{state}\"");
            return;
        }

        if (index != current || fromStart)
        {
            ChangeState(index);
        }
    }

    /// <summary>Attaches code to a state; a template wires these, so an unknown state is a mistake that throws.</summary>
    public void AddBehaviour(string state, StateBehaviour behaviour)
    {
        int index = Controller.StateIndex(state);
        if (index < 0)
        {
            throw new ArgumentException($"Animator \"{Controller.Name}\" has no state \"{state}\".", nameof(state));
        }

        (behaviours[index] ??= []).Add(behaviour);
    }

    protected internal override void OnEnabled()
    {
        AttachPose();
        AnimationSystem.For(Stage).Register(this);
    }

    protected internal override void OnDisabled() => AnimationSystem.For(Stage).Unregister(this);

    /// <summary>One animator update: facing, time and events, behaviours, transitions, then the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (!entered)
        {
            entered = true;
            AttachPose();
            CallBehaviours(Phase.Enter);
        }

        ReadFacing();
        AnimatorState state = CurrentState;
        AnimationClip? clip = state.ClipFor(View);
        if (clip != activeClip)
        {
            // A turn mid-state swaps to that direction's clip at the same point of its pass.
            if (clip is not null && activeClip is not null)
            {
                stateTime = stateTime / activeClip.Length * clip.Length;
            }

            activeClip = clip;
        }

        double from = stateTime;
        stateTime += Math.Max(0f, deltaTime) * speed * state.Speed;
        int before = generation;
        if (clip is not null && stateTime > from)
        {
            RaiseEvents(clip, state.Loops(clip), from, stateTime, before);
        }

        if (generation == before)
        {
            CallBehaviours(Phase.Update);
        }

        TryTransition();
        SamplePose();
    }

    private void ChangeState(int index)
    {
        if (entered)
        {
            CallBehaviours(Phase.Exit);
        }

        current = index;
        stateTime = 0;
        activeClip = CurrentState.ClipFor(View);
        generation++;
        if (entered)
        {
            CallBehaviours(Phase.Enter);
        }
    }

    private void ReadFacing()
    {
        if (Controller.FacingX >= 0)
        {
            var f = new Vector2(values[Controller.FacingX], values[Controller.FacingY]);
            if (f != Vector2.Zero)
            {
                facing = f;
            }
        }

        View = RigViews.FromFacing(facing, out bool mirrored);
        Mirrored = mirrored;
    }

    private void SamplePose()
    {
        if (Pose is null)
        {
            return;
        }

        AnimationClip? clip = activeClip;
        float t = clip is null ? 0f : clip.SampleTime(stateTime, CurrentState.Loops(clip));
        Pose.Sample(clip, t, View, Mirrored);
    }

    private void AttachPose()
    {
        if (Pose is not null && Get<SpriteRenderer>() is { Pose: null } renderer)
        {
            renderer.Pose = Pose;
        }
    }

    private void CallBehaviours(Phase phase)
    {
        List<StateBehaviour>? list = behaviours[current];
        if (list is null)
        {
            return;
        }

        AnimatorState state = CurrentState;
        int before = generation;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                switch (phase)
                {
                    case Phase.Enter: list[i].OnStateEnter(this, state); break;
                    case Phase.Update: list[i].OnStateUpdate(this, state); break;
                    default: list[i].OnStateExit(this, state); break;
                }
            }
            catch (Exception error)
            {
                Scenes.Stage.LogException(Log, this, $"{list[i].GetType().Name}.{phase}", error);
            }

            // A behaviour that plays another state ends this state's round of calls.
            if (generation != before && phase != Phase.Exit)
            {
                return;
            }
        }
    }

    private void ReportOnce(string name, string problem)
    {
        if (reportedNames.Add(name))
        {
            Log.Error($"{Object.Path}: {problem}");
        }
    }

    private enum Phase
    {
        Enter,
        Update,
        Exit,
    }
}
