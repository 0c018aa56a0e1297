using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;

namespace Mossgate.Gameplay.World.Collectables;

/// <summary>
/// Puts loot into the level for its owner. Chests, breakables and shrines call <see cref="React"/> for loot that
/// stays; a dead enemy calls <see cref="TempSpawnReact"/> for loot that goes back to its pool after a while.
/// </summary>
public sealed class SpawnReaction : Component
{
    public const string CoinKey = "crystalCoin";
    public const string HealthKey = "healthPotion";
    public const string AmmoKey = "arrowAmmo";
    public const string BurstEffectKey = "coinParticles";

    /// <summary>Potions, arrows and keys land this far south of the spawn point.</summary>
    public const float DropBelow = 1.5f;

    public const float DelayedDropSeconds = 1f;
    public const float BurstStartSeconds = 0.5f;
    public const float BurstEffectSeconds = 1f;
    public const float BurstEffectHeight = 1f;
    public const float TempCoinSeconds = 14f;
    public const float TempHealthSeconds = 7f;
    public const float TempAmmoSeconds = 7f;

    /// <summary>Where each coin of a chest burst lands, as a step from the one before.</summary>
    public static readonly Vector2[] SmallBurst = [new(0.68f, -1f), new(-0.2f, -1f), new(-1f, 0f), new(-0.2f, 1f)];

    public static readonly Vector2[] MiddleBurst = [new(0.7f, -1f), new(-0.2f, -1f), new(-1f, 0f), new(-0.2f, 1f), new(0.1f, -0.5f), new(1.2f, 0f)];

    public static readonly Vector2[] LargeBurst =
        [new(1f, -1f), new(1f, -1f), new(-1f, -1f), new(-1f, 0f), new(-1f, 0f), new(-1f, 1f), new(1f, 1f), new(-0.5f, -0.5f), new(3f, 0f)];

    public bool coinsReaction;

    /// <summary>An enemy's coin gets a random worth below <see cref="coinsValue"/>.</summary>
    public bool randomCoins;

    /// <summary>How many coins a chest burst pours out.</summary>
    public int coinsAmount;

    public int coinsValue;
    public bool healthPotionReaction;

    /// <summary>Set by designers; nothing reads it.</summary>
    public int hpAmount;

    public int hpValue;

    /// <summary>Arrows come only while the hero owns the bow.</summary>
    public bool arrowAmmoReaction;

    /// <summary>Set by designers; nothing reads it.</summary>
    public int ammoAmount;

    public int ammoValue;
    public bool keyReaction;

    /// <summary>Set by designers; nothing reads it.</summary>
    public int keyAmount;

    /// <summary>Which key: 1 to 4; any other number drops none.</summary>
    public int keyValue;

    public Transform? thisTransform;
    public EffectsPooling? effectspoolingScript;
    public SceneObject? coinParticlesInst;
    public CollectablesPooling? collectablesPoolingScript;

    /// <summary>Where loot appears; enemies write their position here before each drop.</summary>
    public Vector2 spawPos;

    /// <summary>The next row of the burst table; it only grows, so a second burst goes on where the first stopped.</summary>
    public int spawnPosIndex;

    /// <summary>Coins come out as a chest burst instead of one coin.</summary>
    public bool chestReaction;

    /// <summary>While set, nothing is given. Nothing sets it: owners decide whether to react again.</summary>
    public bool Reacted;

    /// <summary>A countdown's state that nothing uses.</summary>
    public bool waitDone;

    public float timer;

    /// <summary>Loot that stays: chests, breakables and shrines.</summary>
    public void React() => SpawnReact();

    /// <summary>A dead enemy's loot, which goes back after a while; the caller writes its position first.</summary>
    public void TempSpawnReact()
    {
        if (Reacted)
        {
            return;
        }

        if (coinsReaction)
        {
            StartRoutine(TempCoin());
        }

        if (healthPotionReaction)
        {
            StartRoutine(TempHealth());
        }

        if (arrowAmmoReaction && HeroHasBow())
        {
            StartRoutine(TempAmmo());
        }
    }

    /// <summary>The burst table for a number of coins, or none for no coins.</summary>
    public static Vector2[] BurstTable(int coins) => coins switch
    {
        <= 0 => [],
        <= 5 => SmallBurst,
        <= 8 => MiddleBurst,
        _ => LargeBurst,
    };

    /// <summary>The worth of a random enemy coin: from six tenths of each whole hundred, plus one, to below the value.</summary>
    public static int RandomCoinValue(GameRandom random, int coinsValue) => random.Range((coinsValue / 100 * 60) + 1, coinsValue);

    protected override void OnCreated()
    {
        thisTransform = Transform;
        effectspoolingScript = EffectsPooling.In(Stage);
        collectablesPoolingScript = CollectablesPooling.In(Stage);
        Reacted = false;
        spawPos = Transform.Position;
    }

    private void SpawnReact()
    {
        if (Reacted)
        {
            return;
        }

        if (coinsReaction)
        {
            if (chestReaction)
            {
                StartRoutine(CoinsChestReact());
            }
            else
            {
                spawnCoin();
            }
        }

        if (healthPotionReaction)
        {
            StartRoutine(spawnHealth());
        }

        // Without the bow only the arrows stay behind; the key still comes.
        if (arrowAmmoReaction && HeroHasBow())
        {
            StartRoutine(spawnAmmo());
        }

        if (keyReaction)
        {
            StartRoutine(spawnKey());
        }
    }

    private SceneObject? spawnCoin()
    {
        SceneObject? coin = Pools().GetObject(CoinKey);
        if (coin is null)
        {
            return null;
        }

        SetValue(coin, coinsValue);
        coin.SetActive(true);
        coin.Position = spawPos;
        return coin;
    }

    private IEnumerator<Wait> spawnHealth()
    {
        SceneObject? potion = Pools().GetObject(HealthKey);
        if (potion is null)
        {
            yield break;
        }

        potion.Position = Below(spawPos);
        yield return Wait.Seconds(DelayedDropSeconds);
        SetValue(potion, hpValue);
        potion.SetActive(true);
    }

    private IEnumerator<Wait> spawnAmmo()
    {
        yield return Wait.Seconds(DelayedDropSeconds);
        SceneObject? bundle = Pools().GetObject(AmmoKey);
        if (bundle is null)
        {
            yield break;
        }

        SetValue(bundle, ammoValue);
        bundle.SetActive(true);
        bundle.Position = Below(spawPos);
    }

    private IEnumerator<Wait> spawnKey()
    {
        yield return Wait.Seconds(DelayedDropSeconds);
        string? name = keyValue switch
        {
            1 => "key1",
            2 => "key2",
            3 => "key3",
            4 => "key4",
            _ => null,
        };
        if (name is null)
        {
            yield break;
        }

        Template template = Pools().GetKey(name) ?? throw new InvalidOperationException($"No key template for \"{name}\"");
        template.Create(Stage, Below(spawPos));
    }

    private IEnumerator<Wait> CoinsChestReact()
    {
        if (Reacted)
        {
            yield break;
        }

        yield return Wait.Seconds(BurstStartSeconds);
        AudioManager.GetInstance(Stage)?.PlaySound("dropCoin", 0);
        effectspoolingScript ??= EffectsPooling.In(Stage);
        coinParticlesInst = effectspoolingScript?.GetObject(BurstEffectKey);
        SceneObject? effect = coinParticlesInst;
        if (effect is not null)
        {
            effect.SetActive(true);
            effect.Position = Transform.Position + new Vector2(0f, BurstEffectHeight);
        }

        yield return Wait.Seconds(BurstEffectSeconds);

        // With no free effect the coins still come.
        if (effect is not null)
        {
            effectspoolingScript!.ReturnObject(effect, BurstEffectKey);
        }

        spawPos = Transform.Position;
        Vector2[] table = BurstTable(coinsAmount);
        for (int i = 0; i < coinsAmount; i++)
        {
            if (spawnPosIndex < table.Length)
            {
                spawPos += table[spawnPosIndex];
            }

            spawnCoin();
            spawnPosIndex++;
        }
    }

    private IEnumerator<Wait> TempCoin()
    {
        SceneObject? coin = Pools().GetObject(CoinKey);
        if (coin is null)
        {
            yield break;
        }

        SetValue(coin, randomCoins ? RandomCoinValue(Random, coinsValue) : coinsValue);
        coin.SetActive(true);
        coin.Position = spawPos;
        int appearance = AppearanceOf(coin);
        yield return Wait.Seconds(TempCoinSeconds);
        TakeBack(coin, CoinKey, appearance);
    }

    private IEnumerator<Wait> TempHealth()
    {
        SceneObject? potion = Pools().GetObject(HealthKey);
        if (potion is null)
        {
            yield break;
        }

        SetValue(potion, hpValue);
        potion.SetActive(true);
        potion.Position = spawPos;
        int appearance = AppearanceOf(potion);
        yield return Wait.Seconds(TempHealthSeconds);
        TakeBack(potion, HealthKey, appearance);
    }

    private IEnumerator<Wait> TempAmmo()
    {
        SceneObject? bundle = Pools().GetObject(AmmoKey);
        if (bundle is null)
        {
            yield break;
        }

        SetValue(bundle, ammoValue);
        bundle.SetActive(true);
        bundle.Position = spawPos;
        int appearance = AppearanceOf(bundle);
        yield return Wait.Seconds(TempAmmoSeconds);
        Log.Info("Spawn temp ammo");
        TakeBack(bundle, AmmoKey, appearance);
    }

    /// <summary>
    /// Returns a timed drop, unless the hero took it and the pool has since handed the same object out as other
    /// loot: that one is no longer this drop.
    /// </summary>
    private void TakeBack(SceneObject drop, string key, int appearance)
    {
        if (AppearanceOf(drop) != appearance)
        {
            return;
        }

        Pools().ReturnObject(drop, key);
    }

    private static int AppearanceOf(SceneObject drop) => drop.Get<Collectable>()?.Appearances ?? 0;

    private static void SetValue(SceneObject pickup, int value)
    {
        if (pickup.Get<Collectable>() is { } collectable)
        {
            collectable.value = value;
        }
    }

    private static Vector2 Below(Vector2 at) => new(at.X, at.Y - DropBelow);

    private bool HeroHasBow() => PlayerManager.GetInstance(Stage)?.hasBow ?? false;

    private CollectablesPooling Pools()
    {
        collectablesPoolingScript ??= CollectablesPooling.In(Stage);
        return collectablesPoolingScript ?? throw new InvalidOperationException("No collectables pool on \"PrefabsManager\"");
    }
}
