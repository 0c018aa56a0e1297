namespace Mossgate.Bake.Terrain.Palettes;

/// <summary>The palettes of the later levels.</summary>
public static partial class TerrainPalettes
{
    /// <summary>A drowned vault: worn stone floor, water channels, mossy blue stone.</summary>
    public static TerrainPalette Vault => new(
        "vault",
        new GroundLook(GroundStyle.Flagstone, C(0x6d7d84), C(0x5a6971), C(0x808f97), C(0x93a2a8), C(0x3f6f5c), C(0xa7b6ba),
            [C(0x7fd6c8)], 0.8f, 0.15f),
        new PathLook(C(0x56656c), C(0x87939a), C(0x98a4a8), C(0x68757b), C(0xb4bfc1)),
        new WaterLook(C(0x143c52), C(0x286d85), C(0x5ea6b0), C(0xd8efec), C(0x9dd2dc), C(0x3b464c)),
        new PitLook([C(0x5d676e), C(0x4c555c), C(0x3d444b)], C(0x9aa6a9), C(0x0c1924), C(0x2f5a6c), C(0x24475a), C(0x183445), DepthStyle.Rocks),
        new WallLook(WallTopStyle.Stone, C(0x2c3941), C(0x1e2930), C(0x3a4952), C(0x55656f),
            WallFaceStyle.Brick, [C(0x5e6c77), C(0x6b7984), C(0x525f6a)], C(0x242c35), C(0x92a0ab), C(0x7c8a94),
            [C(0x3f7f6e), C(0x5aa28a)], 0.8f));

    /// <summary>A stone road over the lake: reeds and grass on the banks, wide water.</summary>
    public static TerrainPalette Causeway => new(
        "causeway",
        new GroundLook(GroundStyle.Grass, C(0x6b9a4c), C(0x5a8842), C(0x7cab58), C(0x8dba66), C(0x4a7a3a), C(0xa6cf77),
            [C(0xffffff), C(0xf6e9a8)], 1.2f, 0.4f),
        new PathLook(C(0x5a8842), C(0x9c9384), C(0xb2aa99), C(0x7e766a), C(0xcfc8b8)),
        new WaterLook(C(0x1f5a73), C(0x3a8aa0), C(0x7cc2c0), C(0xeef8f4), C(0xc2e6ee), C(0x5c5244)),
        new PitLook([C(0x716a62), C(0x5f5852), C(0x4b4542)], C(0x9cc775), C(0x1a3346), C(0x6a9fae), C(0x467688), C(0x305c70), DepthStyle.Rocks),
        new WallLook(WallTopStyle.Hedge, C(0x2a5a3a), C(0x1c4029), C(0x3a7444), C(0x66a055),
            WallFaceStyle.Brick, [C(0x8a8476), C(0x7b756a), C(0x979083)], C(0x3b3833), C(0xbbb3a3), C(0xa59e8f),
            [C(0x4a7a3a), C(0x7cab58)], 0.9f));

    /// <summary>Under the chapel: cold flagstones, dark brick, cobwebbed stone.</summary>
    public static TerrainPalette Crypt => new(
        "crypt",
        new GroundLook(GroundStyle.Flagstone, C(0x57535e), C(0x48444f), C(0x66626c), C(0x75717a), C(0x3a4a44), C(0x8a8690),
            [C(0xbfa7e8)], 0.7f, 0.12f),
        new PathLook(C(0x45414b), C(0x6e6a73), C(0x7d7981), C(0x56525b), C(0x98949b)),
        new WaterLook(C(0x1c2a3c), C(0x2d4760), C(0x4d6a80), C(0xb9c9d6), C(0x7d94aa), C(0x34303a)),
        new PitLook([C(0x55505a), C(0x46414c), C(0x37333d)], C(0x7d7981), C(0x0a0a12), C(0x2a2840), C(0x24223a), C(0x17162a), DepthStyle.Crystals),
        new WallLook(WallTopStyle.Stone, C(0x26232b), C(0x18161c), C(0x34303a), C(0x4d4854),
            WallFaceStyle.Brick, [C(0x5a5560), C(0x4e4955), C(0x66606b)], C(0x221f27), C(0x8b8592), C(0x76707c),
            [C(0x6e6a73), C(0x4a5a4e)], 0.6f));

    /// <summary>Before the great gate: trimmed lawns, warm castle stone.</summary>
    public static TerrainPalette Gate => new(
        "gate",
        new GroundLook(GroundStyle.Grass, C(0x58964f), C(0x488445), C(0x66a65a), C(0x74b363), C(0x347a48), C(0x8cc96a),
            [C(0xf6e9a8), C(0xffffff), C(0xe26b5a)], 0.9f, 0.8f),
        new PathLook(C(0x488445), C(0xa99a86), C(0xc0b29c), C(0x8c7e6c), C(0xd8cdb9)),
        new WaterLook(C(0x245a7c), C(0x3a8aa8), C(0x78c4c6), C(0xeaf7f2), C(0xb9e4ee), C(0x5a4a3a)),
        new PitLook([C(0x7a6c60), C(0x675a50), C(0x554a44)], C(0x8cc96a), C(0x1c3348), C(0x5f93a3), C(0x3f6c80), C(0x2c5268), DepthStyle.Pines),
        new WallLook(WallTopStyle.Stone, C(0x4a4540), C(0x35312d), C(0x5c5650), C(0x7a736a),
            WallFaceStyle.Brick, [C(0x9a8c7a), C(0x8a7d6d), C(0xa89a87)], C(0x3e3630), C(0xcfc2ae), C(0xb5a893),
            [C(0x3f7f4e), C(0x5aa257)], 0.5f));

    /// <summary>The fen: dark olive grass, murky pools, hedges of reeds and willow.</summary>
    public static TerrainPalette Marsh => new(
        "marsh",
        new GroundLook(GroundStyle.Grass, C(0x56704a), C(0x47603e), C(0x637f52), C(0x728d5c), C(0x354d31), C(0x8aa468),
            [C(0xe9e2a6), C(0xb9a6d8)], 1.3f, 0.3f),
        new PathLook(C(0x47603e), C(0x6e6046), C(0x806f52), C(0x574b38), C(0x9a8a6a)),
        new WaterLook(C(0x263f38), C(0x3b5c4c), C(0x5f7f62), C(0xcad8b8), C(0x8fae9a), C(0x4a3e2e)),
        new PitLook([C(0x5a5044), C(0x4a4238), C(0x3b342e)], C(0x8aa468), C(0x121e1c), C(0x3f5a50), C(0x30483f), C(0x21352f), DepthStyle.Roots),
        new WallLook(WallTopStyle.Canopy, C(0x23402e), C(0x172c20), C(0x34583a), C(0x5f8049),
            WallFaceStyle.Rock, [C(0x5f574a), C(0x544c41), C(0x6b6253)], C(0x2e2a24), C(0x8f8570), C(0x637f52),
            [C(0x47603e), C(0x637f52)], 1.4f));

    /// <summary>On the walls: pale stone walkways, battlements, the drop to the valley.</summary>
    public static TerrainPalette Ramparts => new(
        "ramparts",
        new GroundLook(GroundStyle.Flagstone, C(0x9a9184), C(0x878074), C(0xaaa294), C(0xbab2a4), C(0x6f7d58), C(0xcbc4b6),
            [C(0xf6e9a8)], 0.7f, 0.1f),
        new PathLook(C(0x7e776b), C(0xa9a092), C(0xb8b0a2), C(0x8a8275), C(0xd0c9bc)),
        new WaterLook(C(0x245a7c), C(0x3a8aa8), C(0x78c4c6), C(0xeaf7f2), C(0xb9e4ee), C(0x6b6256)),
        new PitLook([C(0x8e857a), C(0x7a7268), C(0x655e56)], C(0xcbc4b6), C(0x3a5a78), C(0xbcd6e4), C(0x8fb0c4), C(0x6f93aa), DepthStyle.Pines),
        new WallLook(WallTopStyle.Stone, C(0x6f685e), C(0x58524a), C(0x827a6e), C(0x9d9588),
            WallFaceStyle.Brick, [C(0xa39a8c), C(0x948b7e), C(0xb0a799)], C(0x4d4740), C(0xd6cfc2), C(0xbdb5a7),
            [C(0x6f7d58), C(0x8a9a6a)], 0.35f));

    /// <summary>The peak: snow, ice and crystal, the sky far below.</summary>
    public static TerrainPalette Summit => new(
        "summit",
        new GroundLook(GroundStyle.Snow, C(0xdde8ee), C(0xc6d5df), C(0xeaf2f6), C(0xf7fbfd), C(0x9fb6c6), C(0xffffff),
            [C(0x8ff0ff), C(0xc7a6ff)], 0.8f, 0.2f),
        new PathLook(C(0xbfcfda), C(0xa7b5bf), C(0xb9c6cf), C(0x8796a2), C(0xd6e0e6)),
        new WaterLook(C(0x5f93b8), C(0x8fc0dc), C(0xc6e6f2), C(0xffffff), C(0xeaf8fc), C(0x8a9aa8)),
        new PitLook([C(0x7d8a9a), C(0x6a7686), C(0x566272)], C(0xf4f9fb), C(0x3a5f8a), C(0xd0e6f2), C(0x9fc3dc), C(0x7aa4c4), DepthStyle.Crystals),
        new WallLook(WallTopStyle.Rock, C(0xe6eef3), C(0xbccbd6), C(0xf3f7fa), C(0xffffff),
            WallFaceStyle.Rock, [C(0x7d8a9a), C(0x6e7b8c), C(0x8b98a8)], C(0x3e4858), C(0xb5c3d2), C(0xf3f8fb),
            [C(0xd6f4ff), C(0xffffff)], 0.8f)
        { Hanging = HangingStyle.Icicles });
}
