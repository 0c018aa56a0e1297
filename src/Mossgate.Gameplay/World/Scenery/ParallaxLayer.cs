using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>One layer under a <see cref="ParallaxController"/>: it shifts by its amount of the camera's movement.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>
    /// Scales amount times step length: with 0.02 s steps an amount of 1 moves the layer 0.8 of the
    /// camera's step against it, and a negative amount moves it with the camera.
    /// </summary>
    public const float PaceFactor = 40f;

    public float parallaxAmount;
    public Vector2 newPosition;

    /// <summary>Moves the layer by its share of the camera's movement (already negated by the controller).</summary>
    public void MoveLayer(float positionChangeX, float positionChangeY)
    {
        Vector2 local = Transform.LocalPosition;
        float share = PaceFactor * parallaxAmount * DeltaTime;
        newPosition = new Vector2(local.X + (share * positionChangeX), local.Y + (share * positionChangeY));
        Transform.LocalPosition = newPosition;
    }
}
