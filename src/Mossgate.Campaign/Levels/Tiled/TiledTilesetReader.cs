/*
 * Builds a TiledTileset from a map's tileset element, whose body is either inline or in the file
 * named by its source attribute. Read resolves which, and ReadBody handles both forms alike. The
 * first gid always comes from the map's reference, the name, tile count and tiles from the body.
 */
using System.Xml.Linq;

namespace Mossgate.Campaign.Levels;

/// <summary>Reads the tilesets of a map, written inside it or in .tsx files beside it.</summary>
internal static class TiledTilesetReader
{
    public static TiledTileset Read(XElement reference, TiledReadContext map)
    {
        var firstGid = map.RequiredInt(reference, "firstgid", "tileset");
        var source = (string?)reference.Attribute("source");
        if (source is null)
            return ReadBody(reference, firstGid, null, map);

        // The source is relative to the map's folder, not to the working directory.
        var path = Path.Combine(Path.GetDirectoryName(map.Path) ?? ".", source);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw map.Fail($"tileset '{source}'", $"cannot be read: {e.Message}", reference);
        }
        // A context of its own makes errors in the body name the tileset file and its lines, not
        // the map's.
        var context = new TiledReadContext(path);
        var root = context.ParseXml(text).Root!;
        if (root.Name != "tileset")
            throw context.Fail("tileset", $"the root element is <{root.Name}>, not <tileset>", root);
        return ReadBody(root, firstGid, source, context);
    }

    static TiledTileset ReadBody(XElement element, int firstGid, string? source, TiledReadContext context)
    {
        var name = (string?)element.Attribute("name") ?? "";
        var where = $"tileset '{name}'";
        var count = context.RequiredInt(element, "tilecount", where);
        var tiles = new Dictionary<int, TiledProperties>();
        foreach (var tile in element.Elements("tile"))
        {
            var id = context.RequiredInt(tile, "id", where);
            // Ids are local and 0-based: with 4 tiles, 0 to 3 pass and 4 fails.
            if (id < 0 || id >= count)
                throw context.Fail(where, $"tile {id} is outside its {count} tiles", tile);
            tiles[id] = TiledPropertyReader.Read(tile, $"{where} tile {id}", context);
        }
        return new TiledTileset(name, firstGid, count, source, tiles);
    }
}
