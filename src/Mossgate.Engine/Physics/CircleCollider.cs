/*
 * Keeps one library circle fixture in step with a radius and offset given in object space. A
 * changed value goes through ShapeChanged to Reshape, which rewrites the existing shape;
 * BuildShapes makes that fixture first and needs the host to be set.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossgate.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Offset"/>, in the object's own space.</summary>
public sealed class CircleCollider : Collider
{
    private const float MinRadius = 0.005f;

    private float radius = 0.5f;
    private Vector2 offset;

    public float Radius
    {
        get => radius;
        set
        {
            // Max passes NaN on, so the IsFinite check below drops it and the old radius stays; -2
            // becomes 0.005.
            float clamped = MathF.Max(value, MinRadius);
            if (clamped != radius && float.IsFinite(clamped))
            {
                radius = clamped;
                ShapeChanged();
            }
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (value != offset && float.IsFinite(value.X) && float.IsFinite(value.Y))
            {
                offset = value;
                ShapeChanged();
            }
        }
    }

    internal override void BuildShapes(in ShapePose pose)
    {
        // Only the scaled radius is given here; Reshape then places the centre.
        AddFixture(new CircleShape(radius * pose.RadiusScale, 1f));
        Reshape(pose);
    }

    internal override void Reshape(in ShapePose pose)
    {
        if (Fixtures.Count == 0)
        {
            return;
        }

        var shape = (CircleShape)Fixtures[0].Shape;
        shape.Radius = radius * pose.RadiusScale;
        shape.Position = pose.Map(offset).ToAether();
    }
}
