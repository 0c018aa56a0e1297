/*
 * Guards the interface's per-frame path against managed allocations. It builds a screen HUD and a
 * world canvas, runs the same 120 frames twice through RunFrames, and measures the second pass
 * only. Whatever RunFrames allocates itself would count too, so the inputs are built beforehand.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiAllocationTests
{
    [Fact]
    public void AFiftyWidgetHudAllocatesNothingFrameToFrame()
    {
        var ui = new UiFixture(1280, 720);
        Canvas hud = ui.Build.Canvas("PlayerUI");
        var bars = new List<UiImage>();
        for (int i = 0; i < 10; i++)
        {
            bars.Add(ui.Build.Bar(hud.Object, $"Bar{i}", null, UiAnchor.TopLeft, new Vector2(40f, -40f - (i * 30f)), new Vector2(300f, 20f), Color.White));
            ui.Build.Image(hud.Object, $"Icon{i}", null, UiAnchor.TopRight, new Vector2(-40f - (i * 60f), -40f), new Vector2(48f, 48f));
            ui.Build.Text(hud.Object, $"Count{i}", "  12", UiAnchor.BottomLeft, new Vector2(40f + (i * 120f), 40f), new Vector2(110f, 40f));
        }

        for (int i = 0; i < 10; i++)
        {
            // Two rows of five: i = 7 gives x = -100 - 2 * 150 = -400 and, by integer division, y
            // = 100 + 120 = 220.
            ui.Build.Button(hud.Object, $"Button{i}", "Ação", UiAnchor.BottomRight, new Vector2(-100f - ((i % 5) * 150f), 100f + ((i / 5) * 120f)), new Vector2(120f, 90f));
        }

        var enemy = ui.Stage.Create("Raider");
        Canvas overEnemy = ui.Build.WorldCanvas(enemy, "EnemyCanvas", new Vector2(100f, 10f), new Vector2(0f, 1f));
        UiImage enemyBar = ui.Build.Bar(overEnemy.Object, "EnemyBar", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);

        // Sweeping the pointer over the buttons and moving the focus exercises hover, tint and navigation.
        var inputs = new UiInput[120];
        for (int f = 0; f < inputs.Length; f++)
        {
            // Pixels with y down: at this window's scale of 2/3, 80 pixels above the bottom edge
            // are 120 layout units, level with the lower button row.
            var at = new Vector2(1280f - (f * 8f), 720f - 80f);
            inputs[f] = new UiInput { PointerPixels = at, Navigate = f % 10 == 0 ? UiDirection.Left : UiDirection.None };
        }

        // A warm-up, so that one-time work such as filling caches and growing lists falls outside
        // the measurement.
        RunFrames(ui, inputs, bars, enemyBar);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(ui, inputs, bars, enemyBar);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the frames really drew something, as an empty interface would also allocate
        // nothing.
        Assert.True(RenderSystem.For(ui.Stage).DrawList.Count > 50);
        Assert.Equal(0, allocated);
        ui.Log.AssertNoErrors();
    }

    private static void RunFrames(UiFixture ui, UiInput[] inputs, List<UiImage> bars, UiImage enemyBar)
    {
        for (int f = 0; f < inputs.Length; f++)
        {
            for (int b = 0; b < bars.Count; b++)
            {
                // Changes each bar every frame, so unchanged values cannot hide work: bar 3 at
                // frame 59 gets (62 % 60) / 60 = 0.033.
                bars[b].FillAmount = ((f + b) % 60) / 60f;
            }

            enemyBar.FillAmount = 1f - (f / 120f);
            ui.Frame(inputs[f]);
        }
    }
}
