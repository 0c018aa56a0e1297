using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Audio;

/// <summary>
/// A sound source on an object: one clip that plays, loops and stops, plus one-shots on top. Its
/// volume clamps to 0..1 and scales every voice it has; the listener volume scales everything.
/// </summary>
public sealed class SoundSource : Component
{
    private float volume = 1f;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>True while the clip (not a one-shot) is playing.</summary>
    public bool IsPlaying => AudioSystem.For(Stage).IsPlaying(this);

    /// <summary>Seconds into the clip.</summary>
    public double Time => AudioSystem.For(Stage).TimeOf(this);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip is not null)
        {
            AudioSystem.For(Stage).PlayMain(this, Clip, Loop);
        }
    }

    public void Stop() => AudioSystem.For(Stage).StopMain(this);

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at <paramref name="volumeScale"/> of this source.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && Object.ActiveInHierarchy)
        {
            AudioSystem.For(Stage).PlayOneShot(this, clip, volumeScale);
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => AudioSystem.For(Stage).StopAll(this);
}
