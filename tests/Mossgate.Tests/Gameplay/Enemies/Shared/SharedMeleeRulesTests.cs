/*
 * Checks the plain rules that melee enemies share, mostly without a stage: weighted choice, the
 * angle of the strike pivot, guard regeneration and drops on death. Most are static functions that
 * take their state as arguments, so a test passes in numbers and reads back the result. The drop
 * test instead plays many deaths with a seeded random source and compares the shares.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

public sealed class SharedMeleeRulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 2)]
    [InlineData(100, 2)]
    public void WeightsAreShareOfAHundredAndOneRolls(int roll, int expected)
    {
        var cumulative = new List<float>();
        WeightedDraw.MakeCumulativeProbability([30f, 50f, 20f], cumulative, new Log());
        // The weights add up to 30, 80 and 100, and the first sum not below the roll wins. Rolls 0
        // to 30 give index 0, which is 31 of the 101 rolls, 31 to 80 give index 1, and 81 to 100
        // give index 2.
        Assert.Equal(expected, WeightedDraw.IndexForRoll(cumulative, roll));
    }

    [Fact]
    public void ARollPastTheWeightsFindsNothingAndOverAHundredIsLoggedButDrawn()
    {
        var cumulative = new List<float>();
        var log = new Log();
        WeightedDraw.MakeCumulativeProbability([60f], cumulative, log);
        // The only sum is 60, so 60 still wins and 61 finds nothing.
        Assert.Equal(WeightedDraw.None, WeightedDraw.IndexForRoll(cumulative, 61));
        Assert.Equal(0, WeightedDraw.IndexForRoll(cumulative, 60));

        // A leading zero still wins a roll of zero; an empty list never wins.
        WeightedDraw.MakeCumulativeProbability([0f, 100f], cumulative, log);
        Assert.Equal(0, WeightedDraw.IndexForRoll(cumulative, 0));
        WeightedDraw.MakeCumulativeProbability([], cumulative, log);
        Assert.Equal(WeightedDraw.None, WeightedDraw.IndexForRoll(cumulative, 0));
        Assert.Equal(0, log.ErrorCount);

        WeightedDraw.MakeCumulativeProbability([90f, 90f], cumulative, log);
        Assert.Equal(1, log.ErrorCount);
        // The same list has served four calls, so holding just these two sums shows that each call
        // starts it afresh.
        Assert.Equal([90f, 180f], cumulative);
    }

    [Theory]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-0.8f, 0.5f, 135f)]
    [InlineData(-0.8f, -0.5f, -135f)]
    [InlineData(1f, 0.1f, 0f)]
    [InlineData(0.8f, 0.5f, 45f)]
    [InlineData(0.8f, -0.5f, -45f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0.3f, -0.9f, -90f)]
    public void ThePivotTakesTheBandOfTheLockedDirection(float x, float y, float degrees)
    {
        // Angles come in steps of 45 degrees, and the input need not have length one: (-0.8, 0.5)
        // falls in the upper left band and gives 135.
        Assert.True(StrikePivot.TryAngle(new Vector2(x, y), out float angle));
        Assert.Equal(degrees, angle);
    }

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(-1f, -0.7f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0f, 0f)]
    public void ReadingsOnABandsEdgeKeepThePivot(float x, float y) =>
        Assert.False(StrikePivot.TryAngle(new Vector2(x, y), out _));

    [Fact]
    public void TheGuardComesBackAPointPerPeriodAndNeverShowsBelowZero()
    {
        int defense = 1;
        float timer = 0f;
        for (int i = 0; i < 4; i++)
        {
            // Four calls of 0.2 make 0.8 seconds. That holds one full period of 0.5, so the guard
            // goes from 1 to 2 and the rest is too short for another point.
            GuardPoints.Regenerate(ref defense, ref timer, defenseMax: 3, defenseRecTime: 0.5f, deltaTime: 0.2f);
        }

        Assert.Equal(2, defense);
        for (int i = 0; i < 20; i++)
        {
            GuardPoints.Regenerate(ref defense, ref timer, 3, 0.5f, 0.1f);
        }

        // Two more seconds would be enough for several points, but the guard stops at its maximum
        // and the timer rests at zero.
        Assert.Equal((3, 0f), (defense, timer));
        defense = -2;
        GuardPoints.Regenerate(ref defense, ref timer, 3, 0.5f, 0.1f);
        Assert.Equal(0, defense);
    }

    [Theory]
    [InlineData(50, 3, 0.5)]
    [InlineData(50, 1, 1.0 / 9)]
    [InlineData(59, 2, 0.2)]
    [InlineData(60, 3, 0.0)]
    [InlineData(10, 0, 0.0)]
    public void HalfTheDeadDropAndAHurtHeroSometimesGetsAPotionWhileItHasSomeLeft(int health, int level, double potionShare)
    {
        var random = new GameRandom(7);
        // The stock of 100000 is larger than the number of deaths, so it cannot run out and
        // distort the share.
        var hero = new PlayerCombat { healthAmount = health, hpPotionSpawn = 100000 };
        var outcomes = new Dictionary<DropOutcome, int> { [DropOutcome.None] = 0, [DropOutcome.Drop] = 0, [DropOutcome.DropWithPotion] = 0 };
        const int Deaths = 20000;
        for (int i = 0; i < Deaths; i++)
        {
            outcomes[DropRoll.Roll(random, hero, level, DropRoll.RaiderPotionDraws, new Log())]++;
        }

        int drops = outcomes[DropOutcome.Drop] + outcomes[DropOutcome.DropWithPotion];
        Assert.InRange(drops / (double)Deaths, 0.48, 0.52);
        // The potion share is measured against drops, not deaths. With about 10000 drops, a share
        // of one half has a standard deviation near 0.005, so the margin of 0.02 leaves room for
        // chance. The health cases put the limit at 60: 59 can still bring a potion, 60 cannot.
        Assert.InRange(outcomes[DropOutcome.DropWithPotion] / (double)drops, potionShare - 0.02, potionShare + 0.02);
        // Each potion drop takes exactly one from the hero's remaining stock.
        Assert.Equal(100000 - outcomes[DropOutcome.DropWithPotion], hero.hpPotionSpawn);

        // With no potion drops left there is none to give.
        hero.hpPotionSpawn = 0;
        Assert.False(DropRoll.PotionChance(random, hero, 3, DropRoll.RaiderPotionDraws, new Log()));
    }
}
