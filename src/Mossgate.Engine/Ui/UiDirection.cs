namespace Mossgate.Engine.Ui;

/// <summary>A navigation move from the arrows, the stick or the pad.</summary>
public enum UiDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
