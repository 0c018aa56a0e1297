using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>A developer's event test: raises its event in the frame the space key goes down.</summary>
public sealed class EventInvoker : Component
{
    private bool spaceWasDown;

    public event Action? BombsToTrigger;

    protected override void OnFrame()
    {
        bool down = StageInput.For(Stage).System.Keyboard.IsDown(Key.Space);
        if (down && !spaceWasDown)
        {
            BombsToTrigger?.Invoke();
        }

        spaceWasDown = down;
    }
}
