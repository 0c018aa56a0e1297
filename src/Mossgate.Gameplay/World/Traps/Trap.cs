/*
 * Runs a floor or wall trap in which standing in the trigger and being hurt are separate steps.
 * While a body is held in the area, the trigger handler sets an animator flag; the clip that then
 * plays raises two named events, bound at creation, which switch the shared window flag on and
 * off. The same handler reads that flag on later steps and deals damage while it is set. Leaving
 * the area clears the animator flag but not the window, which waits for the clip's closing event.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Gameplay.World.Traps;

/// <summary>
/// Spikes that come out of the floor or walls that close. Whoever stands on it starts its animation ("TrapOn");
/// the clip's events open and close a short window in which it hurts everyone standing in it, every step.
/// </summary>
public sealed class Trap : Component
{
    /// <summary>Which trap it is.</summary>
    public enum TrapType
    {
        spikeActivation = 0,
        closingWalls = 1,
    }

    public const string TrapOnParameter = "TrapOn";

    /// <summary>The clip events that open and close the window.</summary>
    public const string OpenEvent = "TrapReaction";

    public const string CloseEvent = "TrapOff";

    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public PlayerRenderer? playerRendererScript;
    public PlayerMovementTopDown2D? myPlayerMovement;
    public PlayerCombat? playerCombatScript;
    public PlayerInteraction? playerInteractionScript;
    public SoundSource? audiosource;

    /// <summary>The state machine of the last enemy that left the area.</summary>
    public EnemyAi? enemyAiScript;

    public bool _isDashing;
    /// <summary>
    /// Picks only the sound at opening; the window and the damage work alike for both kinds.
    /// </summary>
    public TrapType trapType;
    public Animator? TrapAnimator;
    public bool playerOn;
    public bool enemyOn;
    public int _damage;

    /// <summary>Inside the window that hurts.</summary>
    public bool trapActive;

    /// <summary>The trap is on screen; off screen it opens silently.</summary>
    public bool trapOnView;

    /// <summary>The clip's opening event.</summary>
    public void TrapReaction()
    {
        if (trapOnView)
        {
            // This test must run before the flag is set below: a spike trap whose window is
            // already open stays quiet on a repeated opening event, while closing walls sound on
            // each one.
            if (trapType == TrapType.spikeActivation && !trapActive)
            {
                AudioManager.GetInstance(Stage)?.PlaySound("spikeTrap", 0);
            }
            else if (trapType == TrapType.closingWalls)
            {
                AudioManager.GetInstance(Stage)?.PlaySound("closingWalls", 0);
            }
        }

        trapActive = true;
    }

    /// <summary>The clip's closing event.</summary>
    public void TrapOff() => trapActive = false;

    protected override void OnCreated()
    {
        playerGO = Stage.Find(WorldObjects.Player);
        playerCombatGO = Stage.Find(WorldObjects.PlayerCombat);
        myPlayerMovement = playerGO?.Get<PlayerMovementTopDown2D>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerInteractionScript = playerGO?.Get<PlayerInteraction>();
        audiosource = Get<SoundSource>();
        TrapAnimator = Get<Animator>();
        if (TrapAnimator is not null)
        {
            // The handlers are reached by event name, so the clip's events must match these
            // constants or the window would not open or close.
            TrapAnimator.Events.Bind(OpenEvent, _ => TrapReaction());
            TrapAnimator.Events.Bind(CloseEvent, _ => TrapOff());
        }
    }

    protected override void OnCameIntoView() => trapOnView = true;

    protected override void OnLeftView() => trapOnView = false;

    protected override void OnTriggerHeld(Collider other)
    {
        SceneObject standing = other.Object;
        // A dashing hero neither starts the trap nor is hurt by it, but a flag already set stays
        // set, since nothing here clears it.
        if (standing.Get<PlayerInteraction>() is not null && !myPlayerMovement!.isDashing && !playerCombatScript!.HeroDead)
        {
            TrapAnimator!.SetBool(TrapOnParameter, true);
            playerOn = true;
            if (trapActive)
            {
                // Whole-number division, repeated each step: 40 gives 8 a step, and anything under
                // 5 gives 0.
                playerCombatScript.TrapHit(_damage / 5);
            }
        }

        EnemyACombat? familyA = standing.Get<EnemyACombat>();
        EnemyBCombat? familyB = standing.Get<EnemyBCombat>();
        if (familyA is not null)
        {
            // Recomputed each step, so the flag drops while the enemy is still inside once it is
            // no longer knocked about.
            enemyOn = TrapDamage.KnockedA(familyA);
            TrapAnimator!.SetBool(TrapOnParameter, enemyOn);
        }

        if (familyB is not null)
        {
            enemyOn = TrapDamage.KnockedB(familyB);
            TrapAnimator!.SetBool(TrapOnParameter, enemyOn);
        }

        // Only the window counts here, not the knocked state: an enemy that could not start the
        // trap is still hurt once it is open. With 40 damage, family A's routine gets 8 and family
        // B takes 5.
        if (trapActive)
        {
            if (familyA is not null)
            {
                StartRoutine(familyA.DamageLoop(_damage / TrapDamage.FamilyAShare));
            }

            familyB?.TakeDamage(_damage / TrapDamage.FamilyBShare);
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        SceneObject leaving = other.Object;
        if (leaving.Get<PlayerInteraction>() is not null)
        {
            TrapAnimator!.SetBool(TrapOnParameter, false);
            playerOn = false;
        }

        // Overwritten by whatever leaves, so it becomes null when the leaving object has no such
        // component.
        enemyAiScript = leaving.Get<EnemyAi>();
        if (enemyAiScript is not null)
        {
            TrapAnimator!.SetBool(TrapOnParameter, false);
            enemyOn = false;
        }
    }
}
