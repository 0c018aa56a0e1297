using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// Moves one scenery object with a share of the camera's movement while the hero is inside this area; the
/// object goes back to where it started whenever the hero respawns after a fall.
/// </summary>
public sealed class ParallaxTrigger : Component
{
    public const string PlayerCombatName = "PlayerCombat";

    public PlayerCombat? playerCombatScript;
    public Vector2 parallaxEffectMultiplier;

    /// <summary>The camera watched; the main one unless a designer sets another.</summary>
    public ViewCamera? cameraTransform;

    public Vector2 lastCameraPosition;
    public SceneObject? LayerObject;
    public Vector2 startPosition;
    public bool Triggered;

    public void ResetParallax_OnPlayerFall(object? sender, EventArgs arguments) => LayerObject!.Position = startPosition;

    protected override void OnFirstFrame()
    {
        cameraTransform ??= RenderSystem.For(Stage).Camera;
        startPosition = LayerObject!.Position;
        playerCombatScript = Stage.Find(PlayerCombatName)?.Get<PlayerCombat>();
        playerCombatScript!.OnPlayerFallRespawn += ResetParallax_OnPlayerFall;
    }

    protected override void OnPhysicsStep()
    {
        if (!Triggered)
        {
            return;
        }

        Vector2 camera = cameraTransform!.Position;
        LayerObject!.Position += (camera - lastCameraPosition) * parallaxEffectMultiplier;
        lastCameraPosition = camera;
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Get<PlayerInteraction>() is not null)
        {
            Triggered = true;
            lastCameraPosition = cameraTransform!.Position;
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Get<PlayerInteraction>() is not null)
        {
            Triggered = false;
        }
    }
}
