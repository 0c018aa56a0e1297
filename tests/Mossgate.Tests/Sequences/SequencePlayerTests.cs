/*
 * Plays sequences on a stage and checks when their signals, actions and tweens reach the test.
 * Handlers are bound by signal name before Play, then simulated time is run past the chosen marks.
 * The callbacks write to locals, which the assertions read between runs.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Sequences;

namespace Mossgate.Tests.Sequences;

public sealed class SequencePlayerTests
{
    [Fact]
    public void SignalsFireOnceEachInOrderEvenWhenAFramePassesSeveral()
    {
        var stage = new Stage();
        var log = new TestLog(stage.Log);
        var fired = new List<string>();
        var sequence = new Sequence("Entrance", 2f)
            .Signal(0.5f, "b")
            .Signal(0.5f, "c")
            .Signal(0.1f, "a")
            .At(1.5f, _ => fired.Add("act"))
            .Signal(1.9f, "nobody");
        SequencePlayer player = stage.Create("Director").Add(new SequencePlayer { Sequence = sequence, LeadIn = 0.25f });
        player.Bind("a", () => fired.Add("a"));
        player.Bind("b", () => fired.Add("b"));
        player.Bind("c", () => fired.Add("c"));
        bool finished = false;
        player.Finished += _ => finished = true;

        Assert.Equal(["nobody"], player.UnboundSignals());
        player.Play();
        // The 0.25 s lead-in leaves about 0.05 s of sequence time, short of "a" at 0.1.
        stage.RunFor(0.3);
        Assert.Empty(fired);

        // One frame at scale 40 covers about 0.67 s, from 0.05 to 0.72, passing three signals at
        // once. They fire by time, and "b" and "c", both at 0.5, in the order added.
        stage.Clock.TimeScale = 40f;
        stage.RunFrame();
        stage.Clock.TimeScale = 1f;
        Assert.Equal(["a", "b", "c"], fired);

        stage.RunFor(2);
        Assert.Equal(["a", "b", "c", "act"], fired);
        Assert.True(finished);
        Assert.Single(log.TakeErrors(), e => e.Contains("'nobody'"));
    }

    [Fact]
    public void ATweenEndsExactlyAtOne()
    {
        var stage = new Stage();
        float last = -1f;
        var sequence = new Sequence("Fade", 1f).Tween(0f, 0.5f, (_, t) => last = t, Ease.Linear);
        SequencePlayer player = stage.Create("Director").Add(new SequencePlayer { Sequence = sequence });
        player.Play();
        stage.RunFor(0.25);
        Assert.InRange(last, 0.4f, 0.6f);
        stage.RunFor(1);
        // Exact equality: the last call must deliver 1 itself, not a value just under or over it.
        Assert.Equal(1f, last);
    }
}
