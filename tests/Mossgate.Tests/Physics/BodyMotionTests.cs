/*
 * Checks how bodies move: sliding along walls, long position moves, mass, gravity, smoothed
 * drawing, pooling and repeatable runs. Each test builds its own PhysicsScene and advances it
 * either by physics steps, when exact step arithmetic matters, or by frames and seconds, when
 * drawing or elapsed time does. Code that must act inside a step, such as renewing a velocity, is
 * attached through an OnStep component.
 */
using System.Numerics;
using Mossgate.Engine.Physics;

namespace Mossgate.Tests.Physics;

public sealed class BodyMotionTests
{
    [Theory]
    [InlineData("edge chain", true)]
    [InlineData("row of boxes", false)]
    public void AHeroSizedBoxPressedAlongAWallSlidesPastEverySeamOfAnEdgeChain(string wall, bool slides)
    {
        var scene = new PhysicsScene();
        if (wall == "edge chain")
        {
            scene.Wall("Wall", 0, false, Enumerable.Range(-1, 22).Select(x => new Vector2(x, 0f)).ToArray());
        }
        else
        {
            // What the outline replaces: one box a tile, whose seams catch a sliding box.
            for (int x = 0; x < 21; x++)
            {
                // Each tile's top lies at y = 0 and the row spans x from -1 to 20, the same
                // surface as the edge chain, so only the seams differ.
                scene.StaticBox($"Tile{x}", new Vector2(x - 0.5f, -0.5f), new Vector2(1f, 1f));
            }
        }

        var (body, _) = scene.BodyBox("Hero", new Vector2(0.3f, 0.29f), new Vector2(0.39f, 0.55f));
        // Renewed in every step, because contact with the wall takes speed away; the downward part
        // keeps the box pressed on.
        body.Object.Add(new OnStep { Run = _ => body.Velocity = new Vector2(3.3f, -2f) });
        float slowest = float.MaxValue;
        // From 0.3 to 16 at 0.066 a step takes about 238 steps, so 250 leaves little room for a
        // box that catches.
        for (int i = 0; i < 250 && body.Position.X < 16f; i++)
        {
            float before = body.Position.X;
            scene.Steps(1);
            // The first six steps are left out while the box, which starts 0.015 above the wall,
            // settles onto it.
            slowest = i > 5 ? MathF.Min(slowest, body.Position.X - before) : slowest;
        }

        // A snag on a seam shows as a step that moves much less than 3.3 units/s × 0.02 s.
        Assert.Equal(slides, body.Position.X >= 16f);
        Assert.Equal(slides, slowest > 0.06f);
        Assert.InRange(body.Position.Y, 0.25f, 0.3f);
        scene.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData("edge wall")]
    [InlineData("thin box wall")]
    [InlineData("open ground")]
    public void AFourUnitPositionMoveStopsAtAWallAndKeepsTheVelocity(string ground)
    {
        var scene = new PhysicsScene();
        if (ground == "edge wall")
        {
            scene.Wall("Wall", 0, false, new Vector2(3f, -5f), new Vector2(3f, 5f));
        }
        else if (ground == "thin box wall")
        {
            // The near face is at 3.05 - 0.05 = 3, the same place as the edge wall, so both cases
            // share one expected range.
            scene.StaticBox("Wall", new Vector2(3.05f, 0f), new Vector2(0.1f, 10f));
        }

        var (hero, _) = scene.BodyBox("Hero", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var seen = new List<float>();
        hero.Object.Add(new OnStep
        {
            Run = _ =>
            {
                hero.Velocity = new Vector2(0f, 0.5f);
                hero.MovePosition(hero.Position + new Vector2(4f, 0f));
            },
        });

        for (int i = 0; i < 6; i++)
        {
            scene.Steps(1);
            seen.Add(hero.Position.X);
        }

        if (ground == "open ground")
        {
            // One step covers the whole move, though the library caps a step at 2 units.
            Assert.Equal(4f, seen[0], 0.02f);
            Assert.Equal(24f, seen[^1], 0.1f);
        }
        else
        {
            // Half the hero's width is 0.25, so it touches the wall at 2.75; the repeated moves
            // must neither pass that nor push it back.
            Assert.All(seen, x => Assert.InRange(x, 2.5f, 2.76f));
        }

        Assert.Equal(new Vector2(0f, 0.5f), hero.Velocity);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void MassSurvivesFixtureTypeAndRotationChanges()
    {
        var scene = new PhysicsScene();
        var (body, _) = scene.BodyBox("Crate", Vector2.Zero, new Vector2(1f, 1f));
        body.Mass = 3f;
        // Measures mass by its effect instead of reading the property: an impulse of 6 on a mass
        // of 3 gives a speed of 2. Velocity is cleared first so that pushes don't add up.
        float Push()
        {
            body.Velocity = Vector2.Zero;
            body.AddForce(new Vector2(6f, 0f), ForceMode.Impulse);
            return body.Velocity.X;
        }

        scene.Steps(1);
        Assert.Equal(2f, Push(), 1e-4f);

        // A second, larger collider on a child, then each switch that makes the library recompute mass.
        var child = scene.Make("Lid", new Vector2(0f, 1f), parent: body.Object);
        // This adds an area of 9 to the crate's 1, so a mass worked out again from the shapes
        // would no longer give a speed of 2.
        child.Add<BoxCollider>().Size = new Vector2(3f, 3f);
        scene.Steps(1);
        Assert.Equal(2f, Push(), 1e-4f);
        body.IsKinematic = true;
        body.IsKinematic = false;
        Assert.Equal(2f, Push(), 1e-4f);
        body.FixedRotation = false;
        Assert.Equal(2f, Push(), 1e-4f);
        Assert.Equal(3f, body.Mass);
        scene.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(BodyType.Dynamic, 1f, -5f)]
    [InlineData(BodyType.Dynamic, 0.5f, -2.5f)]
    [InlineData(BodyType.Dynamic, 0f, 0f)]
    [InlineData(BodyType.Kinematic, 1f, 0f)]
    public void GravityPullsEachDynamicBodyByItsOwnScale(BodyType type, float scale, float expectedFall)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = new Vector2(0f, -10f);
        var (body, _) = scene.BodyBox("Stone", Vector2.Zero, new Vector2(0.5f, 0.5f), type: type);
        body.GravityScale = scale;
        // Gravity is an acceleration, so this mass must not alter the distance fallen.
        body.Mass = 4f;
        scene.Steps(50);

        // One second: half of g times t squared, give or take the integration's step.
        Assert.Equal(expectedFall, body.Position.Y, 0.1f);
    }

    [Fact]
    public void ABodyIsDrawnBetweenItsLastTwoStepsSoMotionIsEvenFrameToFrame()
    {
        var scene = new PhysicsScene();
        var (body, _) = scene.BodyBox("Runner", Vector2.Zero, new Vector2(0.5f, 0.5f));
        body.Velocity = new Vector2(3f, 0f);
        // Lets several steps pass first, so there are two past positions to draw between.
        scene.Stage.RunFor(0.2);

        float last = body.Transform.DrawPosition.X;
        for (int i = 0; i < 30; i++)
        {
            scene.Stage.RunFrame();
            float now = body.Transform.DrawPosition.X;

            // Steps are 0.02 s and frames 1/60 s: undrawn, the body would jump 0.06 then stand still.
            Assert.Equal(3f / 60f, now - last, 1e-3f);
            last = now;
        }

        // A teleport by game code is drawn where it lands, without sliding there.
        body.Transform.Position = new Vector2(50f, 0f);
        scene.Stage.RunFrame();
        Assert.InRange(body.Transform.DrawPosition.X, 49.9f, 50.1f);
        scene.Stage.RunFrame();
        scene.Stage.RunFrame();
        // The body still moves at 3 units/s, so three frames after the teleport it may have gone
        // about 0.15 further.
        Assert.InRange(body.Transform.DrawPosition.X, 50f, 50.2f);
    }

    [Fact]
    public void APooledBodyComesBackWhereItWasPutWhileInactive()
    {
        var scene = new PhysicsScene();
        var (body, box) = scene.BodyBox("Raider", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var found = new List<Collider>();
        body.Velocity = new Vector2(2f, 0f);
        scene.Steps(5);
        body.Object.SetActive(false);
        Assert.False(body.IsInWorld);
        Assert.Equal(0, scene.World.OverlapCircle(body.Position, 1f, PhysicsWorld.AllLayers, found));

        body.Transform.Position = new Vector2(-10f, 3f);
        scene.Steps(5);
        body.Object.SetActive(true);
        // No step has run since activation, so the body must already be at its new place for
        // queries.
        Assert.Equal(1, scene.World.OverlapCircle(new Vector2(-10f, 3f), 0.3f, PhysicsWorld.AllLayers, found));
        Assert.Same(box, found[0]);
        scene.Steps(1);
        // The velocity of 2 outlasted the inactive time: one step adds 2 × 0.02 = 0.04, and the
        // five steps spent inactive add nothing.
        Assert.Equal(-10f + 0.04f, body.Position.X, 1e-3f);
        // Drawing must not blend in from the old place at y = 0.
        Assert.Equal(3f, body.Transform.DrawPosition.Y, 1e-4f);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void OneSeedAndOneSetupGiveTheSameRunBitForBit()
    {
        static List<Vector2> Run()
        {
            var scene = new PhysicsScene(9);
            scene.Wall("Pen", 0, true, new Vector2(-5f, -5f), new Vector2(5f, -5f), new Vector2(5f, 5f), new Vector2(-5f, 5f));
            var bodies = new List<Body>();
            for (int i = 0; i < 30; i++)
            {
                var obj = scene.Make($"Ball{i}", new Vector2((i % 6) - 2.5f, (i / 6) - 2f));
                var body = obj.Add<Body>();
                obj.Add<CircleCollider>().Radius = 0.3f;
                // The velocities come from the stage's seeded source in a fixed order, so both
                // runs start alike.
                body.Velocity = new Vector2(scene.Stage.Random.Range(-4f, 4f), scene.Stage.Random.Range(-4f, 4f));
                bodies.Add(body);
            }

            scene.Stage.RunFor(3.0);
            return bodies.Select(b => b.Position).ToList();
        }

        // Compared without a tolerance: any difference in a ball's final position fails.
        Assert.Equal(Run(), Run());
    }
}
