namespace Mossgate.Gameplay.Core.Pools;

/// <summary>The scene objects that carry the level's pools.</summary>
public static class PoolObjects
{
    /// <summary>Carries the effects, projectiles and collectables pools.</summary>
    public const string PrefabsManager = "PrefabsManager";

    /// <summary>Carries the enemies pool.</summary>
    public const string EnemyManager = "EnemyManager";
}
