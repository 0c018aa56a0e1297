using System.Diagnostics;

namespace Mossgate.Engine.Platform;

/// <summary>
/// Opens a link with the desktop's own opener, passing the address as one argument and never
/// through a command shell, so nothing in it can be read as a command.
/// </summary>
public sealed class SystemLinkLauncher : ILinkLauncher
{
    public void Launch(Uri address)
    {
        var start = new ProcessStartInfo(OpenerProgram())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        using Process? process = Process.Start(start);
    }

    /// <summary>The program that opens an address on this operating system.</summary>
    public static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
