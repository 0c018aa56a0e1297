using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Desktop.Demo;

/// <summary>
/// A small page of pictures the demo draws for itself (a disc, a glow, a crate), premultiplied like the
/// baked atlases, so the window can be tried before any art is baked.
/// </summary>
internal static class DemoArt
{
    public const int PageSize = 256;
    public const int Cell = 128;

    private static readonly Color Outline = Color.FromHex("#1b2330");

    public static TexturePage MakePage()
    {
        var pixels = new byte[PageSize * PageSize * 4];
        Paint(pixels, 0, 0, Disc);
        Paint(pixels, Cell, 0, Glow);
        Paint(pixels, 0, Cell, Crate);
        Paint(pixels, Cell, Cell, Ring);
        return new TexturePage("demo art", PageSize, PageSize, pixels);
    }

    /// <summary>The picture in cell (column, row) of the page, pivot at its centre.</summary>
    public static SpriteRegion Region(string name, int page, int column, int row, float pixelsPerUnit) =>
        new(name, page, new AtlasRect(column * Cell, row * Cell, Cell, Cell), new Vector2(Cell / 2f), null, pixelsPerUnit);

    private static void Paint(byte[] pixels, int x0, int y0, Func<Vector2, Color> shade)
    {
        for (int y = 0; y < Cell; y++)
        {
            for (int x = 0; x < Cell; x++)
            {
                // Cell coordinates from -1 to 1, y down.
                var p = new Vector2(((x + 0.5f) / Cell * 2f) - 1f, ((y + 0.5f) / Cell * 2f) - 1f);
                Color c = shade(p);
                int i = (((y0 + y) * PageSize) + x0 + x) * 4;
                float a = Math.Clamp(c.A, 0f, 1f);
                pixels[i] = ToByte(c.R * a);
                pixels[i + 1] = ToByte(c.G * a);
                pixels[i + 2] = ToByte(c.B * a);
                pixels[i + 3] = ToByte(a);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Coverage of an edge at signed distance d (negative inside), one texel wide.</summary>
    private static float Inside(float d) => Math.Clamp(0.5f - (d * Cell / 2f), 0f, 1f);

    private static Color Disc(Vector2 p)
    {
        float d = p.Length() - 0.9f;
        float outline = Inside(d);
        float fill = Inside(d + 0.12f);
        Color light = Color.Lerp(Color.FromHex("#ffffff"), Color.FromHex("#c9d3dd"), (p.Y + 1f) * 0.5f);
        return Color.Lerp(Outline, light, fill).WithAlpha(outline);
    }

    private static Color Glow(Vector2 p)
    {
        float r = p.Length();
        float a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 2f);
        return Color.Lerp(Color.FromHex("#7ff3ff"), Color.White, a * a).WithAlpha(a);
    }

    private static Color Crate(Vector2 p)
    {
        Vector2 q = Vector2.Abs(p) - new Vector2(0.72f);
        float d = new Vector2(MathF.Max(q.X, 0f), MathF.Max(q.Y, 0f)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 0.16f;
        float plank = Inside(MathF.Abs(p.Y) - 0.03f) * Inside(MathF.Abs(p.X) - 0.8f);
        Color wood = Color.Lerp(Color.FromHex("#d08a45"), Color.FromHex("#8e5630"), (p.Y + 1f) * 0.5f);
        wood = Color.Lerp(wood, Outline, plank);
        return Color.Lerp(Outline, wood, Inside(d + 0.1f)).WithAlpha(Inside(d));
    }

    private static Color Ring(Vector2 p)
    {
        float d = MathF.Abs(p.Length() - 0.78f) - 0.09f;
        return Color.White.WithAlpha(Inside(d));
    }
}
