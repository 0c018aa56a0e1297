/*
 * Checks what a SpawnReaction puts on the ground and what the hero gets by walking over it.
 * Spawner sets up one reaction, the test fires it with React for a chest or TempSpawnReact for an
 * enemy's drop, and Active or AllActive then reads back the items lying on the stage. The hero is
 * moved by setting his position, followed by a short run so that the pickup can happen. Each test
 * works on its own game, and the shared Dispose fails it if errors were logged.
 */
using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Tests.Gameplay.World.Collectables;

/// <summary>Loot in the Arena's real game: chest bursts, delayed potions, arrows and keys, enemy drops and pickups.</summary>
public sealed class LootTests : IDisposable
{
    /// <summary>Open field east of the hero's start, away from the raider.</summary>
    private static readonly Vector2 ChestAt = new(9f, 11f);

    private readonly TestGame game = TestGame.In(ArenaScene.SceneName);

    /// <summary>
    /// The test framework builds a new instance for each test case, so coins, pools and hero state
    /// do not carry over from one to the next. The short run lets the Arena start up before the
    /// first spawner is added.
    /// </summary>
    public LootTests() => Stage.RunFor(0.2);

    private Stage Stage => game.Stage;

    private SceneObject Hero => Stage.Find(HeroTemplate.ObjectName)!;

    private PlayerManager Levels => PlayerManager.GetInstance(Stage)!;

    private PlayerBowCombat Bow => Stage.Find(HeroTemplate.CombatName)!.Get<PlayerBowCombat>()!;

    public void Dispose()
    {
        game.Log.AssertNoErrors();
        game.Dispose();
    }

    /// <summary>
    /// The offsets are x and y pairs from the chest's position. A repeated pair means that coins
    /// share a spot: with five coins, two of them land at (-0.72, -1).
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0.68f, -1f, 0.48f, -2f, -0.52f, -2f, -0.72f, -1f, -0.72f, -1f })]
    [InlineData(8, new[] { 0.7f, -1f, 0.5f, -2f, -0.5f, -2f, -0.7f, -1f, -0.6f, -1.5f, 0.6f, -1.5f, 0.6f, -1.5f, 0.6f, -1.5f })]
    [InlineData(9, new[] { 1f, -1f, 2f, -2f, 1f, -3f, 0f, -3f, -1f, -3f, -2f, -2f, -1f, -1f, -1.5f, -1.5f, 1.5f, -1.5f })]
    public void A_chest_pours_its_coins_by_the_table_for_its_count(int coins, float[] offsets)
    {
        SpawnReaction chest = Spawner(ChestAt, s =>
        {
            s.coinsReaction = true;
            s.chestReaction = true;
            s.coinsAmount = coins;
            s.coinsValue = 5;
        });

        chest.React();
        // The coins must pour between 1.45 and 1.55 seconds after the reaction: none lie there at
        // the first time, all of them at the second.
        Stage.RunFor(1.45);
        Assert.Empty(Active(Collectable.ItemType.Coin));
        Stage.RunFor(0.1);

        List<Vector2> got = Active(Collectable.ItemType.Coin).Select(c => c.Object.Position - ChestAt).ToList();
        Assert.Equal(coins, got.Count);
        // Coin i uses entries 2i and 2i + 1, so with five coins i = 2 reads (-0.52, -2). The order
        // in which the pool hands coins out does not matter, because any coin within 0.01 of the
        // spot will do.
        for (int i = 0; i < coins; i++)
        {
            var expected = new Vector2(offsets[2 * i], offsets[(2 * i) + 1]);
            Assert.Contains(got, g => Vector2.Distance(g, expected) < 0.01f);
        }

        Assert.All(Active(Collectable.ItemType.Coin), c => Assert.Equal(5, c.value));
    }

    [Fact]
    public void A_chest_with_no_free_burst_effect_still_pours_its_coins()
    {
        EffectsPooling effects = EffectsPooling.In(Stage)!;
        Stage.RunFor(0.1);
        var taken = new List<SceneObject>();
        // Takes burst effects until the pool returns null, so the chest finds none. The list is
        // kept to prove that there were effects to take in the first place; with an empty pool
        // from the start the loop would show nothing.
        while (effects.GetObject(SpawnReaction.BurstEffectKey) is { } effect)
        {
            taken.Add(effect);
        }

        SpawnReaction chest = Spawner(ChestAt, s =>
        {
            s.coinsReaction = true;
            s.chestReaction = true;
            s.coinsAmount = 3;
        });
        chest.React();
        Stage.RunFor(1.6);

        Assert.NotEmpty(taken);
        Assert.Null(chest.coinParticlesInst);
        Assert.Equal(3, Active(Collectable.ItemType.Coin).Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_bow_a_chest_keeps_back_only_its_arrows(bool hasBow)
    {
        Levels.hasBow = hasBow;
        // coinsAmount and chestReaction are left alone here, which gives the plain single coin
        // without the burst and its delay.
        SpawnReaction chest = Spawner(ChestAt, s =>
        {
            s.coinsReaction = true;
            s.coinsValue = 3;
            s.healthPotionReaction = true;
            s.hpValue = 20;
            s.arrowAmmoReaction = true;
            s.ammoValue = 4;
            s.keyReaction = true;
            s.keyValue = 2;
        });

        chest.React();

        // The single coin comes at once; the rest a second later.
        Assert.Single(Active(Collectable.ItemType.Coin));
        // The checks at 0.9 and 1.1 seconds enclose the one second delay of the potion, the key
        // and the arrows.
        Stage.RunFor(0.9);
        Assert.Empty(Active(Collectable.ItemType.Health));
        Stage.RunFor(0.2);

        Collectable potion = Assert.Single(Active(Collectable.ItemType.Health));
        Assert.Equal(20, potion.value);
        Assert.Equal(ChestAt - new Vector2(0f, SpawnReaction.DropBelow), potion.Object.Position);
        // Keys have to be looked up through AllActive, since Active leaves out whatever has a key
        // type. A keyValue of 2 comes out as Key2.
        Collectable key = Assert.Single(AllActive(), c => c.keyType == Collectable.KeyType.Key2);
        Assert.Equal(ChestAt - new Vector2(0f, SpawnReaction.DropBelow), key.Object.Position);
        Assert.Equal(hasBow ? 1 : 0, Active(Collectable.ItemType.Ammo).Count);
    }

    [Fact]
    public void An_enemy_drop_lies_where_it_fell_and_goes_back_after_its_time()
    {
        Levels.hasBow = true;
        // This is not where the spawner stands, so the position check below proves that a drop
        // follows spawPos.
        var at = new Vector2(12f, 4f);
        SpawnReaction drop = Spawner(ChestAt, s =>
        {
            s.coinsReaction = true;
            s.randomCoins = true;
            s.coinsValue = 100;
            s.healthPotionReaction = true;
            s.arrowAmmoReaction = true;
        });

        drop.spawPos = at;
        drop.TempSpawnReact();

        Collectable coin = Assert.Single(Active(Collectable.ItemType.Coin));
        // With randomCoins the value is rolled below coinsValue: for 100 it must lie from 61 to
        // 99.
        Assert.InRange(coin.value, 61, 99);
        Assert.All(Active(), c => Assert.Equal(at, c.Object.Position));
        Assert.Equal(3, Active().Count);

        // The items have different lifetimes. Just after the health time two of the three have
        // gone back; the second run brings the total to 0.1 seconds past the coin time, when
        // nothing may be left.
        Stage.RunFor(SpawnReaction.TempHealthSeconds + 0.1);
        Assert.Single(Active());
        Stage.RunFor(SpawnReaction.TempCoinSeconds - SpawnReaction.TempHealthSeconds);
        Assert.Empty(Active());
    }

    [Fact]
    public void A_taken_coin_handed_out_again_is_not_taken_back_by_its_first_drop()
    {
        SpawnReaction enemy = Spawner(ChestAt, s => s.coinsReaction = true);
        enemy.spawPos = new Vector2(12f, 4f);
        enemy.TempSpawnReact();
        Collectable first = Assert.Single(Active(Collectable.ItemType.Coin));

        // A fresh drop cannot be taken at once, so the hero waits a second before he steps on it.
        Stage.RunFor(1);
        Hero.Position = first.Object.Position;
        Stage.RunFor(0.2);
        Assert.False(first.Object.ActiveSelf);

        // The pool hands the same object out as a chest's coin, which should stay.
        SpawnReaction chest = Spawner(ChestAt + new Vector2(4f, 0f), s => s.coinsReaction = true);
        chest.React();
        Collectable again = Assert.Single(Active(Collectable.ItemType.Coin));
        // The case depends on the pool reusing this very object. With a different coin the last
        // check would pass without testing anything.
        Assert.Same(first, again);

        // More than a second has passed since the first drop, so this run goes well beyond the
        // time at which that drop would take its coin back. The coin must survive, as it now
        // belongs to the chest.
        Stage.RunFor(SpawnReaction.TempCoinSeconds);
        Assert.True(again.Object.ActiveSelf);
    }

    [Fact]
    public void A_drop_whose_enemy_went_away_stays_until_taken()
    {
        SpawnReaction enemy = Spawner(ChestAt, s => s.healthPotionReaction = true);
        enemy.TempSpawnReact();
        // Taking a timed drop back depends on its spawner staying active. With the spawner
        // switched off, the potion outlives its usual time.
        enemy.Object.SetActive(false);

        Stage.RunFor(SpawnReaction.TempHealthSeconds + 1);
        Assert.Single(Active(Collectable.ItemType.Health));
    }

    [Fact]
    public void Arrows_fill_the_quiver_and_the_rest_stay_on_the_ground()
    {
        Levels.hasBow = true;
        Bow.arrowAmmo = 4;
        SpawnReaction drop = Spawner(ChestAt, s =>
        {
            s.arrowAmmoReaction = true;
            s.ammoValue = 5;
        });
        drop.spawPos = new Vector2(7f, 5f);
        drop.TempSpawnReact();
        Collectable bundle = Assert.Single(Active(Collectable.ItemType.Ammo));

        // Just dropped, it cannot be taken yet.
        Hero.Position = bundle.Object.Position;
        Stage.RunFor(0.3);
        Assert.Equal(4, Bow.arrowAmmo);

        // Steps off the bundle and on again, by now more than 0.7 seconds after the drop, when it
        // can be taken.
        Hero.Position = new Vector2(3f, 8f);
        Stage.RunFor(0.4);
        Hero.Position = bundle.Object.Position;
        Stage.RunFor(0.1);
        Assert.Equal(Levels.ammoMax, Bow.arrowAmmo);
        // What does not fit stays in the bundle. For example, a maximum of 5 would let the quiver
        // take 1 of the 5 arrows, and 4 would stay.
        Assert.Equal(4 + 5 - Levels.ammoMax, bundle.value);
        Assert.True(bundle.Object.ActiveSelf);

        // A full quiver takes nothing.
        Hero.Position = new Vector2(3f, 8f);
        Stage.RunFor(0.1);
        Hero.Position = bundle.Object.Position;
        Stage.RunFor(0.1);
        Assert.Equal(4 + 5 - Levels.ammoMax, bundle.value);

        // With room for all of them the bundle goes back to its pool.
        Bow.arrowAmmo = 1;
        Hero.Position = new Vector2(3f, 8f);
        Stage.RunFor(0.1);
        Hero.Position = bundle.Object.Position;
        Stage.RunFor(0.1);
        // The quiver held 1 and gains the whole remainder, 4 + 5 - ammoMax. With a maximum of 5
        // that would be 1 + 4 = 5.
        Assert.Equal(1 + 4 + 5 - Levels.ammoMax, Bow.arrowAmmo);
        Assert.False(bundle.Object.ActiveSelf);
    }

    /// <summary>
    /// The values sit on both sides of the two limits: below 15 is small, 15 to 25 is medium and
    /// above 25 is large.
    /// </summary>
    [Theory]
    [InlineData(14, "pickCoinSmall")]
    [InlineData(15, "pickCoinMed")]
    [InlineData(24, "pickCoinMed")]
    [InlineData(25, "pickCoinMed")]
    [InlineData(26, "pickCoinLarge")]
    public void The_hero_takes_a_coin_with_a_sparkle_by_its_worth(int value, string effect)
    {
        Levels.coins = 0;
        SpawnReaction chest = Spawner(ChestAt, s =>
        {
            s.coinsReaction = true;
            s.coinsValue = value;
        });
        chest.React();
        Collectable coin = Assert.Single(Active(Collectable.ItemType.Coin));
        Stage.RunFor(0.6);

        Hero.Position = coin.Object.Position;
        Stage.RunFor(0.1);

        Assert.Equal(value, Levels.coins);
        Assert.False(coin.Object.ActiveSelf);
        SceneObject sparkle = Stage.Find(effect)!;
        // The sparkle appears one unit above the hero's position, with 0.1 units of tolerance.
        Assert.Equal(Hero.Position.Y + 1f, sparkle.Position.Y, 0.1f);
        Stage.RunFor(3.1);
        Assert.False(sparkle.ActiveSelf);
    }

    [Fact]
    public void The_hero_takes_potions_keys_and_life_essences()
    {
        var combat = Stage.Find(HeroTemplate.CombatName)!.Get<Mossgate.Gameplay.Player.Combat.PlayerCombat>()!;
        combat.healthAmount = 10;
        // The count at the start is remembered, so the check does not depend on how many essences
        // a new game begins with.
        int essences = Levels.healthUpgrade;
        SpawnReaction chest = Spawner(ChestAt, s =>
        {
            s.healthPotionReaction = true;
            s.hpValue = 30;
            s.keyReaction = true;
            s.keyValue = 3;
        });
        chest.React();
        Stage.RunFor(1.6);
        SceneObject essence = Mossgate.Campaign.Templates.World.Collectables.LootTemplates.LifeEssence.Create(Stage, ChestAt + new Vector2(2f, 0f));
        Stage.RunFor(0.6);

        // The potion and the key lie on one spot: one step takes both.
        Collectable potion = Assert.Single(Active(Collectable.ItemType.Health));
        Collectable key = Assert.Single(AllActive(), c => c.keyType == Collectable.KeyType.Key3);
        Hero.Position = potion.Object.Position;
        Stage.RunFor(0.1);
        // The hero was lowered to 10 beforehand, so the full 30 fits and gives 40.
        Assert.Equal(40, combat.healthAmount);
        Assert.False(potion.Object.ActiveSelf);
        Assert.False(key.Object.ActiveSelf);
        Assert.Contains(Collectable.KeyType.Key3, Hero.Get<SimpleInventory>()!.keyList);

        Hero.Position = essence.Position;
        Stage.RunFor(0.1);
        Assert.Equal(essences + 1, Levels.healthUpgrade);
        Assert.False(essence.ActiveSelf);
    }

    /// <summary>
    /// Creates a spawner and applies setUp before the stage runs again, so the component goes
    /// through its first frames with its final settings. The run of 0.05 seconds comes before the
    /// reaction and so does not count towards the drop delays measured by the tests.
    /// </summary>
    private SpawnReaction Spawner(Vector2 at, Action<SpawnReaction> setUp)
    {
        SceneObject owner = Stage.Create("Spawner");
        owner.Position = at;
        SpawnReaction spawner = owner.Add(new SpawnReaction());
        setUp(spawner);
        Stage.RunFor(0.05);
        return spawner;
    }

    /// <summary>
    /// Collects loot by its three tags, since coins, keys and life essences are tagged differently.
    /// Objects without a Collectable are dropped. There is no check for activity here: that
    /// inactive loot is left out rests on FindAllWithTag.
    /// </summary>
    private List<Collectable> AllActive()
    {
        var found = new List<SceneObject>();
        foreach (string tag in new[] { PlayerInteraction.CollectableTag, PlayerInteraction.KeyTag, PlayerInteraction.HealthUpgradeTag })
        {
            var tagged = new List<SceneObject>();
            Stage.FindAllWithTag(tag, tagged);
            found.AddRange(tagged);
        }

        return found.Select(o => o.Get<Collectable>()).OfType<Collectable>().ToList();
    }

    /// <summary>
    /// Leaves out keys and, if a type is given, other item types; null accepts them all. Without
    /// the key filter, a key could be counted as an item of whatever type it carries.
    /// </summary>
    private List<Collectable> Active(Collectable.ItemType? type = null) =>
        AllActive().Where(c => c.keyType == Collectable.KeyType.None && (type is null || c.itemType == type)).ToList();
}
