namespace Mossgate.Engine.Ui;

/// <summary>
/// What the text widget needs from a font. Metrics are in pixels at <see cref="EmPixels"/>; the widget scales
/// them to the text's size.
/// </summary>
public interface IUiFont
{
    /// <summary>The size the metrics are given at.</summary>
    float EmPixels { get; }

    /// <summary>Baseline to the top of the tallest letters.</summary>
    float Ascent { get; }

    /// <summary>Baseline to baseline.</summary>
    float LineHeight { get; }

    /// <summary>The glyph for a character; a font that lacks it returns its stand-in.</summary>
    UiGlyph Glyph(char c);

    /// <summary>Extra space between two characters, usually negative or zero.</summary>
    float Kerning(char first, char second);
}
