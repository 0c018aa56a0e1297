using Microsoft.Xna.Framework.Graphics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Draws the stage's draw list with sprite batches: premultiplied blending, linear clamped sampling (between
/// mip levels too, on the glyph pages that have them),
/// deferred batches that break only where the planner says. Solid quads use a one-texel white page.
/// Pages that appear while the game runs are uploaded before the next frame; released ones are freed.
/// </summary>
internal sealed class DrawListRenderer : IQuadSink, IDisposable
{
    /// <summary>What shows where nothing is drawn, e.g. the bars beside a 4:3 interface.</summary>
    public static readonly XnaColor Background = new(0x14, 0x1a, 0x22);

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly List<Texture2D?> textures = [];
    private readonly ITexturePages pages;
    private readonly Predicate<int> hasPage;
    private readonly DrawPlanner planner = new();
    private readonly Log log;
    // Leans half a level towards the sharper mip, so small text keeps its contrast without its jaggies.
    private const float GlyphLevelBias = -0.5f;

    private readonly SamplerState sampling = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = GlyphLevelBias,
    };

    private readonly RasterizerState plain = new() { CullMode = CullMode.None };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private bool badItemsReported;
    private int seenVersion;

    /// <param name="preloaded">The pages as read at start-up (null where released), so they are not read twice.</param>
    public DrawListRenderer(GraphicsDevice device, ITexturePages pages, IReadOnlyList<TexturePage?> preloaded, Log log)
    {
        this.device = device;
        this.pages = pages;
        this.log = log;
        hasPage = i => i >= 0 && i < textures.Count && textures[i] is not null;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([XnaColor.White]);
        foreach (TexturePage? page in preloaded)
        {
            textures.Add(page is null ? null : Upload(page));
        }

        seenVersion = pages.Version;
    }

    /// <summary>What the last frame cost.</summary>
    public DrawStats LastFrame { get; private set; }

    public int PageCount => textures.Count(t => t is not null);

    /// <summary>Clears the window and draws the list through the camera.</summary>
    public DrawStats Draw(DrawList list, ViewCamera camera, int width, int height)
    {
        SyncPages();
        device.Clear(Background);
        LastFrame = planner.Plan(list, camera, width, height, hasPage, this);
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

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampling, DepthStencilState.None, scissor is null ? plain : clipped);
    }

    public void Draw(in PixelQuad q)
    {
        Texture2D texture = q.Page == SolidFill.Page ? white : textures[q.Page]!;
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

    private Texture2D Upload(TexturePage page)
    {
        bool mipmapped = IsGlyphPage(page);
        var texture = new Texture2D(device, page.Width, page.Height, mipmapped, SurfaceFormat.Color);
        texture.SetData(page.Pixels);
        if (mipmapped)
        {
            var levels = MipChain.Build(page.Width, page.Height, page.Pixels);
            for (int level = 0; level < levels.Count && level + 1 < texture.LevelCount; level++)
            {
                texture.SetData(level + 1, null, levels[level].Pixels, 0, levels[level].Pixels.Length);
            }
        }

        return texture;
    }

    /// <summary>
    /// Glyphs are baked large and drawn at a third to a half of that, where plain linear sampling skips texels and
    /// letters turn jagged; only they get smaller levels, as sprites are drawn near their baked size.
    /// </summary>
    internal static bool IsGlyphPage(TexturePage page) =>
        string.Equals(Path.GetFileName(Path.GetDirectoryName(page.Name)), GlyphFont.Folder, StringComparison.Ordinal);

    private void SyncPages()
    {
        if (pages.Version == seenVersion)
        {
            return;
        }

        seenVersion = pages.Version;
        for (int i = 0; i < pages.Count; i++)
        {
            bool live = pages.IsLive(i);
            if (i >= textures.Count)
            {
                textures.Add(live ? TryUpload(i) : null);
            }
            else if (!live && textures[i] is { } gone)
            {
                gone.Dispose();
                textures[i] = null;
            }
        }
    }

    private Texture2D? TryUpload(int index)
    {
        try
        {
            return Upload(pages.Load(index));
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            log.Error($"Page {index} could not be loaded: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        foreach (Texture2D? texture in textures)
        {
            texture?.Dispose();
        }

        sampling.Dispose();
        plain.Dispose();
        clipped.Dispose();
    }
}
