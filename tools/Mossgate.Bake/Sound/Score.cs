namespace Mossgate.Bake.Sound;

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
    public ReverbSettings? Reverb { get; init; }

    /// <summary>Seconds of ring after the last bar; a looping score lays it over its start.</summary>
    public double Tail { get; init; } = 4;

    public double HumanizeTime { get; init; }
    public double HumanizeVelocity { get; init; }

    public double SecondsPerBeat => 60 / Tempo;

    public double LengthInBeats => Order.Sum(name => Sections[name].Bars * BeatsPerBar);

    /// <summary>Every file the bake reads: the score and its voices.</summary>
    public IEnumerable<string> Inputs => Instruments.Select(i => i.Voice.File).Prepend(File).Distinct();
}
