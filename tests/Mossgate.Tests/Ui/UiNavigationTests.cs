/*
 * Checks how direction, submit and cancel input move the focus and click buttons, with the game
 * running or its clock stopped. The tests build canvases through UiFixture, send input with
 * ui.Navigate, ui.Submit and ui.Cancel, and read the focused button, click counts or what the
 * clicks changed. Clicked handlers in the tests open and close a panel or restart the clock, so
 * one input can decide what the next one reaches.
 */
using System.Numerics;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiNavigationTests
{
    [Fact]
    public void ArrowsMoveTheFocusByDirectionAndSubmitClicksIt()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("MainMenu");
        UiButton start = Button(ui, canvas, "StartGameButton", -150f, 100f);
        UiButton levels = Button(ui, canvas, "ChooseLevelButton", 150f, 100f);
        UiButton settings = Button(ui, canvas, "SettingsButton", -150f, -100f);
        UiButton quit = Button(ui, canvas, "QuitButton", 150f, -100f);

        // The first move only shows the focus, on the first button; nothing is clicked.
        ui.Navigate(UiDirection.Down);
        Assert.Same(start, ui.Ui.Focused);
        Assert.True(start.FocusHighlight!.Enabled);

        (UiDirection Move, UiButton Lands)[] walk =
        [
            (UiDirection.Right, levels),
            (UiDirection.Right, levels),
            (UiDirection.Down, quit),
            (UiDirection.Left, settings),
            (UiDirection.Up, start),
        ];
        // The second Right has nothing further that way, so the focus stays on levels instead of
        // wrapping round to start.
        foreach (var (move, lands) in walk)
        {
            ui.Navigate(move);
            Assert.Same(lands, ui.Ui.Focused);
        }

        Assert.False(levels.FocusHighlight!.Enabled);
        ui.Submit();
        Assert.Equal(1, start.ClickCount);
        Assert.Equal(0, levels.ClickCount + settings.ClickCount + quit.ClickCount);

        // A greyed-out button is passed over for the next one that way.
        levels.Interactable = false;
        ui.Navigate(UiDirection.Right);
        // Quit is down and to the right of start, so a move accepts a button that is not in the
        // same row.
        Assert.Same(quit, ui.Ui.Focused);
        ui.Log.AssertNoErrors();
    }

    [Fact]
    public void CancelPressesTheTopScreensButtonAndTheFocusKeepsInsideIt()
    {
        var ui = new UiFixture();
        Canvas hud = ui.Build.Canvas("PlayerUI");
        UiButton pause = Button(ui, hud, "PauseButton", 800f, 450f);
        // Cancel reaches this button while the pause screen is hidden; once the panel is up, the
        // same input presses resume instead.
        hud.CancelButton = pause;

        Canvas menus = ui.Build.Canvas("Menus", sortingOrder: 10);
        UiImage panel = ui.Build.Panel(menus.Object, "PauseMenu", UiAnchor.Center, Vector2.Zero, new Vector2(600f, 500f));
        UiButton resume = ui.Build.Button(panel.Object, "ResumeButton", "Continuar", UiAnchor.Center, new Vector2(0f, 100f), new Vector2(300f, 80f));
        UiButton title = ui.Build.Button(panel.Object, "MainMenuButton", "Menu principal", UiAnchor.Center, new Vector2(0f, -100f), new Vector2(300f, 80f));
        ui.Build.Screen(panel.Object, cancelButton: resume);
        panel.Object.SetActive(false);
        pause.Clicked += () => panel.Object.SetActive(true);
        resume.Clicked += () => panel.Object.SetActive(false);

        ui.Cancel();
        Assert.True(panel.Object.ActiveSelf);
        ui.Cancel();
        Assert.False(panel.Object.ActiveSelf);
        Assert.Equal((1, 1), (pause.ClickCount, resume.ClickCount));

        // While the pause screen is up the focus never reaches the HUD's button behind it.
        ui.Cancel();
        ui.Navigate(UiDirection.Up);
        // Pause, at (800, 450), lies above and to the right of both menu buttons, so Up and Right
        // could reach it if the focus were free to leave the screen.
        Assert.Same(resume, ui.Ui.Focused);
        ui.Navigate(UiDirection.Down);
        ui.Navigate(UiDirection.Down);
        ui.Navigate(UiDirection.Right);
        Assert.Same(title, ui.Ui.Focused);
        ui.Log.AssertNoErrors();
    }

    [Fact]
    public void TheInterfaceRunsWhileTheTimeScaleIsZero()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Menus");
        UiImage panel = ui.Build.Panel(canvas.Object, "PauseMenu", UiAnchor.Center, Vector2.Zero, new Vector2(600f, 500f));
        UiButton resume = ui.Build.Button(panel.Object, "ResumeButton", "Continuar", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 80f));
        ui.Build.Screen(panel.Object, cancelButton: resume);
        resume.Clicked += () => ui.Stage.Clock.TimeScale = 1f;
        var sounds = new List<string>();
        ui.Ui.ClickSound = b => sounds.Add(b.Object.Name);
        ui.Stage.Clock.TimeScale = 0f;

        // Hovering fades the tint over unscaled time.
        ui.MoveTo(new Vector2(960f, 540f));
        ui.MoveTo(new Vector2(960f, 540f));
        // 0.2 seconds is long enough for the fade to finish; checking the tint sooner could catch
        // it halfway.
        ui.Stage.RunFor(0.2);
        Assert.Equal(UiSelectState.Hover, resume.State);
        Assert.Equal(resume.HoverColor.R, resume.TargetGraphic!.Tint.R, 3);

        ui.Click(new Vector2(960f, 540f));
        Assert.Equal(1f, ui.Stage.Clock.TimeScale);

        // The click restarted the clock, so it is stopped again to prove that the key path works
        // at zero too.
        ui.Stage.Clock.TimeScale = 0f;
        ui.Navigate(UiDirection.Down);
        ui.Submit();
        Assert.Equal(1f, ui.Stage.Clock.TimeScale);
        // One sound for the pointer click and one for Submit; Navigate alone makes none.
        Assert.Equal(["ResumeButton", "ResumeButton"], sounds);
        ui.Log.AssertNoErrors();
    }

    /// <summary>
    /// Positions are offsets from the canvas centre with y up, and the name doubles as the label.
    /// </summary>
    private static UiButton Button(UiFixture ui, Canvas canvas, string name, float x, float y) =>
        ui.Build.Button(canvas.Object, name, name, UiAnchor.Center, new Vector2(x, y), new Vector2(200f, 80f));
}
