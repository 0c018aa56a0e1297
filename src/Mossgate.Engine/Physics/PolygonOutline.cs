using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Mossgate.Engine.Physics;

/// <summary>Rewrites a polygon's outline in place: the shape's own setter allocates a new one each time.</summary>
internal static class PolygonOutline
{
    /// <summary>A new polygon shape with these corners, counter-clockwise.</summary>
    public static PolygonShape Create(ReadOnlySpan<Vector2> corners)
    {
        var vertices = new Vertices(corners.Length);
        foreach (Vector2 corner in corners)
        {
            vertices.Add(corner.ToAether());
        }

        var shape = new PolygonShape(vertices, 1f);

        // The library may start the outline at another corner: write it again in our own order.
        Write(shape, corners);
        return shape;
    }

    /// <summary>Overwrites corners and edge normals of a shape with the same number of corners.</summary>
    public static void Write(PolygonShape shape, ReadOnlySpan<Vector2> corners)
    {
        Vertices vertices = shape.Vertices;
        Vertices normals = shape.Normals;
        int count = Math.Min(corners.Length, vertices.Count);
        for (int i = 0; i < count; i++)
        {
            Vector2 edge = corners[(i + 1) % count] - corners[i];
            Vector2 normal = AetherMath.SafeNormalize(new Vector2(edge.Y, -edge.X));
            vertices[i] = corners[i].ToAether();
            normals[i] = normal.ToAether();
        }

        // Setting the density recomputes the centroid, which edge contacts use to tell front from back.
        shape.Density = shape.Density;
    }

    /// <summary>The corners of a box around <paramref name="centre"/>, counter-clockwise.</summary>
    public static void Box(Span<Vector2> corners, Vector2 centre, Vector2 size)
    {
        Vector2 half = size * 0.5f;
        corners[0] = centre + new Vector2(-half.X, -half.Y);
        corners[1] = centre + new Vector2(half.X, -half.Y);
        corners[2] = centre + new Vector2(half.X, half.Y);
        corners[3] = centre + new Vector2(-half.X, half.Y);
    }
}
