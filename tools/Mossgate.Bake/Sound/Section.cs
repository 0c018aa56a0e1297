namespace Mossgate.Bake.Sound;

/// <summary>A named run of bars with one track per instrument line; the score's order plays sections.</summary>
public sealed record Section(string Name, int Bars, IReadOnlyList<Track> Tracks);
