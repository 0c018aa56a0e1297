using System.Numerics;

namespace Mossgate.Engine.Platform;

/// <summary>
/// How the 1920 x 1080 interface layout sits in a window: one uniform scale, centred, so nothing is
/// stretched. When the window is not 16:9 it spans more layout units than 1920 x 1080 along one axis;
/// <see cref="Visible"/> says how many, for anchoring to the window's edges.
/// </summary>
public readonly struct ScreenFit
{
    public const float LayoutWidth = 1920f;
    public const float LayoutHeight = 1080f;

    public ScreenFit(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / LayoutWidth, WindowHeight / LayoutHeight);
        Offset = new Vector2((WindowWidth - (LayoutWidth * Scale)) * 0.5f, (WindowHeight - (LayoutHeight * Scale)) * 0.5f);
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per layout unit.</summary>
    public float Scale { get; }

    /// <summary>Where the layout's top-left corner lands, in window pixels.</summary>
    public Vector2 Offset { get; }

    /// <summary>The whole window in layout units; (0, 0, 1920, 1080) at 16:9, wider or taller otherwise.</summary>
    public LayoutRect Visible => new(-Offset.X / Scale, -Offset.Y / Scale, WindowWidth / Scale, WindowHeight / Scale);

    /// <summary>Layout units to window pixels: scale, then offset.</summary>
    public Matrix3x2 LayoutToWindow => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    public Vector2 ToWindow(Vector2 layout) => Offset + (layout * Scale);

    public Vector2 ToLayout(Vector2 window) => (window - Offset) / Scale;

    /// <summary>A rectangle of the layout in whole window pixels, cut to the window.</summary>
    public PixelRect ToWindow(LayoutRect layout)
    {
        Vector2 a = ToWindow(new Vector2(layout.X, layout.Y));
        Vector2 b = ToWindow(new Vector2(layout.Right, layout.Bottom));
        int x0 = Math.Clamp((int)MathF.Round(MathF.Min(a.X, b.X)), 0, WindowWidth);
        int y0 = Math.Clamp((int)MathF.Round(MathF.Min(a.Y, b.Y)), 0, WindowHeight);
        int x1 = Math.Clamp((int)MathF.Round(MathF.Max(a.X, b.X)), 0, WindowWidth);
        int y1 = Math.Clamp((int)MathF.Round(MathF.Max(a.Y, b.Y)), 0, WindowHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
