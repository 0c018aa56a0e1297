using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>Whatever body falls into this area gets gravity, and its sprite takes the falling colour.</summary>
public sealed class SortingOrderTrigger : Component
{
    public SpriteRenderer? objSpriteRenderer;
    public Color fallColorTest;

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.AttachedBody is not { } body)
        {
            return;
        }

        body.GravityScale = 1f;
        if (other.Get<SpriteRenderer>() is { } sprite)
        {
            objSpriteRenderer = sprite;
            sprite.Color = fallColorTest;
        }
    }
}
