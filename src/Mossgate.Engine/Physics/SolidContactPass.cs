using Mossgate.Engine.Scenes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Mossgate.Engine.Physics;

/// <summary>
/// Finds the solid contacts that began touching during the step, from the library's contact list, and
/// delivers each to both colliders' objects in a stable order.
/// </summary>
internal sealed class SolidContactPass
{
    private static readonly Comparison<Touch> Order = static (x, y) => x.Key.CompareTo(y.Key);
    private List<Touch> current = [];
    private List<Touch> previous = [];

    public void Run(Stage stage, World world)
    {
        Collect(world);
        Deliver(stage);
        (previous, current) = (current, previous);
    }

    /// <summary>Forgets touches with objects that are gone.</summary>
    public void DropDead() => previous.RemoveAll(t => !t.A.Object.IsAlive || !t.B.Object.IsAlive);

    private void Collect(World world)
    {
        current.Clear();
        ContactListHead head = world.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
            {
                continue;
            }

            Fixture fa = contact.FixtureA;
            Fixture fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor || fa.Tag is not Collider a || fb.Tag is not Collider b)
            {
                continue;
            }

            contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            int count = Math.Max(contact.Manifold.PointCount, 1);
            Vector2 point = points[0].ToNumerics();
            if (count > 1)
            {
                point = (point + points[1].ToNumerics()) * 0.5f;
            }

            // The library's normal points from A to B.
            Vector2 n = normal.ToNumerics();
            current.Add(a.ColliderId < b.ColliderId ? new Touch(a, b, point, n) : new Touch(b, a, point, -n));
        }

        current.Sort(Order);
        int write = 0;
        for (int read = 0; read < current.Count; read++)
        {
            if (write == 0 || current[read].Key != current[write - 1].Key)
            {
                current[write++] = current[read];
            }
        }

        current.RemoveRange(write, current.Count - write);
    }

    private void Deliver(Stage stage)
    {
        int p = 0;
        for (int c = 0; c < current.Count; c++)
        {
            Touch touch = current[c];
            while (p < previous.Count && previous[p].Key.CompareTo(touch.Key) < 0)
            {
                p++;
            }

            if (p < previous.Count && previous[p].Key == touch.Key)
            {
                continue;
            }

            // A collider switched off by an earlier delivery drops its contact.
            if (!touch.A.IsOn || !touch.B.IsOn)
            {
                continue;
            }

            stage.SendCollision(new Collision(touch.A, touch.B, touch.Point, -touch.Normal));
            if (touch.A.IsOn && touch.B.IsOn)
            {
                stage.SendCollision(new Collision(touch.B, touch.A, touch.Point, touch.Normal));
            }
        }
    }

    /// <summary>A touching pair of colliders, lower id first, with the normal pointing from A to B.</summary>
    private readonly record struct Touch(Collider A, Collider B, Vector2 Point, Vector2 Normal)
    {
        public (long, long) Key => (A.ColliderId, B.ColliderId);
    }
}
