/*
 * Plays the running game with simulated keys and mouse buttons and checks what the fight makes of
 * them, through started sounds, animator states, combat flags and the hero's position. Each test
 * builds its own FightGame and disposes it at the end, so none depends on another. Input takes
 * effect as the game runs, which is why presses and releases are separated by short runs and the
 * results are read after a wait. Tests that need room to walk or dash start from OnOpenGround; the
 * others stay where the game puts the hero.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Input;

/// <summary>The keys and buttons reach the sword, the bow and the dash as a player would press them.</summary>
public sealed class ControlWiringTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.15)]
    [InlineData(0.25)]
    public void OneTapIsOneSwingHoweverLongTheKeyIsDown(double held)
    {
        using var fight = FightGame.InPlayground();
        fight.Game.Press(Key.Space);
        fight.RunFor(held);
        fight.Game.Release(Key.Space);
        // The list starts at the release, so even after the longest hold of 0.25 s Attack1 must
        // still show up afterwards, and 1.5 s must be enough to get back to Idle.
        List<string> states = fight.StatesFor(1.5);

        // The whole list is compared, so a second swing fails here even if it replayed Attack1,
        // which the state names alone would not reveal.
        Assert.Equal(["sounds/heroSwing1"], fight.Sounds.Started);
        Assert.Contains("Attack1", states);
        Assert.DoesNotContain("Attack2", states);
        Assert.Equal("Idle", states[^1]);
    }

    /// <summary>
    /// The gap is the pause after each tap. Up to 0.3 s the next tap continues the series, so the
    /// swings run 1 to 4; after 0.8 s the series has lapsed and each tap starts again at 1. A gap
    /// of 0.0 checks that quick taps are not lost.
    /// </summary>
    [Theory]
    [InlineData(0.0, "1,2,3,4")]
    [InlineData(0.1, "1,2,3,4")]
    [InlineData(0.2, "1,2,3,4")]
    [InlineData(0.3, "1,2,3,4")]
    [InlineData(0.8, "1,1,1,1")]
    public void FourTapsAreFourSwingsAndInRhythmFourDifferentOnes(double gap, string swings)
    {
        using var fight = FightGame.InPlayground();
        for (int tap = 0; tap < 4; tap++)
        {
            fight.Game.Tap(Key.Space);
            fight.RunFor(gap);
        }

        // Lets the last swing play out, or the Idle check below would catch the hero still
        // swinging.
        fight.RunFor(1.5);
        Assert.Equal(swings.Split(',').Select(n => "sounds/heroSwing" + n), fight.Sounds.Started);
        Assert.Equal("Idle", fight.Animator.CurrentStateName);
        fight.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void HoldingTheKeyIsASpecialAndNoSwing()
    {
        using var fight = FightGame.InPlayground(levels => levels.SpecialSkillLV = 1);
        fight.Game.Press(Key.Space);
        List<string> states = fight.StatesFor(0.6);
        fight.Game.Release(Key.Space);
        // States from during the hold and after the release are joined, so a plain swing at either
        // time breaks the test.
        states.AddRange(fight.StatesFor(1.5));

        Assert.Contains("SpecialAttack1", states);
        Assert.DoesNotContain("Attack1", states);
        Assert.Equal((0, false), (fight.Combat.specialAttack, fight.Combat.attackButtonHold));
    }

    [Fact]
    public void TheHeroStandsForASwingAndWalksOnAfterIt()
    {
        using var fight = OnOpenGround();
        // D stays down to the end of the test, so the walk after the swing has to resume without a
        // new press.
        fight.Game.Press(Key.D);
        fight.RunFor(0.2);
        fight.Game.Tap(Key.Space);
        Assert.True(fight.RunUntil(() => fight.Combat.isAttacking, 0.2));
        fight.RunFor(0.05);
        Assert.False(fight.Movement.CanWalk);
        float during = fight.Hero.Position.X;
        fight.RunFor(0.1);
        // The last check asks for over 0.8 units in 0.3 s, about 0.27 in 0.1 s, so a limit of 0.05
        // clearly tells standing from walking.
        Assert.True(fight.Hero.Position.X - during < 0.05f, "walked through the swing");

        Assert.True(fight.RunUntil(() => !fight.Combat.isAttacking, 1.0));
        float after = fight.Hero.Position.X;
        fight.RunFor(0.3);
        Assert.True(fight.Hero.Position.X - after > 0.8f, $"walked {fight.Hero.Position.X - after} after the swing, {fight.Movement.CanWalk} {fight.Combat.combatState} {fight.Animator.CurrentStateName}");
    }

    [Fact]
    public void ADashWaitsForTheSwingToAllowItAndTheHeroSwingsAgainAfterIt()
    {
        using var fight = OnOpenGround();
        fight.Game.Tap(Key.Space);
        // Waits for the part of the swing that refuses a cancel; a dash asked for earlier could
        // start at once and prove nothing about waiting.
        Assert.True(fight.RunUntil(() => !fight.Combat.cancelAttackPossible, 0.5));
        fight.Game.Press(Key.D);
        fight.Game.Tap(Key.LeftShift);
        Vector2 held = fight.Hero.Position;

        // The request is remembered while the dash itself has not begun.
        Assert.True(fight.Movement.dashButtonTriggered);
        Assert.False(fight.Movement.isDashing);
        Assert.True(Vector2.Distance(held, fight.Hero.Position) < 0.05f);

        Assert.True(fight.RunUntil(() => fight.Movement.isDashing, 1.0));
        // The dash has started only once the swing allowed a cancel.
        Assert.True(fight.Combat.cancelAttackPossible);
        Assert.True(fight.RunUntil(() => !fight.Movement.isDashing, 0.5));
        fight.Game.Release(Key.D);
        Assert.True(fight.Hero.Position.X - held.X > 3.5f, $"dashed to {fight.Hero.Position} from {held}");
        Assert.True(fight.Combat.canFight);

        fight.RunFor(0.5);
        // Drops the first swing's sound, so the list shows only the new one, which must be number
        // 1 of a fresh series.
        fight.Sounds.Started.Clear();
        fight.Game.Tap(Key.Space);
        fight.RunFor(0.5);
        Assert.Equal(["sounds/heroSwing1"], fight.Sounds.Started);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRightButtonDrawsAndShootsOnlyOnceTheBowIsOwned(bool owned)
    {
        using var fight = FightGame.InPlayground(levels => levels.hasBow = owned);
        fight.Game.PressMouse(PointerButton.Right);
        fight.RunFor(0.5);
        // Read while the button is still down, because the release ends the draw.
        PlayerBowCombat.BowState drawn = fight.Bow.bowState;
        fight.Game.ReleaseMouse(PointerButton.Right);
        fight.RunFor(0.5);

        Assert.Equal(owned ? PlayerBowCombat.BowState.Holding : PlayerBowCombat.BowState.Idle, drawn);
        // One arrow is spent on the shot, 6 to 5; without the bow the count stays at 6.
        Assert.Equal(owned ? 5 : 6, fight.Bow.arrowAmmo);
        if (!owned)
        {
            Assert.Equal(PlayerCombat.CombatState.NormalCombat, fight.Combat.combatState);
        }
    }

    /// <summary>Room to walk and dash east.</summary>
    private static FightGame OnOpenGround()
    {
        FightGame fight = FightGame.InPlayground();
        fight.Hero.Position = HeroGame.OpenGround;
        // The position is set directly, so the body gets 0.1 s to settle before a test measures
        // from it.
        fight.RunFor(0.1);
        return fight;
    }
}
