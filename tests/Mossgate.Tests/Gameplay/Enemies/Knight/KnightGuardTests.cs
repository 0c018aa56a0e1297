/*
 * Pits the hero's blows against a knight and reads back the knock code, health and combat state
 * that each blow leaves. Each test builds its own KnightGame, places a knight with Passive or
 * InCombat, and often writes defense, knocks or blocking by hand before the blow, because the
 * result depends on the state the blow finds. Most blows go through Strike with an optional kind;
 * the last test swings with real key presses instead. RunUntil is used where an effect may take
 * some frames to show.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Enemies.Knight;
using static Mossgate.Gameplay.Enemies.Knight.EnemyBCombat;

namespace Mossgate.Tests.Gameplay.Enemies.Knight;

/// <summary>The knight's guard, its counter-attack and the knock each blow gives, in the real game.</summary>
public sealed class KnightGuardTests
{
    private static readonly Vector2 InReach = new(1.5f, 0f);

    [Fact]
    public void A_second_blow_on_the_guard_within_two_seconds_draws_the_counter_attack()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        float power = game.Combat._attackPower;
        float health = knight.enemyHp;

        // A blow on the raised guard costs one guard point and still lets a quarter of the power
        // through: with power 20, health 100 falls to 95.
        game.Strike(knight);
        Assert.Equal(101, knight.knocks);
        Assert.True(knight.blocking);
        Assert.Equal(CombatState.Block, knight.combatState);
        Assert.Equal(KnightTemplateGuard - 1, knight.defense);
        Assert.Equal(health - (power * 0.25f), knight.enemyHp, 0.01f);
        Assert.True(game.Game.RunUntil(() => KnightGame.AnimatorOf(knight).IsInState("Blocking"), within: 0.2));

        // The 0.3 second gap keeps the second blow inside the two-second window. That blow starts
        // the counter and puts the knock code back to 0 instead of leaving a block code.
        game.Stage.RunFor(0.3);
        game.Strike(knight);
        Assert.True(knight.counterAttack);
        Assert.Equal(CounterSpecial, KnightGame.ComboOf(knight).specialAttack);
        Assert.Equal(0, knight.knocks);
        Assert.True(game.Game.RunUntil(() => KnightGame.AnimatorOf(knight).IsInState(CounterAttackState), within: 0.2));

        // The counter's strike lands on the hero with the knight's normal power.
        game.Combat.enmAttackPower = 0;
        // enmAttackPower was set to 0 just before, so seeing it equal the knight's power proves
        // that a new strike was made and not that an old value was left over.
        Assert.True(game.Game.RunUntil(() => game.Combat.enmAttackPower == knight.attackPower, within: 1.2), "the counter never struck");
        Assert.Equal(Mossgate.Gameplay.Player.Combat.AttackType.Normal, game.Combat.enmAttackType);
        Assert.True(game.Game.RunUntil(() => !knight.counterAttack, within: 1.2));
        Assert.Equal(CombatState.NormalCombat, knight.combatState);
        Assert.Equal(ChoosenCombat.DefensiveCombat, knight.choosenCombat);
    }

    [Fact]
    public void The_hit_memory_counts_one_two_three_then_one_again()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            game.Strike(knight);
            counts.Add(knight.hitedTimes);
        }

        // The count wraps instead of reaching 4, and a wait just over two seconds without a blow
        // clears it to 0.
        Assert.Equal([1, 2, 3, 1], counts);
        game.Stage.RunFor(2.1);
        Assert.Equal(0, knight.hitedTimes);
    }

    [Fact]
    public void A_broken_guard_takes_full_blows_and_its_knocks_end_with_the_clip()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        knight.defense = 0;
        knight.defenseRecTime = 100f;
        float health = knight.enemyHp;

        game.Strike(knight);
        // An open knight may answer a plain blow with either code, so the test accepts both.
        Assert.Contains(knight.knocks, new[] { 12, 13 });
        Assert.Equal(health - game.Combat._attackPower, knight.enemyHp, 0.01f);
        Assert.Equal(CombatState.Knocked, knight.combatState);

        // Struck again before the reaction ends: 14, then 141, then back to a reaction.
        game.Strike(knight);
        Assert.Equal(14, knight.knocks);
        game.Strike(knight);
        Assert.Equal(141, knight.knocks);
        Assert.True(game.Game.RunUntil(() => knight.knocks == 0, within: 1.5), $"stuck at {knight.knocks}");
        Assert.Equal(CombatState.NormalCombat, knight.combatState);
        Assert.Equal(ChoosenCombat.DefensiveCombat, knight.choosenCombat);
    }

    /// <summary>
    /// Each row pairs a blow with the code it finds. In the second, a kind 1 blow on code 3 must
    /// leave 4 and take 1.5 times the power, so power 20 costs 30 health. Kind 5 may leave either
    /// of two codes; kind 6 changes neither code nor health.
    /// </summary>
    public static TheoryData<int, int, int[], float> OpenBlows() => new()
    {
        // hero's kind, code before, codes after, damage as a share of the sword's power
        { 1, 0, [2], 1.5f },
        { 1, 3, [4], 1.5f },
        { 2, 0, [3], 1f },
        { 2, 4, [61], 1f },
        { 3, 0, [4], 0.5f },
        { 4, 0, [62], 0.5f },
        { 5, 0, [63, 61], 1.5f },
        { 6, 0, [0], 0f },
    };

    [Theory]
    [MemberData(nameof(OpenBlows))]
    public void Special_blows_on_an_open_knight_pick_their_knock_and_damage(int kind, int before, int[] after, float share)
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        knight.defense = 0;
        knight.defenseRecTime = 100f;
        // The earlier code must be in place before the strike, since the same kind can lead to
        // different knocks: kind 2 gives 3 from code 0 but 61 from code 4.
        knight.knocks = before;
        float health = knight.enemyHp;

        game.Strike(knight, kind);

        Assert.Contains(knight.knocks, after);
        Assert.Equal(health - (game.Combat._attackPower * share), knight.enemyHp, 0.01f);
    }

    [Fact]
    public void On_a_raised_guard_the_throw_is_blocked_and_does_no_harm_but_a_lying_knight_takes_full_blows()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.Passive(InReach);
        float health = knight.enemyHp;

        game.Strike(knight, 4);
        Assert.Equal(102, knight.knocks);
        Assert.True(knight.blocking);
        Assert.Equal(health, knight.enemyHp);

        // Guard points are put back to 3 on purpose: full damage then shows that code 64 lets the
        // blow through, not an empty guard.
        knight.knocks = 64;
        knight.blocking = false;
        knight.defense = 3;
        game.Strike(knight, 0);
        Assert.Equal(health - game.Combat._attackPower, knight.enemyHp, 0.01f);
        Assert.True(knight.shaking);
    }

    [Fact]
    public void A_real_swing_of_the_hero_reaches_the_knight()
    {
        using var game = new KnightGame();
        EnemyBCombat knight = game.InCombat(new Vector2(1.1f, 0f));
        knight.defense = 0;
        knight.defenseRecTime = 100f;
        float health = knight.enemyHp;

        // Face the knight, then swing.
        game.Game.Hold(Key.D, 0.1);
        // Holding the key can move the hero, so it is set back to 1.1 units left of the knight
        // before the swing.
        game.Hero.Position = knight.Transform.Position - new Vector2(1.1f, 0f);
        game.Game.Tap(Key.Space);
        Assert.True(game.Game.RunUntil(() => knight.enemyHp < health, within: 1.5), $"the swing never landed: hero {game.Hero.Position} knight {knight.Transform.Position} {game.Combat.combatState} {game.Movement.lastFaceDir}");
        Assert.NotEqual(0, knight.knocks);
    }

    /// <summary>
    /// Taken from the template so that the expected guard follows any change to the knight's setup.
    /// </summary>
    private const int KnightTemplateGuard = Mossgate.Campaign.Templates.Enemies.KnightTemplate.Guard;
}
