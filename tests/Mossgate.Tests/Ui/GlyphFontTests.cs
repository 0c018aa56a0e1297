/*
 * Checks measuring, wrapping and layout against the real baked "text" font rather than a fake one.
 * The tests share one loaded font and ask it for lines, widths or glyph placements at a pixel
 * size. Most expectations are relations between the font's own results, such as a line's width
 * against its limit, so they do not depend on exact glyph metrics.
 */
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public class GlyphFontTests
{
    private const string Sentence =
        "A coruja guardiã não esquece: quem atravessa o portão à meia-noite ganha coragem, " +
        "perde o medo e só então ouvirá a canção das pedras antigas.";

    private static readonly GlyphFont Text = GlyphFont.LoadBaked(ContentPaths.FindBaked(), "text");

    [Theory]
    [InlineData(32f, 400f)]
    [InlineData(24f, 260f)]
    [InlineData(48f, 900f)]
    public void A_portuguese_sentence_wraps_between_words_within_the_width(float size, float width)
    {
        var lines = Text.Wrap(Sentence, width, size);

        Assert.True(lines.Count > 1);
        // Joining with single spaces restores the sentence, so a wrap drops just the space it
        // breaks at and loses no text.
        Assert.Equal(Sentence, string.Join(' ', lines));
        Assert.All(lines, l => Assert.True(Text.Measure(l, size) <= width, $"\"{l}\" is wider than {width}"));
        // Greedy: each line is as full as it can be, so the next word would not have fitted.
        for (var i = 0; i + 1 < lines.Count; i++)
            Assert.True(Text.Measure(lines[i] + " " + lines[i + 1].Split(' ')[0], size) > width, $"line {i} could take more");
    }

    [Fact]
    public void Decomposed_accents_are_measured_and_wrapped_as_the_composed_letters()
    {
        // Written out: the tests run without culture data too, where the runtime cannot decompose.
        var decomposed = Sentence.Replace("ã", "a\u0303").Replace("à", "a\u0300").Replace("ç", "c\u0327")
            .Replace("ó", "o\u0301").Replace("á", "a\u0301");
        // Guards the test itself: if no replacement took effect, the comparisons below would pass
        // without testing anything.
        Assert.NotEqual(Sentence, decomposed);

        Assert.Equal(Text.Measure(Sentence, 32), Text.Measure(decomposed, 32));
        // The lines are equal as strings, so Wrap returns composed letters even for decomposed
        // input.
        Assert.Equal(Text.Wrap(Sentence, 400, 32), Text.Wrap(decomposed, 400, 32));
    }

    [Fact]
    public void Every_portuguese_letter_is_baked_and_drawn()
    {
        foreach (var c in "ãõáéíóúâêôàçÃÕÁÉÍÓÚÂÊÔÀÇ")
        {
            Assert.True(Text.Has(c), $"'{c}' missing");
            Assert.False(Text.GlyphFor(c).IsBlank, $"'{c}' draws nothing");
        }
        // A character the font lacks gets the glyph of '?'.
        Assert.Equal(Text.GlyphFor('?'), Text.GlyphFor('\u4e2d'));
    }

    [Fact]
    public void Measuring_includes_kerning_and_scales_with_the_pixel_size()
    {
        var plain = Text.GlyphFor('A').Advance + Text.GlyphFor('V').Advance;

        // The pair must have real kerning, or the sum below would hold even if Measure ignored it.
        Assert.True(Text.Kerning('A', 'V') < 0);
        Assert.Equal(plain + Text.Kerning('A', 'V'), Text.Measure("AV", Text.EmPixels), 3);
        Assert.Equal(Text.Measure("Olá, mundo", 64) / 2, Text.Measure("Olá, mundo", 32), 3);
        Assert.Equal(Text.LineHeight / 2, Text.LineHeightAt(Text.EmPixels / 2), 3);
    }

    [Fact]
    public void Layout_places_glyph_bitmaps_along_the_pen_with_the_baseline_at_the_ascent()
    {
        var placed = new List<GlyphPlacement>();

        Text.Layout("Tá bom", 32, placed);

        Assert.Equal(5, placed.Count);   // the space draws nothing
        Assert.All(placed.Zip(placed.Skip(1)), p => Assert.True(p.Second.TopLeft.X > p.First.TopLeft.X));
        var t = placed[0];
        var baseline = Text.AscentAt(32);
        // BearingY is the height of the bitmap's top above the baseline in baked pixels, so it is
        // scaled by 32 / EmPixels before being added to the top edge.
        Assert.Equal(baseline, t.TopLeft.Y + t.Glyph.BearingY * 32 / Text.EmPixels, 3);
        // A bitmap may reach slightly past the pen's advance, hence the 2 pixels of slack.
        Assert.True(placed.Max(p => p.TopLeft.X + p.Size.X) <= Text.Measure("Tá bom", 32) + 2);
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_and_line_breaks_are_kept()
    {
        var lines = Text.Wrap("inconstitucionalíssimamente\n\nfim", 120, 32);

        // The cut word takes at least two lines; the double break adds an empty one and "fim" the
        // last, so at least four. Concat uses no separator, which shows that no hyphen is inserted
        // at a cut.
        Assert.True(lines.Count >= 4);
        Assert.Equal("inconstitucionalíssimamente", string.Concat(lines.Take(lines.Count - 2)));
        Assert.Equal(["", "fim"], lines.Skip(lines.Count - 2));
        Assert.All(lines, l => Assert.True(Text.Measure(l, 32) <= 120));
    }

    [Fact]
    public void A_font_that_was_not_baked_is_named_in_the_error()
    {
        var error = Assert.Throws<FileNotFoundException>(() => GlyphFont.LoadBaked(ContentPaths.FindBaked(), "comic"));
        Assert.Contains("\"comic\"", error.Message);
    }
}
