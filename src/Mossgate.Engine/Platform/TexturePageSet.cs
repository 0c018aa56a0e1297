namespace Mossgate.Engine.Platform;

/// <summary>The game's pages: the baked atlases first, then any that the game makes while it runs.</summary>
public sealed class TexturePageSet : ITexturePages
{
    private readonly ITexturePages? baked;
    private readonly List<TexturePage?> made = [];
    private int changes;

    /// <param name="baked">The baked atlases, or null when there are none.</param>
    public TexturePageSet(ITexturePages? baked) => this.baked = baked;

    public int Count => BakedCount + made.Count;

    public int Version => (baked?.Version ?? 0) + changes;

    private int BakedCount => baked?.Count ?? 0;

    /// <summary>Adds a page made in memory and returns its number for draw items.</summary>
    public int Add(TexturePage page)
    {
        made.Add(page);
        changes++;
        return BakedCount + made.Count - 1;
    }

    /// <summary>Lets go of a page made in memory; its number stays unused.</summary>
    public void Release(int index)
    {
        int i = index - BakedCount;
        if (i >= 0 && i < made.Count && made[i] is not null)
        {
            made[i] = null;
            changes++;
        }
    }

    public bool IsLive(int index) =>
        index < BakedCount ? baked!.IsLive(index) : index - BakedCount < made.Count && made[index - BakedCount] is not null;

    public TexturePage Load(int index) =>
        index < BakedCount ? baked!.Load(index) : made[index - BakedCount] ?? throw new InvalidOperationException($"Page {index} was released.");

    /// <summary>Reads every live page, so that a damaged one is found before a window opens; released ones are null.</summary>
    public IReadOnlyList<TexturePage?> LoadAll()
    {
        var all = new TexturePage?[Count];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = IsLive(i) ? Load(i) : null;
        }

        return all;
    }
}
