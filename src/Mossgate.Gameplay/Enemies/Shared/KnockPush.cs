using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>The pushes of a melee enemy's knocks.</summary>
public static class KnockPush
{
    /// <summary>A steady knock push is scaled down to this share of its force per second.</summary>
    public const float SteadyShare = 0.7f;

    /// <summary>A steady push of the step: direction × force × step time × 0.7.</summary>
    public static void Steady(Body? rb, Vector2 dir, float force, float deltaTime) =>
        rb?.AddForce(dir * force * deltaTime * SteadyShare);

    /// <summary>
    /// A burst: as many pushes of <paramref name="dir"/> × <paramref name="power"/> as step times fit in
    /// <paramref name="duration"/>, all within the step that starts it (0.01 s gives one push, 0.03 s two).
    /// </summary>
    public static IEnumerator<Wait> Burst(Body? rb, float duration, float power, Vector2 dir, float deltaTime)
    {
        Pushes(rb, duration, power, dir, deltaTime);
        yield return Wait.NextFrame;
    }

    /// <summary>The pushes of a burst, at once and without a routine.</summary>
    public static void Pushes(Body? rb, float duration, float power, Vector2 dir, float deltaTime)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            rb?.AddForce(dir * power);
            if (deltaTime <= 0f)
            {
                break;
            }

            elapsed += deltaTime;
        }
    }
}
