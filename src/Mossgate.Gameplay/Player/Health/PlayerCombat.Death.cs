using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>Death, the one revive a level, the pit fall and the point a fallen hero comes back to.</summary>
public sealed partial class PlayerCombat
{
    public const float DeathMenuDelay = 1.9f;

    /// <summary>A revived hero cannot be hurt for this long.</summary>
    public const float ReviveGrace = 3.5f;

    /// <summary>From the edge of a pit to the bottom.</summary>
    public const float FallSeconds = 1f;

    /// <summary>A fall costs this share of the maximum health.</summary>
    public const int FallCostDivisor = 5;

    public const string ArenaSpawnPoint = "ArenaSpawnPoint";

    /// <summary>The level's death menu on "MainMenu(PlayerMenu)", found when it is first needed.</summary>
    public PlayerMenu? playerMenuScript;

    private readonly List<Collider> ownColliders = [];

    /// <summary>The death clip's end: whether the hero may still be revived.</summary>
    public void ReviveorDie()
    {
        if (currentLives > 0)
        {
            playerKnocks = HeroKnock.DeadCanRevive;
        }
        else if (playerKnocks != HeroKnock.DeadCanRevive)
        {
            playerKnocks = HeroKnock.DeadForGood;
        }
    }

    /// <summary>The revive: health back, body and colliders on, untouchable for a while.</summary>
    public void PlayerRespawn()
    {
        Heal(reviveHealingAmount);
        combatState = CombatState.NormalCombat;
        playerKnocks = HeroKnock.StandingUp;
        CheckCombatState();
        if (playerInputScript is not null)
        {
            playerInputScript.canGetInput = true;
        }

        SetBodyOn(true);
        canFight = true;
        StartRoutine(PlayerInvisibleRespawn());
        if (_heroFell)
        {
            FallRespawn();
        }
    }

    /// <summary>The hero has stood in a pit too long and falls.</summary>
    public void CombatFell()
    {
        if (playerMovementScript is { } movement)
        {
            movement.playerState = PlayerMovementTopDown2D.State.Falling;
            movement.CheckPlayerState();
        }

        StartRoutine(PlayerFall());
        playerRendererScript?.SetPlayerFalling();
        PlayerUi.GetInstance(Stage)?.CheckUiPickUpItem();
    }

    /// <summary>Back on firm ground at the last safe point, or at the arena's spawn point during an arena fight.</summary>
    public void FallRespawn()
    {
        playerKnocks = HeroKnock.StandingUp;
        SceneObject? arena = onArenaCombat ? Stage.Find(ArenaSpawnPoint) : null;
        if (playerGO is not null && (arena?.Transform ?? respawnPoint) is Transform point)
        {
            playerGO.Position = point.Position;
        }

        if (playerMovementScript is { } movement)
        {
            movement.movementEnabled = true;
            movement.playerState = PlayerMovementTopDown2D.State.Normal;
            movement.CheckPlayerState();
        }

        _heroFell = false;
        playerJumpScript?.ExitFall();
        playerRendererScript?.FallingRespawn();
        OnPlayerFallRespawn?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Moves the fall-respawn point to the hero, when the hero stands safely.</summary>
    public void SetSpawnPosition()
    {
        if (respawnPoint is not null)
        {
            respawnPoint.Position = Transform.Position;
        }
    }

    /// <summary>Takes the hero's place as the fall-respawn point, unless it is busy or has a foot over a pit's rim.</summary>
    private void CheckSpawnPosition()
    {
        if (playerKnocks == HeroKnock.None && !_heroFell && !isAttacking && !Dashing && playerJumpScript is not { insideFall: true })
        {
            SetSpawnPosition();
        }
    }

    private void PlayerDeath()
    {
        combatState = CombatState.Dead;
        CheckCombatState();
        playerKnocks = HeroKnock.Dead;
        HeroDead = true;
        Log.Info("PlayerDeath()");
        if (playerMovementScript is { } movement)
        {
            movement.playerSpeed = 0f;
            movement.movementEnabled = false;
            movement.canRotate = false;
        }

        SetBodyOn(false);
        targetingSystemScript?.SetTargetOff();
        StartRoutine(WaitToCallDeathMenu());
    }

    private void SetBodyOn(bool on)
    {
        if (myRigidbody is not null)
        {
            myRigidbody.IsKinematic = !on;
            myRigidbody.Simulated = on;
        }

        if (baseCollider is not null)
        {
            baseCollider.Enabled = on;
        }

        ownColliders.Clear();
        foreach (Component c in Object.Components)
        {
            if (c is Collider collider)
            {
                collider.Enabled = on;
            }
        }
    }

    private IEnumerator<Wait> WaitToCallDeathMenu()
    {
        yield return Wait.Seconds(DeathMenuDelay);
        if (playerInputScript is not null)
        {
            playerInputScript.canGetInput = false;
        }

        playerMenuScript ??= Stage.Find(PlayerMenu.ObjectName)?.Get<PlayerMenu>();
        playerMenuScript?.OpenDeathMenu();
        currentLives--;
    }

    private IEnumerator<Wait> PlayerInvisibleRespawn()
    {
        yield return Wait.Seconds(ReviveGrace);
        HeroDead = false;
    }

    private IEnumerator<Wait> PlayerFall()
    {
        yield return Wait.Seconds(FallSeconds);
        DamageTaken(healthMax / FallCostDivisor);
        PlayerUi.GetInstance(Stage)?.HurtUi(PlayerUi.HurtKnock);
        if (!IMORTAL)
        {
            if (HeroDead)
            {
                yield break;
            }

            if (healthAmount <= 0)
            {
                PlayerDeath();
            }
        }

        if (!HeroDead)
        {
            FallRespawn();
        }
    }
}
