/*
 * Turns the raw arguments into a LaunchOptions record or a single error message, without touching
 * the stage or the window. Parse lets System.CommandLine split the arguments, then converts size,
 * seed and frame count itself; those options are declared as strings, so a bad value gets this
 * class's own message. The first problem found ends the work. A null result tells the caller to
 * stop, and the error text separates a mistake from a request for help.
 */
using System.CommandLine;
using System.Globalization;

namespace Mossgate.Desktop.Launch;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a mistake becomes one line of text.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height separately; the --size error message
    /// quotes them too.
    /// </summary>
    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 16384;

    private static readonly Option<string> DataDir = new("--data-dir") { Description = "Where the save and the settings live (default: the user's application-data folder).", HelpName = "DIR" };
    private static readonly Option<string> Scene = new("--scene") { Description = "Go straight to this scene.", HelpName = "NAME" };
    private static readonly Option<string> Size = new("--size") { Description = "Window size in pixels (default 1280x720).", HelpName = "WxH" };
    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Fill the screen." };
    private static readonly Option<string> Seed = new("--seed") { Description = "The game's random seed.", HelpName = "N" };
    private static readonly Option<string> Frames = new("--frames") { Description = "Leave after N frames.", HelpName = "N" };
    private static readonly Option<string> Screenshot = new("--screenshot") { Description = "Write the last frame as PNG.", HelpName = "FILE" };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print information lines too; errors always go to standard error." };

    /// <summary>The options, or null with <paramref name="error"/> set; help prints and gives null with no error.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, out string? error)
    {
        var root = new RootCommand("Mossgate, a top-down action game.")
        {
            DataDir, Scene, Size, Fullscreen, Seed, Frames, Screenshot, Verbose,
        };
        ParseResult result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Later errors are dropped, as the caller prints a single line.
            error = result.Errors[0].Message;
            return null;
        }

        // Help is invoked only to print its text; null with no error then makes the launcher
        // return Ok.
        if (result.Action is System.CommandLine.Help.HelpAction)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            error = null;
            return null;
        }

        error = null;
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(DataDir),
            Scene = result.GetValue(Scene),
            Fullscreen = result.GetValue(Fullscreen),
            Screenshot = result.GetValue(Screenshot),
            Verbose = result.GetValue(Verbose),
        };

        if (result.GetValue(Size) is { } size)
        {
            if (!TryParseSize(size, out int w, out int h))
            {
                error = $"--size wants WIDTHxHEIGHT in pixels, {MinWindowSide} to {MaxWindowSide} each (like 1280x720), not '{size}'.";
                return null;
            }

            options = options with { Width = w, Height = h };
        }

        if (result.GetValue(Seed) is { } seedText)
        {
            // NumberStyles.None admits digits alone, so '-1' and '+1' fail, as does
            // 18446744073709551616, one past the largest ulong.
            if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
            {
                error = $"--seed wants a whole number of 0 or more, not '{seedText}'.";
                return null;
            }

            options = options with { Seed = seed };
        }

        if (result.GetValue(Frames) is { } framesText)
        {
            // Zero parses but fails the second test, so a limit that is set is at least 1.
            if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
            {
                error = $"--frames wants a whole number of 1 or more, not '{framesText}'.";
                return null;
            }

            options = options with { Frames = frames };
        }

        // Null means the option was absent, which is allowed; only an explicitly empty value is
        // refused. Size, seed and frames need no test here, since empty text already fails their
        // parsers.
        if (options.DataDir is "" || options.Scene is "" || options.Screenshot is "")
        {
            error = "--data-dir, --scene and --screenshot want a value that is not empty.";
            return null;
        }

        return options;
    }

    /// <summary>
    /// Splits at the first x or X: '1280x720' has it at index 4, giving 1280 and 720. 'x720' fails
    /// because the index must be above 0, and '1280x720x2' because '720x2' is not all digits. The
    /// outputs may hold parsed numbers even on false, as with '1280x9', so use them only after
    /// true.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0 &&
            int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height) &&
            width is >= MinWindowSide and <= MaxWindowSide &&
            height is >= MinWindowSide and <= MaxWindowSide;
    }
}
