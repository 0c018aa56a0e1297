using System.Numerics;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// Plans a path to the wanted point every half second and, every physics step, points along it; with the
/// path used up the last direction stays, so the body keeps going until a new path arrives.
/// </summary>
public sealed class AIPathfinding : Component
{
    public const float ReplanSeconds = 0.5f;

    public CheckThreat? _checkThreat;

    /// <summary>Kept for the designer; the movement reads this component, not the other way round.</summary>
    public AIMovement? _aiMovement;

    public PathResult? _path;
    public PathRequester? _seeker;
    public float nextWaypointDistance = 1f;
    public int currentWaypoint;
    public float distance;
    public Vector2 _pathDirection;
    public Vector2 _pathDestination;
    public Transform? _thisTransform;

    private readonly Action<PathResult> onPathComplete;

    public AIPathfinding() => onPathComplete = OnPathComplete;

    public Vector2 pathDirection => _pathDirection;

    public void UpdatePath()
    {
        if (_seeker!.IsDone)
        {
            _seeker.StartPath(_thisTransform!.Position, _pathDestination, onPathComplete);
        }
    }

    /// <summary>A path with an error is ignored: the one being followed stays.</summary>
    public void OnPathComplete(PathResult p)
    {
        if (!p.Error)
        {
            currentWaypoint = 0;
            _path = p;
        }
    }

    public void PathDirection()
    {
        if (_path is null || currentWaypoint >= _path.Waypoints.Count)
        {
            return;
        }

        Vector2 here = _thisTransform!.Position;
        Vector2 waypoint = _path.Waypoints[currentWaypoint];
        Vector2 towards = waypoint - here;
        _pathDirection = towards == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(towards);
        distance = towards.Length();
        if (distance < nextWaypointDistance)
        {
            currentWaypoint++;
        }
    }

    public void SetPath(Vector2 dest) => _pathDestination = dest;

    protected override void OnCreated()
    {
        _checkThreat = Get<CheckThreat>();
        _seeker = Get<PathRequester>();
        _thisTransform = Transform;
    }

    protected override void OnFirstFrame()
    {
        _pathDestination = _thisTransform!.Position;
        Repeat(UpdatePath, 0f, ReplanSeconds);
    }

    protected override void OnPhysicsStep() => PathDirection();
}
