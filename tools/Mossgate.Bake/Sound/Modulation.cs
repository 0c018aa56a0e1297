namespace Mossgate.Bake.Sound;

/// <summary>A repeating or wandering change: how fast, and how far.</summary>
public sealed record Modulation(double Rate, double Depth);
