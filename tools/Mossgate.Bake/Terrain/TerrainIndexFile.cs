/*
 * Round-trips a map's terrain index through System.Text.Json, so chunk placement travels as
 * indented text between the bake and whoever loads it.
 */
using System.Text.Json;
using Mossgate.Engine.Rendering;

namespace Mossgate.Bake.Terrain;

/// <summary>Writes and reads <c>terrain/&lt;map&gt;/index.json</c> in the engine's own shape, <see cref="TerrainIndexJson"/>.</summary>
public static class TerrainIndexFile
{
    public const string FileName = TerrainIndex.FileName;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static void Save(TerrainIndexJson index, string path) => File.WriteAllText(path, JsonSerializer.Serialize(index, Json));

    /// <summary>
    /// JSON holding only the literal null deserializes to null, and yields an empty index here;
    /// malformed JSON throws.
    /// </summary>
    public static TerrainIndexJson Load(string path) =>
        JsonSerializer.Deserialize<TerrainIndexJson>(File.ReadAllText(path)) ?? new TerrainIndexJson();
}
