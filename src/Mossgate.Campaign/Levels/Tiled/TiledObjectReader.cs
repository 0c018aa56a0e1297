/*
 * Reads one object element into a TiledObject, working in editor pixels with y down and converting
 * to world units last. Read takes the anchor, size and rotation, lets ShapeOf pick the shape, and
 * then finds the centre in the way that shape needs. Each local offset goes through Place, which
 * rotates it about the anchor, and then ToWorld, which flips y; the order matters because the
 * rotation is written for y down.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// Reads objects and converts them to world units. The editor anchors an object at its top-left (bottom-left for
/// tile objects), rotates it clockwise about that anchor in degrees, and gives polygon points relative to it.
/// </summary>
internal static class TiledObjectReader
{
    public static TiledObject Read(XElement element, string layer, float mapHeightPixels, TiledReadContext context)
    {
        var id = context.RequiredInt(element, "id", $"layer '{layer}': an object");
        var name = (string?)element.Attribute("name") ?? "";
        var where = $"layer '{layer}': object {id}{(name.Length > 0 ? $" '{name}'" : "")}";
        if (element.Attribute("template") is not null)
            throw context.Fail(where, "object templates are not supported; detach the object from its template", element);

        // An object's type may be stored under either attribute name; "type" wins when both are
        // present.
        var type = (string?)element.Attribute("type") ?? (string?)element.Attribute("class") ?? "";
        var anchor = new Vector2(context.OptionalFloat(element, "x", where), context.OptionalFloat(element, "y", where));
        var size = new Vector2(context.OptionalFloat(element, "width", where), context.OptionalFloat(element, "height", where));
        var degrees = context.OptionalFloat(element, "rotation", where);
        var gid = TileGid(element, where, context);
        // At 90 degrees sin is 1 and cos 0, so Place sends local (10, 0) to (0, 10), which is
        // below the anchor on screen: a clockwise quarter turn.
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // With y down, the usual rotation matrix turns clockwise on screen, as the editor does.
        Vector2 Place(Vector2 local) => anchor + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        Vector2 ToWorld(Vector2 pixels) => TiledUnits.ToWorld(pixels, mapHeightPixels);

        var shape = ShapeOf(element, gid);
        IReadOnlyList<Vector2> points = [];
        Vector2 centre, worldSize;
        if (shape is TiledObjectShape.Polygon or TiledObjectShape.Polyline)
        {
            var list = ReadPoints(element.Element(shape == TiledObjectShape.Polygon ? "polygon" : "polyline")!, where, context)
                .Select(p => ToWorld(Place(p)))
                .ToArray();
            // Bounds are taken after rotation, so the size is that of the upright box around the
            // turned shape. World points (0, 0), (4, 0) and (0, 2) give centre (2, 1) and size (4,
            // 2). ReadPoints returns at least one point, without which Aggregate would throw.
            var min = list.Aggregate(Vector2.Min);
            var max = list.Aggregate(Vector2.Max);
            (points, centre, worldSize) = (list, (min + max) * 0.5f, max - min);
        }
        else if (shape == TiledObjectShape.Point)
        {
            (centre, worldSize) = (ToWorld(anchor), Vector2.Zero);
        }
        else
        {
            // A tile object extends upwards from its bottom-left anchor, hence the negative y: at
            // 32 x 64 pixels its middle is (16, -32), while a rectangle's is (16, 32). The size
            // stored below stays unrotated.
            var middle = shape == TiledObjectShape.Tile ? new Vector2(size.X, -size.Y) * 0.5f : size * 0.5f;
            (centre, worldSize) = (ToWorld(Place(middle)), size / TiledUnits.PixelsPerUnit);
        }

        var properties = TiledPropertyReader.Read(element, where, context);
        // The angle changes sign because flipping y turns clockwise into counter-clockwise: 90
        // degrees in the editor becomes -π/2.
        return new TiledObject(id, name, type, shape, centre, worldSize, -degrees * MathF.PI / 180f, points,
            TiledReadContext.Visible(element), gid, properties);
    }

    /// <summary>A tile object's gid without its flip flags, which can push the raw number past int.</summary>
    static uint TileGid(XElement element, string where, TiledReadContext context)
    {
        var text = (string?)element.Attribute("gid");
        if (text is null)
            return 0;
        return uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var raw)
            ? TiledTileLayer.StripFlags(raw)
            : throw context.Fail(where, $"attribute 'gid' is not a tile gid: '{text}'", element);
    }

    static TiledObjectShape ShapeOf(XElement element, uint gid)
    {
        if (element.Element("polygon") is not null)
            return TiledObjectShape.Polygon;
        if (element.Element("polyline") is not null)
            return TiledObjectShape.Polyline;
        if (element.Element("point") is not null)
            return TiledObjectShape.Point;
        if (element.Element("ellipse") is not null)
            return TiledObjectShape.Ellipse;
        // Reached only without a shape child, so such a child outranks a gid. A bare object with
        // no gid is a rectangle.
        return gid != 0 ? TiledObjectShape.Tile : TiledObjectShape.Rectangle;
    }

    static List<Vector2> ReadPoints(XElement element, string where, TiledReadContext context)
    {
        var text = (string?)element.Attribute("points") ?? "";
        var points = new List<Vector2>();
        // Pairs are split by spaces, and repeated spaces are harmless: "0,0 32,0 32,16" gives
        // three points, still relative to the anchor.
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length != 2
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                throw context.Fail(where, $"bad point '{pair}'", element);
            points.Add(new Vector2(x, y));
        }
        if (points.Count == 0)
            throw context.Fail(where, "a polygon or polyline without points", element);
        return points;
    }
}
