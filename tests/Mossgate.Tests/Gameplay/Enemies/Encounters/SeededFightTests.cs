/*
 * Fights both arenas to the end under several seeds, with a hero that keeps changing place, to
 * show that enemies always reach it and that the last wave ends the fight. One callback, run while
 * the stage advances, moves the hero, fells each enemy that enters Combat and reports whether the
 * waves are complete. The seed feeds both the game and the test's own Random, so a failing case
 * can be repeated.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

public sealed class SeededFightTests
{
    // Where the hero may stand in each fight: the room's floor, and the yard's south half and east side, off the pit.
    private static readonly (Vector2 Min, Vector2 Max)[] RoomFloor = [(new(45f, 4f), new(57f, 12f))];
    /// <summary>
    /// A rectangle is drawn first and a point in it second, so both rectangles are equally likely
    /// although the first is larger.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max)[] YardGround = [(new(62f, 2f), new(78f, 8f)), (new(71f, 8f), new(78f, 14f))];

    public static TheoryData<ulong, string> Fights => new()
    {
        { 1, "room arena" }, { 2, "room arena" }, { 3, "room arena" },
        { 1, "yard arena" }, { 2, "yard arena" }, { 3, "yard arena" },
    };

    [Theory]
    [MemberData(nameof(Fights))]
    public void EveryWaveFindsTheHeroAsItDartsAboutAndTheFightEnds(ulong seed, string arena)
    {
        using var game = new EncounterGame(seed);
        var draw = new Random((int)seed);
        var spots = arena == "room arena" ? RoomFloor : YardGround;
        EnemyWaveSystem waves = game.Waves(arena);
        game.MoveHeroTo(arena == "room arena" ? EncounterGame.InRoom : EncounterGame.InYard);
        var reached = new HashSet<SceneObject>();

        // The hero jumps to a new spot every second and fells whoever has come within fighting range.
        bool won = game.RunUntil(
            () =>
            {
                if (game.Stage.Clock.FrameCount % 60 == 0)
                {
                    var (min, max) = spots[draw.Next(spots.Length)];
                    // Scales a draw from 0 up to 1 onto the rectangle: in the room, 0.25 gives x =
                    // 45 + 0.25 * 12 = 48.
                    game.Hero.Position = new Vector2(min.X + (float)draw.NextDouble() * (max.X - min.X), min.Y + (float)draw.NextDouble() * (max.Y - min.Y));
                }

                foreach (SceneObject enemy in waves.waveEnemies)
                {
                    EnemyAi ai = EncounterGame.Ai(enemy);
                    // The state is tested first, so only enemies in Combat enter the set, and Add
                    // returns true only the first time, so none is killed twice.
                    if (ai.enemyState is AiState.Combat && reached.Add(enemy))
                    {
                        ai.DieBehaviour();
                    }
                }

                return waves.waveComplete;
            },
            within: 90);

        Assert.True(won, $"seed {seed}: wave {waves.waveOrder}, {waves.waveEnemies.Count} left: " +
            string.Join(", ", waves.waveEnemies.Select(e => $"{EncounterGame.Ai(e).enemyState} at {e.Position}")));
        // Every enemy the wave list promises must have reached Combat, not just left the fight
        // some other way.
        Assert.Equal(waves.waveList.Sum(w => w.EnemyA1 + w.EnemyA1LV2), reached.Count);
        Assert.True(game.Arena(arena).interacted);
    }
}
