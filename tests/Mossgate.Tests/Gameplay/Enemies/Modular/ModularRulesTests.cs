/*
 * Checks two small rules without starting a game: how an angle is read as horizontal or not, and
 * how a set keeps its members.
 */
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Tests.Gameplay.Enemies.Modular;

public sealed class ModularRulesTests
{
    /// <summary>
    /// At exactly 45 or 135 degrees, either sign, the earlier value stays. Elsewhere the angle
    /// decides: 30 turns false to true, 90 turns true to false.
    /// </summary>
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
        // Removing "a" moves "b" from index 1 to 0.
        Assert.Equal("b", set.GetItemIndex(0));
    }
}
