using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// A page's caption: its box, its text and its large first letter stay invisible for the page's
/// <see cref="SceneBehaviour.textTime"/>, then ease towards their own colours for a few seconds.
/// </summary>
public sealed class TextFade : Component
{
    /// <summary>How long the caption eases in before it stops where it got to.</summary>
    public const float FadeSeconds = 5f;

    public SceneBehaviour? sceneScript;
    public UiImage? letterBox;
    public UiText? sceneText;
    public UiText? firstLetter;
    public Color startTextColor;
    public Color startBoxColor;
    public Color invisibleText;
    public Color invisibleBox;
    public bool startFade;

    private bool stopping;

    protected override void OnCreated()
    {
        IReadOnlyList<Transform> children = Transform.Children;
        letterBox = children[0].Object.Get<UiImage>();
        sceneText = children[1].Object.Get<UiText>();
        firstLetter = children[2].Object.Get<UiText>();
        sceneScript = Object.GetInParent<SceneBehaviour>();
    }

    protected override void OnFirstFrame()
    {
        startTextColor = sceneText!.Color;
        startBoxColor = letterBox!.Color;
        invisibleText = startTextColor.WithAlpha(0f);
        invisibleBox = startBoxColor.WithAlpha(0f);
        firstLetter!.Color = firstLetter.Color.WithAlpha(0f);
        sceneText.Color = invisibleText;
        letterBox.Color = invisibleBox;
        StartRoutine(StartFade());
    }

    protected override void OnFrame()
    {
        if (!startFade)
        {
            return;
        }

        float t = DeltaTime;
        firstLetter!.Color = Color.Lerp(firstLetter.Color, startTextColor, t);
        sceneText!.Color = Color.Lerp(sceneText.Color, startTextColor, t);
        letterBox!.Color = Color.Lerp(letterBox.Color, startBoxColor, t);
        if (!stopping)
        {
            // Every later step would stop the fade at the same moment; the first one's stop is the one seen.
            stopping = true;
            StartRoutine(StopFade());
        }
    }

    private IEnumerator<Wait> StartFade()
    {
        yield return Wait.Seconds(sceneScript!.textTime);
        startFade = true;
    }

    private IEnumerator<Wait> StopFade()
    {
        yield return Wait.Seconds(FadeSeconds);
        startFade = false;
    }
}
