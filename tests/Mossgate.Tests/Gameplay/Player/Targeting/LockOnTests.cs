/*
 * Covers the lock-on from scan to strike: which enemies a scan lists, which one a press of Q
 * takes, how the lock passes on or ends, and how the facing turns the attack axis. Enemies are
 * placed at chosen offsets, and a scan is run after they are placed or moved, before the result is
 * read. The lock then shows in three places that must agree: the targeting fields, the marker on
 * the target and the hero's facing.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Tests.Gameplay.Player.Targeting;

public sealed class LockOnTests
{
    [Fact]
    public void APressLocksTheClosestOnScreenEnemyAndHoldingTheButtonLetsGo()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        // The search includes inactive objects, as the marker is switched off while nothing is
        // locked.
        SceneObject marker = hero.Stage.FindIncludingInactive(TargetingSystem.TargetUiName)!;

        // Nobody on screen: the press changes nothing.
        hero.Tap(Key.Q);
        Assert.False(hero.Targeting.targetingOn);

        // Listed first at a distance of 4, while the next one stands about 2.24 away. The list
        // keeps this order, so locking the second shows that distance decides and not the place in
        // the list. The third, 30 away, is out of view and isn't listed.
        SceneObject far = hero.PlaceEnemy(hero.Position + new Vector2(4f, 0f));
        SceneObject near = hero.PlaceEnemy(hero.Position + new Vector2(-2f, 1f));
        hero.PlaceEnemy(hero.Position + new Vector2(30f, 0f));
        hero.RunScan();
        Assert.Equal([far, near], hero.Targeting.enemiesView);

        hero.Tap(Key.Q);
        Assert.True(hero.Targeting.targetingOn);
        Assert.Same(near, hero.Targeting.targetEnemy);
        Assert.True(marker.ActiveSelf);
        Assert.Same(near, marker.Parent);
        Assert.Equal(near.Position + Vector2.UnitY, marker.Position);
        // The direction is measured from the targeting object's own position, not from the hero's.
        // The tests below place enemies around that same point to get exact distances.
        Assert.Equal(Vector2.Normalize(near.Position - hero.Targeting.Transform.Position), hero.Targeting.targetDir);
        Assert.Equal(TargetingSystem.TargetLeft, hero.Targeting.targetSide);

        // Locked on, the hero faces its target whichever way it walks.
        hero.Press(Key.D);
        hero.RunFor(0.1);
        hero.Release(Key.D);
        hero.RunFor(0.1);
        Assert.Equal(hero.Targeting.targetDir, hero.Movement.lastFaceDir);
        // lastFaceDir is the unit vector to the target, while faceDirection holds only its signs.
        // The target is up and to the left, which gives (-1, 1) even though the hero has just
        // walked right.
        Assert.Equal(new Vector2(-1f, 1f), hero.Movement.faceDirection);

        // Length tells the two uses of the key apart: a tap locks, 0.4 s of holding lets go.
        hero.Hold(Key.Q, 0.4);
        Assert.False(hero.Targeting.targetingOn);
        Assert.False(marker.ActiveSelf);
        Assert.Null(marker.Parent);

        // The target itself is let go at the next scan.
        hero.RunScan();
        Assert.Null(hero.Targeting.targetEnemy);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void AtEqualDistancesTheEarlierListedEnemyIsChosenAndALeavingTargetPassesTheLockOn()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        Vector2 own = hero.Targeting.Transform.Position;
        // Both stand exactly 3 from the targeting point, so only their order in the list can
        // settle the choice.
        SceneObject first = hero.PlaceEnemy(own + new Vector2(0f, 3f));
        SceneObject second = hero.PlaceEnemy(own + new Vector2(0f, -3f));
        hero.RunScan();
        hero.Tap(Key.Q);
        Assert.Same(first, hero.Targeting.targetEnemy);

        // The target walks off screen: at the next scan the lock moves to the one still in view.
        first.Position = own + new Vector2(40f, 0f);
        hero.RunScan();
        // The scan renews the list, and the frame after it gives the lock time to settle on the
        // new target.
        hero.Stage.RunFrame();
        Assert.True(hero.Targeting.targetingOn);
        Assert.Same(second, hero.Targeting.targetEnemy);
        Assert.Equal([second], hero.Targeting.enemiesView);

        // The last one leaves: the lock ends once a scan sees nobody.
        second.Position = own + new Vector2(-40f, 0f);
        hero.RunScan();
        hero.RunScan();
        Assert.False(hero.Targeting.targetingOn);
        Assert.Null(hero.Targeting.targetEnemy);
        Assert.Empty(hero.Targeting.enemiesView);
    }

    [Fact]
    public void TheSideScanKeepsTheClosestOnEachSideAndAnEnemyStraightAboveCountsForBoth()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        Vector2 own = hero.Targeting.Transform.Position;
        hero.PlaceEnemy(own + new Vector2(-4f, 0f));
        SceneObject left = hero.PlaceEnemy(own + new Vector2(-1f, 2f));
        // Closest on a side isn't the straight distance. This enemy is about 3.16 away and the one
        // at (2, 0) only 2, yet this one is expected: its sideways gap is 1 against 2. The enemy
        // straight above has a gap of 0, which beats both sides.
        SceneObject right = hero.PlaceEnemy(own + new Vector2(1f, -3f));
        hero.PlaceEnemy(own + new Vector2(2f, 0f));
        hero.RunScan();
        hero.RunScan();
        Assert.Same(left, hero.Targeting.closestEnemyOfLeft);
        Assert.Same(right, hero.Targeting.closestEnemyOfRight);

        SceneObject above = hero.PlaceEnemy(own + new Vector2(0f, 1f));
        hero.RunScan();
        hero.RunScan();
        Assert.Same(above, hero.Targeting.closestEnemyOfLeft);
        Assert.Same(above, hero.Targeting.closestEnemyOfRight);
    }

    /// <summary>
    /// The signs of the two parts choose the angle, not the nearest step of 45 degrees. (0.28,
    /// -0.96) points to about -74 degrees, which is nearer to -90, yet it must give -45. Only a
    /// part that is exactly 0 gives a straight direction.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(0.6f, 0.8f, 45f)]
    [InlineData(-0.8f, 0.6f, 135f)]
    [InlineData(0.28f, -0.96f, -45f)]
    [InlineData(-0.6f, -0.8f, -135f)]
    public void TheStrikeAxisTurnsToOneOfEightDirections(float x, float y, float degrees)
    {
        using var hero = HeroGame.InPlayground();
        hero.Movement.lastFaceDir = new Vector2(x, y);
        hero.Stage.RunFrame();
        Assert.Equal(degrees, hero.Targeting.attackAxis!.Rotation);
    }
}
