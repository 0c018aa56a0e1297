namespace Mossgate.Bake.Sound;

/// <summary>What one instrument plays in a section.</summary>
public sealed record Track(Instrument Instrument, IReadOnlyList<NoteEvent> Notes);
