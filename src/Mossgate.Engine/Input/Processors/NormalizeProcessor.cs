namespace Mossgate.Engine.Input;

/// <summary>"Normalize(min,max,zero)": maps min..max onto 0..1, or, when zero lies above min, min..zero onto -1..0 and zero..max onto 0..1. Clamped.</summary>
public sealed class NormalizeProcessor : InputProcessor
{
    public NormalizeProcessor(float min, float max, float zero)
    {
        if (!(max > min) || zero < min || zero > max)
            throw new FormatException($"'Normalize' needs min < max and zero between them (min={min}, max={max}, zero={zero})");
        Min = min;
        Max = max;
        Zero = zero;
    }

    public float Min { get; }

    public float Max { get; }

    public float Zero { get; }

    internal static NormalizeProcessor From(NamedCall call)
    {
        call.AllowOnly("min", "max", "zero");
        var min = (float)call.Get("min", 0);
        // A range that starts below zero is centred on zero unless told otherwise.
        var zero = (float)call.Get("zero", Math.Max(min, 0f));
        return new NormalizeProcessor(min, (float)call.Get("max", 1), zero);
    }

    public override float Process(float value)
    {
        if (Zero <= Min)
            return Math.Clamp((value - Min) / (Max - Min), 0f, 1f);
        if (value >= Zero)
            return Max > Zero ? Math.Clamp((value - Zero) / (Max - Zero), 0f, 1f) : 0f;
        return Math.Clamp((value - Zero) / (Zero - Min), -1f, 0f);
    }
}
