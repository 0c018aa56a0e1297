using System.Numerics;
using Mossgate.Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Mossgate.Engine.Physics;

/// <summary>
/// Our own trigger detection, run after each step: the library's sensors miss kinematic-against-static pairs
/// and sleeping bodies, and report a step late. Finds every overlapping pair, compares with the last step,
/// and delivers began, held and ended to the components of both objects.
/// </summary>
internal sealed class TriggerPass
{
    /// <summary>Moves shorter than this in a step cannot pass through anything the overlap test misses.</summary>
    private const float MinSweep = 0.1f;

    private static readonly Comparison<TriggerPair> Order = static (x, y) => TriggerPair.Compare(x, y);

    private readonly PhysicsWorld physics;
    private readonly List<Fixture> candidates = [];
    private readonly List<Notice> notices = [];
    private readonly List<Fixture> crossed = [];
    private readonly QueryReportFixtureDelegate collect;
    private readonly RayCastReportFixtureDelegate collectCrossed;
    private List<TriggerPair> current = [];
    private List<TriggerPair> previous = [];

    public TriggerPass(PhysicsWorld physics)
    {
        this.physics = physics;
        collect = fixture =>
        {
            candidates.Add(fixture);
            return true;
        };
        collectCrossed = (fixture, _, _, _) =>
        {
            crossed.Add(fixture);
            return 1f;
        };
    }

    /// <summary>The contacts delivered last step, for tests and tools.</summary>
    public int Count => previous.Count;

    public void Run(World world, List<Collider> colliders)
    {
        Find(world, colliders);
        Compare();
        Deliver();
    }

    /// <summary>Forgets contacts with objects that are gone, without telling anyone.</summary>
    public void DropDead() => previous.RemoveAll(p => !p.A.Object.IsAlive || !p.B.Object.IsAlive);

    private void Find(World world, List<Collider> colliders)
    {
        current.Clear();

        // A trigger that never moves can only meet things that move, so it is found from their side: each moving
        // collider queries once, and the many standing areas of a level (pits, rooms, the way out) query nothing.
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider mover = colliders[i];
            if (mover.IsStatic || !mover.IsOn)
            {
                continue;
            }

            mover.Host!.GetTransform(out XForm xfM);
            foreach (Fixture own in mover.Fixtures)
            {
                own.Shape.ComputeAABB(out AABB box, ref xfM, 0);
                candidates.Clear();

                // The callback only collects: a query started inside another query's callback is cut short.
                world.QueryAABB(collect, ref box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    Fixture theirs = candidates[k];
                    if (theirs.Tag is not Collider other)
                    {
                        continue;
                    }

                    if (other.IsTrigger && other.IsStatic)
                    {
                        if (!other.IsOn)
                        {
                            continue;
                        }

                        // Tested as the standing trigger would test it, its own shape first.
                        Meet(other, theirs, mover, own, ref xfM);
                    }
                    else if (mover.IsTrigger && Counts(mover, other))
                    {
                        theirs.Body.GetTransform(out XForm xfO);
                        if (ShapeOverlap.Test(own.Shape, ref xfM, theirs.Shape, ref xfO))
                        {
                            current.Add(new TriggerPair(mover, other));
                        }
                    }
                }

                if (mover.IsTrigger)
                {
                    Sweep(world, mover, box);
                }
            }
        }

        current.Sort(Order);
        int write = 0;
        for (int read = 0; read < current.Count; read++)
        {
            if (write == 0 || !current[read].SameObjects(current[write - 1]))
            {
                current[write++] = current[read];
            }
        }

        current.RemoveRange(write, current.Count - write);
    }

    /// <summary>
    /// A standing trigger against a moving collider's fixture; a moving trigger meets a standing one from whichever
    /// side was registered first, as two triggers always do.
    /// </summary>
    private void Meet(Collider standing, Fixture standingFixture, Collider mover, Fixture moverFixture, ref XForm xfM)
    {
        standing.Host!.GetTransform(out XForm xfS);
        if (Counts(standing, mover))
        {
            if (ShapeOverlap.Test(standingFixture.Shape, ref xfS, moverFixture.Shape, ref xfM))
            {
                current.Add(new TriggerPair(standing, mover));
            }
        }
        else if (mover.IsTrigger && Counts(mover, standing)
            && ShapeOverlap.Test(moverFixture.Shape, ref xfM, standingFixture.Shape, ref xfS))
        {
            current.Add(new TriggerPair(mover, standing));
        }
    }

    /// <summary>
    /// A small, fast trigger can jump over a thin wall between two steps: what its centre crossed during the
    /// step counts as touched too.
    /// </summary>
    private void Sweep(World world, Collider trigger, in AABB box)
    {
        Body? body = trigger.Attached;
        if (body is null || body.Type == BodyType.Static)
        {
            return;
        }

        Vector2 moved = body.StepPosition - body.PreviousStepPosition;
        if (moved.LengthSquared() < MinSweep * MinSweep)
        {
            return;
        }

        Vector2 end = box.Center.ToNumerics();
        crossed.Clear();
        world.RayCast(collectCrossed, (end - moved).ToAether(), end.ToAether());
        for (int k = 0; k < crossed.Count; k++)
        {
            if (crossed[k].Tag is Collider other && !other.IsTrigger && Counts(trigger, other))
            {
                current.Add(new TriggerPair(trigger, other));
            }
        }
    }

    private bool Counts(Collider trigger, Collider other)
    {
        if (other == trigger || !other.IsOn || other.Object == trigger.Object || other.Host == trigger.Host)
        {
            return false;
        }

        // Two triggers meet once: the one registered first finds the other.
        if (other.IsTrigger && other.ColliderId < trigger.ColliderId)
        {
            return false;
        }

        // Two things that never move do not report each other.
        if (trigger.IsStatic && other.IsStatic)
        {
            return false;
        }

        return physics.LayersCollide(trigger.Object.Layer, other.Object.Layer) && !physics.IsIgnoring(trigger, other);
    }

    private void Compare()
    {
        notices.Clear();
        int p = 0;
        int c = 0;
        while (p < previous.Count || c < current.Count)
        {
            int cmp = p >= previous.Count ? 1 : c >= current.Count ? -1 : Key(previous[p]).CompareTo(Key(current[c]));
            if (cmp < 0)
            {
                notices.Add(new Notice(TriggerPhase.Ended, previous[p], -1));
                p++;
            }
            else if (cmp > 0)
            {
                notices.Add(new Notice(TriggerPhase.Began, current[c], c));
                c++;
            }
            else
            {
                notices.Add(new Notice(TriggerPhase.Held, current[c], c));
                p++;
                c++;
            }
        }

        (previous, current) = (current, previous);
    }

    private void Deliver()
    {
        Stage stage = physics.Stage;
        for (int i = 0; i < notices.Count; i++)
        {
            Notice n = notices[i];
            if (n.Phase != TriggerPhase.Ended && !(n.Pair.A.IsOn && n.Pair.B.IsOn))
            {
                // A collider switched off by an earlier notice of this step: its contact is not delivered.
                if (n.Phase == TriggerPhase.Began)
                {
                    TriggerPair dropped = previous[n.Index];
                    dropped.Delivered = false;
                    previous[n.Index] = dropped;
                }

                continue;
            }

            stage.SendTrigger(n.Pair.A.Object, n.Phase, n.Pair.B);
            stage.SendTrigger(n.Pair.B.Object, n.Phase, n.Pair.A);
        }

        previous.RemoveAll(static pair => !pair.Delivered);
    }

    private static (long, long) Key(in TriggerPair pair) => (pair.ObjectA, pair.ObjectB);

    private readonly record struct Notice(TriggerPhase Phase, TriggerPair Pair, int Index);
}
