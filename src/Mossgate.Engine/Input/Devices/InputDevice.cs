using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>A source of controls. Writes are queued on the owning <see cref="InputSystem"/> and applied in order at its next update.</summary>
public abstract class InputDevice
{
    private static readonly string[] NoUsages = [];
    private readonly List<InputControl> all = [];
    private readonly List<InputControl> top = [];

    protected InputDevice(string layout)
    {
        Layout = layout;
    }

    /// <summary>The device name used in binding paths, e.g. "Keyboard" in "&lt;Keyboard&gt;/space".</summary>
    public string Layout { get; }

    /// <summary>Every control, children included.</summary>
    public IReadOnlyList<InputControl> AllControls => all;

    /// <summary>The top-level controls.</summary>
    public IReadOnlyList<InputControl> Controls => top;

    /// <summary>The system this device feeds, once added to one.</summary>
    public InputSystem? System { get; internal set; }

    /// <summary>Queues a new value for a writable scalar control of this device.</summary>
    public void Write(InputControl control, float value, double time) => Write(control, new Vector2(value, 0f), time);

    /// <summary>Queues a new value for a writable control of this device.</summary>
    public void Write(InputControl control, Vector2 value, double time)
    {
        if (control.Device != this)
            throw new ArgumentException($"{control.Path} does not belong to this {Layout}.", nameof(control));
        if (!control.IsWritable)
            throw new ArgumentException($"{control.Path} follows other controls and cannot be written.", nameof(control));
        var system = System ?? throw new InvalidOperationException($"This {Layout} has not been added to an input system.");
        system.Enqueue(control, control.IsVector ? value : new Vector2(value.X, 0f), time);
    }

    /// <summary>Queues zero for every writable control that is not at rest (a lost device lets go of everything).</summary>
    protected void ReleaseAll(double time)
    {
        foreach (var c in all)
        {
            if (c.IsWritable && c.Value != Vector2.Zero)
                Write(c, Vector2.Zero, time);
        }
    }

    protected InputControl AddButton(string name, params string[] usages) =>
        Add(name, false, null, ControlDerivation.None, usages, '\0');

    protected InputControl AddKey(string name, char displayChar, params string[] usages) =>
        Add(name, false, null, ControlDerivation.None, usages, displayChar);

    /// <summary>A two-axis control with x, y and direction parts that follow it.</summary>
    protected InputControl AddVector(string name, bool withDirections)
    {
        var v = Add(name, true, null, ControlDerivation.None, NoUsages, '\0');
        AddPart(v, "x", ControlDerivation.X);
        AddPart(v, "y", ControlDerivation.Y);
        if (withDirections)
        {
            AddPart(v, "up", ControlDerivation.Up);
            AddPart(v, "down", ControlDerivation.Down);
            AddPart(v, "left", ControlDerivation.Left);
            AddPart(v, "right", ControlDerivation.Right);
        }
        return v;
    }

    /// <summary>A scalar control that reads the largest of its sources.</summary>
    protected InputControl AddEither(string name, params InputControl[] sources)
    {
        var c = Add(name, false, null, ControlDerivation.MaxOfSources, NoUsages, '\0');
        foreach (var s in sources)
            c.AddSource(s);
        return c;
    }

    /// <summary>A vector built from four writable direction buttons named up, down, left, right.</summary>
    protected InputControl AddDirectionPad(string name)
    {
        var pad = Add(name, true, null, ControlDerivation.DirectionsOfSources, NoUsages, '\0');
        foreach (var direction in new[] { "up", "down", "left", "right" })
            pad.AddSource(Add(direction, false, pad, ControlDerivation.None, NoUsages, '\0'));
        AddPart(pad, "x", ControlDerivation.X);
        AddPart(pad, "y", ControlDerivation.Y);
        return pad;
    }

    private void AddPart(InputControl parent, string name, ControlDerivation derivation) =>
        Add(name, false, parent, derivation, NoUsages, '\0');

    private InputControl Add(string name, bool isVector, InputControl? parent, ControlDerivation derivation,
        string[] usages, char displayChar)
    {
        var c = new InputControl(this, name, isVector, parent, derivation, usages, displayChar);
        all.Add(c);
        if (parent is null)
            top.Add(c);
        return c;
    }
}
