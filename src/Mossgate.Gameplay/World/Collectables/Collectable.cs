using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Collectables;

/// <summary>
/// A thing the hero picks up: coins, potions, arrows, keys, life essences. It carries what the hero gains; the
/// hero takes everything but arrows, which this component hands to the bow itself.
/// </summary>
public sealed partial class Collectable : Component
{
    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>A pickup that has just appeared cannot be taken for this long.</summary>
    public const float PickupDelaySeconds = 0.5f;

    public const string AmmoPoolKey = "arrowAmmo";

    /// <summary>What kind of item a pickup is.</summary>
    public enum ItemType
    {
        None = 0,
        InventoryItem = 1,
        Coin = 2,
        Ammo = 3,
        Health = 4,
        healthUpgrade = 5,
        grabAttackUp = 6,
    }

    /// <summary>Which key a pickup is: four door keys and four object keys for pedestals.</summary>
    public enum KeyType
    {
        None = 0,
        Key1 = 1,
        Key2 = 2,
        Key3 = 3,
        Key4 = 4,
        KeyObject1 = 5,
        KeyObject2 = 6,
        KeyObject3 = 7,
        KeyObject4 = 8,
    }

    public CollectablesPooling? collectablesPoolingScript;
    public ItemType itemType;
    public KeyType keyType;

    /// <summary>Coins, health points, arrows or essences given; the spawner writes it on pooled pickups.</summary>
    public int value;

    public Collider? thisColl;
    public SpriteRenderer? glowSpriteRenderer;
    public Color startColor;
    public Color defaultColor;
    public SceneObject? playerCombatGO;
    public PlayerBowCombat? playerBowCombatScript;

    /// <summary>Set by designers; nothing reads it.</summary>
    public bool collide;

    /// <summary>Counts the times this object has appeared, so a timed drop can tell whether it is still its own.</summary>
    public int Appearances { get; private set; }

    public ItemType GetItemType() => itemType;

    public KeyType GetKeyType() => keyType;

    /// <summary>The hero touches a bundle of arrows: the quiver takes what fits, the rest stays on the ground.</summary>
    public void SetValue()
    {
        playerBowCombatScript ??= Stage.Find(PlayerCombatName)?.Get<PlayerBowCombat>();
        collectablesPoolingScript ??= CollectablesPooling.In(Stage);
        PlayerBowCombat? bow = playerBowCombatScript;
        PlayerManager? levels = PlayerManager.GetInstance(Stage);
        if (bow is null || levels is null || bow.arrowAmmo >= levels.ammoMax)
        {
            return;
        }

        int sum = bow.arrowAmmo + value;
        if (sum > levels.ammoMax)
        {
            value = sum - levels.ammoMax;
            bow.arrowAmmo = levels.ammoMax;
        }
        else
        {
            bow.AddAmmo(value);
            collectablesPoolingScript?.ReturnObject(Object, AmmoPoolKey);
        }

        bow.CheckAmmo();
        AudioManager.GetInstance(Stage)?.PlaySound("pickUpAmmo", 0);
    }

    protected override void OnCreated()
    {
        thisColl ??= Get<Collider>();
        if (glowSpriteRenderer is not null)
        {
            defaultColor = glowSpriteRenderer.Color;
            startColor = defaultColor.WithAlpha(0f);
        }

        playerCombatGO = Stage.Find(PlayerCombatName);
        playerBowCombatScript = playerCombatGO?.Get<PlayerBowCombat>();
        collectablesPoolingScript = CollectablesPooling.In(Stage);
    }

    protected override void OnEnabled()
    {
        Appearances++;
        thisColl ??= Get<Collider>();
        if (thisColl is not null)
        {
            thisColl.Enabled = false;
        }

        StartRoutine(EnableCollider());
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (itemType == ItemType.Ammo && other.Object.Get<PlayerInteraction>() is not null)
        {
            SetValue();
        }
    }

    private IEnumerator<Wait> EnableCollider()
    {
        yield return Wait.Seconds(PickupDelaySeconds);
        if (thisColl is not null)
        {
            thisColl.Enabled = true;
        }
    }
}
