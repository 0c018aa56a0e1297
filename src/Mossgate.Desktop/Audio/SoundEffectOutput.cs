/*
 * Loads WAV files by name and plays them as separate voices, handing callers numbered handles in
 * place of the library's objects. Create tests the device first and falls back to a silent output.
 * A clip handle is a position in the clip list, while a voice handle is a key into the table of
 * live instances, which Stop or the sweep at the start of Play removes and disposes.
 */
using Microsoft.Xna.Framework.Audio;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Audio;

/// <summary>
/// Plays the baked WAV files through the window library's sound effects. Finished one-shots are let go
/// when the next sound starts, so voices do not pile up.
/// </summary>
internal sealed class SoundEffectOutput : IAudioOutput
{
    /// <summary>Samples in the silent probe that tests the sound device.</summary>
    private const int ProbeSamples = 64;
    private const int ProbeRate = 44100;

    private readonly string? bakedFolder;
    private readonly Log log;
    private readonly Dictionary<string, SoundHandle> byName = new(StringComparer.Ordinal);
    private readonly List<SoundEffect> clips = [];
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Scratch list for ReleaseFinished, kept to avoid a new one per sound and empty between calls.
    /// </summary>
    private readonly List<int> finished = [];
    private int nextVoice;

    private SoundEffectOutput(string? bakedFolder, Log log)
    {
        this.bakedFolder = bakedFolder;
        this.log = log;
    }

    public bool IsAudible => true;

    public float MasterVolume
    {
        get => SoundEffect.MasterVolume;
        // Math.Clamp lets NaN through, so a non-finite value is caught first and leaves the
        // current volume as it was.
        set => SoundEffect.MasterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : SoundEffect.MasterVolume;
    }

    /// <summary>The real output, or the silent one (with one information line) when there is no sound device.</summary>
    public static IAudioOutput Create(string? bakedFolder, Log log)
    {
        try
        {
            // Constructing an effect makes the library open the device, so a missing one shows up
            // here. Samples are 16-bit, hence two bytes each: 128 bytes.
            using var probe = new SoundEffect(new byte[ProbeSamples * 2], ProbeRate, AudioChannels.Mono);
            return new SoundEffectOutput(bakedFolder, log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Info($"No sound device ({e.GetType().Name}); playing in silence.");
            return new SilentAudioOutput();
        }
    }

    public SoundHandle LoadClip(string name)
    {
        if (byName.TryGetValue(name, out SoundHandle known))
        {
            return known;
        }

        string path = Path.Combine(bakedFolder ?? string.Empty, name + ".wav");
        try
        {
            clips.Add(SoundEffect.FromFile(path));
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            log.Error($"Sound '{name}' could not be loaded from '{path}': {e.Message}");
            // Failures are not remembered, so asking for the same name again retries the file and
            // logs again.
            return SoundHandle.None;
        }

        // Taken after the add, so the first clip gets id 1 and Play subtracts one. Clips must
        // therefore never be removed or reordered.
        var handle = new SoundHandle(clips.Count);
        byName.Add(name, handle);
        return handle;
    }

    public VoiceHandle Play(SoundHandle clip, float volume, bool loop)
    {
        if (clip.IsNone || clip.Id > clips.Count)
        {
            return VoiceHandle.None;
        }

        ReleaseFinished();
        SoundEffectInstance instance;
        try
        {
            instance = clips[clip.Id - 1].CreateInstance();
        }
        catch (InstancePlayLimitException)
        {
            // At the library's instance limit the sound is skipped, and the caller gets the empty
            // handle.
            return VoiceHandle.None;
        }

        instance.IsLooped = loop;
        instance.Volume = Clamp(volume);
        instance.Play();
        // Ids count up instead of being reused, so a handle kept after its voice was released does
        // not reach a newer sound.
        var voice = new VoiceHandle(++nextVoice);
        voices.Add(voice.Id, new Voice(instance));
        return voice;
    }

    public void Stop(VoiceHandle voice)
    {
        if (voices.Remove(voice.Id, out Voice v))
        {
            v.Instance.Stop();
            v.Instance.Dispose();
        }
    }

    public void SetVolume(VoiceHandle voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out Voice v))
        {
            v.Instance.Volume = Clamp(volume);
        }
    }

    public bool IsPlaying(VoiceHandle voice) =>
        voices.TryGetValue(voice.Id, out Voice v) && v.Instance.State == SoundState.Playing;

    /// <summary>
    /// Unlike the master volume, a non-finite value here becomes silence.
    /// </summary>
    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private void ReleaseFinished()
    {
        foreach (var (id, v) in voices)
        {
            // A looping voice does not reach this state by itself, so it stays in the table until
            // Stop is called.
            if (v.Instance.State == SoundState.Stopped)
            {
                finished.Add(id);
            }
        }

        foreach (int id in finished)
        {
            voices.Remove(id, out Voice v);
            v.Instance.Dispose();
        }

        finished.Clear();
    }

    private readonly record struct Voice(SoundEffectInstance Instance);
}
