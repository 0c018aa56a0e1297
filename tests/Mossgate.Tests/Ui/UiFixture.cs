using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

/// <summary>A stage with an interface, a window of a chosen size, and a pointer that works in layout units.</summary>
public sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Stage = new Stage(3);
        Log = new TestLog(Stage.Log);
        Ui = UiSystem.For(Stage);
        Build = new UiBuilder(Stage) { Font = new FakeFont() };
        Window = new Vector2(width, height);
    }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public UiSystem Ui { get; }

    public UiBuilder Build { get; }

    public Vector2 Window
    {
        get => RenderSystem.For(Stage).Camera.ScreenPixels;
        set => RenderSystem.For(Stage).Camera.ScreenPixels = value;
    }

    public float Scale => MathF.Min(Window.X / 1920f, Window.Y / 1080f);

    public Vector2 Offset => (Window - (new Vector2(1920f, 1080f) * Scale)) * 0.5f;

    /// <summary>The screen items drawn at the last frame.</summary>
    public List<DrawItem> ScreenItems => [.. RenderSystem.For(Stage).DrawList.Items.ToArray().Where(i => i.Space == DrawSpace.Screen)];

    public List<DrawItem> WorldItems => [.. RenderSystem.For(Stage).DrawList.Items.ToArray().Where(i => i.Space == DrawSpace.World)];

    /// <summary>A point in screen layout units (y up) to window pixels.</summary>
    public Vector2 ToPixels(Vector2 layout) => (new Vector2(layout.X, 1080f - layout.Y) * Scale) + Offset;

    /// <summary>A drawn screen item's rectangle in window pixels: left, top, width, height.</summary>
    public Vector4 PixelRect(DrawItem item)
    {
        Vector2 at = (item.Position * Scale) + Offset;
        return new Vector4(at.X, at.Y, item.Size.X * Scale, item.Size.Y * Scale);
    }

    public void Frame(UiInput input)
    {
        Ui.Input = input;
        Stage.RunFrame();
    }

    public void Frame() => Stage.RunFrame();

    public void MoveTo(Vector2 layout, bool down = false) =>
        Frame(new UiInput { PointerPixels = ToPixels(layout), PointerDown = down });

    public void Press(Vector2 layout) =>
        Frame(new UiInput { PointerPixels = ToPixels(layout), PointerDown = true, PointerPressed = true });

    public void Release(Vector2 layout) =>
        Frame(new UiInput { PointerPixels = ToPixels(layout), PointerReleased = true });

    public void Click(Vector2 layout)
    {
        Press(layout);
        Release(layout);
    }

    public void Navigate(UiDirection direction) => Frame(new UiInput { Navigate = direction });

    public void Submit() => Frame(new UiInput { Submit = true });

    public void Cancel() => Frame(new UiInput { Cancel = true });
}
