using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// What the player sees of the ground: the level's navigation grid as it stands now (shut doors block it),
/// solid props and chests taken out of it, and short straight runs of chasm that a dash spans put back in.
/// </summary>
public sealed class WorldMap
{
    /// <summary>The hero's body, with a little room to spare.</summary>
    public const float Radius = 0.4f;

    /// <summary>A dash covers about four units; half a unit is kept for landing on the far lip.</summary>
    public const float DashReach = 3.5f;

    private readonly Stage stage;
    private readonly NavGrid live;
    private readonly bool[] pit;
    private NavGrid? grid;
    private bool[] hazard = [];
    private PathFinder? finder;
    private PathFinder? careful;
    private readonly PathResult result = new();

    public WorldMap(Stage stage)
    {
        this.stage = stage;
        live = Engine.Navigation.Navigation.For(stage).Grid ?? throw new InvalidOperationException("the level has no navigation grid");
        pit = new bool[live.CellCount];
        if (stage.Find(LevelBuilder.PitsName) is { } pits)
        {
            foreach (Transform child in pits.Transform.Children)
            {
                if (child.Object.Get<BoxCollider>() is { } box)
                {
                    Mark(pit, box.Object.Position + box.Offset, box.Size);
                }
            }
        }
    }

    public NavGrid Grid => grid ?? Refresh();

    /// <summary>True over a chasm: walking there falls.</summary>
    public bool IsPit(Vector2 at)
    {
        var (x, y) = live.CellOf(at);
        return live.InBounds(x, y) && pit[y * live.Width + x];
    }

    // The hero's feet box about its position, with a little room.
    private static readonly Vector2 BodyMin = new(-0.135f - 0.08f, -0.025f - 0.08f);
    private static readonly Vector2 BodyMax = new(0.255f + 0.08f, 0.525f + 0.08f);

    /// <summary>True when the hero standing at <paramref name="at"/> would touch a chasm.</summary>
    public bool BodyOverPit(Vector2 at) =>
        IsPit(at + BodyMin) || IsPit(at + BodyMax) || IsPit(at + new Vector2(BodyMin.X, BodyMax.Y)) || IsPit(at + new Vector2(BodyMax.X, BodyMin.Y))
        || IsPit(at + new Vector2(0.06f, BodyMax.Y)) || IsPit(at + new Vector2(0.06f, BodyMin.Y)) || IsPit(at + new Vector2(BodyMin.X, 0.25f)) || IsPit(at + new Vector2(BodyMax.X, 0.25f));

    /// <summary>True on spikes or hurting ground, as of the last refresh.</summary>
    public bool Hurts(Vector2 at)
    {
        var (x, y) = live.CellOf(at);
        return live.InBounds(x, y) && hazard.Length > 0 && hazard[(y * live.Width) + x];
    }

    /// <summary>Takes the grid again from the level: doors open and shut, props break.</summary>
    public NavGrid Refresh()
    {
        var copy = new NavGrid(live.Width, live.Height, live.CellSize, live.Origin);
        var open = new bool[live.CellCount];
        for (int y = 0; y < live.Height; y++)
        {
            for (int x = 0; x < live.Width; x++)
            {
                open[y * live.Width + x] = live.IsWalkable(x, y);
            }
        }

        var solid = new bool[live.CellCount];
        var hurts = new bool[live.CellCount];
        foreach (Collider collider in Colliders())
        {
            bool hazard = collider.Object.Tag is PlayerInteraction.SpikesTag or PlayerInteraction.HurtTag;
            bool prop = !collider.IsTrigger && (collider.AttachedBody is null || collider.AttachedBody.Type == BodyType.Static);
            if (!hazard && !prop)
            {
                continue;
            }

            bool[] cells = hazard ? hurts : solid;
            switch (collider)
            {
                case BoxCollider box:
                    Mark(cells, box.Object.Position + box.Offset, box.Size + new Vector2(hazard ? 0.6f : 0f));
                    break;
                case CircleCollider circle:
                    Mark(cells, circle.Object.Position + circle.Offset, new Vector2(circle.Radius * 2f));
                    break;
            }
        }

        int longest = (int)MathF.Floor(DashReach / live.CellSize);
        var bridged = (bool[])open.Clone();
        for (int y = 0; y < live.Height; y++)
        {
            Bridge(open, bridged, longest, live.Width, i => (y * live.Width) + i);
        }

        for (int x = 0; x < live.Width; x++)
        {
            Bridge(open, bridged, longest, live.Height, i => (i * live.Width) + x);
        }

        var safe = new NavGrid(live.Width, live.Height, live.CellSize, live.Origin);
        for (int y = 0; y < live.Height; y++)
        {
            for (int x = 0; x < live.Width; x++)
            {
                int i = (y * live.Width) + x;
                copy.SetWalkable(x, y, bridged[i] && !solid[i]);
                safe.SetWalkable(x, y, bridged[i] && !solid[i] && !hurts[i]);
            }
        }

        grid = copy;
        hazard = hurts;
        finder = new PathFinder(copy);
        careful = new PathFinder(safe);
        return copy;
    }

    /// <summary>A path for the hero from <paramref name="from"/> towards <paramref name="to"/>; null when none starts.</summary>
    public (List<Vector2> Points, bool Reached)? Path(Vector2 from, Vector2 to)
    {
        if (finder is null)
        {
            Refresh();
        }

        careful!.Find(from, to, Radius, result);
        if (!result.Error && result.ReachedGoal)
        {
            return (new List<Vector2>(result.Waypoints), true);
        }

        // Over spikes or through a bog only when nothing else gets there.
        var partial = result.Error ? null : new List<Vector2>(result.Waypoints);
        finder!.Find(from, to, Radius, result);
        if (!result.Error && result.ReachedGoal)
        {
            return (new List<Vector2>(result.Waypoints), true);
        }

        if (partial is not null)
        {
            return (partial, false);
        }

        if (result.Error)
        {
            finder.Find(from, to, 0.3f, result);
            if (result.Error)
            {
                return null;
            }
        }

        var points = new List<Vector2>(result.Waypoints);
        return (points, result.ReachedGoal);
    }

    /// <summary>Length of a path, or infinity.</summary>
    public static float Length(Vector2 from, List<Vector2> points)
    {
        float length = 0;
        Vector2 last = from;
        foreach (Vector2 p in points)
        {
            length += Vector2.Distance(last, p);
            last = p;
        }

        return length;
    }

    private IEnumerable<Collider> Colliders()
    {
        var stack = new Stack<SceneObject>(stage.Roots);
        while (stack.Count > 0)
        {
            SceneObject obj = stack.Pop();
            if (!obj.ActiveInHierarchy || obj.Name == HeroTemplate.ObjectName || obj.Name == LevelBuilder.PitsName || obj.Name == LevelBuilder.WallsName)
            {
                continue;
            }

            foreach (Component component in obj.Components)
            {
                if (component is Collider { IsOn: true } c and (BoxCollider or CircleCollider))
                {
                    yield return c;
                }
            }

            foreach (Transform child in obj.Transform.Children)
            {
                stack.Push(child.Object);
            }
        }
    }

    /// <summary>Marks the cells whose centres lie inside the rectangle.</summary>
    private void Mark(bool[] cells, Vector2 centre, Vector2 size)
    {
        var min = centre - (size / 2f);
        var max = centre + (size / 2f);
        for (int y = 0; y < live.Height; y++)
        {
            float cy = live.Origin.Y + ((y + 0.5f) * live.CellSize);
            if (cy < min.Y || cy > max.Y)
            {
                continue;
            }

            for (int x = 0; x < live.Width; x++)
            {
                float cx = live.Origin.X + ((x + 0.5f) * live.CellSize);
                if (cx >= min.X && cx <= max.X)
                {
                    cells[(y * live.Width) + x] = true;
                }
            }
        }
    }

    private void Bridge(bool[] open, bool[] bridged, int longest, int length, Func<int, int> cell)
    {
        for (int i = 0; i < length; i++)
        {
            if (!pit[cell(i)])
            {
                continue;
            }

            int end = i;
            while (end < length && pit[cell(end)])
            {
                end++;
            }

            if (end - i <= longest && i > 0 && end < length && open[cell(i - 1)] && open[cell(end)])
            {
                for (int j = i; j < end; j++)
                {
                    bridged[cell(j)] = true;
                }
            }

            i = end;
        }
    }
}
