/*
 * Checks a loaded drawing before SvgSource.Load returns it, and stops at the first problem with
 * the exception that SvgSource.Fail builds. Check gathers the ids, then walks the elements in
 * document order, testing attributes itself and passing paints to CheckPaint. The drawing is left
 * unchanged, so the outcome is either a plain return or a throw.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mossgate.Bake.Art;

/// <summary>
/// Catches the typos the SVG library would silently skip: a bad transform, path data or colour, or a
/// reference to an id that is not there. Each would otherwise bake a picture that is quietly wrong.
/// </summary>
public static partial class SvgValidator
{
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    public static void Check(SvgSource source)
    {
        // Gathered before the walk, so a reference may point to an element further down.
        var ids = source.Root.DescendantsAndSelf().Select(e => (string?)e.Attribute("id")).OfType<string>().ToHashSet();
        foreach (var element in source.Root.DescendantsAndSelf())
        {
            if (element.Attribute("transform") is { } transform)
            {
                try
                {
                    // Run only for its FormatException; the matrix is dropped.
                    SvgGeometry.ParseTransform(transform.Value);
                }
                catch (FormatException e)
                {
                    throw source.Fail(element, e.Message);
                }
            }
            if (element.Name.LocalName == "path" && element.Attribute("d") is { } d && !PathData().IsMatch(d.Value))
                throw source.Fail(element, $"d=\"{Shorten(d.Value)}\" is not path data");
            foreach (var name in new[] { "fill", "stroke", "stop-color" })
            {
                if (element.Attribute(name) is { } paint)
                    CheckPaint(source, element, name, paint.Value, ids);
            }
            // A plain href wins over the xlink one; only values starting with '#' are looked up.
            var href = (string?)element.Attribute("href") ?? (string?)element.Attribute(XLink + "href");
            if (href != null && href.StartsWith('#') && !ids.Contains(href[1..]))
                throw source.Fail(element, $"href=\"{href}\" names no element of this file");
        }
    }

    private static void CheckPaint(SvgSource source, XElement element, string name, string value, HashSet<string> ids)
    {
        var v = value.Trim();
        // Names such as "red" or "none" lack the '#' and pass.
        if (v.StartsWith('#') && !HexColour().IsMatch(v))
            throw source.Fail(element, $"{name}=\"{value}\" is not a colour");
        var url = UrlReference().Match(v);
        if (url.Success && !ids.Contains(url.Groups[1].Value))
            throw source.Fail(element, $"{name}=\"{value}\" names no element of this file");
    }

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "…";

    /// <summary>
    /// Tests the first command and the characters, not argument counts: "M0 0L5 5" and empty text
    /// match, "L5 5" does not.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:[Mm][\sMmLlHhVvCcSsQqTtAaZz0-9eE.,+-]*)?$")]
    private static partial Regex PathData();

    [GeneratedRegex(@"^#(?:[0-9a-fA-F]{3,4}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})$")]
    private static partial Regex HexColour();

    /// <summary>
    /// Open-ended, so a fallback may follow: "url(#a) red" yields "a".
    /// </summary>
    [GeneratedRegex(@"^url\(\s*['""]?#([^)'""]+)['""]?\s*\)")]
    private static partial Regex UrlReference();
}
