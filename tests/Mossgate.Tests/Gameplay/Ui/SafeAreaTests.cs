/*
 * Checks that SafeArea turns the platform's safe rectangle into anchors, as fractions of a 2340 by
 * 1080 screen, and puts them on the UiRect beside it.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Layout;
using Mossgate.Tests.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Ui;

public sealed class SafeAreaTests
{
    /// <summary>
    /// Pixels count down from the top and anchors up from the bottom. With y 60 and height 960 the
    /// area ends at 1020, so the lower anchor is 1 - 1020/1080 = 0.0556 and the upper one 1 -
    /// 60/1080 = 0.9444.
    /// </summary>
    [Theory]
    [InlineData(80, 0, 2180, 1080, 0.0342f, 0f, 0.9658f, 1f)]
    [InlineData(0, 0, 2340, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(0, 60, 2340, 960, 0f, 0.0556f, 1f, 0.9444f)] // notch at the top, gesture bar at the bottom: y counts down
    [InlineData(0, 60, 2340, 1020, 0f, 0f, 1f, 0.9444f)]
    public void The_anchors_keep_clear_of_what_covers_the_screen(int x, int y, int w, int h, float minX, float minY, float maxX, float maxY)
    {
        using var core = new CoreFixture();
        GamePlatform.Use(core.Stage, new PlatformServices(core.Folder, core.Stage.Log)
        {
            Screen = new PixelRect(0, 0, 2340, 1080),
            SafeArea = new PixelRect(x, y, w, h),
        });
        var obj = core.Stage.Create("Safe");
        UiRect rect = obj.Add(new UiRect());
        SafeArea safe = obj.Add(new SafeArea());
        core.Stage.RunFrame();

        Assert.Equal(minX, safe.minAnchor.X, 4);
        Assert.Equal(minY, safe.minAnchor.Y, 4);
        Assert.Equal(maxX, safe.maxAnchor.X, 4);
        Assert.Equal(maxY, safe.maxAnchor.Y, 4);
        Assert.Equal((safe.minAnchor, safe.maxAnchor), (rect.AnchorMin, rect.AnchorMax));
    }
}
