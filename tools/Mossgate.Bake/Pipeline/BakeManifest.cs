using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossgate.Bake.Pipeline;

/// <summary>What the last bake read and wrote, so that an unchanged input is not baked again.</summary>
public sealed class BakeManifest
{
    public const string FileName = "manifest.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>Hash of the tool itself: a changed tool bakes everything again.</summary>
    [JsonPropertyName("tool")]
    public string Tool { get; set; } = "";

    [JsonPropertyName("stages")]
    public SortedDictionary<string, StageRecord> Stages { get; set; } = new(StringComparer.Ordinal);

    public static BakeManifest Load(string outDir)
    {
        var path = Path.Combine(outDir, FileName);
        if (!File.Exists(path))
            return new BakeManifest();
        try
        {
            return JsonSerializer.Deserialize<BakeManifest>(File.ReadAllText(path)) ?? new BakeManifest();
        }
        catch (JsonException)
        {
            // A damaged manifest only costs a full bake.
            return new BakeManifest();
        }
    }

    public void Save(string outDir)
    {
        var path = Path.Combine(outDir, FileName);
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
        File.Move(temp, path, overwrite: true);
    }

    public static string HashFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexString(SHA256.HashData(stream)).ToLowerInvariant();
    }
}

/// <summary>One stage's inputs (path relative to the content folder -> hash) and outputs (relative to out).</summary>
public sealed class StageRecord
{
    [JsonPropertyName("inputs")]
    public SortedDictionary<string, string> Inputs { get; set; } = new(StringComparer.Ordinal);

    [JsonPropertyName("outputs")]
    public List<string> Outputs { get; set; } = [];
}
