using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>Arrows: the hero's, the enemies' and the ones stuck in targets.</summary>
public sealed class ProjectilesPooling : KeyedPool<ProjectileType, ProjectileInfo>
{
    private static readonly Dictionary<string, ProjectileType> KeyTable = new(StringComparer.Ordinal)
    {
        ["playerArrow"] = ProjectileType.playerArrow,
        ["enemyArrow"] = ProjectileType.enemyArrow,
        ["stuckArrow"] = ProjectileType.stuckArrow,
    };

    protected override IReadOnlyDictionary<string, ProjectileType> Keys => KeyTable;

    public static ProjectilesPooling? In(Stage stage) => stage.Find(PoolObjects.PrefabsManager)?.Get<ProjectilesPooling>();
}
