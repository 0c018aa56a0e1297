using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Mossgate.Bake.Pipeline;

namespace Mossgate.Bake.Art;

/// <summary>An SVG file read for baking: its view box, its pivot markers and, when split, its pieces.</summary>
public sealed class SvgSource
{
    public const string PivotId = "pivot";
    public const string PieceSuffix = ".pieces.svg";
    public const string PiecePivotSuffix = "-pivot";

    // Elements that draw nothing by themselves, allowed at the top of a split drawing.
    private static readonly HashSet<string> NonDrawing = ["defs", "style", "title", "desc", "metadata"];

    private SvgSource(string display, XDocument document, Rect viewBox)
    {
        Display = display;
        Document = document;
        ViewBox = viewBox;
    }

    /// <summary>The file as shown in messages.</summary>
    public string Display { get; }

    public XDocument Document { get; }

    /// <summary>The drawing's frame in user units; one user unit bakes to one pixel.</summary>
    public Rect ViewBox { get; }

    public XElement Root => Document.Root!;

    public bool IsSplit => Display.EndsWith(PieceSuffix, StringComparison.OrdinalIgnoreCase);

    public static SvgSource Load(string path, string display)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new BakeException(display, $"line {e.LineNumber}", e.Message);
        }
        var root = document.Root!;
        if (root.Name.LocalName != "svg")
            throw new BakeException(display, Describe(root), "the root element must be <svg>");
        var source = new SvgSource(display, document, ReadViewBox(root, display));
        SvgValidator.Check(source);
        return source;
    }

    /// <summary>The top-level groups of a split drawing, each with its id.</summary>
    public IReadOnlyList<XElement> Pieces()
    {
        var pieces = new List<XElement>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in Root.Elements())
        {
            if (child.Name.Namespace != Root.Name.Namespace || NonDrawing.Contains(child.Name.LocalName))
                continue;
            var id = (string?)child.Attribute("id");
            if (child.Name.LocalName != "g")
                throw Fail(child, "a split drawing holds only groups at its top level");
            if (string.IsNullOrWhiteSpace(id))
                throw Fail(child, "each top-level group of a split drawing needs an id");
            if (id.Contains('/'))
                throw Fail(child, "a piece id cannot contain '/'");
            if (!seen.Add(id))
                throw Fail(child, "this piece id is used twice");
            pieces.Add(child);
        }
        if (pieces.Count == 0)
            throw Fail(Root, "a split drawing needs at least one top-level <g id=\"...\">");
        return pieces;
    }

    /// <summary>Centre of the marker with this id below <paramref name="scope"/>, or null when there is none.</summary>
    public Vector2? FindMarker(XElement scope, string id)
    {
        var marker = scope.DescendantsAndSelf().FirstOrDefault(e => (string?)e.Attribute("id") == id);
        if (marker == null)
            return null;
        try
        {
            return SvgGeometry.MarkerCentre(marker);
        }
        catch (FormatException e)
        {
            throw Fail(marker, e.Message);
        }
    }

    /// <summary>
    /// The drawing as text ready to render: sized to its view box, markers hidden and, when
    /// <paramref name="onlyPiece"/> is given, every other piece hidden too.
    /// </summary>
    public string RenderText(XElement? onlyPiece)
    {
        var copy = new XDocument(Document);
        var root = copy.Root!;
        root.SetAttributeValue("width", ViewBox.W.ToString(CultureInfo.InvariantCulture));
        root.SetAttributeValue("height", ViewBox.H.ToString(CultureInfo.InvariantCulture));
        root.SetAttributeValue("viewBox", string.Create(CultureInfo.InvariantCulture,
            $"{ViewBox.X} {ViewBox.Y} {ViewBox.W} {ViewBox.H}"));
        foreach (var e in root.Descendants().ToList())
        {
            var id = (string?)e.Attribute("id");
            if (id != null && (id == PivotId || id.EndsWith(PiecePivotSuffix, StringComparison.Ordinal)))
                Hide(e);
        }
        if (onlyPiece != null)
        {
            var keep = (string?)onlyPiece.Attribute("id");
            foreach (var piece in root.Elements().Where(e => e.Name.LocalName == "g"))
            {
                if ((string?)piece.Attribute("id") != keep)
                    Hide(piece);
            }
        }
        return copy.ToString(SaveOptions.DisableFormatting);
    }

    public BakeException Fail(XElement element, string problem) => new(Display, Describe(element), problem);

    /// <summary>An element as a person finds it in the file: tag, id and line.</summary>
    public static string Describe(XElement element)
    {
        var id = (string?)element.Attribute("id");
        var tag = id == null ? $"<{element.Name.LocalName}>" : $"<{element.Name.LocalName} id=\"{id}\">";
        var line = ((IXmlLineInfo)element).HasLineInfo() ? $" (line {((IXmlLineInfo)element).LineNumber})" : "";
        return tag + line;
    }

    private static void Hide(XElement element)
    {
        // A style property beats the attribute, so the display rule goes into the style.
        var style = (string?)element.Attribute("style") ?? "";
        var kept = style.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(rule => !rule.StartsWith("display", StringComparison.OrdinalIgnoreCase));
        element.SetAttributeValue("style", string.Join(';', kept.Append("display:none")));
    }

    private static Rect ReadViewBox(XElement root, string display)
    {
        var text = (string?)root.Attribute("viewBox");
        if (text != null)
        {
            var n = SvgGeometry.Numbers(text);
            if (n.Length != 4 || n[2] <= 0 || n[3] <= 0)
                throw new BakeException(display, Describe(root), $"viewBox=\"{text}\" needs four numbers with a positive size");
            return new Rect(n[0], n[1], n[2], n[3]);
        }
        var width = (string?)root.Attribute("width");
        var height = (string?)root.Attribute("height");
        if (width != null && height != null && SvgGeometry.TryLength(width, out var w) &&
            SvgGeometry.TryLength(height, out var h) && w > 0 && h > 0)
            return new Rect(0, 0, w, h);
        throw new BakeException(display, Describe(root), "needs a viewBox, or a width and height in user units");
    }
}
