/*
 * Builds the locked enemy's bar group under the HUD's root. Build stores no references and returns
 * nothing, so the object names taken from EnemyRendererBase are what ties these pieces to the code
 * that drives them. The frame, trailing bar and health bar share one centre, and the shields stand
 * in a row above.
 */
using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>The lock-on display at the top centre: the locked enemy's health, trailing damage and guard.</summary>
internal static class HudTarget
{
    private static readonly Vector2 GroupAt = new(0f, -70f);
    private static readonly Vector2 BarSize = new(420f, 18f);
    private static readonly Vector2 ShieldSize = new(28f, 32f);
    private const float ShieldStep = 32f;
    private const float ShieldY = 34f;

    public static void Build(Stage stage, UiBuilder ui, SceneObject root)
    {
        UiRect group = ui.Group(root, EnemyRendererBase.TargetGroupName, UiAnchor.Top, GroupAt, new Vector2(BarSize.X, 80f));
        SceneObject g = group.Object;
        // Larger than the bars by 12 units both ways, which leaves a 6-unit rim around them.
        UiImage background = ui.Image(g, EnemyRendererBase.TargetBackgroundName, UiLook.Picture(stage, "ui/enemy_bar/frame"), UiAnchor.Center, Vector2.Zero, BarSize + new Vector2(12f));
        background.RaycastTarget = false;
        ui.Bar(g, EnemyRendererBase.TargetDamagedBarName, UiLook.Picture(stage, "ui/white"), UiAnchor.Center, Vector2.Zero, BarSize, Color.FromHex("#f2e6c0"));
        ui.Bar(g, EnemyRendererBase.TargetHealthBarName, UiLook.Picture(stage, "ui/enemy_bar/fill"), UiAnchor.Center, Vector2.Zero, BarSize, Color.White);
        // Centre of the first shield, chosen so the row is balanced about the group's middle:
        // three shields would stand at -32, 0 and 32.
        float left = -(ShieldStep * (EnemyRendererBase.TargetShieldCount - 1)) * 0.5f;
        for (int i = 1; i <= EnemyRendererBase.TargetShieldCount; i++)
        {
            // Names are numbered from 1, while the offset uses i - 1 so the first shield lands
            // exactly on left.
            HudTemplate.Icon(stage, ui, g, EnemyRendererBase.TargetShieldPrefix + i, "ui/shield_icon/full", new Vector2(left + (ShieldStep * (i - 1)), ShieldY), ShieldSize);
        }
    }
}
