using System.Numerics;
using Mossgate.Engine.Animation;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Draws one picture, or a posed rig, at its object's transform. With a <see cref="Pose"/> (an animator on the
/// object sets it) the pieces are drawn and <see cref="Sprite"/> is ignored; tint, flip and sorting apply alike.
/// </summary>
public class SpriteRenderer : Renderer
{
    public SpriteRegion? Sprite { get; set; }

    /// <summary>A posed cut-out figure to draw instead of the picture.</summary>
    public Pose? Pose { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Extra offset from the object's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Where sorting by height measures from; defaults to the object's position (its feet).</summary>
    public float SortOffsetY { get; set; }

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        if (Pose is not null)
        {
            PoseDrawing.Bounds(Pose, Transform.DrawPosition + Offset, Transform.LossyScale, out min, out max);
            return true;
        }

        if (Sprite is null)
        {
            min = max = Vector2.Zero;
            return false;
        }

        Vector2 scale = Vector2.Abs(Transform.LossyScale);
        Vector2 size = Sprite.Size * scale;
        Vector2 at = Transform.DrawPosition + Offset;

        // Rotation can swing a corner out as far as the diagonal.
        float reach = size.Length();
        min = at - new Vector2(reach);
        max = at + new Vector2(reach);
        return true;
    }

    protected internal override void Submit(DrawList list)
    {
        if (Pose is not null)
        {
            if (Color.A > 0f)
            {
                PoseDrawing.Submit(list, Pose, Transform.DrawPosition + Offset, Transform.Rotation, Transform.LossyScale,
                    FlipX, Color, SortingLayer, SortingOrder, Transform.Position.Y + SortOffsetY);
            }

            return;
        }

        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        Vector2 scale = Transform.LossyScale;
        var item = new DrawItem
        {
            Position = Transform.DrawPosition + Offset,
            Size = Sprite.Size * Vector2.Abs(scale),
            Rotation = Transform.Rotation,
            FlipX = FlipX ^ (scale.X < 0),
            FlipY = FlipY ^ (scale.Y < 0),
            Color = Color,
            Space = DrawSpace.World,
            Layer = SortingLayer,
            Order = SortingOrder,
            SortY = Transform.Position.Y + SortOffsetY,
        };
        Sprite.WriteSource(ref item);
        list.Add(item);
    }
}
