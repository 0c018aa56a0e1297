using Microsoft.Xna.Framework.Graphics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Ui;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Copies one page to the graphics device as it is read, a band of rows at a time, so the page is never in memory
/// whole beside its texture. Glyph pages are the exception: their smaller levels are made from the whole page.
/// </summary>
internal sealed class PageUpload(GraphicsDevice device) : IPageBands
{
    private Texture2D? texture;
    private byte[]? whole;

    /// <summary>The page as a texture; a damaged page throws, and nothing of it is kept.</summary>
    public Texture2D Copy(ITexturePages pages, int index)
    {
        try
        {
            pages.Read(index, this);
            Texture2D done = texture ?? throw new InvalidDataException($"Page {index} gave no pixels.");
            if (whole is { } pixels)
            {
                var levels = MipChain.Build(done.Width, done.Height, pixels);
                for (int level = 0; level < levels.Count && level + 1 < done.LevelCount; level++)
                {
                    done.SetData(level + 1, null, levels[level].Pixels, 0, levels[level].Pixels.Length);
                }
            }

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
            whole = null;
        }
    }

    public void Begin(string name, int width, int height)
    {
        bool mipmapped = IsGlyphPage(name);
        texture = new Texture2D(device, width, height, mipmapped, SurfaceFormat.Color);
        whole = mipmapped ? new byte[width * height * 4] : null;
    }

    public void Rows(int top, int count, byte[] pixels)
    {
        Texture2D into = texture!;
        int bytes = count * into.Width * 4;
        into.SetData(0, new XnaRectangle(0, top, into.Width, count), pixels, 0, bytes);
        if (whole is not null)
        {
            Array.Copy(pixels, 0, whole, top * into.Width * 4, bytes);
        }
    }

    /// <summary>
    /// Glyphs are baked large and drawn at a third to a half of that, where plain linear sampling skips texels and
    /// letters turn jagged; only they get smaller levels, as sprites are drawn near their baked size.
    /// </summary>
    internal static bool IsGlyphPage(string pageName) =>
        string.Equals(Path.GetFileName(Path.GetDirectoryName(pageName)), GlyphFont.Folder, StringComparison.Ordinal);
}
