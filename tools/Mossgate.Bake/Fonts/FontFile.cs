using System.Text.Json;
using Mossgate.Engine.Ui;

namespace Mossgate.Bake.Fonts;

/// <summary>Writes <c>fonts/&lt;name&gt;.json</c> in the engine's own shape, <see cref="GlyphFontJson"/>.</summary>
public static class FontFile
{
    // Not indented: the kerning table would take one line per number.
    public static void Save(GlyphFontJson font, string path) => File.WriteAllText(path, JsonSerializer.Serialize(font));
}
