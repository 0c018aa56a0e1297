/*
 * Checks falling into the pit and coming back from it. PlayerJump first notes that the hero is
 * inside, then lets a short time pass before it counts as a fall, and PlayerCombat takes over from
 * there until the hero is back at the respawn point. The tests start beside the pit or on open
 * ground and wait on these flags in that order. The rest cover the pit's collision layer during a
 * knock and how a respawn area moves the return point.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Player.Movement;

public sealed class PitTests
{
    [Fact]
    public void WalkingIntoAPitIsAFallAMomentAfterTheEdgeAndLeavingItClearsTheWatch()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.BesidePit);
        hero.Press(Key.D);
        Assert.True(hero.RunUntil(() => hero.Jump.insideFall, within: 1.0));
        // Taken at the moment the pit is noticed, so the distance below covers only the delay
        // before the fall.
        float edgeX = hero.Position.X;
        Assert.False(hero.Jump.heroFell);
        Assert.True(hero.RunUntil(() => hero.Jump.heroFell, within: 0.3));
        Assert.False(hero.Movement.canDash);

        // About 0.15 s of walking further in.
        Assert.InRange(hero.Position.X - edgeX, 0.3f, 0.7f);
        hero.Release(Key.D);

        // The hero is lifted out by setting its position, and leaving this way must also reset
        // both flags and the timer.
        hero.MoveHeroTo(HeroGame.BesidePit);
        Assert.False(hero.Jump.insideFall);
        Assert.False(hero.Jump.heroFell);
        Assert.Equal(0f, hero.Jump.fallingTimer);
    }

    [Fact]
    public void ADashCarriesTheHeroOverThePitEdgeAndTheFallComesOnlyAfterItEndsInside()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.BesidePit);
        hero.Press(Key.D);
        hero.Tap(Key.LeftShift);
        hero.Release(Key.D);
        Assert.True(hero.RunUntil(() => hero.Movement.isDashing, within: 0.2));
        Assert.True(hero.RunUntil(() => !hero.Movement.isDashing, within: 0.4));
        Assert.False(hero.Jump.heroFell);
        // From x 9.5 the dash has to cover more than 2.5 units to end past 12, well inside the
        // pit, so the fall that follows is not one at the edge.
        Assert.True(hero.Position.X > HeroGame.PitWestEdge + 1f);

        // The clock is read when the dash ends. A wait of at least 0.15 s from here shows that
        // time spent over the pit while dashing did not count.
        double before = hero.Stage.Clock.Time;
        Assert.True(hero.RunUntil(() => hero.Jump.heroFell, within: 0.5));
        Assert.InRange(hero.Stage.Clock.Time - before, 0.15, 0.25);
    }

    [Fact]
    public void AFallHandsTheHeroToItsCombatSideWhichBringsItBackAFifthPoorer()
    {
        using var hero = HeroGame.InPlayground();
        PlayerCombat combat = hero.Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        hero.MoveHeroTo(HeroGame.BesidePit);
        // Moves the return point to a known place, so the final position can be checked.
        combat.respawnPoint!.Position = HeroGame.BesidePit;
        int health = combat.healthAmount;
        hero.Press(Key.D);
        Assert.True(hero.RunUntil(() => hero.Jump.heroFell, within: 1.5));
        hero.Release(Key.D);

        Assert.True(combat._heroFell);
        Assert.Equal(PlayerMovementTopDown2D.State.Falling, hero.Movement.playerState);
        // The handover is complete as soon as the fall is seen: combat knows of it, the movement
        // state is Falling and the controls are off.
        Assert.False(hero.Input.canGetInput);

        Assert.True(hero.RunUntil(() => hero.Movement.playerState == PlayerMovementTopDown2D.State.Normal, within: 2.0));
        Assert.True(Vector2.Distance(HeroGame.BesidePit, hero.Position) < 0.1f, $"back at {hero.Position}");
        // The cost is a share of the maximum health, not of what the hero has left.
        Assert.Equal(health - (combat.healthMax / PlayerCombat.FallCostDivisor), combat.healthAmount);
        Assert.False(hero.Jump.heroFell);
    }

    [Fact]
    public void AKnockedHeroIsCarriedOverPitBordersLikeADashingOne()
    {
        using var hero = HeroGame.InPlayground();
        PlayerCombat combat = hero.Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        hero.MoveHeroTo(HeroGame.OpenGround);
        // Confirms that hero and pits collide normally, so the change after the knock means
        // something.
        Assert.True(hero.Stage.Physics.LayersCollide(Layers.Player, Layers.Pits));
        combat.playerKnocks = HeroKnock.Knocked;
        // The collision follows the knock state only when a frame runs, both here and when the
        // knock ends.
        hero.Stage.RunFrame();
        Assert.False(hero.Stage.Physics.LayersCollide(Layers.Player, Layers.Pits));
        combat.playerKnocks = HeroKnock.None;
        hero.Stage.RunFrame();
        Assert.True(hero.Stage.Physics.LayersCollide(Layers.Player, Layers.Pits));
    }

    [Fact]
    public void PassingARespawnAreaMovesWhereAFallenHeroComesBack()
    {
        using var hero = HeroGame.InPlayground();
        PlayerCombat combat = hero.Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        hero.MoveHeroTo(HeroGame.OpenGround);
        Vector2 marker = HeroGame.OpenGround + new Vector2(0f, -2f);
        SceneObject spot = hero.Stage.Create("NewRespawn");
        spot.Position = marker;
        SceneObject area = hero.Stage.Create("RespawnArea");
        area.Position = HeroGame.OpenGround + new Vector2(1.5f, 0f);
        area.Add(new BoxCollider { Size = new Vector2(0.5f, 2f), IsTrigger = true });
        area.Add(new SetRespawnPositionTrigger { newRespawn = spot.Transform });
        hero.Stage.RunFrame();
        // Creating the area changes nothing by itself; the hero has to reach it first.
        Assert.NotEqual(marker, combat.respawnPoint!.Position);

        hero.Press(Key.D);
        // The area's near edge is 1.25 units east, and walking into it must bring the return point
        // exactly onto the marker. The point is read afresh at each check, so it does not matter
        // whether it was moved or replaced.
        Assert.True(hero.RunUntil(() => combat.respawnPoint.Position == marker, within: 1.5));
    }
}
