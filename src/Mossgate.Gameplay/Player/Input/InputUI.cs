using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>An older choice between the on-screen stick and arrows; the touch layout does not read it.</summary>
public sealed class InputUI : Component
{
    public bool joyStick;
    public bool arrows;
}
