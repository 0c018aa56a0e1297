/*
 * Turns the font list into one JSON file and a set of atlas pages per font. Run loads and checks
 * the list, asks the context whether the list or a font file has changed, and only then lets
 * GlyphBaker render. The paths written are gathered and passed to Record, which needs the hashes
 * that IsUpToDate stored before it.
 */
using Mossgate.Bake.Atlas;
using Mossgate.Bake.Pipeline;
using Mossgate.Engine.Ui;

namespace Mossgate.Bake.Fonts;

/// <summary>Bakes each font of <c>content/fonts/fonts.json</c> into <c>fonts/&lt;name&gt;.json</c> and its pages.</summary>
public sealed class FontStage : IBakeStage
{
    public const string Folder = GlyphFont.Folder;

    public string Name => "fonts";

    public int Run(BakeContext context)
    {
        var listPath = Path.Combine(context.ContentDir, Folder, FontList.FileName);
        if (!File.Exists(listPath))
        {
            // Without a list the stage has no inputs. If the last bake had some, recording no
            // outputs deletes the fonts it left behind.
            if (context.IsUpToDate(Name, []))
                return 0;
            context.Record(Name, []);
            return 0;
        }
        var display = context.Display(listPath);
        var list = FontList.Load(listPath, display);
        var files = list.Fonts.Select(f => Path.Combine(context.ContentDir, Folder, f.File)).ToList();
        // IsUpToDate opens each input to hash it, so a missing file must be reported before that,
        // with the font's name.
        foreach (var (font, file) in list.Fonts.Zip(files))
        {
            if (!File.Exists(file))
                throw new BakeException(display, $"font \"{font.Name}\"", $"file \"{font.File}\" is not in {Folder}/");
        }
        // The list is an input too, so a changed name or size bakes again even when the font files
        // are the same.
        if (context.IsUpToDate(Name, files.Distinct().Prepend(listPath)))
            return 0;

        var outputs = new List<string>();
        foreach (var (font, file) in list.Fonts.Zip(files))
        {
            GlyphBaker.Result baked;
            try
            {
                baked = GlyphBaker.Bake(file, font.Name, font.EmPixels, font.Name);
            }
            catch (InvalidDataException e)
            {
                throw new BakeException(context.Display(file), $"font \"{font.Name}\"", e.Message);
            }
            var json = context.OutPath($"{Folder}/{font.Name}.json");
            // The prefix must equal the one given to Bake, which wrote the page file names into
            // the font's JSON.
            outputs.AddRange(AtlasBuilder.WritePages(baked.Pages, Path.GetDirectoryName(json)!, font.Name));
            FontFile.Save(baked.Font, json);
            outputs.Add(json);
            context.Log.WriteLine($"fonts: {font.Name}: {baked.Font.Glyphs.Count} glyphs at {font.EmPixels} px, " +
                $"{baked.Font.Kerning.Count} kerning pairs, {baked.Pages.Count} pages");
        }
        context.Record(Name, outputs);
        return 0;
    }
}
