using System.Runtime.InteropServices;

namespace Mossgate.Desktop.Launch;

/// <summary>
/// Finds out whether there is a screen to draw on. Without one the window library quietly opens an
/// invisible off-screen window, so the game would run and show nothing: we refuse instead.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The window library's video drivers that show nothing.</summary>
    private static readonly string[] HiddenDrivers = ["offscreen", "dummy", "evdev"];

    /// <summary>A "No display: ..." line when the environment already shows there is no screen, else null.</summary>
    public static string? BeforeWindow(Func<string, string?> environment, bool needsDisplayVariable)
    {
        string? driver = environment("SDL_VIDEODRIVER");
        if (IsHidden(driver))
        {
            return $"No display: SDL_VIDEODRIVER is '{driver}', which shows nothing.";
        }

        if (needsDisplayVariable && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run in a desktop session, or under xvfb-run).";
        }

        return null;
    }

    /// <summary>A "No display: ..." line when the open window fell back to a driver that shows nothing, else null.</summary>
    public static string? AfterWindow()
    {
        string? driver = CurrentVideoDriver();
        return IsHidden(driver) ? $"No display: the window library fell back to its '{driver}' video driver." : null;
    }

    /// <summary>Unix desktops other than the Mac find their screen through these variables.</summary>
    public static bool PlatformNeedsDisplayVariable => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    private static bool IsHidden(string? driver) =>
        driver is not null && Array.Exists(HiddenDrivers, d => string.Equals(d, driver.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Asks the window library which video driver it runs on; null when it cannot be asked.</summary>
    private static string? CurrentVideoDriver()
    {
        foreach (string name in (string[])["SDL2", "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib"])
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out IntPtr lib) &&
                NativeLibrary.TryGetExport(lib, "SDL_GetCurrentVideoDriver", out IntPtr fn))
            {
                var getDriver = Marshal.GetDelegateForFunctionPointer<GetDriver>(fn);
                return Marshal.PtrToStringUTF8(getDriver());
            }
        }

        return null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetDriver();
}
