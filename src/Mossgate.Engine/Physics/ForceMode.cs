namespace Mossgate.Engine.Physics;

/// <summary>Whether a push acts over the coming step or all at once.</summary>
public enum ForceMode
{
    /// <summary>A force, in mass times units per second squared, applied through the next step.</summary>
    Force,

    /// <summary>A change of momentum applied at once.</summary>
    Impulse,
}
