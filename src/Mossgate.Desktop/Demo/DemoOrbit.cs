/*
 * Moves its object round Centre, reading Centre's position anew each frame so the circle travels
 * with it.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Demo;

/// <summary>Circles a centre object, turning as it goes.</summary>
internal sealed class DemoOrbit : Component
{
    public SceneObject Centre { get; init; } = null!;

    public float Radius { get; init; } = 1.2f;

    /// <summary>Degrees a second.</summary>
    public float Speed { get; init; } = 90f;

    public float Angle { get; set; }

    protected override void OnFrame()
    {
        Angle += Speed * DeltaTime;
        // Cosine and sine need radians, while Angle stays in degrees; at 90 a second a full circle
        // takes four seconds.
        float a = Angle * MathF.PI / 180f;
        Transform.Position = Centre.Position + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius);
        Transform.LocalRotation = Angle;
    }
}
