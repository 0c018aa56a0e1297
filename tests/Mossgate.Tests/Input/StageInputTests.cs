/*
 * Checks that an exception thrown by an input handler ends up in the stage's log, naming the
 * object path, component and action, instead of escaping from RunFrame. A component subscribes a
 * throwing handler, a key press is queued, and one frame runs it.
 */
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Input;

public sealed class StageInputTests
{
    private sealed class Clumsy : Component
    {
        public InputAction? Action { get; set; }

        protected internal override void OnCreated() => Action!.performed += Fumble;

        private void Fumble(CallbackContext context) => throw new InvalidOperationException("dropped it");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_the_path_of_its_object()
    {
        var stage = new Stage();
        var log = new TestLog(stage.Log);
        var input = StageInput.For(stage);
        var asset = input.System.Load(InputDefinition.Load(InputRig.ContentFile("InputPlayerController.json")));
        asset.Enable();
        var hero = stage.Create("Hero");
        // Action is set before Add because OnCreated subscribes through it and would fail on null.
        stage.Create("Input", hero).Add(new Clumsy { Action = asset.FindAction("Interact", throwIfNotFound: true) });

        input.System.Keyboard.KeyDown(Key.E, input.Now);
        stage.RunFrame();

        var error = Assert.Single(log.TakeErrors());
        Assert.StartsWith("Hero/Input: Clumsy.", error);
        Assert.Contains("Interact", error);
        Assert.Contains("dropped it", error);
    }
}
