using System.Runtime.InteropServices;
using Mossgate.Engine.Platform;

namespace Mossgate.Desktop.Devices;

/// <summary>
/// The mouse buttons' presses and releases as the window library receives them. The library only lets the
/// mouse be polled once a frame, and a click whose press and release both fall between two polls (a quick
/// tap, or a click sent by a tool) would be lost; this hears each one and keeps it for the next poll. Where
/// the library's event hook cannot be found the queue stays empty and the mouse is polled as before.
/// </summary>
internal sealed class MouseButtonEvents : IDisposable
{
    // The window library's event record: its kind first, then for a button event the button at this offset.
    private const int KindOffset = 0;
    private const int ButtonOffset = 16;
    private const uint ButtonDownKind = 0x401;
    private const uint ButtonUpKind = 0x402;
    private const byte LeftButton = 1;
    private const byte MiddleButton = 2;
    private const byte RightButton = 3;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2"];

    private readonly Queue<(PointerButton Button, bool Down)> heard = new();
    private readonly Lock hearing = new();
    private readonly EventFilter filter;
    private readonly WatchChange? removeWatch;
    private readonly nint filterPointer;

    private MouseButtonEvents(WatchChange? addWatch, WatchChange? removeWatch)
    {
        // The delegate lives in a field: the library holds only its address.
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        this.removeWatch = removeWatch;
        addWatch?.Invoke(filterPointer, 0);
        Listening = addWatch is not null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userData, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchChange(nint filter, nint userData);

    /// <summary>True when the library's hook was found and the presses are heard.</summary>
    public bool Listening { get; }

    /// <summary>Hooks into the window library already loaded by the game's window; never throws.</summary>
    public static MouseButtonEvents Start()
    {
        nint library = LoadWindowLibrary();
        return library != 0
            && NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out nint add)
            && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out nint remove)
            ? new MouseButtonEvents(Marshal.GetDelegateForFunctionPointer<WatchChange>(add), Marshal.GetDelegateForFunctionPointer<WatchChange>(remove))
            : new MouseButtonEvents(null, null);
    }

    /// <summary>A queue fed by hand, for a test that stands where the library does.</summary>
    internal static MouseButtonEvents Unhooked() => new(null, null);

    /// <summary>The presses and releases heard since the last call, in order.</summary>
    public void SendTo(IInputFeed feed)
    {
        lock (hearing)
        {
            while (heard.TryDequeue(out (PointerButton Button, bool Down) change))
            {
                feed.MouseButton(change.Button, change.Down);
            }
        }
    }

    /// <summary>Forgets what was heard, as when the window loses its focus.</summary>
    public void Clear()
    {
        lock (hearing)
        {
            heard.Clear();
        }
    }

    /// <summary>Takes one of the library's event records; anything but a button of the three is passed over.</summary>
    internal void Hear(nint sdlEvent)
    {
        uint kind = (uint)Marshal.ReadInt32(sdlEvent, KindOffset);
        if (kind is not (ButtonDownKind or ButtonUpKind))
        {
            return;
        }

        PointerButton? button = Marshal.ReadByte(sdlEvent, ButtonOffset) switch
        {
            LeftButton => PointerButton.Left,
            MiddleButton => PointerButton.Middle,
            RightButton => PointerButton.Right,
            _ => null,
        };
        if (button is { } b)
        {
            lock (hearing)
            {
                heard.Enqueue((b, kind == ButtonDownKind));
            }
        }
    }

    public void Dispose() => removeWatch?.Invoke(filterPointer, 0);

    private static nint LoadWindowLibrary()
    {
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out nint handle))
            {
                return handle;
            }
        }

        return 0;
    }

    // The library calls this for every event it queues, mostly on the game's thread as the window pumps them;
    // the event goes on to the window either way.
    private int OnEvent(nint userData, nint sdlEvent)
    {
        Hear(sdlEvent);
        return 1;
    }
}
