using System.Numerics;
using Mossgate.Engine.Platform;

namespace Mossgate.Desktop.Demo;

/// <summary>The demo's own reading of the devices: which keys are down and where the left stick points.</summary>
internal sealed class DemoInput : IInputFeed
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);

    public Vector2 Stick { get; private set; }

    /// <summary>Presses of Space since the start, for the demo's click.</summary>
    public int SpacePresses { get; private set; }

    public bool IsDown(string key) => held.Contains(key);

    /// <summary>Where the keys and stick steer, each axis -1..1.</summary>
    public Vector2 Steering()
    {
        float x = Axis("D", "RightArrow") - Axis("A", "LeftArrow");
        float y = Axis("W", "UpArrow") - Axis("S", "DownArrow");
        var keys = new Vector2(x, y);
        Vector2 v = keys == Vector2.Zero ? Stick : keys;
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    public void KeyDown(string key)
    {
        held.Add(key);
        if (key == "Space")
        {
            SpacePresses++;
        }
    }

    public void KeyUp(string key) => held.Remove(key);

    public void MouseMoved(float x, float y)
    {
    }

    public void MouseButton(PointerButton button, bool down)
    {
    }

    public void Scroll(float notches)
    {
    }

    public void GamepadState(in GamepadSnapshot state) => Stick = state.Connected ? state.LeftStick : Vector2.Zero;

    private float Axis(string a, string b) => IsDown(a) || IsDown(b) ? 1f : 0f;
}
