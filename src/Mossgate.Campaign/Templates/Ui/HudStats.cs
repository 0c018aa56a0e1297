/*
 * Lays out the health bar, stamina bar, shields and heart, and sorts their graphics into the
 * UiRenderer's lists. Build starts the bars and the shield row from HudTemplate.BarLeft, adding
 * half a width wherever a centre is needed. Stamina goes into staminaImages, full shields into
 * playerStatsImages2 and the rest into playerStatsImages, so the three groups can be handled
 * apart.
 */
using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>The stats panel at the top left: the heart, the health bar on its backing and the shields; and the stamina bar.</summary>
internal static class HudStats
{
    private const float BarLength = 569f;
    private const float BarHeight = 15f;
    private const float StaminaLength = 380f;
    private const float StaminaHeight = 12f;
    private const float StaminaY = 418f;
    private const float ShieldY = 382f;
    private const float ShieldStep = 40f;
    private static readonly Vector2 HeartAt = new(-745f, 440f);
    private static readonly Vector2 ShieldSize = new(34f, 39f);

    /// <summary>The frames' rims, in their pictures' pixels, so they stretch without blurring the round ends.</summary>
    private static readonly UiEdges BarEdges = UiEdges.All(16);

    /// <summary>
    /// The renderer's lists must already exist, as they are added to and not created here.
    /// </summary>
    public static void Build(Stage stage, UiBuilder ui, SceneObject root, UiRenderer renderer)
    {
        List<UiGraphic> stats = renderer.playerStatsImages;
        // The frame's place and size come from the first entry of HealthBackgrounds, not from the
        // constants above, so moving the health bar means changing both.
        UiImage background = Frame(stage, ui, root, PlayerUi.HealthBackgroundName, "ui/health_bar/frame", PlayerUi.HealthBackgrounds[0].Position, PlayerUi.HealthBackgrounds[0].Size);
        // Centre x is -699.5 + 284.5 = -415, which keeps the left edge on BarLeft; the fill is 15
        // - 6 = 9 units high.
        UiImage health = ui.Bar(root, PlayerUi.HealthBarName, UiLook.Picture(stage, "ui/health_bar/fill"), UiAnchor.Center, new Vector2(HudTemplate.BarLeft + (BarLength * 0.5f), HudTemplate.BarTop), new Vector2(BarLength, BarHeight - 6f), Engine.Rendering.Color.White);
        UiImage staminaFrame = Frame(stage, ui, root, "StaminaBackground", "ui/stamina_bar/frame", new Vector2(HudTemplate.BarLeft + (StaminaLength * 0.5f), StaminaY), new Vector2(StaminaLength, StaminaHeight + 6f));
        // Shares the frame's centre but is 372 by 10 against 380 by 18, leaving a rim of 4 units
        // on each side.
        UiImage stamina = ui.Bar(root, PlayerMobileUI.StaminaName, UiLook.Picture(stage, "ui/stamina_bar/fill"), UiAnchor.Center, new Vector2(HudTemplate.BarLeft + (StaminaLength * 0.5f), StaminaY), new Vector2(StaminaLength - 8f, StaminaHeight - 2f), HudTemplate.StaminaFull);
        // One step per shield, so the backing grows with ShieldCount.
        float shieldsWidth = ShieldStep * PlayerUi.ShieldCount;
        UiImage defense = ui.Bar(root, PlayerUi.DefenseBackgroundName, UiLook.Picture(stage, "ui/white"), UiAnchor.Center, new Vector2(HudTemplate.BarLeft + (shieldsWidth * 0.5f), ShieldY), new Vector2(shieldsWidth, ShieldSize.Y + 8f), Engine.Rendering.Color.FromHex("#2a2f42"));
        renderer.staminaImages.AddRange([staminaFrame, stamina]);
        stats.AddRange([defense, background, health]);
        for (int i = 0; i < PlayerUi.ShieldCount; i++)
        {
            // The first shield has the bare name and later ones a number, such as " (1)" for the
            // second; other code finding them by name depends on this pattern.
            string name = i == 0 ? PlayerUi.ShieldName : $"{PlayerUi.ShieldName} ({i})";
            // The half step centres a shield in its 40-unit cell: the first is at x -679.5, the
            // second at -639.5.
            Vector2 at = new(HudTemplate.BarLeft + (ShieldStep * (i + 0.5f)), ShieldY);
            stats.Add(HudTemplate.Icon(stage, ui, root, name + " slot", "ui/shield_icon/empty", at, ShieldSize));
            renderer.playerStatsImages2.Add(HudTemplate.Icon(stage, ui, root, name, "ui/shield_icon/full", at, ShieldSize));
        }

        stats.Add(HudTemplate.Icon(stage, ui, root, "HudHeart", "ui/hud_heart", HeartAt, new Vector2(88f)));
    }

    private static UiImage Frame(Stage stage, UiBuilder ui, SceneObject root, string name, string picture, Vector2 at, Vector2 size)
    {
        UiImage frame = ui.Image(root, name, UiLook.Picture(stage, picture), UiAnchor.Center, at, size);
        frame.Type = UiImageType.Sliced;
        frame.Border = BarEdges;
        // Scales the 16-pixel rim to 7.2 units, so two rims take 14.4 and fit within the stamina
        // frame's height of 18.
        frame.BorderScale = 0.45f;
        frame.RaycastTarget = false;
        return frame;
    }
}
