/*
 * Checks what an enemy's renderer shows for a given combat state: health bars, guard icons, death
 * and shaking. The nested Figure takes a spawned raider and puts a StandInCombatSide in place of
 * its own combat, so a test sets health, guard or death by hand. The renderer picks these values
 * up as frames run, so a test sets them, runs the stage and then reads the bars, icons or sprite.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

public sealed class EnemyRendererTests
{
    private sealed class Figure : IDisposable
    {
        public Figure()
        {
            Arena = new ArenaGame();
            Arena.FinishSpawn();
            SceneObject sprite = Arena.Raider.FindChild("EnemySprite")!;
            Renderer = sprite.Get<EnemyARenderer>()!;
            Animator = sprite.Get<Animator>()!;
            Side = Arena.Raider.Add(new StandInCombatSide());
            Renderer._enemyACombatscript = Side;
            Arena.Stage.RunFrame();
        }

        public ArenaGame Arena { get; }

        public EnemyARenderer Renderer { get; }

        public Animator Animator { get; }

        public StandInCombatSide Side { get; }

        public float Health => Renderer.healthBar!.FillAmount;

        public float Damaged => Renderer.damagedBar!.FillAmount;

        public void Dispose() => Arena.Dispose();
    }

    [Fact]
    public void TheDamagedBarWaitsAfterAFullHitThenDrainsToTheHealthBar()
    {
        using var f = new Figure();
        f.Side.EnemyHp = 80f;
        f.Renderer.OnFullHit();
        // This frame moves the health bar to 0.8 first; without it both bars could still be equal
        // at full and the wait below would end at once.
        f.Arena.Stage.RunFrame();
        Assert.True(f.Arena.Game.RunUntil(() => f.Damaged == f.Health, within: 1));
        Assert.Equal(0.8f, f.Health, 3);

        f.Side.EnemyHp = 30f;
        f.Renderer.OnFullHit();
        // Stops just short of the wait, when the health bar already shows 0.3 but the damaged bar
        // must still stand at 0.8.
        f.Arena.Stage.RunFor(EnemyARenderer.DAMAGED_BAR_FADE_TIMER_MAX - 0.05);
        Assert.Equal(0.3f, f.Health, 3);
        Assert.Equal(0.8f, f.Damaged, 3);

        f.Arena.Stage.RunFor(0.05 + 0.4);
        // About 0.4 seconds of draining at 0.65 of the bar a second takes 0.26 off, leaving 0.54.
        // The range allows 0.05 seconds either way, so 0.5075 to 0.5725.
        Assert.InRange(f.Damaged, 0.8f - (0.65f * 0.45f), 0.8f - (0.65f * 0.35f));
        Assert.True(f.Arena.Game.RunUntil(() => f.Damaged == f.Health, within: 0.5));
        Assert.True(f.Renderer.damageTimerDone);

        // Healing shows at once on both bars.
        f.Side.EnemyHp = 90f;
        f.Arena.Stage.RunFrame();
        Assert.Equal((0.9f, 0.9f), (f.Health, f.Damaged));
    }

    [Fact]
    public void GuardIconsCountTheGuardPointsOverTheEnemyAndOnTheLockOnDisplay()
    {
        using var f = new Figure();
        f.Side.Defense = 2;
        // The lock-on display shows this raider's guard only while targeting is on and aimed at
        // it, so both are set. Two points then light the first two of three icons above the enemy
        // and the first two of six on the display.
        f.Arena.Targeting.targetingOn = true;
        f.Arena.Targeting.targetEnemy = f.Arena.Raider;
        f.Arena.Stage.RunFrame();
        Assert.Equal([true, true, false], f.Renderer.shields.Select(icon => icon.Enabled));
        Assert.Equal([true, true, false, false, false, false], f.Renderer.TargetShields.Select(icon => icon.Object.ActiveSelf));
    }

    [Fact]
    public void ADeathClearsStuckArrowsAndFadesTheBodyUnderTheLiving()
    {
        using var f = new Figure();
        ProjectilesPooling pool = ProjectilesPooling.In(f.Arena.Stage)!;
        for (int i = 0; i < 7; i++)
        {
            // Arrows are taken from the real pool and hung on the enemy, so that the death has to
            // hand them back rather than just hide them.
            SceneObject arrow = pool.GetObject(EnemyRendererBase.StuckArrowKey)!;
            arrow.SetActive(true);
            arrow.Transform.SetParent(f.Renderer.stuckArrowContainer);
        }

        f.Side.EnemyHp = 0f;
        f.Side.DeathType = 1;
        f.Arena.Stage.RunFrame();
        Assert.True(f.Renderer.died);
        Assert.Empty(f.Renderer.stuckArrowContainer!.Children);
        Assert.Empty(f.Renderer.stuckArrowList);
        // Full recovery means that all StuckCopies are children of the pool object again and
        // inactive.
        Assert.Equal(HeroArrows.StuckCopies, pool.GetPoolByType(ProjectileType.stuckArrow)!.pool.Count(a => a.Parent == pool.Object && !a.ActiveSelf));
        Assert.True(f.Arena.Game.RunUntil(() => f.Animator.CurrentStateName == "Death1", within: 0.2));

        SpriteRenderer body = f.Renderer.enemySprite!;
        Assert.True(f.Arena.Game.RunUntil(() => body.SortingOrder == EnemyRendererBase.DeadBodyOrder, within: EnemyRendererBase.CorpseOrderSeconds + 0.1));
        Assert.True(body.Color.G < 1f || body.Color.A < 1f);
        Assert.All(f.Renderer.shields, icon => Assert.False(icon.Enabled));

        // Taken again from the pool, it looks alive and stands idle.
        f.Side.DeathType = 0;
        f.Side.EnemyHp = 100f;
        // Health and death type are put back before the reset, since a single frame with health at
        // zero was enough to start the death above.
        f.Renderer.ResetVisuals();
        f.Arena.Stage.RunFor(0.2);
        Assert.Equal((false, EnemyRendererBase.AliveOrder), (f.Renderer.died, body.SortingOrder));
        Assert.Equal(f.Renderer.normalColor, body.Color);
        Assert.Equal("EnemyIdle", f.Animator.CurrentStateName);
    }

    [Fact]
    public void AShakeMovesTheWholeEnemyAndEndsWithTheFigureAtItsOrigin()
    {
        using var f = new Figure();
        Vector2 before = f.Arena.Raider.Position;
        f.Side.Shaking = true;
        // The sprite is pushed off its origin by hand, so the last check proves that the end of
        // the shake puts it back.
        f.Renderer.Transform.LocalPosition = new Vector2(0.1f, 0f);
        f.Arena.Stage.RunFor(0.1);
        Assert.NotEqual(before.X, f.Arena.Raider.Position.X);
        // The test does not clear Shaking; the renderer has to switch it off on the combat side
        // when the time is up.
        Assert.True(f.Arena.Game.RunUntil(() => !f.Side.Shaking, within: EnemyRendererBase.ShakeSeconds + 0.1));
        Assert.Equal(Vector2.Zero, f.Renderer.Transform.LocalPosition);
    }
}
