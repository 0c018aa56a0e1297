using System.Collections;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// The custom properties of a map, layer, tile or object. The getters return the fallback when the property is
/// absent and throw when it exists with another type, since that is a mistake in the map.
/// </summary>
public sealed class TiledProperties : IReadOnlyCollection<TiledProperty>
{
    public static readonly TiledProperties Empty = new([]);

    readonly Dictionary<string, TiledProperty> byName;

    public TiledProperties(IEnumerable<TiledProperty> properties)
    {
        byName = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        foreach (var property in properties)
            byName[property.Name] = property;
    }

    public int Count => byName.Count;

    public bool Contains(string name) => byName.ContainsKey(name);

    public TiledProperty? Find(string name) => byName.GetValueOrDefault(name);

    public string GetString(string name, string fallback = "") => Get(name, fallback, TiledPropertyType.String);

    public int GetInt(string name, int fallback = 0) => Get(name, fallback, TiledPropertyType.Int);

    /// <summary>A float property; an int property reads as its value too.</summary>
    public float GetFloat(string name, float fallback = 0f) =>
        Find(name) is { Type: TiledPropertyType.Int, Value: int whole } ? whole : Get(name, fallback, TiledPropertyType.Float);

    public bool GetBool(string name, bool fallback = false) => Get(name, fallback, TiledPropertyType.Bool);

    public TiledColor GetColor(string name, TiledColor fallback = default) => Get(name, fallback, TiledPropertyType.Color);

    /// <summary>A file property as written in the map, relative to the map's folder.</summary>
    public string GetFile(string name, string fallback = "") => Get(name, fallback, TiledPropertyType.File);

    /// <summary>The id of the referenced object, or 0 when the property is absent or empty.</summary>
    public int GetObjectId(string name) => Get(name, 0, TiledPropertyType.Object);

    public IEnumerator<TiledProperty> GetEnumerator() => byName.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    T Get<T>(string name, T fallback, TiledPropertyType type)
    {
        if (!byName.TryGetValue(name, out var property))
            return fallback;
        if (property.Type != type)
            throw new InvalidOperationException($"property '{name}' is {property.Type}, not {type}");
        return (T)property.Value;
    }
}
