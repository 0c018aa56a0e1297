/*
 * Reads a block's values as numbers, flags and enum names for the recipe and score formats. Each
 * read by key goes through TextSection.Find, which also marks the key as used for
 * RejectUnknownKeys. A missing key gives the fallback or null, while a value that is present but
 * malformed throws.
 */
using System.Globalization;

namespace Mossgate.Bake.Sound;

/// <summary>Typed reads of a block's values; each failure names the file, line, block and key.</summary>
public static class SectionValues
{
    /// <summary>
    /// The fallback is returned as it is, without a check against min and max, so a caller can use
    /// an out-of-range one to detect a missing key.
    /// </summary>
    public static double Number(this TextSection section, string key, double fallback, double min = double.MinValue, double max = double.MaxValue)
    {
        var entry = section.Find(key);
        return entry == null ? fallback : section.Number(entry, entry.Value, min, max);
    }

    public static double? OptionalNumber(this TextSection section, string key, double min = double.MinValue, double max = double.MaxValue)
    {
        var entry = section.Find(key);
        return entry == null ? null : section.Number(entry, entry.Value, min, max);
    }

    public static double Number(this TextSection section, TextEntry entry, string text, double min, double max)
    {
        // The invariant culture makes '1.5' read the same on every machine. NaN needs its own test
        // because it compares false with both limits below; infinity is caught by them, even at
        // their defaults.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || double.IsNaN(value))
            throw section.Error(entry, $"'{text}' is not a number");
        if (value < min || value > max)
            throw section.Error(entry, $"{text} is outside {Describe(min)}..{Describe(max)}");
        return value;
    }

    public static int Integer(this TextSection section, string key, int fallback, int min, int max)
    {
        var entry = section.Find(key);
        if (entry == null)
            return fallback;
        // '3.0' fails here, and so does a number too large for an int.
        if (!int.TryParse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw section.Error(entry, $"'{entry.Value}' is not a whole number");
        if (value < min || value > max)
            throw section.Error(entry, $"{value} is outside {min}..{max}");
        return value;
    }

    public static bool Flag(this TextSection section, string key, bool fallback)
    {
        var entry = section.Find(key);
        // A null means the key is absent; an empty value is an error. The words are matched in
        // lower case only, so 'Yes' is refused.
        return entry?.Value switch
        {
            null => fallback,
            "yes" or "true" or "on" => true,
            "no" or "false" or "off" => false,
            _ => throw section.Error(entry, $"'{entry.Value}' is not yes or no"),
        };
    }

    public static T Choice<T>(this TextSection section, string key, T fallback)
        where T : struct, Enum
    {
        var entry = section.Find(key);
        if (entry == null)
            return fallback;
        // A number would also parse as an enum value, so a leading digit is refused. An empty
        // value fails TryParse first, which keeps the index from being reached.
        if (Enum.TryParse<T>(entry.Value, ignoreCase: true, out var value) && !char.IsDigit(entry.Value[0]))
            return value;
        var names = string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
        throw section.Error(entry, $"'{entry.Value}' is not one of {names}");
    }

    /// <summary>Reads exactly as many numbers as <paramref name="names"/>, e.g. "rate depth".</summary>
    public static double[]? Numbers(this TextSection section, string key, params string[] names)
    {
        var entry = section.Find(key);
        if (entry == null)
            return null;
        var tokens = entry.Tokens;
        if (tokens.Length != names.Length)
            throw section.Error(entry, $"expected {names.Length} numbers: {string.Join(' ', names)}");
        // Each number must be zero or more; there is no upper limit, so callers apply their own.
        return [.. tokens.Select(t => section.Number(entry, t, 0, double.MaxValue))];
    }

    /// <summary>
    /// An open limit is left blank, so -1 for a value of at least 0 reads '-1 is outside 0..'.
    /// </summary>
    private static string Describe(double bound) => bound switch
    {
        double.MinValue => "",
        double.MaxValue => "",
        _ => bound.ToString(CultureInfo.InvariantCulture),
    };
}
