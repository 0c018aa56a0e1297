using System.Numerics;
using Mossgate.Engine.Animation;

namespace Mossgate.Tests.Animation;

/// <summary>The enemies' pooled effect: the number picks the effect, each plays once and leaves nothing drawn.</summary>
public sealed class EnemyEffectTests
{
    // How the enemy renderer places the summoning: 1 unit above the enemy's feet, at 0.6 of its size.
    private const float SpawnRaise = 1f;
    private const float SpawnScale = 0.6f;

    // The enemy stays hidden this long while the summoning plays, then appears.
    private const float EnemyAppears = 4f;

    [Theory]
    [InlineData(10, "EnemySpawn")]
    [InlineData(1, "HitParticles")]
    [InlineData(2, "SwordParticles")]
    public void TheNumberPicksAnEffectThatPlaysOnceAndEndsDrawingNothing(int number, string state)
    {
        var run = new EnemyRun("enemy_fx");
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState("None"));
        Assert.Empty(Drawn(run, "none", 0f));

        run.Animator.SetInteger("VfxNumber", number);
        run.Stage.RunFrame();
        Assert.True(run.Animator.IsInState(state));
        AnimationClip clip = run.Animator.CurrentClip!;
        Assert.NotEmpty(Drawn(run, clip.Name, clip.Length * 0.1f));
        Assert.Empty(Drawn(run, clip.Name, clip.Length));

        // A pooled effect shown again is played from its start.
        run.Stage.RunFor(clip.Length + 0.5);
        Assert.True(run.Animator.IsInState(state));
        run.Animator.Play(state, fromStart: true);
        Assert.True(run.Animator.StateTime < 0.05);
        run.Log.AssertNoErrors();
    }

    [Fact]
    public void TheSummoningOpensUnderTheEnemysFeetAndBurstsAsItAppears()
    {
        var run = new EnemyRun("enemy_fx");
        AnimationClip spawn = run.Set.Clips["spawn"];
        var pose = new Pose(run.Binding);
        int ring = run.Set.Rig.BoneIndex("ring");
        int burst = run.Set.Rig.BoneIndex("burst");

        pose.Sample(spawn, 1f, RigView.Side, false);
        Vector2 ground = (pose.PositionOf(ring) * SpawnScale) + new Vector2(0, SpawnRaise);
        Assert.True(ground.Length() < 0.02f, $"the ring lies at {ground} from the enemy's feet");

        // Hidden while the ring gathers, brightest just as the enemy shows.
        pose.Sample(spawn, EnemyAppears - 1f, RigView.Side, false);
        Assert.True(pose.TintOf(burst).A < 0.05f);
        pose.Sample(spawn, EnemyAppears + 0.05f, RigView.Side, false);
        Assert.True(pose.TintOf(burst).A > 0.8f);
    }

    /// <summary>The bones of a clip's pose at a time that draw something that can be seen.</summary>
    private static string[] Drawn(EnemyRun run, string clip, float time)
    {
        var pose = new Pose(run.Binding);
        pose.Sample(run.Set.Clips[clip], time, RigView.Side, false);
        var seen = new List<string>();
        foreach (int bone in pose.DrawOrder)
        {
            if (pose.IsVisible(bone) && pose.PieceOf(bone) is not null && pose.TintOf(bone).A > 0.01f)
            {
                seen.Add(run.Set.Rig.Bones[bone].Name);
            }
        }

        return [.. seen];
    }
}
