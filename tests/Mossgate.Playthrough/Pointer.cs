using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Playthrough;

/// <summary>The mouse, as a player moves it over the screen's buttons.</summary>
public static class Pointer
{
    /// <summary>Clicks the middle of a button: the pointer moves there, presses and lets go, a frame apart.</summary>
    public static void Click(IPlayedGame game, string buttonName)
    {
        SceneObject obj = game.Stage.Find(buttonName) ?? throw new InvalidOperationException($"no active '{buttonName}'");
        UiRect rect = obj.Get<UiRect>()!;
        game.RunFrame();
        Vector2 pixels = UiSystem.For(game.Stage).LayoutToPixels(rect.Box.Center);
        game.Input.MouseMoved(pixels.X, pixels.Y);
        game.RunFrame();
        game.Input.MouseButton(PointerButton.Left, true);
        game.RunFrame();
        game.Input.MouseButton(PointerButton.Left, false);
        game.RunFrame();
    }
}
