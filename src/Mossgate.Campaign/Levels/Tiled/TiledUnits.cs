using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>How map pixels become world units: one 32-pixel tile is half a unit, and world y points up.</summary>
public static class TiledUnits
{
    public const int TilePixels = 32;
    public const float UnitsPerTile = 0.5f;
    public const float PixelsPerUnit = TilePixels / UnitsPerTile;

    /// <summary>A map pixel position (y down, from the top-left) as a world point (y up, from the bottom-left).</summary>
    public static Vector2 ToWorld(Vector2 pixels, float mapHeightPixels) =>
        new(pixels.X / PixelsPerUnit, (mapHeightPixels - pixels.Y) / PixelsPerUnit);
}
