using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>Where one glyph's bitmap goes on a laid-out line: top-left and size in pixels, y down from the line's top.</summary>
public readonly record struct GlyphPlacement(Glyph Glyph, Vector2 TopLeft, Vector2 Size);
