using System.Numerics;
using Mossgate.Engine.Scenes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Mossgate.Engine.Physics;

/// <summary>
/// The rigid body of its object and of the colliders on the objects below it (each collider uses the nearest
/// body up its parent chain). It follows the object's activity; <see cref="Simulated"/> takes it out of the
/// world without that. Values set before the body is live are kept and applied when it joins.
/// </summary>
public sealed class Body : Component
{
    /// <summary>The library divides by the mass.</summary>
    private const float MinMass = 1e-4f;

    private BodyType type = BodyType.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float mass = 1f;
    private float? inertia;
    private float linearDamping;
    private float angularDamping;
    private bool fixedRotation;
    private bool simulated = true;
    private bool canSleep;

    /// <summary>The library's body, made when this component is first live.</summary>
    internal AetherBody? Native { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Where the last step left the body, and where the step before left it, for drawing between.</summary>
    internal Vector2 StepPosition { get; set; }

    internal Vector2 PreviousStepPosition { get; set; }

    internal float StepRotation { get; set; }

    internal bool HasMove { get; set; }

    internal Vector2 MoveTarget { get; private set; }

    public BodyType Type
    {
        get => type;
        set
        {
            if (type == value)
            {
                return;
            }

            type = value;
            if (Native is not null)
            {
                Native.BodyType = ToAether(value);
                ApplyMass();
            }
        }
    }

    /// <summary>A kinematic body follows its velocity and moves only; false makes it dynamic.</summary>
    public bool IsKinematic
    {
        get => type == BodyType.Kinematic;
        set => Type = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Native is null ? velocity : Native.LinearVelocity.ToNumerics();
        set
        {
            velocity = value;
            if (Native is not null)
            {
                Native.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native is null ? angularVelocity : Native.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            angularVelocity = value;
            if (Native is not null)
            {
                Native.AngularVelocity = value * AetherMath.DegreesToRadians;
            }
        }
    }

    /// <summary>Kept whatever the colliders are: the library would recompute it from their areas.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, MinMass);
            ApplyMass();
        }
    }

    /// <summary>Resistance to turning; unset, it comes from the colliders' shapes. Debris needs it to spin.</summary>
    public float Inertia
    {
        get => Native?.Inertia ?? inertia ?? 0f;
        set
        {
            inertia = MathF.Max(value, 0f);
            ApplyMass();
        }
    }

    /// <summary>Each step the velocity is multiplied by 1 - step × damping, so 50 stops a body dead.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = MathF.Max(value, 0f);
            if (Native is not null)
            {
                Native.LinearDamping = linearDamping;
            }
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = MathF.Max(value, 0f);
            if (Native is not null)
            {
                Native.AngularDamping = angularDamping;
            }
        }
    }

    /// <summary>How much of the world's gravity pulls this body; 0 in a top-down world by default anyway.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The body never turns.</summary>
    public bool FixedRotation
    {
        get => fixedRotation;
        set
        {
            if (fixedRotation == value)
            {
                return;
            }

            fixedRotation = value;
            if (Native is not null)
            {
                Native.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>False takes the body and its colliders out of the world while keeping the object active.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated != value)
            {
                simulated = value;
                World?.RefreshBody(this);
            }
        }
    }

    /// <summary>Whether the body may rest when still; off by default, since characters must never sleep.</summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (Native is not null)
            {
                Native.SleepingAllowed = value;
            }
        }
    }

    /// <summary>True while the body is resting (only when <see cref="CanSleep"/> allows it).</summary>
    public bool IsSleeping => Native is not null && !Native.Awake;

    /// <summary>Where the body is in the world.</summary>
    public Vector2 Position => Transform.Position;

    /// <summary>In the world and taking part in steps.</summary>
    public bool IsInWorld => Native is not null && Native.Enabled;

    /// <summary>Pushes the body: a force through the next step, or an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (Native is null || type != BodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode.Force)
        {
            Native.ApplyForce(force.ToAether());
        }
        else
        {
            Native.ApplyLinearImpulse(force.ToAether());
        }
    }

    /// <summary>Turns the body: a torque through the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (Native is null || type != BodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode.Force)
        {
            Native.ApplyTorque(torque);
        }
        else
        {
            Native.ApplyAngularImpulse(torque);
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="target"/> during the next step, sweeping so that walls stop it;
    /// its velocity is the same after the move as before.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (float.IsFinite(target.X) && float.IsFinite(target.Y))
        {
            MoveTarget = target;
            HasMove = true;
        }
    }

    /// <summary>Applies every value kept on the component to a newly made library body.</summary>
    internal void ApplyAll()
    {
        AetherBody native = Native!;
        native.BodyType = ToAether(type);
        native.FixedRotation = fixedRotation;
        native.LinearDamping = linearDamping;
        native.AngularDamping = angularDamping;
        native.SleepingAllowed = canSleep;

        // Gravity is ours to apply, so that each body can take its own share of it.
        native.IgnoreGravity = true;
        native.Tag = this;
        if (type != BodyType.Static)
        {
            native.LinearVelocity = velocity.ToAether();
            native.AngularVelocity = angularVelocity * AetherMath.DegreesToRadians;
        }

        ApplyMass();
    }

    /// <summary>Sets mass and inertia again: the library resets them when fixtures, type or fixed rotation change.</summary>
    internal void ApplyMass()
    {
        if (Native is null || type != BodyType.Dynamic)
        {
            return;
        }

        Native.Mass = mass;
        if (inertia is float i && !fixedRotation)
        {
            Native.Inertia = i;
        }
    }

    /// <summary>Remembers the velocity before the body joins, or after it leaves, the world.</summary>
    internal void KeepState()
    {
        if (Native is not null)
        {
            velocity = Native.LinearVelocity.ToNumerics();
            angularVelocity = Native.AngularVelocity * AetherMath.RadiansToDegrees;
        }
    }

    /// <summary>The velocity from before a position move comes back, as does the damping it went without.</summary>
    internal void RestoreAfterMove()
    {
        if (Native is not null)
        {
            Native.LinearVelocity = velocity.ToAether();
            Native.LinearDamping = linearDamping;
        }
    }

    internal static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Kinematic => AetherBodyType.Kinematic,
        BodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    protected internal override void OnEnabled() => PhysicsWorld.For(Stage).BodyOn(this);

    protected internal override void OnDisabled() => World?.RefreshBody(this);

    protected internal override void OnDestroyed() => World?.RemoveBody(this);
}
