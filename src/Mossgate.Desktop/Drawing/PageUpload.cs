using Microsoft.Xna.Framework.Graphics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Ui;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Copies one page to the graphics device as it is read, a band of rows at a time, so the page is never in memory
/// whole beside its texture; a glyph page's smaller levels are made from the rows as they pass.
/// </summary>
internal sealed class PageUpload(GraphicsDevice device) : IPageBands
{
    private Texture2D? texture;
    private MipRows? levels;

    /// <summary>The page as a texture; a damaged page throws, and nothing of it is kept.</summary>
    public Texture2D Copy(ITexturePages pages, int index)
    {
        try
        {
            pages.Read(index, this);
            Texture2D done = texture ?? throw new InvalidDataException($"Page {index} gave no pixels.");
            texture = null;
            return done;
        }
        catch
        {
            texture?.Dispose();
            texture = null;
            throw;
        }
        finally
        {
            levels = null;
        }
    }

    public void Begin(string name, int width, int height)
    {
        bool mipmapped = IsGlyphPage(name);
        Texture2D into = texture = new Texture2D(device, width, height, mipmapped, SurfaceFormat.Color);
        levels = mipmapped ? new MipRows(width, height, (level, y, row) => CopyRow(into, level, y, row)) : null;
    }

    public void Rows(int top, int count, byte[] pixels)
    {
        Texture2D into = texture!;
        int bytes = count * into.Width * 4;
        into.SetData(0, new XnaRectangle(0, top, into.Width, count), pixels, 0, bytes);
        if (levels is { } mips)
        {
            int rowBytes = into.Width * 4;
            for (int row = 0; row < count; row++)
            {
                mips.Add(pixels.AsSpan(row * rowBytes, rowBytes));
            }
        }
    }

    private static void CopyRow(Texture2D into, int level, int y, byte[] row)
    {
        if (level < into.LevelCount)
        {
            int width = Math.Max(1, into.Width >> level);
            into.SetData(level, new XnaRectangle(0, y, width, 1), row, 0, width * 4);
        }
    }

    /// <summary>
    /// Glyphs are baked large and drawn at a third to a half of that, where plain linear sampling skips texels and
    /// letters turn jagged; only they get smaller levels, as sprites are drawn near their baked size.
    /// </summary>
    internal static bool IsGlyphPage(string pageName) =>
        string.Equals(Path.GetFileName(Path.GetDirectoryName(pageName)), GlyphFont.Folder, StringComparison.Ordinal);
}
