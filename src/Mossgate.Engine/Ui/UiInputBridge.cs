using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Fills the interface's input each frame from the menu actions (Navigate, Submit, Cancel, Click) and
/// the mouse. A held direction repeats after a pause, on unscaled time, so long lists can be walked.
/// </summary>
public sealed class UiInputBridge : StageSystem
{
    /// <summary>How far a stick must lean before it counts as a direction.</summary>
    public const float NavigateThreshold = 0.5f;

    /// <summary>Seconds a direction is held before it repeats, then between repeats.</summary>
    public const double RepeatDelay = 0.45;
    public const double RepeatPeriod = 0.15;

    private readonly InputAction navigate;
    private readonly InputAction submit;
    private readonly InputAction cancel;
    private readonly InputAction click;
    private readonly Mouse mouse;
    private UiDirection held;
    private UiDirection tapped;
    private double nextRepeat;
    private bool pointerSeen;

    public UiInputBridge(InputActionAsset actions, Mouse mouse)
    {
        navigate = actions.FindAction("Navigate", throwIfNotFound: true)!;
        submit = actions.FindAction("Submit", throwIfNotFound: true)!;
        cancel = actions.FindAction("Cancel", throwIfNotFound: true)!;
        click = actions.FindAction("Click", throwIfNotFound: true)!;
        this.mouse = mouse;
        // A key pressed and let go inside one frame still moves the focus once.
        navigate.performed += context =>
        {
            UiDirection d = DirectionOf(context.ReadValue<Vector2>());
            if (d != UiDirection.None)
            {
                tapped = d;
            }
        };
        actions.Enable();
    }

    /// <summary>After the input system, before the interface reads its input.</summary>
    public override int Order => -50;

    protected internal override void OnInput()
    {
        double now = Stage.Clock.UnscaledTime;
        pointerSeen |= mouse.Position.Value != Vector2.Zero || click.IsPressed();
        UiDirection direction = DirectionOf(navigate.ReadValue<Vector2>());
        UiDirection step = UiDirection.None;
        if (direction != held)
        {
            held = direction;
            step = direction;
            nextRepeat = now + RepeatDelay;
        }
        else if (direction != UiDirection.None && now >= nextRepeat)
        {
            step = direction;
            nextRepeat = now + RepeatPeriod;
        }
        else if (direction == UiDirection.None && tapped != UiDirection.None)
        {
            step = tapped;
        }

        tapped = UiDirection.None;

        UiSystem.For(Stage).Input = new UiInput
        {
            PointerPixels = pointerSeen ? mouse.Position.Value : null,
            PointerDown = click.IsPressed(),
            PointerPressed = click.WasPressedThisFrame(),
            PointerReleased = click.WasReleasedThisFrame(),
            Navigate = step,
            Submit = submit.WasPerformedThisFrame(),
            Cancel = cancel.WasPerformedThisFrame(),
        };
    }

    private static UiDirection DirectionOf(Vector2 v)
    {
        if (v.LengthSquared() < NavigateThreshold * NavigateThreshold)
        {
            return UiDirection.None;
        }

        if (MathF.Abs(v.X) > MathF.Abs(v.Y))
        {
            return v.X > 0 ? UiDirection.Right : UiDirection.Left;
        }

        return v.Y > 0 ? UiDirection.Up : UiDirection.Down;
    }
}
