/*
 * Checks when trigger contacts begin, hold and end, and which objects hear of them. The tests
 * attach ContactLog components before stepping, then compare the written lines, whose order is the
 * order of the notices. Contacts are counted between pairs of objects, not pairs of colliders, and
 * a change made between steps, such as a move or a switch, shows up in the log once the next step
 * has run.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void TwoObjectsWithSeveralCollidersEachMeetOnceBeganHeldEnded()
    {
        var scene = new PhysicsScene();

        // A kinematic sweeper with two triggers and a third on a child crosses a static block of two boxes.
        var (sweeper, front) = scene.BodyBox("Sweeper", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f), type: BodyType.Kinematic);
        front.IsTrigger = true;
        var nose = sweeper.Object.Add<CircleCollider>();
        nose.Offset = new Vector2(0.3f, 0f);
        nose.IsTrigger = true;
        // Trails the sweeper by 0.6, so it leaves the block last; that is why the block's final
        // line is about Rear.
        var rear = scene.Make("Rear", new Vector2(-3.6f, 0f), parent: sweeper.Object).Add<BoxCollider>();
        rear.Size = new Vector2(0.5f, 0.5f);
        rear.IsTrigger = true;
        var block = scene.Make("Block", Vector2.Zero);
        block.Add<BoxCollider>().Offset = new Vector2(0f, 0.3f);
        block.Add<BoxCollider>().Offset = new Vector2(0f, -0.3f);

        var sweeperLog = sweeper.Object.Add<ContactLog>();
        var rearLog = rear.Object.Add<ContactLog>();
        var blockLog = block.Add<ContactLog>();
        sweeper.Velocity = new Vector2(3f, 0f);
        // At 3 units/s this covers 7.5 units, taking the sweeper from -3 to 4.5 and the rear box
        // to 3.9, both clear of the block.
        scene.Stage.RunFor(2.5);

        // The child's own object is the other party of its own contact, so the block meets two objects.
        Assert.Equal(1, sweeperLog.Count("Began Block"));
        Assert.Equal(1, sweeperLog.Count("Ended Block"));
        Assert.True(sweeperLog.Count("Held Block") > 10);
        Assert.Equal(["Began Block"], rearLog.Lines.Take(1));
        Assert.Equal(1, rearLog.Count("Ended Block"));
        Assert.Equal(1, blockLog.Count("Began Sweeper"));
        Assert.Equal(1, blockLog.Count("Began Rear"));
        Assert.Equal(sweeperLog.Count("Held Block"), blockLog.Count("Held Sweeper"));
        Assert.Equal("Ended Rear", blockLog.Lines[^1]);
        // Triggers give no solid notices, even against solid boxes.
        Assert.Empty(sweeperLog.Collisions);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void AFastShortTriggerDoesNotSkipAThinWall()
    {
        var scene = new PhysicsScene();
        scene.Wall("Wall", 0, false, new Vector2(3f, -2f), new Vector2(3f, 2f));

        // 0.1 long and 0.6 a step: between two steps it never overlaps the wall's line.
        var (arrow, head) = scene.BodyBox("Arrow", new Vector2(0.25f, 0f), new Vector2(0.1f, 0.05f), type: BodyType.Kinematic);
        head.IsTrigger = true;
        head.Offset = new Vector2(0.05f, 0f);
        var log = arrow.Object.Add<ContactLog>();
        // After four steps the head spans 2.65 to 2.75 and after five 3.25 to 3.35, so the wall at
        // 3 is met only by the sweep between them.
        arrow.Velocity = new Vector2(30f, 0f);
        scene.Stage.RunFor(0.5);

        // Began and Ended with no Held between them: a contact passed within one step still gets
        // both of its ends reported.
        Assert.Equal(["Began Wall", "Ended Wall"], log.Lines);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void ASleepingBodyIsFoundByATriggerMovedOntoIt()
    {
        var scene = new PhysicsScene();
        var (crate, _) = scene.BodyBox("Crate", Vector2.Zero, new Vector2(1f, 1f));
        crate.CanSleep = true;
        var zone = scene.StaticBox("Zone", new Vector2(10f, 0f), new Vector2(2f, 2f), trigger: true);
        var log = crate.Object.Add<ContactLog>();
        scene.Stage.RunUntil(() => crate.IsSleeping, 5.0);
        Assert.True(crate.IsSleeping);

        zone.Transform.Position = new Vector2(0.5f, 0f);
        scene.Steps(2);
        // The first step begins the contact and the second holds it, though the crate itself never
        // moved.
        Assert.Equal(["Began Zone", "Held Zone"], log.Lines);
        // Being met by a trigger must not wake the body.
        Assert.True(crate.IsSleeping);

        zone.Transform.Position = new Vector2(10f, 0f);
        scene.Steps(1);
        Assert.Equal("Ended Zone", log.Lines[^1]);
    }

    [Fact]
    public void AColliderSwitchedOffByAnEarlierNoticeDropsItsContact()
    {
        var scene = new PhysicsScene();
        var zone = scene.StaticBox("Zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var zoneLog = zone.Object.Add<ContactLog>();
        var (first, _) = scene.BodyBox("First", new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f));
        var (second, secondBox) = scene.BodyBox("Second", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f));
        var secondLog = second.Object.Add<ContactLog>();
        // Both bodies start inside the zone, so both contacts are due in the same step. The notice
        // for First switches off Second's box before Second's turn comes, and neither Second nor
        // the zone may then hear of that contact.
        first.Object.Add(new ContactLog
        {
            OnTrigger = (phase, _) =>
            {
                if (phase == TriggerPhase.Began)
                {
                    secondBox.Enabled = false;
                }
            },
        });

        scene.Steps(3);
        Assert.Equal(["Began First", "Held First", "Held First"], zoneLog.Lines);
        Assert.Empty(secondLog.Lines);

        // Back on, the contact begins then, and only then.
        secondBox.Enabled = true;
        scene.Steps(1);
        // The last two lines belong to this one step: First's contact runs on undisturbed while
        // Second's begins.
        Assert.Equal(["Held First", "Began Second"], zoneLog.Lines[^2..]);
        Assert.Equal(["Began Zone"], secondLog.Lines);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void SwitchingOffALayerPairOrAnObjectEndsItsTriggerContacts()
    {
        var scene = new PhysicsScene();
        var pit = scene.StaticBox("Pit", Vector2.Zero, new Vector2(2f, 2f), layer: 15, trigger: true);
        var pitLog = pit.Object.Add<ContactLog>();
        var (hero, _) = scene.BodyBox("Hero", Vector2.Zero, new Vector2(0.5f, 0.5f), layer: 8);
        scene.Steps(1);
        Assert.Equal(["Began Hero"], pitLog.Lines);

        // The hero hasn't moved and still overlaps the pit, so only the layer switch can end this
        // contact.
        scene.World.SetLayersCollide(8, 15, false);
        scene.Steps(1);
        Assert.Equal("Ended Hero", pitLog.Lines[^1]);

        scene.World.SetLayersCollide(8, 15, true);
        scene.Steps(1);
        Assert.Equal("Began Hero", pitLog.Lines[^1]);

        hero.Object.SetActive(false);
        scene.Steps(1);
        Assert.Equal("Ended Hero", pitLog.Lines[^1]);
        hero.Object.Destroy();
        scene.Steps(2);
        // Destroying the hero after its contact has ended must not add a later Began or Held.
        Assert.Equal("Ended Hero", pitLog.Lines[^1]);
        scene.Log.AssertNoErrors();
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStandingTriggerMeetsAMovingTriggerOnceWhicheverCameFirstAndNothingWhileOff(bool standingFirst)
    {
        var scene = new PhysicsScene();
        // Filled in by one of the two branches around the probe, so that the zone is made either
        // before or after it.
        BoxCollider zone = null!;
        if (standingFirst)
        {
            zone = scene.StaticBox("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        }

        var (probe, probeBox) = scene.BodyBox("Probe", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), type: BodyType.Kinematic);
        probeBox.IsTrigger = true;
        if (!standingFirst)
        {
            zone = scene.StaticBox("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        }

        // A second standing area over the first: two things that never move never report each other.
        scene.StaticBox("Overlap", new Vector2(0.5f, 0f), new Vector2(2f, 2f), trigger: true);
        var zoneLog = zone.Object.Add<ContactLog>();
        var probeLog = probe.Object.Add<ContactLog>();
        scene.Steps(2);
        // The whole log is compared, so a line about Overlap, which also covers the zone, would
        // fail here.
        Assert.Equal(["Began Probe", "Held Probe"], zoneLog.Lines);
        Assert.Equal(1, probeLog.Count("Began Zone"));
        Assert.Equal(1, probeLog.Count("Began Overlap"));

        // Switched off, the standing area still sits in the library's tree: it must not be met there.
        zone.Enabled = false;
        scene.Steps(3);
        Assert.Equal("Ended Probe", zoneLog.Lines[^1]);
        Assert.Equal(1, probeLog.Count("Ended Zone"));
        // The probe still stands in the second area, so switching off the zone must leave that
        // contact alone.
        Assert.Equal(0, probeLog.Count("Ended Overlap"));
        scene.Log.AssertNoErrors();
    }
}
