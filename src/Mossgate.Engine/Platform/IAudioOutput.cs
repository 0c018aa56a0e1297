namespace Mossgate.Engine.Platform;

/// <summary>A loaded sound; <see cref="None"/> when the clip could not be loaded.</summary>
public readonly record struct SoundHandle(int Id)
{
    public static SoundHandle None => default;

    public bool IsNone => Id == 0;
}

/// <summary>One playing instance of a sound; <see cref="None"/> when nothing plays.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static VoiceHandle None => default;

    public bool IsNone => Id == 0;
}

/// <summary>
/// The device the engine's audio plays through. Clips are named by their path below the baked folder
/// without extension ("sounds/openChest"). Volumes clamp to 0..1. Every call accepts the None handles.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False for the silent output that stands in when there is no sound device.</summary>
    bool IsAudible { get; }

    /// <summary>Multiplies every voice's volume.</summary>
    float MasterVolume { get; set; }

    /// <summary>Loads a clip once; a missing or damaged file gives an error line and <see cref="SoundHandle.None"/>.</summary>
    SoundHandle LoadClip(string name);

    VoiceHandle Play(SoundHandle clip, float volume, bool loop);

    void Stop(VoiceHandle voice);

    void SetVolume(VoiceHandle voice, float volume);

    bool IsPlaying(VoiceHandle voice);
}
