using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens;

/// <summary>"MainMenu": the title.</summary>
public static class TitleScreen
{
    public static void Build(Stage stage)
    {
        UiBuilder ui = UiLook.Builder(stage);
        Canvas canvas = ui.Canvas("TitleCanvas");
        ui.Image(canvas.Object, "Backdrop", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiLook.Night);
        ui.Text(canvas.Object, "Logo", "Mossgate", UiAnchor.Center, new Vector2(0, 200), new Vector2(1200, 200), 140f);
    }
}
