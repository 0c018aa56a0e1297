using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;
using KeyType = Mossgate.Gameplay.World.Collectables.Collectable.KeyType;

namespace Mossgate.Tests.Campaign;

/// <summary>
/// Where a hero with no arrows and no coins can get to in a level as the game laid it out, read from the scene:
/// the level's navigation grid (walls, water, solid props and every shut door), the other solids that stand still
/// (chests, levers, trunks), the pit areas that make the hero fall, the hero's own body box, and the doors, keys
/// and switches the level's objects carry.
/// <list type="bullet">
/// <item>The hero stands on a cell when the cell has the wall clearance enemies' paths use for a body of the
/// hero's size and the hero's box, standing there, touches no pit (touching one a moment is a fall) and no spikes
/// (they throw it back). Hurt zones, timed traps and arrow slits only cost health, so they are floor.</item>
/// <item>It walks to the eight neighbours without cutting corners, and dashes the full dash distance along a row
/// or a column: the dash moves it at once, over pits and spikes, and walls stop it, so every cell its box sweeps must be
/// free of walls and the landing cell must be one it stands on. Shorter and slanted dashes are left out, so the
/// model never finds a way the game lacks.</item>
/// <item>A key door opens when the hero reaches its area holding its key; keys come from chests (a chest that
/// needs a key takes it) and from keys lying about. A pedestal door opens once every pedestal has been reached
/// with its object key. A door in a lever's, a spin lever's or an arena's list opens when the hero reaches the
/// lever's area, comes within a sword's reach of the spin lever, or walks into the arena (the sword wins it).
/// A shut door that nothing in the level opens stays shut.</item>
/// <item>Nothing is bought and nothing is shot: no opener needs either.</item>
/// </list>
/// </summary>
internal sealed class LevelReach
{
    /// <summary>The clearance from walls that paths keep for a body of the hero's size.</summary>
    public const float WallClearance = 0.35f;

    /// <summary>The hero's box keeps this far off a pit's edge where it stands.</summary>
    const float PitMargin = 0.05f;

    /// <summary>
    /// How much nearer than its standing cell the hero gets to what it touches: the model keeps its feet a
    /// clearance back from walls and doors, which its body walks right up to, and standing cells are a cell apart.
    /// </summary>
    const float TouchReach = 0.6f;

    /// <summary>The sword reaches a thing this far from the hero's feet.</summary>
    const float StrikeReach = 1.2f;

    readonly NavGrid live;
    readonly bool[] pit;
    readonly bool[] spiked;
    readonly Area body;
    readonly int dashCells;
    readonly SceneObject[] objects;
    readonly bool[] clearOfSolids;
    NavGrid? baseGrid;

    LevelReach(Stage stage, bool dashing)
    {
        Stage = stage;
        live = Mossgate.Engine.Navigation.Navigation.For(stage).Grid ?? throw new InvalidOperationException("the level has no navigation grid");
        objects = [.. All(stage)];
        SceneObject hero = stage.Find(HeroTemplate.ObjectName) ?? throw new InvalidOperationException("no hero");
        BoxCollider box = hero.Components.OfType<BoxCollider>().First(b => !b.IsTrigger);
        body = new Area(box.Offset - (box.Size / 2f), box.Offset + (box.Size / 2f));
        dashCells = dashing ? (int)MathF.Round(PlayerMovementTopDown2D.DashDistance / live.CellSize) : 0;

        Pits = [.. stage.Find(LevelBuilder.PitsName)!.Transform.Children.Select(t => AreaOf(t.Object.Get<BoxCollider>()!))];
        Area[] spikes = [.. objects.Where(o => o.Tag == PlayerInteraction.SpikesTag && o.ActiveInHierarchy)
            .SelectMany(o => o.Components.OfType<BoxCollider>().Where(b => b.IsTrigger)).Select(AreaOf)];
        pit = new bool[live.CellCount];
        spiked = new bool[live.CellCount];
        for (int y = 0; y < live.Height; y++)
        {
            for (int x = 0; x < live.Width; x++)
            {
                Vector2 centre = live.CellCentre(x, y);
                pit[(y * live.Width) + x] = Pits.Any(p => p.Contains(centre));
                spiked[(y * live.Width) + x] = spikes.Any(p => p.Contains(centre));
            }
        }

        // The body against each solid as it is, not as grid cells: a cell can be wider than the room a solid leaves.
        clearOfSolids = new bool[live.CellCount];
        Array.Fill(clearOfSolids, true);
        foreach (Area solid in objects.Where(IsFixedSolid).SelectMany(SolidAreas))
        {
            (int x0, int y0) = live.CellOf(solid.Min - body.Max - new Vector2(PitMargin));
            (int x1, int y1) = live.CellOf(solid.Max - body.Min + new Vector2(PitMargin));
            for (int y = Math.Max(0, y0); y <= Math.Min(live.Height - 1, y1); y++)
            {
                for (int x = Math.Max(0, x0); x <= Math.Min(live.Width - 1, x1); x++)
                {
                    if (body.At(live.CellCentre(x, y)).Grow(PitMargin).Overlaps(solid))
                    {
                        clearOfSolids[(y * live.Width) + x] = false;
                    }
                }
            }
        }

        Doors = [.. objects.Where(o => o.Get<DoorPassage>() is { Shut: true }).Select(DoorOf)];
        Chests = [.. objects.Where(o => o.Get<Interactable>() is { interactableType: Interactable.InteractableType.Chest }).Select(ChestOf)];
        LooseKeys = [.. objects.Where(o => o.Get<Collectable>() is { keyType: not KeyType.None } && o.ActiveInHierarchy)
            .Select(o => (Target.Touch(o.Name, o), o.Get<Collectable>()!.keyType))];
    }

    public Stage Stage { get; }

    public IReadOnlyList<Area> Pits { get; }

    public IReadOnlyList<Door> Doors { get; }

    public IReadOnlyList<Chest> Chests { get; }

    public IReadOnlyList<(Target Where, KeyType Key)> LooseKeys { get; }

    public IEnumerable<SceneObject> Objects => objects;

    /// <summary>The level as loaded; <paramref name="dashing"/> false leaves the dash out, to see what needs it.</summary>
    public static LevelReach Of(Stage stage, bool dashing = true) => new(stage, dashing);

    /// <summary>Every object of the scene, below the roots too.</summary>
    public static IEnumerable<SceneObject> All(Stage stage)
    {
        var stack = new Stack<SceneObject>(stage.Roots);
        while (stack.Count > 0)
        {
            SceneObject obj = stack.Pop();
            yield return obj;
            foreach (Transform child in obj.Transform.Children)
            {
                stack.Push(child.Object);
            }
        }
    }

    /// <summary>What the hero gets to from <paramref name="from"/>, opening what it can on the way.</summary>
    /// <param name="carried">What the hero has done and holds already; copied, never changed.</param>
    /// <param name="until">Stops as soon as this is reached, with what was done by then.</param>
    public Outcome Explore(Vector2 from, Progress? carried = null, Target? until = null)
    {
        Progress progress = carried?.Copy() ?? new Progress();
        while (true)
        {
            bool[] reached = Flood(from, progress.Open);
            var outcome = new Outcome(this, reached, progress);
            if (until is not null && outcome.Reaches(until))
            {
                return outcome;
            }

            bool changed = false;
            foreach (Chest chest in Chests.Where(c => !progress.Taken.Contains(c.Where.Name) && outcome.Reaches(c.Where)))
            {
                if (chest.Needs == KeyType.None || progress.Spend(chest.Needs))
                {
                    progress.Taken.Add(chest.Where.Name);
                    chest.Gives.ForEach(progress.Keys.Add);
                    changed = true;
                }
            }

            foreach ((Target where, KeyType key) in LooseKeys.Where(k => !progress.Taken.Contains(k.Where.Name) && outcome.Reaches(k.Where)))
            {
                progress.Taken.Add(where.Name);
                progress.Keys.Add(key);
                changed = true;
            }

            foreach (Door door in Doors.Where(d => !progress.Open.Contains(d.Object)))
            {
                if (door.Opens(outcome, progress))
                {
                    progress.Open.Add(door.Object);
                    changed = true;
                }
            }

            if (!changed)
            {
                return outcome;
            }
        }
    }

    /// <summary>The hero can stand at this point, with the level's doors as they are; else why not.</summary>
    public bool StandsAt(Vector2 point, out string why)
    {
        baseGrid ??= GridWith([]);
        why = WhyNotStanding(baseGrid, point);
        return why.Length == 0;
    }

    /// <summary>Nothing, where the hero can stand with its feet at this point; else what is in the way.</summary>
    string WhyNotStanding(NavGrid grid, Vector2 feet)
    {
        (int x, int y) = grid.CellOf(feet);
        return !grid.IsUsable(x, y, WallClearance) ? "too close to a wall or a shut door"
            : !clearOfSolids[(y * grid.Width) + x] ? "against a solid"
            : BodyOverPit(feet, PitMargin) ? "with the hero's body over a pit"
            : BodyTouches(spiked, feet, PitMargin) ? "on spikes"
            : string.Empty;
    }

    /// <summary>The hero's box at <paramref name="feet"/>, grown by <paramref name="margin"/>, touches a pit.</summary>
    public bool BodyOverPit(Vector2 feet, float margin) => BodyTouches(pit, feet, margin);

    bool BodyTouches(bool[] cells, Vector2 feet, float margin)
    {
        Area box = body.At(feet).Grow(margin);
        (int x0, int y0) = live.CellOf(box.Min);
        (int x1, int y1) = live.CellOf(box.Max);
        for (int y = Math.Max(0, y0); y <= Math.Min(live.Height - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(live.Width - 1, x1); x++)
            {
                if (cells[(y * live.Width) + x])
                {
                    return true;
                }
            }
        }

        return false;
    }

    bool[] Flood(Vector2 from, HashSet<SceneObject> open)
    {
        NavGrid grid = GridWith(open);
        int width = grid.Width, height = grid.Height;
        var stands = new bool[grid.CellCount];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                stands[(y * width) + x] = WhyNotStanding(grid, grid.CellCentre(x, y)).Length == 0;
            }
        }

        var reached = new bool[grid.CellCount];
        (int sx, int sy) = grid.CellOf(from);
        if (!grid.InBounds(sx, sy) || !stands[(sy * width) + sx])
        {
            return reached;
        }

        var queue = new Queue<(int X, int Y)>();
        reached[(sy * width) + sx] = true;
        queue.Enqueue((sx, sy));
        bool Stands(int x, int y) => grid.InBounds(x, y) && stands[(y * width) + x];
        void Visit(int x, int y)
        {
            if (!reached[(y * width) + x])
            {
                reached[(y * width) + x] = true;
                queue.Enqueue((x, y));
            }
        }

        while (queue.Count > 0)
        {
            (int x, int y) = queue.Dequeue();
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx != 0 || dy != 0) && Stands(x + dx, y + dy) && (dx == 0 || dy == 0 || (Stands(x + dx, y) && Stands(x, y + dy))))
                    {
                        Visit(x + dx, y + dy);
                    }
                }
            }

            foreach ((int dx, int dy) in dashCells == 0 ? [] : new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int tx = x + (dx * dashCells), ty = y + (dy * dashCells);
                if (Stands(tx, ty) && !reached[(ty * width) + tx] && DashIsClear(grid, x, y, dx, dy))
                {
                    Visit(tx, ty);
                }
            }
        }

        return reached;
    }

    /// <summary>No wall, door or solid in the way of the hero's box on a dash from the cell along (dx, dy).</summary>
    bool DashIsClear(NavGrid grid, int x, int y, int dx, int dy)
    {
        for (int step = 1; step <= dashCells; step++)
        {
            int cx = x + (dx * step), cy = y + (dy * step);
            if (!clearOfSolids[(cy * grid.Width) + cx])
            {
                return false;
            }

            Area box = body.At(grid.CellCentre(cx, cy));
            (int x0, int y0) = grid.CellOf(box.Min);
            (int x1, int y1) = grid.CellOf(box.Max);
            for (int by = y0; by <= y1; by++)
            {
                for (int bx = x0; bx <= x1; bx++)
                {
                    if (!grid.IsWalkable(bx, by))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The level's grid with the doors in <paramref name="open"/> opened through their own passages, which are put
    /// back as they were, and pits counted as open floor (they are not walls: the body rule keeps the hero off them).
    /// </summary>
    NavGrid GridWith(HashSet<SceneObject> open)
    {
        bool[] wasShut = [.. Doors.Select(d => d.Passage.Shut)];
        foreach (Door door in Doors)
        {
            door.Passage.SetShut(!open.Contains(door.Object));
        }

        var grid = new NavGrid(live.Width, live.Height, live.CellSize, live.Origin);
        for (int y = 0; y < live.Height; y++)
        {
            for (int x = 0; x < live.Width; x++)
            {
                grid.SetWalkable(x, y, live.IsWalkable(x, y) || pit[(y * live.Width) + x]);
            }
        }

        for (int i = 0; i < Doors.Count; i++)
        {
            Doors[i].Passage.SetShut(wasShut[i]);
        }

        return grid;
    }

    /// <summary>
    /// A solid that stays where the level put it and that paths do not know of: a chest's or pedestal's foot, a
    /// lever, a shrine, a tree's trunk, a trap's slab. Doors have their passages; what moves, and what the sword
    /// breaks, is left out.
    /// </summary>
    static bool IsFixedSolid(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.Get<DoorPassage>() is not null || obj.Name == LevelBuilder.WallsName)
        {
            return false;
        }

        for (SceneObject? up = obj; up is not null; up = up.Parent)
        {
            if (up.Get<Body>() is { Type: not BodyType.Static } || up.Get<HitInteractable>() is { interactableType: HitInteractable.InteractableType.Breakable })
            {
                return false;
            }
        }

        return true;
    }

    static IEnumerable<Area> SolidAreas(SceneObject obj) =>
        obj.Components.OfType<Collider>().Where(c => !c.IsTrigger && c.Enabled).SelectMany(AreasOf);

    /// <summary>A box's rectangle, or the square round a circle.</summary>
    static IEnumerable<Area> AreasOf(Collider collider)
    {
        if (collider is BoxCollider box)
        {
            yield return AreaOf(box);
        }
        else if (collider is CircleCollider circle)
        {
            Vector2 centre = collider.Object.Position + circle.Offset;
            yield return new Area(centre - new Vector2(circle.Radius), centre + new Vector2(circle.Radius));
        }
    }

    Door DoorOf(SceneObject obj)
    {
        string name = $"door '{obj.Name}'";
        var area = Target.Touch(name, obj);
        if (obj.Get<Interactable>() is { interactableType: Interactable.InteractableType.Door, itemConditionList: [{ keyCondition: var key }, ..] })
        {
            return new Door(obj, obj.Get<DoorPassage>()!, name, (outcome, progress) => outcome.Reaches(area) && progress.Spend(key), $"key {key}");
        }

        if (obj.Get<ObjectKeyDoor>() is { } pedestals)
        {
            var needs = pedestals.pedestalList
                .Select(p => (Where: Target.Touch($"pedestal '{p.Name}'", p), Key: p.Get<Interactable>()!.itemConditionList[0].keyCondition))
                .ToList();
            return new Door(obj, obj.Get<DoorPassage>()!, name, (outcome, progress) =>
                needs.All(n => outcome.Reaches(n.Where)) && progress.SpendAll(needs.Select(n => n.Key)), $"{needs.Count} pedestals");
        }

        var switches = objects.Where(o => o.Get<ActiveDoorReaction>() is { } doors && doors.DoorList.Contains(obj)).Select(SwitchOf).ToList();
        return new Door(obj, obj.Get<DoorPassage>()!, name, (outcome, _) => switches.Any(outcome.Reaches),
            switches.Count == 0 ? "nothing" : string.Join(", ", switches.Select(s => s.Name)));
    }

    /// <summary>Where the hero must be to work a lever, a spin lever or an arena.</summary>
    public static Target SwitchOf(SceneObject obj) => obj switch
    {
        _ when obj.Get<HitInteractable>() is not null => Target.Strike($"spin lever '{obj.Name}'", obj),
        _ when obj.Get<EnemyArena>() is not null => Target.Touch($"arena '{obj.Name}'", obj, includeOff: true),
        _ => Target.Touch($"lever '{obj.Name}'", obj),
    };

    Chest ChestOf(SceneObject obj)
    {
        Interactable chest = obj.Get<Interactable>()!;
        var gives = new List<KeyType>();
        if (obj.Get<SpawnReaction>() is { keyReaction: true, keyValue: var n })
        {
            gives.Add(KeyType.Key1 + (n - 1));
        }

        var inside = new List<Collectable>();
        obj.GetAllInChildren(inside, includeInactive: true);
        gives.AddRange(inside.Where(c => c.keyType != KeyType.None).Select(c => c.keyType));
        KeyType needs = chest.itemConditionList is [{ keyCondition: var k }, ..] ? k : KeyType.None;
        return new Chest(obj, Target.Touch($"chest '{obj.Name}'", obj), needs, gives);
    }

    static Area AreaOf(BoxCollider box)
    {
        Vector2 centre = box.Object.Position + box.Offset;
        return new Area(centre - (box.Size / 2f), centre + (box.Size / 2f));
    }

    /// <summary>An axis-aligned rectangle in world units.</summary>
    public readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

        public bool Overlaps(Area other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        public Area At(Vector2 offset) => new(Min + offset, Max + offset);

        public Area Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));
    }

    /// <summary>
    /// Something the hero gets to: by touching one of its trigger areas with its body (a use area, a door's reach,
    /// an arena), or by standing within a sword's reach of the point.
    /// </summary>
    public sealed record Target(string Name, IReadOnlyList<Area> Areas, Vector2 Point, float Reach)
    {
        /// <summary>The object's own trigger areas; a sword's reach of it when it has none.</summary>
        public static Target Touch(string name, SceneObject obj, bool includeOff = false)
        {
            Area[] areas = [.. obj.Components.OfType<Collider>().Where(c => c.IsTrigger && (includeOff || c.Enabled)).SelectMany(AreasOf)];
            return areas.Length > 0 ? new Target(name, areas, obj.Position, 0f) : Strike(name, obj);
        }

        public static Target Strike(string name, SceneObject obj) => new(name, [], obj.Position, StrikeReach);
    }

    /// <summary>A door shut as the level starts and what opens it.</summary>
    public sealed record Door(SceneObject Object, DoorPassage Passage, string Name, Func<Outcome, Progress, bool> Opens, string OpenedBy);

    /// <summary>A chest, the key it needs (or none) and the keys it holds.</summary>
    public sealed record Chest(SceneObject Object, Target Where, KeyType Needs, List<KeyType> Gives);

    /// <summary>What the hero has done: doors opened, chests and keys taken, and the keys in hand.</summary>
    public sealed class Progress
    {
        public HashSet<SceneObject> Open { get; private init; } = [];

        public HashSet<string> Taken { get; private init; } = [];

        public List<KeyType> Keys { get; private init; } = [];

        public Progress Copy() => new() { Open = [.. Open], Taken = [.. Taken], Keys = [.. Keys] };

        public bool Spend(KeyType key) => Keys.Remove(key);

        public bool SpendAll(IEnumerable<KeyType> keys)
        {
            var needed = keys.ToList();
            if (needed.GroupBy(k => k).Any(g => Keys.Count(k => k == g.Key) < g.Count()))
            {
                return false;
            }

            needed.ForEach(k => Keys.Remove(k));
            return true;
        }
    }

    /// <summary>The hero standing at <paramref name="feet"/> gets to the target.</summary>
    bool Touches(Vector2 feet, Target target) => target.Areas.Count == 0
        ? Vector2.Distance(feet, target.Point) <= target.Reach
        : target.Areas.Any(body.At(feet).Grow(TouchReach).Overlaps);

    /// <summary>The cells from which the hero could get to the target, nearest its point first.</summary>
    IEnumerable<(int Index, Vector2 Feet)> PlacesFor(Target target)
    {
        Area around = target.Areas.Count == 0
            ? new Area(target.Point - new Vector2(target.Reach), target.Point + new Vector2(target.Reach))
            : new Area(
                target.Areas.Aggregate(target.Areas[0].Min, (m, a) => Vector2.Min(m, a.Min)) - body.Max - new Vector2(TouchReach),
                target.Areas.Aggregate(target.Areas[0].Max, (m, a) => Vector2.Max(m, a.Max)) - body.Min + new Vector2(TouchReach));
        (int x0, int y0) = live.CellOf(around.Min);
        (int x1, int y1) = live.CellOf(around.Max);
        var places = new List<(int, Vector2)>();
        for (int y = Math.Max(0, y0); y <= Math.Min(live.Height - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(live.Width - 1, x1); x++)
            {
                Vector2 feet = live.CellCentre(x, y);
                if (Touches(feet, target))
                {
                    places.Add(((y * live.Width) + x, feet));
                }
            }
        }

        return places.OrderBy(p => Vector2.Distance(p.Item2, target.Point));
    }

    /// <summary>The cells reached, and what was done on the way.</summary>
    public sealed class Outcome(LevelReach level, bool[] reached, Progress progress)
    {
        public Progress Progress => progress;

        public bool Reaches(Target target) => StandingPlace(target) is not null;

        /// <summary>Where the hero stands to use the target, nearest to it, or null when it never gets there.</summary>
        public Vector2? StandingPlace(Target target) =>
            level.PlacesFor(target).Where(p => reached[p.Index]).Select(p => (Vector2?)p.Feet).FirstOrDefault();

        /// <summary>Of the dashes east between reached cells, the one over the most pit cells: where it starts, and how many.</summary>
        public (Vector2 From, int PitCells) WidestDashEast()
        {
            NavGrid grid = level.live;
            (Vector2 From, int PitCells) widest = (default, 0);
            for (int i = 0; i < reached.Length; i++)
            {
                int x = i % grid.Width, y = i / grid.Width;
                if (!reached[i] || x + level.dashCells >= grid.Width || !reached[i + level.dashCells])
                {
                    continue;
                }

                int pits = Enumerable.Range(1, level.dashCells - 1).Count(step => level.pit[i + step]);
                if (pits > widest.PitCells)
                {
                    widest = (grid.CellCentre(x, y), pits);
                }
            }

            return widest;
        }
    }
}
