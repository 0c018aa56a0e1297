/*
 * Turns the drawings under content/art into atlas pages, an index and, on request, a contact
 * sheet. Run stops early if its inputs are up to date; otherwise RenderAll bakes the files in
 * parallel, Run checks and sorts the pictures, AtlasBuilder packs them and MakeIndex ties each
 * picture to its place. That tie is the list position alone, so the order must not change after
 * packing. A repeated name or an oversized picture ends the stage with a BakeException before any
 * page is written.
 */
using Mossgate.Bake.Atlas;
using Mossgate.Bake.Pipeline;
using Mossgate.Bake.Sheets;
using Mossgate.Engine.Rendering;

namespace Mossgate.Bake.Art;

/// <summary>Bakes every <c>content/art/**/*.svg</c> into the atlas pages and their index.</summary>
public sealed class ArtStage : IBakeStage
{
    public const string Folder = AtlasIndex.Folder;
    public const string PagePrefix = "atlas";

    /// <summary>One world unit is a hundred user units, so one user unit is a pixel at 1080p.</summary>
    public const float PixelsPerUnit = 100f;

    public string Name => "art";

    public int Run(BakeContext context)
    {
        var inputs = context.FindContent("art", "*.svg");
        if (context.IsUpToDate(Name, inputs))
            return 0;

        var baked = RenderAll(context, inputs);
        var pictures = new List<BakedPicture>();
        // Ordinal keys keep names that differ only in case apart; the value is the file, so a
        // clash can name both.
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (display, picture) in baked)
        {
            if (names.TryGetValue(picture.Name, out var other))
                throw new BakeException(display, picture.Name, $"this picture name is also made by {other}");
            // A picture needs its padding on both sides, so what must fit the page is its size
            // plus twice the padding.
            if (picture.Image.Width + 2 * AtlasPacker.Padding > AtlasPacker.PageSize ||
                picture.Image.Height + 2 * AtlasPacker.Padding > AtlasPacker.PageSize)
                throw new BakeException(display, picture.Name, $"{picture.Image.Width}x{picture.Image.Height} px is larger than an atlas page");
            names[picture.Name] = display;
            pictures.Add(picture);
        }
        // Packing and index order follow the names, whatever file each picture came from.
        pictures.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));

        var atlas = AtlasBuilder.Build(pictures.Select(p => p.Image).ToList(), PictureGroup.Sets(pictures.Select(p => p.Name).ToList()));
        // Despite its name, folder holds the index file's full path; the pages go to its
        // directory.
        var folder = context.OutPath(Folder + "/" + AtlasIndexFile.FileName);
        var outputs = AtlasBuilder.WritePages(atlas.Pages, Path.GetDirectoryName(folder)!, PagePrefix);
        var index = MakeIndex(pictures, atlas);
        AtlasIndexFile.Save(index, folder);
        outputs.Add(folder);
        if (context.Sheets)
        {
            var sheet = context.OutPath("sheets/art.png");
            ContactSheet.Draw(index, atlas.Pages, sheet, context.ContentDir);
            outputs.Add(sheet);
        }
        // Recorded last, so a stage that fails partway does not record a finished bake.
        context.Record(Name, outputs);
        context.Log.WriteLine($"art: {pictures.Count} pictures from {inputs.Count} files on {atlas.Pages.Count} pages");
        return 0;
    }

    /// <summary>Renders the files in parallel; the first bad file in path order is the one reported.</summary>
    private static List<(string Display, BakedPicture Picture)> RenderAll(BakeContext context, IReadOnlyList<string> inputs)
    {
        // Each worker writes only the slot of its own index, so no lock is needed and the input
        // order survives.
        var results = new List<BakedPicture>[inputs.Count];
        var failures = new BakeException?[inputs.Count];
        var artDir = Path.Combine(context.ContentDir, "art");
        Parallel.For(0, inputs.Count, i =>
        {
            var relative = Path.GetRelativePath(artDir, inputs[i]).Replace('\\', '/');
            try
            {
                var source = SvgSource.Load(inputs[i], context.Display(inputs[i]));
                // A file ui/bar.svg gets the base name ui/bar. ToList makes any deferred work run
                // here, inside the try.
                results[i] = SvgBaker.Bake(source, relative[..^".svg".Length]).ToList();
            }
            catch (BakeException e)
            {
                // Kept rather than thrown, as an exception leaving Parallel.For would arrive
                // wrapped in an AggregateException and could keep other files from being tried.
                failures[i] = e;
            }
        });
        if (failures.FirstOrDefault(f => f != null) is { } first)
            throw first;
        return inputs.SelectMany((file, i) => results[i].Select(p => (context.Display(file), p))).ToList();
    }

    private static AtlasIndexJson MakeIndex(List<BakedPicture> pictures, AtlasBuilder.Result atlas)
    {
        var index = new AtlasIndexJson { PixelsPerUnit = PixelsPerUnit };
        for (var p = 0; p < atlas.Pages.Count; p++)
        {
            index.Pages.Add(new AtlasPageJson
            {
                File = AtlasBuilder.PageFile(PagePrefix, p),
                Width = atlas.Pages[p].Width,
                Height = atlas.Pages[p].Height,
            });
        }
        for (var i = 0; i < pictures.Count; i++)
        {
            // Placements[i] belongs to pictures[i], and at.Page is an index into the pages added
            // above.
            var (picture, at) = (pictures[i], atlas.Placements[i]);
            index.Regions.Add(new AtlasRegionJson
            {
                Name = picture.Name,
                Page = at.Page,
                X = at.X,
                Y = at.Y,
                W = picture.Image.Width,
                H = picture.Image.Height,
                PivotX = picture.Pivot.X,
                PivotY = picture.Pivot.Y,
                OriginX = picture.Origin?.X,
                OriginY = picture.Origin?.Y,
            });
        }
        return index;
    }
}
