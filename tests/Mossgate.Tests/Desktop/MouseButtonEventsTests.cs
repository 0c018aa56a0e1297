/*
 * Feeds hand-made event records to MouseButtonEvents and checks what it passes on. Hear queues
 * records, SendTo delivers the queued button changes to an input feed and Clear discards them. One
 * test reads the result from a Recorder, the other from a running game whose pause button is
 * clicked.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Mossgate.Campaign;
using Mossgate.Desktop.Devices;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Tests.Desktop;

public sealed class MouseButtonEventsTests
{
    // The window library's event kinds and button numbers, as its records carry them.
    private const uint Motion = 0x400;
    private const uint Down = 0x401;
    private const uint Up = 0x402;

    /// <summary>
    /// Buttons 1, 2 and 3 are left, middle and right. Of the nine records, the motion and those for
    /// buttons 4 and 5 are dropped, which leaves six changes in their original order.
    /// </summary>
    [Fact]
    public void TheThreeButtonsArriveInTheOrderHeardAndNothingElseDoes()
    {
        using MouseButtonEvents events = MouseButtonEvents.Unhooked();
        var feed = new Recorder();
        Hear(events, (Down, 1), (Motion, 1), (Down, 3), (Down, 4), (Up, 3), (Down, 2), (Up, 2), (Up, 1), (Up, 5));

        events.SendTo(feed);
        Assert.Equal(
            [(PointerButton.Left, true), (PointerButton.Right, true), (PointerButton.Right, false),
             (PointerButton.Middle, true), (PointerButton.Middle, false), (PointerButton.Left, false)],
            feed.Buttons);

        // Sent once; a window that lost its focus forgets what it heard.
        Hear(events, (Down, 1));
        events.Clear();
        events.SendTo(feed);
        Assert.Equal(6, feed.Buttons.Count);
    }

    [Fact]
    public void AClickWhollyBetweenTwoPollsStillPressesTheButtonUnderThePointer()
    {
        using var game = TestGame.In(SceneNames.Playground);
        game.RunFor(0.2);
        // The button's box is in layout units while the mouse position is given in pixels, so its
        // centre has to be converted first.
        Vector2 at = UiSystem.For(game.Stage).LayoutToPixels(game.Stage.Find("PauseButton")!.Get<UiRect>()!.Box.Center);
        game.Input.MouseMoved(at.X, at.Y);
        game.Stage.RunFrame();

        using MouseButtonEvents events = MouseButtonEvents.Unhooked();
        Hear(events, (Down, 1), (Up, 1));
        // Press and release both arrive before the next frame, so reading just the button's final
        // state would miss the click.
        events.SendTo(new HeldInputGuard(game.Input));
        game.Stage.RunFrame();

        Assert.True(PauseMenuOf(game).GameIsPaused);
    }

    private static MainMenu PauseMenuOf(TestGame game) => game.Stage.Find(PlayerMenu.ObjectName)!.Get<MainMenu>()!;

    /// <summary>
    /// Writes the kind as a 32-bit integer at offset 0 and the button as a byte at offset 16 of one
    /// unmanaged 56-byte block. The block is overwritten for each record and freed on leaving, even
    /// after an exception, so MouseButtonEvents must take what it needs during Hear and not keep
    /// the pointer.
    /// </summary>
    private static void Hear(MouseButtonEvents events, params (uint Kind, byte Button)[] records)
    {
        // A whole event record of the library, zeroed, with the kind and the button written in.
        nint record = Marshal.AllocHGlobal(56);
        try
        {
            foreach ((uint kind, byte button) in records)
            {
                for (int i = 0; i < 56; i++)
                {
                    Marshal.WriteByte(record, i, 0);
                }

                Marshal.WriteInt32(record, 0, (int)kind);
                Marshal.WriteByte(record, 16, button);
                events.Hear(record);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(record);
        }
    }

    private sealed class Recorder : IInputFeed
    {
        public List<(PointerButton, bool)> Buttons { get; } = [];

        public void KeyDown(string key)
        {
        }

        public void KeyUp(string key)
        {
        }

        public void MouseMoved(float x, float y)
        {
        }

        public void MouseButton(PointerButton button, bool down) => Buttons.Add((button, down));

        public void Scroll(float notches)
        {
        }

        public void GamepadState(in GamepadSnapshot state)
        {
        }
    }
}
