namespace Mossgate.Engine.Platform;

/// <summary>A rectangle in interface layout units, y down.</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;
}
