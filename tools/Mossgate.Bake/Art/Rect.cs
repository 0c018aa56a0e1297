namespace Mossgate.Bake.Art;

/// <summary>A rectangle in user units or pixels, top-left origin, y down.</summary>
public readonly record struct Rect(float X, float Y, float W, float H);
