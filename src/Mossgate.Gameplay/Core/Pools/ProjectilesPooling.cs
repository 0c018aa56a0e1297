using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Bow;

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

    /// <summary>A hero's arrow comes back fresh for its next shot.</summary>
    protected override void OnReturning(SceneObject obj, string objName)
    {
        if (objName == PlayerArrow.PoolKey)
        {
            obj.Get<PlayerArrow>()?.Reset();
        }
    }
}
