/*
 * Checks how routines, repeating timers and physics steps follow the stage clock. A test builds
 * its own Stage and moves simulated time on with RunFor, changing the time scale or the object's
 * active state between runs. Host logs to Steps on both sides of its wait, so one entry means the
 * routine is still held or has ended, and two mean it resumed.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Scenes;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Steps { get; } = [];

        public IEnumerator<Wait> Sequence(float seconds)
        {
            Steps.Add("start");
            yield return Wait.Seconds(seconds);
            // The dot in "after 0.50" relies on the invariant culture that TestCulture sets when
            // the assembly loads.
            Steps.Add($"after {Clock.Time:0.00}");
        }
    }

    private static Host NewHost(out Stage stage)
    {
        stage = new Stage();
        return stage.Create("Host").Add<Host>();
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitInsideTheCallThatStartsIt()
    {
        Host host = NewHost(out Stage stage);
        host.StartRoutine(host.Sequence(0.5f));
        Assert.Equal(["start"], host.Steps);

        // 0.45 s stops short of the 0.5 s wait and the next 0.1 s crosses it. At 60 frames a
        // second the wait ends on frame 30, hence "after 0.50".
        stage.RunFor(0.45);
        Assert.Single(host.Steps);
        stage.RunFor(0.1);
        Assert.Equal(2, host.Steps.Count);
        Assert.Equal("after 0.50", host.Steps[1]);
    }

    [Fact]
    public void RoutinesHoldAtTimeScaleZeroAndUnscaledWaitsDoNot()
    {
        Host host = NewHost(out Stage stage);
        var unscaled = new List<string>();
        IEnumerator<Wait> Real()
        {
            yield return Wait.UnscaledSeconds(0.2f);
            unscaled.Add("done");
        }

        host.StartRoutine(host.Sequence(0.2f));
        host.StartRoutine(Real());
        stage.Clock.TimeScale = 0;
        stage.RunFor(1);
        Assert.Single(host.Steps);
        Assert.Equal(["done"], unscaled);

        stage.Clock.TimeScale = 1;
        stage.RunFor(0.25);
        Assert.Equal(2, host.Steps.Count);
    }

    [Fact]
    public void ARoutineEndsWhenItsObjectIsDeactivated()
    {
        Host host = NewHost(out Stage stage);
        host.StartRoutine(host.Sequence(0.1f));
        host.Object.SetActive(false);
        stage.RunFor(0.2);
        // Were the routine merely paused, the second 0.2 s would outlast its 0.1 s wait and add a
        // step.
        host.Object.SetActive(true);
        stage.RunFor(0.2);
        Assert.Equal(["start"], host.Steps);
    }

    [Fact]
    public void ARepeatingTimerHoldsWhileItsObjectIsInactive()
    {
        Host host = NewHost(out Stage stage);
        int calls = 0;
        host.Repeat(() => calls++, first: 0.5f, period: 1f);

        stage.RunFor(0.6);
        Assert.Equal(1, calls);
        host.Object.SetActive(false);
        stage.RunFor(5);
        Assert.Equal(1, calls);
        // Active time stands at 0.6 s, so 1.0 s more passes the second call, due at 1.5 s. The 5 s
        // spent inactive are not made up with extra calls.
        host.Object.SetActive(true);
        stage.RunFor(1.0);
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ARepeatingTimerHoldsAtTimeScaleZeroEvenWhenItsFirstCallIsDueAtOnce(float first)
    {
        Host host = NewHost(out Stage stage);
        stage.Clock.TimeScale = 0;
        int calls = 0;
        host.Repeat(() => calls++, first, period: 1f);

        stage.RunFor(2);
        Assert.Equal(0, calls);
        stage.Clock.TimeScale = 1;
        stage.RunFor(first + 0.05);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PhysicsStepsFollowScaledTime()
    {
        var stage = new Stage();
        stage.RunFor(1);
        // One second gives 50 steps but 60 frames; at scale 0 the steps stop while the frames run
        // on to 120.
        Assert.Equal(50, stage.Clock.StepCount);
        stage.Clock.TimeScale = 0;
        stage.RunFor(1);
        Assert.Equal(50, stage.Clock.StepCount);
        Assert.Equal(120, stage.Clock.FrameCount);
    }
}
