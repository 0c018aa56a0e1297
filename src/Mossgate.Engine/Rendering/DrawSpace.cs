namespace Mossgate.Engine.Rendering;

/// <summary>Where a draw item's coordinates live.</summary>
public enum DrawSpace
{
    /// <summary>World units, y up, seen through the view camera.</summary>
    World,

    /// <summary>Interface units of the 1920 x 1080 layout, y down, scaled to the window.</summary>
    Screen,
}
