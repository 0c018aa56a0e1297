using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossgate.Engine.Physics;

/// <summary>
/// A wall outline: a chain of line segments through <see cref="Points"/>, open or closed. Each segment knows
/// its neighbours, so a box sliding along the wall does not catch on the seams between segments.
/// </summary>
public sealed class EdgeChainCollider : Collider
{
    private readonly List<Vector2> points = [];

    /// <summary>The corners of the outline, in the object's own space.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The last point joins back to the first.</summary>
    public bool Closed { get; private set; }

    private int SegmentCount => points.Count < 2 ? 0 : Closed && points.Count > 2 ? points.Count : points.Count - 1;

    /// <summary>Replaces the outline.</summary>
    public void SetPoints(IEnumerable<Vector2> outline, bool closed = false)
    {
        points.Clear();
        foreach (Vector2 p in outline)
        {
            if (float.IsFinite(p.X) && float.IsFinite(p.Y))
            {
                points.Add(p);
            }
        }

        Closed = closed;
        ShapesRebuilt();
    }

    internal override void BuildShapes(in ShapePose pose)
    {
        int count = SegmentCount;
        for (int i = 0; i < count; i++)
        {
            AddFixture(new EdgeShape(pose.Map(Point(i)).ToAether(), pose.Map(Point(i + 1)).ToAether()));
        }

        Reshape(pose);
    }

    internal override void Reshape(in ShapePose pose)
    {
        int count = Math.Min(SegmentCount, Fixtures.Count);
        bool open = !Closed || points.Count <= 2;
        for (int i = 0; i < count; i++)
        {
            var edge = (EdgeShape)Fixtures[i].Shape;
            edge.Vertex1 = pose.Map(Point(i)).ToAether();
            edge.Vertex2 = pose.Map(Point(i + 1)).ToAether();

            // Ghost vertices: the neighbours that smooth the contact across each seam.
            edge.HasVertex0 = !open || i > 0;
            edge.Vertex0 = edge.HasVertex0 ? pose.Map(Point(i - 1)).ToAether() : edge.Vertex1;
            edge.HasVertex3 = !open || i < count - 1;
            edge.Vertex3 = edge.HasVertex3 ? pose.Map(Point(i + 2)).ToAether() : edge.Vertex2;
        }
    }

    private Vector2 Point(int index) => points[((index % points.Count) + points.Count) % points.Count];
}
