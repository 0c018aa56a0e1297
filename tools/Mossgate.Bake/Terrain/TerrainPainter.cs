using Mossgate.Bake.Terrain.Details;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using Mossgate.Bake.Terrain.Shading;
using Mossgate.Campaign.Levels;
using SkiaSharp;

namespace Mossgate.Bake.Terrain;

/// <summary>
/// Paints one level: the fields are measured once, every detail is laid out once in level pixels, and then
/// each chunk is shaded and has the details that reach into it drawn over, so chunks meet without a seam.
/// </summary>
public sealed class TerrainPainter
{
    private readonly PixelShader shader;
    private readonly DecorationList details = new();

    public TerrainPainter(TerrainGrid map, TerrainPalette palette, uint seed)
    {
        var (width, height) = (map.Width * map.CellSize, map.Height * map.CellSize);
        Layout = new TerrainLayout(width, height);
        // Details are laid out at the painters' own density; PaintChunk scales them to the pages'.
        var drawing = new TerrainLayout(width, height, pixelsPerUnit: TerrainScale.DrawingPixelsPerUnit,
            chunkPixels: TerrainScale.ChunkUnits * TerrainScale.DrawingPixelsPerUnit);
        Fields = new TerrainFields(map, drawing, seed);
        shader = new PixelShader(Fields, Layout, palette);
        foreach (var painter in DetailPainters.All)
            painter.AddTo(details, Fields, palette);
    }

    /// <summary>The painted area in the pages' pixels, cut into chunks.</summary>
    public TerrainLayout Layout { get; }

    public TerrainFields Fields { get; }

    /// <summary>The chunk's pixels with <see cref="TerrainScale.Gutter"/> more on every side, opaque.</summary>
    public SKBitmap PaintChunk(TerrainChunkRect chunk)
    {
        var g = TerrainScale.Gutter;
        var bitmap = new SKBitmap(new SKImageInfo(chunk.PixelWidth + 2 * g, chunk.PixelHeight + 2 * g, SKColorType.Rgba8888, SKAlphaType.Premul));
        var left = chunk.PixelX - g;
        var top = chunk.PixelY - g;
        shader.Fill(bitmap, left, top);
        using var canvas = new SKCanvas(bitmap);
        var scale = (float)Layout.PixelsPerUnit / Fields.Layout.PixelsPerUnit;
        canvas.Scale(scale);
        canvas.Translate(-left / scale, -top / scale);
        details.DrawInto(canvas, new SKRect(left / scale, top / scale, (left + bitmap.Width) / scale, (top + bitmap.Height) / scale));
        canvas.Flush();
        return bitmap;
    }
}
