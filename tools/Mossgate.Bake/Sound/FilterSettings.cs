namespace Mossgate.Bake.Sound;

/// <summary>A low, high or band pass whose frequency may sweep.</summary>
public sealed record FilterSettings(FilterType Type, Curve Frequency, double Q);
