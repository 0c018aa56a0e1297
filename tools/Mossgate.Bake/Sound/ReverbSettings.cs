namespace Mossgate.Bake.Sound;

/// <summary>Room size 0..1, damping of its highs 0..1, and how much of it is heard.</summary>
public sealed record ReverbSettings(double Size, double Damping, double Mix);
