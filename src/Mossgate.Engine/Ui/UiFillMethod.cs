namespace Mossgate.Engine.Ui;

/// <summary>Which way a filled image grows.</summary>
public enum UiFillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, drawn as thin slices.</summary>
    Radial360,
}
