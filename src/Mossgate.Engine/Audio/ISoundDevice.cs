namespace Mossgate.Engine.Audio;

/// <summary>Where voices are heard. The desktop host plugs in the sound card; headless runs stay silent.</summary>
public interface ISoundDevice
{
    /// <summary>Starts a voice; the number names it in later calls.</summary>
    int Start(SoundClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
