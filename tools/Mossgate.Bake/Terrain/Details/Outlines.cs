using Mossgate.Campaign.Levels;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>The straight outline segments around a set of terrain kinds, joined across changes of kind.</summary>
public static class Outlines
{
    public static List<OutlineSegment> Of(TerrainGrid map, Func<TerrainKind, bool> region)
    {
        var segments = new List<OutlineSegment>();
        foreach (var chain in WallOutlines.Trace(map, region))
        {
            var n = chain.Count;
            var start = 0;
            // Begin at a real corner, so a straight run split by a change of kind is joined whole.
            while (start < n && Collinear(chain, start))
                start++;
            OutlineSegment? open = null;
            for (var k = 0; k < n; k++)
            {
                var i = (start + k) % n;
                var piece = new OutlineSegment(chain.Vertices[i], chain.Vertices[(i + 1) % n]);
                if (open is { } run && Collinear(chain, i))
                {
                    open = run with { To = piece.To };
                    continue;
                }
                if (open is { } done)
                    segments.Add(done);
                open = piece;
            }
            if (open is { } last)
                segments.Add(last);
        }
        return segments;
    }

    /// <summary>True when segment i goes on in the same direction as the one before it.</summary>
    private static bool Collinear(WallChain chain, int i)
    {
        var n = chain.Count;
        var before = chain.Vertices[i] - chain.Vertices[(i + n - 1) % n];
        var after = chain.Vertices[(i + 1) % n] - chain.Vertices[i];
        return MathF.Abs(before.X * after.Y - before.Y * after.X) < 1e-5f && System.Numerics.Vector2.Dot(before, after) > 0;
    }
}
