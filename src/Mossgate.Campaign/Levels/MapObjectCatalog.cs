using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// The templates a map's object layer may name by type, each with the properties it reads. A map that names
/// an unknown type or property is refused with the map, the object and the name.
/// </summary>
public sealed class MapObjectCatalog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public IEnumerable<string> Types => entries.Keys;

    /// <summary>Adds a type; <paramref name="properties"/> lists every property its objects may carry.</summary>
    public MapObjectCatalog Add(string type, Func<Stage, TiledObject, LevelScene, SceneObject?> create, params string[] properties)
    {
        if (!entries.TryAdd(type, new Entry(create, new HashSet<string>(properties, StringComparer.Ordinal))))
        {
            throw new InvalidOperationException($"Map object type '{type}' is registered twice.");
        }

        return this;
    }

    /// <summary>Every problem with the map's objects: unknown types and properties, as "map: object: name" lines.</summary>
    public IEnumerable<string> Check(string mapName, IEnumerable<TiledObject> objects)
    {
        foreach (TiledObject obj in objects)
        {
            if (!entries.TryGetValue(obj.Type, out Entry? entry))
            {
                yield return $"{mapName}: object {obj.Id} '{obj.Name}': unknown template '{obj.Type}'";
                continue;
            }

            foreach (var property in obj.Properties)
            {
                if (!entry.Properties.Contains(property.Name))
                {
                    yield return $"{mapName}: object {obj.Id} '{obj.Name}' ({obj.Type}): unknown property '{property.Name}'";
                }
            }
        }
    }

    internal SceneObject? Create(Stage stage, TiledObject obj, LevelScene level) =>
        entries.TryGetValue(obj.Type, out Entry? entry)
            ? entry.Create(stage, obj, level)
            : throw new InvalidDataException($"object {obj.Id} '{obj.Name}': unknown template '{obj.Type}'");

    private sealed record Entry(Func<Stage, TiledObject, LevelScene, SceneObject?> Create, HashSet<string> Properties);
}
