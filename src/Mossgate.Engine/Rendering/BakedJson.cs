using System.Text.Json.Serialization;
using Mossgate.Engine.Ui;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Readers for the baked indexes, made by the compiler: the game reads these at start-up, before its first frame,
/// where readers built by reflection would be made and compiled first; these are compiled ahead with the rest of
/// the packaged game.
/// </summary>
[JsonSerializable(typeof(AtlasIndexJson))]
[JsonSerializable(typeof(GlyphFontJson))]
[JsonSerializable(typeof(TerrainIndexJson))]
internal sealed partial class BakedJson : JsonSerializerContext;
