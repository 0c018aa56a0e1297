using System.Globalization;
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

/// <summary>An input system with one loaded definition, a clock the test turns, and a log of notifications.</summary>
internal sealed class InputRig
{
    public const double Frame = 1.0 / 60.0;

    private InputRig(InputDefinition definition)
    {
        Asset = Input.Load(definition);
        Asset.Enable();
    }

    public InputSystem Input { get; } = new();

    public InputActionAsset Asset { get; }

    public Keyboard Keyboard => Input.Keyboard;

    public Gamepad Gamepad => Input.Gamepad;

    public Mouse Mouse => Input.Mouse;

    public double Now { get; private set; }

    /// <summary>Every notification as "Action phase Interaction@time", time in milliseconds.</summary>
    public List<string> Log { get; } = [];

    public InputAction this[string path] => Asset.FindAction(path, throwIfNotFound: true)!;

    public static InputRig Player() => new(InputDefinition.Load(ContentFile("InputPlayerController.json")));

    public static InputRig Interface() => new(InputDefinition.Load(ContentFile("Interface.json")));

    /// <summary>A rig for a one-map definition written inline: actions and bindings as JSON arrays.</summary>
    public static InputRig Inline(string actions, string bindings) =>
        new(InputDefinition.Parse(InlineText(actions, bindings), "inline.json"));

    public static string InlineText(string actions, string bindings) =>
        $$"""{ "name": "Test", "maps": [ { "name": "Map", "actions": {{actions}}, "bindings": {{bindings}} } ] }""";

    public static string ContentFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Mossgate.slnx")))
                return Path.Combine(dir.FullName, "content", "input", name);
        }
        throw new FileNotFoundException("No Mossgate.slnx above the test assembly.");
    }

    /// <summary>Logs the started, performed and canceled notifications of the named actions.</summary>
    public InputRig Watch(params string[] paths)
    {
        foreach (var path in paths)
        {
            var action = this[path];
            action.started += Record;
            action.performed += Record;
            action.canceled += Record;
        }
        return this;
    }

    /// <summary>The logged notifications of one action and phase, e.g. Logged("OnAttackPress", "performed").</summary>
    public List<string> Logged(string action, string phase) =>
        Log.Where(l => l.StartsWith($"{action} {phase}", StringComparison.Ordinal)).ToList();

    /// <summary>Advances the clock by a frame (or the given seconds) and runs an input update.</summary>
    public void Step(double seconds = Frame)
    {
        Now += seconds;
        Input.Update(Now);
    }

    /// <summary>Steps frame by frame until the clock passes the given time.</summary>
    public void RunUntil(double time)
    {
        while (Now < time - 1e-9)
            Step(Math.Min(Frame, time - Now));
    }

    private void Record(CallbackContext c)
    {
        var phase = c.phase.ToString().ToLowerInvariant();
        var ms = Math.Round(c.time * 1000).ToString(CultureInfo.InvariantCulture);
        Log.Add($"{c.action.name} {phase} {c.interaction?.Name ?? "-"}@{ms}");
    }
}
