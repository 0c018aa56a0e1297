using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>
/// A pool of inactive copies by string key, filled before its first frame. A key it does not know
/// takes or returns the kind of the last key it did know. Each pool below differs only in its keys
/// and in what it does when a kind runs dry or an object comes back.
/// </summary>
public abstract class KeyedPool<TKind, TRecord> : Component
    where TKind : struct, Enum
    where TRecord : PoolRecord<TKind>
{
    public List<TRecord> listOfPool = [];
    public TKind currentInstType;

    /// <summary>The strings this pool knows, each with its kind.</summary>
    protected abstract IReadOnlyDictionary<string, TKind> Keys { get; }

    /// <summary>False for pools that hand out nothing rather than make a copy when a kind runs dry.</summary>
    protected virtual bool MakesCopiesWhenEmpty => true;

    /// <summary>Takes a free copy of the kind named by <paramref name="objName"/> (inactive), or a new one.</summary>
    public SceneObject? GetObject(string objName)
    {
        SelectKind(objName);
        TRecord? record = GetPoolByType(currentInstType);
        if (record is null)
        {
            // No record of this kind: nothing to hand out.
            return null;
        }

        if (record.pool.Count > 0)
        {
            SceneObject taken = record.pool[^1];
            record.pool.RemoveAt(record.pool.Count - 1);
            OnTaking(taken, objName);
            return taken;
        }

        if (!MakesCopiesWhenEmpty || record.prefab is null)
        {
            return null;
        }

        SceneObject copy = record.prefab.Create(Stage, record.container?.Position ?? default, record.container);
        OnTaking(copy, objName);
        return copy;
    }

    /// <summary>Deactivates <paramref name="obj"/> and puts it back with its kind, unless it is already there.</summary>
    public void ReturnObject(SceneObject obj, string objName)
    {
        obj.SetActive(false);
        OnReturning(obj, objName);
        SelectKind(objName);
        TRecord? record = GetPoolByType(currentInstType);
        if (record is not null && !record.pool.Contains(obj))
        {
            record.pool.Add(obj);
        }
    }

    /// <summary>Makes the record's copies under its container, each deactivated.</summary>
    public void FillPool(TRecord info)
    {
        if (info.prefab is null)
        {
            return;
        }

        for (int i = 0; i < info.amount; i++)
        {
            SceneObject copy = info.prefab.Create(Stage, info.container?.Position ?? default, info.container);
            copy.SetActive(false);
            info.pool.Add(copy);
        }
    }

    /// <summary>The first record of <paramref name="type"/>, or null.</summary>
    public TRecord? GetPoolByType(TKind type)
    {
        foreach (TRecord record in listOfPool)
        {
            if (EqualityComparer<TKind>.Default.Equals(record.type, type))
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>What a pool does with an object it hands out under <paramref name="objName"/>.</summary>
    protected virtual void OnTaking(SceneObject obj, string objName)
    {
    }

    /// <summary>What a pool does with an object as it comes back, after it has been deactivated.</summary>
    protected virtual void OnReturning(SceneObject obj, string objName)
    {
    }

    protected override void OnFirstFrame()
    {
        foreach (TRecord record in listOfPool)
        {
            FillPool(record);
        }
    }

    private void SelectKind(string objName)
    {
        if (Keys.TryGetValue(objName, out TKind kind))
        {
            currentInstType = kind;
        }
    }
}
