using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// One comic page: when first shown it plays its animation, sound, ambience and music, and after
/// <see cref="sceneTime"/> it is complete: the next button appears, or the comic ends on its last page.
/// </summary>
public sealed class SceneBehaviour : Component
{
    /// <summary>The page's fade-in state.</summary>
    public const string FadeInState = "FadeIn_slow";

    /// <summary>The page's slow upward pan.</summary>
    public const string TiltUpState = "TiltUp";

    /// <summary>The animator parameter through which <see cref="fadeSpeed"/> scales the fade-in.</summary>
    public const string FadeSpeedParameter = "FadeSpeed";

    public CinematicSystem? cinematicScript;
    public Animator? animator;
    public bool sceneReady;

    /// <summary>Seconds before the page's caption fades in.</summary>
    public float textTime;

    /// <summary>Seconds before the page is complete.</summary>
    public float sceneTime;

    public bool FadeIn;

    /// <summary>How fast the fade-in runs: 2 takes half the time.</summary>
    public float fadeSpeed = 1f;

    public bool FadeOut;
    public bool TiltUp;
    public bool playMusic;
    public bool playAudio;
    public SoundClip? audio;
    public SoundClip? ambient;
    public SoundClip? music;

    /// <summary>Ends the page: the comic's end on its last page, the next button otherwise.</summary>
    public void SceneComplete()
    {
        CinematicSystem cinematic = cinematicScript!;
        if (cinematic.IsLastPage)
        {
            cinematic.EndCinematic();
            return;
        }

        cinematic.nextButton!.SetActive(true);
        sceneReady = true;
    }

    public void FadeInVFX()
    {
        animator!.SetFloat(FadeSpeedParameter, fadeSpeed);
        animator.Play(FadeInState);
    }

    /// <summary>The page's sound on the effects source; a page without one silences that source.</summary>
    public void PlayAudio()
    {
        SoundSource effects = AudioManager.GetInstance(Stage)!.audioSource!;
        if (audio is null)
        {
            effects.Stop();
            return;
        }

        effects.Clip = audio;
        effects.Loop = false;
        effects.Play();
    }

    public void PlayMusic()
    {
        if (music is not null)
        {
            AudioManager.GetInstance(Stage)!.PlayMusicOneShot(music, 1f);
        }
    }

    protected override void OnCreated() => animator ??= Get<Animator>();

    protected override void OnFirstFrame() => StartRoutine(StartScene());

    private IEnumerator<Wait> StartScene()
    {
        if (FadeIn)
        {
            FadeInVFX();
        }

        if (TiltUp)
        {
            animator!.Play(TiltUpState);
        }

        if (playAudio)
        {
            PlayAudio();
        }

        if (ambient is not null)
        {
            AudioManager manager = AudioManager.GetInstance(Stage)!;
            manager.StartRoutine(manager.FadeInAmbient(ambient));
        }

        if (playMusic)
        {
            PlayMusic();
        }

        yield return Wait.Seconds(sceneTime);
        SceneComplete();
    }
}
