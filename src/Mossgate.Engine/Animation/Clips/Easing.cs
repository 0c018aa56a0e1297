namespace Mossgate.Engine.Animation;

/// <summary>How a key moves towards the next one.</summary>
public enum Easing
{
    Linear,

    /// <summary>Starts slow, ends fast.</summary>
    In,

    /// <summary>Starts fast, ends slow.</summary>
    Out,

    InOut,

    /// <summary>Holds this key's value until the next key.</summary>
    Step,
}

/// <summary>The easing curves, as functions of a factor that clamps to 0..1.</summary>
public static class Ease
{
    /// <summary>The eased factor for <paramref name="t"/> in 0..1.</summary>
    public static float Apply(Easing easing, float t)
    {
        t = float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;
        return easing switch
        {
            Easing.In => t * t,
            Easing.Out => 1f - ((1f - t) * (1f - t)),
            Easing.InOut => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Easing.Step => 0f,
            _ => t,
        };
    }

    /// <summary>Reads "linear", "in", "out", "in-out" or "step".</summary>
    public static bool TryParse(string text, out Easing easing)
    {
        switch (text)
        {
            case "linear": easing = Easing.Linear; return true;
            case "in": easing = Easing.In; return true;
            case "out": easing = Easing.Out; return true;
            case "in-out": easing = Easing.InOut; return true;
            case "step": easing = Easing.Step; return true;
            default: easing = Easing.Linear; return false;
        }
    }
}
