using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>Drives one door's or lever's animator: index 1 is the open (or turned) look, index 0 the closed one.</summary>
public sealed class AnimationReaction : Component
{
    public const string SidedParameter = "Sided";
    public const string IndexParameter = "AnimationIndex";
    public const string StartedParameter = "AnimStarted";

    public const int Closed = 0;
    public const int Open = 1;

    public Animator? myAnimator;

    /// <summary>The door opens sideways rather than sinking.</summary>
    public bool sideAnimation;

    public void EventAnimationReaction(int animIndex)
    {
        myAnimator!.SetBool(SidedParameter, sideAnimation);
        myAnimator.SetInteger(IndexParameter, animIndex);
        myAnimator.SetBool(StartedParameter, true);
    }

    protected override void OnCreated() => myAnimator = Get<Animator>();
}
