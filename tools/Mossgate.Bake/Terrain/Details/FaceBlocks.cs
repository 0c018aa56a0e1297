/*
 * Splits the part of a wall face under its coping into blocks, working up from the bottom course
 * and from left to right in each. Lay picks the size, tone and marks of each block, and Rough
 * bends the corners for rock. The result is plain data that is painted later through
 * FaceBlock.Draw.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>Lays the blocks of a face in courses: even bricks with staggered joints, or rough stones.</summary>
public static class FaceBlocks
{
    public static List<FaceBlock> Lay(SKRect face, float coping, float coursePixels, WallFaceStyle style, ref ScatterRandom random)
    {
        var blocks = new List<FaceBlock>();
        var wall = face.Height - coping;
        if (wall <= 4)
            return blocks;
        // Rounding to whole courses and dividing again makes them fill the wall exactly: a wall of
        // 100 with coursePixels 30 gives 3 courses of 33.3. coursePixels must be above zero.
        var courses = Math.Max(1, (int)MathF.Round(wall / coursePixels));
        var course = wall / courses;
        var rough = style == WallFaceStyle.Rock;
        for (var c = 0; c < courses; c++)
        {
            var bottom = face.Bottom - c * course;
            var top = bottom - course;
            // Each course starts at its own distance left of the face, which staggers the joints.
            // End blocks overhang the sides and are returned untrimmed.
            var x = face.Left - random.Range(0, rough ? 40 : 60);
            while (x < face.Right)
            {
                var width = rough ? random.Range(34, 76) : random.Range(48, 82);
                var corners = rough
                    ? Rough(x, top, x + width, bottom, ref random)
                    : [new(x, top), new(x + width, top), new(x + width, bottom), new(x, bottom)];
                // Moss has a higher cut in the bottom course, where c is 0.
                blocks.Add(new FaceBlock(corners, random.Below(3), random.Next() < 0.08f, random.Next() < (c == 0 ? 0.18f : 0.05f)));
                x += width;
            }
        }
        return blocks;
    }

    /// <summary>A stone with its corners knocked about a little, so courses do not read as ruled lines.</summary>
    private static SKPoint[] Rough(float l, float t, float r, float b, ref ScatterRandom random)
    {
        // The generator comes in as an argument because a local function cannot capture a ref
        // parameter.
        float J(ref ScatterRandom rnd) => rnd.Range(-3.5f, 3.5f);
        return
        [
            new(l + J(ref random), t + J(ref random)),
            new((l + r) / 2 + J(ref random), t + J(ref random) - 1.5f),
            new(r + J(ref random), t + J(ref random)),
            new(r + J(ref random), (t + b) / 2 + J(ref random)),
            new(r + J(ref random), b + J(ref random)),
            new(l + J(ref random), b + J(ref random)),
        ];
    }
}
