using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>What waves and ambushes share: the pool keys, and bringing one enemy out of the pool at a spawn point.</summary>
public static class EncounterPlacement
{
    public const string EnemyA1 = "EnemyA1";
    public const string EnemyA1LV2 = "EnemyA1LV2";
    public const string EnemyB1 = "EnemyB1";
    public const string EnemyC1 = "EnemyC1";

    /// <summary>
    /// Takes an enemy of <paramref name="key"/> from the pool, readies it as a fresh one, stands it at spawn point
    /// <paramref name="order"/> and activates it. An empty pool or spawn list ends the caller with the error.
    /// </summary>
    public static SceneObject Place(EnemiesPooling pool, string key, IReadOnlyList<Transform> spawnPoint, int order)
    {
        SceneObject enemy = pool.GetObject(key) ?? throw new InvalidOperationException($"the enemy pool has no '{key}'");
        Transform point = spawnPoint[order];

        // A copy that fought before comes back with nothing of its last life.
        enemy.Get<EnemyAi>()?.Reset();
        enemy.Position = point.Position;
        enemy.SetActive(true);
        return enemy;
    }

    /// <summary>The spawn point after <paramref name="order"/>, back to the first after the last.</summary>
    public static int Next(int order, int count) => order + 1 >= count ? 0 : order + 1;
}
