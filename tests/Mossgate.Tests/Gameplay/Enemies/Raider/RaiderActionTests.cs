/*
 * Drives a single raider through its combat choices against the hero and checks what follows in
 * simulated time. A test builds a RaiderFight, places the hero at a known gap, usually forces
 * `choosenCombat`, and then lets RunUntil step the game until a condition holds or the `within`
 * seconds run out. RunUntil reports which of the two happened, so Assert.True demands that
 * something occurs in time and Assert.False demands that it stays away for the whole span.
 */
using System.Numerics;
using Mossgate.Gameplay.Enemies.Ai;
using K = Mossgate.Gameplay.Enemies.Raider.EnemyACombat;

namespace Mossgate.Tests.Gameplay.Enemies.Raider;

public sealed class RaiderActionTests
{
    [Fact]
    public void InReachItRunsItsComboAndEachStrikeLandsOnTheNextStepOfTheRaiderAfterTheStrikeFrame()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.choosenCombat = K.ChoosenCombat.Attack;
        fight.HeroAlongside(1.5f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Combo.attackDamageOn, within: 3), $"{raider.choosenCombat} {fight.Animator.CurrentStateName}");
        Assert.StartsWith("Attack", fight.Animator.CurrentStateName);
        // The clip's event comes after the raider's frame step: the next one takes it over, the one after strikes.
        int health = fight.Arena.Combat.healthAmount;
        fight.Arena.Stage.RunFrame();
        // Either sign counts as a strike, the gotHit flag or lost health, so here neither may have
        // appeared one frame after the damage flag; the same expression must hold one frame later.
        Assert.False(fight.Arena.Combat.gotHit || fight.Arena.Combat.healthAmount < health);
        fight.Arena.Stage.RunFrame();
        Assert.True(fight.Arena.Combat.gotHit || fight.Arena.Combat.healthAmount < health);
        Assert.Equal(raider.attackPower, fight.Arena.Combat.enmAttackPower);

        // The combo goes on to its later steps while the hero stays in reach.
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Combo.comboStep == 3, within: 4));
    }

    [Fact]
    public void AfterTheHerosDeathItStartsNoComboUntilTheHeroIsUpAgain()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.choosenCombat = K.ChoosenCombat.Attack;
        fight.HeroAlongside(1.5f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Combo.isAttacking, within: 3));
        fight.Arena.KillHero();
        Assert.True(fight.Arena.Game.RunUntil(() => !fight.Combo.isAttacking, within: 3));
        // A false result is the pass: two full seconds without a new attack. The wait above lets
        // the running combo finish first, since its leftover isAttacking would end this one at
        // once.
        Assert.False(fight.Arena.Game.RunUntil(() => fight.Combo.isAttacking, within: 2));

        fight.Arena.Combat.PlayerRespawn();
        Assert.True(fight.Arena.Game.RunUntil(() => !fight.Arena.Combat.HeroDead, within: 5));
        fight.Arena.Hero.Position = fight.Arena.Raider.Position + new Vector2(-1.5f, 0f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Combo.isAttacking, within: 8), $"{fight.Ai.enemyState} {raider.canFight} {raider.choosenCombat}");
    }

    [Fact]
    public void BeyondSightItLetsTheFightGoAndChasesAgain()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        fight.HeroAlongside(3f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Ai.enemyState == EnemyAi.AiState.Combat, within: 1));
        raider.choosenCombat = K.ChoosenCombat.ChaseCombat;
        // One unit past targetRange, whatever that range is set to, so the test still holds if the
        // range is retuned.
        fight.Arena.Hero.Position = fight.Arena.Raider.Position + new Vector2(-(fight.Ai.targetRange + 1f), 0f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: 0.5));
        Assert.True(fight.Ai.canRotate);
    }

    [Fact]
    public void OutOfReachALeapCarriesItToTheHeroAndEndsBehindItsGuard()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        fight.HeroAlongside(4f);
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Ai.enemyState == EnemyAi.AiState.Combat, within: 1));
        raider.choosenCombat = K.ChoosenCombat.JumpAttack;
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Animator.CurrentStateName == "JumpAttack", within: 0.5));
        // The hero was placed 4 units away, so a gap below 1.5 within 1.5 seconds shows that the
        // raider closed most of the distance.
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Arena.Gap < 1.5f, within: 1.5), $"{fight.Arena.Gap}");
        Assert.True(fight.Arena.Game.RunUntil(() => raider.choosenCombat == K.ChoosenCombat.DefensiveCombat, within: 2.5));
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Combo.specialAttack == 0, within: 1));

        // One leap, not a second one in place.
        fight.Arena.Stage.RunFor(0.5);
        Assert.NotEqual("JumpAttack", fight.Animator.CurrentStateName);
        // Collision between enemies is read from the stage, so a leap that ended with it switched
        // off would affect the other enemies too.
        Assert.True(EnemyLayersCollide(fight));
    }

    private static bool EnemyLayersCollide(RaiderFight fight) =>
        Mossgate.Gameplay.Enemies.Shared.EnemyLayers.EnemiesCollide(fight.Arena.Stage);
}
