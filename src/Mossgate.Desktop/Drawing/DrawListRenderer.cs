using Microsoft.Xna.Framework.Graphics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Draws the stage's draw list with sprite batches: premultiplied blending, linear clamped sampling,
/// deferred batches that break only where the planner says. Solid quads use a one-texel white page.
/// </summary>
internal sealed class DrawListRenderer : IQuadSink, IDisposable
{
    /// <summary>What shows where nothing is drawn, e.g. the bars beside a 4:3 interface.</summary>
    public static readonly XnaColor Background = new(0x14, 0x1a, 0x22);

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly Texture2D[] pages;
    private readonly DrawPlanner planner = new();
    private readonly Log log;
    private readonly RasterizerState plain = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private bool badItemsReported;

    public DrawListRenderer(GraphicsDevice device, IReadOnlyList<TexturePage> pages, Log log)
    {
        this.device = device;
        this.log = log;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([XnaColor.White]);
        this.pages = new Texture2D[pages.Count];
        for (int i = 0; i < pages.Count; i++)
        {
            TexturePage page = pages[i];
            var texture = new Texture2D(device, page.Width, page.Height, false, SurfaceFormat.Color);
            texture.SetData(page.Pixels);
            this.pages[i] = texture;
        }
    }

    /// <summary>What the last frame cost.</summary>
    public DrawStats LastFrame { get; private set; }

    public int PageCount => pages.Length;

    /// <summary>Clears the window and draws the list through the camera.</summary>
    public DrawStats Draw(DrawList list, ViewCamera camera, int width, int height)
    {
        device.Clear(Background);
        LastFrame = planner.Plan(list, camera, width, height, pages.Length, this);
        if (LastFrame.BadItems > 0 && !badItemsReported)
        {
            badItemsReported = true;
            log.Error($"{LastFrame.BadItems} draw items name a page that does not exist or have no source; they are not drawn.");
        }

        return LastFrame;
    }

    public void Begin(PixelRect? scissor)
    {
        if (scissor is { } r)
        {
            device.ScissorRectangle = new XnaRectangle(r.X, r.Y, r.Width, r.Height);
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissor is null ? plain : clipped);
    }

    public void Draw(in PixelQuad q)
    {
        Texture2D texture = q.Page == SolidFill.Page ? white : pages[q.Page];
        var effects = (q.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (q.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(
            texture,
            new XnaVector2(q.Corner.X, q.Corner.Y),
            new XnaRectangle(q.SourceX, q.SourceY, q.SourceWidth, q.SourceHeight),
            new XnaColor(q.Color.X, q.Color.Y, q.Color.Z, q.Color.W),
            q.Rotation,
            XnaVector2.Zero,
            new XnaVector2(q.Scale.X, q.Scale.Y),
            effects,
            0f);
    }

    public void End() => batch.End();

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        foreach (Texture2D page in pages)
        {
            page.Dispose();
        }

        plain.Dispose();
        clipped.Dispose();
    }
}
