using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// A comic told page by page on a screen canvas: each page runs its own animation and sounds and, when its
/// time is up, offers the next button; the last page leaves the skip button shown in its ready look.
/// </summary>
public sealed class CinematicSystem : Component
{
    public int currentPage;
    public SceneObject? framesGroup;
    public SceneObject[] frames = [];
    public SceneObject? nextButton;
    public SceneObject? skipButton;
    public SceneObject? screenButton;
    public SpriteRegion? nextButtonSprite;
    public SpriteRegion? skipButtonSprite;
    public SpriteRegion? nextButtonReadySrpite;
    public SpriteRegion? skipButtonReadySprite;
    public UiImage? currentNexButton;
    public UiImage? currentSkipButton;

    /// <summary>Show the first page as soon as the level starts.</summary>
    public bool StartWake;

    /// <summary>Fade the music out when the comic ends.</summary>
    public bool endMusic;

    /// <summary>Raised by <see cref="EndCinematic"/>, for the screen that shows the comic.</summary>
    public event Action? Ended;

    /// <summary>Opens the comic on its first page.</summary>
    public void StartScene1()
    {
        currentPage = 0;
        framesGroup!.SetActive(true);
        frames[0].SetActive(true);
    }

    /// <summary>The next button: to the next page, or the end on the last one.</summary>
    public void TurnPage()
    {
        nextButton!.SetActive(false);
        skipButton!.SetActive(false);
        if (IsLastPage)
        {
            EndCinematic();
            return;
        }

        frames[currentPage].SetActive(false);
        currentPage++;
        frames[currentPage].SetActive(true);
        Log.Info("Turn the Page");
    }

    /// <summary>Leaves the skip button, in its ready look, as the one way on.</summary>
    public void EndCinematic()
    {
        currentSkipButton!.Sprite = skipButtonReadySprite;
        currentSkipButton.Enabled = true;
        screenButton!.SetActive(false);
        nextButton!.SetActive(false);
        skipButton!.SetActive(true);
        Log.Info("End cinematic");
        if (endMusic)
        {
            AudioManager audio = AudioManager.GetInstance(Stage)!;
            audio.StartRoutine(audio.FadeOutMusic());
        }

        Ended?.Invoke();
    }

    public void CallButtons()
    {
        Log.Info("call buttons");
        skipButton!.SetActive(true);
    }

    /// <summary>The page shown is the comic's last.</summary>
    public bool IsLastPage => currentPage + 1 == frames.Length;

    protected override void OnFirstFrame()
    {
        currentNexButton = nextButton?.Get<UiImage>();
        currentSkipButton = skipButton?.Get<UiImage>();
        foreach (SceneObject page in frames)
        {
            page.SetActive(false);
        }

        if (StartWake)
        {
            StartScene1();
        }

        nextButton!.SetActive(false);
        skipButton!.SetActive(false);
    }
}
