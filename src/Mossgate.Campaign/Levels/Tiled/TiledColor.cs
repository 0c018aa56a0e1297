/*
 * Parses a hex colour into four bytes, reading alpha from the text when there are eight digits and
 * using 255 when there are six.
 */
using System.Globalization;

namespace Mossgate.Campaign.Levels;

/// <summary>A colour property: the editor writes #AARRGGBB, or #RRGGBB for an opaque one.</summary>
public readonly record struct TiledColor(byte R, byte G, byte B, byte A)
{
    public static bool TryParse(string text, out TiledColor color)
    {
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // "#80FF0000" parses to 0x80FF0000, so the shifts give A 128, R 255, G 0, B 0.
        var alpha = hex.Length == 8 ? (byte)(value >> 24) : (byte)255;
        color = new TiledColor((byte)(value >> 16), (byte)(value >> 8), (byte)value, alpha);
        return true;
    }
}
