/*
 * Holds one list of playing voices, each tying the device's voice number to the source and clip it
 * belongs to. SoundSource comes in through For, which adds the system to a stage on first use;
 * Start then appends a voice, and End removes one and stops it on the device. OnCameras walks the
 * list to end voices that are over and to send changed volumes, timing them by the stage's
 * unscaled clock and not by the device.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Audio;

/// <summary>
/// Keeps the voices of every sound source, ends them when their clip is over, and passes volumes to
/// the device. Sound runs in real time: a paused game still sounds.
/// </summary>
public sealed class AudioSystem : StageSystem
{
    private readonly List<Voice> voices = [];
    private float listenerVolume = 1f;

    public ISoundDevice Device { get; set; } = SilentSoundDevice.Instance;

    public SoundLibrary Library { get; set; } = new(null);

    /// <summary>Scales every voice; clamps to 0..1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        // NaN and infinities leave the old value in place. Voices already playing take up a new
        // one at the next OnCameras.
        set => listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : listenerVolume;
    }

    public int VoiceCount => voices.Count;

    public static AudioSystem For(Stage stage) => stage.GetSystem<AudioSystem>() ?? stage.AddSystem(new AudioSystem());

    internal void PlayMain(SoundSource source, SoundClip clip, bool loop)
    {
        // Ending the old main voice first keeps a source to one main voice at a time; its
        // one-shots play on.
        StopMain(source);
        Start(source, clip, 1f, loop, main: true);
    }

    internal void PlayOneShot(SoundSource source, SoundClip clip, float scale) =>
        Start(source, clip, float.IsNaN(scale) ? 0f : Math.Clamp(scale, 0f, 1f), loop: false, main: false);

    internal void StopMain(SoundSource source)
    {
        // Runs backwards because End removes entry i and shifts the later ones down.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source && voices[i].Main)
            {
                End(i);
            }
        }
    }

    internal void StopAll(SoundSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
            {
                End(i);
            }
        }
    }

    internal bool IsPlaying(SoundSource source)
    {
        foreach (Voice v in voices)
        {
            if (v.Source == source && v.Main)
            {
                return true;
            }
        }

        return false;
    }

    internal double TimeOf(SoundSource source)
    {
        foreach (Voice v in voices)
        {
            if (v.Source == source && v.Main)
            {
                double elapsed = Stage.Clock.UnscaledTime - v.StartedAt;
                // The remainder wraps a loop: 5 s into a 2 s clip gives 1. An empty clip would
                // divide by zero, hence the check.
                return v.Clip.Duration > 0 ? elapsed % v.Clip.Duration : 0;
            }
        }

        return 0;
    }

    protected internal override void OnCameras()
    {
        double now = Stage.Clock.UnscaledTime;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice v = voices[i];
            // A looping voice has no end time, so only the loss of its object ends it here.
            if (!v.Source.Object.IsAlive || (!v.Loop && now - v.StartedAt >= v.Clip.Duration))
            {
                End(i);
                continue;
            }

            float heard = v.Source.Volume * v.Scale * listenerVolume;
            if (heard != v.Heard)
            {
                v.Heard = heard;
                // Voice is a struct and v a copy; without writing it back, the same volume would
                // be sent again on each pass.
                voices[i] = v;
                Device.SetVolume(v.Id, heard);
            }
        }
    }

    protected internal override void OnSceneUnloaded()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            // Voices whose objects outlive the scene keep sounding.
            if (!voices[i].Source.Object.IsAlive)
            {
                End(i);
            }
        }
    }

    private void Start(SoundSource source, SoundClip clip, float scale, bool loop, bool main)
    {
        float heard = source.Volume * scale * listenerVolume;
        int id = Device.Start(clip, heard, loop);
        voices.Add(new Voice(id, source, clip, scale, loop, main, Stage.Clock.UnscaledTime) { Heard = heard });
    }

    private void End(int index)
    {
        Device.Stop(voices[index].Id);
        voices.RemoveAt(index);
    }

    private record struct Voice(int Id, SoundSource Source, SoundClip Clip, float Scale, bool Loop, bool Main, double StartedAt)
    {
        public float Heard;
    }
}
