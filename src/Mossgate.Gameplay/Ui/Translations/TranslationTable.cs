using System.Reflection;

namespace Mossgate.Gameplay.Ui.Translations;

/// <summary>
/// One area's texts in both languages, read from a table built into the program: a line per key,
/// then the Portuguese and the English text, separated by tabs.
/// </summary>
public sealed class TranslationTable
{
    /// <summary>Language 0.</summary>
    public const int Portuguese = 0;

    /// <summary>Language 1.</summary>
    public const int English = 1;

    private readonly Dictionary<string, string>[] languages = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

    private TranslationTable(string area) => Area = area;

    public string Area { get; }

    public IEnumerable<string> Keys => languages[Portuguese].Keys;

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null.</summary>
    public string? Text(string key, int language) =>
        language is Portuguese or English && languages[language].TryGetValue(key, out string? text) ? text : null;

    /// <summary>A fresh map for one language; any language but the two gives an empty map.</summary>
    public Dictionary<string, string> ForLanguage(int language) =>
        language is Portuguese or English ? new Dictionary<string, string>(languages[language], StringComparer.Ordinal) : new(StringComparer.Ordinal);

    /// <summary>Reads an area's table; a line without both texts, or a repeated key, fails with the line.</summary>
    public static TranslationTable Parse(string area, TextReader reader)
    {
        var table = new TranslationTable(area);
        int number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length == 0)
            {
                continue;
            }

            string[] cells = line.Split('\t');
            if (cells.Length != 3 || !cells[0].StartsWith('#') || cells[1].Length == 0 || cells[2].Length == 0)
            {
                throw new FormatException($"text/{area}.tsv line {number}: a key starting with '#' and both texts are needed.");
            }

            if (!table.languages[Portuguese].TryAdd(cells[0], cells[1]))
            {
                throw new FormatException($"text/{area}.tsv line {number}: '{cells[0]}' is repeated.");
            }

            table.languages[English][cells[0]] = cells[2];
        }

        return table;
    }

    /// <summary>The table built into the program for <paramref name="area"/> ("menus", "skills", "tutorials").</summary>
    public static TranslationTable Embedded(string area)
    {
        Assembly assembly = typeof(TranslationTable).Assembly;
        using Stream stream = assembly.GetManifestResourceStream($"text/{area}.tsv")
            ?? throw new FileNotFoundException($"text/{area}.tsv is not built into the program.");
        using var reader = new StreamReader(stream);
        return Parse(area, reader);
    }
}
