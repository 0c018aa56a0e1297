using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The hero's items and keys picked up in this level, in order, duplicates kept. It lives on the hero,
/// so keys last one level load and are never saved.
/// </summary>
public sealed class SimpleInventory : Component
{
    public List<Collectable.ItemType> itemList = [];
    public List<Collectable.KeyType> keyList = [];

    /// <summary>The hero's sprite object, which carries the HUD component.</summary>
    public SceneObject? playerRendererGO;
    public PlayerUi? playerUiScript;

    public void AddItem(Collectable.ItemType itemType) => itemList.Add(itemType);

    public void RemoveItem(Collectable.ItemType itemType) => itemList.Remove(itemType);

    public bool ContainsItem(Collectable.ItemType itemType) => itemList.Contains(itemType);

    public List<Collectable.ItemType> GetItemList() => itemList;

    public void AddKey(Collectable.KeyType keyType) => keyList.Add(keyType);

    public bool ContainsKey(Collectable.KeyType keyType) => keyList.Contains(keyType);

    public List<Collectable.KeyType> GetKey() => keyList;

    /// <summary>Removes the first such key and hides its icon, even when no such key was held.</summary>
    public void RemoveKey(Collectable.KeyType keyType)
    {
        keyList.Remove(keyType);

        // The HUD may be made after the hero, so it is looked up when first needed too.
        playerUiScript ??= playerRendererGO?.Get<PlayerUi>();
        switch (keyType)
        {
            case >= Collectable.KeyType.Key1 and <= Collectable.KeyType.Key4:
                playerUiScript?.HideKeysUI(keyType - Collectable.KeyType.Key1);
                break;
            case >= Collectable.KeyType.KeyObject1 and <= Collectable.KeyType.KeyObject3:
                playerUiScript?.HideObjectKeysUI(keyType - Collectable.KeyType.KeyObject1);
                break;
        }
    }

    protected override void OnCreated()
    {
        itemList = [];
        keyList = [];
        playerUiScript = playerRendererGO?.Get<PlayerUi>();
    }
}
