namespace Mossgate.Engine.Scenes;

/// <summary>The scenes a stage can load, by name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Stage>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Adds a scene; a repeated name is a content error.</summary>
    public void Register(string name, Action<Stage> build)
    {
        if (!builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        }
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    internal bool TryGet(string name, out Action<Stage> build) => builders.TryGetValue(name, out build!);
}
