using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Camera;

/// <summary>Keeps its object where the view is centred, so that rules can measure against the screen.</summary>
public sealed class CameraViewCentre : Component
{
    protected override void OnFrame() => Transform.Position = RenderSystem.For(Stage).Camera.Position;
}
