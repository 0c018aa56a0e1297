using System.Globalization;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>A frame-rate label: the number changes every <see cref="refresh"/> seconds, the text is written every frame.</summary>
public sealed class FrameRateScreen : Component
{
    private const float CutTolerance = 0.001f;

    public float timer;
    public float refresh = 0.5f;
    public float avgFramerate;
    public string display = "{0} FPS";
    public UiText? m_Text;

    protected override void OnFirstFrame() => m_Text ??= Get<UiText>();

    protected override void OnFrame()
    {
        float dt = Clock.SmoothDeltaTime;
        if (timer <= 0f)
        {
            timer = refresh;
        }
        else
        {
            timer -= dt;
        }

        if (timer <= 0f)
        {
            // A hair over the cut: a frame of exactly 1/60 s is a hair longer in single precision.
            avgFramerate = (int)((1f / dt) + CutTolerance);
        }

        m_Text!.Text = string.Format(CultureInfo.InvariantCulture, display, avgFramerate);
    }
}
