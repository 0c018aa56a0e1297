using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>
/// Routes the hero's controls: polls the stick and the lock-on button each frame and turns each performed
/// action into a flag or call on movement, lock-on, the sword, the bow and interaction. <see cref="canGetInput"/> is the switch
/// with which the whole game turns the hero's controls on and off.
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>A press opens this window; a second press inside it swings.</summary>
    public const float AttackWindowSeconds = 0.4f;

    public InputPlayerController? playerInput;
    public PlayerMovementTopDown2D? myPlayerMovementScript;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowCombatScript;
    public TargetingSystem? _targetScript;

    /// <summary>The hero's combat object "PlayerCombat".</summary>
    public SceneObject? playerCombatGO;

    /// <summary>The hero's sprite object; kept for the scene's wiring.</summary>
    public SceneObject? playerRendererGO;

    public PlayerInteraction? playerInteractionScript;

    /// <summary>The last movement input, unit length or zero.</summary>
    public Vector2 moveVector2;

    /// <summary>Seconds left of the attack press window; at or below zero it is closed.</summary>
    public float attackTimer;

    public bool canGetInput;

    /// <summary>Presses that swung while an earlier one still waited for its swing; each gets its own in turn.</summary>
    private int queuedSwings;

    /// <summary>When the last press that swung went down; its quick release must not swing again.</summary>
    private double swungPressStart = double.NaN;

    public void TooglePlayerInput(bool inputValue) => canGetInput = inputValue;

    /// <summary>The press window's countdown, as the frame runs it.</summary>
    public void AttackTimer()
    {
        if (attackTimer >= 0f)
        {
            attackTimer -= DeltaTime;
        }
    }

    /// <summary>One attack press: the first opens the window, one inside it swings.</summary>
    public void Attack() => AttackPress();

    /// <summary>The attack button held long enough: the special attack, not a swing.</summary>
    public void HoldAttack()
    {
        if (canGetInput)
        {
            PlayerCombat combat = playerCombatScript!;
            combat.AttackButtonTriggered = false;
            combat.attackButtonHold = true;
        }
    }

    /// <summary>The bow button went down; the bow decides whether it draws.</summary>
    public void BowButtonPress() => playerBowCombatScript!.BowButtonPress();

    /// <summary>The bow button came up; the bow decides whether it shoots.</summary>
    public void BowButtonRelease() => playerBowCombatScript!.OnBowButtonRelease();

    public void Dash()
    {
        if (canGetInput)
        {
            myPlayerMovementScript!.dashButtonTriggered = true;
        }
    }

    public void InteractButton()
    {
        if (canGetInput)
        {
            playerInteractionScript!.OnInteractButton();
        }
    }

    /// <summary>A lock-on press turns the lock on; the same button held turns it off.</summary>
    public void LockTarget()
    {
        if (!canGetInput)
        {
            return;
        }

        InputPlayerController.PlayerExplorationActions actions = playerInput!.PlayerExploration;
        if (actions.LockTarget.WasPerformedThisFrame())
        {
            _targetScript!.SetTargetOn();
        }

        if (actions.LockTargetHold.WasPerformedThisFrame())
        {
            _targetScript!.SetTargetOff();
        }
    }

    public void LockTargetHold()
    {
        if (canGetInput)
        {
            _targetScript!.SetTargetOff();
        }
    }

    /// <summary>Reads the stick while the controls are on; off, the last vector stays.</summary>
    public void Movement()
    {
        if (canGetInput)
        {
            Vector2 raw = playerInput!.PlayerExploration.Movement.ReadValue<Vector2>();
            moveVector2 = raw == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(raw);
        }
    }

    /// <summary>The press window's rule; true when this press swings.</summary>
    private bool AttackPress()
    {
        if (!canGetInput)
        {
            return false;
        }

        if (attackTimer <= 0f)
        {
            attackTimer = AttackWindowSeconds;
            return false;
        }

        // A press while the button is held belongs to the special attack, not to a swing.
        PlayerCombat combat = playerCombatScript!;
        if (combat.AttackButtonTriggered && !combat.attackButtonHold)
        {
            // The combat side keeps one waiting press; a quicker one waits here rather than merging with it.
            queuedSwings = Math.Min(queuedSwings + 1, PlayerCombat.MaxComboStep - 1);
        }
        else
        {
            combat.AttackButtonTriggered = !combat.attackButtonHold;
        }

        return true;
    }

    /// <summary>Hands a waiting press on once the last one has been taken; a combo that ended forgets them.</summary>
    private void ReleaseQueuedSwing()
    {
        if (queuedSwings == 0)
        {
            return;
        }

        PlayerCombat combat = playerCombatScript!;
        if (!combat.isAttacking || combat.attackButtonHold || !combat.canFight || !canGetInput)
        {
            queuedSwings = 0;
        }
        else if (!combat.AttackButtonTriggered)
        {
            combat.AttackButtonTriggered = true;
            queuedSwings--;
        }
    }

    /// <summary>
    /// The button reports at its press and again at a quick release. A press that already swung inside an open
    /// window is not counted again at its release, so one tap is one swing whatever the rhythm.
    /// </summary>
    private void OnAttackPressed(CallbackContext context)
    {
        if (context.startTime == swungPressStart)
        {
            return;
        }

        if (AttackPress())
        {
            swungPressStart = context.startTime;
        }
    }

    protected override void OnCreated()
    {
        playerInput = new InputPlayerController(Stage);
        myPlayerMovementScript = Get<PlayerMovementTopDown2D>();
        playerInteractionScript = Get<PlayerInteraction>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowCombatScript = playerCombatGO?.Get<PlayerBowCombat>();
        _targetScript = playerCombatGO?.Get<TargetingSystem>();

        InputPlayerController.PlayerExplorationActions actions = playerInput.PlayerExploration;
        actions.OnAttackHold.performed += _ => HoldAttack();
        actions.OnAttackPress.performed += OnAttackPressed;
        actions.LockTarget.performed += _ => LockTarget();
        actions.LockTargetHold.performed += _ => LockTargetHold();
        actions.Interact.performed += _ => InteractButton();
        actions.Dash.performed += _ => Dash();
        actions.BowAttackPress.performed += _ => BowButtonPress();
        actions.BowAttackRelease.performed += _ => BowButtonRelease();

        // The stick is also read as it changes, so a physics step in the same frame already walks.
        actions.Movement.performed += _ => Movement();
    }

    protected override void OnFirstFrame() => canGetInput = true;

    protected override void OnEnabled() => playerInput?.Enable();

    protected override void OnDisabled() => playerInput?.Disable();

    protected override void OnDestroyed() => playerInput?.Dispose();

    protected override void OnFrame()
    {
        AttackTimer();
        ReleaseQueuedSwing();
        Movement();
        LockTarget();
    }
}
