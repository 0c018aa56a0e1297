/*
 * Checks how FrameStepper turns the real time between draws into whole frames of 1/60 second,
 * carrying the remainder over to the next call.
 */
using Mossgate.Engine.Platform;

namespace Mossgate.Tests.Platform;

public sealed class FrameStepperTests
{
    /// <summary>
    /// Each row holds a name, the intervals and the frames due after each. At 144 Hz three
    /// intervals add up to 0.0208 s, which gives one frame and leaves 0.0042 s, so only two more
    /// are needed for the next. The jittering row must give a frame even for 0.01642 s, slightly
    /// less than 1/60.
    /// </summary>
    public static TheoryData<string, double[], int[]> Displays => new()
    {
        { "60 Hz, steady", [1 / 60.0, 1 / 60.0, 1 / 60.0], [1, 1, 1] },
        { "60 Hz, jittering by a quarter millisecond", [0.01642, 0.01691, 0.01650, 0.01683], [1, 1, 1, 1] },
        { "120 Hz", [1 / 120.0, 1 / 120.0, 1 / 120.0, 1 / 120.0], [0, 1, 0, 1] },
        { "144 Hz", [1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0, 1 / 144.0], [0, 0, 1, 0, 1] },
        { "30 Hz", [1 / 30.0, 1 / 30.0], [2, 2] },
        { "a one-second stall is capped", [1.0, 1 / 60.0], [FrameStepper.MaxFramesPerDraw, 1] },
        { "time that does not pass", [0.0, -1.0, double.NaN, double.PositiveInfinity], [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void RealTimeBecomesWholeFrames(string display, double[] intervals, int[] expected)
    {
        var stepper = new FrameStepper();

        // One stepper takes the intervals in order, because each result depends on the time left
        // by the earlier ones.
        int[] frames = Array.ConvertAll(intervals, stepper.Advance);

        Assert.True(expected.SequenceEqual(frames), $"{display}: got {string.Join(",", frames)}");
        Assert.InRange(stepper.Pending, 0, 1 / 60.0);
    }

    [Fact]
    public void TheCapForgetsTheBacklogInsteadOfChasingIt()
    {
        var stepper = new FrameStepper();

        Assert.Equal(FrameStepper.MaxFramesPerDraw, stepper.Advance(1.0));

        // One second is 60 frames; 55 dropped leaves the 5 that were returned.
        Assert.Equal(55, stepper.FramesDropped);
        Assert.Equal(0, stepper.Pending);
    }
}
