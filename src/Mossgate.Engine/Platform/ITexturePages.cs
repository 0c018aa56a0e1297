namespace Mossgate.Engine.Platform;

/// <summary>
/// The texture pages a draw item's <c>Page</c> number refers to. Pages may be added while the game
/// runs (a level's own pages) and released again; their numbers are never reused.
/// </summary>
public interface ITexturePages
{
    /// <summary>Page numbers in use so far, released ones included.</summary>
    int Count { get; }

    /// <summary>Grows with every page added or released, so the host knows when to look again.</summary>
    int Version { get; }

    /// <summary>False for a released page.</summary>
    bool IsLive(int index);

    /// <summary>Reads a live page whole; a damaged page throws <see cref="InvalidDataException"/> naming its file.</summary>
    TexturePage Load(int index);

    /// <summary>
    /// Hands a live page's pixels over a band of rows at a time, so that it is never in memory whole; a damaged page
    /// throws <see cref="InvalidDataException"/> naming its file, after the bands read so far.
    /// </summary>
    void Read(int index, IPageBands into);
}
