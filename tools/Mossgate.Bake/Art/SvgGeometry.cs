using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mossgate.Bake.Art;

/// <summary>The little SVG geometry the bake needs by itself: transforms, lengths and marker centres.</summary>
public static partial class SvgGeometry
{
    /// <summary>Parses a transform list such as <c>translate(10 20) rotate(45)</c>.</summary>
    /// <exception cref="FormatException">An unknown or malformed transform.</exception>
    public static Matrix3x2 ParseTransform(string? text)
    {
        var result = Matrix3x2.Identity;
        if (string.IsNullOrWhiteSpace(text))
            return result;
        var rest = text.Trim();
        foreach (Match m in TransformPart().Matches(text))
        {
            var args = Numbers(m.Groups[2].Value);
            var local = (m.Groups[1].Value, args.Length) switch
            {
                ("matrix", 6) => new Matrix3x2(args[0], args[1], args[2], args[3], args[4], args[5]),
                ("translate", 1) => Matrix3x2.CreateTranslation(args[0], 0),
                ("translate", 2) => Matrix3x2.CreateTranslation(args[0], args[1]),
                ("scale", 1) => Matrix3x2.CreateScale(args[0]),
                ("scale", 2) => Matrix3x2.CreateScale(args[0], args[1]),
                ("rotate", 1) => Matrix3x2.CreateRotation(Radians(args[0])),
                ("rotate", 3) => Matrix3x2.CreateRotation(Radians(args[0]), new Vector2(args[1], args[2])),
                ("skewX", 1) => Matrix3x2.CreateSkew(Radians(args[0]), 0),
                ("skewY", 1) => Matrix3x2.CreateSkew(0, Radians(args[0])),
                _ => throw new FormatException($"transform \"{m.Value.Trim()}\" is not understood"),
            };
            // Later parts of the list act first on the element's coordinates.
            result = local * result;
            rest = rest.Replace(m.Value.Trim(), "");
        }
        if (rest.Trim(' ', ',', '\t', '\n', '\r').Length > 0)
            throw new FormatException($"transform \"{text}\" is not understood");
        return result;
    }

    /// <summary>The element's transform followed by those of all its ancestors.</summary>
    public static Matrix3x2 ToUserSpace(XElement element)
    {
        var result = Matrix3x2.Identity;
        for (var e = element; e != null && e.Name.LocalName != "svg"; e = e.Parent)
            result *= ParseTransform((string?)e.Attribute("transform"));
        return result;
    }

    /// <summary>Centre of a circle, ellipse or rect marker, in the drawing's user units.</summary>
    /// <exception cref="FormatException">The element is not one of those or lacks its geometry.</exception>
    public static Vector2 MarkerCentre(XElement element)
    {
        var local = element.Name.LocalName switch
        {
            "circle" or "ellipse" => new Vector2(Length(element, "cx", 0), Length(element, "cy", 0)),
            "rect" => new Vector2(
                Length(element, "x", 0) + Length(element, "width", null) / 2,
                Length(element, "y", 0) + Length(element, "height", null) / 2),
            _ => throw new FormatException("a pivot must be a circle, an ellipse or a rect"),
        };
        return Vector2.Transform(local, ToUserSpace(element));
    }

    /// <summary>A plain or px length attribute; <paramref name="fallback"/> when absent (null: required).</summary>
    public static float Length(XElement element, string name, float? fallback)
    {
        var text = (string?)element.Attribute(name);
        if (text == null)
            return fallback ?? throw new FormatException($"missing {name}");
        if (!TryLength(text, out var value))
            throw new FormatException($"{name}=\"{text}\" is not a length in user units");
        return value;
    }

    public static bool TryLength(string text, out float value)
    {
        var trimmed = text.Trim();
        if (trimmed.EndsWith("px", StringComparison.Ordinal))
            trimmed = trimmed[..^2];
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    public static float[] Numbers(string text) =>
        NumberList().Matches(text).Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    [GeneratedRegex(@"\s*(matrix|translate|scale|rotate|skewX|skewY)\s*\(([^)]*)\)\s*,?")]
    private static partial Regex TransformPart();

    [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
    private static partial Regex NumberList();
}
