namespace Mossgate.Engine.Ui;

/// <summary>Where the block of lines of a text sits up and down its rectangle.</summary>
public enum UiVAlign
{
    Top,
    Middle,
    Bottom,
}
