using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Ui.Hud;

/// <summary>
/// The touch layout's buttons and the stamina bar: the attack button gives way to the interact button near
/// something to use, the bow button shows only when the bow can shoot, and the attack ring swells for a grab.
/// </summary>
public sealed class PlayerMobileUI : Component
{
    public const string StaminaName = "StaminaUI";
    public const string AttackCircleName = "AttackButtonCircle";
    public const string AttackButtonName = "AttackButton";
    public const string InteractButtonName = "InteractButton";
    public const string BowButtonName = "BowAttackButton";
    public const string BowCircleName = "BowButtonCircle";

    /// <summary>The child that prints a button's keyboard key; it shows and hides with the button's picture.</summary>
    public const string KeyLabelName = "Key";

    /// <summary>Stamina at or below this shows the bar in its low colour.</summary>
    public const float LowStaminaLine = 30f;

    /// <summary>The attack ring's stretch while a grab attack is possible.</summary>
    public static readonly Vector2 GrabRingScale = new(1.5f, 1.1f);

    public enum ButtonsState
    {
        Normal = 0,
        Interaction = 1,
        BowCombat = 2,
        GrabAttack = 3,
    }

    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerCombat? playerCombatScript;
    public PlayerBowCombat? playerBowScript;
    public UiRenderer? UiRendererScript;
    public UiImage? staminaUI;
    public UiImage? AttackButtonCircle;
    public UiRect? AttackButtonCircleTransform;
    public OnScreenButton? attackButton;
    public UiImage? attackImage;
    public OnScreenButton? interactButton;
    public UiImage? interactImage;
    public OnScreenButton? bowAttackButton;
    public UiImage? bowAttackImage;
    public UiImage? bowCircleImage;
    public Color AttackCircleNormal = Color.White;
    public Color AttackCircleGrab = Color.White;
    public Color fullStamina = Color.White;
    public Color lowStamina = Color.White;
    public float myStamina;
    public float normStamina;
    public bool _canGrabAttack;
    public ButtonsState buttonsState;

    /// <summary>Shows the attack button in place of the interact button.</summary>
    public void SetAttackButton()
    {
        SetOn(interactButton, false);
        SetOn(interactImage, false);
        SetOn(attackButton, true);
        SetOn(attackImage, true);
    }

    /// <summary>
    /// Shows the interact button, and the attack button stops answering. The two share one place on screen, so
    /// the sword's picture and its key give way too: both pictures and both keys at once read as a blur.
    /// </summary>
    public void SetInteractionButton()
    {
        SetOn(attackButton, false);
        SetOn(attackImage, false);
        SetOn(interactButton, true);
        SetOn(interactImage, true);
    }

    /// <summary>The bow button shows exactly while the bow is owned and holds an arrow.</summary>
    public void CheckBowButton()
    {
        bool on = (PlayerManager.GetInstance(Stage)?.hasBow ?? false) && (playerBowScript?.arrowAmmo ?? 0) >= 1;
        SetOn(bowAttackButton, on);
        SetOn(bowAttackImage, on);
        SetOn(bowCircleImage, on);
    }

    /// <summary>Rings the attack button while the hero can grab an enemy.</summary>
    public void CombatUi()
    {
        _canGrabAttack = playerCombatScript?.canGrabAttack ?? false;
        if (AttackButtonCircle is not null)
        {
            AttackButtonCircle.Color = _canGrabAttack ? AttackCircleGrab : AttackCircleNormal;
        }

        if (AttackButtonCircleTransform is not null)
        {
            AttackButtonCircleTransform.LocalScale = _canGrabAttack ? GrabRingScale : Vector2.One;
        }
    }

    public void _CheckUiState()
    {
        if (buttonsState == ButtonsState.GrabAttack)
        {
            CombatUi();
        }
    }

    protected override void OnCreated()
    {
        playerMovementScript ??= Stage.FindIncludingInactive(PlayerUi.HeroName)?.Get<PlayerMovementTopDown2D>();
        SceneObject? combat = Stage.FindIncludingInactive(PlayerUi.CombatObjectName);
        playerCombatScript ??= combat?.Get<PlayerCombat>();
        playerBowScript ??= combat?.Get<PlayerBowCombat>();
        UiRendererScript ??= Stage.FindIncludingInactive(UiRenderer.ObjectName)?.Get<UiRenderer>();
        staminaUI ??= Find<UiImage>(StaminaName);
        AttackButtonCircle ??= Find<UiImage>(AttackCircleName);
        AttackButtonCircleTransform ??= AttackButtonCircle?.Get<UiRect>();
        attackButton ??= Find<OnScreenButton>(AttackButtonName);
        attackImage ??= Find<UiImage>(AttackButtonName);
        interactButton ??= Find<OnScreenButton>(InteractButtonName);
        interactImage ??= Find<UiImage>(InteractButtonName);
        bowAttackButton ??= Find<OnScreenButton>(BowButtonName);
        bowAttackImage ??= Find<UiImage>(BowButtonName);
        bowCircleImage ??= Find<UiImage>(BowCircleName);
    }

    protected override void OnFirstFrame()
    {
        if (interactButton is not null)
        {
            SetAttackButton();
        }

        if (bowAttackButton is not null)
        {
            CheckBowButton();
        }
    }

    protected override void OnFrame()
    {
        if (playerMovementScript is not { } movement)
        {
            return;
        }

        normStamina = movement.staminaAmount / movement.myStaminaMax;
        myStamina = movement.staminaAmount;
        if (staminaUI is null)
        {
            return;
        }

        staminaUI.FillAmount = normStamina;
        if (!(UiRendererScript?.hideButtons ?? false))
        {
            staminaUI.Color = myStamina <= LowStaminaLine ? lowStamina : fullStamina;
        }
    }

    private T? Find<T>(string name)
        where T : Component => Stage.FindIncludingInactive(name)?.Get<T>();

    private static void SetOn(Component? component, bool on)
    {
        if (component is null)
        {
            return;
        }

        component.Enabled = on;
        if (component is UiImage && component.Object.FindChild(KeyLabelName)?.Get<UiText>() is { } label)
        {
            label.Enabled = on;
        }
    }
}
