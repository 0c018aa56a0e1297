using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Demo;

/// <summary>Walks its object with the keys or the stick and keeps the view on it; Escape leaves the demo.</summary>
internal sealed class DemoWalker : Component
{
    /// <summary>World units a second.</summary>
    public const float Speed = 4f;

    public DemoInput Input { get; init; } = null!;

    public IPlatformServices Platform { get; init; } = null!;

    protected override void OnFrame()
    {
        Transform.Position += Input.Steering() * Speed * DeltaTime;
        RenderSystem.For(Stage).Camera.Position = Transform.Position;
        if (Input.IsDown("Escape"))
        {
            Platform.Quit();
        }
    }
}
