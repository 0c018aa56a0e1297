namespace Mossgate.Bake.Sound;

/// <summary>Random change per repetition, each plus or minus: semitones, volume fraction, seconds, pan.</summary>
public sealed record VarySettings(double Pitch, double Volume, double Time, double Pan);
