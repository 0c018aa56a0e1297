using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>
/// The hero's bow, on "PlayerCombat": holding the bow button draws, releasing looses one pooled arrow along
/// the aim. Keeps the arrows, the bow's power, the aim and the flag with which the camera looks ahead.
/// </summary>
public sealed partial class PlayerBowCombat : Component
{
    /// <summary>Idle, drawn, or past the release point of the shot.</summary>
    public enum BowState
    {
        Idle = 0,
        Holding = 1,
        BowAttack = 2,
    }

    /// <summary>The capacities the progression store can give; another value leaves the arrows alone.</summary>
    private static readonly int[] Quivers = [6, 12, 16, 20, 25, 30];
    private static readonly float[] PowerByLevel = [20f, 25f, 30f];

    public SceneObject? PlayerGo;
    public SceneObject? playerRenderGo;
    public PlayerInput? playerInputScript;
    public PlayerCombat? playerCombatScript;
    public TargetingSystem? targetingScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerRenderer? playerRendererScript;
    public PlayerSounds? playerSoundScript;
    public ProjectilesPooling? projectilesPoolScript;

    /// <summary>The bow picture, turned to the aim.</summary>
    public SceneObject? playerAndBowSprite;
    public Transform? bowTransform;

    /// <summary>Where arrows appear.</summary>
    public Transform? shootTransform;
    public Body? arrowRB;
    public Vector2 targetVector2;
    public Vector2 lastDirection;
    public float angle;
    public bool bowButtonTriggered;
    public bool bowButtonRelease;
    public bool canBowCombat;

    /// <summary>The arrows' damage base, read by each enemy's arrow handler.</summary>
    public float _bowAttackPower;
    public int arrowAmmo;
    public BowState bowState;
    public bool pulling;
    public bool released;
    public bool alreadyShoot;

    /// <summary>Drawn for a while: the camera looks ahead to the aiming point.</summary>
    public bool BowCamera;

    /// <summary>An archer has spotted the hero.</summary>
    public bool playerOnSight;
    public readonly List<SceneObject> playerArrowsAlive = [];

    /// <summary>Where the pointer (or the aiming stick's screen position) is, in world units, this frame.</summary>
    public Vector2 aimPosition;

    /// <summary>The bow button went down. Nothing happens until the hero owns the bow.</summary>
    public void BowButtonPress()
    {
        if (!OwnsBow)
        {
            return;
        }

        bowButtonTriggered = true;
        bowButtonRelease = false;
        Log.Info("Hold Bow");
    }

    /// <summary>The bow button came up.</summary>
    public void OnBowButtonRelease()
    {
        if (!OwnsBow)
        {
            return;
        }

        bowButtonRelease = true;
        bowButtonTriggered = false;
        Log.Info("Release Bow");
    }

    /// <summary>The bow's power and the quiver's capacity from the progression store.</summary>
    public void CheckBowLevel()
    {
        if (PlayerManager.GetInstance(Stage) is not PlayerManager levels)
        {
            return;
        }

        if (levels.bowAttackLV >= 1 && levels.bowAttackLV <= PowerByLevel.Length)
        {
            _bowAttackPower = PowerByLevel[levels.bowAttackLV - 1];
        }

        if (Array.IndexOf(Quivers, levels.ammoMax) >= 0)
        {
            arrowAmmo = levels.ammoMax;
        }
    }

    /// <summary>With no arrows left the bow is put away and cannot be drawn.</summary>
    public void CheckAmmo()
    {
        PlayerUi? hud = PlayerUi.GetInstance(Stage);
        hud?.UpdateAmmoUI();
        hud?.playerMobileUiScript?.CheckBowButton();
        if (arrowAmmo > 0)
        {
            canBowCombat = true;
            return;
        }

        if (playerCombatScript is not null)
        {
            playerCombatScript.combatState = PlayerCombat.CombatState.NormalCombat;
        }

        playerRendererScript?.DisableBowVisuals();
        BowCamera = false;
        canBowCombat = false;
    }

    /// <summary>Arrows picked up; the pickup keeps the count within the quiver.</summary>
    public void AddAmmo(int ammo) => arrowAmmo += ammo;

    /// <summary>An archer has seen the hero.</summary>
    public void EnemyRangeCamera() => playerOnSight = true;

    /// <summary>The hero may not walk while the bow is drawn or shooting.</summary>
    public void CheckBowCombatState()
    {
        if (playerMovementScript is not null)
        {
            playerMovementScript.CanWalk = bowState == BowState.Idle;
        }
    }

    protected override void OnCreated()
    {
        playerCombatScript ??= Get<PlayerCombat>();
        targetingScript ??= Get<TargetingSystem>();
        PlayerGo ??= Object.Parent;
        playerInputScript ??= PlayerGo?.Get<PlayerInput>();
        playerMovementScript ??= PlayerGo?.Get<PlayerMovementTopDown2D>();
        playerRendererScript ??= playerRenderGo?.Get<PlayerRenderer>();
        playerSoundScript ??= playerRenderGo?.Get<PlayerSounds>();
        projectilesPoolScript ??= ProjectilesPooling.In(Stage);
        bowTransform ??= playerAndBowSprite?.Transform;
    }

    protected override void OnFirstFrame()
    {
        CheckBowLevel();
        CheckAmmo();
        lastDirection = playerMovementScript?.lastFaceDir ?? Vector2.UnitX;
        canBowCombat = true;
        playerOnSight = false;
        if (playerCombatScript is not null)
        {
            playerCombatScript.OffBowCombat += Off_OffBowCombat;
        }
    }

    protected override void OnDestroyed()
    {
        if (playerCombatScript is not null)
        {
            playerCombatScript.OffBowCombat -= Off_OffBowCombat;
        }
    }

    protected override void OnPhysicsStep() => Aim();

    protected override void OnFrame()
    {
        aimPosition = PointerInWorld();
        BowAttack();
    }

    private Vector2 PointerInWorld()
    {
        Vector2 screen = playerInputScript?.playerInput?.PlayerRangeCombat.TargetPosition.ReadValue<Vector2>() ?? Vector2.Zero;
        return RenderSystem.For(Stage).Camera.ScreenToWorld(screen);
    }

    private bool OwnsBow => PlayerManager.GetInstance(Stage)?.hasBow ?? false;

    private void Off_OffBowCombat(object? sender, EventArgs e) => BowCamera = false;
}
