/*
 * Stores breakpoints as two parallel arrays and interpolates between them. Parse checks the tokens
 * and reports problems through the caller's exception factory, while Constant makes a curve with a
 * single point. At relies on what Parse enforces: times do not run backwards, and frequencies are
 * above zero, which the ratio in the pitch glide needs.
 */
using System.Globalization;

namespace Mossgate.Bake.Sound;

/// <summary>
/// A value over time: one number, or breakpoints <c>time:value</c> (seconds from the layer's start).
/// Two breakpoints at one time make a jump. Frequencies glide evenly in pitch, other values in a straight line.
/// </summary>
public sealed class Curve
{
    private readonly double[] times;
    private readonly double[] values;
    private readonly bool logarithmic;

    private Curve(double[] times, double[] values, bool logarithmic)
    {
        this.times = times;
        this.values = values;
        this.logarithmic = logarithmic;
    }

    public static Curve Constant(double value) => new([0], [value], false);

    public bool IsConstant => values.Length == 1;

    public double First => values[0];

    /// <summary>
    /// Interpolation stays between neighbouring values, so the breakpoints alone give the extremes.
    /// </summary>
    public double Max => values.Max();

    public double Min => values.Min();

    /// <summary>Reads curve tokens. <paramref name="frequency"/> also takes note names and glides in pitch.</summary>
    public static Curve Parse(IEnumerable<string> tokens, bool frequency, Func<string, Exception> fail)
    {
        var ts = new List<double>();
        var vs = new List<double>();
        foreach (var token in tokens)
        {
            var colon = token.IndexOf(':');
            // A bare value counts as time 0 and is accepted only as the first token. For a
            // frequency, "440 0.5:880" starts at 440 and reaches 880 after half a second.
            var timeText = colon < 0 ? "0" : token[..colon];
            var valueText = colon < 0 ? token : token[(colon + 1)..];
            if (!double.TryParse(timeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || t < 0)
                throw fail($"'{token}': time must be a number of seconds, 0 or more");
            var ok = frequency
                ? Pitch.TryParseHz(valueText, out var v)
                : double.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out v);
            if (!ok || double.IsNaN(v) || double.IsInfinity(v))
                throw fail($"'{token}': '{valueText}' is not a {(frequency ? "frequency or note" : "number")}");
            if (frequency && v <= 0)
                throw fail($"'{token}': a frequency must be above 0");
            // Only a step backwards is refused; equal times pass, because they make a jump.
            if (ts.Count > 0 && t < ts[^1])
                throw fail($"'{token}': breakpoints must go forward in time");
            if (colon < 0 && ts.Count > 0)
                throw fail($"'{token}': after the first value every breakpoint needs 'time:value'");
            ts.Add(t);
            vs.Add(v);
        }
        if (ts.Count == 0)
            throw fail("needs a value");
        return new Curve([.. ts], [.. vs], frequency);
    }

    /// <summary>The value at <paramref name="t"/> seconds.</summary>
    public double At(double t)
    {
        if (values.Length == 1 || t <= times[0])
            return values[0];
        var i = 0;
        // The >= moves past breakpoints that share a time, so the last of them wins: with 0:0, 1:1
        // and 1:5, At(1) is 5. It also keeps a zero-length gap out of the division below.
        while (i + 1 < times.Length && t >= times[i + 1])
            i++;
        if (i + 1 >= times.Length)
            return values[^1];
        var x = (t - times[i]) / (times[i + 1] - times[i]);
        // Equal time gives equal pitch steps: halfway from 440 to 880 is 440 * 2^0.5, about 622,
        // where a straight line would give 660.
        return logarithmic
            ? values[i] * Math.Pow(values[i + 1] / values[i], x)
            : values[i] + (values[i + 1] - values[i]) * x;
    }
}
