using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Cinematics;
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
    public const string CollectableTag = "Collectable";
    public const string KeyTag = "Key";
    public const string HealthUpgradeTag = "HealthUpgrade";

    /// <summary>A coin's sparkle shows this long over the hero.</summary>
    public const float CoinEffectSeconds = 3f;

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
    public PlayerBowCombat? playerBowCombatScript;
    public PlayerUi? playerUiScript;
    public SimpleInventory? simpleInventoryScript;
    public CollectablesPooling? collectablesPoolingScript;
    public EffectsPooling? effectsPoolingScript;

    /// <summary>Set at creation; nothing reads it.</summary>
    public Collectable.ItemType itemGained;

    /// <summary>The effect key of the last coin sparkle.</summary>
    public string particleType = string.Empty;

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
        PlayerUi? hud = PlayerUi.GetInstance(Stage);
        hud?.CheckUiPickUpItem();
        bool hurts = waitDone;
        if (hurts)
        {
            playerCombatScript!.DamageTaken((int)dmg);
            hud?.HurtUi(PlayerUi.HurtKnock);
        }

        WaitSeconds(HurtZoneSeconds);
        return hurts;
    }

    /// <summary>One tick of the damage clock against <paramref name="waiting"/> seconds.</summary>
    public void WaitSeconds(float waiting) => Countdown.Tick(ref timer, ref waitDone, waiting, DeltaTime);

    /// <summary>A level object's blow, taken at once; it knocks the hero only when a knock may be cut short.</summary>
    public void TakeDamage(float dmg)
    {
        PlayerCombat combat = playerCombatScript!;
        if (combat.cancelKnockPossible)
        {
            PlayerSounds.GetInstance(Stage)?.PassiveCombatSound(PlayerSounds.HitSound);
            combat.playerKnocks = HeroKnock.Down;
        }

        combat.DamageTaken((int)dmg);
        HurtHud();
    }

    /// <summary>Pushes the hero along <paramref name="direction"/>: every push of the duration lands in this frame.</summary>
    public void Knockback(float duration, float power, Vector2 direction) => StartRoutine(KnockbackRoutine(duration, power, direction));

    protected override void OnCreated()
    {
        playerMovementScript = Get<PlayerMovementTopDown2D>();
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        playerBowCombatScript = playerCombatGO?.Get<PlayerBowCombat>();
        playerUiScript = PlayerRenderer?.Get<PlayerUi>();
        simpleInventoryScript = Get<SimpleInventory>();
        collectablesPoolingScript = CollectablesPooling.In(Stage);
        effectsPoolingScript = EffectsPooling.In(Stage);
        itemGained = Collectable.ItemType.None;
        interactButtonTriggered = false;
    }

    protected override void OnTriggerBegan(Collider other)
    {
        SceneObject entered = other.Object;
        if (entered.Get<Collectable>() is { } collectable)
        {
            Collect(collectable);
        }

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
            HurtHud();
            Knockback(SpikeKnockSeconds, SpikeKnockPower, -movement.targetVector2);
        }

        if (entered.Tag == CinematicTag)
        {
            movement.playerState = PlayerMovementTopDown2D.State.Cinematic;
            movement.CheckPlayerState();
            entered.Get<CinematicReaction>()?.ActivateCameraEvent();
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

    private void HurtHud()
    {
        PlayerUi? hud = PlayerUi.GetInstance(Stage);
        hud?.HurtUi(PlayerUi.HurtKnock);
        hud?.CheckUiPickUpItem();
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

    /// <summary>The coin sparkle's effect key by the coin's worth.</summary>
    public static string CoinEffectKey(int value) => value switch
    {
        < 15 => "pickCoinSmall",
        <= 25 => "pickCoinMed",
        _ => "pickCoinLarge",
    };

    /// <summary>Takes what a pickup gives; arrow bundles take themselves.</summary>
    private void Collect(Collectable collectable)
    {
        SceneObject item = collectable.Object;
        PlayerUi? hud = playerUiScript ?? PlayerUi.GetInstance(Stage);
        simpleInventoryScript?.AddItem(collectable.itemType);
        simpleInventoryScript?.AddKey(collectable.keyType);
        hud?.CheckUiPickUpItem();
        hud?.CheckUiState();
        AudioManager? audio = AudioManager.GetInstance(Stage);
        PlayerManager? levels = PlayerManager.GetInstance(Stage);

        if (item.Tag == HealthUpgradeTag && levels is not null)
        {
            levels.AddHealthUpgrade(collectable.value);
            levels.CheckHealthLevel();
            hud?.CheckHealthLevel();
            playerCombatScript?.CheckHealthLevel();

            // Taken once: left lying, each step onto it would count it again.
            item.SetActive(false);
        }

        if (item.Tag == CollectableTag)
        {
            collectablesPoolingScript ??= CollectablesPooling.In(Stage);
            switch (collectable.itemType)
            {
                case Collectable.ItemType.Coin:
                    if (levels is not null)
                    {
                        levels.coins += collectable.value;
                    }

                    audio?.PlaySound("pickUpCoin", 0);
                    collectablesPoolingScript?.ReturnObject(item, SpawnReaction.CoinKey);
                    hud?.OnCoinsAdded(collectable.value);
                    StartRoutine(CoinEffect(collectable.value));
                    break;
                case Collectable.ItemType.Health:
                    playerCombatScript?.Heal(collectable.value);
                    audio?.PlaySound("pickUpHealth", 0);
                    collectablesPoolingScript?.ReturnObject(item, SpawnReaction.HealthKey);
                    break;
                case Collectable.ItemType.None:
                    if (levels is not null && levels.attackLV < PlayerManager.MaxAttackLevel)
                    {
                        levels.attackLV++;
                    }

                    item.SetActive(false);
                    break;
            }
        }

        if (item.Tag == KeyTag)
        {
            switch (collectable.keyType)
            {
                case >= Collectable.KeyType.Key1 and <= Collectable.KeyType.Key4:
                    hud?.ShowKeysUI(collectable.keyType - Collectable.KeyType.Key1);
                    break;
                case >= Collectable.KeyType.KeyObject1 and <= Collectable.KeyType.KeyObject3:
                    hud?.ShowObjectKeysUI(collectable.keyType - Collectable.KeyType.KeyObject1);
                    break;
            }

            item.SetActive(false);
            audio?.PlaySound("pickUpKey", 0);
        }
    }

    private IEnumerator<Wait> CoinEffect(int value)
    {
        string key = CoinEffectKey(value);
        particleType = key;
        effectsPoolingScript ??= EffectsPooling.In(Stage);
        SceneObject? effect = effectsPoolingScript?.GetObject(key);
        if (effect is null)
        {
            yield break;
        }

        effect.SetActive(true);
        effect.Position = Transform.Position + new Vector2(0f, 1f);
        yield return Wait.Seconds(CoinEffectSeconds);
        effectsPoolingScript!.ReturnObject(effect, key);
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
