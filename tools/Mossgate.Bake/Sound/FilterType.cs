namespace Mossgate.Bake.Sound;

/// <summary>Which part of the spectrum a filter keeps.</summary>
public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}
