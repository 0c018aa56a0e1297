using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Gameplay.Player.Interaction;

/// <summary>
/// The hero's trigger side: its presence on a collider is how trigger areas know the hero. It takes the
/// hero's hurts and knocks from spikes, hands cinematic zones over, keeps the interact press for the area the hero
/// stands in, runs the hurt-zone damage clock and finds the level objects a sword strike reaches.
/// </summary>
public sealed class PlayerInteraction : Component
{
    public const string SpikesTag = "Spikes";
    public const string HurtTag = "Hurt";
    public const string CinematicTag = "Cinematic";

    /// <summary>A hurt zone hurts at the first touch, then once every this many seconds of contact.</summary>
    public const float HurtZoneSeconds = 1.2f;

    /// <summary>What one step onto spikes costs.</summary>
    public const int SpikeDamage = 15;

    public const float SpikeKnockSeconds = 0.2f;
    public const float SpikeKnockPower = 400f;

    /// <summary>The hero's sprite object.</summary>
    public SceneObject? PlayerRenderer;

    /// <summary>The hero's combat object "PlayerCombat".</summary>
    public SceneObject? playerCombatGO;

    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerCombat? playerCombatScript;

    /// <summary>The interact button was pressed in an area and waits for the next contact step.</summary>
    public bool interactButtonTriggered;

    /// <summary>The hero stands in an interactable's area.</summary>
    public bool onInteractRange;

    /// <summary>What the last sword query found.</summary>
    public List<Collider> HitInteractables = [];

    /// <summary>The layers of level objects a sword can hit.</summary>
    public int interactableLayers;

    /// <summary>The hurt-zone clock: true when the next tick may hurt.</summary>
    public bool waitDone = true;

    public float timer;

    /// <summary>The damage reaction of the hurt zone being touched.</summary>
    public DamageReaction? _damageReaction;

    public void OnInteractButton()
    {
        if (onInteractRange)
        {
            Log.Info("InteracButton");
            interactButtonTriggered = true;
        }
    }

    /// <summary>Finds the hittable level objects within <paramref name="range"/> of <paramref name="rangePos"/>.</summary>
    public void HitInteraction(Vector2 rangePos, float range)
    {
        HitInteractables.Clear();
        Stage.Physics.OverlapCircle(rangePos, range, interactableLayers, HitInteractables);
        foreach (Collider found in HitInteractables)
        {
            found.Object.Get<HitInteractable>()?.CheckHits();
        }
    }

    /// <summary>One tick of hurt-zone damage; true when this tick hurts. The clock runs on over zones.</summary>
    public bool DamageLoop(float dmg)
    {
        bool hurts = waitDone;
        if (hurts)
        {
            playerCombatScript!.DamageTaken((int)dmg);
        }

        waitDone = false;
        timer += DeltaTime;
        if (timer > HurtZoneSeconds)
        {
            waitDone = true;
            timer = 0f;
        }

        return hurts;
    }

    /// <summary>Pushes the hero along <paramref name="direction"/>: every push of the duration lands in this frame.</summary>
    public void Knockback(float duration, float power, Vector2 direction) => StartRoutine(KnockbackRoutine(duration, power, direction));

    protected override void OnCreated()
    {
        playerMovementScript = Get<PlayerMovementTopDown2D>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        interactButtonTriggered = false;
    }

    protected override void OnTriggerBegan(Collider other)
    {
        SceneObject entered = other.Object;
        PlayerMovementTopDown2D movement = playerMovementScript!;
        if (entered.Get<Interactable>() is { } interactable && entered.Get<Collectable>() is null)
        {
            EnterInteractable(interactable, movement);
        }

        if (entered.Tag == HurtTag && entered.Get<DamageReaction>() is { } hurt && !movement.isDashing && !playerCombatScript!.HeroDead)
        {
            DamageLoop(hurt.damage);
        }

        if (entered.Tag == SpikesTag && !movement.isDashing && !playerCombatScript!.HeroDead)
        {
            PlayerSounds.GetInstance(Stage)?.PassiveCombatSound(PlayerSounds.HitSound);
            playerCombatScript.DamageTaken(SpikeDamage);
            Knockback(SpikeKnockSeconds, SpikeKnockPower, -movement.targetVector2);
        }

        if (entered.Tag == CinematicTag)
        {
            movement.playerState = PlayerMovementTopDown2D.State.Cinematic;
            movement.CheckPlayerState();
        }
    }

    protected override void OnTriggerHeld(Collider other)
    {
        SceneObject touched = other.Object;
        PlayerMovementTopDown2D movement = playerMovementScript!;
        if (touched.Get<Interactable>() is { } interactable)
        {
            onInteractRange = true;
            if (interactButtonTriggered)
            {
                Log.Info("Interactable Stay button");
                if (!interactable.interacted && !interactable.canInteractCombat && movement.playerState == PlayerMovementTopDown2D.State.Normal)
                {
                    interactable.CallReaction();
                    if (interactable.interacted)
                    {
                        MobileUi?.SetAttackButton();
                    }
                }

                interactButtonTriggered = false;
            }
        }

        _damageReaction = touched.Get<DamageReaction>();
        if (touched.Tag == HurtTag && _damageReaction is not null && !movement.isDashing && !playerCombatScript!.HeroDead)
        {
            DamageLoop(_damageReaction.damage);
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Object.Get<Interactable>() is not null)
        {
            onInteractRange = false;
            MobileUi?.SetAttackButton();
        }
    }

    private PlayerMobileUI? MobileUi => PlayerUi.GetInstance(Stage)?.playerMobileUiScript;

    private void EnterInteractable(Interactable interactable, PlayerMovementTopDown2D movement)
    {
        onInteractRange = true;
        if (interactable.interacted)
        {
            return;
        }

        PlayerUi.GetInstance(Stage)?.CheckUiPickUpItem();
        if (interactable.canInteractCombat)
        {
            interactable.CallReaction();
        }
        else if (movement.playerState == PlayerMovementTopDown2D.State.Normal)
        {
            MobileUi?.SetInteractionButton();
        }
        else
        {
            interactable.StartRoutine(interactable.ShowlockedCombat());
        }
    }

    private IEnumerator<Wait> KnockbackRoutine(float duration, float power, Vector2 direction)
    {
        Body body = playerMovementScript!.myRigidbody!;
        // Counted in frames even when a trigger starts it inside a physics step.
        for (float elapsed = 0f; elapsed < duration; elapsed += Clock.FrameSeconds)
        {
            body.AddForce(direction * power);
        }

        yield return Wait.NextFrame;
    }
}
