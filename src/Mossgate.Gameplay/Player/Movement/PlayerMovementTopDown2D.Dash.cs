using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Player.Movement;

/// <summary>Stamina and the dash: a request is armed with enough stamina, waits a moment, then moves the hero at once.</summary>
public sealed partial class PlayerMovementTopDown2D
{
    /// <summary>What a dash costs, taken when it ends; also the least stamina that arms one.</summary>
    public const float DashStamina = 30f;

    /// <summary>At or below this, recovering stamina disarms a dash.</summary>
    public const float DashDisarmStamina = 29f;

    public const float DashDistance = 4f;

    /// <summary>Locked on, or hopping back with no input, the dash is short.</summary>
    public const float ShortDashDistance = 2.3f;

    /// <summary>The hero holds still this long before the dash moves it.</summary>
    public const float DashDelay = 0.1f;

    /// <summary>Stamina maxima of stamina levels 1 to 4.</summary>
    private static readonly float[] StaminaMaxByLevel = [59f, 66f, 75f, 89f];

    public const float BaseStaminaRecovery = 6f;

    /// <summary>The shield skill's faster recovery.</summary>
    public const float ShieldStaminaRecovery = 10f;

    /// <summary>The dash's end point.</summary>
    public Vector2 dashPosition;

    /// <summary>What stops a dash short: the walls.</summary>
    public int dashLayerMask = 1 << Layers.Default;

    /// <summary>A dash was asked for.</summary>
    public bool dashButtonTriggered;

    /// <summary>The request is armed.</summary>
    public bool canDash;

    /// <summary>The end point is known and the dash runs.</summary>
    public bool readyToDash;

    public float dashAmount = 5.5f;
    public float dashTime = 0.23f;
    public float dashCounter;
    public bool isDashing;
    public bool dashDelayDone;
    public float toDashtimer;

    public float myStaminaMax = 59f;
    public float staminaAmount;
    public float StamRecovSpeed = BaseStaminaRecovery;
    public float StamSpeedLV = 1f;

    public float GetStaminaNormalized() => staminaAmount / myStaminaMax;

    /// <summary>Takes <paramref name="amount"/> when at least that much is left.</summary>
    public void SpendStamina(float amount)
    {
        if (staminaAmount >= amount)
        {
            staminaAmount -= amount;
        }
    }

    /// <summary>Stamina maximum and recovery from the progression store; refills stamina.</summary>
    public void CheckStaminaLevel()
    {
        PlayerManager? progress = PlayerManager.GetInstance(Stage);
        int staminaLevel = progress?.staminaLV ?? 1;
        if (staminaLevel >= 1 && staminaLevel <= StaminaMaxByLevel.Length)
        {
            myStaminaMax = StaminaMaxByLevel[staminaLevel - 1];
        }

        staminaAmount = myStaminaMax;

        // Every shield level keeps the first one's faster recovery.
        int shield = progress?.ShieldSkillLV ?? 0;
        if (shield == 0)
        {
            StamRecovSpeed = BaseStaminaRecovery;
            StamSpeedLV = 0f;
        }
        else if (shield > 0)
        {
            StamRecovSpeed = ShieldStaminaRecovery;
            StamSpeedLV = 1f;
        }
    }

    /// <summary>The shield skill's recovery ends: back to the base rate.</summary>
    public void CheckStaminaSpeed()
    {
        if (StamSpeedLV == 1f)
        {
            StamRecovSpeed = BaseStaminaRecovery;
        }
    }

    /// <summary>The dash's start delay on its own, with a delay of <paramref name="waiting"/> seconds.</summary>
    public void WaitToDash(float waiting)
    {
        dashDelayDone = false;
        toDashtimer += DeltaTime;
        if (toDashtimer > waiting)
        {
            dashDelayDone = true;
            toDashtimer = 0f;
        }
    }

    /// <summary>Lets the hero and enemies bump into each other again two seconds from now.</summary>
    public IEnumerator<Wait> ResetDashLayer()
    {
        yield return Wait.Seconds(2f);
        Stage.Physics.SetLayersCollide(Layers.Player, Layers.Enemies, true);
    }

    /// <summary>May be bound to a screen button: asks for a dash whatever the controls.</summary>
    public void OnDashButton() => dashButtonTriggered = true;

    private void StaminaCalc()
    {
        if (staminaAmount < myStaminaMax)
        {
            staminaAmount = Math.Clamp(staminaAmount + (StamRecovSpeed * DeltaTime), 0f, myStaminaMax);
            if (staminaAmount <= DashDisarmStamina)
            {
                canDash = false;
            }
        }

        bool attackCancellable = playerCombatScript!.cancelAttackPossible;
        if (staminaAmount >= DashStamina && attackCancellable && dashButtonTriggered && movementEnabled)
        {
            canDash = true;
        }

        if (!canDash && staminaAmount <= DashStamina && attackCancellable)
        {
            // Not enough for a dash: once a swing allows one, the request is dropped rather than kept for later.
            dashButtonTriggered = false;
        }
    }

    private void DashStep()
    {
        PhysicsWorld physics = Stage.Physics;
        if (dashButtonTriggered && canDash)
        {
            CanWalk = true;
            if (!isDashing)
            {
                dashPosition = DashEnd(physics);
            }

            readyToDash = true;
        }

        if (readyToDash)
        {
            physics.SetLayersCollide(Layers.Player, Layers.Enemies, false);

            // A swing or a knock that cannot be cut short holds the dash back until it can.
            PlayerCombat combat = playerCombatScript!;
            if (combat.cancelAttackPossible && combat.cancelKnockPossible)
            {
                RunDash();
            }
        }

        if (dashCounter <= 0f)
        {
            if (staminaAmount >= DashStamina)
            {
                staminaAmount -= DashStamina;
            }

            isDashing = false;
            canDash = false;
            readyToDash = false;
            physics.SetLayersCollide(Layers.Player, Layers.Enemies, true);
            playerCombatScript!.canFight = true;
            CanWalk = true;
            canRotate = true;
            dashCounter = dashTime;
        }
    }

    /// <summary>Holds the hero still for the start delay, then moves it to the end point at once.</summary>
    private void RunDash()
    {
        CanWalk = false;
        canRotate = false;
        isDashing = true;
        WaitToDash(DashDelay);

        dashCounter -= DeltaTime;
        if (dashCounter >= 0f && dashDelayDone)
        {
            dashButtonTriggered = false;
            myRigidbody!.MovePosition(dashPosition);
        }
    }

    /// <summary>Along the input, or a hop back without it; a wall on the way ends the dash at its surface.</summary>
    private Vector2 DashEnd(PhysicsWorld physics)
    {
        Vector2 direction;
        if (dirWalking)
        {
            dashAmount = targetingSystemScript!.targetingOn ? ShortDashDistance : DashDistance;
            direction = targetVector2;
        }
        else
        {
            dashAmount = ShortDashDistance;
            direction = -lastFaceDir;
        }

        Vector2 from = myRigidbody!.Position;
        if (direction == Vector2.Zero)
        {
            return from;
        }

        return from + (direction * ClearDashDistance(physics, from, Vector2.Normalize(direction), dashAmount));
    }

    /// <summary>Room the hero leaves between its body and a wall it dashes at.</summary>
    public const float DashWallSkin = 0.05f;

    /// <summary>
    /// How far the body can go along <paramref name="direction"/> before it would touch a wall: rays from the
    /// middle and both sides of the hero's box, less the box's reach that way, so the whole body stops short of
    /// the wall instead of only its feet.
    /// </summary>
    private float ClearDashDistance(PhysicsWorld physics, Vector2 from, Vector2 direction, float distance)
    {
        Vector2 half = (myCollider2D?.Size ?? Vector2.Zero) * 0.5f;
        Vector2 centre = from + (myCollider2D?.Offset ?? Vector2.Zero);
        float reach = (MathF.Abs(direction.X) * half.X) + (MathF.Abs(direction.Y) * half.Y);
        var side = new Vector2(-direction.Y, direction.X);
        float sideReach = (MathF.Abs(side.X) * half.X) + (MathF.Abs(side.Y) * half.Y);
        float free = distance;
        foreach (float across in stackalloc[] { 0f, sideReach, -sideReach })
        {
            if (physics.Raycast(centre + (side * across), direction, distance + reach, dashLayerMask, includeTriggers: false) is { } hit)
            {
                free = MathF.Min(free, hit.Distance - reach - DashWallSkin);
            }
        }

        return MathF.Max(0f, free);
    }
}
