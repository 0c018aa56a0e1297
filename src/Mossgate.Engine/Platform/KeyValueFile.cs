/*
 * Converts settings between a dictionary of typed entries and indented JSON. Write turns each
 * entry into a small object whose single member is named after its kind. Read parses the whole
 * stream first, then passes each top-level member to ReadEntry, which finds the kind from the
 * member's name and checks that the value fits it. KeyValueStore calls Read when it is constructed
 * and Write when it saves changes.
 */
using System.Text.Json;

namespace Mossgate.Engine.Platform;

/// <summary>
/// The settings file: a JSON object whose members name their kind, e.g.
/// <c>{"VolumeValue": {"float": 0.5}, "LevelSaved": {"string": "Level2"}}</c>; a person can edit it.
/// </summary>
internal static class KeyValueFile
{
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string StringName = "string";

    public static void Write(Stream stream, Dictionary<string, KeyValueEntry> entries)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        // Dictionary order is not guaranteed, so sorting by ordinal key keeps the output the same
        // for the same settings.
        foreach (var (key, entry) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (entry.Kind)
            {
                case KeyValueKind.Int:
                    writer.WriteNumber(IntName, entry.Int);
                    break;
                case KeyValueKind.Float:
                    writer.WriteNumber(FloatName, entry.Float);
                    break;
                default:
                    writer.WriteString(StringName, entry.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>Fills <paramref name="entries"/>; throws <see cref="FormatException"/> naming the bad key.</summary>
    public static void Read(Stream stream, Dictionary<string, KeyValueEntry> entries)
    {
        using var doc = JsonDocument.Parse(stream);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file is not a JSON object");
        }

        foreach (JsonProperty p in doc.RootElement.EnumerateObject())
        {
            // Entries go in one by one, so those before a bad key are already stored when
            // ReadEntry throws; KeyValueStore.Load clears them. A repeated key keeps its last
            // value.
            entries[p.Name] = ReadEntry(p);
        }
    }

    private static KeyValueEntry ReadEntry(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Object)
        {
            // The first member that fits wins and others are passed over: {"int": 1.5, "float": 2}
            // gives the float 2, because 1.5 is no Int32.
            foreach (JsonProperty v in p.Value.EnumerateObject())
            {
                // Checked before the TryGet calls, which throw on a value that is not a JSON
                // number.
                bool number = v.Value.ValueKind == JsonValueKind.Number;
                if (number && v.Name == IntName && v.Value.TryGetInt32(out int i))
                {
                    return new KeyValueEntry(KeyValueKind.Int, i, 0f, null);
                }

                // A number beyond float's range, such as 1e99, can parse as infinity, so it is
                // refused here.
                if (number && v.Name == FloatName && v.Value.TryGetSingle(out float f) && float.IsFinite(f))
                {
                    return new KeyValueEntry(KeyValueKind.Float, 0, f, null);
                }

                if (v.Name == StringName && v.Value.ValueKind == JsonValueKind.String)
                {
                    return new KeyValueEntry(KeyValueKind.String, 0, 0f, v.Value.GetString());
                }
            }
        }

        throw new FormatException($"setting '{p.Name}' is not an int, float or string");
    }
}
