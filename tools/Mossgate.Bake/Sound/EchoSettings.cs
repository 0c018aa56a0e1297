namespace Mossgate.Bake.Sound;

/// <summary>Repeat delay in seconds, how much each repeat keeps, and how loud the repeats are.</summary>
public sealed record EchoSettings(double Time, double Feedback, double Mix);
