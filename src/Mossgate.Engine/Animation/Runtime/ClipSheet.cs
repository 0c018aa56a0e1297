using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Animation;

/// <summary>One sampled frame of a clip: its time and the quads of the posed figure, feet at (0, 0).</summary>
public sealed record ClipSheetFrame(float Time, DrawItem[] Items);

/// <summary>Samples a clip at evenly spaced times and returns the figure's quads per frame, for contact sheets.</summary>
public static class ClipSheet
{
    /// <summary>
    /// <paramref name="frames"/> poses of <paramref name="clip"/> in <paramref name="view"/>: a looping clip from its
    /// start up to one step before the end (the end is the start again), any other from its start to its end.
    /// </summary>
    public static IReadOnlyList<ClipSheetFrame> Sample(RigBinding binding, AnimationClip clip, int frames, RigView view,
        bool mirrored = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var pose = new Pose(binding);
        var list = new DrawList();
        var result = new List<ClipSheetFrame>(frames);
        float step = clip.Loop || frames == 1 ? clip.Length / frames : clip.Length / (frames - 1);
        for (int i = 0; i < frames; i++)
        {
            float t = Math.Min(i * step, clip.Length);
            pose.Sample(clip, t, view, mirrored);
            list.Clear();
            PoseDrawing.Submit(list, pose, System.Numerics.Vector2.Zero, 0f, System.Numerics.Vector2.One, false, Color.White, 0, 0, 0f);
            result.Add(new ClipSheetFrame(t, list.Items.ToArray()));
        }

        return result;
    }
}
