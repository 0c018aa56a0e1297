namespace Mossgate.Engine.Input;

/// <summary>The processors a definition text may name, by name. Register new ones at start-up, before loading definitions.</summary>
public static class InputProcessors
{
    private static readonly NamedFactories<InputProcessor> Factories = new("processor")
    {
        ["Normalize"] = NormalizeProcessor.From,
        ["Scale"] = ScaleProcessor.From,
        ["Invert"] = InvertProcessor.From,
    };

    /// <summary>Adds or replaces a processor; the factory throws <see cref="FormatException"/> for parameters it refuses.</summary>
    public static void Register(string name, Func<NamedCall, InputProcessor> factory) => Factories[name] = factory;

    /// <summary>Builds a processor; throws <see cref="FormatException"/> for an unknown name or bad parameters.</summary>
    public static InputProcessor Create(NamedCall call) => Factories.Create(call);
}
