using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>
/// The plain platform services: a data folder on disk, the window as the safe area, links through a
/// launcher. Works the same headless; the desktop host keeps <see cref="Screen"/> up to date.
/// </summary>
public sealed class PlatformServices : IPlatformServices
{
    private readonly Log log;
    private readonly ILinkLauncher? launcher;
    private PixelRect? safeArea;

    /// <param name="launcher">Opens checked links; null opens nothing (tests, headless runs).</param>
    public PlatformServices(string dataFolder, Log log, ILinkLauncher? launcher = null, PlatformIdentity identity = PlatformIdentity.Desktop)
    {
        this.log = log;
        this.launcher = launcher;
        DataFolder = Path.GetFullPath(dataFolder);
        DataFolderWritable = DataFolders.Prepare(DataFolder, log);
        Identity = identity;
        Settings = new KeyValueStore(Path.Combine(DataFolder, KeyValueStore.DefaultFileName), log);
    }

    public string DataFolder { get; }

    public bool DataFolderWritable { get; }

    public PlatformIdentity Identity { get; }

    public KeyValueStore Settings { get; }

    public PixelRect Screen { get; set; } = new(0, 0, 1280, 720);

    /// <summary>The whole window unless a host sets a smaller area (a phone's notch).</summary>
    public PixelRect SafeArea
    {
        get => safeArea ?? Screen;
        set => safeArea = value;
    }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenLink(string url)
    {
        if (!IsWebLink(url, out Uri? address))
        {
            log.Error($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }

        if (launcher is null)
        {
            return false;
        }

        try
        {
            launcher.Launch(address);
            log.Info($"Opened {address.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"Could not open '{address.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebLink(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out address) &&
            (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) &&
            address.Host.Length > 0)
        {
            return true;
        }

        address = null;
        return false;
    }
}
