/*
 * Registers one factory per map object type name in a catalog; a factory turns a map object and
 * its properties into scene objects by calling the template classes. Small readers below supply
 * names, sizes, keys, loot and references to other objects. Most references are resolved while the
 * object is being built, so their targets must already be placed, while the bow treasure's ambush
 * is looked up later. Property values the readers refuse raise InvalidDataException naming the
 * object and the property.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Campaign.Templates.World.Interactables;
using Mossgate.Campaign.Templates.World.Traps;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World;

/// <summary>The level objects and traps a map places by type, with the properties each reads (docs/content.md).</summary>
public static class WorldMapObjects
{
    /// <summary>Adds the level objects and traps to <paramref name="catalog"/>.</summary>
    public static MapObjectCatalog AddWorld(this MapObjectCatalog catalog)
    {
        for (int n = 1; n <= 4; n++)
        {
            // The factory runs later and captures its variable, not the value. All passes of a for
            // loop share one n, which ends at 5, so without this copy every door would ask for key
            // 5.
            int key = n;
            catalog.Add($"KeyDoor{key}", (s, o, _) => InteractableTemplates.KeyDoor(s, Name(o), o.Centre, Size(o, new Vector2(2f, 1.5f)), key).Object);
        }

        for (int n = 1; n <= 3; n++)
        {
            int key = n;
            catalog.Add($"Pedestal{key}", (s, o, level) => InteractableTemplates.Pedestal(s, Name(o), o.Centre, key, Referenced<ObjectKeyDoor>(o, level, "door")).Object, "door");
        }

        // The strings after each factory repeat the property names it reads, including those read
        // through helpers such as Doors or Breakable. A property added to a factory belongs in its
        // list too.
        return catalog
        .Add("Spikes", (s, o, _) => TrapTemplates.Spikes(s, Name(o), o.Centre, Size(o, Vector2.One)))
        .Add("SpikeTrap", (s, o, _) => TrapTemplates.SpikeTrap(s, Name(o), o.Centre, o.Properties.GetInt("damage", TrapTemplates.DefaultTrapDamage)).Object, "damage")
        .Add("ClosingWalls", (s, o, _) => TrapTemplates.ClosingWalls(s, Name(o), o.Centre, o.Properties.GetInt("damage", TrapTemplates.DefaultTrapDamage)).Object, "damage")
        .Add("HurtZone", (s, o, _) => TrapTemplates.HurtZone(s, Name(o), o.Centre, Size(o, new Vector2(2f, 2f)), o.Properties.GetInt("damage", TrapTemplates.DefaultHurtDamage)).Object, "damage")
        .Add("ArrowTrap", (s, o, _) => TrapTemplates.ArrowTrap(s, Name(o), o.Centre, Size(o, new Vector2(2f, 2f)), o.Properties.GetFloat("delay", TrapTemplates.DefaultSpawnDelay)).Object, "delay")
        .Add("Chest", (s, o, _) => InteractableTemplates.Chest(s, Name(o), o.Centre, ChestOf(o)).Object, ChestProperties)
        .Add("AdvertChest", (s, o, _) => InteractableTemplates.Chest(s, Name(o), o.Centre, ChestOf(o) with { Advert = true }).Object, ChestProperties)
        .Add("PedestalDoor", (s, o, _) => InteractableTemplates.PedestalDoor(s, Name(o), o.Centre, Size(o, new Vector2(3f, 1.5f)), o.Properties.GetString("tag", Interactable.NoTag)).Object, "tag")
        .Add("BowTreasure", (s, o, level) => BowTreasure(s, o, level), "ambush")
        .Add("LeverDoor", (s, o, _) => LeverTemplates.LeverDoor(s, Name(o), o.Centre, Size(o, new Vector2(2f, 1.5f))))
        .Add("Lever", (s, o, level) => LeverTemplates.Lever(s, Name(o), o.Centre, o.Properties.GetString("tag", Interactable.NoTag), Doors(o, level), o.Properties.GetBool("cameraCut", true)).Object, "tag", "door", "door2", "cameraCut")
        .Add("SpinLever", (s, o, level) => LeverTemplates.SpinLever(s, Name(o), o.Centre, o.Properties.GetInt("hits", 1), Doors(o, level)).Object, "hits", "door", "door2")
        .Add("Breakable", (s, o, _) => Breakable(s, o).Object, "kind", "hits", "chance", "loot", "value")
        .Add("Shrine", (s, o, _) => InteractableTemplates.Shrine(s, Name(o), o.Centre, o.Properties.GetInt("potions", 3)).Object, "potions");
    }

    /// <summary>
    /// Shared by both chest types and must match the names ChestOf reads.
    /// </summary>
    private static readonly string[] ChestProperties = ["tag", "needs", "coins", "coinValue", "potion", "arrows", "holds"];

    /// <summary>The key a "needs" or "holds" property names ("Key1" .. "Key4", "KeyObject1" .. "KeyObject3"), or none.</summary>
    public static Collectable.KeyType KeyOf(TiledObject obj, string property)
    {
        string value = obj.Properties.GetString(property);
        // An empty value means no key; other text must parse, so a misspelt name stops with an
        // error instead of leaving a chest unlocked or empty.
        if (value.Length == 0)
        {
            return Collectable.KeyType.None;
        }

        // Parsing is case-sensitive, so "key1" is refused. KeyObject4 parses as a member of the
        // enum but is turned down explicitly, in line with the three pedestals registered above.
        return Enum.TryParse(value, out Collectable.KeyType key) && key is not Collectable.KeyType.KeyObject4
            ? key
            : throw new InvalidDataException($"object {obj.Id} '{obj.Name}': property '{property}': '{value}' is not a key (Key1 to Key4, KeyObject1 to KeyObject3)");
    }

    /// <summary>What a chest object's properties say.</summary>
    public static ChestSettings ChestOf(TiledObject obj)
    {
        // One property feeds two numbers, and at most one of them is non-zero: "Key3" gives Key 3
        // and ObjectKey 0, "KeyObject2" gives Key 0 and ObjectKey 2. The subtraction relies on the
        // enum keeping each group's members consecutive and in order.
        Collectable.KeyType holds = KeyOf(obj, "holds");
        return new ChestSettings
        {
            Tag = obj.Properties.GetString("tag", Interactable.NoTag),
            Needs = KeyOf(obj, "needs"),
            Coins = obj.Properties.GetInt("coins"),
            CoinValue = obj.Properties.GetInt("coinValue", 10),
            Potion = obj.Properties.GetInt("potion"),
            Arrows = obj.Properties.GetInt("arrows"),
            Key = holds is >= Collectable.KeyType.Key1 and <= Collectable.KeyType.Key4 ? holds - Collectable.KeyType.Key1 + 1 : 0,
            ObjectKey = holds is >= Collectable.KeyType.KeyObject1 and <= Collectable.KeyType.KeyObject3 ? holds - Collectable.KeyType.KeyObject1 + 1 : 0,
        };
    }

    private static HitInteractable Breakable(Stage stage, TiledObject obj)
    {
        // Zero or less selects the default of the chosen loot: 10 for coins, 20 for a potion, 3
        // for arrows. The number is ignored when the loot is "none".
        int value = obj.Properties.GetInt("value");
        SpawnReaction? loot = obj.Properties.GetString("loot", "none") switch
        {
            "coin" => new SpawnReaction { coinsReaction = true, coinsValue = value > 0 ? value : 10 },
            "potion" => new SpawnReaction { healthPotionReaction = true, hpValue = value > 0 ? value : 20 },
            "arrows" => new SpawnReaction { arrowAmmoReaction = true, ammoValue = value > 0 ? value : 3 },
            "none" => null,
            string other => throw new InvalidDataException($"object {obj.Id} '{obj.Name}': property 'loot': '{other}' is not coin, potion, arrows or none"),
        };
        return InteractableTemplates.Breakable(stage, Name(obj), obj.Centre, obj.Properties.GetString("kind", "crate"), obj.Properties.GetInt("hits", 1), obj.Properties.GetInt("chance", 3), loot);
    }

    private static SceneObject BowTreasure(Stage stage, TiledObject obj, LevelScene level)
    {
        GetBowReaction bow = InteractableTemplates.BowTreasure(stage, Name(obj), obj.Centre);
        // Id 0 counts as no ambush. For any other id the link reads the level when it is invoked,
        // and a target that is missing or has no HiddenEnemyTrigger leaves the script null instead
        // of throwing, unlike the door references.
        int ambush = obj.Properties.GetObjectId("ambush");
        if (ambush != 0)
        {
            // The ambush may come later in the map: it is looked up once every object exists.
            bow.Object.Add(new LevelLink { Link = () => bow.hiddenEnemiesScript = level.Object(ambush)?.Get<HiddenEnemyTrigger>() });
        }

        return bow.Object;
    }

    /// <summary>The doors a lever's "door" and "door2" properties point at, placed before it.</summary>
    private static List<SceneObject> Doors(TiledObject obj, LevelScene level)
    {
        // Holds zero to two doors, "door" ahead of "door2". An id of 0 is skipped, so either
        // property may be left out, but an id that finds nothing yet throws, because the lookup
        // happens while the lever is being built.
        var doors = new List<SceneObject>();
        foreach (string property in new[] { "door", "door2" })
        {
            int id = obj.Properties.GetObjectId(property);
            if (id != 0)
            {
                doors.Add(level.Object(id) ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': property '{property}' must point at a door placed before it (object {id})"));
            }
        }

        return doors;
    }

    /// <summary>
    /// Here the reference is required: there is no exemption for id 0 as in Doors. A missing object
    /// and an object without a T component end in the same error.
    /// </summary>
    private static T Referenced<T>(TiledObject obj, LevelScene level, string property)
        where T : Component
    {
        int id = obj.Properties.GetObjectId(property);
        return level.Object(id)?.Get<T>()
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': property '{property}' must point at a {typeof(T).Name} placed before it (object {id})");
    }

    /// <summary>
    /// An unnamed object gets its type and id, so a Chest with id 12 becomes "Chest12".
    /// </summary>
    private static string Name(TiledObject obj) => obj.Name.Length > 0 ? obj.Name : $"{obj.Type}{obj.Id}";

    /// <summary>
    /// Both sides must be positive, otherwise the whole fallback is used: a 3 by 0 object gets the
    /// fallback's width as well as its height.
    /// </summary>
    private static Vector2 Size(TiledObject obj, Vector2 fallback) => obj.Size.X > 0f && obj.Size.Y > 0f ? obj.Size : fallback;
}
