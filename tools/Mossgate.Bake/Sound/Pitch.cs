using System.Globalization;

namespace Mossgate.Bake.Sound;

/// <summary>Note names (<c>A4</c>, <c>C#5</c>, <c>Bb2</c>) to frequencies, equal temperament at A4 = 440 Hz.</summary>
public static class Pitch
{
    public const double A4 = 440;
    private const int A4Midi = 69;

    private static readonly Dictionary<char, int> LetterSemitone = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    /// <summary>Reads a note name such as <c>F#3</c> as a MIDI number; false when it is not one.</summary>
    public static bool TryParseNote(string text, out int midi)
    {
        midi = 0;
        if (text.Length < 2 || !TryParseLetter(text, out var semitone, out var rest))
            return false;
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
            return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>
    /// Reads the letter and any <c>#</c> or <c>b</c> that start a note or chord name, as semitones above C
    /// (-1 for <c>Cb</c>); <paramref name="rest"/> is what follows. False when it does not start with a note letter.
    /// </summary>
    public static bool TryParseLetter(string text, out int semitone, out ReadOnlySpan<char> rest)
    {
        rest = [];
        if (text.Length == 0 || !LetterSemitone.TryGetValue(text[0], out semitone))
        {
            semitone = 0;
            return false;
        }
        rest = text.AsSpan(1);
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        return true;
    }

    public static double MidiToHz(double midi) => A4 * Math.Pow(2, (midi - A4Midi) / 12.0);

    /// <summary>Reads either a frequency in Hz or a note name.</summary>
    public static bool TryParseHz(string text, out double hz)
    {
        if (TryParseNote(text, out var midi))
        {
            hz = MidiToHz(midi);
            return true;
        }
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out hz);
    }
}
