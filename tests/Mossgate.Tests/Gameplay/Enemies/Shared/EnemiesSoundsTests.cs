/*
 * Checks that an enemy's voice starts at the volume held in GameSettings and follows later changes
 * to it.
 */
using Mossgate.Engine.Audio;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

public sealed class EnemiesSoundsTests
{
    [Fact]
    public void TheVoiceTakesTheGameVolumeAndFollowsItsChanges()
    {
        using var arena = new ArenaGame();
        GameSettings.GetInstance(arena.Stage)!.SET_GameVolume = 0.8f;
        arena.Stage.RunFrame();
        SoundSource voice = arena.Raider.FindChild("EnemySprite")!.Get<EnemiesSounds>()!.audioSource!;
        Assert.Equal(0.8f, voice.Volume, 3);
        // No frame runs before the check, so this call itself must carry the new volume to the
        // voice.
        GameSettings.GetInstance(arena.Stage)!._SetGameVolume(0.3f);
        Assert.Equal(0.3f, voice.Volume, 3);
    }
}
