/*
 * Tests the range's troll: the order of its actions, how it takes blows and arrows, what its
 * corpse does, and the sweep it makes when crowded. Some tests let it fight freely, while the
 * crowd and sweep tests pause its AI so that it stays where the raiders are placed around it.
 * StillRaider supplies those raiders, and closeEnemies and _specialAttack show what the troll made
 * of them. Each test needs FinishSpawn before it touches the troll.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Enemies.Troll;

namespace Mossgate.Tests.Gameplay.Enemies.Range;

public sealed class TrollTests
{
    [Fact]
    public void RunsItsSixActionsInOrderAndItsSmashShakesTheGround()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyDCombat troll = range.TrollCombat;
        var choices = new List<EnemyDCombat.ChoosenCombat>();
        // Starting from the current value means only later changes count as new actions.
        int lastAction = troll.combatAction;
        bool burst = false;
        bool hurt = false;
        double firstCombat = -1;
        bool done = range.Game.RunUntil(
            () =>
            {
                // The hero stands beside the troll and never falls, so every action runs in reach.
                range.Hero.Position = range.Troll.Position + new Vector2(-1.4f, 0f);
                // The loss is noted before the health is filled up again; the other way round, no
                // blow would ever show.
                hurt |= range.Combat.healthAmount < range.Combat.healthMax;
                range.Combat.healthAmount = range.Combat.healthMax;
                // The negative start marks combat as not yet seen, so only the first moment of it
                // is kept.
                if (firstCombat < 0 && range.TrollAi.enemyState == EnemyAi.AiState.Combat)
                {
                    firstCombat = range.Stage.Clock.Time;
                }

                // A new action is told by the change of combatAction, not of the choice, because
                // two plain attacks in a row would otherwise be recorded as one.
                if (troll.combatAction != lastAction)
                {
                    lastAction = troll.combatAction;
                    choices.Add(troll.choosenCombat);
                    if (choices.Count == 1)
                    {
                        Assert.InRange(range.Stage.Clock.Time - firstCombat, 2.0, 2.2);
                    }
                }

                // Kept once seen, as the burst need not still be there when the run ends.
                burst |= range.Stage.Find(EnemyDRenderer.GroundFxKey) is not null;
                // Six choices make one full round; the seventh shows that the order starts over
                // with a plain attack.
                return choices.Count == 7;
            },
            within: 60);
        Assert.True(done, $"choices so far: {string.Join(", ", choices)}");
        Assert.Equal(
            [
                EnemyDCombat.ChoosenCombat.Attack, EnemyDCombat.ChoosenCombat.Attack, EnemyDCombat.ChoosenCombat.SpecialAttack1,
                EnemyDCombat.ChoosenCombat.Attack, EnemyDCombat.ChoosenCombat.SpecialAttack2, EnemyDCombat.ChoosenCombat.SpecialAttack3,
                EnemyDCombat.ChoosenCombat.Attack,
            ],
            choices);
        Assert.True(hurt, "the troll's blows reached the hero");
        Assert.True(burst, "the smash threw up its ground burst");
    }

    /// <summary>
    /// Each row is struck with power 10: kinds 0 and 2 cost 10 health and kind 1 costs 15, and only
    /// kind 2 raises OnFullKnock. The knock code stays 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, false)]
    [InlineData(1, 1.5f, false)]
    [InlineData(2, 1f, true)]
    public void IsNeverGuardedOrStaggeredOnlyShaken(int kind, float share, bool fullKnock)
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.TrollSide;
        int knocked = 0;
        side.OnFullKnock += (_, _) => knocked++;
        range.Strike(range.Troll, kind, power: 10f);
        Assert.Equal(0, side.knocks);
        Assert.False(side.blocking);
        Assert.Equal(side.enemyHpMax - (share * 10f), side.enemyHp, 3);
        Assert.Equal(fullKnock ? 1 : 0, knocked);

        // The shake jitters the troll and then lets go; the animator keeps hearing that it was struck.
        Assert.True(side.shaking || range.Game.RunUntil(() => side.shaking, within: 0.05));
        Assert.True(range.Game.RunUntil(() => !side.shaking, within: 0.5));
        Assert.True(range.TrollAi.gotHit);
    }

    [Fact]
    public void AnArrowShakesItWithoutAStagger()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.TrollSide;
        range.Bow._bowAttackPower = 6f;
        side.ArrowHit(EnemyPassiveCombat.ArrowHead);
        // The same arrow on an archer sets a knock code of 13 or 14; here the shake and the lost
        // health are the only marks of it.
        Assert.Equal(0, side.knocks);
        Assert.True(side.shaking);
        Assert.True(side.enemyHp < side.enemyHpMax);
    }

    [Fact]
    public void ItsCorpseStaysDiesOnceAndSweepsNothingThatCrowdsIt()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.TrollSide;
        int deaths = 0;
        side.OnDeath += (_, _) => deaths++;
        // The first call uses up all the health. The two hits after it land on a corpse and must
        // not raise OnDeath again.
        side.TakeDamage(side.enemyHpMax);
        side.TakeDamage(10f);
        range.Strike(range.Troll, kind: 0);
        // Six seconds is longer than a dead archer takes to be put away in its own test, which is
        // five at most, so a troll still active here really does stay.
        range.Stage.RunFor(6);
        Assert.Equal(1, deaths);
        Assert.True(range.Troll.ActiveSelf);
        Assert.True(side.dead);
        Assert.Equal(EnemyPassiveCombat.SwordDeath, side.deathType);
        Assert.True(range.TrollLook.died);
        Assert.Equal(EnemyAi.AiState.Dead, range.TrollAi.enemyState);

        // Four raiders about the body with the hero out of reach: a living troll would sweep them away.
        range.MoveHeroTo(range.Troll.Position + new Vector2(-3f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // The four stand in a column 1.2 units to the east, at heights of -1.35, -0.45, 0.45
            // and 1.35 from the troll.
            StillRaider(range, range.Troll.Position + new Vector2(1.2f, (i - 1.5f) * 0.9f));
        }

        // Two full periods, so that at least one path check would have come due.
        range.Stage.RunFor(EnemyDCombat.ClearPathPeriod * 2);
        Assert.Equal(0, range.TrollCombat._specialAttack);
        Assert.Empty(range.TrollCombat.closeEnemies);
    }

    [Fact]
    public void CrowdedWhileTheHeroIsOutOfReachItSweepsItsPathClear()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        // The troll holds still; the check runs whatever it is doing.
        range.TrollAi.enemyState = EnemyAi.AiState.Pause;
        // Three units away puts the hero out of reach, which the sweep needs; the raiders go on
        // the other side.
        range.MoveHeroTo(range.Troll.Position + new Vector2(-3f, 0f));
        var crowd = new List<SceneObject>();
        for (int i = 0; i < 4; i++)
        {
            crowd.Add(StillRaider(range, range.Troll.Position + new Vector2(1.2f, (i - 1.5f) * 0.9f)));
        }

        Assert.True(range.Game.RunUntil(() => range.TrollCombat._specialAttack == EnemyDCombat.Sweep, within: 2));
        // The list is already empty once the sweep has been chosen, so the crowd can't be counted
        // from it afterwards.
        Assert.Empty(range.TrollCombat.closeEnemies);
    }

    [Fact]
    public void ThreeCrowdingEnemiesAreNotEnoughToSweep()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        range.TrollAi.enemyState = EnemyAi.AiState.Pause;
        range.MoveHeroTo(range.Troll.Position + new Vector2(-3f, 0f));

        // The range's own raiders are sent off to the field, so that only these three crowd the troll.
        var staged = new List<SceneObject>();
        range.Stage.FindAllWithTag("Enemy", staged);
        foreach (SceneObject other in staged.Where(o => o.Name == RaiderTemplate.ObjectName))
        {
            // They are both moved and paused, as raiders left active could walk back and bring the
            // crowd up to four.
            other.Position = new Vector2(3f, 3f);
            other.Get<EnemyAi>()!.enemyState = EnemyAi.AiState.Pause;
        }

        var three = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            three.Add(StillRaider(range, range.Troll.Position + new Vector2(1.2f, (i - 1f) * 0.9f)));
        }

        // Waiting for a count of exactly three proves that the troll has noticed the crowd;
        // without it, the missing sweep could just mean that no check had run.
        Assert.True(range.Game.RunUntil(() => range.TrollCombat.closeEnemies.Count == 3, within: 3.2));
        range.Stage.RunFor(1.6);
        // Both sides are sorted by Id, so the test asks which raiders were found and not in what
        // order.
        Assert.Equal(three.OrderBy(o => o.Id), range.TrollCombat.closeEnemies.OrderBy(o => o.Id));
        Assert.NotEqual(EnemyDCombat.Sweep, range.TrollCombat._specialAttack);
    }

    [Fact]
    public void ItsSweepThrowsTheRaidersInItsWayAndHurtsTheHeroWithACrushingBlow()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        range.TrollAi.enemyState = EnemyAi.AiState.Pause;
        // The direction must be set before AttackDirection runs, and the club's position read
        // after it, because the raiders and the hero are placed relative to where the club then
        // is.
        range.TrollAi.lastDirection = Vector2.UnitX;
        range.TrollCombat.AttackDirection();
        Vector2 club = range.TrollCombat.attackCollider!.Position;
        EnemyACombat[] raiders = [.. new[] { 0.6f, -0.6f }.Select(dy => StillRaider(range, club + new Vector2(0.3f, dy)).Get<EnemyACombat>()!)];
        // Gives the new raiders a few frames before their health is read as the starting value.
        range.Stage.RunFor(0.1);
        float[] before = [.. raiders.Select(r => r.enemyHp)];
        range.Hero.Position = club + new Vector2(-0.2f, 0f);
        int heroBefore = range.Combat.healthAmount;

        // The sweep is started by hand and, one frame later, so is its moment of damage, so the
        // test does not depend on the troll's own choice or on the timing of its animation.
        range.Troll.Get<EnemiesComboSystem>()!.SpecialAttackBehaviour(EnemyDCombat.Sweep);
        range.Stage.RunFrame();
        range.TrollCombat.OnAttackDamage();
        for (int i = 0; i < raiders.Length; i++)
        {
            // The loss is the fixed throw damage, whatever health each raider had.
            Assert.Equal(before[i] - EnemyACombat.TrollThrowDamage, raiders[i].enemyHp);
            Assert.Equal(63, raiders[i].knocks);
        }

        // The hero takes the blow on its next frame.
        range.Stage.RunFor(0.1);
        Assert.True(range.Combat.healthAmount < heroBefore, $"health {range.Combat.healthAmount} of {heroBefore}");
    }

    /// <summary>A raider standing still beside the troll, already risen, known to the hero's targeting.</summary>
    private static SceneObject StillRaider(RangeGame range, Vector2 at)
    {
        SceneObject raider = RaiderTemplate.Template.Create(range.Stage, at);
        EnemyAi ai = raider.Get<EnemyAi>()!;
        // Set before any frame runs, so the raider neither waits out its spawn nor walks off from
        // the spot the test chose.
        ai.spawnDone = true;
        ai.enemyState = EnemyAi.AiState.Pause;
        range.Targeting.AddEnemiesToTargeting(raider);
        return raider;
    }
}
