namespace Mossgate.Bake.Sound;

/// <summary>A voice (a recipe) with its place in the mix.</summary>
public sealed record Instrument(string Name, Recipe Voice)
{
    public double Volume { get; init; } = 1;
    public double Pan { get; init; }
    public double ReverbSend { get; init; }
    public PlayStyle Play { get; init; } = PlayStyle.Notes;

    /// <summary>Arp: beats between notes. Strum: seconds between strings.</summary>
    public double Step { get; init; }

    /// <summary>Where chords sit: their tones are placed from F of this octave upward.</summary>
    public int Octave { get; init; } = 3;
}
