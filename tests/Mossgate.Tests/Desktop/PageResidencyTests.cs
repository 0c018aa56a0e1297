using Mossgate.Desktop.Drawing;

namespace Mossgate.Tests.Desktop;

public sealed class PageResidencyTests
{
    private const int World = 0, Title = 1, Comic = 2, Chunk = 3;

    [Fact]
    public void A_scene_keeps_what_its_first_frame_draws_and_frees_the_rest()
    {
        var residency = new PageResidency();
        var freed = new List<int>();
        Frame(residency, freed, [Title, World]);
        Frame(residency, freed, [Title, World]);

        residency.SceneLoaded();
        Frame(residency, freed, [World, Comic]);

        Assert.Equal([Title], freed);
        Assert.Equal(2, residency.Count);

        // Drawn in the frames after, the pages stay however many scenes load.
        freed.Clear();
        for (int i = 0; i < 3 * PageResidency.IdleFrames; i++)
        {
            if (i % 100 == 0)
                residency.SceneLoaded();
            Frame(residency, freed, [World, Comic]);
        }

        Assert.Empty(freed);
    }

    [Fact]
    public void A_page_left_undrawn_goes_after_the_idle_frames_and_a_released_one_at_once()
    {
        var residency = new PageResidency();
        var freed = new List<int>();
        var released = new HashSet<int>();
        Frame(residency, freed, [World, Comic, Chunk]);
        for (int i = 0; i < PageResidency.IdleFrames; i++)
            Frame(residency, freed, [World, Chunk]);
        Assert.Empty(freed);

        Frame(residency, freed, [World, Chunk]);
        Assert.Equal([Comic], freed);

        // A released page leaves before the next frame is drawn, drawn or not.
        released.Add(Chunk);
        residency.NextFrame();
        residency.LeaveReleased(released.Contains, freed.Add);
        Assert.Equal([Comic, Chunk], freed);
        Assert.Equal(1, residency.Count);

        // Drawn again, a freed page comes back.
        Frame(residency, freed, [World, Comic]);
        Assert.Equal(2, residency.Count);
    }

    /// <summary>One frame as the renderer draws it: the pages drawn, each put on the device first if it is not there, then those that leave.</summary>
    private static void Frame(PageResidency residency, List<int> freed, int[] drawn)
    {
        residency.NextFrame();
        residency.LeaveReleased(_ => false, freed.Add);
        foreach (int page in drawn)
            residency.Drawn(page, added: !residency.All.Contains(page));
        residency.LeaveUndrawn(_ => false, freed.Add);
    }
}
