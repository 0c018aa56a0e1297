/*
 * Checks that TiledMap turns map files, measured in pixels with y down, into world units with y
 * up, at 64 pixels to the unit. Good maps are checked for object shapes, positions, rotation and
 * typed properties. Broken ones are made by replacing one piece of text in a small valid map, and
 * loading them must throw a TiledFormatException whose message leads to the fault. MapFiles.Write
 * puts the altered maps on disk first, because loading starts from a path and resolves tilesets
 * and file properties against it.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;

namespace Mossgate.Tests.Levels;

public class TiledMapTests
{
    [Fact]
    public void The_playground_reads_into_world_units_with_y_up()
    {
        var map = TiledMap.Load(MapFiles.Playground);
        var objects = map.FindObjectLayer("Objects")!.Objects;

        Assert.Equal(new Vector2(30, 20), map.WorldSize);
        Assert.Equal("Playground", map.Properties.GetString("title"));

        // The gate is a 64 x 128 px rectangle whose top-left sits at (1472, 480) px on a 1280 px tall map.
        var door = objects.Single(o => o.Type == "Door");
        Assert.Equal(TiledObjectShape.Rectangle, door.Shape);
        // Left edge 1472 / 64 = 23 plus half the width gives 23.5; top edge (1280 - 480) / 64 =
        // 12.5 less half the height gives 11.5.
        Assert.Equal(new Vector2(23.5f, 11.5f), door.Centre);
        Assert.Equal(new Vector2(1f, 2f), door.Size);
        Assert.True(door.Properties.GetBool("open"));

        var start = objects.Single(o => o.Type == "HeroStart");
        Assert.Equal(TiledObjectShape.Point, start.Shape);
        Assert.Equal(new Vector2(112f / 64, (1280f - 738) / 64), start.Centre);

        Assert.StartsWith("Mossgate lies east", objects.Single(o => o.Type == "Sign").Properties.GetString("text"));
        var lever = objects.Single(o => o.Type == "Lever");
        // The property stores only an id. Looking it up must give the very instance listed in the
        // layer, not an equal copy.
        Assert.Same(door, map.FindObject(lever.Properties.GetObjectId("door")));
    }

    [Fact]
    public void Property_types_shapes_and_rotation_convert_as_the_editor_draws_them()
    {
        // The map is 20 tiles of 32 pixels, so 640 pixels or 10 units tall; the expected y values
        // below are (640 - pixel y) / 64.
        var path = MapFiles.Write(("shapes.tmx", """
            <?xml version="1.0" encoding="UTF-8"?>
            <map version="1.10" tiledversion="1.10.2" orientation="orthogonal" renderorder="right-down" width="20" height="20" tilewidth="32" tileheight="32" infinite="0" nextlayerid="2" nextobjectid="5">
             <tileset firstgid="1" name="props" tilewidth="32" tileheight="32" tilecount="1" columns="1"/>
             <objectgroup id="1" name="Shapes">
              <object id="1" name="beam" class="Beam" x="320" y="320" width="64" height="32" rotation="90">
               <properties>
                <property name="label" value="a"/>
                <property name="count" type="int" value="-4"/>
                <property name="speed" type="float" value="2.5"/>
                <property name="lit" type="bool" value="false"/>
                <property name="tint" type="color" value="#80ff0000"/>
                <property name="sound" type="file" value="../sounds/hum.txt"/>
                <property name="partner" type="object" value="2"/>
                <property name="nobody" type="object" value="0"/>
                <property name="note">two
            lines</property>
               </properties>
              </object>
              <object id="2" name="fence" x="64" y="64" visible="0">
               <polygon points="0,0 64,0 64,64"/>
              </object>
              <object id="3" x="0" y="0" width="64" height="64"><ellipse/></object>
              <object id="4" gid="2147483649" x="64" y="128" width="32" height="32"/>
             </objectgroup>
            </map>
            """));
        var map = TiledMap.Load(path);
        var beam = map.FindObject(1)!;
        var p = beam.Properties;

        Assert.Equal("Beam", beam.Type);
        // Turned a quarter clockwise about its top-left corner, its middle is 16 px left of and 32 px below it.
        Assert.Equal(new Vector2(304f / 64, (640f - 352) / 64), beam.Centre);
        // The editor's 90 degrees turn clockwise; with y up, clockwise is negative, hence -pi / 2.
        Assert.Equal(-MathF.PI / 2, beam.Rotation, 5);
        Assert.Equal(("a", -4, 2.5f, false), (p.GetString("label"), p.GetInt("count"), p.GetFloat("speed"), p.GetBool("lit")));
        // The file writes alpha first, #AARRGGBB, while TiledColor takes it last: 0x80 becomes the
        // closing 128.
        Assert.Equal(new TiledColor(255, 0, 0, 128), p.GetColor("tint"));
        // File properties are relative to the folder of the map, not to the working directory.
        Assert.Equal(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, "../sounds/hum.txt")), map.ResolvePath(p.GetFile("sound")));
        // Id 0 means no object, so it loads without a target, whereas an id that names a missing
        // object is refused (see BrokenMaps).
        Assert.Equal((2, 0), (p.GetObjectId("partner"), p.GetObjectId("nobody")));
        // A value of several lines is stored as the element's text instead of in a value
        // attribute, and both forms must be read.
        Assert.Equal("two\nlines", p.GetString("note"));
        Assert.Equal(7f, p.GetFloat("absent", 7f));
        // The fallback is for absent properties only; reading a present one as the wrong type
        // throws.
        Assert.Throws<InvalidOperationException>(() => p.GetInt("label"));

        var fence = map.FindObject(2)!;
        Assert.False(fence.Visible);
        // Points are offsets from the object's position: (64, 64) + (64, 64) = (128, 128) pixels,
        // which is (2, 8) in units.
        Assert.Equal([new(1, 9), new(2, 9), new(2, 8)], fence.Points);
        // A polygon has no width or height in the file, so centre and size come from the box round
        // its points: x 1 to 2, y 8 to 9.
        Assert.Equal((new Vector2(1.5f, 8.5f), Vector2.One), (fence.Centre, fence.Size));
        Assert.Equal((TiledObjectShape.Ellipse, new Vector2(0.5f, 9.5f)), (map.FindObject(3)!.Shape, map.FindObject(3)!.Centre));
        // A tile object hangs up from its bottom-left corner; the top bit of its gid only mirrors it.
        Assert.Equal((TiledObjectShape.Tile, 1u, new Vector2(1.25f, 8.25f)), (map.FindObject(4)!.Shape, map.FindObject(4)!.Gid, map.FindObject(4)!.Centre));
    }

    /// <summary>
    /// Each row holds a fault name, the text to find in the small map, its replacement, and the
    /// fragments the error must contain. Columns and rows in messages count from zero: in
    /// "1,2,9,1," the 9 is at column 2.
    /// </summary>
    public static TheoryData<string, string, string, string[]> BrokenMaps => new()
    {
        { "not XML", "</map>", "", ["not valid XML"] },
        { "short CSV", "1,1,1,1\n</data>", "1,1,1\n</data>", ["layer 'Ground'", "11 CSV values, expected 4 x 3 = 12"] },
        { "unknown gid", "1,2,2,1,", "1,2,9,1,", ["layer 'Ground'", "unknown tile gid 9 at column 2, row 1"] },
        { "not a gid", "1,2,2,1,", "1,x,2,1,", ["layer 'Ground'", "'x'"] },
        { "base64", "encoding=\"csv\"", "encoding=\"base64\"", ["layer 'Ground'", "base64"] },
        { "unknown property type", "type=\"int\" value=\"3\"", "type=\"vector\" value=\"3\"", ["object 1 'crate'", "property 'weight'", "unknown type 'vector'"] },
        { "bad int", "type=\"int\" value=\"3\"", "type=\"int\" value=\"three\"", ["object 1 'crate'", "property 'weight'"] },
        { "missing object", "type=\"object\" value=\"1\"", "type=\"object\" value=\"99\"", ["object 2 'switch'", "property 'target'", "object 99"] },
        { "unknown object gid", "<point/>", "<point/></object><object id=\"3\" gid=\"7\" x=\"0\" y=\"32\" width=\"32\" height=\"32\">", ["object 3", "unknown tile gid 7"] },
        { "duplicate id", "object id=\"2\"", "object id=\"1\"", ["object 1", "same id"] },
        { "infinite", "infinite=\"0\"", "infinite=\"1\"", ["map", "infinite"] },
        { "hexagonal", "orientation=\"orthogonal\"", "orientation=\"hexagonal\"", ["map", "orientation 'hexagonal'"] },
        { "tile size", "tilewidth=\"32\" tileheight=\"32\" infinite", "tilewidth=\"16\" tileheight=\"16\" infinite", ["map", "16 x 16"] },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_map_is_refused_naming_the_file_and_the_element(string fault, string find, string replace, string[] expected)
    {
        var text = fault == "not XML" ? MapFiles.Small.Replace(find, "") : MapFiles.Small.Replace(find, replace);
        // If the small map changes and the text to find is gone, the replacement does nothing.
        // This fails first and so points at the table row, not at the loader.
        Assert.NotEqual(MapFiles.Small, text);
        var path = MapFiles.Write(("broken.tmx", text));

        var error = Assert.Throws<TiledFormatException>(() => TiledMap.Load(path));

        Assert.Contains("broken.tmx", error.Message);
        foreach (var fragment in expected)
            Assert.Contains(fragment, error.Message);
    }

    [Fact]
    public void External_tilesets_are_read_and_a_missing_one_is_named()
    {
        var tileset = File.ReadAllText(MapFiles.Content("levels", "terrain.tsx"));
        // Cuts from the start of the inline tileset to the end of its closing tag, which is 10
        // characters long, and puts a reference in its place. The first gid stays in the map, so
        // the gids in its layers keep their meaning.
        var map = MapFiles.Small.Replace(MapFiles.Small[MapFiles.Small.IndexOf(" <tileset")..(MapFiles.Small.IndexOf("</tileset>") + 10)],
            " <tileset firstgid=\"1\" source=\"terrain.tsx\"/>");
        var path = MapFiles.Write(("outside.tmx", map), ("terrain.tsx", tileset));

        var read = TiledMap.Load(path);
        Assert.Equal("wall", read.TilePropertiesOf(3).GetString("kind"));
        Assert.Equal("terrain.tsx", read.Tilesets[0].Source);

        // The same map is loaded again with its tileset gone, so the second load must go back to
        // the disk and report both the map and the file it lacks.
        File.Delete(Path.Combine(Path.GetDirectoryName(path)!, "terrain.tsx"));
        var error = Assert.Throws<TiledFormatException>(() => TiledMap.Load(path));
        Assert.Contains("outside.tmx", error.Message);
        Assert.Contains("tileset 'terrain.tsx'", error.Message);
    }
}
