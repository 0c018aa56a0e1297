/*
 * Runs both arenas from the hero's entry to the win: a closed room whose next wave waits for the
 * last one to die, and an open yard whose waves come by the clock. Progress is read from the
 * EnemyWaveSystem, gates from their box colliders, sounds and log lines from the recorders in
 * EncounterGame. Steps are in story order, and each starts from the state the one before left, so
 * moving one changes what later time limits measure. The room test ends by reloading the scene to
 * show that the win is remembered.
 */
using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.World.Reactions;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

public sealed class ArenaTests
{
    private const string Room = "room arena";
    private const string Yard = "yard arena";
    /// <summary>
    /// Listed in spawning order, as the positions are compared as a sequence.
    /// </summary>
    private static readonly Vector2[] RoomPoints = [new(48.5f, 10f), new(55f, 6f)];

    [Fact]
    public void TheClosedRoomShutsBehindTheHeroRunsTwoWavesThenOpensAndStaysCleared()
    {
        using var game = new EncounterGame();
        SceneObject west = game.Find("room gate west"), east = game.Find("room gate east");
        EnemyWaveSystem waves = game.Waves(Room);

        // The gates stand open from the start, for the hero and for paths.
        Assert.False(EncounterGame.Solid(west) || EncounterGame.Solid(east));
        // The collider and the navigation grid are checked separately, because a gate could let
        // the hero pass and still block paths, or the reverse.
        Assert.True(Walkable(game.Stage, west));

        game.MoveHeroTo(EncounterGame.Corridor);
        Assert.Empty(waves.waveEnemies);
        game.MoveHeroTo(EncounterGame.InRoom);
        Assert.True(EncounterGame.Solid(west) && EncounterGame.Solid(east));
        Assert.False(Walkable(game.Stage, west));
        Assert.True(game.Combat.onArenaCombat);
        Assert.Equal(1, game.Played(ActiveDoorReaction.CloseSound));

        // The first wave rises at the two points in turn, stands still with no colliders, then hunts the hero.
        Assert.Equal(2, waves.waveEnemies.Count);
        // Exact equality holds because the enemies are still in the Spawn state and have not moved
        // since they appeared.
        Assert.Equal(RoomPoints, waves.waveEnemies.Select(e => e.Position));
        Assert.All(waves.waveEnemies, e => Assert.False(e.Get<CircleCollider>()!.Enabled));
        Assert.All(waves.waveEnemies, e => Assert.Equal(AiState.Spawn, EncounterGame.Ai(e).enemyState));
        Assert.True(game.RunUntil(() => waves.waveEnemies.All(e => EncounterGame.Ai(e).enemyState == AiState.ChaseTillFind), within: EnemyWaveSystem.ChaseDelay));
        Assert.All(waves.waveEnemies, e => Assert.True(e.Get<CircleCollider>()!.Enabled));

        // A copy, since waveEnemies is the live list and will soon hold the second wave. The first
        // wave is looked for again at the end.
        List<SceneObject> first = [.. waves.waveEnemies];
        EncounterGame.KillAll(first);
        // The wave system notices deaths at its periodic check, so the next wave may take up to
        // CheckSeconds; the 0.1 s is slack.
        Assert.True(game.RunUntil(() => waves.waveOrder == 2, within: EnemyWaveSystem.CheckSeconds + 0.1));
        Assert.Equal(2, waves.waveEnemies.Count);
        Assert.Equal(RoomPoints, waves.waveEnemies.Select(e => e.Position));
        Assert.True(EncounterGame.Solid(west));

        // The second wave has only just appeared, so it must finish rising first. The first wave
        // needed no such wait, having already reached the chase.
        EncounterGame.KillAll(game.Risen(waves.waveEnemies));
        Assert.True(game.RunUntil(() => waves.waveComplete, within: EnemyWaveSystem.CheckSeconds + 0.1));
        // Zero point for the gate times below.
        double won = game.Stage.Clock.Time;
        Assert.Contains("WaveComplete2", game.Log.Infos);
        Assert.Contains("Arena complete", game.Log.Infos);
        Assert.False(game.Combat.onArenaCombat);
        Assert.True(QuestManager.GetInstance(game.Stage)!.ContainsArena("arena_room"));
        Assert.True(File.Exists(SaveSystem.FileOf(game.Stage)!.Path));

        // A second after the win the lever sounds and the gates start to open; they let the hero through last.
        game.Stage.RunFor(EnemyArena.ReopenDelay + ActiveDoorReaction.AnimationDelay + 0.2);
        Assert.Equal(1, game.Played(EnemyArena.ReopenSound));
        Assert.Contains(west.Get<Animator>()!.CurrentStateName, new[] { "Opening", "Open" });
        Assert.True(EncounterGame.Solid(west));
        Assert.Equal(0, game.Played(EncounterMapObjects.DefaultDoorSound));
        game.Stage.RunFor(ActiveDoorReaction.SoundDelay);
        Assert.Equal(1, game.Played(EncounterMapObjects.DefaultDoorSound));
        Assert.True(EncounterGame.Solid(west));
        Assert.True(game.RunUntil(() => !EncounterGame.Solid(west) && !EncounterGame.Solid(east), within: 1.1));
        // Measured from the win, not from the last step, so the pauses above do not add up to an
        // error.
        Assert.InRange(game.Stage.Clock.Time - won, EnemyArena.ReopenDelay + ActiveDoorReaction.PathDelay, EnemyArena.ReopenDelay + ActiveDoorReaction.PathDelay + 0.1);
        Assert.True(Walkable(game.Stage, west));
        Assert.True(first.All(e => !waves.waveEnemies.Contains(e)));

        // On the next visit the cleared room neither shuts nor brings anyone out.
        game.Stage.LoadSceneNow(ArenaScene.SceneName);
        game.Stage.RunFor(0.2);
        game.MoveHeroTo(EncounterGame.InRoom);
        game.Stage.RunFor(1);
        Assert.Empty(game.Waves(Room).waveEnemies);
        Assert.False(EncounterGame.Solid(game.Find("room gate west")));
        Assert.False(game.Combat.onArenaCombat);
    }

    [Fact]
    public void TheOpenYardSendsAWaveEveryCycleWhateverLivesAndEndsWhenAllAreDead()
    {
        using var game = new EncounterGame();
        EnemyWaveSystem waves = game.Waves(Yard);
        game.MoveHeroTo(EncounterGame.InYard);
        Assert.Equal(2, waves.waveEnemies.Count);
        Assert.False(game.Combat.onArenaCombat);

        // Nobody has been killed, so only the cycle time can bring the next wave.
        Assert.True(game.RunUntil(() => waves.waveOrder == 2, within: waves.waveCycleTime + 0.2));
        Assert.Equal(3, waves.waveEnemies.Count);
        Assert.True(game.RunUntil(() => waves.waveOrder == 3, within: waves.waveCycleTime + 0.2));
        // Living enemies stay in the list and each new wave adds to it: 2, then 3, then 4.
        Assert.Equal(4, waves.waveEnemies.Count);
        // One line for each step between waves, 1 to 2 and 2 to 3.
        Assert.Equal(2, game.Log.Infos.Count(l => l == "Next wave cycle"));

        // All four fall at once: one pruning takes every one of them.
        EncounterGame.KillAll(game.Risen(waves.waveEnemies));
        Assert.True(game.RunUntil(() => waves.waveComplete, within: EnemyWaveSystem.CheckSeconds + 0.1));
        Assert.Contains("Arena complete", game.Log.Infos);
        Assert.True(game.Arena(Yard).interacted);
        // Unlike the room, the yard leaves no arena entry with the QuestManager; its end shows in
        // interacted.
        Assert.Empty(QuestManager.GetInstance(game.Stage)!.GetArena());

        // Two more full cycles must bring no fourth wave.
        game.Stage.RunFor(waves.waveCycleTime * 2);
        Assert.Equal(3, waves.waveOrder);
        Assert.Equal(0, game.Played(ActiveDoorReaction.CloseSound) + game.Played(EnemyArena.ReopenSound));
    }

    /// <summary>
    /// Turns the door's world position into a grid cell and asks whether paths may cross it. With
    /// an origin of (0, 0) and cells of 0.5, a door at (44.2, 8) falls in cell (88, 16), as the
    /// casts drop the fraction. Only that one cell is checked, and the stage must already have a
    /// grid.
    /// </summary>
    private static bool Walkable(Stage stage, SceneObject door)
    {
        NavGrid grid = Mossgate.Engine.Navigation.Navigation.For(stage).Grid!;
        Vector2 cell = (door.Position - grid.Origin) / grid.CellSize;
        return grid.IsWalkable((int)cell.X, (int)cell.Y);
    }
}
