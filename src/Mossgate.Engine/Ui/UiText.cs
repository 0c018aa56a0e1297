using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Draws a text inside its rectangle: aligned, wrapped at words, and optionally shrunk until it fits.
/// Changing the text or anything it depends on lays it out again, once, when it is next drawn.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>Each try of shrink-to-fit takes this fraction off the size.</summary>
    public const float ShrinkStep = 0.05f;

    private readonly List<UiTextLine> lines = [];
    private readonly List<UiPlacedGlyph> glyphs = [];
    private string text = string.Empty;
    private IUiFont? font;
    private float size = 32f;
    private float minSize = 12f;
    private float lineSpacing = 1f;
    private UiHAlign horizontal = UiHAlign.Left;
    private UiVAlign vertical = UiVAlign.Top;
    private bool wordWrap = true;
    private bool shrinkToFit;
    private bool dirty = true;
    private Vector2 laidOutFor;

    /// <summary>The text; accented letters are kept, and letters written with combining marks are composed.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (!ReferenceEquals(value, text) && value != text)
            {
                text = UiTextComposition.Compose(value);
                dirty = true;
            }
        }
    }

    public IUiFont? Font
    {
        get => font;
        set => Change(ref font, value);
    }

    /// <summary>The em size in layout units.</summary>
    public float Size
    {
        get => size;
        set => Change(ref size, float.IsFinite(value) && value > 0f ? value : size);
    }

    /// <summary>The smallest size that shrink-to-fit goes down to.</summary>
    public float MinSize
    {
        get => minSize;
        set => Change(ref minSize, float.IsFinite(value) && value > 0f ? value : minSize);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, float.IsFinite(value) && value > 0f ? value : lineSpacing);
    }

    public UiHAlign HorizontalAlign
    {
        get => horizontal;
        set => Change(ref horizontal, value);
    }

    public UiVAlign VerticalAlign
    {
        get => vertical;
        set => Change(ref vertical, value);
    }

    /// <summary>Breaks lines between words to stay inside the rectangle's width.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set => Change(ref wordWrap, value);
    }

    /// <summary>Makes the text smaller, down to <see cref="MinSize"/>, until it fits the rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set => Change(ref shrinkToFit, value);
    }

    /// <summary>The size the text was last drawn at, after any shrinking.</summary>
    public float DrawnSize { get; private set; }

    internal override void Emit(UiQuadWriter writer, in UiBox box, Vector2 scale)
    {
        if (font is null || text.Length == 0 || scale.X == 0f || scale.Y == 0f)
        {
            return;
        }

        Vector2 unscaled = box.Size / scale;
        if (dirty || unscaled != laidOutFor)
        {
            Layout(font, unscaled);
        }

        Rendering.Color color = DrawColor;
        for (int i = 0; i < glyphs.Count; i++)
        {
            UiPlacedGlyph p = glyphs[i];
            UiGlyph g = p.Glyph;
            var min = new Vector2(box.X + (p.TopLeft.X * scale.X), box.Y + box.Height - ((p.TopLeft.Y + p.Size.Y) * scale.Y));
            writer.Quad(min, p.Size * scale, g.Page, g.SourceX, g.SourceY, g.SourceWidth, g.SourceHeight, color);
        }
    }

    private void Layout(IUiFont f, Vector2 boxSize)
    {
        dirty = false;
        laidOutFor = boxSize;
        float maxWidth = wordWrap ? boxSize.X : float.PositiveInfinity;
        float at = size;
        float widest = UiTextLayout.BreakLines(text, f, at, maxWidth, lines);
        while (shrinkToFit && at > minSize &&
            (widest > boxSize.X || UiTextLayout.BlockHeight(f, at, lineSpacing, lines.Count) > boxSize.Y))
        {
            at = Math.Max(minSize, at * (1f - ShrinkStep));
            widest = UiTextLayout.BreakLines(text, f, at, maxWidth, lines);
        }

        DrawnSize = at;
        UiTextLayout.Place(text, f, at, lineSpacing, lines, boxSize, horizontal, vertical, glyphs);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
