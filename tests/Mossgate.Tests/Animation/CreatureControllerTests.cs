namespace Mossgate.Tests.Animation;

/// <summary>The horse, the critters and the stone sentinel driven the way their gameplay components drive them.</summary>
public sealed class CreatureControllerTests
{
    // The sentinel's combat layer holds an action for this long before it may choose again.
    private const double ActionHold = 2.0;

    // A sword hit knocks the sentinel for this long.
    private const double KnockLength = 4.0;

    [Fact]
    public void TheHorseHoldsItsRestPoseThroughEachPauseAndThenIdlesAsLoopASays()
    {
        // Stands in for the horse's idle controller (every event is also recorded): the first grazing end is ignored,
        // later ends of A1 and C1 pause.
        var run = new EnemyRun("horse");
        bool firstPlay = true;
        run.Animator.Events.Bind("IdleA1_End", () =>
        {
            if (!firstPlay)
            {
                run.Animator.SetBool("waitDone", false);
            }
        });
        run.Animator.Events.Bind("IdleC1_End", () =>
        {
            firstPlay = false;
            run.Animator.SetBool("waitDone", false);
        });

        // At first it grazes, shifts its weight and looks round without a pause.
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("IdleA1"));
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("IdleA2"), 4.0));
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("IdleC1"), 2.0));
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("IdleC1_End"), 3.0));

        // Paused: it keeps the clip's last pose and raises nothing more, however long the pause.
        run.Heard.Clear();
        run.Stage.RunFor(3.0);
        Assert.True(run.Animator.IsInState("IdleC1"));
        Assert.Empty(run.Heard);

        run.Animator.SetBool("loopA", true);
        run.Animator.SetBool("waitDone", true);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("IdleA1"));

        // Now the end of grazing pauses too; with loopA cleared it goes on through A2 to looking round.
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("IdleA1_End"), 4.0));
        run.Stage.RunFor(1.0);
        Assert.True(run.Animator.IsInState("IdleA1"));
        run.Animator.SetBool("loopA", false);
        run.Animator.SetBool("waitDone", true);
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("IdleA2"), 0.1));
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("IdleC1"), 2.0));
        Assert.Contains("IdleA2_End", run.Heard);
        run.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData("spider")]
    [InlineData("flyer")]
    public void ACritterMovesWhileItHasSpeedAndStaysDeadOnceKilled(string rig)
    {
        var run = new EnemyRun(rig);
        run.Animator.Facing = new System.Numerics.Vector2(-1, 0);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Idle"));
        Assert.True(run.Animator.Mirrored, "heading left shows the side view mirrored");

        run.Animator.SetBool("IsMoving", true);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Move"));

        run.Animator.SetBool("IsDeath", true);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Death"));

        // The body stays where it died, in the death's last pose, whatever the renderer sets after.
        run.Animator.SetBool("IsMoving", false);
        run.Stage.RunFor(3.0);
        Assert.True(run.Animator.IsInState("Death"));
        Assert.True(run.Animator.NormalizedTime >= 1f);
        run.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData("Attack1")]
    [InlineData("Attack2")]
    public void TheSentinelsActionStrikesOnceAndIsOverWithinItsHold(string action)
    {
        var run = new EnemyRun("sentinel");
        run.Animator.SetBool("inCombat", true);
        run.Stage.RunFor(0.1);
        Assert.True(run.Animator.IsInState("CombatIdle"));

        run.Animator.Play(action);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState(action));
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("CombatIdle"), ActionHold));
        Assert.Equal(["_StrikePoint"], run.Heard);
        run.Log.AssertNoErrors();
    }

    [Fact]
    public void EveryHitRestartsTheSentinelsKnockWhichThenEndsByItself()
    {
        var run = new EnemyRun("sentinel");
        run.Animator.SetBool("inCombat", true);
        run.Stage.RunFor(0.1);

        run.Animator.Play("Knock1", fromStart: true);
        run.Stage.RunFor(3.0);
        run.Animator.Play("Knock1", fromStart: true);
        run.Stage.RunFor(KnockLength - 0.1);
        Assert.True(run.Animator.IsInState("Knock1"), "the second hit knocks for its own four seconds");
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("CombatIdle"), 0.2));

        // Knocked while still unalerted, it stands back in its plain idle.
        run.Animator.SetBool("inCombat", false);
        run.Stage.RunFrame();
        run.Animator.Play("Knock1", fromStart: true);
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("Idle"), KnockLength + 0.1));

        // Walking stomps; standing still drops back to the idle of its mood.
        run.Animator.SetFloat("Speed", 40f);
        Assert.True(run.Stage.RunUntil(() => run.Heard.Count(e => e == "FootStepSound") == 2, 1.0));
        Assert.True(run.Animator.IsInState("Walk"));
        run.Animator.SetFloat("Speed", 0f);
        run.Animator.SetBool("inCombat", true);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("CombatIdle"));
        run.Log.AssertNoErrors();
    }
}
