namespace Mossgate.Bake.Sound;

/// <summary>A note or chord: when (beats from the section's start), how long, which pitches, how hard.</summary>
public sealed record NoteEvent(double Beat, double Beats, IReadOnlyList<int> Midi, double Velocity)
{
    /// <summary>A hit has no pitch: the voice sounds as written.</summary>
    public bool IsHit => Midi.Count == 0;
}
