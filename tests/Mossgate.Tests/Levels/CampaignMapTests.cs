/*
 * Checks the ten campaign maps as data: terrain, required objects, reachability, doors and respawn
 * places. Each theory loads one level by number and combines its built objects with the markers
 * still on the Plan layer. Reachability is tested with a path finder on a navigation grid in which
 * DashableGrid has turned short pits into floor, so a path stands for walking plus dashing. One
 * more test runs the same grid builder on a small drawn terrain to pin down the dash limit, and
 * another counts essences and landmarks over the whole campaign.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Navigation;
using Mossgate.Tests.Navigation;

namespace Mossgate.Tests.Levels;

public class CampaignMapTests
{
    const float HeroRadius = 0.35f;
    // A dash moves about 4 units; half a unit is left for landing on the far lip.
    const float DashReach = 3.5f;
    /// <summary>
    /// Area of one screen in square world units, the measure for the minimum level sizes below.
    /// </summary>
    const float ScreenArea = 19f * 11f;
    const float FullLevelScreens = 10f;
    const float ShortLevelScreens = 7f;
    const int MaxWidth = 200, MaxHeight = 140;
    // A respawned hero must not stand with any part of its body over a pit.
    const float RespawnPitMargin = 1f;
    // Sixteen life essences to find: a marker, or the upgrade tree that gives one (named after its essence).
    const int LifeEssencesInCampaign = 16;
    const string PlanLayer = "Plan";

    /// <summary>
    /// Entry n - 1 belongs to level n. The length of this list also sets how many levels are tested
    /// and which one counts as the last.
    /// </summary>
    static readonly string[] Palettes =
        ["woods", "cellar", "cliffs", "vault", "causeway", "crypt", "gate", "marsh", "ramparts", "summit"];

    /// <summary>
    /// Only markers on the Plan layer are checked against this set, so a new marker type must be
    /// added here before a map can use it there.
    /// </summary>
    static readonly HashSet<string> MarkerTypes =
    [
        "EnemyA1", "EnemyA1LV2", "EnemyB1", "EnemyC1", "Troll", "Boss", "Sentinel", "Crawler", "Flyer", "Horse",
        "Wave", "Arena", "Ambush", "WakeTrigger", "Chest", "AdvertChest", "Key1", "Key2", "Key3", "Key4",
        "KeyDoor1", "KeyDoor2", "KeyDoor3", "KeyDoor4", "Lever", "LeverDoor", "Pedestal1", "Pedestal2", "Pedestal3",
        "PedestalDoor", "Breakable", "Shrine", "UpgradeTree", "LifeEssence", "Coin", "Spikes", "SpikeTrap",
        "ClosingWalls", "HurtZone", "ArrowTrap", "InsectTrap", "SpinLever", "BowTreasure", "Tutorial", "Cinematic",
        "Checkpoint", "RespawnPoint", "FadingWall", "BackgroundSwap", "Landmark", "Tree", "Rock", "Pillar", "Torch",
        "Crystal",
    ];

    // What the hero has to get to: rewards, things to use, and the places it comes back to.
    static readonly HashSet<string> Destinations =
    [
        "Chest", "AdvertChest", "LifeEssence", "BowTreasure", "UpgradeTree", "Shrine", "Key1", "Key2", "Key3", "Key4",
        "Lever", "SpinLever", "Pedestal1", "Pedestal2", "Pedestal3", "Checkpoint", "RespawnPoint",
    ];

    // Each door, and what opens it: its unlockers must be reachable while it is still shut.
    static readonly Dictionary<string, string[]> Unlockers = new()
    {
        ["KeyDoor1"] = ["Key1"],
        ["KeyDoor2"] = ["Key2"],
        ["KeyDoor3"] = ["Key3"],
        ["KeyDoor4"] = ["Key4"],
        ["LeverDoor"] = ["Lever", "SpinLever"],
        ["PedestalDoor"] = ["Pedestal1", "Pedestal2", "Pedestal3"],
    };

    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, Palettes.Length));

    static LevelMap Load(int number) => LevelMap.Load(MapFiles.Content("levels", $"Level{number}.tmx"));

    /// <summary>
    /// A map without a Plan layer fails with a clear message; an empty layer is accepted.
    /// </summary>
    static IReadOnlyList<TiledObject> Plan(LevelMap level) =>
        level.Map.FindObjectLayer(PlanLayer)?.Objects ?? throw new Xunit.Sdk.XunitException("the map has no Plan layer");

    // What the designer placed, built already (the object layer) or still a marker (the plan layer).
    static IReadOnlyList<TiledObject> Markers(LevelMap level) => [.. level.Objects, .. Plan(level)];

    /// <summary>
    /// Single throws when the start is missing or doubled, so the tests that call this fail on such
    /// a map.
    /// </summary>
    static Vector2 Start(LevelMap level) => level.Objects.Single(o => o.Type == "StartPosition").Centre;

    // The way on: the exit's archway, or in the last level the threshold of the warden's fight.
    static Vector2 Exit(LevelMap level) => level.Objects.Single(o => o.Type is "LevelExit" or "BossScene").Centre;

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void A_level_map_loads_with_its_palette_painted_edge_to_edge_and_big_enough(int number)
    {
        var level = Load(number);
        var terrain = level.Terrain;

        Assert.Equal(Palettes[number - 1], level.Map.Properties.GetString("palette"));
        Assert.Single(level.Objects, o => o.Type == "StartPosition");
        // The last level ends with the warden; an open way out would skip the fight and the ending.
        Assert.Equal(number == Palettes.Length ? 0 : 1, level.Objects.Count(o => o.Type == "LevelExit"));
        Assert.Equal(number == Palettes.Length ? 1 : 0, level.Objects.Count(o => o.Type == "BossScene"));
        Assert.Empty(Mossgate.Campaign.MapCatalogs.For($"Level{number}")!.Check($"Level{number}", level.Objects));
        Assert.InRange(terrain.Width, 1, MaxWidth);
        Assert.InRange(terrain.Height, 1, MaxHeight);

        // Counts walkable cells and turns them into screens. With cells of 0.5 units, 8360
        // walkable cells cover 2090 square units, which is 10 screens of 209.
        var walkable = 0;
        for (var y = 0; y < terrain.Height; y++)
        {
            for (var x = 0; x < terrain.Width; x++)
            {
                Assert.True(terrain[x, y] != TerrainKind.Void, $"Level{number}: cell ({x}, {y}) is unpainted");
                if (TerrainKinds.IsWalkable(terrain[x, y]))
                    walkable++;
            }
        }
        var screens = walkable * terrain.CellSize * terrain.CellSize / ScreenArea;
        // Levels 7 and 10 may be shorter than the rest.
        Assert.True(screens >= (number is 7 or 10 ? ShortLevelScreens : FullLevelScreens), $"Level{number}: {screens:0.0} screens");

        // Collects the id, name and type of each unknown marker, so the failure lists them all at
        // once.
        var unknown = Plan(level).Where(m => !MarkerTypes.Contains(m.Type)).Select(m => $"{m.Id} '{m.Name}' {m.Type}");
        Assert.Empty(unknown);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void The_exit_and_every_reward_can_be_reached_walking_and_dashing_short_gaps(int number)
    {
        var level = Load(number);
        var grid = DashableGrid(level.Terrain);
        var finder = new PathFinder(grid);
        var path = new PathResult();

        // The same path object is refilled by each search, so its result has to be checked before
        // the next Find.
        finder.Find(Start(level), Exit(level), HeroRadius, path);
        Assert.True(path.ReachedGoal, $"Level{number}: the way to the exit ends at {path.End}");
        // Reaching the goal is not enough: the route must also leave room for the hero's radius.
        PathAssert.StaysClear(grid, path, HeroRadius);

        // Each destination is searched from the start, not from the previous one, so the order of
        // markers does not matter.
        foreach (var marker in Markers(level).Where(m => Destinations.Contains(m.Type)))
        {
            finder.Find(Start(level), marker.Centre, HeroRadius, path);
            Assert.True(path.ReachedGoal, $"Level{number}: {marker.Type} {marker.Id} '{marker.Name}' at {marker.Centre} is out of reach");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void What_opens_a_door_is_reached_while_that_door_is_shut(int number)
    {
        var level = Load(number);
        var plan = Markers(level);
        var grid = DashableGrid(level.Terrain);
        var finder = new PathFinder(grid);
        var path = new PathResult();

        foreach (var door in plan.Where(m => Unlockers.ContainsKey(m.Type)))
        {
            // Shutting a door that stands off the floor would block nothing, and the check below
            // would then prove nothing.
            Assert.True(TerrainKinds.IsWalkable(level.Terrain.KindAt(door.Centre)), $"Level{number}: {door.Type} '{door.Name}' stands on no floor");
            var shut = NavRect.FromCentre(door.Centre, door.Size);
            // Only this door is shut; the others stay open in the grid. The test therefore finds a
            // key behind its own door, but not two doors that hold each other's keys.
            grid.SetBlocked(shut, true);
            // All unlockers of the matching types count, and each must be reachable. For a
            // LeverDoor that means every Lever and SpinLever in the level, not just one of them.
            var unlockers = plan.Where(m => Unlockers[door.Type].Contains(m.Type)).ToList();
            Assert.NotEmpty(unlockers);
            foreach (var unlocker in unlockers)
            {
                finder.Find(Start(level), unlocker.Centre, HeroRadius, path);
                Assert.True(path.ReachedGoal, $"Level{number}: {unlocker.Type} '{unlocker.Name}' lies behind its own {door.Type}");
            }
            // The grid is shared by all doors of the level, so this one is opened again before the
            // next is tried.
            grid.SetBlocked(shut, false);
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Respawn_points_and_checkpoints_stand_on_firm_ground_clear_of_pits(int number)
    {
        var level = Load(number);
        var terrain = level.Terrain;
        // A level without such points passes, since the loop then has nothing to check.
        var points = Markers(level).Where(m => m.Type is "RespawnPoint" or "Checkpoint").ToList();

        foreach (var point in points)
        {
            Assert.True(TerrainKinds.IsWalkable(terrain.KindAt(point.Centre)), $"Level{number}: '{point.Name}' is not on ground");
            // Probes a circle of radius 1 around the point in steps of 22.5 degrees. Only pits are
            // refused there; a wall that close is allowed.
            for (var angle = 0f; angle < MathF.Tau; angle += MathF.PI / 8)
            {
                var probe = point.Centre + RespawnPitMargin * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Assert.True(terrain.KindAt(probe) != TerrainKind.Pit, $"Level{number}: '{point.Name}' at {point.Centre} is at a pit's edge");
            }
        }
    }

    [Fact]
    public void The_campaign_holds_sixteen_life_essences_and_every_level_has_a_landmark()
    {
        var levels = Enumerable.Range(1, Palettes.Length).Select(n => Markers(Load(n))).ToList();

        // The total is taken over the whole campaign, so an essence may move from one level to
        // another without breaking this.
        Assert.Equal(LifeEssencesInCampaign, levels.Sum(plan => plan.Count(IsLifeEssence)));
        Assert.All(levels, plan => Assert.Contains(plan, m => m.Type == "Landmark"));
    }

    // An essence still marked, or the upgrade tree that now gives it (named after the essence it stands for).
    static bool IsLifeEssence(TiledObject marker) =>
        marker.Type == "LifeEssence"
        || (marker.Type == "UpgradeTree" && marker.Name.Contains("essence", StringComparison.OrdinalIgnoreCase));

    [Fact]
    public void A_dash_crosses_a_gap_of_three_units_but_not_one_of_four()
    {
        // Two ledges across a 6-cell (3 unit) chasm above and an 8-cell (4 unit) one below.
        var terrain = TerrainSketch.Draw(
            "#################",
            "#....oooooo.....#",
            "#....oooooo.....#",
            "#....oooooo.....#",
            "#################",
            "#...oooooooo....#",
            "#...oooooooo....#",
            "#...oooooooo....#",
            "#################");
        // With 0.5-unit cells the dash limit is 3.5 / 0.5 = 7 cells, so the 6-cell run is bridged
        // and the 8-cell run is not.
        var finder = new PathFinder(DashableGrid(terrain));
        var path = new PathResult();

        // y grows upwards from the bottom row of the sketch: 3.25 is in the middle row of the
        // upper chasm, 1.25 in that of the lower.
        finder.Find(new Vector2(1.25f, 3.25f), new Vector2(7.25f, 3.25f), HeroRadius, path);
        Assert.True(path.ReachedGoal);
        finder.Find(new Vector2(1.25f, 1.25f), new Vector2(7.25f, 1.25f), HeroRadius, path);
        Assert.False(path.ReachedGoal);
    }

    /// <summary>
    /// The level's walkable cells, plus every straight run of pit (along a row or a column) that a dash spans
    /// from firm ground to firm ground.
    /// </summary>
    static NavGrid DashableGrid(TerrainGrid terrain)
    {
        var grid = terrain.BuildNavGrid();
        // Rounded down, so a pit only partly within reach stays open.
        var longest = (int)MathF.Floor(DashReach / terrain.CellSize);
        // Rows and columns are bridged separately, so a diagonal dash is not considered. Both
        // passes read the terrain and write only to the grid, so a pit bridged by the first never
        // serves as firm ground for the second.
        for (var y = 0; y < terrain.Height; y++)
            BridgeRuns(terrain, grid, longest, terrain.Width, i => (i, y));
        for (var x = 0; x < terrain.Width; x++)
            BridgeRuns(terrain, grid, longest, terrain.Height, i => (x, i));
        return grid;
    }

    /// <summary>
    /// Handles one row or column; cell turns the running index into map coordinates, so the same
    /// scan serves both directions.
    /// </summary>
    static void BridgeRuns(TerrainGrid terrain, NavGrid grid, int longest, int length, Func<int, (int X, int Y)> cell)
    {
        // Answers false outside the map, so a pit that touches the map's edge has no far lip. Pit
        // has no such check and must be called with an index in range.
        bool Firm(int i) => i >= 0 && i < length && TerrainKinds.IsWalkable(terrain[cell(i).X, cell(i).Y]);
        bool Pit(int i) => terrain[cell(i).X, cell(i).Y] == TerrainKind.Pit;
        for (var i = 0; i < length; i++)
        {
            if (!Pit(i))
                continue;
            // After the loop, end is the first index past the run, so the run is end - i cells
            // long.
            var end = i;
            while (end < length && Pit(end))
                end++;
            // Both lips must be walkable. The columns of the upper chasm in the sketch above are
            // only 3 cells long, but walls close them, so they stay pits.
            if (end - i <= longest && Firm(i - 1) && Firm(end))
            {
                for (var j = i; j < end; j++)
                    grid.SetWalkable(cell(j).X, cell(j).Y, true);
            }
            // The loop's own increment then skips the cell at end as well, which is harmless: it
            // is not a pit or lies past the edge.
            i = end;
        }
    }
}
