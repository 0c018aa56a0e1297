namespace Mossgate.Engine.Input;

/// <summary>"Invert": negates the value (for players who want the other vertical).</summary>
public sealed class InvertProcessor : InputProcessor
{
    internal static InvertProcessor From(NamedCall call)
    {
        call.AllowOnly();
        return new InvertProcessor();
    }

    public override float Process(float value) => -value;
}
