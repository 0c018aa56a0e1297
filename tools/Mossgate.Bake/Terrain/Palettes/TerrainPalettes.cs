using SkiaSharp;

namespace Mossgate.Bake.Terrain.Palettes;

/// <summary>The palettes a map can name, by its <c>palette</c> property.</summary>
public static partial class TerrainPalettes
{
    /// <summary>The map property that names the palette.</summary>
    public const string Property = "palette";

    /// <summary>The palette of a map that names none.</summary>
    public const string Default = "woods";

    private static readonly Dictionary<string, TerrainPalette> ByName = new[]
    {
        Woods, Cellar, Cliffs, Vault, Causeway, Crypt, Gate, Marsh, Ramparts, Summit,
    }.ToDictionary(p => p.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys;

    public static TerrainPalette? Find(string name) => ByName.GetValueOrDefault(name);

    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The first level's look: bright grass, a sandy path, a mossy brick wall under a forest.</summary>
    public static TerrainPalette Woods => new(
        "woods",
        new GroundLook(GroundStyle.Grass, C(0x4f8f52), C(0x3f7f4e), C(0x5aa257), C(0x66ab58), C(0x2f7650), C(0x7fbf62),
            [C(0xf6e9a8), C(0xffffff), C(0xf6e9a8), C(0xf3a6c0)], 1f, 1f),
        new PathLook(C(0x3f7f4e), C(0xb39464), C(0xc9ab76), C(0xa08258), C(0xdcc38f)),
        new WaterLook(C(0x245a7c), C(0x3a8aa8), C(0x78c4c6), C(0xeaf7f2), C(0xb9e4ee), C(0x5a4a3a)),
        new PitLook([C(0x6b5850), C(0x5a4a48), C(0x4a3d42)], C(0x8fcb68), C(0x1c3348), C(0x5f93a3), C(0x3f6c80), C(0x2c5268), DepthStyle.Pines),
        new WallLook(WallTopStyle.Canopy, C(0x1f5546), C(0x163c35), C(0x2f7650), C(0x5aa257),
            WallFaceStyle.Brick, [C(0x59667f), C(0x66748a), C(0x717f94)], C(0x2a2f42), C(0x93a1b0), C(0x93a1b0),
            [C(0x3f7f4e), C(0x5aa257)], 1f));

    /// <summary>Indoors under the roots: dark earthen floor, stone walls wrapped in roots.</summary>
    public static TerrainPalette Cellar => new(
        "cellar",
        new GroundLook(GroundStyle.Earth, C(0x5d4838), C(0x4c3a2e), C(0x6b5442), C(0x7a624c), C(0x3a2b22), C(0x8e7459),
            [C(0x9fe3d2), C(0xd9c27e)], 1f, 0.35f),
        new PathLook(C(0x45342a), C(0x7f6851), C(0x957b5e), C(0x5e4a3a), C(0xaa8f6e)),
        new WaterLook(C(0x1b313c), C(0x2c5360), C(0x4c7878), C(0xa9c9c0), C(0x6d98a0), C(0x3a2b22)),
        new PitLook([C(0x5c5048), C(0x4b4140), C(0x3b3234)], C(0x8c7459), C(0x0d1118), C(0x2a3846), C(0x223040), C(0x161e2a), DepthStyle.Roots),
        new WallLook(WallTopStyle.Stone, C(0x2e2b2f), C(0x1d1b20), C(0x3d393f), C(0x58525c),
            WallFaceStyle.Brick, [C(0x6e6761), C(0x5f5954), C(0x7a736b)], C(0x2a2624), C(0x9d958c), C(0x8a827a),
            [C(0x5a3d28), C(0x7b5637)], 1.3f)
        { Hanging = HangingStyle.Roots });

    /// <summary>High and windy: pale grass, broken rock walls and wide chasms with the sky below.</summary>
    public static TerrainPalette Cliffs => new(
        "cliffs",
        new GroundLook(GroundStyle.Grass, C(0x8cb567), C(0x77a35a), C(0xa2c777), C(0xb6d68a), C(0x5f8d4c), C(0xd3e8a6),
            [C(0xffffff), C(0xe6d6f4), C(0xf6e9a8)], 1.1f, 0.6f),
        new PathLook(C(0x77a35a), C(0xb5a387), C(0xcbbc9e), C(0x978871), C(0xe3d8c0)),
        new WaterLook(C(0x2f6f95), C(0x4f9dbd), C(0x94d3da), C(0xf2fbfa), C(0xd2eef6), C(0x756659)),
        new PitLook([C(0x8c7e72), C(0x76695f), C(0x60554f)], C(0xc8e39c), C(0x2a4560), C(0xa9cbd8), C(0x7da1b4), C(0x5b8299), DepthStyle.Rocks),
        new WallLook(WallTopStyle.Rock, C(0x7b6f66), C(0x5d534e), C(0x928476), C(0xb4a695),
            WallFaceStyle.Rock, [C(0x8a7c70), C(0x7a6d63), C(0x998a7c)], C(0x4a403c), C(0xc2b4a4), C(0x9cc273),
            [C(0x77a35a), C(0xa2c777)], 0.55f));
}
