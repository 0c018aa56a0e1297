using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiTextTests
{
    // At size 40 the fake font's letters and spaces are 20 units wide: 15 to a 300-unit line.
    private const string Sentence = "A canção do coração é mais forte que a ação";

    [Fact]
    public void TextWrapsBetweenWordsInsideItsRectangleKeepingTheAccents()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Tutorial");
        UiText text = ui.Build.Text(canvas.Object, "Page", Sentence, UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(300f, 400f), 40f, UiHAlign.Left);
        text.VerticalAlign = UiVAlign.Top;
        ui.Frame();

        Assert.Equal(["A canção do", "coração é mais", "forte que a", "ação"], Lines(ui.ScreenItems));
        foreach (DrawItem glyph in ui.ScreenItems)
        {
            Assert.InRange(glyph.Position.X, 100f, 400f - glyph.Size.X);
            Assert.InRange(glyph.Position.Y, 1080f - 500f, 1080f - 100f - glyph.Size.Y);
        }

        // Letters with combining marks are drawn as the composed letter.
        text.Text = "Aca\u0303o";
        ui.Frame();
        Assert.Equal(["Acão"], Lines(ui.ScreenItems));
        ui.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(UiHAlign.Left, UiVAlign.Top, 100f, 100f)]
    [InlineData(UiHAlign.Center, UiVAlign.Middle, 240f, 276f)]
    [InlineData(UiHAlign.Right, UiVAlign.Bottom, 380f, 452f)]
    public void AlignmentPlacesTheBlockOfLinesInTheRectangle(UiHAlign h, UiVAlign v, float firstLineLeft, float blockTopFromTop)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Menu");
        UiText text = ui.Build.Text(canvas.Object, "Title", "Mossgate\nJogar", UiAnchor.TopLeft, new Vector2(100f, -100f), new Vector2(360f, 400f), 20f, h);
        text.VerticalAlign = v;
        ui.Frame();

        // "Mossgate" is 80 units wide at size 20 and lines are 24 apart; the fake glyphs sit 1 unit right of the pen.
        List<DrawItem> glyphs = ui.ScreenItems;
        Assert.Equal(firstLineLeft + 1f, glyphs.Min(g => g.Position.Y < glyphs[0].Position.Y + 1f ? g.Position.X : float.MaxValue), 3);
        Assert.Equal(blockTopFromTop, glyphs.Min(g => g.Position.Y), 3);
    }

    [Fact]
    public void ShrinkToFitMakesALongLabelSmallerUntilItFitsAndGrowsBackWhenShorter()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Menu");
        UiText label = ui.Build.Text(canvas.Object, "Label", "Continuar o jogo", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(200f, 60f), 40f);
        label.WordWrap = false;
        label.ShrinkToFit = true;
        ui.Frame();

        Assert.InRange(label.DrawnSize, label.MinSize, 25f);
        Assert.True(ui.ScreenItems.Max(g => g.Position.X + g.Size.X) <= 200f);

        label.Text = "Sair";
        ui.Frame();
        Assert.Equal(40f, label.DrawnSize);
    }

    /// <summary>Reads the drawn text back, line by line, from the fake font's quads.</summary>
    private static List<string> Lines(List<DrawItem> glyphs) =>
        [.. glyphs.GroupBy(g => MathF.Round(g.Position.Y)).OrderBy(l => l.Key).Select(Line)];

    private static string Line(IEnumerable<DrawItem> glyphs)
    {
        var text = new System.Text.StringBuilder();
        float pen = float.NaN;
        foreach (DrawItem g in glyphs.OrderBy(g => g.Position.X))
        {
            // A gap of a whole letter or more is a space.
            if (!float.IsNaN(pen) && g.Position.X - pen > g.Size.X * 2f)
            {
                text.Append(' ');
            }

            text.Append(FakeFont.CharOf(g.SourceX));
            pen = g.Position.X;
        }

        return text.ToString();
    }
}
