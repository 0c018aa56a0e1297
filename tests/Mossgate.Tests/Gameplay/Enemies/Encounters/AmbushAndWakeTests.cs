/*
 * Plays two set-piece encounters, a hidden ambush and a wake trigger, in the real Arena scene by
 * moving the hero and letting the simulation run. Each test builds its own EncounterGame, whose
 * disposal also asserts that no errors were logged, so both rely on its using declaration.
 * MoveHeroTo sets the position and then runs 0.1 s, and that short run is when the triggers react.
 * Both tests walk in, check the result, then leave and come back to show that the encounter does
 * not fire again.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

public sealed class AmbushAndWakeTests
{
    /// <summary>
    /// The order matters: the enemy that joins the targeting list first must stand at the first
    /// point, the next at the second.
    /// </summary>
    private static readonly Vector2[] AmbushPoints = [new(53.5f, 14.8f), new(56f, 14.8f)];

    [Theory]
    [InlineData(true, HiddenEnemyTrigger.StartCombat.ChaseTillFind)]
    [InlineData(true, HiddenEnemyTrigger.StartCombat.Defensive)]
    [InlineData(false, HiddenEnemyTrigger.StartCombat.ChaseTillFind)]
    public void TheAmbushSpringsOnceFromBehindItsBushEitherReadyOrRising(bool ready, HiddenEnemyTrigger.StartCombat mode)
    {
        using var game = new EncounterGame();
        HiddenEnemyTrigger ambush = game.Find("north ambush").Get<HiddenEnemyTrigger>()!;
        // This flag decides which of the two outcomes the ambush gives: enemies ready to fight at
        // once, or enemies that still have to rise.
        ambush._spawnDone = ready;
        ambush.startCombatType = mode;
        SceneObject bush = game.Find("ambush bush");

        // One raider has fought and died before: it goes back to the pool and comes out first.
        SceneObject veteran = game.Pool.GetObject(EncounterPlacement.EnemyA1)!;
        veteran.Position = EncounterGame.InYard;
        veteran.SetActive(true);
        // The veteran must finish rising before it is killed, so the run goes half a second past
        // the spawn time.
        game.Stage.RunFor(EnemyAi.SpawnSeconds + 0.5);
        EncounterGame.Ai(veteran).DieBehaviour();
        game.Stage.RunFor(1);
        game.Pool.ReturnObject(veteran, EncounterPlacement.EnemyA1);

        // Taken after the veteran is back in the pool, so everything past this index came from the
        // ambush.
        int before = game.Targeting.enemiesScene.Count;
        game.MoveHeroTo(EncounterGame.InAmbush);
        List<SceneObject> sprung = game.Targeting.enemiesScene.Skip(before).ToList();
        Assert.Equal(2, sprung.Count);
        // The same object, not merely an equal one: this proves that the pool reused the veteran,
        // so the state checks below also cover an enemy that has died once.
        Assert.Same(veteran, sprung[0]);
        for (int i = 0; i < sprung.Count; i++)
        {
            Assert.InRange(Vector2.Distance(AmbushPoints[i], sprung[i].Position), 0f, 0.1f);
        }

        Assert.False(bush.ActiveSelf);
        Assert.False(ambush.Get<BoxCollider>()!.Enabled);

        foreach (SceneObject enemy in sprung)
        {
            EnemyAi ai = EncounterGame.Ai(enemy);
            // Ready, it stands and fights as a fresh one would (the veteran too); else it is still rising.
            Assert.Equal(ready, ai.enemyState != AiState.Spawn);
            // Comparing with the flag tests both directions: a ready enemy must be done, and a
            // rising one must not be done yet.
            Assert.Equal(ready, ai.spawnDone);
            if (ready && mode == HiddenEnemyTrigger.StartCombat.ChaseTillFind)
            {
                Assert.Contains(ai.enemyState, new[] { AiState.ChaseTillFind, AiState.Combat });
            }

            // The circle collider follows readiness, while the body is simulated in both cases.
            Assert.Equal(ready, enemy.Get<CircleCollider>()!.Enabled);
            Assert.True(ai.rb!.Simulated);
        }

        game.Stage.RunFor(EnemyAi.SpawnSeconds + 0.1);
        Assert.All(sprung, e => Assert.True(EncounterGame.Ai(e).spawnDone));
        Assert.All(sprung, e => Assert.NotEqual(AiState.Spawn, EncounterGame.Ai(e).enemyState));

        // Walking in again brings no one more; the ambush is over once its enemies are.
        game.MoveHeroTo(EncounterGame.Corridor);
        game.MoveHeroTo(EncounterGame.InAmbush);
        Assert.Equal(before + 2, game.Targeting.enemiesScene.Count);
        // Risen waits for spawnDone and one more frame. The count below is read with no frame run
        // after the deaths, so dying itself must take an enemy off the targeting list.
        EncounterGame.KillAll(game.Risen(sprung));
        Assert.Equal(before, game.Targeting.enemiesScene.Count);
    }

    [Fact]
    public void TheWakeTriggerBreaksTheFenceAndSendsTheSleepersAfterTheHeroForGoodOnce()
    {
        using var game = new EncounterGame();
        List<EnemyAi> sleepers = [EncounterGame.Ai(game.Find("sleeping raider 1")), EncounterGame.Ai(game.Find("sleeping raider 2"))];
        SceneObject fence = game.Find("south fence");
        // Find returns active objects only, and the broken fence starts inactive.
        SceneObject broken = game.Stage.FindIncludingInactive("broken fence")!;
        Assert.False(broken.ActiveSelf);
        // Asleep, a raider has half the default target range; waking restores the full range, and
        // the second visit must leave it there.
        Assert.All(sleepers, s => Assert.Equal(EnemyAi.DefaultTargetRange / 2f, s.targetRange));
        Assert.All(sleepers, s => Assert.Equal(AiState.Idle, s.enemyState));

        game.MoveHeroTo(EncounterGame.InWake);
        Assert.False(fence.ActiveSelf);
        Assert.True(broken.ActiveSelf);
        Assert.Equal(1, game.Played(EnemiesTriggers.BreakSound));
        Assert.All(sleepers, s => Assert.Equal(AiState.ChaseTillFind, s.enemyState));
        Assert.All(sleepers, s => Assert.Equal(EnemyAi.DefaultTargetRange, s.targetRange));

        // This spot, (41.7, 12), lies outside the trigger, so the next move is a true second
        // entry.
        game.MoveHeroTo(EncounterGame.Corridor + new Vector2(0f, 4f));
        game.MoveHeroTo(EncounterGame.InWake);
        Assert.Equal(1, game.Played(EnemiesTriggers.BreakSound));
        Assert.All(sleepers, s => Assert.Equal(EnemyAi.DefaultTargetRange, s.targetRange));

        // Woken, they come for the hero without giving up, and the encounter ends with them.
        game.MoveHeroTo(EncounterGame.Corridor);
        Assert.True(game.RunUntil(() => sleepers.All(s => Vector2.Distance(s.Position, game.Hero.Position) < s.combatRange), within: 20));
        EncounterGame.KillAll(sleepers.Select(s => s.Object));
        Assert.All(sleepers, s => Assert.Equal(AiState.Dead, s.enemyState));
    }
}
