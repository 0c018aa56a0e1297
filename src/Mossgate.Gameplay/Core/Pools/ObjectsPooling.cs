namespace Mossgate.Gameplay.Core.Pools;

/// <summary>Two enemy kinds by lower-case key; filled like the others.</summary>
public sealed class ObjectsPooling : KeyedPool<ObjectType, ObjectInfo>
{
    private static readonly Dictionary<string, ObjectType> KeyTable = new(StringComparer.Ordinal)
    {
        ["enemyA1"] = ObjectType.enemyA1,
        ["enemyB1"] = ObjectType.enemyB1,
    };

    protected override IReadOnlyDictionary<string, ObjectType> Keys => KeyTable;
}
