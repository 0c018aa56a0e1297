namespace Mossgate.Engine.Platform;

/// <summary>The game's pages: the baked atlases first, then any that the game makes at start-up.</summary>
public sealed class TexturePageSet : ITexturePages
{
    private readonly ITexturePages? baked;
    private readonly List<TexturePage> made = [];

    /// <param name="baked">The baked atlases, or null when there are none.</param>
    public TexturePageSet(ITexturePages? baked) => this.baked = baked;

    public int Count => BakedCount + made.Count;

    private int BakedCount => baked?.Count ?? 0;

    /// <summary>Adds a page made in memory and returns its number for draw items.</summary>
    public int Add(TexturePage page)
    {
        made.Add(page);
        return BakedCount + made.Count - 1;
    }

    public TexturePage Load(int index) => index < BakedCount ? baked!.Load(index) : made[index - BakedCount];

    /// <summary>Reads every page, so that a damaged one is found before a window opens.</summary>
    public IReadOnlyList<TexturePage> LoadAll()
    {
        var all = new TexturePage[Count];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = Load(i);
        }

        return all;
    }
}
