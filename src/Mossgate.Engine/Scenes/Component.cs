using Mossgate.Engine.Physics;

namespace Mossgate.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The stage calls the virtual methods that a subclass overrides,
/// and only those: a component without <see cref="OnFrame"/> costs nothing per frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public Stage Stage => Object.Stage;

    public Clock Clock => Object.Stage.Clock;

    /// <summary>Scaled length of this frame, or of the physics step inside one.</summary>
    public float DeltaTime => Object.Stage.Clock.DeltaTime;

    public GameRandom Random => Object.Stage.Random;

    public Log Log => Object.Stage.Log;

    /// <summary>False stops the frame and step calls of this component.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;

                // A template may switch a component off before attaching it; the stage reads the flag then.
                Object?.Stage.OnComponentEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled, on an active object, and created.</summary>
    public bool IsLive => enabled && Created && !Destroyed && Object.ActiveInHierarchy;

    internal bool Created { get; set; }

    internal bool Destroyed { get; set; }

    internal bool LiveState { get; set; }

    internal bool FirstFrameDone { get; set; }

    internal bool FirstFramePending { get; set; }

    internal bool InFrameList { get; set; }

    internal bool InStepList { get; set; }

    internal ComponentTraits Traits { get; set; } = null!;

    public T? Get<T>()
        where T : class => Object.Get<T>();

    /// <summary>Starts a routine; it runs to its first wait before this call returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Object.Stage.Routines.Start(this, steps);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Object.Stage.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="period"/>.</summary>
    public RepeatingTimer Repeat(Action action, float first, float period) =>
        Object.Stage.Routines.Repeat(this, action, first, period);

    /// <summary>Once, when the object is first active; every object of a scene exists by then.</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes live.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first frame call.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Every frame while live.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Every physics step while live, before the solver.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnTriggerBegan(Collider other)
    {
    }

    protected internal virtual void OnTriggerHeld(Collider other)
    {
    }

    protected internal virtual void OnTriggerEnded(Collider other)
    {
    }

    protected internal virtual void OnCollided(Collision collision)
    {
    }

    /// <summary>A renderer on this object has come into a camera's view.</summary>
    protected internal virtual void OnCameIntoView()
    {
    }

    /// <summary>A renderer on this object has left every camera's view.</summary>
    protected internal virtual void OnLeftView()
    {
    }

    /// <summary>Each time the component stops being live.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>When the object is destroyed, if it was ever created.</summary>
    protected internal virtual void OnDestroyed()
    {
    }
}
