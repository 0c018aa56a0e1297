/*
 * Checks which clip events an animator raises as its time moves on, and on which clock that time
 * runs. The tests bind handlers that note each event, then run frames and compare the notes.
 * Raising the animator's speed makes one frame of 1/60 s cover a long stretch of clip, which shows
 * how several events due in the same frame are handled.
 */
using Mossgate.Engine.Animation;

namespace Mossgate.Tests.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// With no transitions, nothing takes the animator out of "Run" while frames pass.
    /// </summary>
    private const string OneState = """{ "states": { "Run": { "clip": "run" } } }""";

    [Fact]
    public void OneBigFrameFiresEachPassedEventOnceAndInOrder()
    {
        // The events are listed out of time order on purpose: they must fire by "t", not by their
        // place in the file.
        AnimationClip run = AnimationFixture.Clip("""
            { "length": 1, "loop": true,
              "events": [ { "t": 0.9, "name": "c" }, { "t": 0, "name": "start" }, { "t": 0.1, "name": "a", "number": 2 },
                          { "t": 0.2, "name": "b" } ] }
            """, "run");
        var (stage, log, animator) = AnimationFixture.Figure(AnimationFixture.Controller(OneState, run));
        var fired = new List<string>();
        animator.Events.Bind("start", () => fired.Add("start"));
        // The event's "number" reaches the handler as Integer, which gives "a2".
        animator.Events.Bind("a", e => fired.Add($"a{e.Integer}"));
        animator.Events.Bind("b", () => fired.Add("b"));

        // 1.5 passes of the clip in the first frame: 0 to 1.5 s, the second pass starting at 1.0.
        animator.Speed = 1.5f * 60f;
        stage.RunFrame();
        Assert.Equal(["start", "a2", "b", "start", "a2", "b"], fired);

        // 1.5 to 3.0 s: the third pass, then the start of the fourth at exactly 3.0.
        // "c" has no handler: it passed three times and is reported once.
        fired.Clear();
        // A frame includes its end but not its start: the event at 3.0 fires now and would not
        // fire again in the next frame.
        stage.RunFrame();
        Assert.Equal(["start", "a2", "b", "start"], fired);
        Assert.Single(log.TakeErrors(), e => e.Contains("Walker") && e.Contains("\"c\"") && e.Contains("run"));
    }

    [Fact]
    public void AClipThatDoesNotLoopFiresItsEndOnceAndNeverAgain()
    {
        AnimationClip swing = AnimationFixture.Clip("""
            { "length": 0.5, "events": [ { "t": 0.25, "name": "_StrikePoint" }, { "t": 0.5, "name": "_EndAttack" } ] }
            """, "swing");
        var (stage, log, animator) = AnimationFixture.Figure(
            AnimationFixture.Controller("""{ "states": { "Swing": { "clip": "swing" } } }""", swing));
        var fired = new List<string>();
        animator.Events.Bind("_StrikePoint", () => fired.Add("strike"));
        animator.Events.Bind("_EndAttack", () => fired.Add("end"));

        // 30 frames reach exactly 0.5 s, where the end event sits; later frames pass nothing new.
        stage.RunFor(1.0);
        Assert.Equal(["strike", "end"], fired);
        // State time runs on past the end of the clip: 1.0 s over a length of 0.5 s is about 2.
        Assert.True(animator.NormalizedTime > 1.9f);
        log.AssertNoErrors();
    }

    [Fact]
    public void AHandlerThatPlaysAnotherStateStopsTheRestOfTheOldClipsEvents()
    {
        AnimationClip run = AnimationFixture.Clip(
            """{ "length": 1, "loop": true, "events": [ { "t": 0.1, "name": "leave" }, { "t": 0.2, "name": "late" } ] }""", "run");
        AnimationClip rest = AnimationFixture.Still("rest");
        // No default is named, and the test relies on the animator starting in "Run", the state
        // listed first.
        var (stage, log, animator) = AnimationFixture.Figure(
            AnimationFixture.Controller("""{ "states": { "Run": { "clip": "run" }, "Rest": { "clip": "rest" } } }""", run, rest));
        var fired = new List<string>();
        animator.Events.Bind("leave", () =>
        {
            fired.Add("leave");
            animator.Play("Rest");
        });
        animator.Events.Bind("late", () => fired.Add("late"));
        // 30 times 1/60 s is 0.5 s, so "leave" at 0.1 and "late" at 0.2 both fall due in the
        // single frame below.
        animator.Speed = 30f;

        stage.RunFrame();
        Assert.Equal(["leave"], fired);
        Assert.True(animator.IsInState("Rest"));
        log.AssertNoErrors();
    }

    [Fact]
    public void AtTimeScaleZeroOnlyAnAnimatorOnUnscaledTimeMovesOn()
    {
        AnimationClip run = AnimationFixture.Clip("""{ "length": 1, "loop": true, "events": [ { "t": 0.5, "name": "half" } ] }""", "run");
        AnimatorController controller = AnimationFixture.Controller(OneState, run);
        var (stage, log, game) = AnimationFixture.Figure(controller);
        Animator menu = stage.Create("Menu").Add(new Animator(controller) { UseUnscaledTime = true });
        int halves = 0;
        // The two handlers add different amounts to one counter, so the total tells who fired: 1
        // means the menu once and the game not at all, 101 would mean both.
        game.Events.Bind("half", () => halves += 100);
        menu.Events.Bind("half", () => halves++);

        stage.Clock.TimeScale = 0f;
        // Frames still run at time scale zero. One unscaled second passes the event at 0.5 once;
        // the next would come at 1.5.
        stage.RunFor(1.0);
        Assert.Equal((0.0, 1), (game.StateTime, halves));
        Assert.Equal(1.0, menu.StateTime, 3);
        log.AssertNoErrors();
    }
}
