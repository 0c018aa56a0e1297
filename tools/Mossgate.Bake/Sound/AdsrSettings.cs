namespace Mossgate.Bake.Sound;

/// <summary>Attack and decay in seconds, sustain level 0..1, release in seconds.</summary>
public sealed record AdsrSettings(double Attack, double Decay, double Sustain, double Release);
