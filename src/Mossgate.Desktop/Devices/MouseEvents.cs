using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Mossgate.Engine.Platform;

namespace Mossgate.Desktop.Devices;

/// <summary>
/// Hears the mouse's buttons and movement as the window library's events arrive, the way the keys are heard.
/// Polled once a frame, a touchpad tap (pressed and released within one frame) was never seen, and the polled
/// position stood still while a button was held, so no slider could be dragged. Installed on the library the
/// window already uses; where that cannot be found the pointer is polled.
/// </summary>
internal sealed class MouseEvents : IDisposable
{
    private const uint MotionEvent = 0x400;
    private const uint ButtonDownEvent = 0x401;
    private const uint ButtonUpEvent = 0x402;

    // The button event's layout: type, timestamp, window, mouse (four 32-bit words), then the button, its state,
    // the click count and a pad byte, then x and y in window pixels. The motion event has its x and y at the same
    // places, after a word of held buttons.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly IInputFeed feed;
    private readonly ConcurrentQueue<Heard> heard = new();
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private readonly DelEventWatch removeWatch;

    private MouseEvents(IInputFeed feed, AddEventWatch add, DelEventWatch remove)
    {
        this.feed = feed;
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        removeWatch = remove;
        add(filterPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>Starts hearing the mouse, or gives null when the window library is not the expected one.</summary>
    public static MouseEvents? TryStart(IInputFeed feed)
    {
        foreach (string path in LibraryCandidates())
        {
            if (NativeLibrary.TryLoad(path, out IntPtr library) &&
                NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out IntPtr add) &&
                NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out IntPtr remove))
            {
                return new MouseEvents(
                    feed,
                    Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add),
                    Marshal.GetDelegateForFunctionPointer<DelEventWatch>(remove));
            }
        }

        return null;
    }

    public void Dispose() => removeWatch(filterPointer, IntPtr.Zero);

    /// <summary>Sends what was heard since the last call, in its order; a press and its release both arrive.</summary>
    public void Drain()
    {
        while (heard.TryDequeue(out Heard e))
        {
            feed.MouseMoved(e.X, e.Y);
            if (e.Button is PointerButton b)
            {
                feed.MouseButton(b, e.Down);
            }
        }
    }

    /// <summary>Where the window library is shipped beside the program (per platform, or flat in a packaged folder), then by name.</summary>
    private static IEnumerable<string> LibraryCandidates()
    {
        (string folder, string file) = OperatingSystem.IsWindows() ? ($"win-{Arch()}", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : ($"linux-{Arch()}", "libSDL2-2.0.so.0");
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", folder, "native", file);
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }

    private static string Arch() => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();

    // Runs on whichever thread posts the window's events, so it only queues them for the game's thread.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is not (MotionEvent or ButtonDownEvent or ButtonUpEvent))
        {
            return 1;
        }

        PointerButton? button = type == MotionEvent ? null : Marshal.ReadByte(sdlEvent, ButtonOffset) switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
        if (type == MotionEvent || button is not null)
        {
            heard.Enqueue(new Heard(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset), button, type == ButtonDownEvent));
        }

        return 1;
    }

    /// <summary>One event: where the pointer was, and the button that went down or up (none for a move).</summary>
    private readonly record struct Heard(int X, int Y, PointerButton? Button, bool Down);
}
