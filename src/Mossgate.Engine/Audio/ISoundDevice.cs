namespace Mossgate.Engine.Audio;

/// <summary>Where voices are heard. The desktop host plugs in the sound card; headless runs stay silent.</summary>
public interface ISoundDevice
{
    /// <summary>Starts a voice; the number names it in later calls.</summary>
    int Start(SoundClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}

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
