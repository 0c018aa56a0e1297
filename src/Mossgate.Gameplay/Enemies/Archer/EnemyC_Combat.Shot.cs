using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Gameplay.Enemies.Archer;

/// <summary>The combat step, the draw, the aim and its timer, the sight ray, the release and the exit.</summary>
public sealed partial class EnemyC_Combat
{
    public const string EnemyArrowKey = Arrows.PoolKey;

    /// <summary>The aim waits this much longer than the shot delay before it looks for the hero.</summary>
    public const float AimSettle = 0.7f;

    /// <summary>A draw this old releases whether or not the hero is in sight.</summary>
    public const float LongestDraw = 6f;

    public const float SightLength = 20f;

    /// <summary>The hero is aimed at chest height, from the bow's height on the archer.</summary>
    public static readonly Vector2 AimLift = new(0f, 0.8f);
    public static readonly Vector2 BowLift = new(0f, 1.4f);

    public const float RangeCameraDelay = 1f;
    public const float RangeCameraHold = 3f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The reload clip has reached the full draw: the aim begins.</summary>
    public void PrepareShoot()
    {
        isAttacking = true;
        reloading = false;
        bowAttacking = true;
        combatState = CombatState.Attacking;
        waitShootDone = false;
        StartRoutine(CallRangeCamera());
    }

    /// <summary>The string snaps: one arrow a draw, none at a grabbing hero or from a dead archer.</summary>
    public void ShootPoint()
    {
        if (alreadyShoot || (playerCombatScript?.grabAttacking ?? false) || !canFight)
        {
            return;
        }

        shooting = true;
        shootDir = shootDir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(shootDir);
        SceneObject? arrow = projectilesPoolScript?.GetObject(EnemyArrowKey);
        if (arrow is not null)
        {
            arrow.SetActive(true);
            arrow.Position = shootTransform?.Position ?? Position;
            arrow.Transform.Rotation = MathF.Atan2(shootDir.Y, shootDir.X) * DegreesPerRadian;
            if (arrow.Get<Arrows>() is { } flight)
            {
                flight.dir = shootDir;
                flight._damage = attackPower;
            }
        }

        enemiesSoundScript?.PlayBowShoot();
        shootDelay = shootDelay == 0f ? 2f : shootDelay > 0f ? 0f : shootDelay;
        alreadyShoot = true;
    }

    /// <summary>The bow comes down: the shot is over.</summary>
    public void EndShoot()
    {
        isAttacking = false;
        bowAttacking = false;
        shooting = false;
        alreadyShoot = false;
        combatState = CombatState.NormalCombat;
        shootTimer = 0f;
        waitShootDone = false;
        Log.Info("EndShoot");
    }

    /// <summary>The bow pivot turns to the hero's chest.</summary>
    public void playerDirection()
    {
        Vector2 aim = HeroPosition + AimLift;
        Vector2 bow = Position + BowLift;
        shootDir = aim - bow;
        angle = MathF.Atan2(shootDir.Y, shootDir.X) * DegreesPerRadian;
        if (bowTransform is not null)
        {
            bowTransform.Rotation = angle;
        }
    }

    public void ShootDelayTimer()
    {
        shootTimer += DeltaTime;
        if (shootTimer > shootDelay + AimSettle)
        {
            CheckPlayerOnTarget();
            if (shootTimer > LongestDraw)
            {
                shootTimer = 0f;
                waitShootDone = true;
            }
        }
    }

    /// <summary>The sight ray: the first thing it meets is the hero, or a wall that keeps the archer waiting.</summary>
    public void CheckPlayerOnTarget()
    {
        shootPosition = shootTransform?.Position ?? Position;
        Vector2 toTarget = Ai.targetPosition - shootPosition;
        Vector2 direction = toTarget == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(toTarget);
        hitInfo = Stage.Physics.Raycast(shootPosition, direction, SightLength, targetMask, includeTriggers: false);
        if (hitInfo is { } hit && CarriesHeroCombat(hit.Collider))
        {
            waitShootDone = true;
        }

        Log.Info("Targeting Player");
    }

    public void OnCombat()
    {
        switch (choosenCombat)
        {
            case ChoosenCombat.NormalShoot:
                Ai.targetPosition = HeroPosition;
                if (canFight)
                {
                    reloading = true;
                    Ai.speed = 0f;
                }

                if (reloading && HeroDistance < closeRange)
                {
                    choosenCombat = ChoosenCombat.Retreat;
                    retreatDirection = RetreatPoint();
                }

                break;
            case ChoosenCombat.Retreat:
                reloading = false;
                if (passiveCombatScript!.knocks == 0)
                {
                    Ai.speed = Ai.maxSpeed;
                }

                if (Vector2.Distance(Position, retreatDirection) < RetreatArrived)
                {
                    retreatDirection = RetreatPoint();
                }

                Ai.targetPosition = retreatDirection;
                if (HeroDistance > RetreatFarEnough)
                {
                    choosenCombat = ChoosenCombat.NormalShoot;
                    retreatTimer = 0f;
                }

                ExitRetreatTimer();
                break;
        }
    }

    /// <summary>The hero beyond sight: the shot is dropped, the archer idles and the hero leaves combat.</summary>
    public void ExitCombat()
    {
        if (HeroDistance > Ai.targetRange)
        {
            EndShoot();
            reloading = false;
            Ai.enemyState = EnemyAi.AiState.Idle;
            playerCombatScript!.EnemyExitCombat();
        }
    }

    /// <summary>Enemies pass through each other while the archer runs; after 6 s it turns to shoot again.</summary>
    public void ExitRetreatTimer()
    {
        EnemyLayers.SetEnemiesCollide(Stage, false);
        retreatTimer += DeltaTime;
        if (retreatTimer > RetreatLongest)
        {
            retreatTimer = 0f;
            EnemyLayers.SetEnemiesCollide(Stage, true);
            choosenCombat = ChoosenCombat.NormalShoot;
        }
    }

    /// <summary>Against a wall or a pit's edge the retreat gives up after a while.</summary>
    public IEnumerator<Wait> ExitRetreat()
    {
        EnemyLayers.SetEnemiesCollide(Stage, false);
        yield return Wait.Seconds(RetreatLongest);
        EnemyLayers.SetEnemiesCollide(Stage, true);
        choosenCombat = ChoosenCombat.NormalShoot;
    }

    /// <summary>A second after the draw the hero's camera widens for the archer.</summary>
    public IEnumerator<Wait> CallRangeCamera()
    {
        yield return Wait.Seconds(RangeCameraDelay);
        playerBowScript?.EnemyRangeCamera();
        yield return Wait.Seconds(RangeCameraHold);
    }

    private static bool CarriesHeroCombat(Collider collider) =>
        collider.Object.Get<PlayerCombat>() is not null || collider.Object.GetInChildren<PlayerCombat>() is not null;
}
