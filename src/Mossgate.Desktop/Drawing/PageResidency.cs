namespace Mossgate.Desktop.Drawing;

/// <summary>
/// Which pages are on the graphics device, and when one is to leave it: when a scene has loaded since it was last
/// drawn (the title's layers once a level opens), or when it has not been drawn for <see cref="IdleFrames"/> (a
/// comic's turned page, the world under a menu). Released pages leave at once.
/// </summary>
internal sealed class PageResidency
{
    /// <summary>Frames a page may go undrawn before it is freed.</summary>
    public const int IdleFrames = 180;

    private readonly List<long> lastDrawn = [];
    private readonly List<int> resident = [];
    private long frame;
    private long sceneFrom;

    /// <summary>Pages on the device now.</summary>
    public int Count => resident.Count;

    /// <summary>Call before each frame is drawn.</summary>
    public void NextFrame() => frame++;

    /// <summary>A scene has loaded: pages the next frame does not draw leave after it.</summary>
    public void SceneLoaded() => sceneFrom = frame + 1;

    /// <summary>The page is drawn in this frame; <paramref name="added"/> when it has just been put on the device.</summary>
    public void Drawn(int page, bool added)
    {
        while (lastDrawn.Count <= page)
        {
            lastDrawn.Add(0);
        }

        lastDrawn[page] = frame;
        if (added)
        {
            resident.Add(page);
        }
    }

    /// <summary>Hands every page that <paramref name="released"/> says is gone to <paramref name="free"/>; call before drawing.</summary>
    public void LeaveReleased(Predicate<int> released, Action<int> free) => Leave(released, free, undrawnToo: false);

    /// <summary>After a frame is drawn: hands every page that is gone or due to leave to <paramref name="free"/>.</summary>
    public void LeaveUndrawn(Predicate<int> released, Action<int> free) => Leave(released, free, undrawnToo: true);

    private void Leave(Predicate<int> released, Action<int> free, bool undrawnToo)
    {
        for (int at = resident.Count - 1; at >= 0; at--)
        {
            int page = resident[at];
            long drawn = lastDrawn[page];
            if (released(page) || (undrawnToo && (drawn < sceneFrom || frame - drawn > IdleFrames)))
            {
                free(page);
                resident[at] = resident[^1];
                resident.RemoveAt(resident.Count - 1);
            }
        }
    }

    /// <summary>Every page on the device, for the host's last clean-up.</summary>
    public IReadOnlyList<int> All => resident;
}
