using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// A closed outline between solid terrain and open ground, in world units. Vertices run so that the open side is
/// on the left, and each sits where the outline turns or the solid kind behind it changes.
/// </summary>
public sealed class WallChain
{
    public WallChain(IReadOnlyList<Vector2> vertices, IReadOnlyList<TerrainKind> segmentKinds)
    {
        if (vertices.Count < 3 || segmentKinds.Count != vertices.Count)
            throw new ArgumentException("a closed chain needs three vertices or more and one kind per segment");
        Vertices = vertices;
        SegmentKinds = segmentKinds;
    }

    /// <summary>The corners; the last joins back to the first.</summary>
    public IReadOnlyList<Vector2> Vertices { get; }

    /// <summary>The solid kind behind segment i, which runs from vertex i to vertex i + 1.</summary>
    public IReadOnlyList<TerrainKind> SegmentKinds { get; }

    public int Count => Vertices.Count;

    /// <summary>Segment i with its ghost vertices.</summary>
    public WallEdge Edge(int i)
    {
        var n = Vertices.Count;
        return new WallEdge(Vertices[i], Vertices[(i + 1) % n], Vertices[(i + n - 1) % n], Vertices[(i + 2) % n], SegmentKinds[i]);
    }

    public IEnumerable<WallEdge> Edges()
    {
        for (var i = 0; i < Vertices.Count; i++)
            yield return Edge(i);
    }
}
