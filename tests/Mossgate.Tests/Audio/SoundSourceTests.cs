/*
 * Checks that the volume reaching the sound device stays in range whatever scale a one-shot is
 * given. A probe stands in for the device and records volumes, while the source and listener
 * settings stay fixed across the cases.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Audio;

public sealed class SoundSourceTests
{
    /// <summary>Records the volume of every voice it is asked to start or change.</summary>
    private sealed class VolumeProbe : ISoundDevice
    {
        public List<float> Volumes { get; } = [];

        public int Start(SoundClip clip, float volume, bool loop)
        {
            Volumes.Add(volume);
            // The count after adding serves as the voice number, so the first voice is 1.
            return Volumes.Count;
        }

        public void SetVolume(int voice, float volume) => Volumes.Add(volume);

        public void Stop(int voice)
        {
        }
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void AOneShotIsHeardWithinZeroAndOne(float scale, float heard)
    {
        var stage = new Stage();
        var device = new VolumeProbe();
        AudioSystem audio = AudioSystem.For(stage);
        audio.Device = device;
        SoundSource source = stage.Create("Source").Add<SoundSource>();
        source.Volume = 0.5f;
        audio.ListenerVolume = 2f;

        source.PlayOneShot(new SoundClip("click", 100, 1, new short[100]), scale);
        stage.RunFrame();

        // Scale is limited before the source volume of 0.5 applies: 3 becomes 1 and is heard at
        // 0.5. The listener volume of 2 must add nothing.
        Assert.All(device.Volumes, v => Assert.Equal(heard * 0.5f, v));
    }
}
