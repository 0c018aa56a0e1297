using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Collectables;

/// <summary>A thing the hero picks up: coins, potions, arrows, keys, life essences.</summary>
public sealed partial class Collectable : Component
{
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

    public ItemType itemType;
    public KeyType keyType;
}
