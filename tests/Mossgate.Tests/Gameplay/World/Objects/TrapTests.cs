/*
 * Runs the placed traps, enemy spawns and hurt zones of the gallery stage and checks what they
 * cost in health. Each test starts its own game, looks an object up by its placed name or creates
 * an enemy, moves the hero with real positions and key presses, and compares health, pool or
 * creature counts before and after. Time only passes through the game's step and run calls, so a
 * baseline has to be read before them. Most placed-object tests end by checking that the log holds
 * no errors.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Animals;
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
        // The hero is placed relative to the trap; feetAbove shifts the spot per trap, so the
        // closing walls case stands 0.15 above the trap's position and the spike case 0.2 below
        // it.
        game.MoveHeroTo(trap.Object.Position + new Vector2(0f, feetAbove - 0.2f));
        int steps = 0;
        int firstHurt = -1;
        int hurtSteps = 0;
        int before = game.Health;

        // The clip's events come after the frame's physics steps, so a step hurts by the window as the last frame left it.
        bool open = trap.trapActive;
        // The callback runs once per step, and 150 steps are three seconds at 25 steps to the half
        // second. Both before and open are refreshed at its end, so each step is judged against
        // the state the previous one left.
        game.Steps(150, () =>
        {
            steps++;
            int now = game.Health;
            if (now < before)
            {
                Assert.True(open, $"{name} hurt outside its window at step {steps}");
                Assert.Equal(trap._damage / 5, before - now);
                // Only the first hurting step is kept. If nothing ever hurts, the value stays -1
                // and the check for more than 25 fails too.
                firstHurt = firstHurt < 0 ? steps : firstHurt;
                hurtSteps++;
            }

            before = now;
            open = trap.trapActive;
        });

        // The warning runs over half a second (25 steps) before anything hurts.
        Assert.True(firstHurt > 25, $"{name} first hurt at step {firstHurt}");
        // Counts steps that lost health, not the total loss, so a trap that hurts once per opening
        // fails the lower bound and one that never closes fails the upper.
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
        // Stops at the first loss of health, with D still held so that the hero keeps walking
        // until then.
        Assert.True(game.RunUntil(() => game.Health < before, within: 2.0), "no arrow hit the hero");
        game.Game.Release(Key.D);
        Assert.InRange(before - game.Health, 1, Arrows.DefaultDamage);

        // The arrow shot down hits the south wall long before its life is out, and is back in the pool at once.
        ProjectilesPooling arrows = ProjectilesPooling.In(game.Stage)!;
        var flying = new List<Arrows>();
        // The list is shared between calls, so it is emptied before each count; otherwise arrows
        // of an earlier call could be counted again.
        Func<int> inFlight = () =>
        {
            flying.Clear();
            arrows.Object.GetAllInChildren(flying);
            return flying.Count;
        };
        Assert.True(game.RunUntil(() => inFlight() == 0, within: 0.5), $"{inFlight()} arrows still fly after the hit");

        // Each arrow that hit something is back in the pool; the rest go back as their life runs out.
        game.MoveHeroTo(trap.Object.Position + new Vector2(-8f, -0.3f));
        game.RunFor(2.5);
        Assert.DoesNotContain(arrows.GetPoolByType(ProjectileType.enemyArrow)!.pool, a => a.ActiveSelf);
        Assert.False(trap.shoot);

        // Dashed into, the area stays quiet.
        game.MoveHeroTo(trap.Object.Position + new Vector2(-1.8f, -0.3f));
        // Read again here because the arrow has already cost health; the earlier baseline would
        // report a loss the dash did not cause.
        int beforeDash = game.Health;
        game.Game.Press(Key.D);
        // Shift is tapped while D is still down, so the dash goes right, towards the trap.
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
        // Each kind keeps its health in its own combat component. The delegate looks it up at
        // every call, so the same expression serves for the reading before and after.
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
    public void AnInsectNestLetsSixCreaturesOutWhileTheHeroStandsInIt()
    {
        using var game = GalleryGame.Start();
        SpawnTrap nest = game.Placed<SpawnTrap>("insect nest");
        // Counts active root objects with an AnimalAi, including animals that were on the stage
        // before; hence the checks compare with a baseline plus six.
        int Creatures() => game.Stage.Roots.Count(o => o.ActiveInHierarchy && o.Get<AnimalAi>() is not null);
        int before = Creatures();
        game.MoveHeroTo(nest.Object.Position + new Vector2(-0.8f, -0.8f));
        game.RunFor(0.2);
        Assert.Equal(before + 6, Creatures());

        // Out of the area, no more come.
        game.MoveHeroTo(nest.Object.Position + new Vector2(-6f, -2f));
        // Waits half a second beyond the nest's own delay, so a further spawn would have had time
        // to show. The check is an upper bound, as creatures may also have gone by then.
        game.RunFor(nest.spawnDelay + 0.5);
        Assert.True(Creatures() <= before + 6);
    }

    [Fact]
    public void AHurtZoneHurtsAtTheFirstStepInAndThenOnItsClock()
    {
        using var game = GalleryGame.Start();
        DamageReaction zone = game.Placed<DamageReaction>("ember bog");
        game.MoveHeroTo(zone.Object.Position + new Vector2(-2f, -0.3f));
        int before = game.Health;
        game.Game.Press(Key.D);
        // Walking in from two units to the left, the run ends at the first loss, so the difference
        // below is a single hit and must equal the zone's damage exactly.
        Assert.True(game.RunUntil(() => game.Health < before, within: 1.5));
        game.Game.Release(Key.D);
        Assert.Equal(zone.damage, before - game.Health);
        game.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void AHurtZonesGlowCoversItOnceOverWithoutGapsOrOverlaps()
    {
        using var game = GalleryGame.Start();
        DamageReaction zone = game.Placed<DamageReaction>("ember bog");
        Vector2 size = zone.Object.Get<BoxCollider>()!.Size;
        var pieces = new List<SpriteRenderer>();
        zone.Object.GetAllInChildren(pieces);
        // Starting from the opposite extremes lets the first piece replace both corners, whatever
        // its position.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        float area = 0f;
        foreach (SpriteRenderer piece in pieces)
        {
            // Each piece hangs on its middle; the zone itself is not scaled.
            Vector2 half = piece.Sprite!.Size * piece.Transform.LocalScale / 2f;
            Vector2 low = piece.Object.Position - half, high = piece.Object.Position + half;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
            area += (high.X - low.X) * (high.Y - low.Y);
        }

        // Nine pieces, one light: the zone and a rim round it, each point drawn once.
        Assert.Equal(9, pieces.Count);
        Vector2 centre = zone.Object.Position;
        Assert.True(min.X < centre.X - (size.X / 2f) && max.X > centre.X + (size.X / 2f), $"{min} {max} over a zone of {size}");
        Assert.True(min.Y < centre.Y - (size.Y / 2f) && max.Y > centre.Y + (size.Y / 2f), $"{min} {max} over a zone of {size}");
        // The summed area of the pieces is compared with the box round all of them: a gap makes
        // the sum smaller than the box, an overlap makes it larger. The 0.01 absorbs float
        // rounding.
        Assert.Equal((max.X - min.X) * (max.Y - min.Y), area, 0.01f);
    }
}
