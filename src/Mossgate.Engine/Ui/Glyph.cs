using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// One baked character, in pixels at the font's em size: its bitmap in a page, how far the pen moves,
/// and the bearings from the pen on the baseline to the bitmap's top-left (x right, y up).
/// </summary>
public readonly record struct Glyph(char Char, int Page, AtlasRect Source, float Advance, float BearingX, float BearingY)
{
    /// <summary>True for characters that draw nothing, such as a space.</summary>
    public bool IsBlank => Source.Width == 0 || Source.Height == 0;
}
