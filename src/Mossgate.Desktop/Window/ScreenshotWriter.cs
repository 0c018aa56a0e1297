using Microsoft.Xna.Framework.Graphics;
using Mossgate.Desktop.Drawing;
using Mossgate.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Mossgate.Desktop.Window;

/// <summary>Draws the current frame once more into an off-screen target and writes it as an opaque PNG.</summary>
internal static class ScreenshotWriter
{
    public static void Write(GraphicsDevice device, DrawListRenderer renderer, RenderSystem render, string path)
    {
        PresentationParameters p = device.PresentationParameters;
        int w = Math.Max(1, p.BackBufferWidth);
        int h = Math.Max(1, p.BackBufferHeight);
        var pixels = new XnaColor[w * h];
        using (var target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None))
        {
            device.SetRenderTarget(target);
            renderer.Draw(render.DrawList, render.Camera, w, h);
            device.SetRenderTarget(null);
            target.GetData(pixels);
        }

        // The window is opaque; blending leaves alpha below one where glows overlap nothing.
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }

        using var opaque = new Texture2D(device, w, h, false, SurfaceFormat.Color);
        opaque.SetData(pixels);
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        using FileStream file = File.Create(path);
        opaque.SaveAsPng(file, w, h);
    }
}
