using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>The level's enemies by kind.</summary>
public sealed class EnemiesPooling : KeyedPool<EnemyType, EnemyInfo>
{
    private static readonly Dictionary<string, EnemyType> KeyTable = new(StringComparer.Ordinal)
    {
        ["EnemyA1"] = EnemyType.EnemyA1,
        ["EnemyA1LV2"] = EnemyType.EnemyA1LV2,
        ["EnemyB1"] = EnemyType.EnemyB1,
        ["EnemyC1"] = EnemyType.EnemyC1,
    };

    protected override IReadOnlyDictionary<string, EnemyType> Keys => KeyTable;

    public static EnemiesPooling? In(Stage stage) => stage.Find(PoolObjects.EnemyManager)?.Get<EnemiesPooling>();

    protected override void OnReturning(SceneObject obj, string objName) => Log.Info("ReturnEnemy");
}
