/*
 * Carries the path of one file through its readers, so that errors can name it, and collects the
 * object references found on the way. The readers get attributes through the typed methods, which
 * share one rule: a missing attribute gives null, a fallback or an error, while a malformed one
 * always fails. ReferToObject only records, so CheckObjectReferences must run after the properties
 * have been read through this same context.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mossgate.Campaign.Levels;

/// <summary>The file being read, typed attribute access, and errors that name the file, the element and the line.</summary>
internal sealed class TiledReadContext(string path)
{
    /// <summary>
    /// Keeps the element with each reference, so a late failure can still report its line.
    /// </summary>
    readonly List<(string Where, string Name, int Id, XElement At)> objectReferences = new();

    public string Path { get; } = path;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw" inside ?? and
    /// conditional expressions.
    /// </summary>
    public TiledFormatException Fail(string where, string what, XObject? at = null)
    {
        var line = at is IXmlLineInfo info && info.HasLineInfo() ? $" (line {info.LineNumber})" : "";
        return new TiledFormatException($"{Path}: {where}: {what}{line}");
    }

    public XDocument ParseXml(string text)
    {
        try
        {
            // Without SetLineInfo the elements carry no line numbers and Fail would leave them out
            // of its messages.
            return XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TiledFormatException($"{Path}: not valid XML: {e.Message}", e);
        }
    }

    /// <summary>
    /// Only absence is handled here; malformed text has already thrown in OptionalInt.
    /// </summary>
    public int RequiredInt(XElement element, string attribute, string where) =>
        OptionalInt(element, attribute, where) ?? throw Fail(where, $"missing attribute '{attribute}'", element);

    public int? OptionalInt(XElement element, string attribute, string where)
    {
        var text = (string?)element.Attribute(attribute);
        if (text is null)
            return null;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fail(where, $"attribute '{attribute}' is not a whole number: '{text}'", element);
    }

    public float OptionalFloat(XElement element, string attribute, string where, float fallback = 0f)
    {
        var text = (string?)element.Attribute(attribute);
        if (text is null)
            return fallback;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fail(where, $"attribute '{attribute}' is not a number: '{text}'", element);
    }

    /// <summary>The editor writes visible="0" for hidden layers and objects and leaves it out otherwise.</summary>
    public static bool Visible(XElement element) => (string?)element.Attribute("visible") != "0";

    public void ReferToObject(string where, string name, int id, XElement at) => objectReferences.Add((where, name, id, at));

    /// <summary>Every object property must point at an object of the map; 0 means "none".</summary>
    public void CheckObjectReferences(IReadOnlySet<int> ids)
    {
        // Stops at the first id that is neither 0 nor in the set.
        foreach (var (where, name, id, at) in objectReferences)
        {
            if (id != 0 && !ids.Contains(id))
                throw Fail(where, $"property '{name}' refers to object {id}, which the map does not have", at);
        }
    }
}
