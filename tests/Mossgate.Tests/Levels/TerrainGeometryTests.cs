using System.Numerics;
using Mossgate.Campaign.Levels;

namespace Mossgate.Tests.Levels;

public class TerrainGeometryTests
{
    static float SignedArea(WallChain chain)
    {
        var area = 0f;
        for (var i = 0; i < chain.Count; i++)
        {
            Vector2 a = chain.Vertices[i], b = chain.Vertices[(i + 1) % chain.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2;
    }

    [Fact]
    public void A_straight_wall_is_one_seamless_outline_with_ghost_vertices()
    {
        var terrain = TerrainSketch.Draw(
            "............",
            "............",
            "............",
            ".##########.",
            "............",
            "............");

        var chains = WallOutlines.Trace(terrain);

        Assert.Equal(2, chains.Count);
        // The wall: four corners and two 5-unit sides, not ten half-unit tiles.
        var wall = chains.Single(c => c.SegmentKinds.All(k => k == TerrainKind.Wall));
        Assert.Equal(4, wall.Count);
        Assert.Equal([0.5f, 0.5f, 5f, 5f], wall.Edges().Select(e => Vector2.Distance(e.Start, e.End)).Order());
        // Open ground lies to the left of every edge: round the wall clockwise, round the map's border anticlockwise.
        Assert.True(SignedArea(wall) < 0);
        var border = chains.Single(c => c != wall);
        Assert.True(SignedArea(border) > 0);
        Assert.All(border.SegmentKinds, k => Assert.Equal(TerrainKind.Void, k));

        for (var i = 0; i < wall.Count; i++)
        {
            var edge = wall.Edge(i);
            Assert.Equal(wall.Vertices[(i + 3) % 4], edge.GhostBefore);
            Assert.Equal(wall.Vertices[(i + 2) % 4], edge.GhostAfter);
            Assert.Equal(edge.Start, wall.Edge((i + 3) % 4).End);
        }
    }

    public static TheoryData<string[], int[]> Outlines => new()
    {
        // Wall meeting water along a straight line: the edge splits where the kind behind it changes.
        { [".......", ".###~~.", "......."], [4, 6] },
        // Two open cells touching only at a corner keep separate outlines: nothing walks between them.
        { ["#.", ".#"], [4, 4] },
        // Pits and paths are open ground for bodies; only the border encloses them.
        { ["=o.", "..o"], [4] },
        // An L-shaped room.
        { ["##..", "##..", "...."], [6] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Outlines_follow_the_solid_terrain(string[] rows, int[] cornersPerChain)
    {
        var chains = WallOutlines.Trace(TerrainSketch.Draw(rows));
        Assert.Equal(cornersPerChain.Order(), chains.Select(c => c.Count).Order());
        // Every chain closes: each edge ends where the next begins.
        Assert.All(chains, c => Assert.All(Enumerable.Range(0, c.Count), i => Assert.Equal(c.Edge(i).End, c.Edge((i + 1) % c.Count).Start)));
    }

    [Fact]
    public void Pits_become_few_rectangles_that_cover_them_exactly()
    {
        var terrain = TerrainSketch.Draw(
            "..oo....",
            "..oo....",
            "..oooo..",
            "..oooo.o",
            "........");

        var areas = PitAreas.Merge(terrain);

        Assert.Equal(3, areas.Count);
        var covered = new int[terrain.Width, terrain.Height];
        foreach (var a in areas)
        {
            for (var x = a.X; x < a.X + a.Width; x++)
            {
                for (var y = a.Y; y < a.Y + a.Height; y++)
                    covered[x, y]++;
            }
            Assert.Equal(new Vector2(a.X + a.Width / 2f, a.Y + a.Height / 2f) * 0.5f, a.Centre);
            Assert.Equal(new Vector2(a.Width, a.Height) * 0.5f, a.Size);
        }
        for (var x = 0; x < terrain.Width; x++)
        {
            for (var y = 0; y < terrain.Height; y++)
                Assert.Equal(terrain[x, y] == TerrainKind.Pit ? 1 : 0, covered[x, y]);
        }
    }
}
