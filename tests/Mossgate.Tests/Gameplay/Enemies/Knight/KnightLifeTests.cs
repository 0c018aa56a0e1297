/*
 * Follows a knight through arrow wounds, death, loot, pooling and the hero's revival, each test in
 * its own KnightGame. Most tests call ArrowHit or TakeDamage directly, then step the stage clock,
 * because many effects come later: the leg hold ends after about a second, the drop roll comes
 * after two, and a pooled body goes back after about five. Waits are therefore chosen to fall just
 * before or just after those moments. Guard, facing and arrow part are written before the hit that
 * reads them, so that order must be kept.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.World.Collectables;
using static Mossgate.Gameplay.Enemies.Knight.EnemyBCombat;
using static Mossgate.Gameplay.Enemies.Shared.EnemyCombatBase;

namespace Mossgate.Tests.Gameplay.Enemies.Knight;

/// <summary>Arrows on the knight, its death and drop, its reuse, and its return to the fight after the hero's.</summary>
public sealed class KnightLifeTests
{
    private static readonly Vector2 InReach = new(1.5f, 0f);

    /// <summary>
    /// With a bow power of 10, a sideways knight loses 15 from a head shot, 10 from the torso and 5
    /// from the legs. When it is not sideways, head and leg shots both cost 10 and give code 13. A
    /// leg wound leaves the knock code at 0, so the animation state and legDamage are what show it.
    /// </summary>
    [Theory]
    [InlineData(Head, true, 14, "Damage1", 1.5f)]
    [InlineData(Torso, true, 13, "Damage3", 1f)]
    [InlineData(Legs, true, 0, "LegDamage", 0.5f)]
    [InlineData(Head, false, 13, "Damage3", 1f)]
    [InlineData(Legs, false, 13, "Damage3", 1f)]
    public void An_arrow_on_an_open_knight_hurts_by_the_part_it_strikes(int part, bool sideways, int code, string state, float share)
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        knight.defense = 0;
        knight.defenseRecTime = 100f;
        float bow = game.Stage.Find("PlayerCombat")!.Get<Mossgate.Gameplay.Player.Bow.PlayerBowCombat>()!._bowAttackPower;
        float health = knight.enemyHp;
        // With a bow power of 0 the damage check below would pass for any share.
        Assert.True(bow > 0f);

        // The knight faces the hero, sideways; shot while it faces up or down, its shield makes any arrow a body hit.
        knight.enemyAiScript!.facingHorizontal = sideways;
        knight.ArrowHit(part);

        Assert.Equal(code, knight.knocks);
        Assert.Equal(state, KnightGame.AnimatorOf(knight).CurrentStateName);
        Assert.Equal(health - (bow * share), knight.enemyHp, 0.01f);
        Assert.Equal(part == Legs && sideways, knight.legDamage);
    }

    [Fact]
    public void A_leg_arrow_holds_the_knight_a_second_then_it_limps_for_ten()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        knight.defense = 0;
        knight.enemyAiScript!.facingHorizontal = true;
        knight.ArrowHit(Legs);
        Assert.False(knight.enemyAiScript.movementEnabled);

        // Just past the one-second hold: the knight may move again, but at the limp's speed
        // factor.
        game.Stage.RunFor(1.1);
        Assert.True(knight.enemyAiScript.movementEnabled);
        Assert.Equal(LimpSpeedFactor, knight.enemyAiScript.speedFactor);

        // A limping knight does not jump.
        knight.choosenCombat = ChoosenCombat.JumpAttack;
        // Distance and a chosen JumpAttack set the knight up to jump, so the flag staying false
        // shows that the limp holds it back.
        game.Hero.Position = knight.Transform.Position - new Vector2(5f, 0f);
        game.Stage.RunFor(0.5);
        Assert.False(knight.callJumpFixedUpdate);

        // With the 1.6 seconds already run, this wait passes the end of the limp even if it is
        // counted from the end of the one-second hold.
        game.Stage.RunFor(LimpSeconds);
        Assert.False(knight.legDamage);
        Assert.Equal(HealedSpeedFactor, knight.enemyAiScript.speedFactor);
    }

    /// <summary>
    /// The last column is the expected share of blocked arrows in percent. One or two guard points
    /// block none in these cases, while four block about 90, for head and legs alike.
    /// </summary>
    [Theory]
    [InlineData(1, Legs, 0)]
    [InlineData(2, Legs, 0)]
    [InlineData(1, Torso, 0)]
    [InlineData(4, Head, 90)]
    [InlineData(4, Legs, 90)]
    public void The_guard_blocks_arrows_by_its_points_and_the_part(int guard, int part, int percentBlocked)
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        knight.defenseMax = guard;
        // Health is made huge so that no run of unblocked arrows can kill the knight partway
        // through the 200 shots.
        knight.enemyHpMax = knight.enemyHp = 100000f;
        int blocked = 0;
        const int Shots = 200;
        for (int i = 0; i < Shots; i++)
        {
            // Guard, knock code and blocking are set back for each shot, so every trial starts
            // alike and an earlier block cannot sway the next.
            knight.defense = guard;
            knight.knocks = 0;
            knight.blocking = false;
            knight.arrowDmg = part;
            knight.CheckArrowBlock();
            if (knight.knocks == 101)
            {
                blocked++;
            }
        }

        // The margin of eight points allows for chance. For 90 percent the result must lie from 82
        // to 98, which is 164 to 197 blocks out of 200 after the whole-number division; for 0
        // percent up to 17 blocks pass.
        Assert.InRange(blocked * 100 / Shots, Math.Max(0, percentBlocked - 8), percentBlocked + 8);
    }

    [Fact]
    public void A_blocked_arrow_knocks_out_the_last_stuck_one_once()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        var renderer = KnightGame.RendererOf(knight);
        Transform stuck = renderer.stuckArrowContainer!;

        // With no arrow stuck, the call must do nothing and must not throw.
        renderer.DestroyLastStuckArrow();
        Assert.Empty(stuck.Children);

        var arrows = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            SceneObject arrow = game.Stage.Create("StuckArrow");
            arrow.Transform.SetParent(stuck);
            arrows.Add(arrow);
        }

        // The last child goes first and is switched off. A second call straight after must leave
        // the older arrow showing.
        renderer.DestroyLastStuckArrow();
        Assert.False(arrows[1].ActiveSelf);
        Assert.True(arrows[0].ActiveSelf);
        renderer.DestroyLastStuckArrow();
        Assert.True(arrows[0].ActiveSelf);
    }

    [Theory]
    [InlineData(0, PlainDeath)]
    [InlineData(Head, HeadDeath)]
    public void It_dies_once_by_its_last_blow_and_drops_where_it_fell(int arrow, int death)
    {
        using var game = new KnightGame(seed: 3);
        EnemyBCombat knight = game.Passive(InReach);
        int deaths = 0;
        knight.OnDeath += (_, _) => deaths++;
        var drops = 0;
        game.Stage.Find(KnightGame.PrefabsManager);

        // The arrow part is set before the fatal damage because it decides the death type: Head
        // gives HeadDeath, 0 gives PlainDeath.
        knight.arrowDmg = arrow;
        knight.TakeDamage(knight.enemyHp + 1f);
        // Further damage, both at once and 0.1 seconds later, must not raise OnDeath again.
        knight.TakeDamage(50f);
        game.Stage.RunFor(0.1);
        knight.TakeDamage(50f);

        Assert.Equal(1, deaths);
        Assert.True(knight.dead);
        Assert.Equal(death, knight.deathType);
        Assert.Equal(100, knight.knocks);
        Assert.Equal(EnemyAi.AiState.Dead, knight.enemyAiScript!.enemyState);
        Assert.True(game.Game.RunUntil(() => KnightGame.AnimatorOf(knight).CurrentStateName == (death == HeadDeath ? "Death4" : "Death1"), within: 0.5));

        // The drop roll comes two seconds after the death; its loot lies where the knight fell.
        SpawnReaction spawner = knight.killSpawn!;
        // A far-off position is planted first, so finding the knight's own position there later
        // proves that the drop set it.
        spawner.spawPos = new Vector2(-100f, -100f);
        game.Stage.RunFor(2.1);
        // Either outcome of the roll is accepted: drops is 1 only if the spawn position was moved
        // to the knight, and loot must then exist; otherwise there must be none.
        drops += spawner.spawPos == knight.Transform.Position ? 1 : 0;
        Assert.Equal(drops == 1, game.ActiveLoot().Count > 0);
        Assert.All(game.ActiveLoot(), l => Assert.Equal(knight.Transform.Position, l.Object.Position));
        Assert.False(knight.rangeColliders!.ActiveSelf);
    }

    [Fact]
    public void Knights_drop_loot_about_half_the_time()
    {
        int dropped = 0;
        for (ulong seed = 1; seed <= 8; seed++)
        {
            using var game = new KnightGame(seed);
            EnemyBCombat knight = game.Place(InReach, spawn: false);
            game.Stage.RunFor(0.1);
            knight.TakeDamage(knight.enemyHp + 1f);
            game.Stage.RunFor(2.2);
            dropped += game.ActiveLoot().Count > 0 ? 1 : 0;
        }

        // Only the extremes fail: no drop at all, or a drop on all eight seeds. The bound is loose
        // because eight rolls are too few to measure a half.
        Assert.InRange(dropped, 1, 7);
    }

    [Fact]
    public void A_pooled_knight_goes_back_to_its_pool_after_its_death_and_comes_out_fresh()
    {
        using var game = new KnightGame();
        var pool = Mossgate.Gameplay.Core.Pools.EnemiesPooling.In(game.Stage)!;
        game.Stage.RunFrame();
        SceneObject taken = pool.GetObject(PoolKey)!;
        EnemyBCombat knight = taken.Get<EnemyBCombat>()!;
        // The position is set while the object is still fresh from the pool, before it is switched
        // on, so the knight starts its life at that spot.
        taken.Position = KnightGame.HeroSpot + new Vector2(4f, 0f);
        taken.SetActive(true);
        game.Targeting.AddEnemiesToTargeting(taken);
        Assert.True(game.Game.RunUntil(() => knight.enemyAiScript!.spawnDone, within: 5));

        knight.TakeDamage(knight.enemyHp + 1f);
        // The two waits bracket the return to the pool: still active 4.9 seconds after the death,
        // switched off by 5.1.
        game.Stage.RunFor(4.9);
        Assert.True(taken.ActiveSelf);
        game.Stage.RunFor(0.2);
        Assert.False(taken.ActiveSelf);
        // The pool hands out the same object again, and its state must already be fresh here,
        // before anyone switches it on.
        Assert.Same(taken, pool.GetObject(PoolKey));
        Assert.False(knight.dead);
        Assert.Equal(knight.enemyHpMax, knight.enemyHp);
        Assert.Equal(0, knight.knocks);
    }

    [Fact]
    public void After_the_heros_death_and_revival_it_fights_again()
    {
        using var game = new KnightGame();
        // With its state stepped on a timer, the knight's own step sees the hero fall while it still fights.
        EnemyBCombat knight = game.InCombat(InReach, timedAi: true);
        var combo = KnightGame.ComboOf(knight);

        // The hero dies between two of the knight's attacks, and is revived before the death menu.
        knight.choosenCombat = ChoosenCombat.StayBack;
        Assert.True(game.Game.RunUntil(() => !combo.isAttacking, within: 3));
        // Damage equal to the hero's whole health kills it in one call.
        game.Combat.DamageTaken(game.Combat.healthAmount);
        game.Stage.RunFor(1);
        Assert.True(game.Combat.HeroDead);
        Assert.False(knight.canFight);
        game.Combat.PlayerRespawn();
        Assert.True(game.Game.RunUntil(() => !game.Combat.HeroDead, within: 5));

        // The hero is put back in reach wherever its revival left it, so that distance cannot be
        // why the knight stands by.
        game.Hero.Position = knight.Transform.Position - InReach;
        knight.choosenCombat = ChoosenCombat.Attack;
        knight.attackAction = [100f, 0f, 0f];
        // Either sign is enough: a combo step has begun, or a blow with power has hit the hero.
        bool struck = game.Game.RunUntil(() => combo.comboStep > 0 || game.Combat.enmAttackPower > 0 && game.Combat.gotHit, within: 15);
        Assert.True(struck, $"the knight stands by: {knight.enemyAiScript!.enemyState} {knight.combatState} {knight.choosenCombat} canFight {knight.canFight}");
        Assert.True(knight.canFight);
    }

    [Fact]
    public void A_reused_knight_starts_fresh_without_its_limp_or_an_open_fall_window()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        // Read before the arrow changes it, to compare with the value after Reset.
        float speedFactor = knight.enemyAiScript!.speedFactor;
        knight.defense = 0;
        knight.enemyAiScript.facingHorizontal = true;
        knight.ArrowHit(Legs);
        game.Stage.RunFor(1.2);
        Assert.Equal(LimpSpeedFactor, knight.enemyAiScript.speedFactor);
        Assert.True(knight.fallingScript!.fallCollider!.Enabled || knight.legDamage);
        knight.TakeDamage(knight.enemyHp + 1f);
        game.Stage.RunFor(1.5);

        // Only 2.7 seconds after the arrow, so the limp of about ten seconds is cut short by Reset
        // and not by its own end.
        knight.Reset();
        Assert.False(knight.dead);
        Assert.False(knight.legDamage);
        Assert.Equal(speedFactor, knight.enemyAiScript.speedFactor);
        Assert.False(knight.fallingScript.fallCollider.Enabled);
        Assert.Equal(knight.enemyHpMax, knight.enemyHp);
        Assert.Equal(knight.defenseMax, knight.defense);
        Assert.Equal(0, knight.deathType);
        Assert.True(knight.canFight);

        // Its old limp's end does not come back to change the new life.
        knight.enemyAiScript.speedFactor = 1.2f;
        // 1.2 serves as a marker: if the old limp's timer were still running, it would end during
        // this wait and overwrite the value.
        game.Stage.RunFor(LimpSeconds);
        Assert.Equal(1.2f, knight.enemyAiScript.speedFactor);
    }
}
