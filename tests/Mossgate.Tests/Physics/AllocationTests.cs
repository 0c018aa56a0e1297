/*
 * Checks that a busy but settled physics world steps without allocating managed memory. It builds
 * 200 bodies, each inside its own trigger zone, has one body reshape itself and run queries in
 * every step, warms up for 30 steps and then measures 100.
 */
using System.Numerics;
using Mossgate.Engine.Physics;

namespace Mossgate.Tests.Physics;

public sealed class AllocationTests
{
    [Fact]
    public void HundredIdleStepsOfTwoHundredBodiesAndTriggersAllocateNothing()
    {
        var scene = new PhysicsScene();
        var found = new List<Collider>();
        var hits = new List<RaycastHit>();
        for (int i = 0; i < 200; i++)
        {
            var at = new Vector2((i % 20) * 2f, (i / 20) * 2f);
            var (body, box) = scene.BodyBox($"Body{i}", at, new Vector2(0.5f, 0.5f), layer: 9);
            // A body reaches 0.25 to each side of its centre, its zone runs from -0.2 to 0.8, and
            // the next body starts at 1.75. Each zone therefore meets only its own body, which
            // gives the 200 contacts expected below.
            var zone = scene.StaticBox($"Zone{i}", at + new Vector2(0.3f, 0f), new Vector2(1f, 1f), layer: 4, trigger: true);
            zone.Object.Add<Counter>();
            if (i == 0)
            {
                // Reshaped, queried and moved every step, as the hero is.
                body.Object.Add(new OnStep
                {
                    Run = s =>
                    {
                        box.Size = s.Clock.StepCount % 2 == 0 ? new Vector2(0.39f, 0.55f) : new Vector2(0.6f, 0.57f);
                        scene.World.Raycast(at, Vector2.UnitX, 5f, 1 << 9);
                        scene.World.RaycastAll(at, Vector2.UnitY, 5f, hits);
                        scene.World.OverlapCircle(at, 1.5f, 1 << 9, found);
                        scene.World.OverlapBox(at, Vector2.One, 30f, PhysicsWorld.AllLayers, found);
                        body.MovePosition(at);
                    },
                });
            }
        }

        scene.Steps(30);
        Assert.Equal(200, scene.World.TriggerContactCount);
        long allocated = AllocationProbe.Least(() => scene.Steps(100));

        Assert.Equal(0, allocated);
        Assert.Equal(200, scene.World.TriggerContactCount);
        // Shows that the measured steps delivered notices: 200 zones held for 100 steps make
        // 20,000 calls.
        Assert.True(Counter.Held >= 100 * 200);
        scene.Log.AssertNoErrors();
    }

    private sealed class Counter : Mossgate.Engine.Scenes.Component
    {
        [ThreadStatic]
        private static int held;

        public static int Held => held;

        protected internal override void OnTriggerHeld(Collider other) => held++;
    }
}
