/*
 * Draws the demo's field from nine flat quads in world space. Submit offsets each one from the
 * object's position and passes it to Add, which builds the draw item, sets its sorting fields and
 * hands it to the list. Nothing is kept between calls, so moving the object moves the whole field.
 */
using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Desktop.Demo;

/// <summary>The demo's ground: grass, a winding path, a pond and a wall along the top, all solid quads.</summary>
internal sealed class DemoGround : Renderer
{
    /// <summary>Half the size of the ground in world units.</summary>
    public static readonly Vector2 HalfExtent = new(16f, 9f);

    private static readonly Color Grass = Color.FromHex("#6fae4c");
    private static readonly Color GrassDark = Color.FromHex("#5c9a3f");
    private static readonly Color Path = Color.FromHex("#e2c98f");
    private static readonly Color Water = Color.FromHex("#3f7fa6");
    private static readonly Color Stone = Color.FromHex("#7d8794");
    private static readonly Color Outline = Color.FromHex("#1b2330");

    public override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = Transform.Position - HalfExtent;
        max = Transform.Position + HalfExtent;
        return true;
    }

    protected override void Submit(DrawList list)
    {
        Vector2 o = Transform.Position;
        Add(list, o, HalfExtent * 2f, Grass, 0, 0f);
        Add(list, o + new Vector2(-7f, 3f), new Vector2(6f, 3f), GrassDark, 1, 12f);
        Add(list, o + new Vector2(8f, -4f), new Vector2(7f, 2.5f), GrassDark, 1, -8f);
        Add(list, o + new Vector2(0f, 0.2f), new Vector2(40f, 1.6f), Path, 2, -6f);
        Add(list, o + new Vector2(1.5f, 4f), new Vector2(1.8f, 8f), Path, 2, 10f);
        // Shares its centre with the water but is 0.4 larger each way, so a rim of 0.2 shows
        // around the pond as long as the water's order stays higher.
        Add(list, o + new Vector2(-3.5f, -4.6f), new Vector2(6.4f, 3.4f), Outline, 3, 0f);
        Add(list, o + new Vector2(-3.5f, -4.6f), new Vector2(6f, 3f), Water, 4, 0f);
        // Spans 4.9 to 7.7 in height against the stone's 5.2 to 7.6, giving a thick lower edge of
        // 0.3 and a thin upper one of 0.1.
        Add(list, o + new Vector2(0f, 6.3f), new Vector2(32f, 2.8f), Outline, 5, 0f);
        Add(list, o + new Vector2(0f, 6.4f), new Vector2(32f, 2.4f), Stone, 6, 0f);
    }

    private void Add(DrawList list, Vector2 at, Vector2 size, Color color, int order, float rotation)
    {
        DrawItem item = SolidFill.Quad(DrawSpace.World, at, size, color, new Vector2(0.5f));
        item.Layer = SortingLayer;
        item.Order = order;
        item.Rotation = rotation;
        item.SortY = at.Y;
        list.Add(item);
    }
}
