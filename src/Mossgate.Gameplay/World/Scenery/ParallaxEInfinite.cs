using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// A scenery sprite that follows a share of the camera's movement and, when asked, wraps round by its own
/// width or height so that a tiled picture never runs out; or, as a background, stays pinned to the camera.
/// </summary>
public sealed class ParallaxEInfinite : Component
{
    /// <summary>The share of the camera's movement followed per axis: 1 is fixed on screen, 0 fixed in the world.</summary>
    public Vector2 parallaxEffectMultiplier;

    /// <summary>The camera watched; the main one unless a designer sets another.</summary>
    public ViewCamera? cameraTransform;

    public Vector2 lastCameraPosition;
    public float textureUnitSizeX;
    public float textureUnitSizeY;
    public bool loopY;
    public bool loopX;
    public bool Background;

    protected override void OnFirstFrame()
    {
        cameraTransform ??= RenderSystem.For(Stage).Camera;
        lastCameraPosition = cameraTransform.Position;
        if (Get<SpriteRenderer>()?.Sprite is { } sprite)
        {
            textureUnitSizeX = sprite.Width / sprite.PixelsPerUnit;
            textureUnitSizeY = sprite.Height / sprite.PixelsPerUnit;
        }
    }

    protected override void OnPhysicsStep()
    {
        Vector2 camera = cameraTransform!.Position;
        if (Background)
        {
            Transform.Position = camera;
        }
        else
        {
            Vector2 moved = camera - lastCameraPosition;
            Transform.Position += moved * parallaxEffectMultiplier;
            lastCameraPosition = camera;
        }

        // A sprite without a picture has no size to wrap by.
        if (loopX && textureUnitSizeX > 0f && MathF.Abs(camera.X - Transform.Position.X) >= textureUnitSizeX)
        {
            float offset = (camera.X - Transform.Position.X) % textureUnitSizeX;
            Transform.Position = new Vector2(camera.X + offset, Transform.Position.Y);
        }

        if (loopY && textureUnitSizeY > 0f && MathF.Abs(camera.Y - Transform.Position.Y) >= textureUnitSizeY)
        {
            float offset = (camera.Y - Transform.Position.Y) % textureUnitSizeY;
            Transform.Position = new Vector2(Transform.Position.X, camera.Y + offset);
        }
    }
}
