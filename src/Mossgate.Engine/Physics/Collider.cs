using System.Numerics;
using Mossgate.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Mossgate.Engine.Physics;

/// <summary>
/// A shape on an object that touches other shapes, solidly or as a trigger area. It rides on the nearest
/// <see cref="Body"/> up its parent chain, or stands still in the world when there is none. Its layer is its
/// object's <see cref="SceneObject.Layer"/>; switching the component off takes it out of every contact and query.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private float friction;
    private float restitution;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                World?.RefreshFilter(this);
            }
        }
    }

    /// <summary>0 by default, so that characters slide along walls.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(value, 0f);
            foreach (Fixture f in Fixtures)
            {
                f.Friction = friction;
            }
        }
    }

    /// <summary>Bounciness, 0 by default.</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = MathF.Max(value, 0f);
            foreach (Fixture f in Fixtures)
            {
                f.Restitution = restitution;
            }
        }
    }

    /// <summary>The body this collider rides on, or null for a collider that stands still.</summary>
    public Body? AttachedBody => Attached;

    /// <summary>Live and in the world: it takes part in contacts and queries.</summary>
    public bool IsOn => LiveState && Host is not null && Host.Enabled;

    internal List<Fixture> Fixtures { get; } = [];

    internal PhysicsWorld? World { get; set; }

    /// <summary>Order of first registration, for stable iteration and tie-breaks.</summary>
    internal long ColliderId { get; set; } = -1;

    internal Body? Attached { get; set; }

    /// <summary>The library body that holds this collider's fixtures: its body's, or one of its own.</summary>
    internal AetherBody? Host { get; set; }

    internal bool OwnsHost { get; set; }

    internal ShapePose Pose { get; set; }

    internal int AppliedLayer { get; set; } = -1;

    /// <summary>Where an own, standing host was put last; a change means game code moved the object.</summary>
    internal Vector2 HostPosition { get; set; }

    internal float HostRotation { get; set; }

    /// <summary>True when the static host is standing in for a body (no movement of its own).</summary>
    internal bool IsStatic => Attached?.Native is null || Attached.Type == BodyType.Static;

    /// <summary>Makes this collider's fixtures on <see cref="Host"/>, placed by <paramref name="pose"/>.</summary>
    internal abstract void BuildShapes(in ShapePose pose);

    /// <summary>Moves the existing shapes in place, without allocating.</summary>
    internal abstract void Reshape(in ShapePose pose);

    protected internal override void OnEnabled() => PhysicsWorld.For(Stage).ColliderOn(this);

    protected internal override void OnDisabled() => World?.RefreshFilter(this);

    protected internal override void OnDestroyed() => World?.RemoveCollider(this);

    /// <summary>Adds one shape to the host as a fixture that points back here.</summary>
    protected Fixture AddFixture(Shape shape)
    {
        Fixture fixture = Host!.CreateFixture(shape);
        fixture.Tag = this;
        fixture.Friction = friction;
        fixture.Restitution = restitution;
        fixture.IsSensor = isTrigger;
        Fixtures.Add(fixture);
        return fixture;
    }

    /// <summary>After a size or offset change: move the shapes now, so queries before the next step see them.</summary>
    protected void ShapeChanged()
    {
        if (Host is not null)
        {
            Reshape(Pose);
            World?.AfterReshape(this);
        }
    }

    /// <summary>After a change in the number of shapes: build them again.</summary>
    protected void ShapesRebuilt() => World?.Rebuild(this);
}
