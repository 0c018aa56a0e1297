using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.Loading;

/// <summary>
/// On "SceneVfx" in every level: the full-screen fade. The level exit's fade-out ends with an event that loads
/// the scene the "SceneManager" names; the boss scene fades to white through <see cref="FadeOutELoad"/>.
/// </summary>
public sealed class ScreenFade : Component
{
    public const string ObjectName = "SceneVfx";

    /// <summary>The state that <see cref="FadeOutELoad"/> plays; it loads nothing when it ends.</summary>
    public const string FadeOutState = "Fade_Out";

    /// <summary>The event at the end of the fade that the exit's trigger "FadeOut" starts.</summary>
    public const string FadeCompleteEvent = "OnFadeComplete";

    public SceneController? sceneControllerScript;
    public SceneObject? _sceneManager;
    public Color white = Color.White;
    public Color black = Color.Black;
    public Color fadeColor = Color.Black;
    public Animator? FadeOutAnimator;
    public UiImage? fadeImage;

    /// <summary>Colours the fade picture <paramref name="pColor"/> and fades out to it at once.</summary>
    public void FadeOutELoad(Color pColor)
    {
        fadeImage!.Color = pColor.WithAlpha(fadeImage.Color.A);
        FadeOutAnimator!.Play(FadeOutState);
    }

    /// <summary>The end of the exit's fade: the level's "SceneManager" loads the next scene.</summary>
    public void OnFadeComplete() => sceneControllerScript!.LoadScene();

    protected override void OnCreated()
    {
        _sceneManager = Stage.Find(SceneController.ObjectName);
        sceneControllerScript = _sceneManager?.Get<SceneController>();
        FadeOutAnimator?.Events.Bind(FadeCompleteEvent, OnFadeComplete);
    }
}
