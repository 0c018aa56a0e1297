namespace Mossgate.Engine.Platform;

/// <summary>What the host hands the game at start-up.</summary>
public sealed class GameServices
{
    public GameServices(IPlatformServices platform, IAudioOutput audio, Rendering.PageRegistry pages, string? bakedFolder)
    {
        Platform = platform;
        Audio = audio;
        Pages = pages;
        BakedFolder = bakedFolder;
    }

    public IPlatformServices Platform { get; }

    public IAudioOutput Audio { get; }

    /// <summary>The atlas pages; the game may add pages it makes itself before the first frame.</summary>
    public Rendering.PageRegistry Pages { get; }

    /// <summary>The folder of baked content, or null when none was found.</summary>
    public string? BakedFolder { get; }
}
