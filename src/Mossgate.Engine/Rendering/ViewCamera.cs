using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>The camera the world is drawn through: a centre, a half-height and the window's aspect.</summary>
public sealed class ViewCamera
{
    /// <summary>A screen is about 19 x 11 units at the default lens.</summary>
    public const float DefaultHalfHeight = 5.5f;

    private float halfHeight = DefaultHalfHeight;
    private float aspect = 16f / 9f;

    /// <summary>The centre of the view in world units, shake included.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The orthographic lens: half the view's height in world units.</summary>
    public float HalfHeight
    {
        get => halfHeight;
        set => halfHeight = float.IsFinite(value) && value > 0.01f ? value : halfHeight;
    }

    /// <summary>Width over height of the window's drawing area.</summary>
    public float Aspect
    {
        get => aspect;
        set => aspect = float.IsFinite(value) && value > 0.01f ? value : aspect;
    }

    /// <summary>The window's size in pixels, for converting pointer positions.</summary>
    public Vector2 ScreenPixels { get; set; } = new(1280, 720);

    public float HalfWidth => halfHeight * aspect;

    public Vector2 Min => Position - new Vector2(HalfWidth, halfHeight);

    public Vector2 Max => Position + new Vector2(HalfWidth, halfHeight);

    /// <summary>A point in window pixels (y down) to world units (y up).</summary>
    public Vector2 ScreenToWorld(Vector2 pixels)
    {
        Vector2 size = ScreenPixels;
        float u = size.X <= 0 ? 0.5f : pixels.X / size.X;
        float v = size.Y <= 0 ? 0.5f : pixels.Y / size.Y;
        return new Vector2(Position.X + ((u - 0.5f) * 2f * HalfWidth), Position.Y - ((v - 0.5f) * 2f * halfHeight));
    }

    /// <summary>A world point to window pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector2 size = ScreenPixels;
        float u = ((world.X - Position.X) / (2f * HalfWidth)) + 0.5f;
        float v = 0.5f - ((world.Y - Position.Y) / (2f * halfHeight));
        return new Vector2(u * size.X, v * size.Y);
    }

    /// <summary>True when the box touches the view.</summary>
    public bool Overlaps(Vector2 min, Vector2 max)
    {
        Vector2 vmin = Min;
        Vector2 vmax = Max;
        return max.X >= vmin.X && min.X <= vmax.X && max.Y >= vmin.Y && min.Y <= vmax.Y;
    }
}
