/*
 * Translates key codes into the text names that input code compares, such as the "Space" and
 * "UpArrow" DemoInput looks for. Of picks letters, digits and function keys from three tables
 * filled once when the type is initialised, and answers the rest from its switch. The spelling is
 * a contract: a name changed here no longer matches the code that asks for it.
 */
using Microsoft.Xna.Framework.Input;

namespace Mossgate.Desktop.Devices;

/// <summary>The window library's key codes to the engine's key names; keys the game has no name for give null.</summary>
internal static class KeyNames
{
    private static readonly string[] Letters = MakeNames(26, i => ((char)('A' + i)).ToString());
    /// <summary>
    /// The prefix keeps digit names "D0" to "D9" apart from the letter "D".
    /// </summary>
    private static readonly string[] Digits = MakeNames(10, i => $"D{i}");
    private static readonly string[] Functions = MakeNames(12, i => $"F{i + 1}");

    /// <summary>
    /// The ranges rely on consecutive key codes: Keys.F5 - Keys.F1 is 4, and Functions[4] holds
    /// "F5" because that table counts from 1.
    /// </summary>
    public static string? Of(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Letters[key - Keys.A],
        >= Keys.D0 and <= Keys.D9 => Digits[key - Keys.D0],
        >= Keys.F1 and <= Keys.F12 => Functions[key - Keys.F1],
        Keys.Space => "Space",
        Keys.Enter => "Enter",
        Keys.Escape => "Escape",
        Keys.Tab => "Tab",
        Keys.Back => "Backspace",
        Keys.LeftShift => "LeftShift",
        Keys.RightShift => "RightShift",
        Keys.LeftControl => "LeftCtrl",
        Keys.RightControl => "RightCtrl",
        Keys.LeftAlt => "LeftAlt",
        Keys.RightAlt => "RightAlt",
        Keys.Up => "UpArrow",
        Keys.Down => "DownArrow",
        Keys.Left => "LeftArrow",
        Keys.Right => "RightArrow",
        Keys.Insert => "Insert",
        Keys.Delete => "Delete",
        Keys.Home => "Home",
        Keys.End => "End",
        Keys.PageUp => "PageUp",
        Keys.PageDown => "PageDown",
        Keys.OemMinus => "Minus",
        Keys.OemPlus => "Equals",
        Keys.OemComma => "Comma",
        Keys.OemPeriod => "Period",
        Keys.OemQuestion => "Slash",
        Keys.OemSemicolon => "Semicolon",
        Keys.OemQuotes => "Quote",
        Keys.OemOpenBrackets => "LeftBracket",
        Keys.OemCloseBrackets => "RightBracket",
        Keys.OemPipe => "Backslash",
        Keys.OemTilde => "Backquote",
        _ => null,
    };

    private static string[] MakeNames(int count, Func<int, string> name)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            names[i] = name(i);
        }

        return names;
    }
}
