/*
 * Polls the keyboard every frame and turns the held keys into a body velocity and the animator's
 * movement parameters; Body must be set before the first frame, while the animator and the sounds
 * may be left out.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Dev;

/// <summary>The key-value demo's player: a walker steered by the arrow keys or WASD.</summary>
public sealed class StoreDemoMover : Component
{
    public const float Speed = 3f;

    public Body? Body;
    public Animator? Animator;
    public SoundSource? Steps;
    public SoundClip? Footstep;

    protected override void OnCreated() => Animator?.Events.Bind("footstep", _ => Steps?.PlayOneShot(Footstep, 0.5f));

    protected override void OnFrame()
    {
        Keyboard keys = StageInput.For(Stage).System.Keyboard;
        float x = Axis(keys, Key.D, Key.RightArrow) - Axis(keys, Key.A, Key.LeftArrow);
        float y = Axis(keys, Key.W, Key.UpArrow) - Axis(keys, Key.S, Key.DownArrow);
        Vector2 move = new(x, y);
        // A zero vector has no direction and would normalise to NaN, so it is left alone. A
        // diagonal (1, 1) becomes about (0.71, 0.71), which keeps diagonal speed at 3.
        if (move != Vector2.Zero)
        {
            move = Vector2.Normalize(move);
        }

        Body!.Velocity = move * Speed;
        Animator?.SetFloat("MoveX", move.X);
        Animator?.SetFloat("MoveY", move.Y);
        Animator?.SetBool("IsMoving", move != Vector2.Zero);
    }

    private static float Axis(Keyboard keys, Key a, Key b) => keys.IsDown(a) || keys.IsDown(b) ? 1f : 0f;
}
