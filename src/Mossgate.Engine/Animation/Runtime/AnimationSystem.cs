using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Advances every live animator once a frame, after the frame calls and routines: time, events, transitions,
/// then the pose that the renderers draw.
/// </summary>
public sealed class AnimationSystem : StageSystem
{
    private readonly List<Animator> animators = [];
    private bool anyRemoved;

    /// <summary>The stage's animation system, added on first use.</summary>
    public static AnimationSystem For(Stage stage) => stage.GetSystem<AnimationSystem>() ?? stage.AddSystem(new AnimationSystem());

    internal void Register(Animator animator)
    {
        animator.Registered = true;
        if (!animator.InList)
        {
            animator.InList = true;
            animators.Add(animator);
        }
    }

    internal void Unregister(Animator animator)
    {
        if (animator.Registered)
        {
            animator.Registered = false;
            anyRemoved = true;
        }
    }

    protected internal override void OnAnimate()
    {
        Compact();
        Clock clock = Stage.Clock;

        // Animators that start during this pass (an event may activate an object) begin next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator a = animators[i];
            if (!a.Registered)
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

    protected internal override void OnSceneUnloaded() => Compact();

    private void Compact()
    {
        if (!anyRemoved)
        {
            return;
        }

        anyRemoved = false;
        int write = 0;
        for (int read = 0; read < animators.Count; read++)
        {
            Animator a = animators[read];
            if (a.Registered)
            {
                animators[write++] = a;
            }
            else
            {
                a.InList = false;
            }
        }

        animators.RemoveRange(write, animators.Count - write);
    }
}
