namespace Mossgate.Bake.Atlas;

/// <summary>Packs images into pages, extrudes their edges into the padding and writes the pages.</summary>
public static class AtlasBuilder
{
    /// <summary>A packed set: the pages and, per input image, where it went.</summary>
    public sealed record Result(IReadOnlyList<RgbaImage> Pages, IReadOnlyList<Placement> Placements);

    public static Result Build(IReadOnlyList<RgbaImage> images, int pageSize = AtlasPacker.PageSize) =>
        Build(images, new int[images.Count], pageSize);

    /// <summary>Packs each group on pages of its own, lower group numbers on the lower pages.</summary>
    public static Result Build(IReadOnlyList<RgbaImage> images, IReadOnlyList<int> groups, int pageSize = AtlasPacker.PageSize)
    {
        var placements = new AtlasPacker(pageSize).Pack(images.Select(i => (i.Width, i.Height)).ToList(), groups, out var count);
        var pages = new List<RgbaImage>();
        for (var p = 0; p < count; p++)
        {
            // A page is as large as what is on it, padding included: the game keeps every texel of it in memory.
            var onPage = Enumerable.Range(0, images.Count).Where(i => placements[i].Page == p).ToList();
            var width = onPage.Max(i => placements[i].X + images[i].Width + AtlasPacker.Padding);
            var height = onPage.Max(i => placements[i].Y + images[i].Height + AtlasPacker.Padding);
            var page = new RgbaImage(width, height);
            foreach (var i in onPage)
            {
                var at = placements[i];
                page.Blit(images[i], at.X, at.Y);
                page.Extrude(at.X, at.Y, images[i].Width, images[i].Height, AtlasPacker.Padding);
            }
            pages.Add(page);
        }
        return new Result(pages, placements);
    }

    /// <summary>Writes <c>prefix-N.rgba</c> and <c>prefix-N.png</c>; returns the paths written.</summary>
    public static List<string> WritePages(IReadOnlyList<RgbaImage> pages, string folder, string prefix)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        for (var p = 0; p < pages.Count; p++)
        {
            var raw = Path.Combine(folder, PageFile(prefix, p));
            // Mostly clear pages pack about 20:1, and the game unpacks them side by side nearly as fast as it reads raw ones.
            RgbaFile.WritePacked(raw, pages[p]);
            var png = Path.ChangeExtension(raw, ".png");
            RgbaFile.WritePng(png, pages[p]);
            written.Add(raw);
            written.Add(png);
        }
        return written;
    }

    public static string PageFile(string prefix, int page) => $"{prefix}-{page}.rgba";
}
