namespace Mossgate.Engine.Audio;

/// <summary>A device that plays nothing: for tests, the benchmark and machines without sound.</summary>
public sealed class SilentSoundDevice : ISoundDevice
{
    public static SilentSoundDevice Instance { get; } = new();

    private int next;

    public int Start(SoundClip clip, float volume, bool loop) => ++next;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }
}
