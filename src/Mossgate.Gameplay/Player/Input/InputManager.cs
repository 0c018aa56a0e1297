using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>An older holder of the controls: keeps a controller of its own switched with the component. Play does not read it.</summary>
public sealed class InputManager : Component
{
    public InputPlayerController? playerInput;

    /// <summary>Kept for the scenes that set it; nothing reads it.</summary>
    public bool inputEnabled;

    protected override void OnCreated() => playerInput = new InputPlayerController(Stage);

    protected override void OnEnabled() => playerInput?.Enable();

    protected override void OnDisabled() => playerInput?.Disable();

    protected override void OnDestroyed() => playerInput?.Dispose();
}
