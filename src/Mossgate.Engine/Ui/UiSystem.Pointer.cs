using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>The pointer: what it is over, what it went down on, and the click when it comes up there again.</summary>
public sealed partial class UiSystem
{
    private Canvas? pressCanvas;
    private Vector2? lastPointer;

    /// <summary>The selectable under the pointer, if any.</summary>
    public UiSelectable? Hovered { get; private set; }

    /// <summary>The object the held pointer went down on: the nearest one, at or above the hit, with a handler.</summary>
    public SceneObject? PressTarget { get; private set; }

    /// <summary>The top-most live graphic under a point in window pixels, by canvas order and then draw order.</summary>
    public UiGraphic? HitTest(Vector2 pixels)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            UiGraphic g = hits[i];
            if (g.IsLive && g.RaycastTarget && g.LastCanvas is { } canvas && g.LastBox.Contains(ToCanvas(canvas, pixels)))
            {
                return g;
            }
        }

        return null;
    }

    private void DispatchPointer(in UiInput input)
    {
        SceneObject? over = null;
        if (input.PointerPixels is Vector2 pixels)
        {
            over = HitTest(pixels) is { } hit ? HandlerAbove(hit.Object, hit.LastCanvas!) : null;
        }

        UiSelectable? hovered = over is null ? null : LiveSelectable(over);

        // Moving the pointer onto a selectable gives it the focus, so its outline shows what a click would press;
        // the hover tint alone is too faint to see. A panel opening under a still pointer keeps its own focus.
        bool moved = false;
        if (input.PointerPixels is Vector2 now)
        {
            moved = now != lastPointer;
            lastPointer = now;
        }

        if (moved && hovered != Hovered && CanFocus(hovered))
        {
            Focused = hovered;
        }

        Hovered = hovered;
        if (input.PointerPixels is not Vector2 at)
        {
            if (input.PointerReleased)
            {
                ForgetPointer();
            }

            return;
        }

        if (input.PointerPressed && over is not null && PressTarget is null)
        {
            PressTarget = over;
            pressCanvas = over.GetInParent<Canvas>();
            UiPointerEvent e = EventAt(at);
            for (int i = 0; i < over.Components.Count; i++)
            {
                if (over.Components[i] is IPointerPressHandler handler && over.Components[i].IsLive)
                {
                    Deliver(over.Components[i], () => handler.OnPointerPressed(e), nameof(IPointerPressHandler.OnPointerPressed));
                }
            }

            if (Hovered is { Interactable: true } pressed)
            {
                if (pressed.Navigable)
                {
                    Focused = pressed;
                }

                pressed.PointerDown(e);
            }
        }
        else if (PressTarget is { IsAlive: true } held && input.PointerDown && !input.PointerReleased &&
            LiveSelectable(held) is { Interactable: true } dragged)
        {
            dragged.PointerDrag(EventAt(at));
        }

        if (input.PointerReleased && PressTarget is { } target)
        {
            UiPointerEvent e = EventAt(at);
            ForgetPointer();
            if (!target.IsAlive || !target.ActiveInHierarchy)
            {
                return;
            }

            for (int i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is IPointerReleaseHandler handler && target.Components[i].IsLive)
                {
                    Deliver(target.Components[i], () => handler.OnPointerReleased(e), nameof(IPointerReleaseHandler.OnPointerReleased));
                }
            }

            // A click needs the release over the same object that took the press.
            if (over == target && LiveSelectable(target) is { Interactable: true } clicked)
            {
                clicked.PointerClick();
            }
        }
    }

    private UiPointerEvent EventAt(Vector2 pixels) =>
        new(pixels, pressCanvas is null ? PixelsToLayout(pixels) : ToCanvas(pressCanvas, pixels));

    private void ForgetPointer()
    {
        PressTarget = null;
        pressCanvas = null;
    }

    private Vector2 ToCanvas(Canvas canvas, Vector2 pixels)
    {
        if (canvas.Space == CanvasSpace.Screen)
        {
            return PixelsToLayout(pixels);
        }

        Vector2 world = RenderSystem.For(Stage).Camera.ScreenToWorld(pixels);
        return (world - canvas.WorldOrigin) / canvas.WorldUnitsPerPixel;
    }

    /// <summary>The hit object or the nearest parent, up to its canvas, that has a selectable or a pointer handler.</summary>
    private static SceneObject? HandlerAbove(SceneObject hit, Canvas canvas)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.IsLive && c is UiSelectable or IPointerPressHandler or IPointerReleaseHandler)
                {
                    return o;
                }
            }

            if (o == canvas.Object)
            {
                break;
            }
        }

        return null;
    }

    private static UiSelectable? LiveSelectable(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiSelectable s && s.IsLive)
            {
                return s;
            }
        }

        return null;
    }

    private void Deliver(Component component, Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Stage.LogException(Stage.Log, component, what, error);
        }
    }
}
