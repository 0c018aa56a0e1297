using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// Traces the outlines between solid and open terrain into closed chains of long straight edges, one chain per
/// boundary, with no seam where tiles meet. The map's border counts as solid.
/// </summary>
public static class WallOutlines
{
    // Directions on the lattice of cell corners, counter-clockwise: east, north, west, south.
    static readonly int[] StepX = [1, 0, -1, 0];
    static readonly int[] StepY = [0, 1, 0, -1];

    /// <summary>Outlines around everything <see cref="TerrainKinds.IsSolid"/>.</summary>
    public static IReadOnlyList<WallChain> Trace(TerrainGrid terrain) => Trace(terrain, TerrainKinds.IsSolid);

    /// <summary>Outlines around the kinds the test calls solid.</summary>
    public static IReadOnlyList<WallChain> Trace(TerrainGrid terrain, Func<TerrainKind, bool> isSolid)
    {
        var edges = CollectEdges(terrain, isSolid, out var stride);
        var chains = new List<WallChain>();
        var steps = new List<(int Vertex, int Direction, TerrainKind Kind)>();
        for (var slot = 0; slot < edges.Length; slot++)
        {
            if (edges[slot] == 0)
                continue;
            steps.Clear();
            var at = slot;
            while (true)
            {
                int vertex = at / 4, direction = at % 4;
                steps.Add((vertex, direction, (TerrainKind)(edges[at] - 1)));
                edges[at] = 0;
                var next = vertex + StepY[direction] * stride + StepX[direction];
                at = NextEdge(edges, next, direction, slot);
                if (at < 0 || at == slot)
                    break;
            }
            chains.Add(Compress(steps, stride, terrain.CellSize));
        }
        return chains;
    }

    /// <summary>
    /// One slot per corner and direction: 0 for no edge, else 1 + the solid kind on its right. Every edge keeps
    /// the open cell on its left.
    /// </summary>
    static byte[] CollectEdges(TerrainGrid terrain, Func<TerrainKind, bool> isSolid, out int stride)
    {
        stride = terrain.Width + 1;
        var edges = new byte[stride * (terrain.Height + 1) * 4];
        for (var y = 0; y < terrain.Height; y++)
        {
            for (var x = 0; x < terrain.Width; x++)
            {
                if (isSolid(terrain[x, y]))
                    continue;
                Add(edges, terrain[x, y - 1], isSolid, (y * stride + x) * 4 + 0);
                Add(edges, terrain[x + 1, y], isSolid, (y * stride + x + 1) * 4 + 1);
                Add(edges, terrain[x, y + 1], isSolid, ((y + 1) * stride + x + 1) * 4 + 2);
                Add(edges, terrain[x - 1, y], isSolid, ((y + 1) * stride + x) * 4 + 3);
            }
        }
        return edges;
    }

    static void Add(byte[] edges, TerrainKind neighbour, Func<TerrainKind, bool> isSolid, int slot)
    {
        if (isSolid(neighbour))
            edges[slot] = (byte)(neighbour + 1);
    }

    /// <summary>
    /// The edge leaving a corner, turning left first: where two open cells touch only at a corner, each keeps
    /// its own outline, as nothing can pass between them. The chain's first edge, already taken, still counts,
    /// so the chain closes where it began.
    /// </summary>
    static int NextEdge(byte[] edges, int vertex, int arrivedGoing, int firstSlot)
    {
        foreach (var turn in (ReadOnlySpan<int>)[1, 0, 3])
        {
            var slot = vertex * 4 + (arrivedGoing + turn) % 4;
            if (edges[slot] != 0 || slot == firstSlot)
                return slot;
        }
        return -1;
    }

    /// <summary>Keeps only the corners where the direction or the solid kind changes.</summary>
    static WallChain Compress(List<(int Vertex, int Direction, TerrainKind Kind)> steps, int stride, float cellSize)
    {
        var n = steps.Count;
        bool Changes(int i) => steps[i].Direction != steps[(i + n - 1) % n].Direction || steps[i].Kind != steps[(i + n - 1) % n].Kind;
        var first = 0;
        while (!Changes(first))
            first++;
        var vertices = new List<Vector2>();
        var kinds = new List<TerrainKind>();
        for (var k = 0; k < n; k++)
        {
            var i = (first + k) % n;
            if (!Changes(i))
                continue;
            var vertex = steps[i].Vertex;
            vertices.Add(new Vector2(vertex % stride, vertex / stride) * cellSize);
            kinds.Add(steps[i].Kind);
        }
        return new WallChain(vertices, kinds);
    }
}
