/*
 * Builds a wave fight by hand, with no arena around it, and starts it directly through
 * StartBattle. Each pass kills the living wave and waits out one check, after which the wave
 * count, completion flag and log must match the wave type.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Encounters;
using WaveType = Mossgate.Gameplay.Enemies.Encounters.EnemyWaveSystem.WaveType;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

public sealed class WaveListTests
{
    [Theory]
    [InlineData(WaveType.WavesRefill, 1, 1, true)]
    [InlineData(WaveType.WavesRefill, 3, 3, true)]
    [InlineData(WaveType.WavesRefill, 4, 4, true)]
    [InlineData(WaveType.Refill, 2, 1, false)]
    public void AScriptedFightRunsItsWavesOneAfterTheOtherAndEndsAfterTheLast(WaveType type, int waves, int started, bool ends)
    {
        using var game = new EncounterGame();
        SceneObject host = game.Stage.Create("ScriptedFight");
        host.Position = EncounterGame.InYard;
        EnemyWaveSystem fight = host.Add(new EnemyWaveSystem { waveType = type, spawnPoint = [host.Transform] });
        for (int i = 0; i < waves; i++)
        {
            fight.waveList.Add(new Wave { waveIndex = i + 1, EnemyA1 = 1 });
        }

        fight.StartBattle();
        for (int i = 0; i < waves; i++)
        {
            // An empty list passes straight through both calls, so a pass with no new wave does no
            // harm.
            EncounterGame.KillAll(game.Risen(fight.waveEnemies));
            game.Stage.RunFor(EnemyWaveSystem.CheckSeconds + 0.1);
        }

        Assert.Equal(started, fight.waveOrder);
        Assert.Equal(ends, fight.waveComplete);
        // The log line carries the number of the last wave, so three waves must give one
        // "WaveComplete3".
        Assert.Equal(ends ? 1 : 0, game.Log.Infos.Count(l => l == "WaveComplete" + waves));
        Assert.Empty(fight.waveEnemies);
    }
}
