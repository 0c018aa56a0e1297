namespace Mossgate.Bake.Sound;

/// <summary>One <c>[kind name]</c> block of a recipe or score, with its <c>key = value</c> lines.</summary>
public sealed class TextSection(string file, string kind, string name, int line)
{
    private readonly List<TextEntry> entries = [];
    private readonly HashSet<string> used = [];

    public string File { get; } = file;
    public string Kind { get; } = kind;
    public string Name { get; } = name;
    public int Line { get; } = line;
    public IReadOnlyList<TextEntry> Entries => entries;

    /// <summary>What error lines call this block, e.g. <c>[layer ring]</c>.</summary>
    public string Label => Name.Length == 0 ? $"[{Kind}]" : $"[{Kind} {Name}]";

    internal void Add(TextEntry entry) => entries.Add(entry);

    public TextEntry? Find(string key)
    {
        var entry = entries.LastOrDefault(e => e.Key == key);
        if (entry != null)
            used.Add(key);
        return entry;
    }

    public SoundFormatException Error(string problem) => new(File, Line, Label, problem);

    public SoundFormatException Error(TextEntry entry, string problem) => new(File, entry.Line, $"{Label} {entry.Key}", problem);

    /// <summary>Refuses keys nobody asked for, so a typo is not silently ignored.</summary>
    public void RejectUnknownKeys(Func<string, bool>? alsoAllowed = null)
    {
        foreach (var entry in entries)
        {
            if (!used.Contains(entry.Key) && (alsoAllowed == null || !alsoAllowed(entry.Key)))
                throw Error(entry, "unknown key");
        }
    }
}
