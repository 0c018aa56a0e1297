/*
 * Turns map XML into a TiledMap, throwing through a shared TiledReadContext at the first problem
 * found. Read settles the format and size first, then reads the tilesets, since every gid in a
 * tile layer is looked up in them. Layers follow in document order with groups opened up, each
 * going to the tile or the object list. Checks that need all the objects, such as unique ids and
 * references between them, wait until every layer is read.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Mossgate.Campaign.Levels;

/// <summary>Reads the &lt;map&gt; element: its checks, tilesets, layers (groups flattened) and objects.</summary>
internal static class TiledMapReader
{
    public static TiledMap Read(string text, string path)
    {
        var context = new TiledReadContext(path);
        var root = context.ParseXml(text).Root!;
        if (root.Name != "map")
            throw context.Fail("map", $"the root element is <{root.Name}>, not <map>", root);
        CheckMapFormat(root, context);
        var width = context.RequiredInt(root, "width", "map");
        var height = context.RequiredInt(root, "height", "map");
        if (width <= 0 || height <= 0)
            throw context.Fail("map", $"size {width} x {height} is empty", root);

        var properties = TiledPropertyReader.Read(root, "map", context);
        var tilesets = root.Elements("tileset").Select(t => TiledTilesetReader.Read(t, context)).ToList();
        var tileLayers = new List<TiledTileLayer>();
        var objectLayers = new List<TiledObjectLayer>();
        // Object positions count pixels down from the top edge, so their reader needs the map's
        // full height to turn them into y-up world units.
        var mapHeightPixels = height * (float)TiledUnits.TilePixels;
        foreach (var element in LayersOf(root, context))
        {
            var name = (string?)element.Attribute("name") ?? "";
            if (element.Name == "layer")
                tileLayers.Add(ReadTileLayer(element, name, tilesets, context));
            else
                objectLayers.Add(ReadObjectLayer(element, name, mapHeightPixels, context));
        }

        // Ids must be unique over the whole map, not just within one layer. A duplicate has to be
        // caught here, because the TiledMap constructor keys a dictionary by id and would throw an
        // ArgumentException that doesn't name the map.
        var ids = new HashSet<int>();
        foreach (var obj in objectLayers.SelectMany(l => l.Objects))
        {
            if (!ids.Add(obj.Id))
                throw context.Fail($"object {obj.Id} '{obj.Name}'", "another object has the same id");
            if (obj.Gid != 0 && !tilesets.Any(t => t.Contains(obj.Gid)))
                throw context.Fail($"object {obj.Id} '{obj.Name}'", $"unknown tile gid {obj.Gid}");
        }
        // Runs only once the id set is complete, so that an object may refer to one in a later
        // layer.
        context.CheckObjectReferences(ids);
        return new TiledMap(path, width, height, properties, tilesets, tileLayers, objectLayers);
    }

    static void CheckMapFormat(XElement root, TiledReadContext context)
    {
        var orientation = (string?)root.Attribute("orientation");
        if (orientation != "orthogonal")
            throw context.Fail("map", $"orientation '{orientation}' is not orthogonal", root);
        if ((string?)root.Attribute("infinite") == "1")
            throw context.Fail("map", "infinite maps are not supported; give the map a fixed size", root);
        var tileWidth = context.RequiredInt(root, "tilewidth", "map");
        var tileHeight = context.RequiredInt(root, "tileheight", "map");
        if (tileWidth != TiledUnits.TilePixels || tileHeight != TiledUnits.TilePixels)
            throw context.Fail("map", $"tiles are {tileWidth} x {tileHeight}, not {TiledUnits.TilePixels} x {TiledUnits.TilePixels}", root);
    }

    /// <summary>Tile and object layers in drawing order, looking inside groups.</summary>
    static IEnumerable<XElement> LayersOf(XElement parent, TiledReadContext context)
    {
        // As an iterator this runs while Read consumes it, so a bad offset is reported only after
        // the layers before it have been read.
        foreach (var element in parent.Elements())
        {
            // Other children, such as tilesets and properties, are passed over without an error.
            if (element.Name != "layer" && element.Name != "objectgroup" && element.Name != "group")
                continue;
            var name = (string?)element.Attribute("name") ?? "";
            if (context.OptionalFloat(element, "offsetx", $"layer '{name}'") != 0f
                || context.OptionalFloat(element, "offsety", $"layer '{name}'") != 0f)
                throw context.Fail($"layer '{name}'", "layer offsets are not supported; move the content instead", element);
            // The offset check above comes before this test so that a group is held to it too; its
            // offset would otherwise be lost when its layers are lifted out.
            if (element.Name != "group")
            {
                yield return element;
                continue;
            }
            foreach (var inner in LayersOf(element, context))
                yield return inner;
        }
    }

    static TiledTileLayer ReadTileLayer(XElement element, string name, List<TiledTileset> tilesets, TiledReadContext context)
    {
        var where = $"layer '{name}'";
        var width = context.RequiredInt(element, "width", where);
        var height = context.RequiredInt(element, "height", where);
        var data = element.Element("data") ?? throw context.Fail(where, "no <data>", element);
        var encoding = (string?)data.Attribute("encoding");
        if (encoding != "csv" || data.Attribute("compression") is not null)
            throw context.Fail(where, $"data encoding '{encoding}' is not supported; save the layer as CSV", data);

        // Trimming removes the line breaks the editor puts between rows, which would otherwise
        // fail the strict number parse below.
        var values = data.Value.Split(',', StringSplitOptions.TrimEntries);
        // Splitting blank text still gives one empty entry, so it is turned into no values for the
        // count to be right.
        if (values.Length == 1 && values[0].Length == 0)
            values = [];
        if (values.Length != width * height)
            throw context.Fail(where, $"{values.Length} CSV values, expected {width} x {height} = {width * height}", data);
        var cells = new uint[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // NumberStyles.None accepts digits only, so a sign or an empty entry from a trailing
            // comma is an error. Values run row by row from the top: in a layer 5 wide, index 7 is
            // column 2, row 1.
            if (!uint.TryParse(values[i], NumberStyles.None, CultureInfo.InvariantCulture, out var raw))
                throw context.Fail(where, $"value '{values[i]}' at column {i % width}, row {i / width} is not a tile gid", data);
            // Flip flags are removed only for the tileset lookup; the cell stores the raw value,
            // so whoever reads it has to strip them.
            var gid = TiledTileLayer.StripFlags(raw);
            if (gid != 0 && !tilesets.Any(t => t.Contains(gid)))
                throw context.Fail(where, $"unknown tile gid {gid} at column {i % width}, row {i / width}", data);
            cells[i] = raw;
        }
        return new TiledTileLayer(name, width, height, cells, TiledPropertyReader.Read(element, where, context), TiledReadContext.Visible(element));
    }

    static TiledObjectLayer ReadObjectLayer(XElement element, string name, float mapHeightPixels, TiledReadContext context)
    {
        var objects = element.Elements("object")
            .Select(o => TiledObjectReader.Read(o, name, mapHeightPixels, context))
            .ToList();
        return new TiledObjectLayer(name, objects, TiledPropertyReader.Read(element, $"layer '{name}'", context), TiledReadContext.Visible(element));
    }
}
