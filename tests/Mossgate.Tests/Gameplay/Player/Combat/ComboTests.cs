/*
 * Covers the sword combo and the held special attacks, from a button flag to the animator state,
 * the sound and the reset afterwards. PressAttack only sets a flag on PlayerCombat, and the frames
 * run by StatesFor, RunFor or RunUntil act on it. comboStep holds the place in the chain and, with
 * the special skill level, decides which special a hold brings. Several tests set these fields
 * directly to reach a moment without playing the swings before it.
 */
using System.Numerics;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;

namespace Mossgate.Tests.Gameplay.Player.Combat;

public sealed class ComboTests
{
    [Fact]
    public void OnePressIsOneSwingAndTheHeroWalksAgainAfterIt()
    {
        using var fight = FightGame.InPlayground();
        fight.PressAttack();
        // StatesFor notes the current state before its first frame, which is why the list opens
        // with Idle although the press is already in.
        List<string> states = fight.StatesFor(1.0);
        Assert.Equal(["Idle", "Attack1", "Idle"], states);
        Assert.Equal(["sounds/heroSwing1"], fight.Sounds.Started);
        Assert.Equal((0, false, PlayerCombat.CombatState.NormalCombat), (fight.Combat.comboStep, fight.Combat.isAttacking, fight.Combat.combatState));
        Assert.True(fight.Movement.CanWalk);
        fight.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void EachPressDuringASwingIsTheNextSwingAndTheFifthStartsAgain()
    {
        using var fight = FightGame.InPlayground();
        var seen = new List<string>();
        for (int press = 0; press < 5; press++)
        {
            // Pressed early in each swing, before its combo window has opened.
            fight.PressAttack();
            // Each call begins with the state the animator is already in. That is Idle for the
            // first press and is skipped; for later presses it may repeat a state already listed.
            seen.AddRange(fight.StatesFor(0.1).Skip(press == 0 ? 1 : 0));
            // Lets the swing reach its combo window before the loop presses again.
            fight.RunUntil(() => fight.Combat.comboPosible, 1.0);
        }

        fight.RunFor(1.5);
        // Distinct removes the states noted twice by neighbouring samples, and one further Attack1
        // entry is then added from the raw list.
        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack4", "Attack1"], seen.Distinct().Where(s => s.StartsWith("Attack")).Take(5).Concat(seen.Where(s => s == "Attack1").Skip(1).Take(1)));
        // Sounds are not thinned out, so this list counts every swing: five presses, five sounds,
        // with the first sound again at the end.
        Assert.Equal(["sounds/heroSwing1", "sounds/heroSwing2", "sounds/heroSwing3", "sounds/heroSwing4", "sounds/heroSwing1"], fight.Sounds.Started);
        Assert.Equal("Idle", fight.Animator.CurrentStateName);
    }

    [Fact]
    public void APressWhileTheHeroCannotFightIsDropped()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.canFight = false;
        fight.PressAttack();
        fight.RunFor(0.5);
        // The flag is cleared and not kept, so the press cannot turn into a swing once the hero
        // may fight again.
        Assert.False(fight.Combat.AttackButtonTriggered);
        Assert.Equal(0, fight.Combat.comboStep);
        Assert.Empty(fight.Sounds.Started);
    }

    /// <summary>
    /// The special asked for is afterSwing + 1 if the skill reaches that far; otherwise it falls
    /// back to 1 and is not clamped to the skill. With skill 2, swing 1 gives special 2, but swing
    /// 3 would need 4 and gives 1. Skill 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(5, 4, 5)]
    [InlineData(3, 0, 1)]
    public void HoldingAfterSwingKAsksForSpecialKPlusOneWithinTheSkill(int skill, int afterSwing, int special)
    {
        using var fight = FightGame.InPlayground(levels => levels.SpecialSkillLV = skill);
        // Step and hold are set by hand, so a single frame is enough to see the choice.
        fight.Combat.comboStep = afterSwing;
        fight.Combat.attackButtonHold = true;
        fight.Stage.RunFrame();
        Assert.Equal(special, fight.Combat.specialAttack);
    }

    [Fact]
    public void AHeldSpecialPlaysItsStateAndEndsBackInIdle()
    {
        using var fight = FightGame.InPlayground(levels => levels.SpecialSkillLV = 2);
        // Step 1 with skill 2 asks for special 2, hence SpecialAttack2 below.
        fight.Combat.comboStep = 1;
        fight.Combat.attackButtonHold = true;
        List<string> states = fight.StatesFor(1.5);
        Assert.Equal(["Idle", "SpecialAttack2", "Idle"], states);
        Assert.Contains("sounds/heroSpinAttack", fight.Sounds.Started);
        Assert.Equal((0, 0, false), (fight.Combat.specialAttack, fight.Combat.comboStep, fight.Combat.isAttacking));
    }

    [Fact]
    public void HoldingAgainLateInASpecialPlaysItOnceMoreAndThenLetsTheHeroGo()
    {
        using var fight = FightGame.InPlayground(levels => levels.SpecialSkillLV = 1);
        fight.Hero.Get<PlayerInput>()!.HoldAttack();
        // Waits until the clip is playing and the first hold is spent; otherwise the second hold
        // could not be told from the first.
        Assert.True(fight.RunUntil(() => fight.Animator.CurrentStateName == "SpecialAttack1" && !fight.Combat.attackButtonHold, 1.0));

        // The second hold comes after the clip has spent the first one, before the clip's end.
        fight.RunFor(0.15);
        fight.Hero.Get<PlayerInput>()!.HoldAttack();
        List<string> states = fight.StatesFor(2.5);
        // Recording starts inside the first special, so the list opens with it. The second hold
        // adds exactly one more pass, by way of Idle.
        Assert.Equal(["SpecialAttack1", "Idle", "SpecialAttack1", "Idle"], states);
        Assert.Equal((0, false, true), (fight.Combat.specialAttack, fight.Combat.isAttacking, fight.Movement.CanWalk));
    }

    [Fact]
    public void ADashCutsTheSwingShort()
    {
        using var fight = FightGame.InPlayground();
        fight.PressAttack();
        // The dash comes once the combo window is open, so a swing is under way for it to cut.
        fight.RunUntil(() => fight.Combat.comboPosible, 1.0);
        fight.Movement.isDashing = true;
        fight.Stage.RunFrame();
        Assert.Equal((false, 0, false), (fight.Combat.isAttacking, fight.Combat.comboStep, fight.Combat.canFight));
        Assert.True(fight.Combat.cancelAttackPossible);
    }

    /// <summary>
    /// Power is worked out again from the changed level when FightGame calls CheckCombatLevel.
    /// Level 5 gives the same 45 as level 4.
    /// </summary>
    [Theory]
    [InlineData(1, 30f)]
    [InlineData(3, 38f)]
    [InlineData(4, 45f)]
    [InlineData(5, 45f)]
    public void TheSwordsPowerFollowsItsLevelAndTheFifthStrikesAsTheFourth(int level, float power)
    {
        using var fight = FightGame.InPlayground(levels => levels.attackLV = level);
        Assert.Equal(power, fight.Combat._attackPower);
    }

    [Fact]
    public void ALungeMovesTheHeroAlongItsFacing()
    {
        using var fight = FightGame.InPlayground();
        fight.Movement.lastFaceDir = new Vector2(0f, -1f);
        Vector2 start = fight.Hero.Position;
        fight.PressAttack();
        fight.RunFor(0.6);
        Vector2 moved = fight.Hero.Position - start;
        // The hero must travel more than 0.3 along negative Y, his facing, with less than 0.05 of
        // sideways drift.
        Assert.True(moved.Y < -0.3f && MathF.Abs(moved.X) < 0.05f, $"moved {moved}");
    }
}
