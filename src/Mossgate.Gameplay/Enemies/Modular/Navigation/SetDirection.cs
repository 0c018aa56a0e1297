/*
 * Keeps a unit vector towards the hero and the angle and sideways flag read from it. CustomUpdate
 * refreshes the vector first and classifies it second, so all three belong to the same tick. With
 * nobody sensed the last vector stays.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Turns the enemy to the hero it senses, once per AI tick, and says whether that reads as sideways.</summary>
public sealed class SetDirection : Component
{
    public SetDestination? destinationScript;
    public CheckThreat? threatScript;
    public float angle;
    public bool facingHorizontal;
    public bool canRotate;
    public Vector2 faceDirection;

    public void CustomUpdate()
    {
        SetFaceTarget();
        PlaneDirection();
    }

    public void SetFaceTarget()
    {
        if (threatScript!.CheckThreatAround())
        {
            // CurrentTarget cannot be null here, because CheckThreatAround sets it before it
            // returns true.
            faceDirection = Unit(threatScript.CurrentTarget!.Position - Transform.Position);
        }
    }

    public void PlaneDirection()
    {
        angle = FacingClass.Angle(faceDirection);
        FacingClass.Classify(angle, ref facingHorizontal);
    }

    /// <summary>
    /// Changes the vector alone; angle and facingHorizontal follow at the next PlaneDirection.
    /// </summary>
    public void SetFaceMovement() => faceDirection = Unit(destinationScript!.CurrentDestination - Transform.Position);

    public Vector2 GetDirection() => faceDirection;

    protected override void OnCreated()
    {
        destinationScript = Get<SetDestination>();
        threatScript = Get<CheckThreat>();
    }

    /// <summary>
    /// Normalizing a zero vector would divide by zero and give NaN.
    /// </summary>
    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
}
