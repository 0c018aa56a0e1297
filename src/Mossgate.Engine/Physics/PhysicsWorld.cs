using System.Numerics;
using Mossgate.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace Mossgate.Engine.Physics;

/// <summary>
/// The stage's physics: rigid bodies, colliders, the layer matrix and queries, on the library's world.
/// Each step it takes transforms that game code moved, steps the world (in sub-steps where a position move
/// needs them), writes positions back, then runs its own trigger pass and reports new solid contacts.
/// </summary>
public sealed partial class PhysicsWorld : StageSystem
{
    /// <summary>Every layer, for queries.</summary>
    public const int AllLayers = -1;

    /// <summary>The library moves a body at most 2 units a step; a move takes sub-steps of at most this.</summary>
    private const float MaxMovePerSubStep = 1.9f;

    /// <summary>Enough for a 15-unit move in one step; longer moves are cut short rather than stall the frame.</summary>
    private const int MaxSubSteps = 8;

    private readonly World world = new(nkast.Aether.Physics2D.Common.Vector2.Zero);
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly LayerMatrix layers = new();
    private readonly HashSet<(long, long)> ignoredPairs = [];
    private readonly TriggerPass triggers;
    private readonly SolidContactPass solids = new();
    private SolverIterations subStepIterations;
    private bool topologyDirty;
    private bool pairsDirty;
    private uint switchedLayers;
    private long nextColliderId;

    public PhysicsWorld()
    {
        triggers = new TriggerPass(this);
        world.ContactManager.ContactFilter = (a, b) => ignoredPairs.Count == 0
            || a.Tag is not Collider ca || b.Tag is not Collider cb || !IsIgnoring(ca, cb);
        subStepIterations = new SolverIterations
        {
            VelocityIterations = AetherSettings.VelocityIterations,
            PositionIterations = AetherSettings.PositionIterations,
            TOIVelocityIterations = AetherSettings.TOIVelocityIterations,
            TOIPositionIterations = AetherSettings.TOIPositionIterations,

            // Forces added for the step must act through all of its sub-steps.
            AutoClearForces = false,
        };
    }

    /// <summary>Runs first at each point, so cameras already see interpolated positions.</summary>
    public override int Order => -100;

    /// <summary>Units per second squared; zero by default, since the world is seen from above.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Whether rays report a collider that contains their start (at distance 0). On by default.</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Trigger contacts held after the last step.</summary>
    public int TriggerContactCount => triggers.Count;

    /// <summary>The stage's physics world, made on first use.</summary>
    public static PhysicsWorld For(Stage stage) => stage.GetSystem<PhysicsWorld>() ?? stage.AddSystem(new PhysicsWorld());

    /// <summary>Whether colliders on these two layers touch (triggers included).</summary>
    public bool LayersCollide(int a, int b) => layers.Collide(a, b);

    /// <summary>Switches contacts between two layers on or off; it holds from the very next step.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        // The colliders take the switch when the library is next brought up to date (before a step or a query):
        // a crowd that switches many times in a frame pays for one pass.
        if (layers.Set(a, b, collide))
        {
            switchedLayers |= LayerMatrix.Bit(a) | LayerMatrix.Bit(b);
        }
    }

    /// <summary>Switches contacts between two particular colliders off (or back on).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        Register(a);
        Register(b);
        bool changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        if (!changed)
        {
            return;
        }

        // Make the library look at the pair again, so that the switch holds from the next step.
        ApplyFilter(a, force: true);
        ApplyFilter(b, force: true);
        UpdatePairs();
    }

    /// <summary>Whether contacts between these two colliders are switched off.</summary>
    public bool IsIgnoring(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));

    protected internal override void OnStep(float stepSeconds)
    {
        Sync();
        PushTransforms();
        int subSteps = BeginMoves(stepSeconds);
        if (subSteps == 1)
        {
            world.Step(stepSeconds);
        }
        else
        {
            float dt = stepSeconds / subSteps;
            for (int i = 0; i < subSteps; i++)
            {
                world.Step(dt, ref subStepIterations);
            }

            world.ClearForces();
        }

        EndMoves();
        PullTransforms();
        triggers.Run(world, colliders);
        solids.Run(Stage, world);
    }

    /// <summary>Draws each moving body between its last two steps, by how far the clock is into the next one.</summary>
    protected internal override void OnCameras()
    {
        float back = 1f - Stage.Clock.StepAlpha;
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            if (!b.IsInWorld || b.Type == BodyType.Static || b.Transform.Position != b.StepPosition)
            {
                // Out of the world, or moved by game code since the step: draw where it is.
                b.Transform.DrawOffset = Vector2.Zero;
                continue;
            }

            b.Transform.DrawOffset = (b.PreviousStepPosition - b.StepPosition) * back;
        }
    }

    protected internal override void OnSceneUnloaded()
    {
        triggers.DropDead();
        solids.DropDead();
    }

    private void PushTransforms()
    {
        bool gravity = Gravity != Vector2.Zero;
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            AetherBody? native = b.Native;
            if (native is null || !native.Enabled)
            {
                continue;
            }

            Vector2 position = b.Transform.Position;
            float rotation = b.Transform.Rotation;
            if (position != b.StepPosition || rotation != b.StepRotation)
            {
                // Game code put the object somewhere: the body jumps there, and drawing does not slide.
                native.SetTransform(position.ToAether(), rotation * AetherMath.DegreesToRadians);
                b.StepPosition = position;
                b.PreviousStepPosition = position;
                b.StepRotation = rotation;
            }

            if (gravity && b.Type == BodyType.Dynamic && b.GravityScale != 0f)
            {
                native.ApplyForce((Gravity * (b.GravityScale * b.Mass)).ToAether());
            }
        }
    }

    private int BeginMoves(float stepSeconds)
    {
        int subSteps = 1;
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            if (!b.HasMove)
            {
                continue;
            }

            AetherBody? native = b.Native;
            if (native is null || !native.Enabled || b.Type == BodyType.Static)
            {
                b.HasMove = false;
                continue;
            }

            Vector2 travel = b.MoveTarget - native.Position.ToNumerics();
            subSteps = Math.Max(subSteps, Math.Min(MaxSubSteps, (int)MathF.Ceiling(travel.Length() / MaxMovePerSubStep)));
            b.KeepState();
            native.LinearDamping = 0f;
            native.LinearVelocity = (travel / stepSeconds).ToAether();
            native.Awake = true;
        }

        return subSteps;
    }

    private void EndMoves()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            if (b.HasMove)
            {
                b.HasMove = false;

                b.RestoreAfterMove();
            }
        }
    }

    private void PullTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            AetherBody? native = b.Native;
            if (native is null || !native.Enabled || b.Type == BodyType.Static)
            {
                continue;
            }

            b.Transform.Position = native.Position.ToNumerics();
            if (!b.FixedRotation)
            {
                b.Transform.Rotation = native.Rotation * AetherMath.RadiansToDegrees;
            }

            // Read back what the transform holds, so the next push sees no difference where there is none.
            b.PreviousStepPosition = b.StepPosition;
            b.StepPosition = b.Transform.Position;
            b.StepRotation = b.Transform.Rotation;
        }
    }

    private void UpdatePairs()
    {
        // Without this, pairs switched on now would only meet at the end of the next step.
        world.ContactManager.BroadPhase.UpdatePairs(world.ContactManager.OnBroadphaseCollision);
        pairsDirty = false;
    }

    private static (long, long) PairKey(Collider a, Collider b) =>
        a.ColliderId < b.ColliderId ? (a.ColliderId, b.ColliderId) : (b.ColliderId, a.ColliderId);
}
