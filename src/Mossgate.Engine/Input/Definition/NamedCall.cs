/*
 * Turns texts such as "A,B(x=1,y=2)" into names with numeric parameters. ParseList splits at the
 * commas outside brackets and hands each piece to ParseOne, which checks names and converts
 * values, raising FormatException on malformed input. NamedFactories then picks a factory by Name,
 * and a consumer such as Vector2Composite.ModeOf calls AllowOnly before Get, since Get hides a
 * misspelt parameter behind its fallback.
 */
using System.Globalization;

namespace Mossgate.Engine.Input;

/// <summary>One entry of an interactions or processors text: a name with optional numeric parameters,
/// e.g. "Press(pressPoint=0.2,behavior=1)".</summary>
public sealed class NamedCall
{
    private readonly KeyValuePair<string, double>[] parameters;

    private NamedCall(string name, KeyValuePair<string, double>[] parameters)
    {
        Name = name;
        this.parameters = parameters;
    }

    public string Name { get; }

    public IReadOnlyList<KeyValuePair<string, double>> Parameters => parameters;

    /// <summary>Reads "A,B(x=1,y=2)"; empty text gives none. Throws <see cref="FormatException"/> naming the bad part.</summary>
    public static NamedCall[] ParseList(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        var calls = new List<NamedCall>();
        var start = 0;
        var depth = 0;
        // Runs one step past the end so the end of the text closes the last entry as a comma
        // would. A trailing comma, as in "A,", therefore leaves an empty entry, which ParseOne
        // refuses.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length)
            {
                if (text[i] == '(')
                    depth++;
                else if (text[i] == ')')
                    depth--;
                // Depth may be only 0 or 1: "A)" drops to -1 and "A((" reaches 2, and both fail
                // here.
                if (depth < 0 || depth > 1)
                    throw new FormatException($"unbalanced brackets in '{text}'");
                if (text[i] != ',' || depth > 0)
                    continue;
            }
            // A comma inside brackets was skipped above, so this catches a bracket still open at
            // the end, as in "A(x=1".
            if (depth != 0)
                throw new FormatException($"unbalanced brackets in '{text}'");
            calls.Add(ParseOne(text[start..i].Trim()));
            start = i + 1;
        }
        return [.. calls];
    }

    /// <summary>A parameter's value, or the fallback when it is not given.</summary>
    public double Get(string parameter, double fallback)
    {
        // Names may repeat, because parsing keeps duplicates in written order; the first match
        // wins, so "A(x=1,x=2)" gives 1 for x.
        foreach (var p in parameters)
        {
            if (string.Equals(p.Key, parameter, StringComparison.OrdinalIgnoreCase))
                return p.Value;
        }
        return fallback;
    }

    /// <summary>Refuses parameters other than the given ones, so a misspelt one is not silently ignored.</summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var p in parameters)
        {
            if (!names.Contains(p.Key, StringComparer.OrdinalIgnoreCase))
                throw new FormatException($"'{Name}' has no parameter '{p.Key}'");
        }
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point a dot, so a comma decimal cannot be mistaken
    /// for a separator when ParseList reads the text back.
    /// </summary>
    public override string ToString() =>
        parameters.Length == 0 ? Name : $"{Name}({string.Join(",", parameters.Select(p => $"{p.Key}={p.Value.ToString(CultureInfo.InvariantCulture)}"))})";

    private static NamedCall ParseOne(string part)
    {
        if (part.Length == 0)
            throw new FormatException("empty entry");
        var open = part.IndexOf('(');
        if (open < 0)
            return new NamedCall(CheckName(part, part), []);
        if (!part.EndsWith(')'))
            throw new FormatException($"'{part}' must end with ')'");
        var name = CheckName(part[..open].Trim(), part);
        var inner = part[(open + 1)..^1];
        if (string.IsNullOrWhiteSpace(inner))
            return new NamedCall(name, []);
        var list = new List<KeyValuePair<string, double>>();
        foreach (var assignment in inner.Split(','))
        {
            var eq = assignment.IndexOf('=');
            // Refuses a missing "=" (-1) and a missing name (0); the empty piece after a trailing
            // comma, as in "A(x=1,)", also fails here.
            if (eq <= 0)
                throw new FormatException($"'{assignment.Trim()}' in '{part}' is not name=value");
            var key = CheckName(assignment[..eq].Trim(), part);
            var valueText = assignment[(eq + 1)..].Trim();
            // The style admits signs and exponents but no thousands separators, and the invariant
            // culture makes "0.2" read alike on every machine.
            if (!double.TryParse(valueText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"'{valueText}' for '{key}' in '{part}' is not a number");
            list.Add(new(key, value));
        }
        return new NamedCall(name, [.. list]);
    }

    private static string CheckName(string name, string part)
    {
        if (name.Length == 0 || !name.All(c => char.IsLetterOrDigit(c) || c == '_'))
            throw new FormatException($"'{name}' in '{part}' is not a name");
        return name;
    }
}
