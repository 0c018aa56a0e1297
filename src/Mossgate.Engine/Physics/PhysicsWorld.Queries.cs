/*
 * Answers ray and overlap queries against the library's world, keeping only colliders that are on,
 * on a wanted layer and, if asked, not triggers. Each query runs Sync first, so pending
 * attachments, layers and shape changes count. Library callbacks gather into shared scratch lists:
 * rays fill rayHits, while overlaps fill queryFixtures, whose candidates then get an exact shape
 * or point test. As these lists and the ray fields are reused, one public query must end before
 * the next starts on the same world.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Mossgate.Engine.Physics;

/// <summary>Rays and overlap queries by layer mask. None of them allocates once its lists have grown.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Rays longer than this are cut to it; the library cannot cast to infinity.</summary>
    private const float MaxRayDistance = 10000f;

    /// <summary>Half the side of the box searched around a point.</summary>
    private const float PointProbe = 1e-3f;

    // Sorting with a comparer object makes a delegate each time; a kept delegate makes none.
    private static readonly Comparison<RaycastHit> NearestFirst = static (x, y) =>
        x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider.ColliderId.CompareTo(y.Collider.ColliderId);

    /// <summary>
    /// ColliderId follows first registration, so the order of results does not depend on the order
    /// in which the library reports fixtures.
    /// </summary>
    private static readonly Comparison<Collider> ById = static (x, y) => x.ColliderId.CompareTo(y.ColliderId);

    private readonly List<Fixture> queryFixtures = [];
    private readonly List<RaycastHit> rayHits = [];
    private readonly List<Collider> queryCollidersScratch = [];
    private readonly CircleShape probeCircle = new(0.5f, 1f);
    private readonly Vector2[] probeCorners = new Vector2[4];
    private PolygonShape? probeBox;
    private QueryReportFixtureDelegate? collectFixture;
    private RayCastReportFixtureDelegate? collectRay;
    /// <summary>
    /// The settings of the ray in progress, kept in fields because the library calls OnRayHit with
    /// its own arguments only; CastRay sets all three before casting.
    /// </summary>
    private int rayMask;
    private bool rayTriggers;
    private float rayLength;

    /// <summary>The nearest collider on the ray's layers within <paramref name="distance"/>, or null.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers, bool includeTriggers = true)
    {
        int count = CastRay(origin, direction, distance, layerMask, includeTriggers, nearestOnly: true);
        return count > 0 ? rayHits[0] : null;
    }

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        int count = CastRay(origin, direction, distance, layerMask, includeTriggers, nearestOnly: false);
        for (int i = 0; i < count; i++)
        {
            results.Add(rayHits[i]);
        }

        return count;
    }

    /// <summary>The colliders that overlap a circle, by id, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        probeCircle.Radius = MathF.Max(radius, 1e-4f);
        probeCircle.Position = AVector2.Zero;
        var xf = new XForm(centre.ToAether(), 0f);
        // AABB takes full width and height, so radius 2 needs a 4 by 4 box. The centre is carried
        // by xf, hence the zero shape position.
        var box = new AABB(centre.ToAether(), 2f * probeCircle.Radius, 2f * probeCircle.Radius);
        return Overlap(probeCircle, ref xf, box, layerMask, includeTriggers, results);
    }

    /// <summary>The colliders that overlap a box turned by <paramref name="degrees"/>, into <paramref name="results"/>.</summary>
    public int OverlapBox(Vector2 centre, Vector2 size, float degrees, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        PolygonOutline.Box(probeCorners, Vector2.Zero, Vector2.Max(size, new Vector2(1e-3f)));
        if (probeBox is null)
        {
            probeBox = PolygonOutline.Create(probeCorners);
        }
        else
        {
            PolygonOutline.Write(probeBox, probeCorners);
        }

        var xf = new XForm(centre.ToAether(), degrees * AetherMath.DegreesToRadians);
        // Measured from the turned shape, as size alone would miss corners: a 2 by 2 box at 45
        // degrees reaches about 1.41 from its centre, not 1.
        probeBox.ComputeAABB(out AABB box, ref xf, 0);
        return Overlap(probeBox, ref xf, box, layerMask, includeTriggers, results);
    }

    /// <summary>The colliders that contain a point, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapPoint(Vector2 point, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        CollectAround(point, layerMask, includeTriggers, results);
        results.Sort(ById);
        return results.Count;
    }

    /// <summary>
    /// Fills rayHits and returns its count: colliders that hold the origin come first, if
    /// QueriesStartInColliders is set, then the library's hits, one a collider. A zero direction or
    /// non-finite origin gives no hits, not even at the start.
    /// </summary>
    private int CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers, bool nearestOnly)
    {
        Sync();
        rayHits.Clear();
        Vector2 dir = AetherMath.SafeNormalize(direction);
        // Clamp would pass NaN on, so it becomes 0 here; negative lengths also become 0, and
        // infinity becomes 10000.
        float length = float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, MaxRayDistance);
        if (dir == Vector2.Zero || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
        {
            return 0;
        }

        if (QueriesStartInColliders)
        {
            // The library's rays pass out of a collider that holds their start without seeing it.
            queryCollidersScratch.Clear();
            CollectAround(origin, layerMask, includeTriggers, queryCollidersScratch);
            queryCollidersScratch.Sort(ById);
            foreach (Collider c in queryCollidersScratch)
            {
                rayHits.Add(new RaycastHit(c, origin, -dir, 0f, 0f));
            }

            // Nothing is nearer than distance 0, so the cast is skipped; among several holders of
            // the origin the lowest id wins.
            if (nearestOnly && rayHits.Count > 0)
            {
                rayHits.RemoveRange(1, rayHits.Count - 1);
                return 1;
            }
        }

        // A ray of no length still reports the colliders around its origin, but has no direction
        // to cast along.
        if (length <= 0f)
        {
            return rayHits.Count;
        }

        rayMask = layerMask;
        rayTriggers = includeTriggers;
        rayLength = length;
        collectRay ??= OnRayHit;
        world.RayCast(collectRay, origin.ToAether(), (origin + (dir * length)).ToAether());
        rayHits.Sort(NearestFirst);

        // One hit a collider (a wall outline has many segments), the nearest.
        int write = 0;
        // Compacts the sorted list in place; write never passes read, so no unread hit is lost. A
        // at 0, B at 2 and A at 5 become A at 0 and B at 2.
        for (int read = 0; read < rayHits.Count; read++)
        {
            if (!SeenBefore(read, write))
            {
                rayHits[write++] = rayHits[read];
            }
        }

        rayHits.RemoveRange(write, rayHits.Count - write);
        if (nearestOnly && rayHits.Count > 1)
        {
            rayHits.RemoveRange(1, rayHits.Count - 1);
        }

        return rayHits.Count;
    }

    private bool SeenBefore(int read, int write)
    {
        for (int i = 0; i < write; i++)
        {
            if (rayHits[i].Collider == rayHits[read].Collider)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The library reports fixtures in no promised order, hence the later sort. A fraction of 0.25
    /// on a ray of length 10 gives a distance of 2.5.
    /// </summary>
    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Accepts(c, rayMask, rayTriggers))
        {
            // -1 makes the library skip this fixture and go on; 0 would end the cast.
            return -1f;
        }

        rayHits.Add(new RaycastHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction));

        // Keep going: a nearer hit may still come, and the caller may want all of them.
        return 1f;
    }

    /// <summary>
    /// Gathers candidates by box, then tests the real shapes, since boxes can meet where shapes do
    /// not. Once one fixture of a collider overlaps, its others are skipped, so a wall of many
    /// segments is listed once.
    /// </summary>
    private int Overlap(Shape probe, ref XForm xf, AABB box, int layerMask, bool includeTriggers, List<Collider> results)
    {
        Sync();
        results.Clear();
        queryFixtures.Clear();
        collectFixture ??= CollectFixture;
        world.QueryAABB(collectFixture, ref box);
        for (int i = 0; i < queryFixtures.Count; i++)
        {
            Fixture f = queryFixtures[i];
            if (f.Tag is not Collider c || !Accepts(c, layerMask, includeTriggers) || results.Contains(c))
            {
                continue;
            }

            f.Body.GetTransform(out XForm xfo);
            if (ShapeOverlap.Test(probe, ref xf, f.Shape, ref xfo))
            {
                results.Add(c);
            }
        }

        results.Sort(ById);
        return results.Count;
    }

    /// <summary>
    /// Appends to results without clearing or sorting; callers do both. The small box only finds
    /// candidates and TestPoint decides, so edge chains, which have no inside, are not reported.
    /// </summary>
    private void CollectAround(Vector2 point, int layerMask, bool includeTriggers, List<Collider> results)
    {
        Sync();
        queryFixtures.Clear();
        collectFixture ??= CollectFixture;
        var box = new AABB(point.ToAether(), 2f * PointProbe, 2f * PointProbe);
        world.QueryAABB(collectFixture, ref box);
        AVector2 p = point.ToAether();
        for (int i = 0; i < queryFixtures.Count; i++)
        {
            Fixture f = queryFixtures[i];
            if (f.Tag is Collider c && Accepts(c, layerMask, includeTriggers) && !results.Contains(c) && f.TestPoint(ref p))
            {
                results.Add(c);
            }
        }
    }

    private bool CollectFixture(Fixture fixture)
    {
        queryFixtures.Add(fixture);
        // True asks for the next fixture; false would end the search after this one.
        return true;
    }

    /// <summary>
    /// Layer 31 falls on the sign bit of the int, so the mask is tested for nonzero, not for
    /// positive.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        c.IsOn && (layerMask & (int)LayerMatrix.Bit(c.Object.Layer)) != 0 && (includeTriggers || !c.IsTrigger);
}
