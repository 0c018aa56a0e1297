namespace Mossgate.Engine.Ui;

/// <summary>
/// One character of a font at its em size: where its bitmap is in a page, how far the pen moves, and the
/// bearings from the pen on the baseline to the bitmap's top-left (x right, y up). A blank glyph has no size.
/// </summary>
public readonly record struct UiGlyph(int Page, int SourceX, int SourceY, int SourceWidth, int SourceHeight, float Advance, float BearingX, float BearingY)
{
    public bool IsBlank => SourceWidth <= 0 || SourceHeight <= 0;
}
