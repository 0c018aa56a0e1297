using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>Draws one picture at its object's transform.</summary>
public class SpriteRenderer : Renderer
{
    public SpriteRegion? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Extra offset from the object's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Where sorting by height measures from; defaults to the object's position (its feet).</summary>
    public float SortOffsetY { get; set; }

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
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
