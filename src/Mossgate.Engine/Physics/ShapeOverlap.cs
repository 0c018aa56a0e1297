/*
 * Answers a yes-or-no overlap question by choosing a manifold builder from the two shape kinds,
 * then checking whether it produced any contact points. Mixed pairs have a case for each order,
 * because the builders take their shapes in a fixed order. It holds no state; the trigger pass
 * calls it with fixture shapes and their bodies' transforms.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Mossgate.Engine.Physics;

/// <summary>
/// Whether two shapes overlap, through the library's manifold builders: its own overlap test allocates,
/// and its sensors miss some pairs, so triggers and overlap queries come here.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref XForm xfA, Shape b, ref XForm xfB)
    {
        // Starts with zero points, so a builder that returns early for separated shapes leaves the
        // answer false.
        var manifold = default(Manifold);
        switch (a.ShapeType, b.ShapeType)
        {
            case (ShapeType.Polygon, ShapeType.Polygon):
                AetherCollision.CollidePolygons(ref manifold, (PolygonShape)a, ref xfA, (PolygonShape)b, ref xfB);
                break;
            case (ShapeType.Circle, ShapeType.Circle):
                AetherCollision.CollideCircles(ref manifold, (CircleShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            case (ShapeType.Polygon, ShapeType.Circle):
                AetherCollision.CollidePolygonAndCircle(ref manifold, (PolygonShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            // The builder wants the polygon first, so each shape swaps together with its own
            // transform; swapping only one would test the shapes in the wrong places.
            case (ShapeType.Circle, ShapeType.Polygon):
                AetherCollision.CollidePolygonAndCircle(ref manifold, (PolygonShape)b, ref xfB, (CircleShape)a, ref xfA);
                break;
            case (ShapeType.Edge, ShapeType.Circle):
                AetherCollision.CollideEdgeAndCircle(ref manifold, (EdgeShape)a, ref xfA, (CircleShape)b, ref xfB);
                break;
            case (ShapeType.Circle, ShapeType.Edge):
                AetherCollision.CollideEdgeAndCircle(ref manifold, (EdgeShape)b, ref xfB, (CircleShape)a, ref xfA);
                break;
            case (ShapeType.Edge, ShapeType.Polygon):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, (EdgeShape)a, ref xfA, (PolygonShape)b, ref xfB);
                break;
            case (ShapeType.Polygon, ShapeType.Edge):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, (EdgeShape)b, ref xfB, (PolygonShape)a, ref xfA);
                break;
            // Any pair not listed above, such as one with a chain shape, also lands here and never
            // overlaps.
            default:
                // Two edges have no area to share.
                return false;
        }

        // Touching counts: circles of radius 1 and 2 with centres 3 apart give one point, so true.
        return manifold.PointCount > 0;
    }
}
