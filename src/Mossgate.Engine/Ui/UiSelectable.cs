using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Something the player can point at, press and move the focus to: the shared part of buttons and sliders.
/// It tints its target graphic by state (normal, hover, pressed, focused, disabled), fading over unscaled time,
/// and shows its focus highlight while it has the focus.
/// </summary>
public abstract class UiSelectable : Component
{
    /// <summary>How long a tint takes to change, in unscaled seconds.</summary>
    public const float DefaultTintFadeSeconds = 0.08f;

    private bool interactable = true;

    /// <summary>False greys the selectable out; it then takes no clicks and no focus.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>False keeps the focus from moving here by arrows or stick (on-screen touch controls, for one).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The graphic that shows the state; the image on the same object when left unset.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>A graphic shown only while this selectable has the focus, such as a bright frame.</summary>
    public UiGraphic? FocusHighlight { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    public Color FocusedColor { get; set; } = new(1f, 0.95f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public float TintFadeSeconds { get; set; } = DefaultTintFadeSeconds;

    /// <summary>The state the selectable shows now.</summary>
    public UiSelectState State { get; private set; }

    /// <summary>The box and canvas it had at the last layout, and the screen it belongs to.</summary>
    internal UiBox LastBox { get; set; }

    internal Canvas? LastCanvas { get; set; }

    internal UiScreen? Screen { get; set; }

    /// <summary>The layout pass that saw it last, so a hidden selectable cannot keep the focus.</summary>
    internal long SeenPass { get; set; }

    protected UiSystem System => UiSystem.For(Stage);

    protected internal override void OnCreated() => TargetGraphic ??= Get<UiImage>();

    /// <summary>The pointer went down on it.</summary>
    internal virtual void PointerDown(UiPointerEvent pointer)
    {
    }

    /// <summary>The pointer that went down on it moved while held.</summary>
    internal virtual void PointerDrag(UiPointerEvent pointer)
    {
    }

    /// <summary>The pointer went down and came up on it.</summary>
    internal virtual void PointerClick()
    {
    }

    /// <summary>Submit pressed while it has the focus.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>A navigation move while it has the focus; true when the selectable used it itself.</summary>
    internal virtual bool Move(UiDirection direction) => false;

    /// <summary>Works out the state and moves the tint towards its colour.</summary>
    internal void UpdateLook(UiSystem system, float unscaledSeconds)
    {
        State = !interactable ? UiSelectState.Disabled
            : system.PressTarget == Object && system.Hovered == this ? UiSelectState.Pressed
            : system.Hovered == this && system.PressTarget is null ? UiSelectState.Hover
            : system.Focused == this ? UiSelectState.Focused
            : UiSelectState.Normal;
        Color goal = State switch
        {
            UiSelectState.Disabled => DisabledColor,
            UiSelectState.Pressed => PressedColor,
            UiSelectState.Hover => HoverColor,
            UiSelectState.Focused => FocusedColor,
            _ => NormalColor,
        };
        if (TargetGraphic is not null)
        {
            // Each channel crosses its whole range in the fade time, so a fade ends on time.
            float step = TintFadeSeconds <= 0f ? 1f : unscaledSeconds / TintFadeSeconds;
            Color c = TargetGraphic.Tint;
            TargetGraphic.Tint = new Color(Toward(c.R, goal.R, step), Toward(c.G, goal.G, step), Toward(c.B, goal.B, step), Toward(c.A, goal.A, step));
        }

        bool highlight = interactable && system.Focused == this;
        if (FocusHighlight is not null && FocusHighlight.Enabled != highlight)
        {
            FocusHighlight.Enabled = highlight;
        }
    }

    private static float Toward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>Runs a handler that designers bound; an exception is logged with the object's path and play goes on.</summary>
    protected void Guard(Action? handler, string what)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception error)
        {
            Stage.LogException(Log, this, what, error);
        }
    }
}
