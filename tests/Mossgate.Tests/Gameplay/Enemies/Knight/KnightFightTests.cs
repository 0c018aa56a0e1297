/*
 * Tests the knight at two levels: single rules, with its choices and weights set by hand, and long
 * random fights watched frame by frame. KnightGame supplies the knights: Passive ones start no
 * attacks of their own, InCombat ones fight normally, and Place only waits for the knight to rise.
 * Disposing the game also fails a test that logged errors. Results are mostly polled with RunUntil
 * under a time limit, so a knight that stalls shows up as a timeout.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;
using static Mossgate.Gameplay.Enemies.Knight.EnemyBCombat;

namespace Mossgate.Tests.Gameplay.Enemies.Knight;

/// <summary>The knight's choices and attacks against the hero, and seeded free fights that must never stall.</summary>
public sealed class KnightFightTests
{
    [Fact]
    public void In_reach_it_never_chooses_to_stay_back_and_a_roll_past_the_weights_keeps_the_action()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(new Vector2(1.5f, 0f));
        // The spread makes a new collection, so the template's shared weights are not the ones
        // replaced later in the test.
        knight.attackAction = [.. Mossgate.Campaign.Templates.Enemies.KnightTemplate.InReachWeights];
        var chosen = new HashSet<ChoosenCombat>();
        for (int i = 0; i < 300; i++)
        {
            // Reset before each roll, because ChooseAction may leave the choice as it was and an
            // earlier result would then be counted again.
            knight.choosenCombat = ChoosenCombat.NullAction;
            knight.ChooseAction();
            chosen.Add(knight.choosenCombat);
        }

        // Sorted by enum value, since a set promises no order.
        Assert.Equal([ChoosenCombat.Attack, ChoosenCombat.SpecialAttack], chosen.Order());

        // The weights now cover only 30 of 100, so about 70 percent of the rolls should keep
        // NullAction.
        knight.attackAction = [30f, 0f, 0f];
        int kept = 0;
        for (int i = 0; i < 300; i++)
        {
            knight.choosenCombat = ChoosenCombat.NullAction;
            knight.ChooseAction();
            kept += knight.choosenCombat == ChoosenCombat.NullAction ? 1 : 0;
        }

        // The expected count is 300 * 0.7 = 210. The margin of 40 is about five standard
        // deviations, so chance alone should hardly ever fail it.
        Assert.InRange(kept, 170, 250);
    }

    [Fact]
    public void The_heavy_blow_strikes_the_hero_twice_as_hard_and_unblockably()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.InCombat(new Vector2(1.4f, 0f));
        EnemiesComboSystem combo = KnightGame.ComboOf(knight);
        // Any attack already under way must end first, or it would be mixed up with the forced
        // heavy blow.
        Assert.True(game.Game.RunUntil(() => !combo.isAttacking, within: 4));
        knight.choosenCombat = ChoosenCombat.SpecialAttack;
        // Cleared so that a value above zero later can only come from a new strike.
        game.Combat.enmAttackPower = 0;

        Assert.True(game.Game.RunUntil(() => combo.specialAttack == HeavySpecial, within: 1), "the heavy blow never began");
        Assert.True(game.Game.RunUntil(() => game.Combat.enmAttackPower > 0, within: 2), "the heavy blow never struck");
        Assert.Equal(knight.attackPower * 2, game.Combat.enmAttackPower);
        Assert.Equal(AttackType.Heavy, game.Combat.enmAttackType);

        // Enemies pass through each other during the blow, and collide again after it.
        Assert.True(game.Game.RunUntil(() => knight.choosenCombat == ChoosenCombat.DefensiveCombat, within: 3));
        Assert.True(EnemyLayers.EnemiesCollide(game.Stage));
    }

    [Fact]
    public void Of_two_knights_on_one_side_the_farther_backs_up_until_it_is_the_nearer()
    {
        using var game = new KnightGame();
        // Both knights stand east of the hero, at about 2 and 6 units, so they share a side and
        // their order is clear.
        EnemyBCombat near = game.Passive(new Vector2(2f, 0.3f));
        EnemyBCombat far = game.Place(new Vector2(6f, -0.3f));
        far.combatAction = [100f, 0f, 0f];
        far.choosenCombat = ChoosenCombat.ChaseCombat;

        Assert.True(game.Game.RunUntil(() => far.combatState == CombatState.BackUp, within: 6), $"{far.enemyAiScript!.enemyState} {far.combatState}");
        Assert.Equal(CombatState.NormalCombat, near.combatState);
        // The comparison below is exact, so the order of the factors matters: multiplying in
        // another order could round differently and never match.
        float quarter = far.enemyAiScript!.maxSpeed * BackUpSpeedShare * far.enemyAiScript.speedFactor;
        Assert.True(game.Game.RunUntil(() => far.enemyAiScript.speed == quarter, within: 1));

        // With the nearer one gone, the other is the nearest on its side and fights.
        near.TakeDamage(near.enemyHp + 1f);
        Assert.True(game.Game.RunUntil(() => far.combatState == CombatState.NormalCombat, within: 6), $"{far.combatState}");
    }

    [Fact]
    public void After_a_blow_the_damaged_bar_waits_then_drains_slowly()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(new Vector2(1.5f, 0f));
        var renderer = KnightGame.RendererOf(knight);
        // With no defense left, the blow has to come off the health, which the ratio below 1
        // confirms.
        knight.defense = 0;
        knight.defenseRecTime = 100f;
        game.Strike(knight);
        float left = knight.enemyHp / knight.enemyHpMax;
        Assert.True(left < 1f);

        // The health bar already shows the loss here, while the damaged bar is still full.
        game.Stage.RunFor(0.6);
        Assert.Equal(1f, renderer.damagedBar!.FillAmount, 0.01f);
        Assert.Equal(left, renderer.healthBar!.FillAmount, 0.01f);
        game.Stage.RunFor(0.6);
        // About 1.2 s have passed since the blow, but only 0.5 s of draining is expected, so the
        // bar must have waited roughly 0.7 s first.
        Assert.Equal(1f - (0.5f * EnemyBRendererRate), renderer.damagedBar.FillAmount, 0.03f);
        Assert.False(KnightGame.AnimatorOf(knight).GetBool("StayBack"));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void In_a_free_fight_no_knight_stays_stuck_in_a_knock_an_attack_or_a_wall(ulong seed)
    {
        using var game = new KnightGame(seed);
        game.Combat.IMORTAL = true;
        EnemyBCombat[] knights = [game.Place(new Vector2(3f, 1f)), game.Place(new Vector2(4f, -1.5f)), game.Place(new Vector2(-3f, 0.5f))];
        foreach (EnemyBCombat k in knights)
        {
            // Far more health than usual blows remove, so that the knights last through the 40 s
            // fight.
            k.enemyHpMax = k.enemyHp = 2000f;
        }

        var random = new Random((int)seed);
        Key[] moves = [Key.W, Key.A, Key.S, Key.D];
        var knocked = new double[knights.Length];
        var attacking = new double[knights.Length];
        var longestKnock = new double[knights.Length];
        var longestAttack = new double[knights.Length];
        double step = 1.0 / 60.0;
        for (int second = 0; second < 40; second++)
        {
            Key move = moves[random.Next(moves.Length)];
            game.Game.Press(move);
            for (int f = 0; f < 60; f++)
            {
                // One frame in ten on average, or about six taps a second.
                if (random.Next(10) == 0)
                {
                    game.Game.Tap(Key.Space);
                }

                game.Stage.RunFrame();
                for (int i = 0; i < knights.Length; i++)
                {
                    EnemyBCombat k = knights[i];
                    // Counts unbroken time only: the timer grows by one frame while the knock
                    // lasts and returns to 0 when it ends. A knock of 90 frames reads 1.5 s, and
                    // the longest one is kept.
                    knocked[i] = k.knocks != 0 ? knocked[i] + step : 0;
                    attacking[i] = KnightGame.ComboOf(k).isAttacking ? attacking[i] + step : 0;
                    longestKnock[i] = Math.Max(longestKnock[i], knocked[i]);
                    longestAttack[i] = Math.Max(longestAttack[i], attacking[i]);
                    Assert.False(InsideWall(game, k), $"knight {i} at {k.Transform.Position} inside a wall");
                }
            }

            game.Game.Release(move);

            // Keep the fight in the open field.
            if (Vector2.Distance(game.Hero.Position, KnightGame.HeroSpot) > 5f)
            {
                game.Hero.Position = KnightGame.HeroSpot;
            }
        }

        for (int i = 0; i < knights.Length; i++)
        {
            // The maximum is updated each frame, so a knock still running when the fight stops is
            // counted as well.
            Assert.True(longestKnock[i] < 8, $"knight {i} knocked for {longestKnock[i]:0.0} s at code {knights[i].knocks}");
            Assert.True(longestAttack[i] < 8, $"knight {i} attacking for {longestAttack[i]:0.0} s");
        }

        // Guards against an empty pass: if the hero never hurt a knight, the limits above would
        // prove little.
        Assert.Contains(knights, k => k.enemyHp < k.enemyHpMax);
    }

    private const float EnemyBRendererRate = Mossgate.Gameplay.Enemies.Shared.Rendering.EnemyBRenderer.DamagedBarRate;

    /// <summary>
    /// Tests a small circle of radius 0.05, set 0.3 along Y from the knight's position, against
    /// solid colliders on the Default layer. A knight that merely touches a wall with its edge does
    /// not count; the wall must reach this spot.
    /// </summary>
    private static bool InsideWall(KnightGame game, EnemyBCombat knight)
    {
        var found = new List<Mossgate.Engine.Physics.Collider>();
        game.Stage.Physics.OverlapCircle(knight.Transform.Position + new Vector2(0f, 0.3f), 0.05f, 1 << Mossgate.Gameplay.Core.Layers.Default, found, includeTriggers: false);
        return found.Count > 0;
    }
}
