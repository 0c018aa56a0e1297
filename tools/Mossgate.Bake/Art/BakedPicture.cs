using System.Numerics;
using Mossgate.Bake.Atlas;

namespace Mossgate.Bake.Art;

/// <summary>
/// One rendered, trimmed picture ready for the atlas. The pivot is in pixels from the image's top-left;
/// <see cref="Origin"/> is, for a piece, the same pivot in the source drawing's user units.
/// </summary>
public sealed record BakedPicture(string Name, RgbaImage Image, Vector2 Pivot, Vector2? Origin);
