using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Platform;

/// <summary>
/// Turns the frame's sorted draw list into window-pixel quads and batches: the world through the view
/// camera (its half-height fixed, its width following the window), the interface through
/// <see cref="ScreenFit"/>. A batch ends where the space or the clip changes; within a batch every page
/// change is one more draw call. Quads wholly outside the window are skipped, and so is everything under an opaque
/// solid fill that covers the whole window (a comic's or a screen's backdrop); pixels count what falls inside it.
/// </summary>
public sealed class DrawPlanner
{
    private const float DegreesToRadians = MathF.PI / 180f;

    // A backdrop laid out to the window's edges may fall short of them by rounding.
    private const float EdgeSlack = 0.5f;

    /// <summary>
    /// Plans and sends one frame; items in the window on a page that <paramref name="hasPage"/> denies are counted as
    /// bad. <paramref name="hasPage"/> is asked only about items that fall in the window, in drawing order.
    /// </summary>
    public DrawStats Plan(DrawList list, ViewCamera camera, int windowWidth, int windowHeight, Predicate<int> hasPage, IQuadSink sink)
    {
        var fit = new ScreenFit(windowWidth, windowHeight);
        float pixelsPerUnit = fit.WindowHeight / (2f * camera.HalfHeight);
        Vector2 centre = new(fit.WindowWidth * 0.5f, fit.WindowHeight * 0.5f);

        int batches = 0, calls = 0, quads = 0, bad = 0;
        double pixels = 0;
        bool open = false;
        DrawSpace openSpace = default;
        Vector4 openClip = default;
        int lastPage = int.MinValue;

        ReadOnlySpan<DrawItem> items = list.Items;
        for (int i = FirstShown(items, fit, pixelsPerUnit, centre, camera.Position); i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            if (item.SourceWidth <= 0 || item.SourceHeight <= 0)
            {
                bad++;
                continue;
            }

            Vector4 clip = item.Space == DrawSpace.Screen && item.Clip.Z > 0 ? item.Clip : default;
            PixelRect? scissor = clip.Z > 0 ? fit.ToWindow(new LayoutRect(clip.X, clip.Y, clip.Z, clip.W)) : null;
            if (scissor is { Width: <= 0 } or { Height: <= 0 })
            {
                continue;
            }

            if (!ToPixels(item, fit, pixelsPerUnit, centre, camera.Position, out PixelQuad quad, out Vector2 pivot))
            {
                continue;
            }

            Vector2 size = quad.Size;
            float reach = size.Length();
            if (pivot.X + reach < 0 || pivot.Y + reach < 0 || pivot.X - reach > fit.WindowWidth || pivot.Y - reach > fit.WindowHeight)
            {
                continue;
            }

            // Asked only of what is drawn, so a host that brings pages in as they are first drawn brings in no more.
            if (item.Page != SolidFill.Page && !hasPage(item.Page))
            {
                bad++;
                continue;
            }

            if (!open || item.Space != openSpace || clip != openClip)
            {
                if (open)
                {
                    sink.End();
                }

                sink.Begin(scissor);
                open = true;
                openSpace = item.Space;
                openClip = clip;
                lastPage = int.MinValue;
                batches++;
            }

            if (quad.Page != lastPage)
            {
                lastPage = quad.Page;
                calls++;
            }

            sink.Draw(quad);
            quads++;
            pixels += VisibleArea(quad.Corner, size, quad.Rotation, scissor ?? new PixelRect(0, 0, fit.WindowWidth, fit.WindowHeight));
        }

        if (open)
        {
            sink.End();
        }

        return new DrawStats(batches, calls, quads, pixels, fit.WindowWidth * fit.WindowHeight, bad);
    }

    /// <summary>The last item that hides all before it: an opaque, upright, unclipped solid fill over the whole window.</summary>
    private static int FirstShown(ReadOnlySpan<DrawItem> items, in ScreenFit fit, float pixelsPerUnit, Vector2 centre, Vector2 eye)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            ref readonly DrawItem item = ref items[i];
            if (item.Page != SolidFill.Page || !(item.Color.A >= 1f) || item.Rotation != 0f || (item.Space == DrawSpace.Screen && item.Clip.Z > 0))
            {
                continue;
            }

            if (ToPixels(item, fit, pixelsPerUnit, centre, eye, out PixelQuad quad, out _) &&
                quad.Corner.X <= EdgeSlack && quad.Corner.Y <= EdgeSlack &&
                quad.Corner.X + quad.Size.X >= fit.WindowWidth - EdgeSlack && quad.Corner.Y + quad.Size.Y >= fit.WindowHeight - EdgeSlack)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// The quad's area inside the window (or its clip): exact for an upright quad, for a turned one its area or that of
    /// its bounding box's part in the window, whichever is smaller.
    /// </summary>
    private static double VisibleArea(Vector2 corner, Vector2 size, float rotation, PixelRect bounds)
    {
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        Vector2 ax = new Vector2(cos, sin) * size.X;
        Vector2 ay = new Vector2(-sin, cos) * size.Y;
        Vector2 min = Vector2.Min(Vector2.Min(corner, corner + ax), Vector2.Min(corner + ay, corner + ax + ay));
        Vector2 max = Vector2.Max(Vector2.Max(corner, corner + ax), Vector2.Max(corner + ay, corner + ax + ay));
        double w = Math.Min(max.X, bounds.Right) - Math.Max(min.X, bounds.X);
        double h = Math.Min(max.Y, bounds.Bottom) - Math.Max(min.Y, bounds.Y);
        return Math.Min((double)size.X * size.Y, Math.Max(0, w) * Math.Max(0, h));
    }

    private static bool ToPixels(in DrawItem item, in ScreenFit fit, float pixelsPerUnit, Vector2 centre, Vector2 eye, out PixelQuad quad, out Vector2 pivot)
    {
        Vector2 size;
        float rotation;
        if (item.Space == DrawSpace.World)
        {
            // World y is up and the window's is down.
            pivot = centre + (new Vector2(item.Position.X - eye.X, eye.Y - item.Position.Y) * pixelsPerUnit);
            size = item.Size * pixelsPerUnit;
            rotation = -item.Rotation * DegreesToRadians;
        }
        else
        {
            pivot = fit.ToWindow(item.Position);
            size = item.Size * fit.Scale;
            rotation = item.Rotation * DegreesToRadians;
        }

        quad = default;
        if (!(size.X > 0 && size.Y > 0) || !(item.Color.A > 0))
        {
            return false;
        }

        // A flip mirrors the picture about its pivot, so the pivot's place in the quad mirrors too.
        Vector2 fraction = new(item.FlipX ? 1f - item.Pivot.X : item.Pivot.X, item.FlipY ? 1f - item.Pivot.Y : item.Pivot.Y);
        Vector2 toCorner = -fraction * size;
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        Vector2 corner = pivot + new Vector2((toCorner.X * cos) - (toCorner.Y * sin), (toCorner.X * sin) + (toCorner.Y * cos));

        float a = Math.Clamp(item.Color.A, 0f, 1f);
        quad = new PixelQuad
        {
            Page = item.Page,
            SourceX = item.SourceX,
            SourceY = item.SourceY,
            SourceWidth = item.SourceWidth,
            SourceHeight = item.SourceHeight,
            Corner = corner,
            Scale = new Vector2(size.X / item.SourceWidth, size.Y / item.SourceHeight),
            Rotation = rotation,
            FlipX = item.FlipX,
            FlipY = item.FlipY,
            Color = new Vector4(Math.Clamp(item.Color.R, 0f, 1f) * a, Math.Clamp(item.Color.G, 0f, 1f) * a, Math.Clamp(item.Color.B, 0f, 1f) * a, a),
        };
        return true;
    }
}
