using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Collectables;
using Mossgate.Campaign.Templates.World.Reactions;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Interactables;

/// <summary>What a map sets on a chest.</summary>
public sealed record ChestSettings
{
    /// <summary>The identifier that remembers it opened; "None" closes it again on the next visit.</summary>
    public string Tag { get; init; } = Interactable.NoTag;

    /// <summary>The key it needs, or none.</summary>
    public Collectable.KeyType Needs { get; init; }

    public int Coins { get; init; }

    public int CoinValue { get; init; } = 10;

    /// <summary>A potion of this much health, or none at 0.</summary>
    public int Potion { get; init; }

    /// <summary>An arrow bundle of this many arrows (only for a hero with the bow), or none at 0.</summary>
    public int Arrows { get; init; }

    /// <summary>The door key 1 to 4 it drops, or none at 0.</summary>
    public int Key { get; init; }

    /// <summary>The object key 1 to 3 that lies in it, or none at 0.</summary>
    public int ObjectKey { get; init; }

    /// <summary>Opens after a rewarded advert.</summary>
    public bool Advert { get; init; }

    /// <summary>True when it gives a key: such a chest must never be recorded.</summary>
    public bool HoldsKey => Key > 0 || ObjectKey > 0;
}

/// <summary>
/// Chests, key doors, object-key pedestals and their door, the bow's treasure, breakables and healing shrines.
/// Keys, key doors and pedestals are not saved, so a chest that holds a key is refused an identifier.
/// </summary>
public static class InteractableTemplates
{
    public static readonly Vector2 ChestArea = new(1.6f, 1.4f);
    public static readonly Vector2 ChestFoot = new(1.1f, 0.45f);
    public static readonly Vector2 PedestalArea = new(1.4f, 1.4f);
    public static readonly Vector2 PedestalFoot = new(0.7f, 0.35f);

    /// <summary>The area in front of and behind a door where the hero reaches it.</summary>
    public const float DoorReach = 0.7f;

    private static readonly Color LockTint = new(1f, 0.85f, 0.5f);
    private static readonly Color FightTint = new(1f, 0.45f, 0.4f);
    private static readonly Color ChestSparkle = new(1f, 0.9f, 0.55f);

    public static Interactable Chest(Stage stage, string name, Vector2 at, ChestSettings settings)
    {
        if (settings.HoldsKey && settings.Tag != Interactable.NoTag)
        {
            throw new InvalidDataException($"chest '{name}' holds a key, so it must not be recorded (tag '{settings.Tag}'): keys are not saved");
        }

        LootTemplates.EnsurePools(stage);
        SceneObject chest = ChestLook(stage, name, at, settings.Advert ? "props/chest_advert" : "props/chest");
        chest.Add(new SpawnReaction
        {
            chestReaction = settings.Coins > 0,
            coinsReaction = settings.Coins > 0,
            coinsAmount = settings.Coins,
            coinsValue = settings.CoinValue,
            healthPotionReaction = settings.Potion > 0,
            hpValue = settings.Potion,
            arrowAmmoReaction = settings.Arrows > 0,
            ammoValue = settings.Arrows,
            keyReaction = settings.Key > 0,
            keyValue = settings.Key,
        });
        if (settings.ObjectKey > 0)
        {
            // The key lies in front of the open chest: it comes with the opened look.
            SceneObject open = chest.FindChild("Open")!;
            LootTemplates.ObjectKeys[settings.ObjectKey - 1].Create(stage, at + new Vector2(0f, -0.9f), open);
        }

        return Interactive(stage, chest, Interactable.InteractableType.Chest, settings.Tag, settings.Needs, adChest: settings.Advert);
    }

    /// <summary>A door over a doorway of <paramref name="size"/> that opens with key <paramref name="key"/> (1 to 4).</summary>
    public static Interactable KeyDoor(Stage stage, string name, Vector2 at, Vector2 size, int key)
    {
        SceneObject door = Door(stage, name, at, size, $"props/key_door{key}", "props/door_wood/open");
        return Interactive(stage, door, Interactable.InteractableType.Door, Interactable.NoTag, Collectable.KeyType.Key1 + (key - 1));
    }

    /// <summary>The great door that opens when every pedestal pointing at it holds its object key.</summary>
    public static ObjectKeyDoor PedestalDoor(Stage stage, string name, Vector2 at, Vector2 size, string tag)
    {
        SceneObject door = Door(stage, name, at, size, "props/big_door/closed", "props/big_door/open");
        Interactive(stage, door, Interactable.InteractableType.ObjectKeyDoor, tag, Collectable.KeyType.None, prompt: false);
        return door.Add(new ObjectKeyDoor());
    }

    /// <summary>A pedestal that takes object key <paramref name="key"/> (1 to 3) and counts at <paramref name="door"/>.</summary>
    public static Interactable Pedestal(Stage stage, string name, Vector2 at, int key, ObjectKeyDoor door)
    {
        SceneObject pedestal = stage.Create(name);
        pedestal.Position = at;
        ObjectLooks.Picture(stage, pedestal, "props/pedestal");
        ObjectLooks.Child(stage, pedestal, "Filled", $"props/pedestal_orb{key}", active: false);
        ObjectLooks.Solid(stage, pedestal, PedestalFoot);
        ObjectLooks.Area(pedestal, PedestalArea);
        Interactable interactable = Interactive(stage, pedestal, Interactable.InteractableType.ObjectKeyPedestal, Interactable.NoTag, Collectable.KeyType.KeyObject1 + (key - 1));
        interactable.InteractedObject = pedestal.FindChild("Filled");
        interactable.ObjectKeyDoorScript = door;
        door.pedestalList.Add(pedestal);
        return interactable;
    }

    /// <summary>The bow's chest: opening it shows the bow's tutorial; its last page hands the bow over.</summary>
    public static GetBowReaction BowTreasure(Stage stage, string name, Vector2 at, params string[] pages)
    {
        SceneObject chest = ChestLook(stage, name, at, "props/chest");
        Interactive(stage, chest, Interactable.InteractableType.BowTreasure, Interactable.NoTag, Collectable.KeyType.None);
        var bow = chest.Add(new GetBowReaction());
        BowTutorial.Build(stage, name, bow, pages);
        return bow;
    }

    /// <summary>A crate, barrel, pot or vase that breaks under <paramref name="hits"/> strikes, dropping its loot 1 in (<paramref name="chance"/> - 1).</summary>
    public static HitInteractable Breakable(Stage stage, string name, Vector2 at, string kind, int hits, int chance, SpawnReaction? loot)
    {
        SceneObject prop = stage.Create(name);
        prop.Position = at;
        SceneObject whole = ObjectLooks.Child(stage, prop, "Whole", $"props/{kind}");
        whole.Add(new BoxCollider { Size = new Vector2(0.7f, 0.4f), Offset = new Vector2(0f, 0.2f) });

        // The sword finds the object by this area, which stays behind, harmless, once the prop is gone.
        prop.Add(new BoxCollider { Size = new Vector2(0.8f, 0.9f), Offset = new Vector2(0f, 0.4f), IsTrigger = true });
        if (loot is not null)
        {
            LootTemplates.EnsurePools(stage);
            prop.Add(loot);
        }

        ObjectLooks.Sparkle(stage, prop, new Color(0.85f, 0.65f, 0.4f), new Vector2(0f, 0.4f), startOn: false, rate: 20f);
        PhysicsReaction debris = DebrisTemplate.Create(stage, at + new Vector2(0f, 0.35f), new DebrisSettings { Kind = kind });
        return prop.Add(new HitInteractable
        {
            interactableType = HitInteractable.InteractableType.Breakable,
            hitsNeeded = hits,
            itemChance = chance,
            desactiveObject = whole,
            activeObject = debris.Object,
        });
    }

    /// <summary>A shrine that gives a potion for each strike, <paramref name="potions"/> in all.</summary>
    public static HitInteractable Shrine(Stage stage, string name, Vector2 at, int potions)
    {
        LootTemplates.EnsurePools(stage);
        SceneObject shrine = stage.Create(name);
        shrine.Position = at;
        ObjectLooks.Picture(stage, shrine, "props/shrine");
        shrine.Add(new BoxCollider { Size = new Vector2(1.4f, 0.6f), Offset = new Vector2(0f, 0.3f) });
        shrine.Add(new SpawnReaction { healthPotionReaction = true, hpValue = 20 });
        ObjectLooks.Sparkle(stage, shrine, new Color(0.55f, 1f, 0.8f), new Vector2(0f, 1f), rate: 8f);
        return shrine.Add(new HitInteractable { interactableType = HitInteractable.InteractableType.HealingShrine, healingPotions = potions });
    }

    /// <summary>The chest's pictures: the body, the lid (its own picture, so the used look hides it) and the open lid.</summary>
    private static SceneObject ChestLook(Stage stage, string name, Vector2 at, string pictures)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject chest = stage.Create(name);
        chest.Position = at;
        SpriteRegion body = content.Picture(pictures + "/body");
        SpriteRegion lid = content.Picture(pictures + "/lid");
        SpriteRegion lidOpen = content.Picture(pictures + "/lid_open");
        chest.Add(new SpriteRenderer { Sprite = lid, Offset = lid.OffsetFrom(body), SortingLayer = WorldSorting.Figures, SortOffsetY = -0.01f });
        ObjectLooks.Child(stage, chest, "Body", pictures + "/body");
        SceneObject open = stage.Create("Open", chest);
        open.Add(new SpriteRenderer { Sprite = lidOpen, Offset = lidOpen.OffsetFrom(body), SortingLayer = WorldSorting.Figures, SortOffsetY = 0.01f });
        open.SetActive(false);
        ObjectLooks.Solid(stage, chest, ChestFoot, new Vector2(0f, 0.2f));
        ObjectLooks.Area(chest, ChestArea, new Vector2(0f, 0.2f));
        ObjectLooks.Sparkle(stage, chest, ChestSparkle, new Vector2(0f, 0.5f));
        return chest;
    }

    /// <summary>A door: its picture stands at the doorway's near edge; a solid block and a reach area, both its own.</summary>
    private static SceneObject Door(Stage stage, string name, Vector2 at, Vector2 size, string closed, string open)
    {
        SceneObject door = stage.Create(name);
        door.Position = at;
        var foot = new Vector2(0f, -size.Y / 2f);
        door.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(closed), Offset = foot, SortingLayer = WorldSorting.Figures });
        ObjectLooks.Child(stage, door, "Open", open, foot, active: false);
        door.Add(new BoxCollider { Size = size });
        ObjectLooks.Area(door, size + new Vector2(0f, DoorReach * 2f));
        door.Add(new DoorPassage { Area = NavRect.FromCentre(at, size) });
        return door;
    }

    private static Interactable Interactive(Stage stage, SceneObject obj, Interactable.InteractableType type, string tag, Collectable.KeyType needs, bool adChest = false, bool prompt = true)
    {
        float height = obj.Get<SpriteRenderer>()?.Sprite?.Size.Y + 0.3f ?? ObjectLooks.NoticeHeight;
        var interactable = obj.Add(new Interactable
        {
            interactableType = type,
            InteractableTag = tag,
            adChest = adChest,
            itemConditionList = needs == Collectable.KeyType.None ? [] : [new Interactable.ConditionType { keyCondition = needs }],
            InteractedObject = obj.FindChild("Open"),
            lockedImage = ObjectLooks.Notice(stage, obj, "Locked", LockTint, height),
            lockedCombatImage = ObjectLooks.Notice(stage, obj, "NotNow", FightTint, height),
        });
        if (prompt)
        {
            ObjectLooks.Prompt(stage, obj, interactable, height);
        }

        return interactable;
    }
}
