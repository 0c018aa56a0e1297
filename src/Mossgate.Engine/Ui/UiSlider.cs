using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle that grows from
/// the left and a handle that rides its end. The pointer drags it; left and right move it while it has the focus.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    /// <summary>One key press moves a slider of real numbers by this fraction of its range.</summary>
    public const float KeyStepFraction = 0.1f;

    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>Raised with the new value whenever it changes, from code or from the player.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = float.IsFinite(value) ? value : minValue;
            maxValue = Math.Max(maxValue, minValue);
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = float.IsFinite(value) ? Math.Max(value, minValue) : maxValue;
            Value = this.value;
        }
    }

    /// <summary>Rounds the value to whole numbers, and keys then step by one.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept inside the range (and whole when asked); setting a new one raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + ((float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f) * (maxValue - minValue));
    }

    /// <summary>The rectangle whose right anchor follows the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The rectangle whose anchors sit at the value.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>The rectangle the pointer is measured along; the slider's own when left unset.</summary>
    public UiRect? TrackRect { get; set; }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, as loading settings does.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnCreated()
    {
        base.OnCreated();
        UpdateVisuals();
    }

    internal override void PointerDown(UiPointerEvent pointer) => DragTo(pointer.Position);

    internal override void PointerDrag(UiPointerEvent pointer) => DragTo(pointer.Position);

    internal override bool Move(UiDirection direction)
    {
        if (direction is not (UiDirection.Left or UiDirection.Right) || !Interactable)
        {
            return false;
        }

        float step = WholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;
        Value = value + (direction == UiDirection.Right ? step : -step);
        return true;
    }

    private void DragTo(Vector2 position)
    {
        UiBox track = (TrackRect ?? Get<UiRect>())?.Box ?? LastBox;
        if (Interactable && track.Width > 0f)
        {
            NormalizedValue = (position.X - track.X) / track.Width;
        }
    }

    private void Set(float newValue, bool notify)
    {
        float v = float.IsFinite(newValue) ? Math.Clamp(newValue, minValue, maxValue) : minValue;
        if (WholeNumbers)
        {
            v = Math.Clamp(MathF.Round(v), MathF.Ceiling(minValue), MathF.Floor(maxValue));
        }

        if (v == value)
        {
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify && ValueChanged is { } changed)
        {
            Guard(() => changed(v), nameof(ValueChanged));
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
