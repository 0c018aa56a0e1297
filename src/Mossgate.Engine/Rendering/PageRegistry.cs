namespace Mossgate.Engine.Rendering;

/// <summary>
/// Every texture page a draw item can name, by number: the baked atlas's pages first (so a region's
/// page number is its draw page), then pages that a level adds, such as its painted terrain. The
/// desktop host uploads pages as they appear and drops them when they are released.
/// </summary>
public sealed class PageRegistry
{
    private readonly List<string?> paths = [];

    /// <summary>Grows with every change, so the host knows when to look again.</summary>
    public int Version { get; private set; }

    public int Count => paths.Count;

    /// <summary>Adds a baked page file and returns its draw number.</summary>
    public int Register(string pagePath)
    {
        paths.Add(pagePath);
        Version++;
        return paths.Count - 1;
    }

    /// <summary>Adds every page of the atlas; call it first, so region page numbers stay as baked.</summary>
    public void RegisterAtlas(AtlasIndex atlas)
    {
        if (paths.Count != 0)
        {
            throw new InvalidOperationException("The atlas must be the first pages registered.");
        }

        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            Register(atlas.PagePath(i));
        }
    }

    /// <summary>Frees a page that a level added; its number is not reused while the game runs.</summary>
    public void Release(int page)
    {
        if (page >= 0 && page < paths.Count && paths[page] is not null)
        {
            paths[page] = null;
            Version++;
        }
    }

    /// <summary>The file of a live page, or null when it was released.</summary>
    public string? PathOf(int page) => page >= 0 && page < paths.Count ? paths[page] : null;
}
