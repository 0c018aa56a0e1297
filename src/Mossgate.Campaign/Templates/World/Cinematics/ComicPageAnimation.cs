using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>The animator of a comic page: resting, the slow fade-in (scaled by the page's speed) and the tilt up.</summary>
internal static class ComicPageAnimation
{
    public const float FadeInSeconds = 1.6f;

    /// <summary>The tilt settles on the page from a little closer and lower.</summary>
    public const float TiltUpSeconds = 2.5f;

    public const float TiltZoom = 1.12f;

    public static readonly Vector2 TiltDrift = new(0f, -70f);

    private static readonly AnimatorController Controller = TweenStates.Controller(
        "comicPage",
        [new AnimatorParameter(SceneBehaviour.FadeSpeedParameter, 0, ParameterKind.Float, 1f)],
        [],
        (TweenStates.Idle, 1f, true),
        (SceneBehaviour.FadeInState, FadeInSeconds, false),
        (SceneBehaviour.TiltUpState, TiltUpSeconds, false));

    public static Animator Add(UiImage page)
    {
        Animator animator = page.Object.Add(new Animator(Controller));
        animator.AddBehaviour(SceneBehaviour.FadeInState, new UiTween(page, FadeInSeconds, 0f, 1f) { SpeedParameter = SceneBehaviour.FadeSpeedParameter });
        animator.AddBehaviour(SceneBehaviour.TiltUpState, new UiTween(page, TiltUpSeconds, 0f, 1f, page.Object.Get<UiRect>()) { DriftFrom = TiltDrift, ZoomFrom = TiltZoom });
        return animator;
    }
}
