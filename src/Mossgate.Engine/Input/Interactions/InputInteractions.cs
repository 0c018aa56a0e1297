namespace Mossgate.Engine.Input;

/// <summary>The interactions a definition text may name, by name. Register new ones at start-up, before loading definitions.</summary>
public static class InputInteractions
{
    private static readonly NamedFactories<InputInteraction> Factories = new("interaction")
    {
        ["Press"] = PressInteraction.From,
        ["Tap"] = TapInteraction.From,
        ["Hold"] = HoldInteraction.From,
    };

    /// <summary>A fresh interaction for one binding; throws <see cref="FormatException"/> for an unknown name or bad parameters.</summary>
    public static InputInteraction Create(NamedCall call) => Factories.Create(call);
}
