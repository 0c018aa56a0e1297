namespace Mossgate.Engine.Ui;

/// <summary>Where a canvas draws.</summary>
public enum CanvasSpace
{
    /// <summary>Over the world, laid out at 1920 x 1080 around the window's centre.</summary>
    Screen,

    /// <summary>In the world at its object's place, sorted with the world, such as a bar over an enemy.</summary>
    World,
}
