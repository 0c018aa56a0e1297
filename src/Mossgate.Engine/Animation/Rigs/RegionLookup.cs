using System.Diagnostics.CodeAnalysis;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Animation;

/// <summary>Finds a baked picture by name; an atlas index's TryGet fits.</summary>
public delegate bool RegionLookup(string name, [MaybeNullWhen(false)] out SpriteRegion region);
