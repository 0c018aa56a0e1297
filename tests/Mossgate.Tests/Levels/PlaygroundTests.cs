/*
 * Loads the playground level once per test and checks what LevelMap builds from it: the terrain
 * grid, the pit and wall lists and the navigation grid. xUnit makes a new instance of the class
 * for each test, so the gate blocked in one test does not carry over to another. The last test
 * loads a small altered map instead, to check how a bad terrain tile is reported.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Navigation;
using Mossgate.Tests.Navigation;

namespace Mossgate.Tests.Levels;

public class PlaygroundTests
{
    const float EnemyRadius = 0.3f;

    readonly LevelMap level = LevelMap.Load(MapFiles.Playground);

    [Fact]
    public void The_terrain_layer_reads_bottom_row_first_with_every_kind_in_place()
    {
        var terrain = level.Terrain;
        var start = level.Objects.Single(o => o.Type == "HeroStart").Centre;

        Assert.Equal((60, 40, 0.5f), (terrain.Width, terrain.Height, terrain.CellSize));
        Assert.Equal(TerrainKind.Path, terrain.KindAt(start));
        // Rows count up from the bottom, so 39 - 8 is the ninth row from the top of a 40-row map,
        // y = 31.
        Assert.Equal(TerrainKind.Water, terrain[31, 39 - 8]);
        Assert.Equal(TerrainKind.Pit, terrain[25, 39 - 31]);
        Assert.Equal(TerrainKind.Wall, terrain[46, 0]);
        Assert.Equal(TerrainKind.Ground, terrain[5, 35]);
        Assert.All(level.Pits, p => Assert.Equal(TerrainKind.Pit, terrain[p.X, p.Y]));
        Assert.Equal(2, level.Pits.Count);
        // The border (with the east wall, which meets it), the ruin, the east block and the pond.
        Assert.Equal(4, level.Walls.Count);
    }

    [Fact]
    public void A_path_goes_around_the_pit_and_through_the_gate_until_the_gate_closes()
    {
        var grid = level.Navigation;
        var finder = new PathFinder(grid);
        // Each Find overwrites this one result, so it must be checked before the next search.
        var path = new PathResult();
        var start = level.Objects.Single(o => o.Type == "HeroStart").Centre;
        // Cell (25, 4), in the same column as the pit cell (25, 8) but four rows lower.
        var belowPit = new Vector2(12.75f, 2.25f);

        finder.Find(start, belowPit, EnemyRadius, path);
        Assert.True(path.ReachedGoal);
        PathAssert.StaysClear(grid, path, EnemyRadius);
        Assert.DoesNotContain(path.Waypoints, p => level.Terrain.KindAt(p) == TerrainKind.Pit);

        var farEast = new Vector2(27f, 14f);
        finder.Find(start, farEast, EnemyRadius, path);
        Assert.True(path.ReachedGoal);
        PathAssert.StaysClear(grid, path, EnemyRadius);

        var gate = level.Objects.Single(o => o.Type == "Door");
        grid.SetBlocked(NavRect.FromCentre(gate.Centre, gate.Size), true);
        finder.Find(start, farEast, EnemyRadius, path);
        Assert.False(path.ReachedGoal);
        // With the gate shut the search still gives a path, ending on the near side: the gate's
        // centre is at x = 23.5, the goal at x = 27.
        Assert.True(path.End.X < gate.Centre.X, $"ended at {path.End}, beyond the closed gate");

        // Unblocking takes the same rectangle as blocking, so the same cells are released.
        grid.SetBlocked(NavRect.FromCentre(gate.Centre, gate.Size), false);
        finder.Find(start, farEast, EnemyRadius, path);
        Assert.True(path.ReachedGoal);
    }

    [Fact]
    public void A_terrain_tile_without_a_known_kind_is_refused()
    {
        var path = MapFiles.Write(("odd.tmx", MapFiles.Small.Replace("name=\"Ground\"", "name=\"Terrain\"")));
        var error = Assert.Throws<TiledFormatException>(() => LevelMap.Load(path));
        Assert.Contains("odd.tmx", error.Message);
        Assert.Contains("layer 'Terrain'", error.Message);
        Assert.Contains("tile gid 1", error.Message);
    }
}
