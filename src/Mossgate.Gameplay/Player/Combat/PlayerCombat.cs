using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>
/// The hero's fighter and the holder of its health, on "PlayerCombat". This file holds the shared state and the
/// frame's order; the sword is in the attack, strike and state files, the defence in the health files.
/// </summary>
public sealed partial class PlayerCombat : Component
{
    /// <summary>What the hero's fighting is doing; Grabbing is never entered.</summary>
    public enum CombatState
    {
        NormalCombat = 0,
        Attacking = 1,
        BowCombat = 2,
        Grabbing = 3,
        Knocked = 4,
        Dead = 5,
    }

    /// <summary>No death while set: the developer menu's switch.</summary>
    public bool IMORTAL;

    public PlayerInput? playerInputScript;
    public PlayerMovementTopDown2D? playerMovementScript;

    /// <summary>The hero's root, "Player2D".</summary>
    public SceneObject? playerGO;
    public TargetingSystem? targetingSystemScript;
    public PlayerInteraction? playerInteractionScript;
    public PlayerJump? playerJumpScript;
    public PlayerBowCombat? playerBowScript;

    /// <summary>The hero's solid collider on the root, switched off while dead.</summary>
    public Collider? baseCollider;

    /// <summary>The hero's sprite object, "PlayerSprite".</summary>
    public SceneObject? PlayerRenderer;
    public global::Mossgate.Gameplay.Player.Presentation.PlayerRenderer? playerRendererScript;
    public PlayerSounds? playerSoundsScript;
    public Body? myRigidbody;

    public bool AttackButtonTriggered
    {
        get => attackButtonTriggered;
        set
        {
            attackButtonTriggered = value;
            if (value)
            {
                lastPressFrame = Clock.FrameCount;
            }
        }
    }

    public bool canFight;
    public bool isAttacking;
    public bool attackDash;
    public float timer3;
    public bool comboPosible;
    public int comboStep;
    public bool cancelAttackPossible;
    public bool attackButtonHold;

    /// <summary>0 none, 1..5 the special attacks, 7 the grab attack: enemies read it as they take the hit.</summary>
    public int specialAttack;
    public int SAcomboStep;
    public bool cancelKnockPossible;
    public bool onCombat;
    public bool onArenaCombat;
    public bool onBossCombat;

    /// <summary>The centre of the last strike and its radius.</summary>
    public Transform? attackArea;
    public float strikeRange;
    public bool attackDamageOn;
    public bool preStrikeOn;
    public int enemiesLayers = 1 << Layers.Enemies;
    public SceneObject? closestEnemyHit;
    public readonly List<Collider> enemiesToDamage = [];
    public SceneObject? _targetEnemy;
    public bool canGrabAttack;
    public bool grabAttacking;

    /// <summary>The sword's power, read by each enemy as it takes the hit.</summary>
    public float _attackPower;
    public int _SpecialSkillLV;
    public int _ShieldSkillLV;
    public int _GrabSkillLV;
    public CombatState combatState;

    private bool attackButtonTriggered;
    private long lastPressFrame = -1;
    private long swingStartFrame;

    public event EventHandler? OnBowCombat;

    public event EventHandler? OffBowCombat;

    public event EventHandler? OnPlayerFallRespawn;

    /// <summary>The last hero created: enemies, the relay and the HUD reach the hero through it.</summary>
    public static PlayerCombat? GetInstance(Stage stage) => Singletons.Get<PlayerCombat>(stage);

    private bool Dashing => playerMovementScript?.isDashing ?? false;

    private Vector2 PlanePosition => Transform.Position;

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        targetingSystemScript ??= Get<TargetingSystem>();
        playerBowScript ??= Get<PlayerBowCombat>();
        playerGO ??= Object.Parent;
        if (playerGO is not null)
        {
            playerMovementScript ??= playerGO.Get<PlayerMovementTopDown2D>();
            playerInteractionScript ??= playerGO.Get<PlayerInteraction>();
            playerInputScript ??= playerGO.Get<PlayerInput>();
            playerJumpScript ??= playerGO.Get<PlayerJump>();
            myRigidbody ??= playerGO.Get<Body>();
        }

        if (PlayerRenderer is not null)
        {
            playerRendererScript ??= PlayerRenderer.Get<global::Mossgate.Gameplay.Player.Presentation.PlayerRenderer>();
            playerSoundsScript ??= PlayerRenderer.Get<PlayerSounds>();
        }
    }

    protected override void OnFirstFrame()
    {
        CheckCombatLevel();
        onBossCombat = false;
        comboPosible = false;
        cancelAttackPossible = cancelKnockPossible = canFight = true;
        attackArea = targetingSystemScript?.attackCollider;
        attackDamageOn = preStrikeOn = false;
        StartHealth();
    }

    protected override void OnFrame()
    {
        Attack();
        SpecialAttack();
        OnCancelAttack();
        if (preStrikeOn)
        {
            PreStrike();
        }

        if (attackDamageOn)
        {
            Strike();
        }

        HealthStep();
    }

    private void RaiseOnBowCombat() => OnBowCombat?.Invoke(this, EventArgs.Empty);

    private void RaiseOffBowCombat() => OffBowCombat?.Invoke(this, EventArgs.Empty);
}
