using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Drives the enemy's body along the pathfinder's direction at the current speed, every physics step.</summary>
public sealed class AIMovement : Component
{
    public AIStateController? _aiController;
    public AIPathfinding? _aiPathfinding;
    public Body? rb;
    public Vector2 moveDirection;
    public float _speedFactor = 1f;
    public float _currentSpeed;
    public float _maxSpeed;
    public CharacterStatsSO? characterStats;

    /// <summary>The body's mass, given back whenever it turns dynamic again (a type change resets it).</summary>
    private float bodyMass;

    public void SetSpeed(float speedFac)
    {
        _speedFactor = speedFac;
        _currentSpeed = _maxSpeed * speedFac;
    }

    public float GetSpeed() => _currentSpeed;

    public void AIMovement_OnSleep(object? sender, EventArgs e)
    {
        bodyMass = rb!.Mass;
        rb.Type = BodyType.Static;
    }

    public void AIMovement_OnLive(object? sender, EventArgs e)
    {
        if (rb!.Type != BodyType.Dynamic)
        {
            rb.Type = BodyType.Dynamic;
            rb.Mass = bodyMass;
        }
    }

    protected override void OnCreated()
    {
        _aiController = Get<AIStateController>();
        _aiPathfinding = Get<AIPathfinding>();
    }

    protected override void OnEnabled()
    {
        // Once per enabling; a repeat subscription would only do the same thing twice.
        _aiController!.OnControllerSleep -= AIMovement_OnSleep;
        _aiController.OnControllerLive -= AIMovement_OnLive;
        _aiController.OnControllerSleep += AIMovement_OnSleep;
        _aiController.OnControllerLive += AIMovement_OnLive;
    }

    protected override void OnFirstFrame() => _maxSpeed = characterStats!.maxSpeed;

    protected override void OnPhysicsStep()
    {
        moveDirection = _aiPathfinding!.pathDirection * _currentSpeed * DeltaTime;
        if (rb!.Type == BodyType.Dynamic)
        {
            rb.Velocity = moveDirection;
        }
    }
}
