/*
 * Wraps one parsed JSON document and hands out typed values, turning a wrong kind, a missing key
 * or an unknown key into an AnimationContentException that names the file. Parse creates the
 * source, the rig and controller readers walk down from Root, and the where text they pass opens
 * each message. Dispose releases the document, after which its elements can no longer be read, so
 * callers must take out what they keep before then.
 */
using System.Numerics;
using System.Text.Json;

namespace Mossgate.Engine.Animation;

/// <summary>A content file read as JSON, with readers that refuse bad values naming the file and the place.</summary>
internal sealed class JsonSource : IDisposable
{
    /// <summary>
    /// JsonDocument refuses comments and trailing commas by default; these settings let a content
    /// file contain both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly JsonDocument document;

    private JsonSource(string file, JsonDocument document)
    {
        File = file;
        this.document = document;
    }

    public string File { get; }

    public JsonElement Root => document.RootElement;

    public static JsonSource Parse(string file, string text)
    {
        try
        {
            var source = new JsonSource(file, JsonDocument.Parse(text, Options));
            // Callers go straight on to look up keys on Root, which works only on an object, so a
            // list or bare value at the top is refused here.
            if (source.Root.ValueKind != JsonValueKind.Object)
            {
                throw source.Fail("the file must hold one JSON object");
            }

            return source;
        }
        catch (JsonException error)
        {
            throw new AnimationContentException(file, $"not valid JSON (line {error.LineNumber + 1}): {error.Message}", error);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside a ?? or a
    /// switch arm.
    /// </summary>
    public AnimationContentException Fail(string problem) => new(File, problem);

    /// <summary>Refuses any property not in <paramref name="known"/>, so a misspelt key is not silently ignored.</summary>
    public void OnlyKnown(JsonElement obj, string where, params string[] known)
    {
        // Call Object first: enumerating anything but an object throws an
        // InvalidOperationException without the file or place. Keys are matched with case.
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            if (System.Array.IndexOf(known, p.Name) < 0)
            {
                throw Fail($"{where}: unknown key \"{p.Name}\" (expected {string.Join(", ", known.Select(k => $"\"{k}\""))})");
            }
        }
    }

    public JsonElement Object(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw Fail($"{where}: expected an object");
        }

        return e;
    }

    public JsonElement Array(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"{where}: expected a list");
        }

        return e;
    }

    /// <summary>
    /// An explicit null counts as absent, so "loop": null acts like leaving the key out, and
    /// Required refuses it.
    /// </summary>
    public JsonElement? Optional(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public JsonElement Required(JsonElement obj, string name, string where) =>
        Optional(obj, name) ?? throw Fail($"{where}: \"{name}\" is missing");

    public float Number(JsonElement e, string where)
    {
        // A number such as 1e50 is valid JSON but too large for a float and can come back as
        // infinity, which the finite check catches.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float value) || !float.IsFinite(value))
        {
            throw Fail($"{where}: expected a number, found {Show(e)}");
        }

        return value;
    }

    public int Integer(JsonElement e, string where)
    {
        // Refuses 2.5 for its fraction and 3000000000 because it does not fit in an int.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int value))
        {
            throw Fail($"{where}: expected a whole number, found {Show(e)}");
        }

        return value;
    }

    public bool Bool(JsonElement e, string where) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail($"{where}: expected true or false, found {Show(e)}"),
    };

    public string String(JsonElement e, string where)
    {
        // Empty and blank text is refused, but an accepted string is returned with any spaces at
        // its ends.
        if (e.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.GetString()))
        {
            throw Fail($"{where}: expected a name, found {Show(e)}");
        }

        return e.GetString()!;
    }

    /// <summary>Reads [x, y]; a single number means the same on both axes when <paramref name="allowUniform"/>.</summary>
    public Vector2 Vector(JsonElement e, string where, bool allowUniform = false)
    {
        if (allowUniform && e.ValueKind == JsonValueKind.Number)
        {
            return new Vector2(Number(e, where));
        }

        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
        {
            throw Fail($"{where}: expected [x, y], found {Show(e)}");
        }

        return new Vector2(Number(e[0], where), Number(e[1], where));
    }

    public void Dispose() => document.Dispose();

    /// <summary>
    /// Shortens the raw JSON to 40 characters plus "...", so a large misplaced object does not
    /// flood the message.
    /// </summary>
    private static string Show(JsonElement e)
    {
        string text = e.GetRawText();
        return text.Length > 40 ? text[..40] + "..." : text;
    }
}
