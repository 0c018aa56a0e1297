using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Playthrough;

/// <summary>The player's hands on the keyboard: direction keys held towards where the bot wants to go.</summary>
public sealed class Hands
{
    // Past 22.5 degrees off an axis, the diagonal is nearer.
    private const float AxisShare = 0.38f;

    private readonly IPlayedGame game;
    private readonly HashSet<Key> held = [];

    public Hands(IPlayedGame game) => this.game = game;

    /// <summary>Holds the keys that walk towards <paramref name="direction"/> (world axes, y up); zero lets go.</summary>
    public void Steer(Vector2 direction)
    {
        var want = new HashSet<Key>();
        float length = direction.Length();
        if (length > 1e-4f)
        {
            Vector2 d = direction / length;
            if (d.X > AxisShare)
            {
                want.Add(Key.D);
            }
            else if (d.X < -AxisShare)
            {
                want.Add(Key.A);
            }

            if (d.Y > AxisShare)
            {
                want.Add(Key.W);
            }
            else if (d.Y < -AxisShare)
            {
                want.Add(Key.S);
            }
        }

        foreach (Key key in new[] { Key.W, Key.A, Key.S, Key.D })
        {
            Set(key, want.Contains(key));
        }
    }

    public void Set(Key key, bool down)
    {
        if (down && held.Add(key))
        {
            game.Input.KeyDown(key.ToString());
        }
        else if (!down && held.Remove(key))
        {
            game.Input.KeyUp(key.ToString());
        }
    }

    public void LetGo()
    {
        foreach (Key key in held.ToList())
        {
            Set(key, false);
        }
    }

    /// <summary>Taps a key while the direction keys stay as they are.</summary>
    public void Tap(Key key)
    {
        bool wasHeld = held.Contains(key);
        if (wasHeld)
        {
            Set(key, false);
            game.RunFrame();
        }

        game.Input.KeyDown(key.ToString());
        game.RunFrame();
        game.Input.KeyUp(key.ToString());
        held.Remove(key);
    }

    public static bool Visible(Stage stage, string name) => stage.Find(name) is { ActiveInHierarchy: true };
}
