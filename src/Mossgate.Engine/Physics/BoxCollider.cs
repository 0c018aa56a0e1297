using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossgate.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Offset"/>, in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Thinner boxes break the library's polygon maths.</summary>
    private const float MinSide = 0.01f;

    private readonly Vector2[] corners = new Vector2[4];
    private Vector2 size = Vector2.One;
    private Vector2 offset;

    /// <summary>Setting it reshapes the box in place, without allocating.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            Vector2 clamped = Vector2.Max(value, new Vector2(MinSide));
            if (clamped != size && float.IsFinite(clamped.X) && float.IsFinite(clamped.Y))
            {
                size = clamped;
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
        FillCorners(pose);
        AddFixture(PolygonOutline.Create(corners));
    }

    internal override void Reshape(in ShapePose pose)
    {
        if (Fixtures.Count > 0)
        {
            FillCorners(pose);
            PolygonOutline.Write((PolygonShape)Fixtures[0].Shape, corners);
        }
    }

    private void FillCorners(in ShapePose pose)
    {
        PolygonOutline.Box(corners, offset, size);
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = pose.Map(corners[i]);
        }

        if (pose.Mirrored)
        {
            // A mirror turns the outline clockwise; the library wants it counter-clockwise.
            (corners[1], corners[3]) = (corners[3], corners[1]);
        }
    }
}
