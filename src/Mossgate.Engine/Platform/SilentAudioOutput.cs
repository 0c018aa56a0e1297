namespace Mossgate.Engine.Platform;

/// <summary>
/// Plays nothing, for headless runs and machines without a sound device. Knows its clips by name;
/// a one-shot is over as soon as it starts, a loop plays until stopped.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Dictionary<string, SoundHandle> clips = new(StringComparer.Ordinal);
    private readonly HashSet<int> loops = [];
    private int nextVoice;
    private float masterVolume = 1f;

    public bool IsAudible => false;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    public SoundHandle LoadClip(string name)
    {
        if (!clips.TryGetValue(name, out var handle))
        {
            handle = new SoundHandle(clips.Count + 1);
            clips.Add(name, handle);
        }

        return handle;
    }

    public VoiceHandle Play(SoundHandle clip, float volume, bool loop)
    {
        if (clip.IsNone)
        {
            return VoiceHandle.None;
        }

        var voice = new VoiceHandle(++nextVoice);
        if (loop)
        {
            loops.Add(voice.Id);
        }

        return voice;
    }

    public void Stop(VoiceHandle voice) => loops.Remove(voice.Id);

    public void SetVolume(VoiceHandle voice, float volume)
    {
    }

    public bool IsPlaying(VoiceHandle voice) => loops.Contains(voice.Id);
}
