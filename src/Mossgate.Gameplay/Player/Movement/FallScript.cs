using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Movement;

/// <summary>A pit's trigger area: tells the hero's pit watcher while the hero stands inside and when it leaves.</summary>
public sealed class FallScript : Component
{
    protected override void OnTriggerHeld(Collider other) => other.Object.Get<PlayerJump>()?.EnterFall();

    protected override void OnTriggerEnded(Collider other) => other.Object.Get<PlayerJump>()?.ExitFall();
}
