using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Advances every live animator once a frame, after the frame calls and routines: time, events, transitions,
/// then the pose that the renderers draw.
/// </summary>
public sealed class AnimationSystem : StageSystem
{
    private readonly LiveList<Animator> animators = new();

    /// <summary>The stage's animation system, added on first use.</summary>
    public static AnimationSystem For(Stage stage) => stage.GetSystem<AnimationSystem>() ?? stage.AddSystem(new AnimationSystem());

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator) => animators.Remove(animator);

    protected internal override void OnAnimate()
    {
        animators.Compact();
        Clock clock = Stage.Clock;

        // Animators that start during this pass (an event may activate an object) begin next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            if (animators.LiveAt(i) is not { } a)
            {
                continue;
            }

            try
            {
                a.Advance(a.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception error)
            {
                Stage.LogException(Stage.Log, a, "Animate", error);
            }
        }
    }

    protected internal override void OnSceneUnloaded() => animators.Compact();
}
