/*
 * Checks when PathRequester answers and what a failing callback does. StartPath only records the
 * request; the callback runs while the stage runs a frame, using the grid given to the stage's
 * Navigation beforehand. Both tests therefore set the grid first, ask, and then run frames.
 */
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Scenes;
using Mossgate.Tests.Input;

namespace Mossgate.Tests.Navigation;

public class PathRequesterTests
{
    readonly GridSketch Field = new(
        "..........",
        "..S...#.G.",
        "......#...",
        "..........");

    [Fact]
    public void A_throwing_callback_is_logged_with_its_object_and_the_other_answers_still_come_that_frame()
    {
        var stage = new Stage();
        var log = new TestLog(stage.Log);
        Engine.Navigation.Navigation.For(stage).UseGrid(Field.Grid);
        var level = stage.Create("Level");
        var clumsy = stage.Create("Clumsy", level).Add(new PathRequester { Radius = 0f });
        var steady = stage.Create("Steady", level).Add(new PathRequester { Radius = 0f });
        var answers = new List<string>();

        // Clumsy asks first, so that its exception has a chance to cut off the answer Steady is
        // waiting for.
        clumsy.StartPath(Field.At('S'), Field.At('G'), _ => throw new InvalidOperationException("lost"));
        steady.StartPath(Field.At('S'), Field.At('G'), r => answers.Add(r.ReachedGoal ? "steady" : "short"));
        Assert.Empty(answers);

        stage.RunFrame();
        Assert.Equal(["steady"], answers);
        // The request counts as done even though its callback threw.
        Assert.True(clumsy.IsDone);
        var error = Assert.Single(log.TakeErrors());
        Assert.StartsWith("Level/Clumsy: PathRequester.", error);
        Assert.Contains("lost", error);
    }

    [Fact]
    public void A_path_asked_for_by_an_input_notification_is_answered_on_a_later_frame()
    {
        var stage = new Stage();
        var input = StageInput.For(stage);
        var asset = input.System.Load(InputDefinition.Load(InputRig.ContentFile("InputPlayerController.json")));
        asset.Enable();
        Engine.Navigation.Navigation.For(stage).UseGrid(Field.Grid);
        var walker = stage.Create("Walker").Add(new PathRequester { Radius = 0f });
        // -1 stands for "not yet", which no frame count seen here can be mistaken for.
        var asked = -1L;
        var answered = -1L;
        asset.FindAction("Interact", throwIfNotFound: true)!.performed += _ =>
        {
            asked = stage.Clock.FrameCount;
            walker.StartPath(Field.At('S'), Field.At('G'), _ => answered = stage.Clock.FrameCount);
        };

        // The key goes down before the first frame, which raises the action and makes the request;
        // the second frame answers it.
        input.System.Keyboard.KeyDown(Key.E, input.Now);
        stage.RunFrame();
        stage.RunFrame();
        Assert.True(asked > 0);
        Assert.Equal(asked + 1, answered);
    }
}
