using System.Numerics;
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
        ui.Text(canvas.Object, "LoadingText", "…", UiAnchor.BottomRight, new Vector2(-80, 60), new Vector2(200, 60));
    }
}
