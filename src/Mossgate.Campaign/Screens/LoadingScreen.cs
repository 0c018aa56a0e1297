/*
 * Fills the stage with a full-screen backdrop, a glow and a crystal in the bottom-right corner,
 * plus a separate object carrying the LoaderCallback component.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.Loading;

namespace Mossgate.Campaign.Screens;

/// <summary>"LoadingScene": a quiet dark screen shown for at least one frame between any two scenes.</summary>
public static class LoadingScreen
{
    public static void Build(Stage stage)
    {
        stage.Create("LoaderCallback").Add<LoaderCallback>();
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas("LoadingCanvas");
        ui.Image(canvas.Object, "Backdrop", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiLook.Night);
        GameContent content = GameContent.Of(stage);
        // The glow and the crystal use the same anchor and offset, so move both together to keep
        // the light on the crystal.
        ui.Image(canvas.Object, "Glow", content.Picture("fx/glow"), UiAnchor.BottomRight, new Vector2(-120, 120), new Vector2(220, 220), UiLook.Gold.WithAlpha(0.5f));
        ui.Image(canvas.Object, "Crystal", content.Picture("collectables/crystal_coin/large"), UiAnchor.BottomRight, new Vector2(-120, 120), new Vector2(90, 110));
    }
}
