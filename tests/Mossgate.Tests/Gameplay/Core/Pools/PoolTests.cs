/*
 * Checks how the effect, enemy and animal pools hand out and take back objects: by text key, when
 * a pool runs dry, on a double return and for kinds that have no record. Setup builds one effects
 * pool and one enemies pool on a shared stage, and each object carries its template's name, which
 * tells the tests where it came from.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;

namespace Mossgate.Tests.Gameplay.Core.Pools;

public sealed class PoolTests
{
    private static Template Named(string name) => new(name, s => s.Create(name));

    /// <summary>
    /// The amounts matter to the tests: A1 runs dry at the third request, and deathHit is empty
    /// from the start.
    /// </summary>
    private static (Stage Stage, EffectsPooling Effects, EnemiesPooling Enemies) Setup()
    {
        var stage = new Stage();
        SceneObject prefabs = stage.Create(PoolObjects.PrefabsManager);
        SceneObject container = stage.Create("Effects", prefabs);
        EffectsPooling effects = prefabs.Add(new EffectsPooling
        {
            listOfPool =
            [
                new PoolInfo { type = EffectPoolType.blockParticles, amount = 1, prefab = Named("block"), container = container },
                new PoolInfo { type = EffectPoolType.heavyAttackHit, amount = 2, prefab = Named("heavy"), container = container },
                new PoolInfo { type = EffectPoolType.deathHit, amount = 0, prefab = Named("death"), container = container },
            ],
        });
        SceneObject manager = stage.Create(PoolObjects.EnemyManager);
        EnemiesPooling enemies = manager.Add(new EnemiesPooling
        {
            listOfPool =
            [
                new EnemyInfo { type = EnemyType.EnemyA1, amount = 2, prefab = Named("A1"), container = manager },
                new EnemyInfo { type = EnemyType.EnemyB1, amount = 2, prefab = Named("B1"), container = manager },
            ],
        });
        // The pools get one frame to start before a test asks them for objects.
        stage.RunFrame();
        return (stage, effects, enemies);
    }

    [Fact]
    public void AnUnknownKeyTakesTheKindNamedLast()
    {
        var (_, effects, enemies) = Setup();
        effects.ReturnObject(effects.GetObject("blockFx")!, "blockFx");
        Assert.Equal("heavy", effects.GetObject("hitFx2")!.Name);
        Assert.Equal("B1", enemies.GetObject("EnemyB1")!.Name);
        // Keys are matched by case, so this one names no kind. The pool falls back on EnemyB1 from
        // the call before and hands out the second of its two B1 objects.
        Assert.Equal("B1", enemies.GetObject("enemyA1")!.Name);
    }

    [Fact]
    public void ADryPoolMakesACopyExceptForEffects()
    {
        var (_, effects, enemies) = Setup();
        SceneObject a = enemies.GetObject("EnemyA1")!;
        SceneObject b = enemies.GetObject("EnemyA1")!;
        SceneObject c = enemies.GetObject("EnemyA1")!;
        // The first two come from the pool still switched off, and the caller has to activate
        // them. The third is a new copy and is already active.
        Assert.False(a.ActiveSelf);
        Assert.True(c.ActiveSelf);
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());

        // Returning c twice must not store it twice, or two later callers would share one object;
        // the pool therefore holds 3 and not 4.
        foreach (SceneObject o in new[] { a, b, c, c })
        {
            enemies.ReturnObject(o, "EnemyA1");
        }

        Assert.Equal(3, enemies.GetPoolByType(EnemyType.EnemyA1)!.pool.Count);
        Assert.False(c.ActiveSelf);
        // The effects pool doesn't grow: with an amount of 0 it gives null, so callers must expect
        // that.
        Assert.Null(effects.GetObject("deathHitFx"));
    }

    [Fact]
    public void AKindWithoutARecordHandsOutNothingAndIgnoresTheReturn()
    {
        var (stage, effects, _) = Setup();
        // This pool was given no list at all, so both the request and the return must cope without
        // a record.
        var fresh = stage.Create("Other").Add<EffectsPooling>();
        Assert.Null(fresh.GetObject("hitFx1"));
        fresh.ReturnObject(stage.Create("Loose"), "hitFx1");
        Assert.Null(effects.GetObject("arrowHitFx"));
    }

    [Fact]
    public void TheAnimalPoolGrowsOnlyWhenExpandable()
    {
        var stage = new Stage();
        AnimalsPooling growing = stage.Create("Nest").Add(new AnimalsPooling { spider = Named("spider"), poolSize = 2, expandable = true });
        AnimalsPooling fixedSize = stage.Create("Nest2").Add(new AnimalsPooling { spider = Named("spider"), poolSize = 2 });
        // No frame runs after Add, so two objects must be available at once. Taking both empties
        // each nest, and the third request shows the difference.
        for (int i = 0; i < 2; i++)
        {
            Assert.NotNull(growing.GetObject());
            Assert.NotNull(fixedSize.GetObject());
        }

        Assert.NotNull(growing.GetObject());
        Assert.Null(fixedSize.GetObject());
    }
}
