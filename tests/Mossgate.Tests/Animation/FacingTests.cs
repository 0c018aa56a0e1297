/*
 * Pins how parameters, clips and keys turn into the picture on screen. The first test drives a
 * whole figure through a stage and reads the draw list, the next two sample a Pose directly at
 * chosen times, and the last samples a single KeyTrack. The small controller and clips are written
 * inline as JSON, so the expected numbers can be worked out by hand from the keys next to them.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Animation;

public sealed class FacingTests
{
    /// <summary>
    /// MoveY defaults to -1, so a figure faces down before any parameter is set. Only the side and
    /// front views are given a clip.
    /// </summary>
    private const string Controller = """
        {
          "parameters": { "MoveX": "float", "MoveY": { "type": "float", "default": -1 } },
          "facing": ["MoveX", "MoveY"],
          "states": { "Walk": { "clips": { "side": "lean", "front": "still" } } }
        }
        """;

    // The side clip leans the body a quarter turn back; the front one holds the rest pose.
    private const string Lean = """{ "length": 1, "loop": true, "bones": { "body": [ { "t": 0, "rot": 90 } ] } }""";

    [Fact]
    public void TheFacingPicksTheViewItsClipAndMirrorsTheSideForLeft()
    {
        var (stage, log, animator) = AnimationFixture.Figure(AnimationFixture.Controller(Controller,
            AnimationFixture.Clip(Lean, "lean"), AnimationFixture.Still("still")));
        animator.Object.Position = new Vector2(2, 3);
        DrawList drawn = RenderSystem.For(stage).DrawList;

        // Facing down by default: the front view, arm behind the torso, nothing leaning.
        stage.RunFrame();
        Assert.Equal((RigView.Front, "still"), (animator.View, animator.CurrentClip!.Name));
        Assert.Equal([new(2.1f, 3.95f), new(2, 3.5f), new(2, 4.1f)], Positions(drawn));
        // The pieces sort by the object's own Y of 3, not by their own heights.
        Assert.All(drawn.Items.ToArray(), i => Assert.Equal(3f, i.SortY));

        // Facing right: the side view, its clip; the head swings round the body's joint, measured from the drawing.
        animator.SetFloat("MoveX", 1f);
        // MoveY stays above zero here and in the left-facing step, so a sideways 1 has to win over
        // an upward 0.2.
        animator.SetFloat("MoveY", 0.2f);
        stage.RunFrame();
        Assert.Equal((RigView.Side, false, "lean"), (animator.View, animator.Mirrored, animator.CurrentClip!.Name));
        // The head sits 0.6 above the body joint at (2, 3.5); a quarter turn carries that offset
        // from (0, 0.6) to (-0.6, 0), giving (1.4, 3.5). The arm's (0.1, 0.45) becomes (-0.45,
        // 0.1) the same way.
        Assert.Equal([new(2, 3.5f), new(1.4f, 3.5f), new(1.55f, 3.6f)], Positions(drawn));
        Assert.Equal(90f, drawn.Items[1].Rotation, 3);

        // Facing left: the same pose mirrored, each piece flipped about its own joint (its pivot).
        animator.SetFloat("MoveX", -1f);
        stage.RunFrame();
        Assert.True(animator.Mirrored);
        // Mirroring reflects X about the object's 2, so 1.4 becomes 2.6 and 1.55 becomes 2.45, and
        // the lean turns from 90 to -90.
        Assert.Equal([new(2, 3.5f), new(2.6f, 3.5f), new(2.45f, 3.6f)], Positions(drawn));
        Assert.All(drawn.Items.ToArray(), i => Assert.True(i.FlipX && i.Pivot.X == 0.25f && i.Rotation == -90f));

        // Facing up: the back view has no arm; no input at all keeps the last facing.
        animator.SetFloat("MoveX", 0f);
        animator.SetFloat("MoveY", 1f);
        stage.RunFrame();
        animator.SetFloat("MoveY", 0f);
        stage.RunFrame();
        Assert.Equal(RigView.Back, animator.View);
        Assert.Equal(2, drawn.Count);
        log.AssertNoErrors();
    }

    [Fact]
    public void PieceSwapsVisibilityAndTintFollowTheirKeys()
    {
        AnimationClip grab = AnimationFixture.Clip("""
            { "length": 1, "bones": {
                "arm": [ { "t": 0, "piece": "hand_open", "tint": "#ffffff" }, { "t": 0.5, "piece": "arm", "tint": "#000000" } ],
                "head": [ { "t": 0, "visible": true }, { "t": 0.5, "visible": false } ] } }
            """, "grab");
        var pose = new Pose(new RigBinding(AnimationFixture.Rig(), AnimationFixture.Regions()));
        int arm = pose.Rig.BoneIndex("arm");
        int head = pose.Rig.BoneIndex("head");

        // 0.25 is halfway between the keys at 0 and 0.5: the tint blends from 1 to 0.5, while
        // piece and visibility hold the earlier key until the next one is reached.
        pose.Sample(grab, 0.25f, RigView.Side, false);
        Assert.Equal(("rigs/test/side/hand_open", true), (pose.PieceOf(arm)!.Name, pose.IsVisible(head)));
        Assert.Equal(0.5f, pose.TintOf(arm).R, 3);

        // Past the last key its values hold.
        pose.Sample(grab, 0.75f, RigView.Side, false);
        Assert.Equal(("rigs/test/side/arm", false), (pose.PieceOf(arm)!.Name, pose.IsVisible(head)));
        Assert.Equal(0f, pose.TintOf(arm).R);
    }

    [Fact]
    public void APoseAskedAgainMatchesAFreshOneWhateverChangedInBetween()
    {
        // One pose asked in turn, each time against a fresh one: only an unchanged request may keep the last pose.
        AnimationClip swing = AnimationFixture.Clip("""{ "length": 1, "bones": { "arm": [ { "t": 0, "rot": 0 }, { "t": 1, "rot": 90 } ] } }""", "swing");
        AnimationClip lean = AnimationFixture.Clip("""{ "length": 1, "bones": { "body": [ { "t": 0, "rot": 30 } ] } }""", "lean");
        var binding = new RigBinding(AnimationFixture.Rig(), AnimationFixture.Regions());
        // After one exact repeat, each request differs from the one before in a single respect:
        // time, clip, mirroring, view, then the clip to null and back. A reuse check that ignored
        // any of these would return a stale pose here.
        var pose = new Pose(binding);
        (AnimationClip? Clip, float Time, RigView View, bool Mirrored)[] asks =
        [
            (swing, 0.5f, RigView.Side, false), (swing, 0.5f, RigView.Side, false), (swing, 0.75f, RigView.Side, false),
            (lean, 0.75f, RigView.Side, false), (lean, 0.75f, RigView.Side, true), (lean, 0.75f, RigView.Front, true),
            (null, 0.75f, RigView.Front, true), (swing, 0.75f, RigView.Front, true),
        ];
        foreach (var (clip, time, view, mirrored) in asks)
        {
            pose.Sample(clip, time, view, mirrored);
            var fresh = new Pose(binding);
            fresh.Sample(clip, time, view, mirrored);
            Assert.Equal((fresh.View, fresh.Mirrored, fresh.Reach), (pose.View, pose.Mirrored, pose.Reach));
            for (int bone = 0; bone < pose.Rig.Bones.Count; bone++)
            {
                Assert.Equal((fresh.PositionOf(bone), fresh.RotationOf(bone), fresh.PieceOf(bone)), (pose.PositionOf(bone), pose.RotationOf(bone), pose.PieceOf(bone)));
            }
        }
    }

    [Theory]
    [InlineData(Easing.Linear, 0.25f)]
    [InlineData(Easing.In, 0.0625f)]
    [InlineData(Easing.Out, 0.4375f)]
    [InlineData(Easing.InOut, 0.125f)]
    [InlineData(Easing.Step, 0f)]
    public void EachEasingShapesTheWayToTheNextKey(Easing easing, float expected)
    {
        // The first key's easing shapes the span from 0 to 1. At 0.25, In squares to 0.0625, Out
        // gives 1 - 0.75 * 0.75 = 0.4375, InOut gives 2 * 0.0625 = 0.125, and Step stays at 0
        // until the next key.
        var track = new KeyTrack([0f, 1f, 2f], [Vector4.Zero, Vector4.One, Vector4.One], [easing, Easing.Linear, Easing.Linear]);
        Assert.Equal(expected, track.Sample(0.25f).X, 4);
        Assert.Equal(1f, track.Sample(1f).X);
        Assert.Equal(1f, track.Sample(5f).X);
    }

    /// <summary>
    /// Rounds away float noise so positions compare exactly with literals, and keeps list order, so
    /// the draw order is checked too.
    /// </summary>
    private static Vector2[] Positions(DrawList list) =>
        list.Items.ToArray().Select(i => new Vector2(MathF.Round(i.Position.X, 3), MathF.Round(i.Position.Y, 3))).ToArray();
}
