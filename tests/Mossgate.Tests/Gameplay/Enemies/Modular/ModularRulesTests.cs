using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Tests.Gameplay.Enemies.Modular;

public sealed class ModularRulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(100, 2)]
    public void AWeightedDrawTakesTheFirstRunningSumThatReachesIt(int draw, int expected)
    {
        var sums = new List<float>();
        WeightedChoice.MakeCumulative(sums, [20f, 30f, 50f], new Log());
        Assert.Equal(expected, WeightedChoice.Pick(sums, draw));
    }

    [Fact]
    public void AWeightedDrawBeyondTheTotalPicksNothingAndATotalOverAHundredIsReported()
    {
        var log = new Log();
        var lines = new TestLog(log);
        var sums = new List<float>();
        WeightedChoice.MakeCumulative(sums, [20f, 30f], log);
        Assert.Equal(-1, WeightedChoice.Pick(sums, 51));
        Assert.Empty(lines.Errors);

        WeightedChoice.MakeCumulative(sums, [70f, 40f], log);
        Assert.Equal([70f, 110f], sums);
        Assert.Equal([WeightedChoice.OverHundredError], lines.TakeErrors());
    }

    [Theory]
    [InlineData(45f, true, true)]
    [InlineData(-45f, false, false)]
    [InlineData(135f, false, false)]
    [InlineData(-135f, true, true)]
    [InlineData(30f, false, true)]
    [InlineData(90f, true, false)]
    [InlineData(-170f, false, true)]
    [InlineData(-100f, true, false)]
    public void AFacingExactlyOnADiagonalKeepsTheLastReading(float angle, bool before, bool expected)
    {
        bool horizontal = before;
        FacingClass.Classify(angle, ref horizontal);
        Assert.Equal(expected, horizontal);
    }

    [Fact]
    public void ARuntimeSetHoldsEachMemberOnceAndGivesTheOneAtAnIndex()
    {
        var set = new RuntimeSet<string>();
        set.AddToList("a");
        set.AddToList("b");
        set.AddToList("a");
        Assert.Equal(2, set.GetListCount());
        Assert.Equal("b", set.GetItemIndex(1));
        set.RemoveFromList("a");
        Assert.Equal("b", set.GetItemIndex(0));
    }
}
