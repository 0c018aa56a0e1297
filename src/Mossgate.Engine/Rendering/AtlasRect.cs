namespace Mossgate.Engine.Rendering;

/// <summary>A rectangle of pixels in an atlas page, from its top-left corner, y down.</summary>
public readonly record struct AtlasRect(int X, int Y, int Width, int Height);
