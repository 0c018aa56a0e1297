/*
 * Walks the hero around the playground with held keys and measures the outcome: speed, stopping,
 * sliding along a wall and the width of its box. A key counts as down from Press until Release,
 * across any number of runs. The tests therefore let the movement settle for a moment after a key
 * change and only then take the position or size they compare.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Player.Movement;

public sealed class WalkTests
{
    /// <summary>165 a step times a 0.02 s step.</summary>
    private const float WalkSpeed = 3.3f;

    [Fact]
    public void TheHeroStartsAtTheMapsStartAndWalksAtOneSpeedInEveryDirection()
    {
        using var hero = HeroGame.InPlayground();
        Vector2 start = hero.Stage.Find(PlayerMovementTopDown2D.StartPositionName)!.Position;
        Assert.Equal(start, hero.Position);
        hero.MoveHeroTo(HeroGame.OpenGround);

        // Movement answers in the next frame.
        Vector2 before = hero.Position;
        hero.Press(Key.D);
        hero.Stage.RunFrame();
        hero.Stage.RunFrame();
        Assert.True(hero.Position.X > before.X);

        hero.Press(Key.S);
        hero.RunFor(0.2);
        Vector2 from = hero.Position;
        hero.RunFor(1.0);
        Vector2 travelled = hero.Position - from;
        Assert.Equal(WalkSpeed, travelled.Length(), 0.15f);
        // D adds to X and S takes from Y, so equal shares have opposite signs: about 2.33 and
        // -2.33 for a length of 3.3.
        Assert.Equal(travelled.X, -travelled.Y, 0.05f);
        hero.Release(Key.S);
        hero.Release(Key.D);
        hero.RunFor(0.1);
        Vector2 stopped = hero.Position;
        hero.RunFor(0.3);
        // Compared without a tolerance: 0.1 s after the release the hero must stand still, with no
        // glide left.
        Assert.Equal(stopped, hero.Position);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void TheHeroSlidesAlongAWallWithoutSnagging()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(new Vector2(3f, 12f));
        // The wall's surface is looked up to the left of the hero, so the check follows the map
        // and not a fixed number.
        float wall = hero.WallSurface(hero.Position, -Vector2.UnitX).X;
        hero.Press(Key.A);
        hero.Press(Key.W);
        hero.RunFor(1.5);
        Vector2 atWall = hero.Position;
        hero.RunFor(1.0);

        Assert.Equal(wall, hero.HeroBox().Min.X, 0.02f);
        Assert.Equal(atWall.X, hero.Position.X, 0.01f);

        // Along the wall the hero keeps the upward part of its speed.
        Assert.True(hero.Position.Y - atWall.Y > 2.2f, $"slid from {atWall} to {hero.Position}");
    }

    [Fact]
    public void TheBoxIsWideFacingUpOrDownAndNarrowWithASidewaysPart()
    {
        using var hero = HeroGame.InPlayground();
        BoxCollider box = hero.Movement.myCollider2D!;
        var cases = new (Key[] Keys, float Width)[]
        {
            ([Key.W], 0.6f),
            ([Key.S], 0.6f),
            ([Key.D], 0.39f),
            ([Key.A, Key.S], 0.39f),
        };
        foreach (var (keys, width) in cases)
        {
            foreach (Key key in keys)
            {
                hero.Press(key);
            }

            hero.RunFor(0.05);
            Assert.Equal(width, box.Size.X, 0.001f);
            // Both keys go up with no frame in between. If A were let go a frame before S, the
            // hero would face straight down and the box would widen to 0.6.
            foreach (Key key in keys)
            {
                hero.Release(key);
            }

            // Letting go keeps the last shape.
            hero.RunFor(0.05);
            Assert.Equal(width, box.Size.X, 0.001f);
        }
    }
}
