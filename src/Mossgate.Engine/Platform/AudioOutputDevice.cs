/*
 * Start turns a clip into a cached handle and returns the voice's bare id, which SetVolume and
 * Stop wrap again to reach that voice.
 */
using Mossgate.Engine.Audio;

namespace Mossgate.Engine.Platform;

/// <summary>Plays the stage's voices on the host's sound output, loading each clip by name once.</summary>
public sealed class AudioOutputDevice : ISoundDevice
{
    private readonly IAudioOutput output;
    private readonly Dictionary<string, SoundHandle> loaded = new(StringComparer.Ordinal);

    public AudioOutputDevice(IAudioOutput output) => this.output = output;

    public int Start(SoundClip clip, float volume, bool loop)
    {
        if (!loaded.TryGetValue(clip.Name, out SoundHandle handle))
        {
            handle = output.LoadClip(clip.Name);
            // A failed load is kept too, as SoundHandle.None, so a missing clip is not loaded
            // again at its next start.
            loaded[clip.Name] = handle;
        }

        return output.Play(handle, volume, loop).Id;
    }

    public void SetVolume(int voice, float volume) => output.SetVolume(new VoiceHandle(voice), volume);

    public void Stop(int voice) => output.Stop(new VoiceHandle(voice));
}
