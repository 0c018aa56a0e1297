/*
 * Turns a tween's progress into a clamped blend factor.
 */
namespace Mossgate.Engine.Sequences;

/// <summary>Easing curves from 0..1 to 0..1.</summary>
public static class Ease
{
    public static float Linear(float t) => Math.Clamp(t, 0f, 1f);

    public static float InOut(float t)
    {
        // A tween's last frame can overshoot; unclamped, 1.5 would give 0.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
