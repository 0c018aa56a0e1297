namespace Mossgate.Bake.Sound;

/// <summary>How an instrument plays what it is given: single notes, or chords held, arpeggiated or strummed.</summary>
public enum PlayStyle
{
    Notes,
    Block,
    Arp,
    Strum,
}

/// <summary>A parsed <c>.score</c>: instruments, sections of tracks, and the order the sections play in.</summary>
public sealed record Score(
    string Name,
    string File,
    IReadOnlyList<Instrument> Instruments,
    IReadOnlyDictionary<string, Section> Sections,
    IReadOnlyList<string> Order)
{
    public double Tempo { get; init; } = 100;
    public int BeatsPerBar { get; init; } = 4;
    public bool Loop { get; init; }
    public int Seed { get; init; } = 1;
    public ReverbSpec? Reverb { get; init; }

    /// <summary>Seconds of ring after the last bar; a looping score lays it over its start.</summary>
    public double Tail { get; init; } = 4;

    public double HumanizeTime { get; init; }
    public double HumanizeVelocity { get; init; }

    public double SecondsPerBeat => 60 / Tempo;

    public double LengthInBeats => Order.Sum(name => Sections[name].Bars * BeatsPerBar);

    /// <summary>Every file the bake reads: the score and its voices.</summary>
    public IEnumerable<string> Inputs => Instruments.Select(i => i.Voice.File).Prepend(File).Distinct();
}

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

public sealed record Section(string Name, int Bars, IReadOnlyList<Track> Tracks);

public sealed record Track(Instrument Instrument, IReadOnlyList<NoteEvent> Notes);

/// <summary>A note or chord: when (beats from the section's start), how long, which pitches, how hard.</summary>
public sealed record NoteEvent(double Beat, double Beats, IReadOnlyList<int> Midi, double Velocity)
{
    /// <summary>A hit has no pitch: the voice sounds as written.</summary>
    public bool IsHit => Midi.Count == 0;
}
