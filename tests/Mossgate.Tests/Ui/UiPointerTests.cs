/*
 * Checks how pointer input reaches buttons, pointer handlers and a slider, and how the pointer
 * shares the focus with the keys. Positions are layout units, which UiFixture converts to window
 * pixels, so the same points work in a window of another size. ui.Press, ui.MoveTo, ui.Release and
 * ui.Click feed the interface its input, and their order matters: a click, a drag or a focus
 * change depends on what the pointer did before.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>
    /// These points go with TwoButtons: A is centred 400 units left of the layout's centre, at 960
    /// - 400 = 560, and B on it. Nowhere lies on the panel but outside both.
    /// </summary>
    private static readonly Vector2 OnA = new(560f, 540f);
    private static readonly Vector2 OnB = new(960f, 540f);
    private static readonly Vector2 Nowhere = new(1500f, 100f);

    /// <summary>
    /// Logs each call with the pointer's x as a whole number, so one list shows both the order and
    /// the place.
    /// </summary>
    private sealed class HoldArea : Component, IPointerPressHandler, IPointerReleaseHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerPressed(UiPointerEvent pointer) => Calls.Add($"press {pointer.Position.X:0}");

        public void OnPointerReleased(UiPointerEvent pointer) => Calls.Add($"release {pointer.Position.X:0}");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AClickNeedsThePressAndTheReleaseOverTheSameButton(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var (a, b) = TwoButtons(ui);
        int clicks = 0;
        a.Clicked += () => clicks++;

        // Neither half is enough: a press on A that ends on B clicks neither, and a release on A
        // counts for nothing when the press began elsewhere.
        ui.Press(OnA);
        ui.Release(OnB);
        ui.Press(Nowhere);
        ui.Release(OnA);
        Assert.Equal((0, 0, 0), (clicks, a.ClickCount, b.ClickCount));

        // The label over the button passes the pointer to it.
        ui.Press(OnA);
        Assert.Equal(UiSelectState.Pressed, a.State);
        ui.Release(OnA);
        Assert.Equal((1, 1, 0), (clicks, a.ClickCount, b.ClickCount));

        // Pressed and released inside one frame is still a click.
        ui.Frame(new UiInput { PointerPixels = ui.ToPixels(OnB), PointerPressed = true, PointerReleased = true });
        Assert.Equal(1, b.ClickCount);

        b.Interactable = false;
        ui.Click(OnB);
        Assert.Equal(1, b.ClickCount);
        ui.Log.AssertNoErrors();
    }

    [Fact]
    public void MovingThePointerOntoAButtonFocusesItAndAStillPointerTakesNothing()
    {
        var ui = new UiFixture();
        var (a, b) = TwoButtons(ui);
        ui.MoveTo(OnA);
        ui.Frame();
        Assert.Same(a, ui.Ui.Focused);
        Assert.True(a.FocusHighlight!.Enabled);

        // The keys move the focus on, and the pointer resting on A does not pull it back.
        ui.Navigate(UiDirection.Right);
        ui.MoveTo(OnA);
        Assert.Same(b, ui.Ui.Focused);

        // Nor does a button that comes back under the still pointer.
        a.Object.SetActive(false);
        ui.MoveTo(OnA);
        a.Object.SetActive(true);
        ui.MoveTo(OnA);
        ui.MoveTo(OnA);
        Assert.Same(b, ui.Ui.Focused);

        // Leaving every button keeps the focus where it was.
        ui.MoveTo(Nowhere);
        Assert.Same(b, ui.Ui.Focused);
        ui.MoveTo(OnA);
        Assert.Same(a, ui.Ui.Focused);
    }

    [Fact]
    public void TheTopMostCanvasTakesThePointerAndAHandlerThatThrowsIsLogged()
    {
        var ui = new UiFixture();
        var (a, _) = TwoButtons(ui);
        a.Clicked += () => throw new InvalidOperationException("broken binding");
        int later = 0;
        // A plain event call stops at the first handler that throws, so this second one running
        // shows that each is called on its own.
        a.Clicked += () => later++;

        ui.Click(OnA);
        Assert.Equal(1, later);
        // TakeErrors also empties the log, which lets the next check pass.
        Assert.Contains(ui.Log.TakeErrors(), e => e.Contains("Menu/Panel/A") && e.Contains("broken binding"));
        ui.Log.AssertNoErrors();

        // A full-screen veil on a higher canvas covers the button.
        Canvas over = ui.Build.Canvas("Veil", sortingOrder: 5);
        // The veil has no handler and is half transparent, yet it still stops the pointer.
        ui.Build.Image(over.Object, "Dim", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new(0f, 0f, 0f, 0.5f));
        ui.Click(OnA);
        Assert.Equal(1, a.ClickCount);

        over.Object.SetActive(false);
        ui.Click(OnA);
        Assert.Equal((2, 2), (a.ClickCount, later));
    }

    [Fact]
    public void PointerHandlersHearThePressAndTheReleaseWhereverItComesUp()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("HUD");
        UiImage stick = ui.Build.Image(canvas.Object, "Joystick", null, UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(200f, 200f));
        HoldArea area = stick.Object.Add(new HoldArea());

        ui.Press(new Vector2(150f, 150f));
        ui.MoveTo(new Vector2(900f, 900f), down: true);
        ui.Release(new Vector2(900f, 900f));
        // A click away from the stick adds nothing: the release was heard only because the press
        // began on it.
        ui.Click(new Vector2(900f, 900f));
        Assert.Equal(["press 150", "release 900"], area.Calls);
    }

    [Fact]
    public void ASliderFollowsTheDragAndTheKeysAndReportsEachChange()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Settings");
        UiSlider volume = ui.Build.Slider(canvas.Object, "GameVolumeSlider", UiAnchor.BottomLeft, new Vector2(200f, 500f), new Vector2(400f, 40f), 0f, 10f, 5f, wholeNumbers: true);
        var heard = new List<float>();
        volume.ValueChanged += heard.Add;

        // The pointer's x along the track sets the value, rounded to whole numbers, and the fill follows.
        ui.Press(new Vector2(240f, 500f));
        ui.MoveTo(new Vector2(330f, 500f), down: true);
        ui.MoveTo(new Vector2(900f, 500f), down: true);
        ui.Release(new Vector2(900f, 500f));
        // The track runs from x = 200 to 600 for values 0 to 10: 240 gives 1, 330 gives 3.25
        // rounded to 3, and 900 is past the end, so 10. The release changes nothing and is not
        // reported.
        Assert.Equal([1f, 3f, 10f], heard);
        ui.Frame();
        Assert.Equal(400f, volume.FillRect!.Box.Width, 3);

        // The press gave it the focus: left and right now move the value, up and down the focus.
        ui.Navigate(UiDirection.Left);
        ui.Navigate(UiDirection.Left);
        Assert.Equal(8f, volume.Value);
        volume.Value = 42f;
        Assert.Equal(10f, volume.Value);
        // Setting 42 is clamped to 10 and, coming from 8, still counts as a change.
        Assert.Equal([1f, 3f, 10f, 9f, 8f, 10f], heard);
        ui.Log.AssertNoErrors();
    }

    /// <summary>
    /// The object names matter: the logged error is matched on the path Menu/Panel/A.
    /// </summary>
    private static (UiButton A, UiButton B) TwoButtons(UiFixture ui)
    {
        Canvas canvas = ui.Build.Canvas("Menu");
        UiImage panel = ui.Build.Panel(canvas.Object, "Panel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiButton a = ui.Build.Button(panel.Object, "A", "Jogar", UiAnchor.Center, new Vector2(-400f, 0f), new Vector2(200f, 80f));
        UiButton b = ui.Build.Button(panel.Object, "B", "Sair", UiAnchor.Center, Vector2.Zero, new Vector2(200f, 80f));
        return (a, b);
    }
}
