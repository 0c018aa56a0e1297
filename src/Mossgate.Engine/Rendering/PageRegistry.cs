using Mossgate.Engine.Platform;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Every texture page a draw item can name, by number: the baked atlas's pages first (so a region's
/// page number is its draw page), then pages that the game adds, from a file (a level's painted
/// terrain) or made in memory. The desktop host uploads pages as they appear and drops released ones.
/// </summary>
public sealed class PageRegistry : ITexturePages
{
    /// <summary>The band a file is read through: a megabyte, 64 rows of the widest page.</summary>
    public const int BandBytes = 1 << 20;

    private readonly List<Entry?> pages = [];
    private byte[]? band;

    /// <summary>Grows with every change, so the host knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Arrays of released pages for readers of pages to read into again.</summary>
    public SparePixels Spares { get; } = new();

    public int Count => pages.Count;

    /// <summary>Adds a baked page file and returns its draw number.</summary>
    public int Register(string pagePath) => Add(new Entry(pagePath, null));

    /// <summary>Adds a page made in memory and returns its draw number.</summary>
    public int Register(TexturePage page) => Add(new Entry(null, page));

    /// <summary>
    /// Adds a baked page file whose pixels were already read (off the main thread, say). The first
    /// <see cref="Load"/> or <see cref="Read"/> hands those pixels over and forgets them, so they are not kept beside
    /// the texture; a later one reads the file again.
    /// </summary>
    public int Register(string pagePath, TexturePage read) => Add(new Entry(pagePath, read));

    /// <summary>Adds every page of the atlas; call it first, so region page numbers stay as baked.</summary>
    public void RegisterAtlas(AtlasIndex atlas)
    {
        if (pages.Count != 0)
        {
            throw new InvalidOperationException("The atlas must be the first pages registered.");
        }

        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            Register(atlas.PagePath(i));
        }
    }

    /// <summary>Frees a page; its number is not given out again while the game runs.</summary>
    public void Release(int page)
    {
        if (IsLive(page))
        {
            // Pixels read ahead and never handed over are read into again.
            if (pages[page] is { Path: not null, Made: { } unread })
            {
                Spares.Keep(unread.Pixels);
            }

            pages[page] = null;
            Version++;
        }
    }

    /// <summary>The file of a live page, or null for a released or made page.</summary>
    public string? PathOf(int page) => IsLive(page) ? pages[page]!.Path : null;

    public bool IsLive(int index) => index >= 0 && index < pages.Count && pages[index] is not null;

    /// <summary>The page's pixels, whole; a damaged file throws naming it.</summary>
    public TexturePage Load(int index)
    {
        Entry entry = Live(index);
        if (entry.Made is { } made)
        {
            if (entry.Path is not null)
            {
                entry.Made = null;
            }

            return made;
        }

        AtlasPage read = AtlasPage.Read(entry.Path!);
        return new TexturePage(entry.Path!, read.Width, read.Height, read.Pixels);
    }

    /// <summary>
    /// Hands the page's pixels to <paramref name="into"/>: a file a band of rows at a time, so a large page is never in
    /// memory whole; pixels in memory in one band. Pixels read ahead are done with once handed over, and go to
    /// <see cref="Spares"/>.
    /// </summary>
    public void Read(int index, IPageBands into)
    {
        Entry entry = Live(index);
        if (entry.Made is { } made)
        {
            into.Begin(made.Name, made.Width, made.Height);
            into.Rows(0, made.Height, made.Pixels);
            if (entry.Path is not null)
            {
                entry.Made = null;
                Spares.Keep(made.Pixels);
            }

            return;
        }

        band ??= new byte[BandBytes];
        AtlasPage.ReadInBands(entry.Path!, band, into);
    }

    /// <summary>
    /// Checks the header of every live page's file, so that a missing or foreign one is found before a window
    /// opens, without reading any pixels; the lowest bad page is reported.
    /// </summary>
    public void CheckAll()
    {
        foreach (Entry? entry in pages)
        {
            if (entry is { Path: { } path, Made: null })
            {
                AtlasPage.ReadHeader(path);
            }
        }
    }

    private int Add(Entry entry)
    {
        pages.Add(entry);
        Version++;
        return pages.Count - 1;
    }

    private Entry Live(int index) => pages[index] ?? throw new InvalidOperationException($"Page {index} was released.");

    private sealed class Entry(string? path, TexturePage? made)
    {
        public string? Path { get; } = path;

        /// <summary>Pixels in memory: a made page's for good, a read file's until they are loaded once.</summary>
        public TexturePage? Made { get; set; } = made;
    }
}
