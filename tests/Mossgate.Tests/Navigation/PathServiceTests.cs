/*
 * Drives a path request queue, and the channel wrapper over it, on a small grid drawn as text. A
 * request only joins the queue; ProcessQueue computes answers, fills the caller's PathResult and
 * runs the callbacks, so the tests alternate requests with ProcessQueue calls and check handles
 * and callbacks in between. The last test compares the queue's answers with those of a separate
 * PathFinder over the same grid.
 */
using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Tests.Navigation;

public class PathServiceTests
{
    /// <summary>
    /// S and G share a row with a wall two cells high between them, so a path must use the one open
    /// cell above the wall or the one below it.
    /// </summary>
    readonly GridSketch Field = new(
        "..........",
        "..S...#.G.",
        "......#...",
        "..........");

    [Fact]
    public void Answers_arrive_only_in_a_later_ProcessQueue_and_requests_from_callbacks_wait_a_frame()
    {
        var service = new PathService(Field.Grid);
        var answers = new List<string>();
        PathHandle second = default;
        var first = service.Request(Field.At('S'), Field.At('G'), 0f, new PathResult(), result =>
        {
            answers.Add("first");
            second = service.Request(Field.At('G'), Field.At('S'), 0f, new PathResult(), _ => answers.Add("second"));
        });

        Assert.False(service.IsDone(first));
        Assert.Empty(answers);

        // The budget has room for eight, yet the result is 1: the request queued by the callback
        // is not taken up by the call that is still running.
        Assert.Equal(1, service.ProcessQueue(budget: 8));
        Assert.True(service.IsDone(first));
        Assert.Equal(["first"], answers);
        Assert.False(service.IsDone(second));

        service.ProcessQueue(budget: 8);
        Assert.Equal(["first", "second"], answers);
        Assert.True(service.IsDone(second));
        Assert.True(service.IsDone(default));
    }

    [Fact]
    public void The_budget_limits_answers_a_frame_and_cancelled_requests_cost_nothing()
    {
        var service = new PathService(Field.Grid);
        var answered = new List<int>();
        var handles = Enumerable.Range(0, 4)
            .Select(i => service.Request(Field.At('S'), Field.At('G'), 0f, new PathResult(), _ => answered.Add(i)))
            .ToArray();
        Assert.True(service.Cancel(handles[1]));
        Assert.True(service.IsDone(handles[1]));
        Assert.False(service.Cancel(handles[1]));

        // With request 1 cancelled, a budget of 2 reaches 0 and 2 in request order. Had the
        // cancelled one used a share, only 0 would be answered here.
        Assert.Equal(2, service.ProcessQueue(budget: 2));
        Assert.Equal([0, 2], answered);
        Assert.False(service.IsDone(handles[3]));

        service.ProcessQueue(budget: 2);
        Assert.Equal([0, 2, 3], answered);
        Assert.Equal(0, service.Pending);
    }

    [Fact]
    public void A_channel_replaces_its_waiting_request_and_a_failed_answer_leaves_the_last_good_path_intact()
    {
        var service = new PathService(Field.Grid);
        var channel = new PathChannel(service);
        var answers = new List<PathResult>();

        channel.Request(Field.At('S'), Field.At('S'), 0f, answers.Add);
        // This displaces the S-to-S request still waiting in the channel, whose callback then
        // never runs; the single answer ending at G shows it.
        channel.Request(Field.At('S'), Field.At('G'), 0f, answers.Add);
        Assert.False(channel.IsDone);
        service.ProcessQueue(budget: 8);
        Assert.True(channel.IsDone);
        var good = Assert.Single(answers);
        Assert.Equal(Field.At('G'), good.End);
        // Copied, because the later comparison must detect a change made inside the same
        // PathResult object.
        var kept = good.Waypoints.ToArray();

        // No cell can hold a body this wide: an error, and the path being followed must not change under it.
        channel.Request(Field.At('G'), Field.At('S'), radius: 40f, answers.Add);
        service.ProcessQueue(budget: 8);
        Assert.True(answers[^1].Error);
        Assert.Same(good, channel.LastGood);
        Assert.Equal(kept, good.Waypoints);

        channel.Request(Field.At('G'), Field.At('S'), 0f, answers.Add);
        service.ProcessQueue(budget: 8);
        Assert.False(answers[^1].Error);
        Assert.Same(answers[^1], channel.LastGood);
        Assert.Equal(Field.At('S'), channel.LastGood!.End);
    }

    [Fact]
    public void A_steady_stream_of_channel_requests_allocates_nothing()
    {
        var service = new PathService(Field.Grid);
        var channels = Enumerable.Range(0, 4).Select(_ => new PathChannel(service)).ToArray();
        var calls = 0;
        Action<PathResult> onDone = _ => calls++;
        void Frame()
        {
            foreach (var channel in channels)
            {
                if (channel.IsDone)
                    channel.Request(Field.At('S'), Field.At('G') + new Vector2(0, calls % 2 * 0.5f), 0.2f, onDone);
            }
            service.ProcessQueue(budget: 2);
        }
        // Ten frames run first so that one-time costs, such as first calls and buffer growth, fall
        // outside the measurement.
        for (var i = 0; i < 10; i++)
            Frame();

        Assert.Equal(0, AllocationProbe.Least(() =>
        {
            for (var i = 0; i < 100; i++)
                Frame();
        }));
        // Guards against having measured idle frames: a budget of 2 allows up to two answers a
        // frame, so a hundred frames can give 200.
        Assert.True(calls > 100);
    }
    [Fact]
    public void A_request_asked_again_gets_a_fresh_searchs_answer_whatever_changed_in_between()
    {
        var sketch = new GridSketch(
            "..........",
            "..S...#.G.",
            "......#...",
            "..........");
        var service = new PathService(sketch.Grid);
        var answer = new PathResult();
        // Puts one request through the long-lived service and the same search through a new
        // PathFinder, then demands equal results. A remembered answer that ignored a changed
        // radius or grid would differ from the fresh one.
        void Check(float radius)
        {
            service.Request(sketch.At('S'), sketch.At('G'), radius, answer, _ => { });
            service.ProcessQueue(budget: 1);
            var fresh = new PathResult();
            new PathFinder(sketch.Grid).Find(sketch.At('S'), sketch.At('G'), radius, fresh);
            Assert.Equal(fresh.Waypoints, answer.Waypoints);
            Assert.Equal((fresh.ReachedGoal, fresh.Expanded, fresh.Error), (answer.ReachedGoal, answer.Expanded, answer.Error));
        }

        Check(0f);
        var over = answer.Waypoints.ToArray();
        Check(0f);
        Check(0.3f);
        var wide = answer.Waypoints.ToArray();

        // The way over the wall closes: the same request now goes under it.
        sketch.Grid.SetWalkable(6, 3, false);
        Check(0f);
        Assert.NotEqual(over, answer.Waypoints);
        Assert.NotEqual(over, wide);
    }
}
