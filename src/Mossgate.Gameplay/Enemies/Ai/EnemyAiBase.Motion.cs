using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>Path planning, steering along the path every physics step, and the facing.</summary>
public abstract partial class EnemyAiBase
{
    /// <summary>Facing angles at these bounds keep the last horizontal/vertical reading.</summary>
    private const float DiagonalLow = 45f;
    private const float DiagonalHigh = 135f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Asks for a path to <see cref="targetPosition"/> once the previous answer has come.</summary>
    public void UpdatePath()
    {
        if (seeker is not null && seeker.IsDone)
        {
            seeker.StartPath(rb?.Position ?? Position, targetPosition, pathCallback);
        }
    }

    /// <summary>A failed answer keeps the path being followed.</summary>
    public void OnPathComplete(PathResult p)
    {
        if (!p.Error)
        {
            currentWaypoint = 0;
            path = p;
        }
    }

    /// <summary>
    /// Steering: the body takes the velocity worked out at the previous step; with the path used up it keeps
    /// that velocity until a new path arrives.
    /// </summary>
    public void Movement()
    {
        if (rb is not null)
        {
            rb.Velocity = move;
        }

        isMoving = speed > 0f;
        if (path is null || currentWaypoint >= path.Waypoints.Count)
        {
            return;
        }

        Vector2 body = rb?.Position ?? Position;
        Vector2 waypoint = path.Waypoints[currentWaypoint];
        moveDirection = Unit(waypoint - body);
        move = moveDirection * speed * DeltaTime;
        distance = Vector2.Distance(body, waypoint);
        faceDirection = canRotate ? Unit(targetPosition - body) : lastDirection;
        if (distance < nextWaypointDistance)
        {
            currentWaypoint++;
        }
    }

    public void Direction()
    {
        angle = MathF.Atan2(faceDirection.Y, faceDirection.X) * DegreesPerRadian;
        float a = MathF.Abs(angle);
        if (a < DiagonalLow || a > DiagonalHigh)
        {
            facingHorizontal = true;
        }
        else if (a > DiagonalLow && a < DiagonalHigh)
        {
            facingHorizontal = false;
        }
    }

    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
}
