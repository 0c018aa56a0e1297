/*
 * Checks how ScreenFit maps a 1920 x 1080 layout onto a window of any shape, and back.
 */
using System.Numerics;
using Mossgate.Engine.Platform;

namespace Mossgate.Tests.Platform;

public sealed class ScreenFitTests
{
    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080. For 1440 x 1080 that is 0.75, so the
    /// window shows 1920 x 1440 layout units, and the 360 extra are split evenly, putting the top
    /// at -180.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.0, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0.6666667, 0, 0, 1920, 1080)]
    [InlineData(1440, 1080, 0.75, 0, -180, 1920, 1440)]
    [InlineData(2560, 1080, 1.0, -320, 0, 2560, 1080)]
    [InlineData(1000, 1000, 0.5208333, 0, -420, 1920, 1920)]
    public void TheLayoutIsScaledUniformlyAndCentred(int w, int h, double scale, float x, float y, float width, float height)
    {
        var fit = new ScreenFit(w, h);

        Assert.Equal(scale, fit.Scale, 5);
        LayoutRect v = fit.Visible;
        Assert.Equal(x, v.X, 2);
        Assert.Equal(y, v.Y, 2);
        Assert.Equal(width, v.Width, 2);
        Assert.Equal(height, v.Height, 2);

        // The layout's centre is the window's centre, and the conversions undo each other.
        Vector2 centre = fit.ToWindow(new Vector2(960, 540));
        Assert.Equal(w / 2f, centre.X, 2);
        Assert.Equal(h / 2f, centre.Y, 2);
        Vector2 p = new(123, 456);
        Assert.Equal(p.X, fit.ToLayout(fit.ToWindow(p)).X, 3);
        Assert.Equal(p.Y, fit.ToLayout(fit.ToWindow(p)).Y, 3);
        // Compared without tolerance: the matrix and the method must agree exactly.
        Assert.Equal(fit.ToWindow(p), Vector2.Transform(p, fit.LayoutToWindow));
    }

    [Fact]
    public void ALayoutRectangleBecomesWholePixelsInsideTheWindow()
    {
        var fit = new ScreenFit(1280, 720);

        Assert.Equal(new PixelRect(20, 40, 200, 100), fit.ToWindow(new LayoutRect(30, 60, 300, 150)));
        // Edges are clamped before the size is taken. The right edge at 30 becomes pixel 20 and
        // the left is cut to 0, leaving a width of 20; the height is cut to 720.
        Assert.Equal(new PixelRect(0, 0, 20, 720), fit.ToWindow(new LayoutRect(-500, -100, 530, 2000)));
    }
}
