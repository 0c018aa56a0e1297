using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Player.Movement;

/// <summary>
/// Moves the hero's body in any direction at one speed, faces the movement or the lock-on target, reshapes
/// the hero's box by facing, runs stamina and the dash, places the hero at the level's start, and holds the
/// control state that the rest of the game sets before calling <see cref="CheckPlayerState"/>.
/// </summary>
public sealed partial class PlayerMovementTopDown2D : Component
{
    /// <summary>The hero's control state.</summary>
    public enum State
    {
        Pause = 0,
        Cinematic = 1,
        Normal = 2,
        OnCombat = 3,
        Iteraction = 4,
        GrabAttack = 5,
        Falling = 6,
        HeroDead = 7,
    }

    /// <summary>The scene object the hero starts at when no checkpoint holds.</summary>
    public const string StartPositionName = "StartPosition";

    /// <summary>Multiplied by the step length: 3.3 units a second at 0.02 s steps.</summary>
    public const float DefaultSpeed = 165f;

    /// <summary>The sideways part of the stick past which the wall box widens.</summary>
    private const float WallBoxInput = 0.6f;

    private static readonly Vector2 TallBoxOffset = new(-0.02f, 0.24f);
    private static readonly Vector2 TallBoxSize = new(0.6f, 0.57f);
    private static readonly Vector2 SideBoxOffset = new(0.06f, 0.25f);
    private static readonly Vector2 SideBoxSize = new(0.39f, 0.55f);
    private static readonly Vector2 WideWallBox = new(1.3f, 0.5f);
    private static readonly Vector2 SmallWallBox = new(0.1f, 0.1f);

    /// <summary>The hero's combat object "PlayerCombat".</summary>
    public SceneObject? playerCombatGO;

    public TargetingSystem? targetingSystemScript;
    public PlayerCombat? playerCombatScript;
    public PlayerInput? playerInputScript;
    public Body? myRigidbody;

    /// <summary>The hero's box, reshaped by facing.</summary>
    public BoxCollider? myCollider2D;

    /// <summary>A second box, resized by sideways input.</summary>
    public BoxCollider? wallCollider;

    public Vector2 targetVector2;
    public Vector2 lastFaceDir;
    public Vector2 faceDirection;

    /// <summary>False freezes the body every step.</summary>
    public bool movementEnabled;

    public float playerSpeed = DefaultSpeed;
    public float playerMaxSpeed = DefaultSpeed;

    /// <summary>The movement input is not zero.</summary>
    public bool dirWalking;

    /// <summary>The body walks under input this step.</summary>
    public bool isWalking;

    public bool CanWalk;
    public bool canRotate;

    public State playerState;

    /// <summary>The point the hero started at.</summary>
    public Transform? playerStartPos;

    /// <summary>Applies <see cref="playerState"/>: the controls, the time scale and the body's freedom.</summary>
    public void CheckPlayerState()
    {
        switch (playerState)
        {
            case State.Pause:
                playerInputScript!.canGetInput = false;
                Clock.TimeScale = 0f;
                dirWalking = false;
                break;
            case State.Cinematic:
                playerInputScript!.canGetInput = false;
                movementEnabled = false;
                canRotate = false;
                dirWalking = false;
                Log.Info("Cinematic reactions State");
                break;
            case State.Normal:
                playerInputScript!.canGetInput = true;
                Clock.TimeScale = 1f;
                movementEnabled = true;
                canRotate = true;
                break;
            case State.OnCombat:
                // A fight can start while the hero was busy (opening a chest, a grab): it is a playable state,
                // so the controls come back with it.
                playerInputScript!.canGetInput = true;
                movementEnabled = true;
                canRotate = true;
                break;
            case State.Falling:
                playerInputScript!.canGetInput = false;
                movementEnabled = false;
                dirWalking = false;
                break;
            case State.HeroDead:
                dirWalking = false;
                break;
        }
    }

    /// <summary>
    /// Places the hero at its start: the checkpoint's respawn point when the flag is set, else "StartPosition".
    /// A respawn point that went with the previous scene gives way to this scene's "RespawnPoint".
    /// </summary>
    public void SetStartposition()
    {
        SceneObject? start = null;
        QuestManager? quests = QuestManager.GetInstance(Stage);
        if (quests is not null && quests.checkPoint)
        {
            start = quests.respawnPoint is { } kept && kept.Object.IsAlive
                ? kept.Object
                : Stage.Find(QuestManager.RespawnPointName);
        }

        start ??= Stage.Find(StartPositionName)
            ?? throw new InvalidOperationException($"The scene has no '{StartPositionName}'.");
        playerStartPos = start.Transform;
        Transform.Position = start.Position;
    }

    protected override void OnCreated()
    {
        targetingSystemScript = playerCombatGO?.Get<TargetingSystem>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerInputScript = Get<PlayerInput>();
        myRigidbody = Get<Body>();
    }

    protected override void OnFirstFrame()
    {
        playerState = State.Normal;
        movementEnabled = true;
        playerSpeed = playerMaxSpeed;
        CheckStaminaLevel();
        CanWalk = true;
        canRotate = true;
        dashCounter = dashTime;
        SetStartposition();
    }

    protected override void OnFrame()
    {
        targetVector2 = playerInputScript!.moveVector2;
        StaminaCalc();
        Direction();
        if (wallCollider is not null)
        {
            wallCollider.Size = MathF.Abs(targetVector2.X) > WallBoxInput ? WideWallBox : SmallWallBox;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (movementEnabled)
        {
            Walk();
        }
        else
        {
            myRigidbody!.Velocity = Vector2.Zero;
        }

        DashStep();
    }

    private void Walk()
    {
        targetVector2 = playerInputScript!.moveVector2;
        if (!CanWalk)
        {
            myRigidbody!.Velocity = Vector2.Zero;
            isWalking = false;
        }
        else
        {
            isWalking = targetVector2 != Vector2.Zero;

            // The sword may stop the walk or the turn for this very step.
            playerCombatScript!.CheckCombatState();

            // The speed factor is taken per step, as the hero's tuning was made that way.
            myRigidbody!.Velocity = targetVector2 * playerSpeed * DeltaTime;
        }

        dirWalking = targetVector2 != Vector2.Zero;
    }

    private void Direction()
    {
        TargetingSystem targeting = targetingSystemScript!;
        if (!targeting.targetingOn)
        {
            if (targetVector2 != Vector2.Zero && canRotate)
            {
                lastFaceDir = targetVector2;
                faceDirection = targetVector2;
            }
        }
        else if (canRotate)
        {
            lastFaceDir = targeting.targetDir;
            if (targeting.targetEnemy is { } enemy)
            {
                Vector2 own = Transform.Position;
                faceDirection = new Vector2(enemy.Position.X > own.X ? 1f : -1f, enemy.Position.Y > own.Y ? 1f : -1f);
            }
        }

        if (myCollider2D is null || targetVector2 == Vector2.Zero)
        {
            return;
        }

        if (targetVector2.X == 0f)
        {
            myCollider2D.Offset = TallBoxOffset;
            myCollider2D.Size = TallBoxSize;
        }
        else
        {
            myCollider2D.Offset = SideBoxOffset;
            myCollider2D.Size = SideBoxSize;
        }
    }
}
