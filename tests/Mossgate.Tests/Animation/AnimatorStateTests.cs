/*
 * Checks how an animator moves between the states of one controller: by direct Play calls, by
 * parameter conditions, by transitions open from any state, and by exit times. A test gets a fresh
 * stage and figure, sets parameters or calls Play, runs frames where time matters, and then looks
 * at the state and its time. A parameter acts on the state only when a frame runs, so a frame must
 * pass between setting it and checking its transition. The expected numbers rest on 60 frames to
 * the second.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

public sealed class AnimatorStateTests
{
    /// <summary>
    /// "Hit" and "Block" are entered only through "any" or Play, and both reuse the idle clip.
    /// Their own ways out test the same parameter that brought them in, so resetting "Knocks" to 0
    /// releases either one.
    /// </summary>
    private const string Machine = """
        {
          "parameters": { "IsMoving": "bool", "Attack": "trigger", "Knocks": { "type": "int", "default": 0 }, "Speed": "float" },
          "default": "Idle",
          "states": {
            "Idle": { "clip": "idle", "transitions": [ { "to": "Walk", "when": ["IsMoving", "Speed > 0.1"] },
                                                       { "to": "Attack", "when": ["Attack"] } ] },
            "Walk": { "clip": "walk", "transitions": [ { "to": "Idle", "when": ["!IsMoving"] } ] },
            "Attack": { "clip": "swing", "transitions": [ { "to": "Idle", "exitTime": 1 },
                                                          { "to": "Walk", "hasExitTime": true, "exitTime": 0.5, "when": ["IsMoving"] } ] },
            "Hit": { "clip": "idle", "transitions": [ { "to": "Idle", "when": ["Knocks == 0"] } ] },
            "Block": { "clip": "idle", "transitions": [ { "to": "Idle", "when": ["Knocks != 101"] } ] }
          },
          "any": [ { "to": "Hit", "when": ["Knocks == 12"] }, { "to": "Block", "when": ["Knocks == 101"], "toSelf": true } ]
        }
        """;

    /// <summary>
    /// The swing is the one clip that does not loop and lasts 0.5 s, so its exit times of 1 and 0.5
    /// fall at 0.5 s and 0.25 s.
    /// </summary>
    private static (Stage Stage, TestLog Log, Animator Animator) Make() =>
        AnimationFixture.Figure(AnimationFixture.Controller(Machine,
            AnimationFixture.Still("idle"), AnimationFixture.Still("walk"), AnimationFixture.Still("swing", loop: false, length: 0.5f)));

    [Fact]
    public void PlayingTheStateThatPlaysDoesNotRestartItUnlessFromItsStart()
    {
        var (stage, log, animator) = Make();
        var calls = new List<string>();
        animator.AddBehaviour("Walk", new Recorder(calls));
        // Without this, the "!IsMoving" transition would take "Walk" back to "Idle" in the first
        // frame.
        animator.SetBool("IsMoving", true);
        animator.Play("Walk");
        stage.RunFor(0.25);

        animator.Play("Walk");
        Assert.Equal(0.25, animator.StateTime, 3);
        animator.Play("Walk", fromStart: true);
        Assert.Equal(0.0, animator.StateTime);
        // 0.25 s is 15 frames, hence 15 updates. The plain Play adds no call, while the restart
        // runs a full exit and enter although the state stays the same.
        Assert.Equal(["enter Walk", .. Enumerable.Repeat("update Walk", 15), "exit Walk", "enter Walk"], calls);

        // A state the controller lacks is reported once and changes nothing.
        animator.Play("Jump");
        animator.Play("Jump");
        Assert.True(animator.IsInState("Walk"));
        Assert.Single(log.TakeErrors(), e => e.Contains("Walker") && e.Contains("\"Jump\""));
    }

    [Fact]
    public void ATriggerTakesItsTransitionAndIsConsumedByIt()
    {
        var (stage, log, animator) = Make();
        stage.RunFrame();
        animator.SetTrigger("Attack");
        // A set trigger reads as true until a transition uses it up.
        Assert.True(animator.GetBool("Attack"));
        stage.RunFrame();
        Assert.True(animator.IsInState("Attack"));
        Assert.False(animator.GetBool("Attack"));

        // Both conditions of a transition must hold.
        animator.Play("Idle");
        animator.SetBool("IsMoving", true);
        // "Speed" is still 0 here, so only one half of the condition for "Walk" holds.
        stage.RunFrame();
        Assert.True(animator.IsInState("Idle"));
        animator.SetFloat("Speed", 1f);
        stage.RunFrame();
        Assert.True(animator.IsInState("Walk"));
        log.AssertNoErrors();
    }

    [Fact]
    public void AnyStateTransitionsLeaveAnyStateAndRestartOnlyWhenAllowed()
    {
        var (stage, log, animator) = Make();
        animator.Play("Walk");
        animator.SetInteger("Knocks", 12);
        stage.RunFrame();
        Assert.True(animator.IsInState("Hit"));

        // Still knocked: "Hit" goes on rather than starting again each frame.
        stage.RunFor(0.1);
        Assert.True(animator.StateTime > 0.09);

        // "Block" may restart itself, so it is taken again every frame while the code holds.
        animator.SetInteger("Knocks", 101);
        stage.RunFor(0.1);
        Assert.True(animator.IsInState("Block"));
        // Exactly zero, because the frame that takes a transition leaves the new state at its
        // start.
        Assert.Equal(0.0, animator.StateTime);

        // No "any" condition matches 0, so the way out of "Block" itself, "Knocks != 101", gets
        // its turn.
        animator.SetInteger("Knocks", 0);
        stage.RunFrame();
        Assert.True(animator.IsInState("Idle"));
        log.AssertNoErrors();
    }

    [Fact]
    public void AnExitTimeHoldsTheTransitionUntilTheClipHasPlayedThatFar()
    {
        var (stage, log, animator) = Make();
        animator.Play("Attack");
        stage.RunFor(0.4);
        Assert.True(animator.IsInState("Attack"));
        // 0.4 s of a 0.5 s clip is 0.8. The exit at 0.5 was passed on the way but not taken, since
        // "IsMoving" is false.
        Assert.Equal(0.8f, animator.NormalizedTime, 2);
        stage.RunFor(0.1);
        Assert.True(animator.IsInState("Idle"));

        // With conditions too, the exit time comes first: moving early does not cut the swing short.
        animator.Play("Attack");
        animator.SetBool("IsMoving", true);
        // 0.2 s is 0.4 of the clip, short of the 0.5 exit time; the next 0.1 s brings it to 0.6.
        stage.RunFor(0.2);
        Assert.True(animator.IsInState("Attack"));
        stage.RunFor(0.1);
        Assert.True(animator.IsInState("Walk"));
        log.AssertNoErrors();
    }

    [Fact]
    public void ParametersOfTheWrongKindOrNameAreReportedOnceAndIgnored()
    {
        var (_, log, animator) = Make();
        // The same mistake twice must give one error, so with "Flying" the log holds two, in the
        // order of the calls.
        animator.SetFloat("IsMoving", 1f);
        animator.SetFloat("IsMoving", 1f);
        animator.SetBool("Flying", true);
        Assert.False(animator.GetBool("IsMoving"));
        Assert.Equal(0, animator.GetInteger("Knocks"));
        List<string> errors = log.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.Contains("\"IsMoving\" is a bool, not a float", errors[0]);
        Assert.Contains("no parameter \"Flying\"", errors[1]);
        // Play only logs an unknown state, but attaching a behaviour to one throws.
        Assert.Throws<ArgumentException>(() => animator.AddBehaviour("Jump", new Recorder([])));
    }

    /// <summary>
    /// Writes to a list the test owns, so enter, update and exit calls keep their relative order.
    /// </summary>
    private sealed class Recorder(List<string> calls) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorState state) => calls.Add("enter " + state.Name);

        public override void OnStateUpdate(Animator animator, AnimatorState state) => calls.Add("update " + state.Name);

        public override void OnStateExit(Animator animator, AnimatorState state) => calls.Add("exit " + state.Name);
    }
}
