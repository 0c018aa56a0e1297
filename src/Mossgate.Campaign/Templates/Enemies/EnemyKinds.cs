using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The enemies that encounters take from the level's pool, by pool key, and the pool that holds them.
/// Each kind joins with one line in <see cref="Templates"/>.
/// </summary>
public static class EnemyKinds
{
    /// <summary>Copies of each kind made as the level starts; a kind that runs dry makes more.</summary>
    public const int PooledCopies = 4;

    public const string ContainerName = "PooledEnemies";

    /// <summary>The template for each pool key.</summary>
    public static readonly IReadOnlyDictionary<EnemyType, Template> Templates = new Dictionary<EnemyType, Template>
    {
        [EnemyType.EnemyA1] = RaiderTemplate.Template,
        [EnemyType.EnemyA1LV2] = RaiderTemplate.Red,
    };

    /// <summary>The level's enemy pool on "EnemyManager", with a record for every kind above; made once.</summary>
    public static EnemiesPooling EnsurePool(Stage stage)
    {
        SceneObject manager = stage.Find(PoolObjects.EnemyManager) ?? stage.Create(PoolObjects.EnemyManager);
        EnemiesPooling pool = manager.Get<EnemiesPooling>() ?? manager.Add(new EnemiesPooling());
        SceneObject? container = manager.FindChild(ContainerName);
        foreach ((EnemyType type, Template template) in Templates)
        {
            if (pool.GetPoolByType(type) is null)
            {
                container ??= stage.Create(ContainerName, manager);
                pool.listOfPool.Add(new EnemyInfo { type = type, amount = PooledCopies, prefab = template, container = container });
            }
        }

        return pool;
    }
}
