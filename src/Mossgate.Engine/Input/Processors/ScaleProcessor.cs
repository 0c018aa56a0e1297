/*
 * Multiplies input values by a factor fixed at construction, which From reads from a call.
 */
namespace Mossgate.Engine.Input;

/// <summary>"Scale(factor)": multiplies the value.</summary>
public sealed class ScaleProcessor(float factor) : InputProcessor
{
    public float Factor { get; } = factor;

    internal static ScaleProcessor From(NamedCall call)
    {
        call.AllowOnly("factor");
        // An omitted factor defaults to 1, leaving values unchanged.
        return new ScaleProcessor((float)call.Get("factor", 1));
    }

    /// <summary>
    /// Not clamped: factor 2 turns 0.8 into 1.6.
    /// </summary>
    public override float Process(float value) => value * Factor;
}
