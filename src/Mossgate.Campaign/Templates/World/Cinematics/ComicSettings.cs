namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>What a designer sets on a comic: which one, its pacing, its music and how it opens.</summary>
public sealed record ComicSettings
{
    /// <summary>The comic's folder under the comic art, e.g. "opening".</summary>
    public required string Comic { get; init; }

    /// <summary>Seconds each page shows before the next button appears.</summary>
    public float PageSeconds { get; init; } = 4f;

    /// <summary>Seconds into a page before its caption fades in.</summary>
    public float CaptionSeconds { get; init; } = 1f;

    /// <summary>How fast the pages fade in: 2 takes half the time.</summary>
    public float FadeSpeed { get; init; } = 1f;

    /// <summary>Pages that tilt up instead of fading in, numbered from 1.</summary>
    public IReadOnlyList<int> TiltUpPages { get; init; } = [];

    /// <summary>Open on the first page as soon as the scene starts; otherwise a cinematic area opens it.</summary>
    public bool StartWake { get; init; } = true;

    /// <summary>Fade the music out when the comic ends.</summary>
    public bool EndMusic { get; init; }

    /// <summary>A track that starts with the first page, e.g. "music/title".</summary>
    public string? Music { get; init; }

    /// <summary>A sound that plays as each page turns in, e.g. "sounds/cinematicsClick".</summary>
    public string? PageSound { get; init; }
}
