namespace Mossgate.Engine.Platform;

/// <summary>
/// Stands between the host and the game's input feed: drops the system's key repeats and, when the
/// window loses focus, releases whatever is held, so leaving with a key down does not leave the hero walking.
/// </summary>
public sealed class HeldInputGuard : IInputFeed
{
    private readonly IInputFeed inner;
    private readonly List<string> heldKeys = [];
    private readonly bool[] heldButtons = new bool[3];
    private bool gamepadActive;

    public HeldInputGuard(IInputFeed inner) => this.inner = inner;

    public IReadOnlyList<string> HeldKeys => heldKeys;

    public void KeyDown(string key)
    {
        if (!heldKeys.Contains(key))
        {
            heldKeys.Add(key);
            inner.KeyDown(key);
        }
    }

    public void KeyUp(string key)
    {
        if (heldKeys.Remove(key))
        {
            inner.KeyUp(key);
        }
    }

    public void MouseMoved(float x, float y) => inner.MouseMoved(x, y);

    public void MouseButton(PointerButton button, bool down)
    {
        ref bool held = ref heldButtons[(int)button];
        if (held != down)
        {
            held = down;
            inner.MouseButton(button, down);
        }
    }

    public void Scroll(float notches) => inner.Scroll(notches);

    public void GamepadState(in GamepadSnapshot state)
    {
        gamepadActive = state.Connected && state != new GamepadSnapshot(true, default, default, 0f, 0f, GamepadButtons.None);
        inner.GamepadState(state);
    }

    /// <summary>Lets go of every key and button, newest first; the gamepad goes to rest but stays connected.</summary>
    public void ReleaseAll()
    {
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            string key = heldKeys[i];
            heldKeys.RemoveAt(i);
            inner.KeyUp(key);
        }

        for (int b = 0; b < heldButtons.Length; b++)
        {
            if (heldButtons[b])
            {
                heldButtons[b] = false;
                inner.MouseButton((PointerButton)b, false);
            }
        }

        if (gamepadActive)
        {
            gamepadActive = false;
            inner.GamepadState(new GamepadSnapshot(true, default, default, 0f, 0f, GamepadButtons.None));
        }
    }
}
