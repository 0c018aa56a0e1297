using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Turns boxes in a canvas's layout units (y up) into draw items: screen items in layout units with y down,
/// or world items at a world canvas's place.
/// </summary>
internal sealed class UiQuadWriter
{
    private DrawList list = null!;
    private bool world;
    private Vector2 origin;
    private float unitsPerPixel = 1f;
    private int layer;
    private int order;

    public void BeginScreen(DrawList target, Canvas canvas)
    {
        list = target;
        world = false;
        layer = canvas.SortingLayer;
        order = canvas.SortingOrder;
    }

    public void BeginWorld(DrawList target, Canvas canvas)
    {
        list = target;
        world = true;
        origin = canvas.WorldOrigin;
        unitsPerPixel = canvas.WorldUnitsPerPixel;
        layer = canvas.SortingLayer;
        order = canvas.SortingOrder;
    }

    /// <summary>Adds one quad covering <paramref name="min"/>..min+size with part of a page.</summary>
    public void Quad(Vector2 min, Vector2 size, int page, int sx, int sy, int sw, int sh, Color color)
    {
        if (color.A <= 0f || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var item = new DrawItem
        {
            Page = page,
            SourceX = sx,
            SourceY = sy,
            SourceWidth = sw,
            SourceHeight = sh,
            Pivot = Vector2.Zero,
            Color = color,
            Layer = layer,
            Order = order,
        };
        if (world)
        {
            item.Space = DrawSpace.World;
            item.Position = origin + (new Vector2(min.X, min.Y + size.Y) * unitsPerPixel);
            item.Size = size * unitsPerPixel;

            // One height for the whole canvas keeps its quads together and in order.
            item.SortY = origin.Y;
        }
        else
        {
            item.Space = DrawSpace.Screen;
            item.Position = new Vector2(min.X, UiSystem.LayoutHeight - (min.Y + size.Y));
            item.Size = size;
        }

        list.Add(item);
    }
}
