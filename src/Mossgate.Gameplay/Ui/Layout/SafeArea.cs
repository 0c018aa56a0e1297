using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Ui.Layout;

/// <summary>
/// Fits a rectangle to the part of the screen that no notch or rounded corner covers, by setting its
/// anchors to that area's fractions of the screen. Buttons inside it stay reachable on any device.
/// </summary>
public sealed class SafeArea : Component
{
    public UiRect? recTransform;
    public PixelRect safeArea;
    public Vector2 minAnchor;
    public Vector2 maxAnchor = Vector2.One;

    /// <summary>The anchors, y up, of <paramref name="safe"/> (window pixels, y down) within <paramref name="screen"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(PixelRect safe, PixelRect screen)
    {
        float w = Math.Max(1, screen.Width);
        float h = Math.Max(1, screen.Height);

        // Pixels count down from the top and anchors up from the bottom.
        var min = new Vector2((safe.X - screen.X) / w, (screen.Bottom - safe.Bottom) / h);
        var max = new Vector2((safe.Right - screen.X) / w, (screen.Bottom - safe.Y) / h);
        return (min, max);
    }

    /// <summary>Reads the safe area again and applies it, as a host does after the window changes.</summary>
    public void Apply()
    {
        recTransform ??= Get<UiRect>();
        if (GamePlatform.Of(Stage) is not { } platform || recTransform is null)
        {
            return;
        }

        safeArea = platform.SafeArea;
        (minAnchor, maxAnchor) = Anchors(safeArea, platform.Screen);
        recTransform.AnchorMin = minAnchor;
        recTransform.AnchorMax = maxAnchor;
    }

    protected override void OnCreated() => Apply();
}
