using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>
/// Changes the level's music: when the hero walks into its area (once per scene), when a boss fight or
/// cut scene begins, or when the death menu opens.
/// </summary>
public sealed class MusicReaction : Component
{
    /// <summary>A boss track runs about a minute; the second play starts after it.</summary>
    public const float SecondPlaySeconds = 70f;

    /// <summary>How long the old music fades before the new one starts.</summary>
    public const float FadeSeconds = 4f;

    /// <summary>How long a faded-in track plays before it fades out again.</summary>
    public const float PlayBeforeFadeSeconds = 57f;

    public bool collisionTrigger;
    public bool interacted;
    public bool playTwice;
    public SoundClip? musicToplay;
    public float musicVolume = 1f;

    /// <summary>Plays the music once at once, over whatever plays.</summary>
    public void React() => Audio.PlayMusicOneShot(musicToplay, musicVolume);

    /// <summary>Plays the music now and once more later; for boss fights and cut scenes.</summary>
    public void PlayTwoTimes() => StartRoutine(Play2());

    /// <summary>The music now, and again <see cref="SecondPlaySeconds"/> later.</summary>
    public IEnumerator<Wait> Play2()
    {
        Audio.PlayMusicOneShot(musicToplay, musicVolume);
        yield return Wait.Seconds(SecondPlaySeconds);
        Audio.PlayMusicOneShot(musicToplay, musicVolume);
    }

    /// <summary>Fades the playing music out, then starts this music from its beginning.</summary>
    public IEnumerator<Wait> FadeAndPlay()
    {
        AudioManager audio = Audio;

        // The fade runs on this object, so it ends with it.
        StartRoutine(audio.FadeOutMusic());
        yield return Wait.Seconds(FadeSeconds);
        audio.ClearMusic();
        audio.PlayMusicOneShot(musicToplay, musicVolume);
    }

    /// <summary>Fades this music in as a loop, and out again after <see cref="PlayBeforeFadeSeconds"/>.</summary>
    public IEnumerator<Wait> PlayAndFade()
    {
        AudioManager audio = Audio;
        StartRoutine(audio.FadeInMusic(musicToplay));
        yield return Wait.Seconds(PlayBeforeFadeSeconds);
        StartRoutine(audio.FadeOutMusic());
    }

    protected override void OnFirstFrame() => interacted = false;

    protected override void OnTriggerBegan(Collider other)
    {
        if (!collisionTrigger || interacted || other.Get<PlayerInteraction>() is null)
        {
            return;
        }

        StartRoutine(playTwice ? Play2() : FadeAndPlay());
        interacted = true;
    }

    private AudioManager Audio => AudioManager.GetInstance(Stage)
        ?? throw new InvalidOperationException("There is no sound manager.");
}
