using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>
/// "SceneVfx": a black screen over everything with an animator whose states "Fade_Out" (to black, held) and
/// "Fade_In" (back to clear) play by name and load nothing, and whose trigger "FadeOut" starts the level exit's
/// fade from any state: that one ends with the event that loads the scene the "SceneManager" names.
/// </summary>
public static class ScreenFadeTemplate
{
    public const string ObjectName = CinematicTrigger.ScreenFadeName;
    public const string FadeOutTrigger = SceneReaction.FadeOutTrigger;

    /// <summary>The level exit's fade, which the trigger starts.</summary>
    public const string LeaveState = "Fade_Out_Leave";

    /// <summary>Matches the wait of a cinematic area before its comic opens.</summary>
    public const float FadeOutSeconds = CinematicTrigger.FadeSeconds;

    public const float FadeInSeconds = 1.5f;

    /// <summary>The level exit's fade to black before the next scene loads.</summary>
    public const float LeaveSeconds = 1.2f;

    /// <summary>Over the HUD, the menus and the comics.</summary>
    public const int SortingOrder = 100;

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        var ui = new UiBuilder(stage);
        Canvas canvas = ui.Canvas(ObjectName, SortingOrder);
        UiImage black = ui.Image(canvas.Object, "Black", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black.WithAlpha(0f));
        black.RaycastTarget = false;

        AnimatorParameter trigger = new(FadeOutTrigger, 0, ParameterKind.Trigger, 0f);
        AnimatorController controller = TweenStates.Controller(
            ObjectName,
            [trigger],
            [new AnimatorTransition { To = 3, Conditions = [new TransitionCondition(0, ConditionMode.If, 0f)] }],
            (TweenStates.Idle, 1f, true, null),
            (CinematicTrigger.FadeOutState, FadeOutSeconds, false, null),
            (CinematicTrigger.FadeInState, FadeInSeconds, false, null),
            (LeaveState, LeaveSeconds, false, ScreenFade.FadeCompleteEvent));
        Animator animator = canvas.Object.Add(new Animator(controller) { UseUnscaledTime = true });
        animator.AddBehaviour(CinematicTrigger.FadeOutState, new UiTween(black, FadeOutSeconds, 0f, 1f));
        animator.AddBehaviour(CinematicTrigger.FadeInState, new UiTween(black, FadeInSeconds, 1f, 0f));
        animator.AddBehaviour(LeaveState, new UiTween(black, LeaveSeconds, 0f, 1f));
        canvas.Object.Add(new ScreenFade { FadeOutAnimator = animator, fadeImage = black });
        return canvas.Object;
    }
}
