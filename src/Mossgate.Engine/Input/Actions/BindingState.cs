/*
 * Turns the state of a binding's controls into one processed value and passes control changes on
 * to its action. After Attach, a change arrives at OnControlChanged and goes to the action's
 * OnBindingChanged, which calls back into Recompute to refresh Value and Actuation before
 * interactions or the action's own response use them. Interactions report back through Raise. The
 * controls array needs at least one entry, since Attach and StrongestValue read index 0.
 */
using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>One binding of an enabled action, resolved to live controls, with its own interactions.</summary>
internal sealed class BindingState
{
    private readonly InputControl[] controls;
    /// <summary>
    /// For a composite this runs parallel to controls: parts[i] is the direction that controls[i]
    /// pushes.
    /// </summary>
    private readonly CompositePart[] parts;
    private readonly InputProcessor[] processors;
    private readonly int compositeMode;
    private readonly bool isComposite;

    public BindingState(InputAction action, InputBinding binding, InputControl[] controls, CompositePart[] parts,
        InputProcessor[] processors, InputInteraction[] interactions)
    {
        Action = action;
        Binding = binding;
        this.controls = controls;
        this.parts = parts;
        this.processors = processors;
        Interactions = interactions;
        isComposite = binding.isComposite;
        // Index 0 exists because InputDefinitionReader accepts only a composite text with exactly
        // one call.
        if (isComposite)
            compositeMode = Vector2Composite.ModeOf(NamedCall.ParseList(binding.composite)[0]);
        IsVector = isComposite || controls[0].IsVector;
        foreach (var i in interactions)
            i.Owner = this;
    }

    public InputAction Action { get; }

    public InputBinding Binding { get; }

    public InputInteraction[] Interactions { get; }

    public bool IsVector { get; }

    public Vector2 Value { get; private set; }

    public float Actuation { get; private set; }

    /// <summary>The control that changed last, or the first one before any change.</summary>
    public InputControl ActiveControl { get; set; } = null!;

    public bool Attached { get; private set; }

    public void Attach()
    {
        ActiveControl = controls[0];
        for (var i = 0; i < controls.Length; i++)
        {
            // A control may fill several slots, but only its first position subscribes. With
            // controls A, B, A, index 2 finds A at 0 and is skipped, so one change is not reported
            // twice.
            if (Array.IndexOf(controls, controls[i]) == i)
                controls[i].AddListener(this);
        }
        Attached = true;
    }

    public void Detach()
    {
        // Cleared before the listeners go, because OnBindingChanged ignores a binding that is not
        // attached.
        Attached = false;
        for (var i = 0; i < controls.Length; i++)
        {
            if (Array.IndexOf(controls, controls[i]) == i)
                controls[i].RemoveListener(this);
        }
    }

    /// <summary>Reads the controls again; false when the processed value did not change.</summary>
    public bool Recompute()
    {
        var value = isComposite ? CompositeValue() : StrongestValue();
        for (var p = 0; p < processors.Length; p++)
        {
            var processor = processors[p];
            // Each processor takes the previous one's result, one axis at a time; a one-axis
            // binding keeps Y at 0.
            value = new Vector2(processor.Process(value.X), IsVector ? processor.Process(value.Y) : 0f);
        }
        if (value == Value)
            return false;
        Value = value;
        Actuation = InputControl.ActuationOf(value, IsVector);
        return true;
    }

    /// <summary>Whether any bound control is away from rest (for actions that check the state they start in).</summary>
    public InputControl? FirstActuated()
    {
        foreach (var c in controls)
        {
            if (c.Actuation > 0f)
                return c;
        }
        return null;
    }

    public void OnControlChanged(InputControl control, double time) => Action.OnBindingChanged(this, control, time);

    public void Raise(InputInteraction interaction, InputActionPhase phase, double time) =>
        Action.Raise(this, interaction, phase, time, interaction.StartTime);

    public void Reset(double time)
    {
        // Interactions reset while Value still holds the last reading, since Raise copies Value
        // into whatever they report.
        foreach (var i in Interactions)
            i.Reset(time);
        Value = Vector2.Zero;
        Actuation = 0f;
    }

    private Vector2 StrongestValue()
    {
        var best = controls[0];
        for (var i = 1; i < controls.Length; i++)
        {
            // Strictly greater, so a tie keeps the earlier control: actuations 0.4, 0.9, 0.9 pick
            // the second.
            if (controls[i].Actuation > best.Actuation)
                best = controls[i];
        }
        return best.Value;
    }

    private Vector2 CompositeValue()
    {
        float up = 0f, down = 0f, left = 0f, right = 0f;
        for (var i = 0; i < controls.Length; i++)
        {
            var a = controls[i].Actuation;
            switch (parts[i])
            {
                // Several controls may push one direction, and the furthest wins: 0.3 and 1 on Up
                // give 1, not 1.3.
                case CompositePart.Up: up = MathF.Max(up, a); break;
                case CompositePart.Down: down = MathF.Max(down, a); break;
                case CompositePart.Left: left = MathF.Max(left, a); break;
                case CompositePart.Right: right = MathF.Max(right, a); break;
            }
        }
        return Vector2Composite.Combine(up, down, left, right, compositeMode);
    }
}
