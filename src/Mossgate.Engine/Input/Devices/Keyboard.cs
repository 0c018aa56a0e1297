namespace Mossgate.Engine.Input;

/// <summary>The keyboard: one button per <see cref="Key"/>, plus "shift", "ctrl" and "alt" that either side presses.</summary>
public sealed class Keyboard : InputDevice
{
    private readonly InputControl[] keys;

    public Keyboard()
        : base("Keyboard")
    {
        var all = Enum.GetValues<Key>();
        keys = new InputControl[all.Length];
        foreach (var key in all)
        {
            if (key == Key.None)
                continue;
            keys[(int)key] = AddKey(ControlNameOf(key), DisplayCharOf(key), UsagesOf(key));
        }
        Shift = AddEither("shift", this[Key.LeftShift], this[Key.RightShift]);
        Ctrl = AddEither("ctrl", this[Key.LeftCtrl], this[Key.RightCtrl]);
        Alt = AddEither("alt", this[Key.LeftAlt], this[Key.RightAlt]);
    }

    public InputControl Shift { get; }

    public InputControl Ctrl { get; }

    public InputControl Alt { get; }

    /// <summary>The control of one key.</summary>
    public InputControl this[Key key] =>
        key == Key.None ? throw new ArgumentOutOfRangeException(nameof(key)) : keys[(int)key];

    /// <summary>Whether the key is down as of the last update.</summary>
    public bool IsDown(Key key) => this[key].IsPressed;

    /// <summary>Queues a key press at the given time; a repeat of a held key changes nothing.</summary>
    public void KeyDown(Key key, double time) => Write(this[key], 1f, time);

    /// <summary>Queues a key release at the given time.</summary>
    public void KeyUp(Key key, double time) => Write(this[key], 0f, time);

    /// <summary>The name of a key's control in binding paths: "space", "leftShift", "e", "1".</summary>
    public static string ControlNameOf(Key key)
    {
        var name = key.ToString();
        if (name.Length == 2 && name[0] == 'D' && char.IsDigit(name[1]))
            return name[1..];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static char DisplayCharOf(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (char)('A' + (key - Key.A)),
        >= Key.D0 and <= Key.D9 => (char)('0' + (key - Key.D0)),
        Key.Minus => '-',
        Key.Equals => '=',
        Key.Comma => ',',
        Key.Period => '.',
        Key.Slash => '/',
        Key.Semicolon => ';',
        Key.Quote => '\'',
        Key.LeftBracket => '[',
        Key.RightBracket => ']',
        Key.Backslash => '\\',
        Key.Backquote => '`',
        _ => '\0',
    };

    private static string[] UsagesOf(Key key) => key switch
    {
        Key.Escape => ["Back", "Cancel"],
        Key.Enter => ["Submit"],
        _ => [],
    };
}
