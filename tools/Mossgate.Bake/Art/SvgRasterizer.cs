using Mossgate.Bake.Atlas;
using SkiaSharp;
using Svg.Skia;

namespace Mossgate.Bake.Art;

/// <summary>Renders SVG text to premultiplied pixels, one user unit to one pixel.</summary>
public static class SvgRasterizer
{
    /// <summary>Renders the view box area; null when the SVG library cannot make a picture of it.</summary>
    public static RgbaImage? Render(string svgText, Rect viewBox)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText);
        if (picture == null)
            return null;
        var width = (int)MathF.Ceiling(viewBox.W);
        var height = (int)MathF.Ceiling(viewBox.H);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        return RgbaFile.FromBitmap(bitmap);
    }
}
