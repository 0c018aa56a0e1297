using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// The answer to one path request. The same instance is filled again by later requests that name it, and its
/// waypoint list is reused, so a steady stream of requests allocates nothing.
/// </summary>
public sealed class PathResult
{
    readonly List<Vector2> waypoints = new();

    /// <summary>World points from the start (or the walkable point it was moved to) to the end of the path.</summary>
    public IReadOnlyList<Vector2> Waypoints => waypoints;

    /// <summary>No path at all: no cell near the start can hold the body. The waypoints are empty.</summary>
    public bool Error { get; private set; }

    /// <summary>The path ends at the goal; when false it ends at the reachable point nearest to the goal.</summary>
    public bool ReachedGoal { get; private set; }

    /// <summary>The requested start and goal.</summary>
    public Vector2 Start { get; private set; }
    public Vector2 Goal { get; private set; }

    /// <summary>Cells the search expanded; a measure of its cost.</summary>
    public int Expanded { get; private set; }

    /// <summary>The last waypoint, or the start when there is none.</summary>
    public Vector2 End => waypoints.Count > 0 ? waypoints[^1] : Start;

    internal List<Vector2> Points => waypoints;

    internal void Begin(Vector2 start, Vector2 goal)
    {
        waypoints.Clear();
        Start = start;
        Goal = goal;
        Error = false;
        ReachedGoal = false;
        Expanded = 0;
    }

    /// <summary>Becomes a copy of another answer, reusing this one's waypoint list.</summary>
    internal void CopyFrom(PathResult other)
    {
        Begin(other.Start, other.Goal);
        waypoints.AddRange(other.waypoints);
        Finish(other.Error, other.ReachedGoal, other.Expanded);
    }

    internal void Finish(bool error, bool reachedGoal, int expanded)
    {
        Error = error;
        ReachedGoal = reachedGoal;
        Expanded = expanded;
        if (error)
            waypoints.Clear();
    }
}
