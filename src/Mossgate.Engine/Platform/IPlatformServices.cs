namespace Mossgate.Engine.Platform;

/// <summary>What the device offers the game beyond drawing, sound and input.</summary>
public interface IPlatformServices
{
    /// <summary>Where the save and the settings live; exists unless it could not be made.</summary>
    string DataFolder { get; }

    /// <summary>False when the data folder refused a test write; play goes on without saving.</summary>
    bool DataFolderWritable { get; }

    /// <summary>The part of the window that no notch or rounded corner covers, in pixels.</summary>
    PixelRect SafeArea { get; }

    /// <summary>The window's whole drawing area in pixels.</summary>
    PixelRect Screen { get; }

    PlatformIdentity Identity { get; }

    /// <summary>The settings store kept in the data folder.</summary>
    KeyValueStore Settings { get; }

    /// <summary>Asks the host to close the game after the current frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }

    /// <summary>Opens an http or https address in the user's browser; anything else is refused.</summary>
    bool OpenLink(string url);
}
