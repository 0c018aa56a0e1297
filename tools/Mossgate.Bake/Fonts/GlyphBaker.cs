using Mossgate.Bake.Atlas;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;
using SkiaSharp;

namespace Mossgate.Bake.Fonts;

/// <summary>
/// Renders a font's glyphs as plain coverage at one em size and measures them. Coverage, not distance fields:
/// the game draws text with the stock sprite shader, and an em of 64 px or more is only ever shrunk for the
/// 1080p interface, which bilinear filtering does cleanly.
/// </summary>
public static class GlyphBaker
{
    /// <summary>Clear pixels around each glyph so that its coverage fades out inside its own rectangle.</summary>
    private const int GlyphMargin = 1;

    /// <summary>Kerning smaller than this many pixels at the baked size is left out.</summary>
    private const float KerningFloor = 0.05f;

    public sealed record Result(GlyphFontJson Font, IReadOnlyList<RgbaImage> Pages);

    public static Result Bake(string ttfPath, string name, int emPixels, string pagePrefix)
    {
        using var typeface = SKTypeface.FromFile(ttfPath)
            ?? throw new InvalidDataException("not a font file Skia can read");
        using var font = new SKFont(typeface, emPixels)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };
        font.GetFontMetrics(out var metrics);
        using var shaper = new PairKerning(ttfPath, emPixels / (float)typeface.UnitsPerEm);

        var chars = GlyphSet.All().Where(c => font.GetGlyph(c) != 0).ToList();
        var file = new GlyphFontJson
        {
            Name = name,
            EmPixels = emPixels,
            Ascent = Round(-metrics.Ascent),
            Descent = Round(metrics.Descent),
            LineHeight = Round(-metrics.Ascent + metrics.Descent + metrics.Leading),
        };
        var images = new List<RgbaImage>();
        var drawn = new List<GlyphJson>();
        foreach (var c in chars)
        {
            var glyph = font.GetGlyph(c);
            var entry = new GlyphJson { Char = c, Advance = Round(shaper.Advance(glyph)) };
            var image = Render(font, glyph, entry);
            file.Glyphs.Add(entry);
            if (image != null)
            {
                images.Add(image);
                drawn.Add(entry);
            }
        }

        var atlas = AtlasBuilder.Build(images);
        for (var i = 0; i < drawn.Count; i++)
            (drawn[i].Page, drawn[i].X, drawn[i].Y) = (atlas.Placements[i].Page, atlas.Placements[i].X, atlas.Placements[i].Y);
        for (var p = 0; p < atlas.Pages.Count; p++)
            file.Pages.Add(new AtlasPageJson { File = AtlasBuilder.PageFile(pagePrefix, p), Width = atlas.Pages[p].Width, Height = atlas.Pages[p].Height });

        var glyphs = chars.Select(c => font.GetGlyph(c)).ToArray();
        foreach (var (a, b, amount) in shaper.Pairs(chars, glyphs))
        {
            if (MathF.Abs(amount) >= KerningFloor)
                file.Kerning.Add([a, b, Round(amount)]);
        }
        return new Result(file, atlas.Pages);
    }

    /// <summary>Draws one glyph in white; fills in its bearings; null for a glyph with no ink (a space).</summary>
    private static RgbaImage? Render(SKFont font, ushort glyph, GlyphJson entry)
    {
        using var path = font.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty)
            return null;
        var bounds = path.Bounds;
        var left = (int)MathF.Floor(bounds.Left) - GlyphMargin;
        var top = (int)MathF.Floor(bounds.Top) - GlyphMargin;
        var width = (int)MathF.Ceiling(bounds.Right) + GlyphMargin - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + GlyphMargin - top;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        (entry.W, entry.H, entry.BearingX, entry.BearingY) = (width, height, left, -top);
        return RgbaFile.FromBitmap(bitmap);
    }

    private static float Round(float value) => MathF.Round(value, 2);
}
