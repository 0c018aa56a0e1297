using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// One drawn detail of a level, in level pixels (y down): a tuft, a brick, a rock. It knows the box it may
/// touch, so a chunk draws only the details that reach into it.
/// </summary>
public sealed record Decoration(DetailLayer Layer, SKRect Bounds, Action<SKCanvas> Draw);
