using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>Coins, potions and arrows to pick up, and the key templates that drops copy.</summary>
public sealed class CollectablesPooling : KeyedPool<CollectablePoolType, CollectablePool>
{
    private static readonly Dictionary<string, CollectablePoolType> KeyTable = new(StringComparer.Ordinal)
    {
        ["crystalCoin"] = CollectablePoolType.crystalCoin,
        ["healthPotion"] = CollectablePoolType.healthPotion,
        ["arrowAmmo"] = CollectablePoolType.arrowAmmo,
        ["keys"] = CollectablePoolType.keys,
    };

    /// <summary>The key templates "key1" to "key4", in that order.</summary>
    public List<Template> listOfKeys = [];

    protected override IReadOnlyDictionary<string, CollectablePoolType> Keys => KeyTable;

    public static CollectablesPooling? In(Stage stage) => stage.Find(PoolObjects.PrefabsManager)?.Get<CollectablesPooling>();

    /// <summary>The key template for "key1" to "key4"; the caller makes its own copy.</summary>
    public Template? GetKey(string keyType)
    {
        int index = keyType switch
        {
            "key1" => 0,
            "key2" => 1,
            "key3" => 2,
            "key4" => 3,
            _ => -1,
        };
        return index >= 0 && index < listOfKeys.Count ? listOfKeys[index] : null;
    }
}
