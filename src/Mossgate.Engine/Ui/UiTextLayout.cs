using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Breaks text into lines and places its glyphs. Lines break between words where they can and inside a word
/// only when the word alone is wider than the line; a line break in the text always starts a new line.
/// </summary>
internal static class UiTextLayout
{
    /// <summary>Fills <paramref name="lines"/> for text drawn at <paramref name="size"/>; returns the widest line's width.</summary>
    public static float BreakLines(string text, IUiFont font, float size, float maxWidth, List<UiTextLine> lines)
    {
        lines.Clear();
        float k = size / font.EmPixels;
        int lineStart = 0;
        int lastSpace = -1;
        float width = 0f;
        float widest = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                widest = Math.Max(widest, AddLine(text, font, k, lineStart, i, lines));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            float advance = Advance(text, font, k, lineStart, i);
            if (c == ' ')
            {
                lastSpace = i;
                width += advance;
                continue;
            }

            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    widest = Math.Max(widest, AddLine(text, font, k, lineStart, lastSpace, lines));
                    lineStart = lastSpace + 1;
                    lastSpace = -1;
                    width = Measure(text, font, k, lineStart, i);
                    advance = Advance(text, font, k, lineStart, i);
                }

                // A word longer than the whole line is cut where it overflows.
                if (width + advance > maxWidth && i > lineStart)
                {
                    widest = Math.Max(widest, AddLine(text, font, k, lineStart, i, lines));
                    lineStart = i;
                    width = 0f;
                    advance = Advance(text, font, k, lineStart, i);
                }
            }

            width += advance;
        }

        return Math.Max(widest, AddLine(text, font, k, lineStart, text.Length, lines));
    }

    /// <summary>Places the glyphs of the broken lines in a box of <paramref name="boxSize"/> (unscaled layout units).</summary>
    public static void Place(string text, IUiFont font, float size, float lineSpacing, List<UiTextLine> lines, Vector2 boxSize, UiHAlign h, UiVAlign v, List<UiPlacedGlyph> into)
    {
        into.Clear();
        float k = size / font.EmPixels;
        float lineHeight = font.LineHeight * k * lineSpacing;
        float blockHeight = BlockHeight(font, size, lineSpacing, lines.Count);
        float top = v switch
        {
            UiVAlign.Middle => (boxSize.Y - blockHeight) * 0.5f,
            UiVAlign.Bottom => boxSize.Y - blockHeight,
            _ => 0f,
        };
        for (int l = 0; l < lines.Count; l++)
        {
            UiTextLine line = lines[l];
            float pen = h switch
            {
                UiHAlign.Center => (boxSize.X - line.Width) * 0.5f,
                UiHAlign.Right => boxSize.X - line.Width,
                _ => 0f,
            };
            float baseline = top + (l * lineHeight) + (font.Ascent * k);
            for (int i = line.Start; i < line.End; i++)
            {
                if (i > line.Start)
                {
                    pen += font.Kerning(text[i - 1], text[i]) * k;
                }

                UiGlyph g = font.Glyph(text[i]);
                if (!g.IsBlank)
                {
                    var topLeft = new Vector2(pen + (g.BearingX * k), baseline - (g.BearingY * k));
                    into.Add(new UiPlacedGlyph(g, topLeft, new Vector2(g.SourceWidth * k, g.SourceHeight * k)));
                }

                pen += g.Advance * k;
            }
        }
    }

    /// <summary>The height of a block of lines: full spacing between them, one line height for the last.</summary>
    public static float BlockHeight(IUiFont font, float size, float lineSpacing, int lineCount)
    {
        float lineHeight = font.LineHeight * size / font.EmPixels;
        return lineCount == 0 ? 0f : ((lineCount - 1) * lineHeight * lineSpacing) + lineHeight;
    }

    private static float AddLine(string text, IUiFont font, float k, int start, int end, List<UiTextLine> lines)
    {
        // Spaces at the end of a line take no room, so centred and right-aligned lines line up.
        int visibleEnd = end;
        while (visibleEnd > start && text[visibleEnd - 1] == ' ')
        {
            visibleEnd--;
        }

        float width = Measure(text, font, k, start, visibleEnd);
        lines.Add(new UiTextLine(start, visibleEnd, width));
        return width;
    }

    private static float Measure(string text, IUiFont font, float k, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += Advance(text, font, k, start, i);
        }

        return width;
    }

    private static float Advance(string text, IUiFont font, float k, int lineStart, int i)
    {
        float advance = font.Glyph(text[i]).Advance;
        if (i > lineStart)
        {
            advance += font.Kerning(text[i - 1], text[i]);
        }

        return advance * k;
    }
}
