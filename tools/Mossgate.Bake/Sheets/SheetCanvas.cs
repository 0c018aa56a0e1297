/*
 * Draws a grid of cells into one bitmap that is sized once, in the constructor, from the cell
 * count. CellArea turns an index into a rectangle, DrawCell clips a caller's drawing to it and
 * adds the label, and DrawImage builds on DrawCell for plain pictures. Cells can be drawn in any
 * order, but they must be drawn before Save encodes the bitmap. The typeface stays the caller's to
 * dispose.
 */
using SkiaSharp;

namespace Mossgate.Bake.Sheets;

/// <summary>
/// A grid of labelled cells drawn with Skia, saved as one PNG for people to look at.
/// Each cell has a checkerboard so that transparency shows, and its label underneath.
/// </summary>
public sealed class SheetCanvas : IDisposable
{
    public const int Margin = 8;
    public const int LabelHeight = 22;
    public const float LabelSize = 15f;
    public const int TitleHeight = 34;
    private const int CheckerSize = 8;

    private static readonly SKColor Background = new(0x1b, 0x23, 0x30);
    private static readonly SKColor CheckerLight = new(0x4a, 0x55, 0x66);
    private static readonly SKColor CheckerDark = new(0x3a, 0x44, 0x54);
    private static readonly SKColor LabelColour = new(0xf6, 0xe9, 0xa8);
    private static readonly SKColor PivotColour = new(0xff, 0x4d, 0x6d);

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly SKFont _font;
    /// <summary>
    /// Height reserved for the title, 0 without one; it shifts the whole grid down.
    /// </summary>
    private readonly int _top;

    /// <param name="labelFace">Typeface for labels; see <see cref="FindLabelFace"/>.</param>
    public SheetCanvas(int cells, int columns, int cellWidth, int cellHeight, SKTypeface labelFace, string? title = null)
    {
        Columns = Math.Max(1, columns);
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        _top = title == null ? 0 : TitleHeight;
        // Rounds up, so a part-filled last row gets its space: 9 cells in 4 columns give (9 + 3) /
        // 4 = 3 rows. Zero cells still give one row, which keeps the bitmap from collapsing.
        var rows = Math.Max(1, (cells + Columns - 1) / Columns);
        // One margin precedes the first column and one follows each column; rows work the same
        // way, with the label strip added. CellArea repeats this arithmetic, so change both
        // together.
        _bitmap = new SKBitmap(Margin + Columns * (cellWidth + Margin),
            _top + Margin + rows * (cellHeight + LabelHeight + Margin));
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(Background);
        _font = new SKFont(labelFace, LabelSize) { Edging = SKFontEdging.Antialias };
        if (title != null)
        {
            using var titleFont = new SKFont(labelFace, LabelSize * 1.5f) { Edging = SKFontEdging.Antialias };
            using var paint = new SKPaint { Color = LabelColour, IsAntialias = true };
            _canvas.DrawText(title, Margin, TitleHeight - 10, SKTextAlign.Left, titleFont, paint);
        }
    }

    public int Columns { get; }

    public int CellWidth { get; }

    public int CellHeight { get; }

    /// <summary>The drawing area of a cell, above its label.</summary>
    public SKRect CellArea(int index)
    {
        // Cells fill row by row: with 4 columns, index 5 lands in column 1, row 1.
        var (col, row) = (index % Columns, index / Columns);
        var x = Margin + col * (CellWidth + Margin);
        var y = _top + Margin + row * (CellHeight + LabelHeight + Margin);
        return new SKRect(x, y, x + CellWidth, y + CellHeight);
    }

    /// <summary>Draws a cell: checkerboard, then <paramref name="draw"/> clipped to the area, then the label.</summary>
    public void DrawCell(int index, string label, Action<SKCanvas, SKRect> draw)
    {
        var area = CellArea(index);
        // The clip holds for the checkerboard and the callback only. It must be restored before
        // the label is drawn, since the label lies below the area and would be cut away.
        _canvas.Save();
        _canvas.ClipRect(area);
        DrawChecker(area);
        draw(_canvas, area);
        _canvas.Restore();
        using var paint = new SKPaint { Color = LabelColour, IsAntialias = true };
        var text = Ellipsize(label, CellWidth);
        // DrawText takes the baseline, not the top of the text: 15 + 2 = 17 pixels into the 22
        // pixel label strip leaves room for descenders.
        _canvas.DrawText(text, area.Left, area.Bottom + LabelSize + 2, SKTextAlign.Left, _font, paint);
    }

    /// <summary>Draws part of an image centred in the cell, shrunk to fit, with its pivot marked.</summary>
    public void DrawImage(int index, string label, SKImage image, SKRectI source, SKPoint? pivot = null)
    {
        DrawCell(index, label, (canvas, area) =>
        {
            // The outer Min with 1 means small pictures keep their size. A 400 x 100 source in a
            // 200 x 200 cell gets min(0.5, 2) = 0.5 and is drawn 200 x 50.
            var scale = Math.Min(1f, Math.Min(area.Width / Math.Max(1, source.Width), area.Height / Math.Max(1, source.Height)));
            var (w, h) = (source.Width * scale, source.Height * scale);
            var dest = SKRect.Create(area.MidX - w / 2, area.MidY - h / 2, w, h);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawImage(image, source, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            // The pivot counts in source pixels from the corner of the source rectangle, so it
            // takes the same scale as the picture.
            if (pivot is { } p)
                DrawPivot(canvas, new SKPoint(dest.Left + p.X * scale, dest.Top + p.Y * scale));
        });
    }

    public void Save(string path)
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    public void Dispose()
    {
        _font.Dispose();
        // The canvas draws into the bitmap's pixels, so it goes before the bitmap.
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>The game's text font from the content folder, so labels need no system fonts.</summary>
    public static SKTypeface FindLabelFace(string contentDir)
    {
        var path = Path.Combine(contentDir, "fonts", "Nunito-Regular.ttf");
        return File.Exists(path) ? SKTypeface.FromFile(path) : SKTypeface.Default;
    }

    private void DrawChecker(SKRect area)
    {
        using var light = new SKPaint { Color = CheckerLight };
        using var dark = new SKPaint { Color = CheckerDark };
        _canvas.DrawRect(area, light);
        for (var y = area.Top; y < area.Bottom; y += CheckerSize)
        {
            // Odd rows start one square further right, and the step of two squares leaves the
            // light fill showing between the dark ones. Squares may overrun the right and bottom
            // edges; the clip set in DrawCell trims them.
            for (var x = area.Left + ((int)((y - area.Top) / CheckerSize) % 2) * CheckerSize; x < area.Right; x += 2 * CheckerSize)
                _canvas.DrawRect(SKRect.Create(x, y, CheckerSize, CheckerSize), dark);
        }
    }

    private static void DrawPivot(SKCanvas canvas, SKPoint at)
    {
        const float arm = 5f;
        using var paint = new SKPaint { Color = PivotColour, StrokeWidth = 1.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(at.X - arm, at.Y, at.X + arm, at.Y, paint);
        canvas.DrawLine(at.X, at.Y - arm, at.X, at.Y + arm, paint);
    }

    private string Ellipsize(string text, float width)
    {
        if (_font.MeasureText(text) <= width)
            return text;
        // Cuts from the front, so the end of a long name stays readable. The loop stops at one
        // character even if that is still too wide.
        while (text.Length > 1 && _font.MeasureText(text + "…") > width)
            text = text[1..];
        return "…" + text;
    }
}
