using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>One readable value of a device: a button, an axis, or a two-axis vector.</summary>
public sealed class InputControl
{
    private static readonly BindingState[] NoListeners = [];

    private readonly List<InputControl> children = [];
    private readonly List<InputControl> sources = [];
    private readonly string[] usages;

    internal InputControl(InputDevice device, string name, bool isVector, InputControl? parent,
        ControlDerivation derivation, string[] usages, char displayChar)
    {
        Device = device;
        Name = name;
        IsVector = isVector;
        Parent = parent;
        Derivation = derivation;
        this.usages = usages;
        DisplayChar = displayChar;
        Path = parent is null ? $"<{device.Layout}>/{name}" : $"{parent.Path}/{name}";
        parent?.children.Add(this);
    }

    /// <summary>The control's name within its parent, as written in binding paths.</summary>
    public string Name { get; }

    /// <summary>The full path, e.g. "&lt;Gamepad&gt;/leftStick/x".</summary>
    public string Path { get; }

    public InputDevice Device { get; }

    public InputControl? Parent { get; }

    public IReadOnlyList<InputControl> Children => children;

    /// <summary>True for two-axis controls (sticks, mouse position, scroll, dpad).</summary>
    public bool IsVector { get; }

    /// <summary>The printed character of a key, or '\0'.</summary>
    public char DisplayChar { get; }

    /// <summary>Whether the device writes this control itself rather than deriving it from others.</summary>
    public bool IsWritable => Derivation == ControlDerivation.None;

    /// <summary>The current value; a scalar control keeps it in X.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>How far the control is pushed: the length of a vector, the magnitude of a scalar.</summary>
    public float Actuation => ActuationOf(Value, IsVector);

    public bool IsPressed => InputDefaults.Reaches(Actuation, InputDefaults.PressPoint);

    internal ControlDerivation Derivation { get; }

    internal InputControl? CombinedInto { get; private set; }

    internal IReadOnlyList<InputControl> Sources => sources;

    /// <summary>Binding states of enabled actions; replaced whole on change so a callback may enable or disable actions.</summary>
    internal BindingState[] Listeners { get; private set; } = NoListeners;

    public bool HasUsage(string usage)
    {
        foreach (var u in usages)
        {
            if (string.Equals(u, usage, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public override string ToString() => Path;

    internal static float ActuationOf(Vector2 value, bool isVector) => isVector ? value.Length() : MathF.Abs(value.X);

    internal void AddSource(InputControl source)
    {
        sources.Add(source);
        source.CombinedInto = this;
    }

    /// <summary>Stores a value; false when it did not change.</summary>
    internal bool Set(Vector2 value)
    {
        if (value == Value)
            return false;
        Value = value;
        return true;
    }

    /// <summary>This control's value as derived from its parent or its sources.</summary>
    internal Vector2 Derive()
    {
        switch (Derivation)
        {
            case ControlDerivation.X: return new Vector2(Parent!.Value.X, 0f);
            case ControlDerivation.Y: return new Vector2(Parent!.Value.Y, 0f);
            case ControlDerivation.Up: return new Vector2(MathF.Max(0f, Parent!.Value.Y), 0f);
            case ControlDerivation.Down: return new Vector2(MathF.Max(0f, -Parent!.Value.Y), 0f);
            case ControlDerivation.Left: return new Vector2(MathF.Max(0f, -Parent!.Value.X), 0f);
            case ControlDerivation.Right: return new Vector2(MathF.Max(0f, Parent!.Value.X), 0f);
            case ControlDerivation.MaxOfSources:
                var max = 0f;
                foreach (var s in sources)
                    max = MathF.Max(max, s.Actuation);
                return new Vector2(max, 0f);
            case ControlDerivation.DirectionsOfSources:
                var v = Vector2.Zero;
                foreach (var s in sources)
                    v += DirectionOf(s.Name) * s.Actuation;
                return v;
            default:
                return Value;
        }
    }

    internal void AddListener(BindingState state)
    {
        var grown = new BindingState[Listeners.Length + 1];
        Listeners.CopyTo(grown, 0);
        grown[^1] = state;
        Listeners = grown;
    }

    internal void RemoveListener(BindingState state)
    {
        var index = Array.IndexOf(Listeners, state);
        if (index < 0)
            return;
        if (Listeners.Length == 1)
        {
            Listeners = NoListeners;
            return;
        }
        var shrunk = new BindingState[Listeners.Length - 1];
        Array.Copy(Listeners, 0, shrunk, 0, index);
        Array.Copy(Listeners, index + 1, shrunk, index, Listeners.Length - index - 1);
        Listeners = shrunk;
    }

    private static Vector2 DirectionOf(string name) => name switch
    {
        "up" => Vector2.UnitY,
        "down" => -Vector2.UnitY,
        "left" => -Vector2.UnitX,
        "right" => Vector2.UnitX,
        _ => Vector2.Zero,
    };
}
