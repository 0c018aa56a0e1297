/*
 * Runs the shipped walker through idle, walk and wave on a stage, checking its view, its drawn
 * pieces and the order of its events, and then compares the rig's piece names with the drawings
 * they are cut from. ContentRoot finds the content folder for these tests and for the other rig
 * tests that load shipped files.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

/// <summary>The demo walker as shipped: its files load, its pieces are baked, and its controller behaves.</summary>
public sealed class WalkerContentTests
{
    public static string ContentRoot()
    {
        // Climbs from the test's output folder towards the root and takes the nearest folder
        // holding content/rigs. Asking for rigs as well passes over a content folder that has
        // none.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "rigs")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("no content/rigs above the test folder");
    }

    [Fact]
    public void TheWalkerWalksWavesAndStepsOnBakedPieces()
    {
        AnimationSet set = AnimationSet.Load(ContentRoot(), "walker");
        AtlasIndex atlas = AtlasIndex.LoadBaked(ContentPaths.FindBaked());
        var binding = new RigBinding(set.Rig, atlas.TryGet);
        AnimatorController controller = set.Controller("walker");
        Assert.Equal(["footstep", "wave"], controller.EventNames().Order());

        var stage = new Stage(9);
        var log = new TestLog(stage.Log);
        SceneObject walker = stage.Create("Walker");
        walker.Add(new SpriteRenderer());
        Animator animator = walker.Add(new Animator(controller, binding));
        var heard = new List<string>();
        // The event's integer tells the feet apart, so the order of steps can be checked.
        animator.Events.Bind("footstep", e => heard.Add($"step{e.Integer}"));
        animator.Events.Bind("wave", () => heard.Add("wave"));

        // Joints come from the drawing: the head sits on the neck, well above the hips.
        stage.RunFrame();
        Pose pose = animator.Pose!;
        int head = set.Rig.BoneIndex("head");
        Assert.Equal(RigView.Front, pose.View);
        Assert.InRange(pose.PositionOf(head).Y, 1.1f, 1.3f);
        Assert.Equal(7, RenderSystem.For(stage).DrawList.Count);

        // A negative MoveX faces him left, which is the side view mirrored.
        animator.SetFloat("MoveX", -1f);
        animator.SetBool("IsMoving", true);
        stage.RunFor(0.8);
        Assert.True(animator.IsInState("Walk") && animator.Mirrored);
        Assert.Equal(["step1", "step2"], heard);

        heard.Clear();
        animator.SetBool("IsMoving", false);
        animator.SetTrigger("Wave");
        // Long enough for the wave to play out and the controller to return to Idle by itself.
        stage.RunFor(1.3);
        Assert.True(animator.IsInState("Idle"));

        // The walk took its first frame to start, so the trigger's frame still finishes its pass with a step.
        Assert.Equal(["step1", "wave"], heard);
        Assert.True(RenderSystem.For(stage).DrawList.Items.ToArray().All(i => i.SortY == walker.Position.Y));
        log.AssertNoErrors();
    }

    [Fact]
    public void EveryPieceTheWalkerNamesIsAGroupOfItsViewsDrawing()
    {
        Rig rig = AnimationSet.Load(ContentRoot(), "walker").Rig;
        foreach (RigView view in Enum.GetValues<RigView>())
        {
            // Each view has its own drawing, so a piece must be present in the file of each view
            // that draws it.
            string svg = File.ReadAllText(Path.Combine(ContentRoot(), "art", "rigs", "walker", $"{RigViews.Name(view)}.pieces.svg"));
            foreach (int bone in rig.DrawOrder(view))
            {
                string piece = rig.PieceOf(bone, view)!.Piece;
                // The closing quote makes the match exact: a piece called arm is not satisfied by
                // a group called arm_left.
                Assert.Contains($"<g id=\"{piece}\">", svg);
                // The pivot mark is looked up by the piece's name plus a suffix, so renaming a
                // group means renaming its mark too.
                Assert.Contains($"id=\"{piece}-pivot\"", svg);
            }
        }

        // The shadow's bone has no offset of its own.
        Assert.Equal(Vector2.Zero, rig.Bones[rig.BoneIndex("shadow")].At);
    }
}
