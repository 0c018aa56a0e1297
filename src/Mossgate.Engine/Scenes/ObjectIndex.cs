/*
 * Keeps two maps from a string to a bucket of objects, one keyed by name and one by tag, compared
 * by exact case. The stage adds an object on creation and removes it on destruction, and the
 * object's setters move it between buckets. Searches walk one bucket in the order objects entered
 * it and test activity at that moment, so activating an object needs no update here.
 */
namespace Mossgate.Engine.Scenes;

/// <summary>Looks objects up by name and by tag without walking the scene.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject obj)
    {
        Bucket(byName, obj.Name).Add(obj);
        Bucket(byTag, obj.Tag).Add(obj);
    }

    public void Remove(SceneObject obj)
    {
        // Relies on the object's current name and tag being the keys it is filed under.
        Bucket(byName, obj.Name).Remove(obj);
        Bucket(byTag, obj.Tag).Remove(obj);
    }

    public void Rename(SceneObject obj, string oldName, string newName)
    {
        Bucket(byName, oldName).Remove(obj);
        // A renamed object goes to the end of its new bucket, so older holders of that name are
        // found first.
        Bucket(byName, newName).Add(obj);
    }

    public void Retag(SceneObject obj, string oldTag, string newTag)
    {
        Bucket(byTag, oldTag).Remove(obj);
        Bucket(byTag, newTag).Add(obj);
    }

    public SceneObject? FindActive(string name)
    {
        if (!byName.TryGetValue(name, out List<SceneObject>? list))
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>
    /// The count is checked because a bucket stays in the map after its last object leaves.
    /// </summary>
    public SceneObject? FindAny(string name) =>
        byName.TryGetValue(name, out List<SceneObject>? list) && list.Count > 0 ? list[0] : null;

    public SceneObject? FindActiveWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it.
    /// </summary>
    public void FindAllActiveWithTag(string tag, List<SceneObject> results)
    {
        if (!byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                results.Add(list[i]);
            }
        }
    }

    private static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out List<SceneObject>? list))
        {
            list = [];
            map[key] = list;
        }

        return list;
    }
}
