using Microsoft.Xna.Framework.Graphics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Draws the stage's draw list with sprite batches: premultiplied blending, linear clamped sampling (between
/// mip levels too, on the glyph pages that have them),
/// deferred batches that break only where the planner says. Solid quads use a one-texel white page.
/// A page is copied to the graphics device when it is first drawn, a band of rows at a time, and freed again as
/// <see cref="PageResidency"/> says, so only what the scene draws takes memory, on the device and off it.
/// </summary>
internal sealed class DrawListRenderer : IQuadSink, IDisposable
{
    /// <summary>What shows where nothing is drawn, e.g. the bars beside a 4:3 interface.</summary>
    public static readonly XnaColor Background = new(0x14, 0x1a, 0x22);

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly List<Texture2D?> textures = [];
    private readonly List<bool> broken = [];
    private readonly PageResidency residency = new();
    private readonly PageUpload upload;
    private readonly ITexturePages pages;
    private readonly Predicate<int> hasPage;
    private readonly Predicate<int> released;
    private readonly Action<int> free;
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
    private int seenVersion = -1;

    public DrawListRenderer(GraphicsDevice device, ITexturePages pages, Log log)
    {
        this.device = device;
        this.pages = pages;
        this.log = log;
        hasPage = Resident;
        released = page => !pages.IsLive(page);
        free = Free;
        upload = new PageUpload(device);
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([XnaColor.White]);
    }

    /// <summary>What the last frame cost.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>Pages on the graphics device now.</summary>
    public int PageCount => residency.Count;

    /// <summary>A scene has loaded: pages the next frame does not draw are freed after it.</summary>
    public void SceneLoaded() => residency.SceneLoaded();

    /// <summary>Clears the window and draws the list through the camera.</summary>
    public DrawStats Draw(DrawList list, ViewCamera camera, int width, int height)
    {
        residency.NextFrame();
        SyncPages();
        device.Clear(Background);
        LastFrame = planner.Plan(list, camera, width, height, hasPage, this);
        if (LastFrame.BadItems > 0 && !badItemsReported)
        {
            badItemsReported = true;
            log.Error($"{LastFrame.BadItems} draw items name a page that does not exist or have no source; they are not drawn.");
        }

        residency.LeaveUndrawn(released, free);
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

    /// <summary>Whether the page can be drawn, copying it to the device first if it is not there yet.</summary>
    private bool Resident(int index)
    {
        if (!pages.IsLive(index))
        {
            return false;
        }

        bool added = false;
        if (textures[index] is null && !broken[index])
        {
            textures[index] = TryUpload(index);
            added = textures[index] is not null;
        }

        residency.Drawn(index, added);
        return textures[index] is not null;
    }

    private void Free(int index)
    {
        textures[index]!.Dispose();
        textures[index] = null;
    }

    private void SyncPages()
    {
        if (pages.Version == seenVersion)
        {
            return;
        }

        seenVersion = pages.Version;
        while (textures.Count < pages.Count)
        {
            textures.Add(null);
            broken.Add(false);
        }

        // Released pages leave the device before anything new is drawn.
        residency.LeaveReleased(released, free);
    }

    private Texture2D? TryUpload(int index)
    {
        try
        {
            return upload.Copy(pages, index);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Reported once and never drawn; the rest of the frame goes on.
            broken[index] = true;
            log.Error($"Page {index} could not be loaded: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        foreach (int index in residency.All)
        {
            textures[index]!.Dispose();
        }

        sampling.Dispose();
        plain.Dispose();
        clipped.Dispose();
    }
}
