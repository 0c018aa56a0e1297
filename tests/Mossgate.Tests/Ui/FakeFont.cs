using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

/// <summary>
/// A font where every letter is half an em wide and a space is too; the glyph's source x is its character code,
/// so a test can read the drawn text back from the quads. Only a few accented letters exist; others fall back to '?'.
/// </summary>
public sealed class FakeFont : IUiFont
{
    public const int Page = 7;
    public const float Em = 10f;
    private const string Accented = "ãõáéíóúâêôàçÃÇÉ";

    public float EmPixels => Em;

    public float Ascent => 8f;

    public float LineHeight => 12f;

    public static char CharOf(int sourceX) => (char)sourceX;

    public UiGlyph Glyph(char c)
    {
        if (c == ' ')
        {
            return new UiGlyph(Page, 0, 0, 0, 0, 5f, 0f, 0f);
        }

        if (c > 127 && !Accented.Contains(c))
        {
            c = '?';
        }

        return new UiGlyph(Page, c, 0, 4, 8, 5f, 0.5f, 8f);
    }

    public float Kerning(char first, char second) => 0f;
}
