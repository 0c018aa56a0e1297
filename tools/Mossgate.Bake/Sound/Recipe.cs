namespace Mossgate.Bake.Sound;

/// <summary>A parsed sound recipe: layers mixed, then the whole sound's echo and reverb.</summary>
public sealed record Recipe(string Name, string File, IReadOnlyList<LayerSettings> Layers)
{
    public SoundKind Kind { get; init; } = SoundKind.Effect;
    public int Channels { get; init; } = 1;

    /// <summary>Fixed length in seconds; when null the sound lasts until its layers and effects have died away.</summary>
    public double? Length { get; init; }

    public int Seed { get; init; }

    /// <summary>A looping sound has its end cross-faded into its start instead of fades.</summary>
    public bool Loop { get; init; }

    public double Crossfade { get; init; } = 2;
    public EchoSettings? Echo { get; init; }
    public ReverbSettings? Reverb { get; init; }

    /// <summary>The pitch a voice sounds when a score plays it unchanged; notes transpose from here.</summary>
    public double Root { get; init; } = Pitch.A4;
}
