/*
 * Turns the properties element of a map, layer, tile or object into a TiledProperties set. Read
 * walks the property children and ReadOne converts each one according to its type attribute, with
 * ParseInt shared by the int and object cases. Text that does not fit its type raises the
 * context's error, so a bad value stops the read instead of becoming a fallback. Object ids are
 * also recorded in the context, because whether they exist can only be checked against the full
 * set of ids.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Mossgate.Campaign.Levels;

/// <summary>Reads a &lt;properties&gt; block into typed values.</summary>
internal static class TiledPropertyReader
{
    public static TiledProperties Read(XElement owner, string where, TiledReadContext context)
    {
        var block = owner.Element("properties");
        if (block is null)
            return TiledProperties.Empty;
        var list = new List<TiledProperty>();
        // When two properties share a name, the later one wins, because the TiledProperties
        // constructor overwrites by name.
        foreach (var element in block.Elements("property"))
        {
            var name = (string?)element.Attribute("name") ?? throw context.Fail(where, "a property without a name", element);
            list.Add(ReadOne(element, name, where, context));
        }
        return new TiledProperties(list);
    }

    static TiledProperty ReadOne(XElement element, string name, string where, TiledReadContext context)
    {
        // A property without a type attribute is read as a string.
        var typeName = (string?)element.Attribute("type") ?? "string";
        // Long strings are saved as the element's text instead of a value attribute.
        var text = (string?)element.Attribute("value") ?? element.Value;
        TiledPropertyType type;
        object value;
        switch (typeName)
        {
            case "string":
                (type, value) = (TiledPropertyType.String, text);
                break;
            case "file":
                (type, value) = (TiledPropertyType.File, text);
                break;
            case "int":
                (type, value) = (TiledPropertyType.Int, ParseInt(text, name, where, element, context));
                break;
            case "object":
                // Empty text means no object and becomes 0; an int property with empty text fails
                // instead.
                var id = text.Length == 0 ? 0 : ParseInt(text, name, where, element, context);
                context.ReferToObject(where, name, id, element);
                (type, value) = (TiledPropertyType.Object, id);
                break;
            case "float":
                // The invariant culture keeps "0.5" readable on machines whose decimal separator
                // is a comma.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                    throw context.Fail(where, $"property '{name}' is not a number: '{text}'", element);
                (type, value) = (TiledPropertyType.Float, number);
                break;
            case "bool":
                // The match is exact, so "True" and "1" are rejected.
                if (text is not ("true" or "false"))
                    throw context.Fail(where, $"property '{name}' is not true or false: '{text}'", element);
                (type, value) = (TiledPropertyType.Bool, text == "true");
                break;
            case "color":
                var color = default(TiledColor);
                // Empty text skips the parse and keeps the default colour.
                if (text.Length != 0 && !TiledColor.TryParse(text, out color))
                    throw context.Fail(where, $"property '{name}' is not a colour: '{text}'", element);
                (type, value) = (TiledPropertyType.Color, color);
                break;
            default:
                throw context.Fail(where, $"property '{name}' has unknown type '{typeName}'", element);
        }
        return new TiledProperty(name, type, value);
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces; a value beyond the int range, such as
    /// 2147483648, fails like any other bad text.
    /// </summary>
    static int ParseInt(string text, string name, string where, XElement element, TiledReadContext context) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw context.Fail(where, $"property '{name}' is not a whole number: '{text}'", element);
}
