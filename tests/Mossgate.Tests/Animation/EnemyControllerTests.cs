using Mossgate.Engine.Animation;

namespace Mossgate.Tests.Animation;

/// <summary>The enemy controllers driven as the renderers and the combo relay drive them, with every event recorded.</summary>
public sealed class EnemyControllerTests
{
    // Long enough to see coming and dash away from; short enough to stay a threat.
    private const double ShortestWindUp = 0.4;
    private const double LongestWindUp = 0.7;

    public static TheoryData<string> MeleeRigs() => ["raider", "knight"];

    [Theory]
    [MemberData(nameof(MeleeRigs))]
    public void AComboRunsStepByStepWithItsStrikesInOrder(string rig)
    {
        var run = new EnemyRun(rig);
        run.Animator.SetBool("inCombat", true);
        run.Stage.RunFor(0.1);
        Assert.True(run.Animator.IsInState("CombatIdle"));

        run.Animator.SetBool("IsAttacking", true);
        run.Animator.SetInteger("ComboStep", 1);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Attack1"));

        // The relay advances the step as soon as the clip opens the combo window.
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("_ComboPosible"), 1.0));
        run.Animator.SetInteger("ComboStep", 2);
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("Attack2"), 1.0));
        Assert.True(run.Stage.RunUntil(() => run.Heard.Count(e => e == "_ComboPosible") == 2, 1.0));
        run.Animator.SetInteger("ComboStep", 3);
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("Attack3"), 1.0));
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("_EndAttack"), 2.0));
        run.Animator.SetBool("IsAttacking", false);
        run.Animator.SetInteger("ComboStep", 0);
        Assert.True(run.Stage.RunUntil(() => run.Animator.IsInState("CombatIdle"), 0.5));

        // Each step struck once; the first two steps were cut after their strike, so only the last one ended the attack.
        Assert.Equal(3, run.Heard.Count(e => e == "_StrikePoint"));
        Assert.Equal(["_EndAttack"], run.Heard.Where(e => e == "_EndAttack"));
        run.Log.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(MeleeRigs))]
    public void KnocksPlayTheirReactionAndLeaveOnlyOnceTheKnockIsReset(string rig)
    {
        var run = new EnemyRun(rig);
        run.Animator.SetBool("inCombat", true);
        run.Stage.RunFor(0.1);

        run.Animator.SetInteger("Knocks", 12);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Damage2"));
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("_KnockReset"), 1.0));
        run.Stage.RunFor(0.3);
        Assert.True(run.Animator.IsInState("Damage2"), "the reaction holds until the code goes back to 0");
        run.Animator.SetInteger("Knocks", 0);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("CombatIdle"));

        // Knocked out: down, lying for as long as the code says, then up again with the reset at the end.
        run.Heard.Clear();
        run.Animator.SetInteger("Knocks", 5);
        run.Stage.RunFor(1.2);
        Assert.True(run.Animator.IsInState("KnockOut"), "the fall holds its last pose while the code stays 5");
        run.Animator.SetInteger("Knocks", 51);
        run.Stage.RunFor(2.0);
        Assert.True(run.Animator.IsInState("KnockedDown"));
        Assert.DoesNotContain("_KnockReset", run.Heard);
        run.Animator.SetInteger("Knocks", 52);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("GetUp"));
        Assert.True(run.Stage.RunUntil(() => run.Heard.Contains("_KnockReset"), 1.5));
        run.Log.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(MeleeRigs))]
    public void DiedCountsOnlyWithADeathTypeSoAReusedEnemyStaysAlive(string rig)
    {
        var run = new EnemyRun(rig);
        run.Stage.RunFrame();

        // A reset sets the trigger with the death type back at 0.
        run.Animator.SetTrigger("Died");
        run.Stage.RunFor(0.2);
        Assert.True(run.Animator.IsInState("EnemyIdle"));

        run.Animator.SetInteger("Knocks", 100);
        run.Animator.SetInteger("DeathType", 4);
        run.Animator.SetTrigger("Died");
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("Death4"));
        run.Stage.RunFor(2.0);
        Assert.True(run.Animator.IsInState("Death4"));
        run.Log.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EveryStrikeComesAfterAReadableWindUp(string rig)
    {
        AnimationSet set = AnimationSet.Load(WalkerContentTests.ContentRoot(), rig);
        foreach (AnimationClip clip in set.Clips.Values)
        {
            // The attack commits when it locks its direction and lunges, or strikes if it has no lunge.
            ClipEvent[] events = clip.Events.ToArray();
            ClipEvent[] strikes = [.. events.Where(e => e.Name is "_StrikePoint" or "_SAStrikePoint")];
            if (strikes.Length > 0)
            {
                ClipEvent commit = events.First(e => e.Name is "_ComboPosible" or "_SAComboPosible" or "_StrikePoint" or "_SAStrikePoint");
                Assert.True(commit.Time >= ShortestWindUp && commit.Time <= LongestWindUp,
                    $"{rig}/{clip.Name}: the wind-up lasts {commit.Time} s");
                Assert.True(strikes[^1].Time < clip.Length - 0.2, $"{rig}/{clip.Name}: no recovery after the strike");
            }
        }
    }

    public static TheoryData<string> Rigs()
    {
        var data = new TheoryData<string>();
        foreach (EnemyRigEntry e in EnemyRigCatalog.All)
        {
            data.Add(e.Rig);
        }

        return data;
    }
}
