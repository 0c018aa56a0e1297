namespace Mossgate.Bake.Sound;

/// <summary>How an instrument plays what it is given: single notes, or chords held, arpeggiated or strummed.</summary>
public enum PlayStyle
{
    Notes,
    Block,
    Arp,
    Strum,
}
