/*
 * Checks which clips AudioManager plays and how loud, under the volumes stored in GameSettings.
 * Setup builds a CoreFixture with a few clips assigned and a recording device in place of the real
 * one. One-off sounds are read from that device, while music and ambience are read from their own
 * sound sources. A second class checks in a full game that volume listeners go away with their
 * level.
 */
using Mossgate.Engine.Audio;
using Mossgate.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.Core;

public sealed class AudioManagerTests
{
    private static readonly SoundClip Tone = new("tone", 1000, 1, new short[2000]);

    private sealed class RecordingDevice : ISoundDevice
    {
        public List<(string Clip, float Volume, bool Loop)> Started { get; } = [];

        public int Start(SoundClip clip, float volume, bool loop)
        {
            Started.Add((clip.Name, volume, loop));
            return Started.Count;
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public void Stop(int voice)
        {
        }
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which removes its save folder.
    /// </summary>
    private static (CoreFixture Core, RecordingDevice Device) Setup()
    {
        var core = new CoreFixture();
        var device = new RecordingDevice();
        AudioSystem.For(core.Stage).Device = device;
        AudioManager audio = core.Audio;
        audio.lockedDoor = Tone;
        audio.openChest = Tone;
        audio.basicInterior2 = Tone;
        audio.pickUpCoin = [new SoundClip("coin1", 1000, 1, new short[10]), new SoundClip("coin2", 1000, 1, new short[10])];
        return (core, device);
    }

    [Fact]
    public void WorldSoundsPlayAtTheirScaleOfTheGameVolumeAndUnknownNamesPlayNothing()
    {
        var (core, device) = Setup();
        using (core)
        {
            core.Settings._SetGameVolume(0.5f);
            core.Audio.PlaySound("lockedDoor", 0);
            core.Audio.PlaySound("LockedDoor", 0);
            core.Audio.PlaySound("openChest", 0);
            core.Audio.PlaySound("pickUpCoin", 1);

            // With the game volume at 0.5, the door plays at 0.6 of it (0.3), the chest at full
            // scale (0.5) and the coin at half (0.25). "LockedDoor" leaves no entry because names
            // are case-sensitive, and index 1 picks the second coin clip.
            Assert.Equal([("tone", 0.3f, false), ("tone", 0.5f, false), ("coin2", 0.25f, false)], device.Started);
        }
    }

    [Fact]
    public void TheAmbienceOfALevelClimbsToTheGameVolumeAndNoFurther()
    {
        var (core, _) = Setup();
        using (core)
        {
            core.Settings._SetGameVolume(0.5f);
            // The level name has to be set first, since SetSceneSettings chooses the ambience by
            // it.
            core.Game.currentLevel = "Level4";
            core.Game.SetSceneSettings();
            Assert.Same(Tone, core.Audio.gameAmbience!.Clip);
            Assert.Equal(0.5f, core.Audio.gameAmbience.Volume);

            core.Stage.RunFor(3);
            Assert.Equal(0.5f, core.Audio.gameAmbience.Volume);

            core.Settings._SetGameVolume(0f);
            core.Stage.RunFor(3);
            Assert.Equal(0f, core.Audio.gameAmbience.Volume);
        }
    }

    [Fact]
    public void TheStoredMusicVolumeCapsEveryMusicPlay()
    {
        var (core, _) = Setup();
        using (core)
        {
            core.Settings._SetMusicVolume(0.4f);
            core.Audio.StartRoutine(core.Audio.FadeInMusic(Tone));
            core.Stage.RunFor(4);
            Assert.Equal(0.4f, core.Audio.gameMusic!.Volume, 3);

            // The requested 0.9 is cut down to the stored 0.4; multiplying the two would give 0.36
            // and fail.
            core.Audio.PlayMusicOneShot(Tone, 0.9f);
            Assert.Equal(0.4f, core.Audio.gameMusic.Volume, 3);
        }
    }
}

public sealed class GameVolumeListenerTests
{
    [Fact]
    public void TheHerosAndTheEnemiesVolumeHandlersLeaveWithTheirLevel()
    {
        using var game = TestGame.In(Mossgate.Campaign.Dev.ArenaScene.SceneName);
        game.RunFor(0.5);
        // Fetched before the level is left, so both counts are read from the same manager.
        AudioManager audio = AudioManager.GetInstance(game.Stage)!;
        Assert.True(audio.GameVolumeListeners >= 2, "the hero and the raider listen to the game volume");

        Mossgate.Gameplay.Core.Loading.Loader.Load(game.Stage, Mossgate.Campaign.SceneNames.MainMenu);
        game.RunFor(0.5);

        Assert.Equal(0, audio.GameVolumeListeners);
        game.Log.AssertNoErrors();
    }
}
