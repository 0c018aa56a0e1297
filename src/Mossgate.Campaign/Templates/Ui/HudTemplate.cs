using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// The level's HUD: the "PlayerUI" canvas with the stats panel (heart, health, stamina, shields), the items panel
/// (coins, arrows, keys), the lock-on display, the vignette and the touch stick and buttons; the hero's
/// "PlayerSprite" gets the HUD's logic. Make the hero first.
/// </summary>
public static class HudTemplate
{
    public const int CanvasOrder = 5;

    /// <summary>The health bar's left edge and height, in layout units from the screen's centre.</summary>
    public const float BarLeft = -699.5f;
    public const float BarTop = 446f;

    public static readonly Color StaminaFull = Color.FromHex("#7bd04a");
    public static readonly Color StaminaLow = Color.FromHex("#e0a030");

    /// <summary>The vignette picture's frame in its pixels: inside it the picture is clear (its gradient starts at 0.55 of its radius).</summary>
    private static readonly UiEdges VignetteFrame = new(100, 57, 100, 57);

    /// <summary>Builds the HUD and puts its logic on the hero's sprite object; returns the canvas object.</summary>
    public static SceneObject Create(Stage stage)
    {
        UiBuilder ui = UiLook.Builder(stage);
        ui.TextSize = 34f;
        Canvas canvas = ui.Canvas(UiRenderer.ObjectName, CanvasOrder);
        SceneObject root = canvas.Object;
        UiRenderer renderer = root.Add(new UiRenderer());
        // The hurt and block flashes tint the screen's edges and leave the middle, where the fight is, clear. The
        // picture's middle is clear, so it is left out, a seventh of the screen the window need not fill.
        UiImage vignette = ui.Image(root, PlayerUi.VignetteName, UiLook.Picture(stage, "ui/vignette"), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear);
        vignette.RaycastTarget = false;
        vignette.Type = UiImageType.Sliced;
        vignette.Border = VignetteFrame;
        vignette.BorderScale = UiSystem.LayoutWidth / vignette.Sprite!.Width;
        vignette.FillCenter = false;
        HudStats.Build(stage, ui, root, renderer);
        HudItems.Build(stage, ui, root, renderer);
        HudTarget.Build(stage, ui, root);
        HudTouch.Build(stage, ui, root, renderer);

        SceneObject sprite = stage.FindIncludingInactive(PlayerUi.SpriteObjectName)
            ?? throw new InvalidOperationException("The HUD needs the hero: make it first.");
        sprite.Add(new PlayerMobileUI
        {
            AttackCircleNormal = Color.White.WithAlpha(UiRenderer.ButtonsShownAlpha),
            AttackCircleGrab = UiLook.Gold,
            fullStamina = StaminaFull,
            lowStamina = StaminaLow,
        });
        sprite.Add(new PlayerUi
        {
            playerGO = stage.FindIncludingInactive(PlayerUi.HeroName),
            playerCombatGO = stage.FindIncludingInactive(PlayerUi.CombatObjectName),
        });
        return root;
    }

    /// <summary>A picture that keeps its shape, placed from <paramref name="anchor"/> (the centre by default).</summary>
    internal static UiImage Icon(Stage stage, UiBuilder ui, SceneObject parent, string name, string picture, Vector2 at, Vector2 size, UiAnchor? anchor = null)
    {
        UiImage image = ui.Image(parent, name, UiLook.Picture(stage, picture), anchor ?? UiAnchor.Center, at, size);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
