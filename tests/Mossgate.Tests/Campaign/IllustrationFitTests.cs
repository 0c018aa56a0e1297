/*
 * Checks the scale from IllustrationFit.CoverScale in four window shapes by rebuilding the
 * picture's edges, measured from the window's centre, and comparing them with the window widened
 * by the drift margin.
 */
using System.Numerics;
using Mossgate.Campaign.Screens.Title;

namespace Mossgate.Tests.Campaign;

public sealed class IllustrationFitTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1440)] // 4:3
    [InlineData(2520, 1080)] // 21:9
    [InlineData(1920, 1200)] // 16:10
    public void The_title_illustration_covers_every_window_shape_with_room_to_drift(float width, float height)
    {
        Vector2 frame = TitleBackdrop.Frame, focus = TitleBackdrop.Focus;
        float margin = TitleBackdrop.DriftMargin;
        float s = IllustrationFit.CoverScale(frame, new Vector2(width, height), margin, focus);

        // The frame sits centred at scale 1 and grows about its focus.
        Vector2 pivot = (focus - new Vector2(0.5f)) * frame;
        // At s = 1 the focus cancels out and the edges are -frame / 2 and +frame / 2; a larger s
        // moves each edge away from the pivot.
        Vector2 min = pivot - (focus * frame * s), max = pivot + ((Vector2.One - focus) * frame * s);
        Assert.True(min.X <= (-width / 2) - margin + 0.01f && max.X >= (width / 2) + margin - 0.01f, $"x {min.X}..{max.X}");
        Assert.True(min.Y <= (-height / 2) - margin + 0.01f && max.Y >= (height / 2) + margin - 0.01f, $"y {min.Y}..{max.Y}");

        // And no larger than it needs: one edge is just reached.
        float slack = Math.Min(Math.Min((-width / 2) - margin - min.X, max.X - (width / 2) - margin), Math.Min((-height / 2) - margin - min.Y, max.Y - (height / 2) - margin));
        // Slack is the smallest of the four overhangs: below zero an edge falls short, above half
        // a unit the scale is larger than needed.
        Assert.InRange(slack, -0.01f, 0.5f);
    }
}
