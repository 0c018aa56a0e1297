namespace Mossgate.Engine.Input;

/// <summary>The processors a definition text may name, by name. Register new ones at start-up, before loading definitions.</summary>
public static class InputProcessors
{
    private static readonly Dictionary<string, Func<NamedCall, InputProcessor>> Factories =
        new(StringComparer.OrdinalIgnoreCase)
        {
            ["Normalize"] = NormalizeProcessor.From,
            ["Scale"] = ScaleProcessor.From,
            ["Invert"] = InvertProcessor.From,
        };

    /// <summary>Adds or replaces a processor; the factory throws <see cref="FormatException"/> for parameters it refuses.</summary>
    public static void Register(string name, Func<NamedCall, InputProcessor> factory)
    {
        lock (Factories)
            Factories[name] = factory;
    }

    /// <summary>Builds a processor; throws <see cref="FormatException"/> for an unknown name or bad parameters.</summary>
    public static InputProcessor Create(NamedCall call)
    {
        Func<NamedCall, InputProcessor>? factory;
        lock (Factories)
            Factories.TryGetValue(call.Name, out factory);
        return factory is null ? throw new FormatException($"unknown processor '{call.Name}'") : factory(call);
    }
}
