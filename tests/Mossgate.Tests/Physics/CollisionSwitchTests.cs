/*
 * Checks that collisions can be switched off and on between steps, by layer pair or by collider
 * pair, and that a solid hit is reported to both objects. The switching test pushes a hero at a
 * kinematic enemy and reads its position after each switch. The contact test reads what a
 * ContactLog on each side wrote down.
 */
using System.Numerics;
using Mossgate.Engine.Physics;

namespace Mossgate.Tests.Physics;

public sealed class CollisionSwitchTests
{
    private const int Hero = 8;
    private const int Enemies = 9;

    [Theory]
    [InlineData("layers")]
    [InlineData("pair")]
    public void ASwitchBackOnStopsABodyInTheVeryStepItWouldHaveEntered(string how)
    {
        var scene = new PhysicsScene();
        var (hero, heroBox) = scene.BodyBox("Hero", new Vector2(-1f, 0f), new Vector2(0.5f, 0.5f), Hero);
        var (enemy, enemyBox) = scene.BodyBox("Enemy", new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), Enemies, BodyType.Kinematic);
        void Switch(bool collide)
        {
            if (how == "layers")
            {
                scene.World.SetLayersCollide(Hero, Enemies, collide);
            }
            else
            {
                // IgnoreCollision takes the opposite sense, so the flag is inverted to give both
                // cases the same meaning.
                scene.World.IgnoreCollision(heroBox, enemyBox, !collide);
            }
        }

        // Moving 0.2 a step, the hero is 0.1 away from the enemy when collisions come back on.
        Switch(false);
        // Set again in every step, since being stopped by the enemy would otherwise end the push.
        hero.Object.Add(new OnStep { Run = _ => hero.Velocity = new Vector2(10f, 0f) });
        hero.Transform.Position = new Vector2(-0.6f, 0f);
        scene.Steps(1);
        Switch(true);
        scene.Steps(1);
        // Two half widths of 0.25 make the boxes touch at -0.5, so this range means held at the
        // enemy's side.
        Assert.InRange(hero.Position.X, -0.56f, -0.46f);
        scene.Steps(3);
        Assert.InRange(hero.Position.X, -0.56f, -0.46f);

        // Off and on again between two steps, as a crowd does in one frame: the last switch holds.
        Switch(false);
        Switch(true);
        scene.Steps(2);
        Assert.InRange(hero.Position.X, -0.56f, -0.46f);

        // Off again: pressed against the enemy, the hero passes straight on in the next step.
        Switch(false);
        scene.Steps(1);
        // One free step of 0.2 from about -0.5 ends near -0.3, beyond this limit.
        Assert.True(hero.Position.X > -0.35f, $"still held at {hero.Position.X}");
        Assert.Equal(Vector2.Zero, enemy.Position);
        scene.Log.AssertNoErrors();
    }

    [Fact]
    public void ASolidContactReachesBothObjectsOnceWithOpposingNormals()
    {
        var scene = new PhysicsScene();
        var wall = scene.Wall("Wall", 0, false, new Vector2(2f, -3f), new Vector2(2f, 3f));
        var ball = scene.Make("Ball", Vector2.Zero).Add<Body>();
        var ballCollider = ball.Object.Add<CircleCollider>();
        ballCollider.Radius = 0.25f;
        var ballLog = ball.Object.Add<ContactLog>();
        var wallLog = wall.Object.Add<ContactLog>();
        ball.Velocity = new Vector2(5f, 0f);
        scene.Stage.RunFor(1.0);

        Assert.Equal(["Collided Wall"], ballLog.Lines);
        Assert.Equal(["Collided Ball"], wallLog.Lines);
        Collision hit = ballLog.Collisions[0];
        // Collider is the receiver's own side of the contact and Other the opposite one; the
        // normal points from the wall back to the ball.
        Assert.Same(ballCollider, hit.Collider);
        Assert.Same(wall, hit.Other);
        Assert.Equal(-1f, hit.Normal.X, 1e-3f);
        Assert.Equal(2f, hit.Point.X, 0.05f);
        Assert.Equal(-hit.Normal, wallLog.Collisions[0].Normal);
        // The ball's centre stops one radius short of the wall: 2 - 0.25 = 1.75.
        Assert.InRange(ball.Position.X, 1.7f, 1.76f);
        scene.Log.AssertNoErrors();
    }
}
