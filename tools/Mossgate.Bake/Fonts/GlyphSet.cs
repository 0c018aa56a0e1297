namespace Mossgate.Bake.Fonts;

/// <summary>The characters every baked font carries: Latin-1, Latin Extended-A and common typography.</summary>
public static class GlyphSet
{
    /// <summary>Shown in place of a character the font lacks.</summary>
    public const char Fallback = '?';

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1 supplement: á é í ó ú â ê ô à ã õ ç and capitals
        (0x100, 0x17F),   // Latin Extended-A
        (0x2013, 0x2014), // dashes
        (0x2018, 0x201E), // quotes
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x20AC, 0x20AC), // euro
    ];

    public static IEnumerable<char> All() =>
        Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).Select(c => (char)c);
}
