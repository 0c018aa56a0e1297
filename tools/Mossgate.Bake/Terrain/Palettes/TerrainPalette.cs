using SkiaSharp;

namespace Mossgate.Bake.Terrain.Palettes;

/// <summary>
/// How one kind of level is painted: the colours and textures of each terrain kind. Palettes share the
/// painters and differ in these values; a map picks one with its <c>palette</c> property.
/// </summary>
public sealed record TerrainPalette(string Name, GroundLook Ground, PathLook Path, WaterLook Water, PitLook Pit, WallLook Wall)
{
    /// <summary>The dark ink of every outline.</summary>
    public SKColor Ink { get; init; } = new(0x1a, 0x1f, 0x2e);

    /// <summary>Contact shadows and ambient darkening.</summary>
    public SKColor Shadow { get; init; } = new(0x0c, 0x1a, 0x1e);
}

/// <summary>What open ground is covered with.</summary>
public enum GroundStyle
{
    /// <summary>Grass blotches, blade tufts and flowers.</summary>
    Grass,

    /// <summary>Packed earth: cracks, small stones and roots.</summary>
    Earth,

    /// <summary>Worn, uneven flagstones with moss in the joints.</summary>
    Flagstone,

    /// <summary>Drifted snow with wind streaks and ice crystals.</summary>
    Snow,
}

/// <summary>Open ground: a base with light and dark patches, and its small details.</summary>
public sealed record GroundLook(
    GroundStyle Style,
    SKColor Base,
    SKColor Dark,
    SKColor Light,
    SKColor Bright,
    SKColor DetailDark,
    SKColor DetailLight,
    SKColor[] Flowers,
    float DetailDensity,
    float FlowerDensity);

/// <summary>A trodden path: a darker rim in the ground around it, a worn edge and a lighter middle.</summary>
public sealed record PathLook(SKColor Rim, SKColor Edge, SKColor Middle, SKColor PebbleDark, SKColor PebbleLight);

/// <summary>Water: deep to shallow, the shore band, foam, sky glints and the far bank's earth.</summary>
public sealed record WaterLook(SKColor Deep, SKColor Shallow, SKColor Shore, SKColor Foam, SKColor Sky, SKColor Bank);

/// <summary>What rises out of a chasm's mist far below.</summary>
public enum DepthStyle
{
    Pines,
    Rocks,
    Crystals,
    Roots,
}

/// <summary>A chasm: rock tones of its rim and cliff, the lip's highlight, its depth and what stands in the mist.</summary>
public sealed record PitLook(
    SKColor[] Rock,
    SKColor Lip,
    SKColor Top,
    SKColor Bottom,
    SKColor FarSpires,
    SKColor NearSpires,
    DepthStyle Depth);

/// <summary>How the top of a wall region reads from above.</summary>
public enum WallTopStyle
{
    /// <summary>Tree crowns, clustered.</summary>
    Canopy,

    /// <summary>Dark cobbled stone.</summary>
    Stone,

    /// <summary>Clipped hedge: small leaf clumps, even.</summary>
    Hedge,

    /// <summary>Broken rock tops.</summary>
    Rock,
}

/// <summary>What the south face of a wall is built of.</summary>
public enum WallFaceStyle
{
    Brick,
    Rock,
}

/// <summary>A wall: its top, its south face (blocks, mortar, coping), and what hangs over the face.</summary>
public sealed record WallLook(
    WallTopStyle Top,
    SKColor TopBase,
    SKColor TopDark,
    SKColor TopMid,
    SKColor TopLight,
    WallFaceStyle Face,
    SKColor[] Blocks,
    SKColor Mortar,
    SKColor BlockLight,
    SKColor Coping,
    SKColor[] Hangings,
    float HangingDensity)
{
    /// <summary>What hangs over the face's top edge.</summary>
    public HangingStyle Hanging { get; init; } = HangingStyle.Moss;
}

/// <summary>What grows or hangs down over a wall's face.</summary>
public enum HangingStyle
{
    /// <summary>Drapes of moss and leafy vines.</summary>
    Moss,

    /// <summary>Thick roots that wrap the stones.</summary>
    Roots,

    /// <summary>Icicles and frost.</summary>
    Icicles,
}
