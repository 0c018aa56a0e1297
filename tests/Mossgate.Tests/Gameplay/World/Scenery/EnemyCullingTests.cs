/*
 * Checks how culling ties an enemy's physics body and its bar to its AI state and to whether its
 * figure is in view. The enemy is first put off screen, then taken through a row of states, and
 * finally brought into view while dead.
 */
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Scenery;
using Mossgate.Tests.Gameplay.Enemies;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Tests.Gameplay.World.Scenery;

public sealed class EnemyCullingTests
{
    [Fact]
    public void AnEnemySleepsOnlyWhileItIdlesOffScreenAndWakesWhenItChasesOrComesIntoView()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        arena.MoveHeroTo(ArenaGame.FarWest);
        Body body = arena.Raider.Get<Body>()!;
        SceneObject bar = arena.Stage.Create("RaiderBar", arena.Raider);
        // The culling sits on the figure, whose renderer reports the view.
        SceneObject figure = arena.Raider.FindChild(RaiderTemplate.SpriteName)!;
        var culling = figure.Add(new PerformanceController { rb = body, enemyAiScript = arena.Ai, characterCanvas = bar });
        arena.Stage.RunFrame();
        Assert.False(culling.ObjectOnView || bar.ActiveSelf);

        (AiState State, bool Simulated, bool Shown)[] steps =
        [
            (AiState.Idle, false, false),
            (AiState.Patrol, false, false),
            (AiState.Combat, true, false),
            (AiState.Idle, false, false),
            (AiState.ChaseTarget, true, true),
        ];
        // The rows share one enemy, so order matters: Idle after Combat shows that a woken body is
        // put back to sleep.
        foreach (var (state, simulated, shown) in steps)
        {
            arena.Ai.enemyState = state;
            // The field is set directly, so the change is announced by hand; no frame runs before
            // the check.
            arena.Ai._OnChangeState();
            Assert.Equal((state, simulated, shown), (state, body.Simulated, bar.ActiveSelf));
        }

        // Seen while dead: still out of the simulation.
        arena.Ai.enemyState = AiState.Dead;
        // The chase left the body simulated, so it is switched off here to show that coming into
        // view does not wake a dead enemy.
        body.Simulated = false;
        arena.MoveHeroTo(arena.Raider.Position + new System.Numerics.Vector2(-3f, 0f));
        Assert.True(arena.Game.RunUntil(() => culling.ObjectOnView, within: 3.0));
        Assert.False(body.Simulated);
        arena.Game.Log.AssertNoErrors();
    }
}
