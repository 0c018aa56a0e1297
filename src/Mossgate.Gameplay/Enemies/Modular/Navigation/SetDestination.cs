using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>The point the enemy wants to reach, handed to the pathfinder on request; and the way home.</summary>
public sealed class SetDestination : Component
{
    /// <summary>Within this distance of its start an enemy counts as home.</summary>
    public const float HomeDistance = 4f;

    public AIPathfinding? aiPathfinding;
    public Vector2 _currentDestination;
    public Vector2 _startPosition;
    public Transform? _thisTransform;

    public Vector2 CurrentDestination => _currentDestination;

    public void SetDestinationPos(Transform transform) => _currentDestination = transform.Position;

    public void SetPathDestination() => aiPathfinding!._pathDestination = _currentDestination;

    public void ReturnToStartPosition()
    {
        _currentDestination = _startPosition;
        aiPathfinding!._pathDestination = _startPosition;
    }

    public bool CheckReturnStartPosition() => Vector2.Distance(_thisTransform!.Position, _startPosition) < HomeDistance;

    protected override void OnCreated()
    {
        aiPathfinding = Get<AIPathfinding>();
        _thisTransform = Transform;
    }

    protected override void OnFirstFrame()
    {
        _currentDestination = _thisTransform!.Position;
        _startPosition = _thisTransform.Position;
    }
}
