using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>A level's own sound source, prepared silent; its area switches on a few seconds into the level.</summary>
public sealed class AudioTrigger : Component
{
    private const float ColliderDelaySeconds = 4f;

    public SoundSource? audioSource;
    public SoundClip? sound;
    public bool loop;

    /// <summary>Sets the source up with <paramref name="clip"/> at <paramref name="startVolume"/>, restarting it when <paramref name="play"/>.</summary>
    public void Reset(bool play, SoundClip? clip, float startVolume)
    {
        audioSource ??= Get<SoundSource>();
        if (audioSource is null)
        {
            return;
        }

        audioSource.Volume = startVolume;
        audioSource.Clip = clip;
        if (play)
        {
            audioSource.Stop();
            audioSource.Play();
        }

        StartRoutine(EnableArea());
    }

    protected override void OnFirstFrame() => Reset(play: false, sound, startVolume: 0f);

    protected override void OnFrame()
    {
        if (audioSource is not null)
        {
            audioSource.Loop = loop;
        }
    }

    private IEnumerator<Wait> EnableArea()
    {
        yield return Wait.Seconds(ColliderDelaySeconds);
        if (Get<BoxCollider>() is { } area)
        {
            area.Enabled = true;
        }
    }
}
