using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Tests.Gameplay.Enemies.Range;

public sealed class PassiveCombatTests
{
    private const float Power = 10f;

    /// <summary>
    /// One sword blow on an archer standing in the open: its knock code before, guard points, health share and
    /// whether it is shooting; the hero's kind of blow; the code it ends with and the damage taken.
    /// </summary>
    public static TheoryData<int, int, float, bool, int, int, float> ArcherBlows() => new()
    {
        // Guard up, not shooting, not knocked: every known kind is blocked for a quarter of its damage.
        { 0, 2, 1f, false, 0, 101, 2.5f },
        { 0, 2, 1f, false, 1, 101, 3.75f },

        // Shooting, it is staggered instead.
        { 0, 2, 1f, true, 0, 1, 10f },

        // A second combo blow while staggered keeps it staggered.
        { 13, 0, 1f, false, 0, 14, 10f },

        // Heavy blows: knock-back (3) becomes a strong one, or a knock-out at half health without guard.
        { 3, 1, 0.4f, false, 1, 4, 15f },
        { 3, 0, 0.4f, false, 1, 5, 15f },
        { 4, 0, 0.4f, false, 1, 61, 15f },
        { 0, 0, 1f, false, 1, 2, 15f },

        // Sweeps: a knocked-out archer flies off; an upright one is knocked back.
        { 51, 0, 1f, false, 2, 61, 10f },
        { 0, 0, 1f, false, 2, 3, 10f },
    };

    [Theory]
    [MemberData(nameof(ArcherBlows))]
    public void ArcherSwordRules(int before, int guard, float health, bool shooting, int kind, int after, float damage)
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.PitArcher;
        EnemyPassiveCombat side = archer.Side;
        side.knocks = before;
        side.defense = guard;
        side.enemyHp = health * side.enemyHpMax;
        archer.Attack.isAttacking = shooting;
        range.Stage.RunFrame();
        side.knocks = before;
        int knocked = 0;
        side.OnFullKnock += (_, _) => knocked++;

        range.Strike(archer.Root, kind, Power);
        Assert.False(side.gotHit);
        Assert.Equal(after, side.knocks is 12 or 13 && after == 1 ? 1 : side.knocks);
        Assert.Equal(health * side.enemyHpMax - damage, side.enemyHp, 3);
        Assert.Equal(after is 101 || kind is 1 or 2 ? 1 : 0, knocked);
    }

    [Fact]
    public void AStaggerSettlesOnTheNextStepAndABlowOfAnotherKindWaitsForTheHerosNextCombo()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.PitArcher.Side;
        range.PitArcher.Attack.isAttacking = true;
        range.Stage.RunFrame();
        range.Strike(range.PitArcher.Root, kind: 0);
        Assert.True(range.Game.RunUntil(() => side.knocks is 12 or 13, within: 0.05));

        // The hero's thrust (kind 4) is not judged by these rules: the blow waits, then lands as a combo blow.
        Assert.True(range.Game.RunUntil(() => side.knocks == 0, within: 2));
        float hp = side.enemyHp;
        range.Strike(range.PitArcher.Root, kind: 4);
        range.Stage.RunFor(0.2);
        Assert.True(side.gotHit);
        Assert.Equal(hp, side.enemyHp);
        range.Combat.specialAttack = 0;
        range.Stage.RunFrame();
        Assert.False(side.gotHit);
        Assert.True(side.enemyHp < hp);
    }

    [Fact]
    public void AKnockOutLastsASecondDownTwoMoreThenTheArcherStandsUp()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.PitArcher.Side;
        side.defense = 0;
        side.enemyHp = side.enemyHpMax * 0.4f;
        side.knocks = 3;
        range.Strike(range.PitArcher.Root, kind: 1);
        Assert.Equal(5, side.knocks);
        Assert.True(range.PitArcher.Ai.onKnockOut || range.Game.RunUntil(() => range.PitArcher.Ai.onKnockOut, within: 0.05));
        double start = range.Stage.Clock.Time;
        Assert.True(range.Game.RunUntil(() => side.knocks == 51, within: 1.2));
        Assert.InRange(range.Stage.Clock.Time - start, 0.95, 1.1);
        Assert.True(range.Game.RunUntil(() => side.knocks == 52, within: 2.2));
        Assert.True(range.Game.RunUntil(() => side.knocks == 0, within: 3), "the stand-up clip ends the knock");
        Assert.False(range.PitArcher.Ai.onKnockOut);
    }

    [Theory]
    [InlineData(true, EnemyPassiveCombat.ArrowHead, 14, 2f)]
    [InlineData(true, EnemyPassiveCombat.ArrowTorso, 13, 1.5f)]
    [InlineData(false, EnemyPassiveCombat.ArrowHead, 13, 1f)]
    public void ArcherArrowRulesByPartAndFacing(bool across, int part, int code, float share)
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.PitArcher;
        float b = range.Bow._bowAttackPower = 6f;

        // The archer turns to face the hero: beside it, or below it.
        range.MoveHeroTo(archer.Root.Position + (across ? new Vector2(-6f, 0f) : new Vector2(0f, -4f)));
        Assert.True(range.Game.RunUntil(() => archer.Ai.enemyState == EnemyAi.AiState.Combat, within: 2));
        range.Stage.RunFor(0.5);
        Assert.Equal(across, archer.Ai.facingHorizontal);
        float hp = archer.Side.enemyHp;
        archer.Side.ArrowHit(part);
        Assert.Equal(code, archer.Side.knocks);
        Assert.Equal(hp - (share * b), archer.Side.enemyHp, 3);

        // Killed by the head arrow, it dies of it.
        archer.Side.enemyHp = 1f;
        archer.Side.knocks = 0;
        archer.Side.ArrowHit(EnemyPassiveCombat.ArrowHead);
        Assert.True(archer.Side.dead);
        Assert.Equal(EnemyPassiveCombat.HeadArrowDeath, archer.Side.deathType);
    }

    [Fact]
    public void ALegArrowStopsTheArcherThenItLimpsAndEndsFaster()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.PitArcher;
        range.MoveHeroTo(archer.Root.Position + new Vector2(-6f, 0f));
        range.Stage.RunFor(1);
        archer.Side.ArrowHit(EnemyPassiveCombat.ArrowLegs);
        Assert.Equal(17, archer.Side.knocks);
        Assert.False(archer.Ai.movementEnabled);
        range.Stage.RunFor(0.75);
        Assert.True(archer.Ai.movementEnabled);
        Assert.Equal(EnemyPassiveCombat.LimpSpeedFactor, archer.Ai.speedFactor);
        range.Stage.RunFor(15);
        Assert.Equal(EnemyPassiveCombat.AfterLimpSpeedFactor, archer.Ai.speedFactor);
        Assert.False(archer.Side.legDamage);
    }

    [Fact]
    public void LockOnElsewhereHalvesTheDamage()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.PitArcher.Side;
        range.Targeting.targetingOn = true;
        range.Targeting.targetEnemy = range.Troll;
        side.TakeDamage(10f);
        Assert.Equal(side.enemyHpMax - 5f, side.enemyHp);
    }

    [Fact]
    public void ADeadArcherDiesOnceAndComesBackFromThePoolAsFreshAsANewOne()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.PitArcher;
        int deaths = 0;
        archer.Side.OnDeath += (_, _) => deaths++;

        // The last life leaves a limp, a knock-out, a blow waiting and a shot half drawn.
        range.MoveHeroTo(archer.Root.Position + new Vector2(-6f, 0f));
        range.Stage.RunFor(1);
        archer.Side.ArrowHit(EnemyPassiveCombat.ArrowLegs);
        range.Stage.RunFor(1);
        range.MoveHeroTo(new Vector2(3f, 8f));
        archer.Ai.onKnockOut = true;
        archer.Attack.alreadyShoot = true;
        archer.Attack.shootTimer = 3f;
        archer.Attack.isAttacking = true;
        archer.Side.TakeDamage(archer.Side.enemyHpMax);
        Assert.True(archer.Side.dead);
        range.Combat.specialAttack = 9;
        archer.Side.GetHit();

        // Blows on the body run no second death.
        archer.Side.TakeDamage(5f);
        archer.Side.TakeDamage(5f);
        range.Stage.RunFor(1);
        Assert.Equal(1, deaths);
        Assert.Equal(100, archer.Side.knocks);
        Assert.False(archer.Side.rangeColliders!.ActiveSelf);

        // Four seconds after death it is readied and put away.
        Assert.True(range.Game.RunUntil(() => !archer.Root.ActiveSelf, within: 4));
        range.Combat.specialAttack = 0;
        Assert.Equal(archer.Side.enemyHpMax, archer.Side.enemyHp);
        Assert.Equal(archer.Side.defenseMax, archer.Side.defense);
        Assert.False(archer.Side.gotHit);
        Assert.False(archer.Side.legDamage);
        Assert.Equal(1f, archer.Ai.speedFactor);
        Assert.False(archer.Ai.onKnockOut);
        Assert.False(archer.Attack.alreadyShoot || archer.Attack.isAttacking || archer.Attack.reloading);
        Assert.Equal(0f, archer.Attack.shootTimer);
        Assert.Equal(EnemyC_Combat.DefaultShootDelay, archer.Attack.shootDelay);
        Assert.Equal(0, archer.Side.deathType);
        Assert.False(archer.Look.died);

        // Taken out again, it rises and fights as a fresh archer does.
        archer.Root.SetActive(true);
        archer.Ai.StartRoutine(archer.Ai.Spawn());
        Assert.True(range.Game.RunUntil(() => archer.Ai.spawnDone, within: 5));
        range.MoveHeroTo(archer.Root.Position + new Vector2(-6f, 0f));
        Assert.True(range.Game.RunUntil(() => archer.Attack.combatState == EnemyC_Combat.CombatState.Attacking, within: 5));
        Assert.Equal(1, deaths);
    }
}

public sealed class PassiveDropTests
{
    /// <summary>
    /// Over a handful of seeds the fallen archer's coin shows on some and not on others, always where it fell,
    /// never before a second has passed.
    /// </summary>
    [Fact]
    public void AFallenArcherDropsItsCoinHalfTheTimeASecondAfterDeathWhereItFell()
    {
        int dropped = 0;
        int bare = 0;
        for (ulong seed = 1; seed <= 8 && (dropped == 0 || bare == 0); seed++)
        {
            using var range = new RangeGame(seed);
            range.FinishSpawn();
            RangeGame.Fighter archer = range.PitArcher;
            Vector2 fell = archer.Root.Position;
            archer.Side.TakeDamage(archer.Side.enemyHpMax);
            range.Stage.RunFor(0.9);
            Assert.Null(CoinNear(range, fell));
            range.Stage.RunFor(0.3);
            if (CoinNear(range, fell) is null)
            {
                bare++;
            }
            else
            {
                dropped++;
            }
        }

        Assert.True(dropped > 0 && bare > 0, $"{dropped} drops, {bare} without");
    }

    private static SceneObject? CoinNear(RangeGame range, Vector2 at)
    {
        var coins = new List<SceneObject>();
        range.Stage.FindAllWithTag(PlayerInteraction.CollectableTag, coins);
        return coins.FirstOrDefault(c => c.Name == SpawnReaction.CoinKey && Vector2.Distance(c.Position, at) < 1.5f);
    }
}
