namespace Mossgate.Engine.Ui;

/// <summary>
/// Joins a letter and a following combining accent into the one accented letter that fonts hold, for the
/// accents of Portuguese and its neighbours; the platform's own normalisation is not there in invariant mode.
/// </summary>
internal static class UiTextComposition
{
    // Triples: base letter, combining mark, composed letter.
    private const string Table = "a\u0300\u00e0a\u0301\u00e1a\u0302\u00e2a\u0303\u00e3a\u0308\u00e4e\u0300\u00e8e\u0301\u00e9e\u0302\u00eae\u0303\u1ebde\u0308\u00ebe\u0327\u0229i\u0300\u00eci\u0301\u00edi\u0302\u00eei\u0303\u0129i\u0308\u00efo\u0300\u00f2o\u0301\u00f3o\u0302\u00f4o\u0303\u00f5o\u0308\u00f6u\u0300\u00f9u\u0301\u00fau\u0302\u00fbu\u0303\u0169u\u0308\u00fcc\u0301\u0107c\u0302\u0109c\u0327\u00e7n\u0300\u01f9n\u0301\u0144n\u0303\u00f1n\u0327\u0146y\u0300\u1ef3y\u0301\u00fdy\u0302\u0177y\u0303\u1ef9y\u0308\u00ffA\u0300\u00c0A\u0301\u00c1A\u0302\u00c2A\u0303\u00c3A\u0308\u00c4E\u0300\u00c8E\u0301\u00c9E\u0302\u00caE\u0303\u1ebcE\u0308\u00cbE\u0327\u0228I\u0300\u00ccI\u0301\u00cdI\u0302\u00ceI\u0303\u0128I\u0308\u00cfO\u0300\u00d2O\u0301\u00d3O\u0302\u00d4O\u0303\u00d5O\u0308\u00d6U\u0300\u00d9U\u0301\u00daU\u0302\u00dbU\u0303\u0168U\u0308\u00dcC\u0301\u0106C\u0302\u0108C\u0327\u00c7N\u0300\u01f8N\u0301\u0143N\u0303\u00d1N\u0327\u0145Y\u0300\u1ef2Y\u0301\u00ddY\u0302\u0176Y\u0303\u1ef8Y\u0308\u0178";

    /// <summary>The text with every known letter-and-mark pair composed; the same string when there is none.</summary>
    public static string Compose(string text)
    {
        if (!HasMark(text))
        {
            return text;
        }

        var composed = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (i + 1 < text.Length && Find(c, text[i + 1]) is char joined)
            {
                composed.Append(joined);
                i++;
            }
            else
            {
                composed.Append(c);
            }
        }

        return composed.ToString();
    }

    private static bool HasMark(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0300' and <= '\u036f')
            {
                return true;
            }
        }

        return false;
    }

    private static char? Find(char letter, char mark)
    {
        for (int i = 0; i < Table.Length; i += 3)
        {
            if (Table[i] == letter && Table[i + 1] == mark)
            {
                return Table[i + 2];
            }
        }

        return null;
    }
}
