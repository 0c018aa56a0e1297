/*
 * Runs a hundred animated walkers on one stage and requires that the thread running the frames
 * allocates no managed bytes once they are warmed up. Clip, controller and binding are built once
 * and shared by the walkers, and setup and the first 120 frames come before the first counter
 * reading. Footstep and draw counts then show that the walkers really animated, so an idle stage
 * can't pass.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

public sealed class AnimationAllocationTests
{
    [Fact]
    public void AHundredWalkingFiguresAllocateNothingPerFrame()
    {
        Rig rig = AnimationFixture.Rig();
        AnimationClip walk = AnimationFixture.Clip("""
            { "length": 0.5, "loop": true,
              "bones": { "body": [ { "t": 0, "offset": [0, 0], "ease": "in-out" }, { "t": 0.25, "offset": [0, 0.05] }, { "t": 0.5, "offset": [0, 0] } ],
                         "arm": [ { "t": 0, "rot": 20, "ease": "out" }, { "t": 0.25, "rot": -20, "piece": "hand_open" }, { "t": 0.5, "rot": 20 } ] },
              "events": [ { "t": 0, "name": "footstep" }, { "t": 0.25, "name": "footstep" } ] }
            """, "walk", rig);
        AnimatorController controller = AnimationFixture.Controller("""
            { "parameters": { "X": "float", "Y": "float", "IsMoving": "bool" }, "facing": ["X", "Y"],
              "states": { "Idle": { "clip": "idle", "transitions": [ { "to": "Walk", "when": ["IsMoving"] } ] },
                          "Walk": { "clip": "walk", "transitions": [ { "to": "Idle", "when": ["!IsMoving"] } ] } } }
            """, walk, AnimationFixture.Still("idle"));
        var binding = new RigBinding(rig, AnimationFixture.Regions());

        var stage = new Stage(5);
        var log = new TestLog(stage.Log);
        var animators = new Animator[100];
        int steps = 0;
        for (int i = 0; i < animators.Length; i++)
        {
            SceneObject obj = stage.Create("Walker");
            // Lays the walkers out ten to a row, one unit apart: i = 37 stands at (2, -2).
            obj.Position = new Vector2((i % 10) - 5, (i / 10) - 5);
            obj.Add(new SpriteRenderer());
            animators[i] = obj.Add(new Animator(controller, binding));
            animators[i].Events.Bind("footstep", () => steps++);
            animators[i].SetBool("IsMoving", true);
        }

        // X flips every 20 frames, staggered by walker, and Y every 30, going below and above X's
        // size of 1. The pattern repeats after 120 frames, so the warm-up meets each combination
        // that the measured frames use.
        void Turn(int frame)
        {
            for (int i = 0; i < animators.Length; i++)
            {
                animators[i].SetFloat("X", (frame + i) % 40 < 20 ? 1f : -1f);
                animators[i].SetFloat("Y", frame % 60 < 30 ? 0.5f : 2f);
            }
        }

        for (int frame = 0; frame < 120; frame++)
        {
            Turn(frame);
            stage.RunFrame();
        }

        // Drops the warm-up's footsteps, leaving about 100 walkers × 4 passes × 2 steps = 800.
        steps = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 120; frame < 240; frame++)
        {
            Turn(frame);
            stage.RunFrame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Two seconds of a half-second walk with two footsteps a pass; the window's edges may fall on a step.
        Assert.InRange(steps, 799, 801);
        Assert.True(RenderSystem.For(stage).DrawList.Count >= 200);
        log.AssertNoErrors();
    }
}
