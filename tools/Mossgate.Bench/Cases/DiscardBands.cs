using Mossgate.Engine.Platform;

namespace Mossgate.Bench.Cases;

/// <summary>Takes a page's bands and keeps nothing, as a device would take them and leave the pixels free.</summary>
internal sealed class DiscardBands : IPageBands
{
    public static readonly DiscardBands Instance = new();

    public void Begin(string name, int width, int height)
    {
    }

    public void Rows(int top, int count, byte[] pixels)
    {
    }
}
