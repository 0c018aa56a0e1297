/*
 * Follows the hero through knocks, death, revival, pit falls and the moment an enemy lets go of
 * him. A blow sets playerKnocks on a later frame, and the knock's clip and the player's input then
 * decide when it returns to None. Death runs from Dead to DeadCanRevive and waits there until
 * PlayerRespawn starts StandingUp. HeroDead stays set beyond that and shields the hero during the
 * grace time. Movement has its own playerState, which the fall and combat calls change only under
 * certain conditions.
 */
using System.Numerics;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Health;

public sealed class KnockAndDeathTests
{
    [Fact]
    public void AKnockPlaysItsClipAndEndsWithItThenTheHeroFightsAgain()
    {
        using var fight = FightGame.InPlayground();
        // An empty guard brings the full HeroKnock1; with guard points left, the same blow ends in
        // a half block.
        fight.Combat.defPoints = 0;
        fight.Combat.GotHit(10, AttackType.Normal, fight.Hero.Position + Vector2.UnitX);
        List<string> states = fight.StatesFor(1.2);
        Assert.Equal(["Idle", "HeroKnock1", "Idle"], states);
        Assert.Equal((HeroKnock.None, true, true), (fight.Combat.playerKnocks, fight.Combat.canFight, fight.Combat.cancelKnockPossible));
        Assert.Contains("sounds/heroHurt1", fight.Sounds.Started);
    }

    [Fact]
    public void AHurtFlashesTheHeroRedForAFifthOfASecond()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.defPoints = 0;
        fight.Combat.GotHit(10, AttackType.Normal, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.Equal(fight.Renderer.playerDamageColor, fight.Renderer.Playersprite!.Color);
        // About 0.17 seconds after the hit the colour must still be red; the next run goes past
        // 0.2 and it must be normal again.
        fight.RunFor(0.15);
        Assert.Equal(fight.Renderer.playerDamageColor, fight.Renderer.Playersprite.Color);
        fight.RunFor(0.1);
        Assert.Equal(fight.Renderer.playerNormalColor, fight.Renderer.Playersprite.Color);
    }

    [Fact]
    public void WalkingCutsAKnockShortOnceTheClipAllowsIt()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.GotHit(10, AttackType.Normal, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.Equal(HeroKnock.HalfBlock, fight.Combat.playerKnocks);
        // Walking is held from here on, but the following frame must not end the knock, because
        // the clip has not allowed it yet.
        fight.Movement.dirWalking = true;
        fight.Stage.RunFrame();
        Assert.Equal(HeroKnock.HalfBlock, fight.Combat.playerKnocks);
        Assert.True(fight.RunUntil(() => fight.Combat.playerKnocks == HeroKnock.None, 0.4));
        // The clip is still playing when the knock ends, which proves that it was cut short and
        // did not simply run out.
        Assert.True(fight.Animator.IsInState("HeroHalfBlock"));
    }

    [Fact]
    public void ADeadHeroStaysDownWhateverThePlayerDoesUntilTheRevive()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.defPoints = 0;
        // Twice the full health of 100 on an empty guard, so the blow is certain to kill.
        fight.Combat.GotHit(200, AttackType.Heavy, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.Equal((HeroKnock.Dead, true), (fight.Combat.playerKnocks, fight.Combat.HeroDead));
        Assert.True(fight.Combat.myRigidbody!.IsKinematic);
        Assert.False(fight.Movement.movementEnabled);

        // The death clip leaves him on his knees with a revive left; input does not get him up.
        Assert.True(fight.RunUntil(() => fight.Combat.playerKnocks == HeroKnock.DeadCanRevive, 2.0));
        // Opened by hand so that walking and attacking get every chance to cancel the knock, and
        // still must not.
        fight.Combat.cancelKnockPossible = true;
        fight.Movement.dirWalking = true;
        fight.Combat.AttackButtonTriggered = true;
        fight.RunFor(2.0);

        // Nor does a knock clip's late reset event.
        fight.Combat.KnockReset();
        Assert.Equal(HeroKnock.DeadCanRevive, fight.Combat.playerKnocks);
        Assert.False(fight.Movement.movementEnabled);
        // The one life the hero starts with is already spent while he kneels, before PlayerRespawn
        // is called.
        Assert.Equal(0, fight.Combat.currentLives);
        Assert.False(fight.Combat.Get<PlayerCombat>()!.playerInputScript!.canGetInput);
        // The forced input is taken back so that the stand-up below runs by itself.
        fight.Movement.dirWalking = false;
        fight.Combat.AttackButtonTriggered = false;

        fight.Combat.PlayerRespawn();
        // The revive gives 35 of 100 health and returns the body to physics.
        Assert.Equal((35, HeroKnock.StandingUp, false), (fight.Combat.healthAmount, fight.Combat.playerKnocks, fight.Combat.myRigidbody.IsKinematic));
        Assert.True(fight.RunUntil(() => fight.Combat.playerKnocks == HeroKnock.None, 1.5));
        // The flag outlives the stand-up on purpose of the grace time, so a true HeroDead does not
        // mean that he is lying down.
        Assert.True(fight.Combat.HeroDead);

        // Still untouchable: a blow waits until the grace is over.
        fight.Combat.GotHit(5, AttackType.Heavy, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.Equal(35, fight.Combat.healthAmount);
        // The blow above is kept, not lost: once HeroDead clears, one frame applies it and 35
        // becomes 30 without another GotHit.
        Assert.True(fight.RunUntil(() => !fight.Combat.HeroDead, PlayerCombat.ReviveGrace));
        fight.Stage.RunFrame();
        Assert.Equal(30, fight.Combat.healthAmount);
    }

    /// <summary>
    /// The fall costs 20 of 100. From 20 the hero reaches 0 and dies, from 21 he keeps 1 and lives,
    /// and an immortal hero also drops to 0 but does not die.
    /// </summary>
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(21, false, false)]
    [InlineData(20, true, false)]
    public void APitFallCostsAFifthAndKillsAHeroWithNoMoreToGive(int health, bool immortal, bool dies)
    {
        using var fight = FightGame.InPlayground();
        Vector2 safe = fight.Hero.Position;
        fight.Combat.respawnPoint!.Position = safe;
        // Moved three units away, so that the return to the respawn point can be seen.
        fight.Hero.Position = safe + new Vector2(3f, 0f);
        fight.Combat.healthAmount = health;
        fight.Combat.IMORTAL = immortal;
        fight.Combat._heroFell = true;
        fight.Combat.CombatFell();
        Assert.Equal(PlayerMovementTopDown2D.State.Falling, fight.Movement.playerState);
        // Runs just past the fall, so the hero is caught while still StandingUp.
        fight.RunFor(PlayerCombat.FallSeconds + 0.05);

        Assert.Equal(Math.Max(0, health - 20), fight.Combat.healthAmount);
        Assert.Equal(dies, fight.Combat.HeroDead);
        if (!dies)
        {
            Assert.True(Vector2.Distance(safe, fight.Hero.Position) < 0.1f);
            Assert.Equal(HeroKnock.StandingUp, fight.Combat.playerKnocks);
            Assert.Equal(PlayerMovementTopDown2D.State.Normal, fight.Movement.playerState);
        }
    }

    /// <summary>
    /// Only the last row, a living hero in OnCombat with the clock running, goes back to Normal. A
    /// cinematic, a fall, death or a stopped clock each keep the state as it was.
    /// </summary>
    [Theory]
    [InlineData(PlayerMovementTopDown2D.State.Cinematic, false, 1f, PlayerMovementTopDown2D.State.Cinematic)]
    [InlineData(PlayerMovementTopDown2D.State.Falling, false, 1f, PlayerMovementTopDown2D.State.Falling)]
    [InlineData(PlayerMovementTopDown2D.State.OnCombat, true, 1f, PlayerMovementTopDown2D.State.OnCombat)]
    [InlineData(PlayerMovementTopDown2D.State.OnCombat, false, 0f, PlayerMovementTopDown2D.State.OnCombat)]
    [InlineData(PlayerMovementTopDown2D.State.OnCombat, false, 1f, PlayerMovementTopDown2D.State.Normal)]
    public void AnEnemyLettingGoGivesControlBackOnlyToAHeroInAPlainFight(PlayerMovementTopDown2D.State before, bool dead, float timeScale, PlayerMovementTopDown2D.State after)
    {
        using var fight = FightGame.InPlayground();
        // Entered properly first, so that onCombat is true and its change to false below means
        // something.
        fight.Combat.EnteredCombatState();
        Assert.Equal(PlayerMovementTopDown2D.State.OnCombat, fight.Movement.playerState);
        fight.Movement.playerState = before;
        fight.Combat.HeroDead = dead;
        fight.Stage.Clock.TimeScale = timeScale;
        fight.Combat.EnemyExitCombat();
        // onCombat is cleared in every case, and the time scale must come out as it went in, so
        // letting go never restarts a stopped clock.
        Assert.Equal((after, false, timeScale), (fight.Movement.playerState, fight.Combat.onCombat, fight.Stage.Clock.TimeScale));
    }

    [Fact]
    public void EngagingAFallingHeroLeavesTheFallAlone()
    {
        using var fight = FightGame.InPlayground();
        fight.Movement.playerState = PlayerMovementTopDown2D.State.Falling;
        fight.Combat.EnteredCombatState();
        // onCombat is still recorded; only the switch of playerState to OnCombat is held back.
        Assert.Equal((PlayerMovementTopDown2D.State.Falling, true), (fight.Movement.playerState, fight.Combat.onCombat));
    }
}
