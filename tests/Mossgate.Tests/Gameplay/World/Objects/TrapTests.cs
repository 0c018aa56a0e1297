using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Tests.Gameplay.World.Objects;

public sealed class TrapTests
{
    [Theory]
    [InlineData("spike trap", 0.0f)]
    [InlineData("closing walls", 0.35f)]
    public void ATimedTrapWarnsFirstThenHurtsEveryStepOfItsWindowAndOnlyThen(string name, float feetAbove)
    {
        using var game = GalleryGame.Start();
        Trap trap = game.Placed<Trap>(name);
        game.MoveHeroTo(trap.Object.Position + new Vector2(0f, feetAbove - 0.2f));
        int steps = 0;
        int firstHurt = -1;
        int hurtSteps = 0;
        int before = game.Health;

        // The clip's events come after the frame's physics steps, so a step hurts by the window as the last frame left it.
        bool open = trap.trapActive;
        game.Steps(150, () =>
        {
            steps++;
            int now = game.Health;
            if (now < before)
            {
                Assert.True(open, $"{name} hurt outside its window at step {steps}");
                Assert.Equal(trap._damage / 5, before - now);
                firstHurt = firstHurt < 0 ? steps : firstHurt;
                hurtSteps++;
            }

            before = now;
            open = trap.trapActive;
        });

        // The warning runs over half a second (25 steps) before anything hurts.
        Assert.True(firstHurt > 25, $"{name} first hurt at step {firstHurt}");
        Assert.InRange(hurtSteps, 5, 40);
        game.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void AnArrowTrapShootsAWalkingHeroAndLetsADashingOnePass()
    {
        using var game = GalleryGame.Start();
        SpawnTrap trap = game.Placed<SpawnTrap>("arrow slits");
        game.MoveHeroTo(trap.Object.Position + new Vector2(-2.5f, -0.3f));
        int before = game.Health;
        game.Game.Press(Key.D);
        Assert.True(game.RunUntil(() => game.Health < before, within: 2.0), "no arrow hit the hero");
        game.Game.Release(Key.D);
        Assert.InRange(before - game.Health, 1, Arrows.DefaultDamage);

        // Each arrow that hit something is back in the pool; the rest go back as their life runs out.
        game.MoveHeroTo(trap.Object.Position + new Vector2(-8f, -0.3f));
        game.RunFor(2.5);
        ProjectilesPooling pool = ProjectilesPooling.In(game.Stage)!;
        Assert.DoesNotContain(pool.GetPoolByType(ProjectileType.enemyArrow)!.pool, a => a.ActiveSelf);
        Assert.False(trap.shoot);

        // Dashed into, the area stays quiet.
        game.MoveHeroTo(trap.Object.Position + new Vector2(-1.8f, -0.3f));
        int beforeDash = game.Health;
        game.Game.Press(Key.D);
        game.Tap(Key.LeftShift);
        game.Game.Release(Key.D);
        game.RunFor(0.6);
        Assert.False(trap.shoot, "a dash set the trap off");
        Assert.Equal(beforeDash, game.Health);
        game.Game.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData("raider", 1, 1)]
    [InlineData("raider", 0, 0)]
    [InlineData("knight", 1, 1)]
    [InlineData("knight", 0, 0)]
    public void AKnockedEnemyLandingInAHurtZoneTakesItsShareAndAStandingOneNothing(string kind, int knocks, int loss)
    {
        using var game = GalleryGame.Start();
        SceneObject enemy = (kind == "raider" ? RaiderTemplate.Template : KnightTemplate.Template).Create(game.Stage, new Vector2(8f, 4f));
        game.RunFor(0.3);
        Func<float> hp = kind == "raider" ? () => enemy.Get<EnemyACombat>()!.enemyHp : () => enemy.Get<EnemyBCombat>()!.enemyHp;
        float before = hp();
        if (kind == "raider")
        {
            enemy.Get<EnemyACombat>()!.knocks = knocks;
        }
        else
        {
            enemy.Get<EnemyBCombat>()!.knocks = knocks;
        }

        // A zone of 9: 9 / 5 and 9 / 8 both truncate to 1.
        TrapDamage.KnockedEnemyEntered(enemy, 9);
        Assert.Equal(loss, before - hp(), 3);
    }

    [Fact]
    public void AHurtZoneHurtsAtTheFirstStepInAndThenOnItsClock()
    {
        using var game = GalleryGame.Start();
        DamageReaction zone = game.Placed<DamageReaction>("ember bog");
        game.MoveHeroTo(zone.Object.Position + new Vector2(-2f, -0.3f));
        int before = game.Health;
        game.Game.Press(Key.D);
        Assert.True(game.RunUntil(() => game.Health < before, within: 1.5));
        game.Game.Release(Key.D);
        Assert.Equal(zone.damage, before - game.Health);
        game.Game.Log.AssertNoErrors();
    }
}
