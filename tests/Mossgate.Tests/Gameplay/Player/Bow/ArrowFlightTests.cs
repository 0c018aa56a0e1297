/*
 * Checks the flight of the hero's arrow on a small stage built by the nested Range, which holds a
 * projectile pool, walls and targets along the x axis. Loose takes the arrow from the pool and
 * sends it right; the physics then report walls, bodies and areas to its PlayerArrow component. An
 * arrow ends its flight by becoming inactive and going back to the pool, so the tests wait for
 * that and then check its position, the hits or its reset state.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Tests.Gameplay.Player.Bow;

public sealed class ArrowFlightTests
{
    private const float Speed = 12f;

    [Fact]
    public void AnArrowLoosedInsideAWallFliesOutAndStopsAtTheNextWall()
    {
        var range = new Range();
        range.Wall(x: 0f, width: 1f);
        range.Wall(x: 4f, width: 1f);
        PlayerArrow arrow = range.Loose(at: new Vector2(0f, 0f));

        // The arrow starts inside the first wall, which spans -0.5 to 0.5. Leaving it is counted,
        // and only the next wall, with its near face at 3.5, may stop the arrow.
        Assert.True(range.Stage.RunUntil(() => arrow.exitWall == 1, 1.0));
        Assert.True(arrow.Object.ActiveSelf);
        Assert.True(range.Stage.RunUntil(() => !arrow.Object.ActiveSelf, 1.0));
        Assert.InRange(arrow.Transform.Position.X, 3f, 4f);

        // Back in the pool it is ready for the next shot.
        Assert.Contains(arrow.Object, range.Pool.GetPoolByType(ProjectileType.playerArrow)!.pool);
        // The same object serves the next shot, so counters left over would make that shot stop
        // too early or fly too far.
        Assert.Equal((0, 0, 0, false), (arrow.enterWall, arrow.exitWall, arrow.enemiesHited, arrow.hited));
        Assert.Equal(PlayerArrow.RestLength, arrow.Transform.LocalScale.X);
        Assert.Equal(Vector2.Zero, arrow.Get<Body>()!.Velocity);
    }

    [Fact]
    public void AnArrowThatMeetsNothingComesBackAfterASecond()
    {
        var range = new Range();
        PlayerArrow arrow = range.Loose(at: Vector2.Zero);
        // Nothing stands in the way, so time alone ends the flight: still active at 0.9 seconds,
        // gone by 1.05.
        range.Stage.RunFor(0.9);
        Assert.True(arrow.Object.ActiveSelf);
        range.Stage.RunFor(0.15);
        Assert.False(arrow.Object.ActiveSelf);
    }

    [Fact]
    public void AHeadshotStopsTheArrowAndABodyHitStopsItOnlyAtTheThirdBody()
    {
        var range = new Range();
        var head = range.Target(x: 2f, EnemyArrowCollision.BodyPart.Head);
        PlayerArrow arrow = range.Loose(at: Vector2.Zero);
        Assert.True(range.Stage.RunUntil(() => !arrow.Object.ActiveSelf, 1.0));
        Assert.Equal(1, head.Hits);
        Assert.Equal(1, range.StuckArrows());

        // A fresh range removes the first target, which would stop the next arrow at once.
        range = new Range();
        var torsos = new[] { 2f, 3.5f, 5f, 6.5f }.Select(x => range.Target(x, EnemyArrowCollision.BodyPart.Torso)).ToArray();
        arrow = range.Loose(at: Vector2.Zero);
        Assert.True(range.Stage.RunUntil(() => !arrow.Object.ActiveSelf, 1.0));
        // The arrow passes through two torsos and stops in the third. At speed 12 it would reach
        // the fourth, at 6.5, in about 0.54 seconds, so its one-second life is not what spares it.
        Assert.Equal(new[] { 1, 1, 1, 0 }, torsos.Select(t => t.Hits));
        // The pool holds four stuck arrows, so a count of three comes from the hits and not from
        // an empty pool.
        Assert.Equal(3, range.StuckArrows());
    }

    [Fact]
    public void AnArrowThatAFallingAreaPullsComesBackToThePoolWithoutThePull()
    {
        var range = new Range();
        var area = range.Stage.Create("FallingArea");
        area.Position = new Vector2(3f, 0f);
        area.Add(new BoxCollider { Size = new Vector2(2f, 4f), IsTrigger = true });
        area.Add(new Mossgate.Gameplay.World.Scenery.SortingOrderTrigger());
        PlayerArrow arrow = range.Loose(at: Vector2.Zero);
        Body body = arrow.Get<Body>()!;

        // The area spans 2 to 4 on the x axis and switches gravity on as the arrow passes, which
        // proves the pull took hold before its removal is checked.
        Assert.True(range.Stage.RunUntil(() => body.GravityScale == 1f, 1.0));

        Assert.True(range.Stage.RunUntil(() => !arrow.Object.ActiveSelf, 1.0));
        // Gravity left on would bend the path of the next shot made with this object.
        Assert.Equal(0f, body.GravityScale);
    }

    /// <summary>A shooting range: a pool of arrows and stuck arrows, walls and targets along the x axis.</summary>
    private sealed class Range
    {
        public Range()
        {
            Stage = new Stage();
            SceneObject prefabs = Stage.Create(PoolObjects.PrefabsManager);
            // One player arrow is enough, as each range looses a single shot.
            Pool = prefabs.Add(new ProjectilesPooling
            {
                listOfPool =
                [
                    new ProjectileInfo { type = ProjectileType.playerArrow, amount = 1, prefab = new Template("arrow", Arrow), container = prefabs },
                    new ProjectileInfo { type = ProjectileType.stuckArrow, amount = 4, prefab = new Template("stuck", s => s.Create("stuck")), container = prefabs },
                ],
            });
            // The pool needs a frame to start up before Loose can take an arrow from it.
            Stage.RunFrame();
        }

        public Stage Stage { get; }

        public ProjectilesPooling Pool { get; }

        public void Wall(float x, float width)
        {
            SceneObject wall = Stage.Create("Wall");
            wall.Tag = Layers.WallTag;
            wall.Position = new Vector2(x, 0f);
            // The collider is solid and has no body, so the wall stands still; the tag is what
            // marks it as a wall.
            wall.Add(new BoxCollider { Size = new Vector2(width, 3f) });
        }

        public Dummy Target(float x, EnemyArrowCollision.BodyPart part)
        {
            SceneObject enemy = Stage.Create("Enemy");
            enemy.Position = new Vector2(x, 0f);
            enemy.Add(new Body { Type = BodyType.Kinematic });
            enemy.Add(new BoxCollider { Size = new Vector2(0.4f, 1f), IsTrigger = true });
            Dummy dummy = enemy.Add(new Dummy());
            // Hits are counted through ArrowHitEvent, and the stuck arrow hangs on the enemy
            // itself, where StuckArrows can find it.
            enemy.Add(new EnemyArrowCollision { enmBodyPart = part, stuckArrowContainer = enemy.Transform, ArrowHitEvent = () => dummy.Hits++ });
            return dummy;
        }

        public PlayerArrow Loose(Vector2 at)
        {
            SceneObject arrow = Pool.GetObject(PlayerArrow.PoolKey)!;
            // The arrow is placed before it is switched on, so that it does not touch anything at
            // the spot where it lay in the pool.
            arrow.Position = at;
            arrow.SetActive(true);
            arrow.Get<Body>()!.Velocity = new Vector2(Speed, 0f);
            return arrow.Get<PlayerArrow>()!;
        }

        /// <summary>
        /// Looks at the direct children of root objects. Copies still waiting in the pool hang
        /// there too, but are inactive and so not counted.
        /// </summary>
        public int StuckArrows() => Stage.Roots.Sum(r => r.Transform.Children.Count(c => c.Object.Name == "stuck" && c.Object.ActiveSelf));

        private static SceneObject Arrow(Stage stage)
        {
            SceneObject arrow = stage.Create("arrow");
            // Gravity is off from the start, so an arrow flies level unless something in the scene
            // pulls it.
            arrow.Add(new Body { Type = BodyType.Dynamic, GravityScale = 0f });
            arrow.Add(new BoxCollider { Size = new Vector2(0.3f, 0.05f), IsTrigger = true });
            arrow.Add(new PlayerArrow());
            return arrow;
        }
    }

    private sealed class Dummy : Component, IHittable
    {
        /// <summary>
        /// Raised by the event that Target wires up; ArrowHit stays empty so that a hit is not
        /// counted twice.
        /// </summary>
        public int Hits;

        public void ArrowHit()
        {
        }
    }
}
