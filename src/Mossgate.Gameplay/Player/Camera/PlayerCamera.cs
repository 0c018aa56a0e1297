using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Player.Camera;

/// <summary>
/// Keeps the hero in frame with the normal camera and hands over to the wider combat camera when a fight
/// needs it. Publishes the view's half extents, which lock-on uses to tell who is on screen, and owns the shake.
/// </summary>
public sealed partial class PlayerCamera : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";
    public const string RangeTargetName = "RangeTarget";

    /// <summary>The hero stays fixed in frame: a small soft zone and no damping.</summary>
    public const float NormalSoftZone = 0.04f;

    /// <summary>How often the archers' wide view checks that an archer is still on screen.</summary>
    public const float OnSightCheckSeconds = 10f;

    public FollowCamera? playerNormalVCam;

    /// <summary>The wider camera of fights; its priority goes above the normal camera's to show it.</summary>
    public FollowCamera? playerCombatVCam;

    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;

    /// <summary>The bow's aiming point.</summary>
    public SceneObject? bowTargetGO;

    public Transform? playerTransform;

    /// <summary>What the combat camera follows.</summary>
    public Transform? target;

    public TargetingSystem? _targetScript;

    /// <summary>The bow, whose flag tells that an archer has the hero in sight.</summary>
    public PlayerBowCombat? playerBowScript;

    public PlayerCombat? playerCombatScript;

    /// <summary>Half the width and height of the view that counts as on screen, in world units.</summary>
    public float cameraViewX = Zoom0ViewX;
    public float cameraViewY = Zoom0ViewY;

    public int zoomLevel;
    public bool zoomDone;
    public float zoomSpeed = 0.8f;
    public float zoomOutMax;

    public bool cameraShaking;
    public float shakeTimer;

    /// <summary>The developer menu's aiming switch, 1 or 2.</summary>
    public int AimTypeTest;

    /// <summary>The camera component created last on <paramref name="stage"/>.</summary>
    public static PlayerCamera? GetInstance(Stage stage) => Singletons.Get<PlayerCamera>(stage);

    /// <summary>Follows the hero with fixed framing.</summary>
    public void NormalCamera()
    {
        target = playerTransform;
        playerNormalVCam!.Follow = target;
        playerNormalVCam.SoftZoneWidth = NormalSoftZone;
        playerNormalVCam.DampingX = 0f;
        playerNormalVCam.DampingY = 0f;
    }

    /// <summary>The zoom by the enemies on screen alone: one enemy, like none, gives the normal view.</summary>
    public void SetPlayersZoom()
    {
        int n = _targetScript!.enemiesView.Count;
        if (n < 2 || !_targetScript.targetingOn)
        {
            SetZoom0();
        }
        else if (n == 2)
        {
            SetZoom1();
        }
        else
        {
            SetZoom2();
        }
    }

    /// <summary>A falling hero is not followed down the pit.</summary>
    public void CheckCombatCamera()
    {
        if (playerCombatScript is { _heroFell: true })
        {
            playerNormalVCam!.Follow = null;
            playerCombatVCam!.Follow = null;
        }
    }

    /// <summary>Takes the hero anew from the quest registry, as after a respawn.</summary>
    public void RespawnCamera() => playerTransform = QuestManager.GetInstance(Stage)?.playerGO?.Transform ?? playerTransform;

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        playerNormalVCam = Get<FollowCamera>();
        playerGO = Stage.Find(PlayerName);
        playerCombatGO = Stage.Find(PlayerCombatName);
        bowTargetGO = Stage.Find(RangeTargetName);
        playerTransform = playerGO?.Transform;
        _targetScript = playerCombatGO?.Get<TargetingSystem>();
        playerBowScript = playerCombatGO?.Get<PlayerBowCombat>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerNormalVCam!.Follow = playerTransform;
        if (playerCombatVCam is not null)
        {
            playerCombatVCam.Follow = playerTransform;
        }
    }

    protected override void OnFirstFrame()
    {
        AimTypeTest = 1;
        NormalCamera();
        Repeat(CheckOnSightCamera, 0f, OnSightCheckSeconds);
    }

    /// <summary>
    /// Ends the archers' wide view once none is on screen: the flag stays while any enemy on screen is an
    /// archer, and goes when none is.
    /// </summary>
    public void CheckOnSightCamera()
    {
        if (playerBowScript is null || _targetScript is null)
        {
            return;
        }

        foreach (SceneObject enemy in _targetScript.enemiesView)
        {
            if (enemy.Get<EnemyC_Combat>() is not null || enemy.GetInChildren<EnemyC_Combat>() is not null)
            {
                return;
            }
        }

        playerBowScript.playerOnSight = false;
    }

    protected override void OnFrame()
    {
        OnTargetingCamera();
        if (cameraShaking)
        {
            ShakeCountdown();
        }
    }

    /// <summary>Chooses the zoom by how many enemies are on screen and whether lock-on holds.</summary>
    private void OnTargetingCamera()
    {
        if (playerBowScript is { BowCamera: true })
        {
            // A drawn bow widens the view onto the aiming point.
            target = bowTargetGO?.Transform ?? playerTransform;
            SetZoom1();
            return;
        }

        playerCombatVCam!.Follow = playerTransform;
        target = playerTransform;
        if (playerBowScript is { playerOnSight: true })
        {
            // An archer has the hero in its sights: the view widens to show where the arrows come from.
            SetZoom2();
            Log.Info("Spoted by a Bow Enemy");
            return;
        }

        int n = _targetScript!.enemiesView.Count;
        bool locked = _targetScript.targetingOn;
        if (n == 0 || (n >= 2 && !locked))
        {
            SetZoom0();
        }
        else if (n == 2)
        {
            SetZoom1();
        }
        else if (n >= 3)
        {
            SetZoom2();
        }
    }
}
