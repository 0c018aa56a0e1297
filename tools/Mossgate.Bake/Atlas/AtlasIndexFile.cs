using System.Text.Json;
using System.Text.Json.Serialization;
using Mossgate.Engine.Rendering;

namespace Mossgate.Bake.Atlas;

/// <summary>Writes and reads <c>atlases/index.json</c> in the engine's own shape, <see cref="AtlasIndexJson"/>.</summary>
public static class AtlasIndexFile
{
    public const string FileName = AtlasIndex.FileName;

    // Indented for people; an origin that is not there is left out rather than written as null.
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static void Save(AtlasIndexJson index, string path) => File.WriteAllText(path, JsonSerializer.Serialize(index, Json));

    public static AtlasIndexJson Load(string path) =>
        JsonSerializer.Deserialize<AtlasIndexJson>(File.ReadAllText(path)) ?? new AtlasIndexJson();
}
