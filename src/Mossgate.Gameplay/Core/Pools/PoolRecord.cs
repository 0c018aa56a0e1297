using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>One kind in a keyed pool: how many copies of which template, under which parent, and the free ones.</summary>
public abstract class PoolRecord<TKind>
    where TKind : struct, Enum
{
    public TKind type;
    public int amount;
    public Template? prefab;
    public SceneObject? container;

    /// <summary>The free copies; the last one is handed out first.</summary>
    public List<SceneObject> pool = [];
}

public sealed class PoolInfo : PoolRecord<EffectPoolType>;

public sealed class EnemyInfo : PoolRecord<EnemyType>;

public sealed class ProjectileInfo : PoolRecord<ProjectileType>;

public sealed class CollectablePool : PoolRecord<CollectablePoolType>;

public sealed class ObjectInfo : PoolRecord<ObjectType>;
