/*
 * Runs PathFinder over small drawn grids and two large built ones, and checks the route, its
 * length and the work done to find it. GridSketch supplies the grid and the positions of lettered
 * cells, Find fills a PathResult, and PathAssert samples the path for blocked or too narrow cells.
 * Cells are 0.5 units wide, which the expected lengths rest on. An unreachable goal and an
 * impossible request are told apart: the first still gives a path, the second sets Error and gives
 * no waypoints.
 */
using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Tests.Navigation;

public class PathFinderTests
{
    static PathResult Find(GridSketch sketch, char from, char to, float radius = 0f)
    {
        // A new result for each call lets a test hold two paths side by side; a shared one would
        // be overwritten by the second search.
        var result = new PathResult();
        new PathFinder(sketch.Grid).Find(sketch.At(from), sketch.At(to), radius, result);
        return result;
    }

    [Fact]
    public void Goes_around_a_wall_with_few_waypoints()
    {
        var sketch = new GridSketch(
            "............",
            ".....#......",
            "..S..#...G..",
            ".....#......",
            "............");
        var path = Find(sketch, 'S', 'G');

        Assert.True(path.ReachedGoal);
        PathAssert.StaysClear(sketch.Grid, path);
        Assert.Equal(sketch.At('S'), path.Waypoints[0]);
        Assert.Equal(sketch.At('G'), path.Waypoints[^1]);
        // Smoothed: one corner to pass the wall's end, not a waypoint per cell.
        Assert.InRange(path.Waypoints.Count, 3, 4);
    }

    [Fact]
    public void A_wide_body_keeps_out_of_a_gap_a_thin_one_takes()
    {
        // The gap is one cell, 0.5 units wide, so there are 0.25 units to each side of its middle:
        // room for a radius of 0.2 but not for 0.4.
        var sketch = new GridSketch(
            "........................",
            "........................",
            "...........S............",
            "........................",
            "###########.######......",
            "........................",
            "...........G............",
            "........................");

        var thin = Find(sketch, 'S', 'G', radius: 0.2f);
        var wide = Find(sketch, 'S', 'G', radius: 0.4f);

        Assert.True(thin.ReachedGoal && wide.ReachedGoal);
        PathAssert.StaysClear(sketch.Grid, thin, 0.2f);
        PathAssert.StaysClear(sketch.Grid, wide, 0.4f);
        // S and G are four rows apart in the gap's own column, so the straight way is 4 * 0.5 = 2
        // units.
        Assert.InRange(PathAssert.Length(thin), 1.9f, 2.1f);
        // The wall ends at x = 9 and S stands at x = 5.75, so going round takes at least 2 * 3.25
        // = 6.5 units sideways.
        Assert.True(PathAssert.Length(wide) > 6f, $"wide body took {PathAssert.Length(wide)} units");
    }

    [Fact]
    public void A_closed_door_reroutes_and_opening_it_restores_the_short_way()
    {
        // Only '#' blocks, so the two D cells start open. With them shut, the top row is the one
        // way past the wall.
        var sketch = new GridSketch(
            "..............",
            "........#.....",
            "........#.....",
            "........#.....",
            "..S.....D..G..",
            "........D.....",
            "........#.....",
            "........#.....");
        var grid = sketch.Grid;
        var door = sketch.Area('D');
        var finder = new PathFinder(grid);
        var path = new PathResult();
        finder.Find(sketch.At('S'), sketch.At('G'), 0f, path);
        var open = PathAssert.Length(path);

        grid.SetBlocked(door, true);
        // A second blocker over the same cells (a crate in the doorway) keeps it shut after the door opens.
        var crate = NavRect.FromCentre((door.Min + door.Max) / 2, new Vector2(0.4f, 0.9f));
        grid.SetBlocked(crate, true);
        finder.Find(sketch.At('S'), sketch.At('G'), 0f, path);
        Assert.True(path.ReachedGoal);
        PathAssert.StaysClear(grid, path);
        var detour = PathAssert.Length(path);
        Assert.True(detour > open + 1f, $"closed {detour}, open {open}");

        // Blockers over a cell add up, and this removes only the door's. The crate still covers
        // both cells, so the route must stay as long as the detour.
        grid.SetBlocked(door, false);
        finder.Find(sketch.At('S'), sketch.At('G'), 0f, path);
        Assert.Equal(detour, PathAssert.Length(path), 3);

        grid.SetBlocked(crate, false);
        finder.Find(sketch.At('S'), sketch.At('G'), 0f, path);
        Assert.Equal(open, PathAssert.Length(path), 3);
    }

    [Fact]
    public void An_unreachable_goal_gives_the_nearest_reachable_point_without_searching_everything()
    {
        // A walled-in room on a large open map: the search must not flood the map to find that out.
        var grid = new NavGrid(120, 80, 0.5f, Vector2.Zero);
        for (var x = 100; x <= 104; x++)
        {
            // Blocks the outer ring of the 5 x 5 square and leaves the 3 x 3 inside open, so the
            // goal cell is walkable but cut off.
            for (var y = 40; y <= 44; y++)
                grid.SetWalkable(x, y, x is 100 or 104 || y is 40 or 44 ? false : true);
        }
        var goal = grid.CellCentre(102, 42);
        var path = new PathResult();
        new PathFinder(grid).Find(grid.CellCentre(5, 40), goal, 0f, path);

        Assert.False(path.Error);
        Assert.False(path.ReachedGoal);
        PathAssert.StaysClear(grid, path);
        // The nearest cells outside the room's walls are three cells from the goal.
        Assert.Equal(1.5f, Vector2.Distance(path.End, goal), 3);
        // The map has 120 * 80 = 9600 cells; flooding the open part would go far past this limit.
        Assert.True(path.Expanded < 1000, $"expanded {path.Expanded} cells");
    }

    [Fact]
    public void A_start_inside_a_wall_moves_out_and_a_hopeless_request_reports_an_error()
    {
        var sketch = new GridSketch(
            "........",
            "..###...",
            "..#W#.G.",
            "..#.#...",
            "........");
        // The body was pushed into the wall: its own cell is blocked too.
        sketch.Grid.SetWalkable(3, 2, false);
        var path = Find(sketch, 'W', 'G');

        Assert.False(path.Error);
        Assert.True(path.ReachedGoal);
        var (x, y) = sketch.Grid.CellOf(path.Waypoints[0]);
        Assert.True(sketch.Grid.IsWalkable(x, y));
        // The cell just below W is open, 0.5 units away; the limit allows a move of up to two
        // cells.
        Assert.True(Vector2.Distance(path.Waypoints[0], sketch.At('W')) <= 1.0f);

        var tooBig = new PathResult();
        // The sketch is only 4 x 2.5 units, so no cell has 50 units of clearance and there is
        // nowhere to start from or move out to.
        new PathFinder(sketch.Grid).Find(sketch.At('W'), sketch.At('G'), radius: 50f, tooBig);
        Assert.True(tooBig.Error);
        Assert.Empty(tooBig.Waypoints);
    }

    [Fact]
    public void Repeated_paths_across_a_large_map_allocate_nothing()
    {
        var grid = MazeLikeMap();
        var finder = new PathFinder(grid);
        var path = new PathResult();
        Vector2 from = grid.CellCentre(2, 2), to = grid.CellCentre(117, 77);
        // These runs come before the measurement so that buffers which grow on first use have
        // reached their size. The finder and the result are reused below for the same reason: new
        // ones would allocate.
        for (var i = 0; i < 20; i++)
            finder.Find(from, to, 0.2f, path);
        Assert.True(path.ReachedGoal);
        PathAssert.StaysClear(grid, path, 0.2f);

        const int Runs = 200;
        Assert.Equal(0, AllocationProbe.Least(() =>
        {
            for (var i = 0; i < Runs; i++)
                finder.Find(from, to, 0.2f, path);
        }));
    }

    /// <summary>A 120 x 80 map crossed by walls with staggered gaps, so a path must wind.</summary>
    internal static NavGrid MazeLikeMap()
    {
        var grid = new NavGrid(120, 80, 0.5f, Vector2.Zero);
        for (var wall = 1; wall <= 5; wall++)
        {
            var x = wall * 20;
            // Odd walls open near the top and even ones near the bottom, so a path has to cross
            // most of the map's height between one wall and the next.
            var gapY = wall % 2 == 0 ? 5 : 72;
            for (var y = 0; y < 80; y++)
            {
                // Leaves five cells open round gapY, such as y 3 to 7 for 5: a gap of 2.5 units.
                if (Math.Abs(y - gapY) > 2)
                    grid.SetWalkable(x, y, false);
            }
        }
        return grid;
    }
}
