using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>The aim, the draw and release, and the shot itself.</summary>
public sealed partial class PlayerBowCombat
{
    /// <summary>Held this long, the draw turns the camera to the aiming point.</summary>
    public const float BowCameraDelay = 0.3f;

    /// <summary>The arrow leaves the string with one push and gets a second one a moment later.</summary>
    public const float FirstPush = 500f;
    public const float SecondPush = 700f;
    public const float SecondPushDelay = 0.13f;

    /// <summary>After the second push, the arrow still counts as in flight for this long.</summary>
    public const float FlightBookkeeping = 0.7f;

    /// <summary>After the shot's end, the bow is idle again this much later.</summary>
    public const float BackToIdleDelay = 0.4f;

    /// <summary>The shot animation's release point: one arrow a release.</summary>
    public void ShootPoint()
    {
        bowState = BowState.BowAttack;
        if (!alreadyShoot)
        {
            StartRoutine(Shoot());
        }

        alreadyShoot = true;
    }

    /// <summary>The shot animation's end.</summary>
    public void AfterShoot()
    {
        // First, as putting the bow away leaves the shot's state, which ends a shot not yet ended.
        alreadyShoot = false;
        bowButtonRelease = false;
        StartRoutine(BackToIdle());
        CheckAmmo();
        released = false;
        playerRendererScript?.BowVisuals();
        CheckBowCombatState();
    }

    /// <summary>The shot's state is left: a shot whose clip did not reach its end is ended now.</summary>
    public void FinishShot()
    {
        if (alreadyShoot)
        {
            AfterShoot();
        }
    }

    public void EndAttack()
    {
        bowButtonRelease = false;
        StartRoutine(BackToIdle());
    }

    /// <summary>Turns the bow towards the pointer's place in the world.</summary>
    public void Direction_Mouse()
    {
        Vector2 from = bowTransform?.Position ?? Object.Transform.Position;
        Vector2 towards = aimPosition - from;
        if (towards.LengthSquared() > 0f)
        {
            lastDirection = Vector2.Normalize(towards);
        }

        TurnBow();
    }

    private void Aim()
    {
        targetVector2 = playerInputScript?.moveVector2 ?? Vector2.Zero;
        if (targetingScript is { targetingOn: true })
        {
            lastDirection = targetingScript.targetDir;
        }
        else if (targetVector2 != Vector2.Zero)
        {
            lastDirection = targetVector2;
        }

        if (lastDirection.LengthSquared() > 0f)
        {
            lastDirection = Vector2.Normalize(lastDirection);
        }

        TurnBow();
    }

    private void TurnBow()
    {
        angle = MathF.Atan2(lastDirection.Y, lastDirection.X) * (180f / MathF.PI);
        if (bowTransform is not null)
        {
            bowTransform.Rotation = angle;
        }
    }

    private void BowAttack()
    {
        PlayerCombat? combat = playerCombatScript;
        if (bowButtonTriggered)
        {
            CheckAmmo();
            if (combat is { canFight: true } && canBowCombat)
            {
                if (!pulling)
                {
                    playerSoundScript?.PlayBowPull();
                }

                combat.combatState = PlayerCombat.CombatState.BowCombat;
                bowState = BowState.Holding;
                pulling = true;
                released = false;
                playerRendererScript?.BowVisuals();
                if (targetingScript is { targetingOn: true })
                {
                    playerRendererScript?.OffTargetLine();
                }
                else
                {
                    playerRendererScript?.OnTargetLine();
                }

                combat.CheckCombatState();
                CheckBowCombatState();
                StartRoutine(CheckBowCamera());
            }

            Log.Info("bowbutton is being triggered");
        }

        if (bowButtonRelease && canBowCombat)
        {
            Log.Info("ShotArrow!");
            pulling = false;
            released = true;
            playerRendererScript?.BowVisuals();
            playerRendererScript?.OffTargetLine();
            if (combat is not { canFight: true })
            {
                // A release while the hero cannot fight is dropped without a shot.
                released = false;
                bowButtonRelease = false;
                playerRendererScript?.BowVisuals();
            }
        }
    }

    private IEnumerator<Wait> CheckBowCamera()
    {
        yield return Wait.Seconds(BowCameraDelay);
        if (bowButtonTriggered)
        {
            BowCamera = true;
        }
    }

    private IEnumerator<Wait> BackToIdle()
    {
        yield return Wait.Seconds(BackToIdleDelay);
        bowState = BowState.Idle;
        CheckBowCombatState();
    }

    private IEnumerator<Wait> Shoot()
    {
        playerSoundScript?.playerAudioSource?.Stop();
        playerSoundScript?.PlayBowShoot();
        Vector2 direction = lastDirection;
        SceneObject? arrow = projectilesPoolScript?.GetObject(PlayerArrow.PoolKey);
        if (arrow is null)
        {
            yield break;
        }

        arrow.SetActive(true);
        arrow.Position = shootTransform?.Position ?? Transform.Position;
        arrow.Transform.Rotation = angle;
        playerArrowsAlive.Add(arrow);
        CheckArrowAlive();

        Body? body = arrowRB = arrow.Get<Body>();
        body?.AddForce(FirstPush * direction);
        if (arrowAmmo > 0)
        {
            arrowAmmo--;
        }

        yield return Wait.Seconds(SecondPushDelay);
        body?.AddForce(SecondPush * direction);
        yield return Wait.Seconds(FlightBookkeeping);
        playerArrowsAlive.Remove(arrow);
        CheckArrowAlive();
    }

    /// <summary>While arrows fly, the enemies on screen switch on their arrow boxes.</summary>
    public void CheckArrowAlive()
    {
        if (playerArrowsAlive.Count == 0 || targetingScript is null)
        {
            return;
        }

        foreach (SceneObject enemy in targetingScript.enemiesView)
        {
            enemy.Get<EnemyACombat>()?.EnableRangeColliders();
            enemy.Get<EnemyBCombat>()?.EnableRangeColliders();
            (enemy.Get<EnemyPassiveCombat>() ?? enemy.GetInChildren<EnemyPassiveCombat>())?.EnableRangeColliders();
        }
    }
}
