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

    // Each enemy goes back under the key it was taken with, so a strong kind never returns as a weak one.
    private readonly Dictionary<SceneObject, string> takenWith = [];

    protected override IReadOnlyDictionary<string, EnemyType> Keys => KeyTable;

    /// <summary>The key <paramref name="enemy"/> was last taken with, or <paramref name="otherwise"/> for one never taken.</summary>
    public string KeyTakenWith(SceneObject enemy, string otherwise) => takenWith.GetValueOrDefault(enemy, otherwise);

    public static EnemiesPooling? In(Stage stage) => stage.Find(PoolObjects.EnemyManager)?.Get<EnemiesPooling>();

    protected override void OnTaking(SceneObject obj, string objName) => takenWith[obj] = objName;

    protected override void OnReturning(SceneObject obj, string objName) => Log.Info("ReturnEnemy");
}
