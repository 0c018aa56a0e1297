using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Mossgate.Bake.Fonts;

/// <summary>
/// Finds kerning by shaping each pair of characters: these fonts keep it in their positioning tables,
/// which a plain kerning-table lookup does not see.
/// </summary>
public sealed class PairKerning : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Font _font;
    private readonly float _scale;

    /// <param name="scale">Pixels per font unit.</param>
    public PairKerning(string ttfPath, float scale)
    {
        _blob = Blob.FromFile(ttfPath);
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.SetScale(_face.UnitsPerEm, _face.UnitsPerEm);
        _scale = scale;
    }

    /// <summary>The glyph's own advance, in pixels.</summary>
    public float Advance(ushort glyph) => _font.GetHorizontalGlyphAdvance(glyph) * _scale;

    /// <summary>Every ordered pair whose shaped advance differs from the plain one, in pixels.</summary>
    public IEnumerable<(char First, char Second, float Amount)> Pairs(IReadOnlyList<char> chars, ushort[] glyphs)
    {
        var found = new List<(char, char, float)>[chars.Count];
        Parallel.For(0, chars.Count, i =>
        {
            var list = found[i] = [];
            using var buffer = new Buffer();
            var plain = _font.GetHorizontalGlyphAdvance(glyphs[i]);
            for (var j = 0; j < chars.Count; j++)
            {
                buffer.ClearContents();
                buffer.AddUtf16(new string([chars[i], chars[j]]));
                buffer.GuessSegmentProperties();
                _font.Shape(buffer);
                var infos = buffer.GlyphInfos;
                // Ligatures and substitutions are not drawn by the game, so their pairs are skipped.
                if (infos.Length != 2 || infos[0].Codepoint != glyphs[i] || infos[1].Codepoint != glyphs[j])
                    continue;
                var delta = buffer.GlyphPositions[0].XAdvance - plain;
                if (delta != 0)
                    list.Add((chars[i], chars[j], delta * _scale));
            }
        });
        return found.SelectMany(f => f);
    }

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
