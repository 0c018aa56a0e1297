/*
 * Parses a binding path into an optional device layout and a list of steps, then finds the
 * controls those steps name. Parse does all syntax checking, so Resolve and its helpers index into
 * steps without checking lengths again. Resolve filters devices by layout and ResolveStep walks
 * down the control tree, one step per level, with Matches deciding each comparison. IsVector runs
 * the same search over prototype devices, so it needs no connected hardware.
 */
namespace Mossgate.Engine.Input;

/// <summary>A parsed binding path: "&lt;Device&gt;/control/child", "*/{Usage}" or "&lt;Keyboard&gt;/#(E)" (the key printed E).</summary>
public sealed class ControlPath
{
    /// <summary>
    /// Shared by all paths and used just to look up control structure, never values. Their order
    /// matters for "*" paths, where IsVector takes the first match: keyboard, then mouse, then
    /// gamepad.
    /// </summary>
    private static readonly InputDevice[] Prototypes = [new Keyboard(), new Mouse(), new Gamepad()];

    /// <summary>
    /// Null stands for "*", which accepts a device of any layout.
    /// </summary>
    private readonly string? layout;
    private readonly string[] steps;

    private ControlPath(string text, string? layout, string[] steps)
    {
        Text = text;
        this.layout = layout;
        this.steps = steps;
    }

    public string Text { get; }

    /// <summary>Parses a path; throws <see cref="FormatException"/> naming the part it cannot read.</summary>
    public static ControlPath Parse(string text)
    {
        var slash = text.IndexOf('/');
        // Both sides of the first slash must be non-empty, so "/space" and "<Gamepad>/" fail.
        if (slash <= 0 || slash == text.Length - 1)
            throw new FormatException($"'{text}' is not a control path: expected <Device>/control");
        var head = text[..slash];
        string? layout;
        if (head == "*")
            layout = null;
        else if (head.Length > 2 && head[0] == '<' && head[^1] == '>')
            layout = head[1..^1];
        else
            throw new FormatException($"'{head}' in '{text}' is neither <Device> nor *");

        var steps = text[(slash + 1)..].Split('/');
        foreach (var step in steps)
        {
            // Matches relies on these shapes: a usage has at least one character between its
            // braces, and a printed key is exactly four characters, as in "#(E)", with the
            // character at index 2.
            if (step.Length == 0 || (step.StartsWith('{') && (step.Length < 3 || !step.EndsWith('}')))
                || (step.StartsWith("#(", StringComparison.Ordinal) && (step.Length != 4 || step[3] != ')')))
                throw new FormatException($"'{step}' in '{text}' is not a control name");
        }
        return new ControlPath(text, layout, steps);
    }

    /// <summary>Whether the first control this path finds on a known device is two-axis; null when it finds none.</summary>
    public bool? IsVector => ResolveFirst(Prototypes)?.IsVector;

    /// <summary>Adds every control of the given devices that this path names.</summary>
    public void Resolve(IReadOnlyList<InputDevice> devices, List<InputControl> into)
    {
        // Appends without clearing the list, in device order and then control order, so
        // ResolveFirst can take element 0.
        foreach (var device in devices)
        {
            if (layout is not null && !string.Equals(layout, device.Layout, StringComparison.OrdinalIgnoreCase))
                continue;
            ResolveStep(device.Controls, 0, into, device);
        }
    }

    public override string ToString() => Text;

    private InputControl? ResolveFirst(IReadOnlyList<InputDevice> devices)
    {
        var found = new List<InputControl>();
        Resolve(devices, found);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>
    /// For "&lt;Gamepad&gt;/leftStick/x", index 0 matches leftStick among the top-level controls,
    /// and the call for index 1 searches its children and adds x. Every matching branch is
    /// followed, so one path can yield several controls.
    /// </summary>
    private void ResolveStep(IReadOnlyList<InputControl> level, int index, List<InputControl> into, InputDevice device)
    {
        var step = steps[index];
        // Usages and printed characters search the whole device, not only the current level.
        var candidates = index == 0 && (step[0] == '{' || step[0] == '#') ? device.AllControls : level;
        foreach (var control in candidates)
        {
            if (!Matches(control, step))
                continue;
            if (index == steps.Length - 1)
            {
                // Keeps a control listed once even when the caller's list already holds it from an
                // earlier path.
                if (!into.Contains(control))
                    into.Add(control);
            }
            else
            {
                ResolveStep(control.Children, index + 1, into, device);
            }
        }
    }

    private static bool Matches(InputControl control, string step)
    {
        if (step[0] == '{')
            return control.HasUsage(step[1..^1]);
        // Controls without a printed character hold '\0' and are ruled out first; the rest compare
        // without regard to case, so "#(e)" finds the key printed E.
        if (step.StartsWith("#(", StringComparison.Ordinal))
            return control.DisplayChar != '\0' && char.ToUpperInvariant(control.DisplayChar) == char.ToUpperInvariant(step[2]);
        return string.Equals(control.Name, step, StringComparison.OrdinalIgnoreCase);
    }
}
