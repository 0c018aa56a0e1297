namespace Mossgate.Engine.Ui;

/// <summary>Greedy word wrap on measured widths: words stay whole unless one alone is wider than the line.</summary>
internal static class GlyphFontWrapper
{
    public static IReadOnlyList<string> Wrap(GlyphFont font, string text, float maxWidth, float pixelSize)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                lines.Add("");
                continue;
            }
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (font.Measure(candidate, pixelSize) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0)
                    lines.Add(current);
                current = word;
                // A word too wide for any line is cut where it must be, one piece a line.
                while (current.Length > 1 && font.Measure(current, pixelSize) > maxWidth)
                {
                    var cut = FittingPrefix(font, current, maxWidth, pixelSize);
                    lines.Add(current[..cut]);
                    current = current[cut..];
                }
            }
            lines.Add(current);
        }
        return lines;
    }

    private static int FittingPrefix(GlyphFont font, string word, float maxWidth, float pixelSize)
    {
        var cut = 1;
        while (cut < word.Length && font.Measure(word[..(cut + 1)], pixelSize) <= maxWidth)
            cut++;
        return cut;
    }
}
