/*
 * Checks what a blow costs in health, guard points and stamina recovery. FightGame sets the
 * defence or health level first, and a test then overrides the guard where it needs a certain
 * value. GotHit and ArrowHit are followed by one frame before the results are read, while
 * DamageTaken is read straight after the call.
 */
using System.Numerics;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Health;

public sealed class HitTests
{
    /// <summary>Defence level 3: protection 6 and two guard points.</summary>
    public static TheoryData<string, int, int, int, int, int> Blows => new()
    {
        // what, guard before, attack type, power, health lost, guard after
        { "normal blow within protection", 2, AttackType.Normal, 5, 0, 1 },
        { "normal blow past protection", 2, AttackType.Normal, 10, 4, 1 },
        { "heavy blow on a raised guard", 2, AttackType.Heavy, 10, 10, 1 },
        { "normal blow on an empty guard", 0, AttackType.Normal, 10, 10, 0 },
        { "crushing blow on an empty guard", 0, AttackType.Crushing, 11, 16, 0 },
        { "crushing blow on a raised guard", 2, AttackType.Crushing, 11, 5, 1 },
    };

    /// <summary>
    /// With protection 6, a normal blow of 10 on a raised guard costs 10 - 6 = 4, while a heavy one
    /// ignores protection and costs 10. A crushing blow of 11 costs 11 - 6 = 5 on a raised guard
    /// but 16, more than its power, on an empty one. An empty guard also gives no protection from a
    /// normal blow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blows))]
    public void TheGuardAndProtectionShareOutABlow(string what, int guard, int type, int power, int lost, int guardAfter)
    {
        using var fight = FightGame.InPlayground(levels => levels.defenseLV = 3);
        fight.Combat.defPoints = guard;
        fight.Combat.GotHit(power, type, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.True((fight.Combat.healthMax - lost, guardAfter) == (fight.Combat.healthAmount, fight.Combat.defPoints), what);
        // A knock follows even when protection takes the whole blow, as in the first row.
        Assert.True(fight.Combat.playerKnocks > 0, what);
    }

    /// <summary>
    /// With three guard points the arrow costs no health. With two it counts as a blow against
    /// protection 2, so 10 - 2 = 8 is lost. A guard point is spent in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(2, 8, 1)]
    public void TheShieldSkillTurnsArrowsWhileTheGuardIsHigh(int guard, int lost, int guardAfter)
    {
        using var fight = FightGame.InPlayground(levels => (levels.ShieldSkillLV, levels.defenseLV) = (1, 1));
        // The maximum is moved together with the guard, so that neither row holds more points than
        // its limit.
        fight.Combat.defPointsMax = fight.Combat.defPoints = guard;
        fight.Combat.ArrowHit(10);
        fight.Stage.RunFrame();
        Assert.Equal((100 - lost, guardAfter), (fight.Combat.healthAmount, fight.Combat.defPoints));
    }

    [Fact]
    public void ADashingHeroTakesNoHitAndNoDamage()
    {
        using var fight = FightGame.InPlayground();
        fight.Movement.isDashing = true;
        fight.Combat.GotHit(30, AttackType.Heavy, Vector2.Zero);
        fight.Combat.DamageTaken(30);
        fight.Stage.RunFrame();
        // gotHit stays false, so the blow is discarded and does not wait for the dash to end.
        Assert.Equal((100, false, 0), (fight.Combat.healthAmount, fight.Combat.gotHit, fight.Combat.playerKnocks));
    }

    /// <summary>
    /// Health level 2 gives a maximum of 125. At 108 (86.4%) the quick recovery of 10 is kept; at
    /// 107 (85.6%) it drops to 6.
    /// </summary>
    [Theory]
    [InlineData(108, 10f)]
    [InlineData(107, 6f)]
    public void BadlyHurtTheHeroLosesTheShieldsQuickStamina(int health, float recovery)
    {
        using var fight = FightGame.InPlayground(levels => levels.hpLV = 2);
        fight.Movement.StamSpeedLV = 1;
        fight.Movement.StamRecovSpeed = 10f;
        fight.Combat.DamageTaken(125 - health);
        Assert.True(recovery == fight.Movement.StamRecovSpeed, $"{fight.Combat.healthAmount}/{fight.Combat.healthMax} {fight.Movement.StamSpeedLV}");
    }

    [Fact]
    public void GuardPointsComeBackOneAtATime()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.defPoints = 0;
        // The extra tenth of a second covers frame rounding and is too short to bring a second
        // point.
        fight.RunFor(fight.Combat.defenseRecTime + 0.1);
        Assert.Equal(1, fight.Combat.defPoints);
        fight.RunFor(fight.Combat.defenseRecTime + 0.1);
        Assert.Equal(2, fight.Combat.defPoints);
    }
}
