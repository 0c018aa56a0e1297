using Mossgate.Engine.Input;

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
        float edgeX = hero.Position.X;
        Assert.False(hero.Jump.heroFell);
        Assert.True(hero.RunUntil(() => hero.Jump.heroFell, within: 0.3));
        Assert.False(hero.Movement.canDash);

        // About 0.15 s of walking further in.
        Assert.InRange(hero.Position.X - edgeX, 0.3f, 0.7f);
        hero.Release(Key.D);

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
        Assert.True(hero.Position.X > HeroGame.PitWestEdge + 1f);

        double before = hero.Stage.Clock.Time;
        Assert.True(hero.RunUntil(() => hero.Jump.heroFell, within: 0.5));
        Assert.InRange(hero.Stage.Clock.Time - before, 0.15, 0.25);
    }
}
