namespace Mossgate.Engine.Platform;

/// <summary>The mouse buttons the host reports.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
