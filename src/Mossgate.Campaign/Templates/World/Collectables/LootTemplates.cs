/*
 * Builds pickups and coin effects in code and registers many of them with the level's pools. Each
 * template holds a function that runs when a copy is made: Pickup assembles a tagged trigger with
 * a halo, a picture and a Collectable, and Sparkle assembles a one-shot particle burst.
 * EnsurePools finds or makes the pool object and adds a record for each kind that has none yet, so
 * calling it again on the same stage adds nothing twice. Life essences and object keys get no
 * record there and are made from their templates directly.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.World.Collectables;

/// <summary>
/// The pickups (coins, potions, arrow bundles, keys, object keys, life essences) and the coin effects, and the
/// pools that hand them out under the level's "PrefabsManager".
/// </summary>
public static class LootTemplates
{
    /// <summary>
    /// This and the four amounts below go into the records EnsurePools adds. A record already in
    /// the pool keeps its own amount.
    /// </summary>
    public const int CoinCopies = 12;
    public const int PotionCopies = 4;
    public const int BundleCopies = 4;
    public const int BurstCopies = 2;
    /// <summary>
    /// Applies to each sparkle size separately, so the three sizes ask for nine copies together.
    /// </summary>
    public const int SparkleCopies = 3;

    /// <summary>A coin is drawn larger as it is worth more.</summary>
    public const int MediumCoinValue = 15;
    /// <summary>
    /// Must stay above MediumCoinValue, because CoinLook tests this limit first: 14 shows the small
    /// crystal, 15 and 24 the medium one, 25 the large one.
    /// </summary>
    public const int LargeCoinValue = 25;

    /// <summary>
    /// In world units and shared by every kind Pickup builds, whatever the size of its picture; a
    /// large coin is no easier to touch than a small one.
    /// </summary>
    public const float PickupRadius = 0.35f;

    private static readonly Color CoinGlow = new(0.55f, 1f, 1f, 0.5f);
    private static readonly Color PotionGlow = new(1f, 0.55f, 0.55f, 0.5f);
    private static readonly Color BundleGlow = new(1f, 0.9f, 0.6f, 0.45f);
    private static readonly Color KeyGlow = new(1f, 0.85f, 0.4f, 0.55f);
    private static readonly Color EssenceGlow = new(0.6f, 1f, 0.6f, 0.6f);
    private static readonly Color CoinSpark = new(0.6f, 1f, 1f);

    /// <summary>
    /// The worth of 10 is only a start, since the spawner may write another after handing the coin
    /// out. It lies below MediumCoinValue, so an unchanged coin stays small.
    /// </summary>
    public static readonly Template Coin = new(SpawnReaction.CoinKey, s => Pickup(s, SpawnReaction.CoinKey, "collectables/crystal_coin/small", PlayerInteraction.CollectableTag, Collectable.ItemType.Coin, Collectable.KeyType.None, 10, CoinGlow, sized: true));

    public static readonly Template Potion = new(SpawnReaction.HealthKey, s => Pickup(s, SpawnReaction.HealthKey, "collectables/health_potion", PlayerInteraction.CollectableTag, Collectable.ItemType.Health, Collectable.KeyType.None, 25, PotionGlow));

    public static readonly Template ArrowBundle = new(SpawnReaction.AmmoKey, s => Pickup(s, SpawnReaction.AmmoKey, "collectables/arrow_bundle", PlayerInteraction.CollectableTag, Collectable.ItemType.Ammo, Collectable.KeyType.None, 3, BundleGlow));

    /// <summary>
    /// Carries its own tag instead of the collectable tag that coins, potions and bundles share, so
    /// code that goes by tag can tell it apart.
    /// </summary>
    public static readonly Template LifeEssence = new("LifeEssence", s => Pickup(s, "LifeEssence", "collectables/life_essence", PlayerInteraction.HealthUpgradeTag, Collectable.ItemType.healthUpgrade, Collectable.KeyType.None, 1, EssenceGlow));

    /// <summary>The door keys "key1" to "key4".</summary>
    public static readonly Template[] Keys = [KeyOf(1), KeyOf(2), KeyOf(3), KeyOf(4)];

    /// <summary>The object keys for pedestals, one to four.</summary>
    public static readonly Template[] ObjectKeys = [ObjectKeyOf(1), ObjectKeyOf(2), ObjectKeyOf(3), ObjectKeyOf(4)];

    /// <summary>The shower over a chest as it pours its coins.</summary>
    public static readonly Template CoinBurst = new(SpawnReaction.BurstEffectKey, s => Sparkle(s, SpawnReaction.BurstEffectKey, 28, 1.2f, 3f));

    /// <summary>
    /// The three sizes differ only in particle count and speed range; the name passed to Sparkle
    /// repeats the template's name and must be kept in step with it.
    /// </summary>
    public static readonly Template SparkleSmall = new("pickCoinSmall", s => Sparkle(s, "pickCoinSmall", 8, 0.5f, 1.4f));
    public static readonly Template SparkleMedium = new("pickCoinMed", s => Sparkle(s, "pickCoinMed", 14, 0.7f, 1.8f));
    public static readonly Template SparkleLarge = new("pickCoinLarge", s => Sparkle(s, "pickCoinLarge", 22, 0.9f, 2.3f));

    /// <summary>Gives the level its collectables pool and the coin effects, making "PrefabsManager" if there is none.</summary>
    public static CollectablesPooling EnsurePools(Stage stage)
    {
        // The search includes inactive objects, so a switched-off pool object is reused and no
        // second one is made under the same name.
        SceneObject prefabs = stage.FindIncludingInactive(PoolObjects.PrefabsManager) ?? stage.Create(PoolObjects.PrefabsManager);
        CollectablesPooling pool = prefabs.Get<CollectablesPooling>() ?? prefabs.Add(new CollectablesPooling());
        // The container is the pool object itself, for this record and the others below, which
        // keeps the copies together under one parent.
        AddRecord(pool, new CollectablePool { type = CollectablePoolType.crystalCoin, amount = CoinCopies, prefab = Coin, container = prefabs });
        AddRecord(pool, new CollectablePool { type = CollectablePoolType.healthPotion, amount = PotionCopies, prefab = Potion, container = prefabs });
        AddRecord(pool, new CollectablePool { type = CollectablePoolType.arrowAmmo, amount = BundleCopies, prefab = ArrowBundle, container = prefabs });
        // Keys are guarded as a whole list, not one by one: a level that already lists even a
        // single key keeps exactly its own list and gets none of these four.
        if (pool.listOfKeys.Count == 0)
        {
            pool.listOfKeys.AddRange(Keys);
        }

        // The effects pool sits on the same object as the collectables pool but is looked up
        // separately, so a level that brings only one of them gets the other added.
        EffectsPooling effects = prefabs.Get<EffectsPooling>() ?? prefabs.Add(new EffectsPooling());
        AddRecord(effects, new PoolInfo { type = EffectPoolType.coinParticles, amount = BurstCopies, prefab = CoinBurst, container = prefabs });
        AddRecord(effects, new PoolInfo { type = EffectPoolType.pickCoinSmall, amount = SparkleCopies, prefab = SparkleSmall, container = prefabs });
        AddRecord(effects, new PoolInfo { type = EffectPoolType.pickCoinMed, amount = SparkleCopies, prefab = SparkleMedium, container = prefabs });
        AddRecord(effects, new PoolInfo { type = EffectPoolType.pickCoinLarge, amount = SparkleCopies, prefab = SparkleLarge, container = prefabs });
        // Only the collectables pool is returned; a caller that wants the effects pool has to get
        // it from the pool object.
        return pool;
    }

    /// <summary>
    /// Adds a record only if the pool has none of its type, so the first one registered wins and
    /// settings made earlier by the level survive. The type parameters tie the record to the pool's
    /// own enum, which lets both pools share this check.
    /// </summary>
    private static void AddRecord<TKind, TRecord>(KeyedPool<TKind, TRecord> pool, TRecord record)
        where TKind : struct, Enum
        where TRecord : PoolRecord<TKind>
    {
        if (pool.GetPoolByType(record.type) is null)
        {
            pool.listOfPool.Add(record);
        }
    }

    /// <summary>
    /// Counts from 1, while the enum offset counts from 0: key 3 is Key1 + 2. This relies on the
    /// four door keys having consecutive values in KeyType. The template is named "key3" but the
    /// object it makes "Key3".
    /// </summary>
    private static Template KeyOf(int n) =>
        new($"key{n}", s => Pickup(s, $"Key{n}", $"collectables/key{n}", PlayerInteraction.KeyTag, Collectable.ItemType.None, Collectable.KeyType.Key1 + (n - 1), 0, KeyGlow));

    /// <summary>
    /// Uses the same offset from KeyObject1, so those four values must be consecutive too. The
    /// worth is 0 and the item type None, as for door keys: the key type alone says what was picked
    /// up.
    /// </summary>
    private static Template ObjectKeyOf(int n) =>
        new($"keyObject{n}", s => Pickup(s, $"KeyObject{n}", $"collectables/key_object{n}", PlayerInteraction.KeyTag, Collectable.ItemType.None, Collectable.KeyType.KeyObject1 + (n - 1), 0, KeyGlow));

    /// <summary>
    /// Order matters here: the trigger and the halo are made before the Collectable, which holds
    /// references to both, and the Collectable before the CoinLook, which looks it up on the same
    /// object when created.
    /// </summary>
    private static SceneObject Pickup(
        Stage stage, string name, string picture, string tag, Collectable.ItemType item, Collectable.KeyType key, int value, Color glow, bool sized = false)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(name);
        root.Tag = tag;
        CircleCollider trigger = root.Add(new CircleCollider { Radius = PickupRadius, IsTrigger = true });

        // Halo and picture are separate children because each object carries one sprite on its own
        // sorting layer: the halo on Ground, the picture on Figures.
        SceneObject halo = stage.Create("Glow", root);
        SpriteRenderer glowSprite = halo.Add(new SpriteRenderer { Sprite = content.Picture("fx/glow"), SortingLayer = WorldSorting.Ground, Color = glow });
        SceneObject figure = stage.Create("Picture", root);
        SpriteRenderer sprite = figure.Add(new SpriteRenderer { Sprite = content.Picture(picture), SortingLayer = WorldSorting.Figures });
        root.Add(new Collectable { itemType = item, keyType = key, value = value, thisColl = trigger, glowSpriteRenderer = glowSprite });
        // Only coins ask for this. CoinLook then replaces the picture set above on its first
        // frame, choosing by the worth the Collectable holds at that moment.
        if (sized)
        {
            root.Add(new CoinLook
            {
                Picture = sprite,
                Small = content.Picture("collectables/crystal_coin/small"),
                Medium = content.Picture("collectables/crystal_coin/medium"),
                Large = content.Picture("collectables/crystal_coin/large"),
            });
        }

        return root;
    }

    /// <summary>
    /// The last two numbers are the lowest and highest particle speed, so "reach" is a speed and
    /// not a distance. The count serves as both burst and maximum, which leaves room for the whole
    /// burst at once; raising one without the other would change that. The end colour is the start
    /// colour at zero alpha, so particles fade as they shrink.
    /// </summary>
    private static SceneObject Sparkle(Stage stage, string name, int burst, float speed, float reach)
    {
        SceneObject root = stage.Create(name);
        root.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture("fx/star4"),
            MaxParticles = burst,
            Burst = burst,
            Loop = false,
            Duration = 0.4f,
            LifetimeMin = 0.4f,
            LifetimeMax = 0.9f,
            SpeedMin = speed,
            SpeedMax = reach,
            Spread = 360f,
            Gravity = new Vector2(0f, -1.5f),
            Drag = 1.5f,
            StartSize = 0.16f,
            EndSize = 0.02f,
            StartColor = CoinSpark,
            EndColor = CoinSpark with { A = 0f },
            SortingLayer = WorldSorting.Marks,
        });
        return root;
    }
}
