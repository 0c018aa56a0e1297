namespace Mossgate.Engine.Input;

/// <summary>Factories by case-blind name, safe to extend while definitions are read on other threads.</summary>
internal sealed class NamedFactories<T>(string kind)
{
    private readonly Dictionary<string, Func<NamedCall, T>> factories = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds or replaces a factory; also what the collection initialiser uses.</summary>
    public Func<NamedCall, T> this[string name]
    {
        set
        {
            lock (factories)
                factories[name] = value;
        }
    }

    /// <summary>A fresh one from its factory; throws <see cref="FormatException"/> for an unknown name.</summary>
    public T Create(NamedCall call)
    {
        Func<NamedCall, T>? factory;
        lock (factories)
            factories.TryGetValue(call.Name, out factory);
        return factory is null ? throw new FormatException($"unknown {kind} '{call.Name}'") : factory(call);
    }
}
