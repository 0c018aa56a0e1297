namespace Mossgate.Engine.Input;

/// <summary>Which direction a part of a "2DVector" composite pushes.</summary>
internal enum CompositePart
{
    None,
    Up,
    Down,
    Left,
    Right,
}
