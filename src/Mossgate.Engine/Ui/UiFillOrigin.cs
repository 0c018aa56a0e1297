namespace Mossgate.Engine.Ui;

/// <summary>
/// Where a filled image starts: left or right for a horizontal fill, bottom or top for a vertical one, and for a
/// radial fill the edge its sweep starts from.
/// </summary>
public enum UiFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
