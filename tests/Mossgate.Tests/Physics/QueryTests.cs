/*
 * Checks the physics world's ray, circle, box and point queries against colliders at known places.
 * Most queries run without a step in between, so they also show that changes to size, offset,
 * layer or enabled state count at once. Layer masks are built as 1 << layer, and the overlap
 * queries return a count and fill a list that the tests reuse from one query to the next.
 */
using System.Numerics;
using Mossgate.Engine.Physics;

namespace Mossgate.Tests.Physics;

public sealed class QueryTests
{
    private const int Hero = 8;
    private const int Enemies = 9;
    private const int Walls = 0;
    private const int Fog = 4;

    [Fact]
    public void ARayFromInsideAColliderReportsItOnlyWhenQueriesStartInColliders()
    {
        var scene = new PhysicsScene();
        var hero = scene.StaticBox("Hero", Vector2.Zero, new Vector2(1f, 1f), layer: Hero);
        var wall = scene.Wall("Wall", Walls, false, new Vector2(4f, -2f), new Vector2(4f, 2f));
        var mist = scene.StaticBox("Mist", new Vector2(2f, 0f), new Vector2(0.5f, 4f), layer: Fog, trigger: true);

        RaycastHit? inside = scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Equal(hero, inside?.Collider);
        // The ray starts at the hero's centre, so the hit is reported at distance 0 and not at the
        // far side of the box.
        Assert.Equal(0f, inside!.Value.Distance);

        scene.World.QueriesStartInColliders = false;
        RaycastHit? past = scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Equal(mist, past?.Collider);
        // The mist is 0.5 wide around x = 2, so its near face is at 1.75.
        Assert.Equal(1.75f, past!.Value.Distance, 0.02f);

        // The direction is two units long on purpose: the ray must still reach 10 units, not 20,
        // which puts the wall at 4 / 10 = 0.4 of its length.
        RaycastHit? solid = scene.World.Raycast(Vector2.Zero, new Vector2(2f, 0f), 10f, includeTriggers: false);
        Assert.Equal(wall, solid?.Collider);
        Assert.Equal(new Vector2(4f, 0f), solid!.Value.Point);
        Assert.Equal(-Vector2.UnitX, solid.Value.Normal);
        Assert.Equal(0.4f, solid.Value.Fraction, 1e-4f);

        // Three misses that give null: the wall at 4 is out of reach of 3.5, nothing is on the
        // Enemies layer, and a zero direction points nowhere.
        Assert.Null(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 3.5f, 1 << Walls));
        Assert.Null(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1 << Enemies));
        Assert.Null(scene.World.Raycast(Vector2.Zero, Vector2.Zero, 10f));

        var all = new List<RaycastHit>();
        scene.World.QueriesStartInColliders = true;
        scene.World.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, all);
        // Hits are expected from nearest to farthest, with the collider around the start first.
        Assert.Equal([hero, mist, wall], all.Select(h => (Collider)h.Collider));
    }

    [Fact]
    public void OverlapCircleFindsOnlyLiveCollidersOnTheMaskedLayers()
    {
        var scene = new PhysicsScene();
        var near = scene.StaticBox("Near", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), layer: Enemies);
        var (runner, runnerBox) = scene.BodyBox("Runner", new Vector2(0f, 1.2f), new Vector2(0.5f, 0.5f), layer: Enemies);
        var ward = scene.Make("Ward", new Vector2(-1f, 0f), Enemies).Add<CircleCollider>();
        ward.IsTrigger = true;
        // Its near side is at 2.75, outside the circle of radius 1.5, so only distance keeps it
        // out; Self is within reach but on another layer.
        var far = scene.StaticBox("Far", new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), layer: Enemies);
        var self = scene.StaticBox("Self", Vector2.Zero, new Vector2(0.5f, 0.5f), layer: Hero);
        var found = new List<Collider>();

        scene.World.OverlapCircle(Vector2.Zero, 1.5f, 1 << Enemies, found);
        Assert.Equal([near, runnerBox, ward], found);

        scene.World.OverlapCircle(Vector2.Zero, 1.5f, 1 << Enemies, found, includeTriggers: false);
        // The list held three entries from the query before, so this also shows that a query
        // replaces old results.
        Assert.Equal([near, runnerBox], found);

        // Switched off, out of the simulation, moved to another layer: gone from the query at once.
        near.Enabled = false;
        runner.Simulated = false;
        ward.Object.Layer = Hero;
        Assert.Equal(0, scene.World.OverlapCircle(Vector2.Zero, 1.5f, 1 << Enemies, found));
        Assert.Equal(2, scene.World.OverlapCircle(Vector2.Zero, 1.5f, PhysicsWorld.AllLayers, found));
        // Sorted by name, so this check doesn't depend on the order in which the query finds them.
        Assert.Equal([self, ward], found.OrderBy(c => c.Object.Name));

        runner.Simulated = true;
        Assert.Equal(1, scene.World.OverlapBox(new Vector2(0f, 1.2f), new Vector2(0.2f, 0.2f), 45f, 1 << Enemies, found));
        Assert.Equal(runnerBox, found[0]);
        // Far covers 2.75 to 3.25 across and 0.25 up and down, so this point lies just inside its
        // corner.
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(3.2f, 0.2f), PhysicsWorld.AllLayers, found));
        Assert.Equal(far, found[0]);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void ABoxResizedInPlaceIsSeenByTheNextQuery()
    {
        var scene = new PhysicsScene();
        var (hero, box) = scene.BodyBox("Hero", Vector2.Zero, new Vector2(0.4f, 0.4f));
        var found = new List<Collider>();
        scene.Steps(1);
        Assert.Equal(0, scene.World.OverlapPoint(new Vector2(0.6f, 0.3f), PhysicsWorld.AllLayers, found));

        box.Size = new Vector2(1.3f, 0.5f);
        box.Offset = new Vector2(0f, 0.25f);
        // The box now spans -0.65 to 0.65 across and 0 to 0.5 up, so it holds this point but not
        // the one at y = -0.1 below.
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(0.6f, 0.3f), PhysicsWorld.AllLayers, found));
        Assert.Equal(0, scene.World.OverlapPoint(new Vector2(0f, -0.1f), PhysicsWorld.AllLayers, found));
        Assert.Equal(box, scene.World.Raycast(new Vector2(-3f, 0.4f), Vector2.UnitX, 5f)?.Collider);
        Assert.Equal(-0.65f, scene.World.Raycast(new Vector2(-3f, 0.4f), Vector2.UnitX, 5f)!.Value.Point.X, 0.02f);
        Assert.Same(hero, box.AttachedBody);

        // Mirrored to face left, the offset box follows to the other side.
        box.Offset = new Vector2(0.5f, 0f);
        hero.Transform.LocalScale = new Vector2(-1f, 1f);
        // Unmirrored, the box would span -0.15 to 1.15; mirrored, it spans -1.15 to 0.15, so -0.9
        // is inside and 0.9 is not.
        Assert.Equal(1, scene.World.OverlapPoint(new Vector2(-0.9f, 0f), PhysicsWorld.AllLayers, found));
        Assert.Equal(0, scene.World.OverlapPoint(new Vector2(0.9f, 0f), PhysicsWorld.AllLayers, found));
        scene.Log.AssertNoErrors();
    }
}
