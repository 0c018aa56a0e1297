/*
 * Checks how input travels from a key to the game. Two tests run the whole game and read the
 * hero's attack timer, movement vector, dash and lock-on while the controls are switched off and
 * on. Two more build InputPlayerController on a bare InputSystem, where events are queued with
 * rising times and delivered by Update, and a Receiver notes each callback. The last one steps a
 * HoldLongButton frame by frame on an empty stage.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Tests.Input;

namespace Mossgate.Tests.Gameplay.Player.Input;

public sealed class InputRoutingTests
{
    [Fact]
    public void ATapOpensTheAttackWindowAtThePressAndLandsInItAtTheRelease()
    {
        using var hero = HeroGame.InPlayground();
        hero.Press(Key.Space);
        hero.Stage.RunFrame();
        Assert.Equal(PlayerInput.AttackWindowSeconds, hero.Input.attackTimer, 0.02f);

        // The quick release performs again inside the window, which it does not reopen.
        hero.Release(Key.Space);
        hero.Stage.RunFrame();
        // A reopened window would read within 0.02 of its full length, as it did after the press;
        // a lower value shows the countdown simply went on.
        Assert.True(hero.Input.attackTimer < PlayerInput.AttackWindowSeconds - 0.02f);

        // The countdown runs on with the controls off, and a press then opens nothing.
        hero.Input.TooglePlayerInput(false);
        hero.RunFor(0.5);
        // The timer runs on below zero instead of stopping there, so a negative value means the
        // window is shut.
        Assert.True(hero.Input.attackTimer < 0f);
        hero.Tap(Key.Space);
        Assert.True(hero.Input.attackTimer < 0f);

        hero.Input.TooglePlayerInput(true);
        // The same tap that did nothing a moment ago now opens the window, so it was the switch
        // that blocked it.
        hero.Tap(Key.Space);
        Assert.True(hero.Input.attackTimer > 0f);
    }

    [Fact]
    public void WithTheControlsOffTheLastMovementStaysAndNoDashOrLockOnIsTaken()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        hero.PlaceEnemy(hero.Position + new Vector2(2f, 2f));
        // The enemy must have been scanned before Q is tapped, or lock-on would stay off for want
        // of a target and the check below would prove nothing.
        hero.RunScan();
        hero.Press(Key.D);
        hero.RunFor(0.1);

        hero.Input.TooglePlayerInput(false);
        // The held direction changes from east to north while the controls are off, so a vector
        // that still followed the keys would no longer be UnitX.
        hero.Release(Key.D);
        hero.Press(Key.W);
        hero.Tap(Key.LeftShift);
        hero.Tap(Key.Q);
        hero.RunFor(0.3);

        Assert.Equal(Vector2.UnitX, hero.Input.moveVector2);
        Assert.False(hero.Movement.dashButtonTriggered);
        Assert.False(hero.Movement.isDashing);
        Assert.False(hero.Targeting.targetingOn);

        hero.Input.TooglePlayerInput(true);
        hero.RunFor(0.05);
        // W has been down all along and is picked up without a new press, while the D released in
        // the meantime is gone.
        Assert.Equal(Vector2.UnitY, hero.Input.moveVector2);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void EachControllerIsItsOwnCopyAndCallbacksMoveFromOneReceiverToTheNext()
    {
        var input = new InputSystem();
        InputDefinition definition = InputDefinition.Load(InputRig.ContentFile(InputPlayerController.DefinitionFile));
        using var first = new InputPlayerController(input, definition);
        using var second = new InputPlayerController(input, definition);
        // Only the first controller is enabled; the second shares the input system and definition
        // and must still see nothing of the key.
        first.Enable();
        var a = new Receiver();
        var b = new Receiver();
        first.PlayerExploration.SetCallbacks(a);
        input.Keyboard.KeyDown(Key.LeftShift, 0.1);
        // Delivers the press to the first receiver before the callbacks change hands, so the swap
        // falls in the middle of a held key.
        input.Update(0.1);
        first.PlayerExploration.SetCallbacks(b);
        input.Keyboard.KeyUp(Key.LeftShift, 0.2);
        input.Keyboard.KeyDown(Key.LeftShift, 0.3);
        // One update delivers both the release and the new press, in order, so the second receiver
        // gets the Canceled of a press it never saw start.
        input.Update(0.3);

        Assert.Equal(["Dash Started", "Dash Performed"], a.Calls);
        Assert.Equal(["Dash Canceled", "Dash Started", "Dash Performed"], b.Calls);
        Assert.False(second.PlayerExploration.enabled);
        Assert.False(second.PlayerExploration.Dash.WasPerformedThisFrame());
        Assert.Equal("Keyboard e Mouse", first.KeyboardeMouseScheme.bindingGroup);
        Assert.Equal("TouchScreen Mobile", first.TouchScreenMobileScheme.name);
    }

    [Fact]
    public void ADefinitionWithoutAMapTheGameNamesIsRefusedByName()
    {
        InputDefinition partial = InputDefinition.Parse(InputRig.InlineText("[]", "[]"), "partial.json");
        // The missing map is reported while the controller is being built, not when the map is
        // first used.
        var error = Assert.Throws<KeyNotFoundException>(() => new InputPlayerController(new InputSystem(), partial));
        Assert.Contains("PlayerExploration", error.Message);
    }

    [Fact]
    public void ALongPressFiresOnlyOncePastItsTimeAndEmptiesTheFill()
    {
        var stage = new Stage();
        SceneObject obj = stage.Create("HoldButton");
        var fill = obj.Add(new Mossgate.Engine.Ui.UiImage());
        float hold = 0f;
        for (int i = 0; i < 10; i++)
        {
            // Adding the frame time ten times rounds the same way as a timer that grows frame by
            // frame. A multiplication could differ in the last digit, and the equality tested at
            // the tenth frame would then be down to luck.
            hold += Clock.FrameSeconds;
        }

        HoldLongButton button = obj.Add(new HoldLongButton { requiredHoldTime = hold, fillImage = fill });
        int fired = 0;
        button.onLongClick += () => fired++;
        stage.RunFrame();
        button.OnPointerPressed(default);
        for (int i = 0; i < 10; i++)
        {
            stage.RunFrame();
        }

        // Equal to the hold time is not past it.
        Assert.Equal(0, fired);
        Assert.Equal(1f, fill.FillAmount);
        // The eleventh frame is the first one past the hold time: it fires, empties the fill and
        // clears pointerDown.
        stage.RunFrame();
        Assert.Equal(1, fired);
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(button.pointerDown);
        // No release was ever sent, yet the button stays quiet, because firing has already ended
        // the press.
        stage.RunFor(0.5);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Writes each callback down as the action's name and phase, such as "Dash Started", so a test
    /// can compare both the order and the receiver.
    /// </summary>
    private sealed class Receiver : IPlayerExplorationActions
    {
        public List<string> Calls { get; } = [];

        public void OnMovement(CallbackContext context) => Record(context);

        public void OnDash(CallbackContext context) => Record(context);

        public void OnAttack(CallbackContext context) => Record(context);

        public void OnOnAttackHold(CallbackContext context) => Record(context);

        public void OnOnAttackPress(CallbackContext context) => Record(context);

        public void OnBowAttackPress(CallbackContext context) => Record(context);

        public void OnBowAttackRelease(CallbackContext context) => Record(context);

        public void OnInteract(CallbackContext context) => Record(context);

        public void OnLockTarget(CallbackContext context) => Record(context);

        public void OnLockTargetHold(CallbackContext context) => Record(context);

        public void OnLookAround(CallbackContext context) => Record(context);

        private void Record(CallbackContext context) => Calls.Add($"{context.action.name} {context.phase}");
    }
}
