using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// Watches the main camera and, in every physics step in which it moved, tells its child layers how far,
/// negated, so that each layer shifts by its own share.
/// </summary>
public sealed class ParallaxController : Component
{
    /// <summary>The camera's movement this step, negated: previous minus current position.</summary>
    public delegate void ParallaxCameraDelegate(float positionChangeX, float positionChangeY);

    public Vector2 oldCameraPosition;
    public List<ParallaxLayer> parallaxLayers = [];
    public ViewCamera? cam;

    public event ParallaxCameraDelegate? onCameraMove;

    /// <summary>Takes the layer of every direct child that has one, in child order.</summary>
    public void FindLayers()
    {
        parallaxLayers.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child.Object.Get<ParallaxLayer>() is { } layer)
            {
                parallaxLayers.Add(layer);
            }
        }
    }

    public void MoveLayer(float positionChangeX, float positionChangeY)
    {
        foreach (ParallaxLayer layer in parallaxLayers)
        {
            layer.MoveLayer(positionChangeX, positionChangeY);
        }
    }

    protected override void OnFirstFrame()
    {
        cam = RenderSystem.For(Stage).Camera;
        onCameraMove += MoveLayer;
        FindLayers();
        oldCameraPosition = cam.Position;
    }

    protected override void OnPhysicsStep()
    {
        Vector2 now = cam!.Position;
        if (now.X == oldCameraPosition.X && now.Y == oldCameraPosition.Y)
        {
            return;
        }

        onCameraMove?.Invoke(oldCameraPosition.X - now.X, oldCameraPosition.Y - now.Y);
        oldCameraPosition = now;
    }
}
