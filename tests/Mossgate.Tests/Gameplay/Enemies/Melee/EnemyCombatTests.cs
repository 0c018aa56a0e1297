/*
 * Checks how melee enemies share out their approach to the hero and how a jump passes through its
 * phases, in the prototypes scene. Both tests first wait for the AI to reach Combat; the first
 * then only watches, while the second writes the state of one enemy by hand. Driven supplies the
 * enemies from the scene's roots.
 */
using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Melee;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Tests.Gameplay.Enemies.Melee;

public sealed class EnemyCombatTests
{
    [Fact]
    public void OfTwoRaidersOnOneSideOnlyTheNearestClosesInWhileTheOtherHangsBack()
    {
        using var game = TestGame.In(PrototypesScene.SceneName);
        EnemyCombat[] driven = Driven(game.Stage);
        Assert.True(game.RunUntil(() => driven.All(d => d.enemyAiScript!.enemyState == EnemyAi.AiState.Combat), within: 10));
        game.RunFor(0.6);

        TargetingSystem targeting = game.Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        // Single throws unless exactly one enemy matches, so these two lines also require that the
        // scene holds exactly two of them.
        EnemyCombat nearest = driven.Single(d => d.Object == targeting.closestEnemyOfRight);
        EnemyCombat other = driven.Single(d => d != nearest);
        Assert.Equal(EnemyCombat.CombatState.NormalCombat, nearest.combatState);
        Assert.Equal(EnemyCombat.CombatState.BackUp, other.combatState);
        // An enemy that hangs back may stand still or move at hold speed, so both speeds are
        // accepted.
        float hold = other.enemyAiScript!.speedFactor * EnemyCombat.HoldSpeed;
        Assert.Contains(other.enemyAiScript.speed, new[] { 0f, hold });
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void AJumpWindsUpForASecondRushesThenTurnsDefensive()
    {
        using var game = TestGame.In(PrototypesScene.SceneName);
        EnemyCombat driver = Driven(game.Stage)[0];
        Assert.True(game.RunUntil(() => driver.enemyAiScript!.enemyState == EnemyAi.AiState.Combat, within: 10));

        // The hero out of reach, so the driver neither attacks nor switches on its own before the jump ends.
        game.Stage.Find(HeroTemplate.ObjectName)!.Position = driver.Transform.Position + new Vector2(-5f, 0f);
        driver.combatState = EnemyCombat.CombatState.NormalCombat;
        driver.timer = 0f;
        driver.choosenCombat = EnemyCombat.ChoosenCombat.JumpAttack;
        game.Stage.RunFrame();
        // Sampled 0.1 seconds into the rush. The later wait of a full rush length then ends about
        // 0.1 seconds after the rush does.
        game.RunFor(EnemyCombat.JumpWindUpSeconds + 0.1);
        Assert.Equal(driver.enemyAiScript!.speedFactor * EnemyCombat.JumpSpeed, driver.enemyAiScript.speed);
        Assert.Equal(EnemyCombat.ChoosenCombat.JumpAttack, driver.choosenCombat);
        game.RunFor(EnemyCombat.JumpRushSeconds);
        Assert.Equal(EnemyCombat.ChoosenCombat.DefensiveCombat, driver.choosenCombat);
        game.Log.AssertNoErrors();
    }

    /// <summary>
    /// Looks at root objects only, not their children; OfType drops the roots without an
    /// EnemyCombat.
    /// </summary>
    private static EnemyCombat[] Driven(Stage stage) =>
        stage.Roots.Select(r => r.Get<EnemyCombat>()).OfType<EnemyCombat>().ToArray();
}
