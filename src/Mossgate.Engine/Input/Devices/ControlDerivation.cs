namespace Mossgate.Engine.Input;

/// <summary>How a control's value follows other controls of its device.</summary>
internal enum ControlDerivation
{
    /// <summary>Written directly by the device.</summary>
    None,

    // Parts of the parent's vector.
    X,
    Y,
    Up,
    Down,
    Left,
    Right,

    /// <summary>The largest actuation of its sources (either shift key is shift).</summary>
    MaxOfSources,

    /// <summary>A vector from the four direction buttons among its sources (the dpad).</summary>
    DirectionsOfSources,
}
