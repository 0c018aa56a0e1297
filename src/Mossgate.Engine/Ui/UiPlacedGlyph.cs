using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>A glyph placed by a text's layout: top-left and size in layout units, x right and y down from the box's top-left.</summary>
internal readonly record struct UiPlacedGlyph(UiGlyph Glyph, Vector2 TopLeft, Vector2 Size);
