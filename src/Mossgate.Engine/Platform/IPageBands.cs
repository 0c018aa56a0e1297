namespace Mossgate.Engine.Platform;

/// <summary>
/// Takes a page's pixels a band of whole rows at a time, top first: a large page goes to the graphics device
/// without ever being in memory whole.
/// </summary>
public interface IPageBands
{
    /// <summary>Called once, before the first band.</summary>
    void Begin(string name, int width, int height);

    /// <summary>Rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="count"/>, premultiplied RGBA8, from the start of <paramref name="pixels"/>; the array is read into again after the call.</summary>
    void Rows(int top, int count, byte[] pixels);
}
