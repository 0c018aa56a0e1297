using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Layout;

/// <summary>
/// Lays a canvas out over the device's whole screen at its own shape: the toolkit then keeps the design's
/// 1920 x 1080 frame centred and scaled, and anchored pieces reach the real edges. It reads the screen's
/// resolution before its first frame and takes its canvas off the safe area, which <see cref="SafeArea"/>
/// rectangles inside it handle instead.
/// </summary>
public sealed class AspectRatioFit : Component
{
    public float resoX;
    public float resoY;
    public Canvas? canvas;

    protected override void OnFirstFrame()
    {
        canvas ??= Get<Canvas>();
        if (GamePlatform.Of(Stage) is { } platform)
        {
            resoX = platform.Screen.Width;
            resoY = platform.Screen.Height;
        }

        if (canvas is not null)
        {
            canvas.Space = CanvasSpace.Screen;
            canvas.FitSafeArea = false;
        }
    }
}
