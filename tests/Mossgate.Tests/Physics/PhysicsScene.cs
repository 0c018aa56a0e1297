/*
 * Builds a stage, its log and its physics world, and makes the walls, boxes and bodies that the
 * physics tests share. The helpers go through Make, which sets position and layer before a
 * collider or body is added. Tests then advance time with Steps, or through Stage when they count
 * frames or seconds.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Physics;

/// <summary>A stage with its physics world and quick ways to place walls and bodies.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(ulong seed = 3)
    {
        Stage = new Stage(seed);
        Log = new TestLog(Stage.Log);
        World = PhysicsWorld.For(Stage);
    }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public PhysicsWorld World { get; }

    public SceneObject Make(string name, Vector2 at, int layer = 0, SceneObject? parent = null)
    {
        SceneObject obj = Stage.Create(name, parent);
        obj.Position = at;
        obj.Layer = layer;
        return obj;
    }

    public EdgeChainCollider Wall(string name, int layer, bool closed, params Vector2[] points)
    {
        // The object sits at the origin, so the points given are also world positions.
        var wall = Make(name, Vector2.Zero, layer).Add<EdgeChainCollider>();
        wall.SetPoints(points, closed);
        return wall;
    }

    public BoxCollider StaticBox(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false)
    {
        var box = Make(name, at, layer).Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public (Body Body, BoxCollider Box) BodyBox(string name, Vector2 at, Vector2 size, int layer = 0, BodyType type = BodyType.Dynamic)
    {
        SceneObject obj = Make(name, at, layer);
        var body = obj.Add<Body>();
        body.Type = type;
        // Boxes made here don't turn when hit; a test that needs rotation must switch this off
        // itself.
        body.FixedRotation = true;
        var box = obj.Add<BoxCollider>();
        box.Size = size;
        return (body, box);
    }

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    public void Steps(int count)
    {
        long until = Stage.Clock.StepCount + count;
        // Frames are shorter than steps, so some frames run no step and counting frames would fall
        // short. The clock must be running, or this loop never ends.
        while (Stage.Clock.StepCount < until)
        {
            Stage.RunFrame();
        }
    }
}
