namespace Mossgate.Engine.Ui;

/// <summary>Where the lines of a text sit across its rectangle.</summary>
public enum UiHAlign
{
    Left,
    Center,
    Right,
}
