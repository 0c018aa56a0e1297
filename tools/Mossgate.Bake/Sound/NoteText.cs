/*
 * Parse takes off a closing repeat mark, then hands the remaining tokens to Grid or Notes. Both
 * return events timed from beat 0 together with the phrase's full length, which Parse uses to lay
 * the copies end to end. Notes falls back on TryChord for parts that are not note names. On bad
 * input the caller's fail builds the exception and the code here throws it, so no partial track is
 * returned.
 */
using System.Globalization;

namespace Mossgate.Bake.Sound;

/// <summary>
/// Reads a track: <c>E4:1 G4:0.5 r:0.5 C4+E4:2@0.6 x X</c> (durations in beats; a missing one repeats the last),
/// chord symbols such as <c>Am:4 F#m7:2</c> for chord instruments, <c>grid 0.25 x...x..X.</c> for drums,
/// and a closing <c>*N</c> to play it all N times.
/// </summary>
public static class NoteText
{
    private const double HitVelocity = 0.75;
    private const double AccentVelocity = 1;

    /// <summary>
    /// Semitones above the root, keyed by the exact text that follows the root and its accidental.
    /// Intervals of 12 or more, like the 14 in add9, are sounded an octave higher by TryChord.
    /// </summary>
    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    /// <summary>The track's notes, and in <paramref name="beats"/> the beats it takes, rests included.</summary>
    public static List<NoteEvent> Parse(string[] tokens, bool chords, int octave, Func<string, Exception> fail, out double beats)
    {
        var repeat = 1;
        if (tokens.Length > 0 && tokens[^1].StartsWith('*'))
        {
            if (!int.TryParse(tokens[^1][1..], CultureInfo.InvariantCulture, out repeat) || repeat < 1)
                throw fail($"'{tokens[^1]}': repeat with '*N', N a whole number from 1");
            // The mark must go before a reader is chosen, or it would be read as a note or as grid
            // cells.
            tokens = tokens[..^1];
        }

        double length;
        var once = tokens.Length > 0 && tokens[0] == "grid"
            ? Grid(tokens, fail, out length)
            : Notes(tokens, chords, octave, fail, out length);
        var all = new List<NoteEvent>();
        // Each copy moves by the whole length, closing rests included: a 4-beat phrase with *3
        // starts at beats 0, 4 and 8.
        for (var r = 0; r < repeat; r++)
            all.AddRange(once.Select(n => n with { Beat = n.Beat + r * length }));
        beats = length * repeat;
        return all;
    }

    private static List<NoteEvent> Notes(string[] tokens, bool chords, int octave, Func<string, Exception> fail, out double beats)
    {
        var events = new List<NoteEvent>();
        var beat = 0.0;
        // Kept outside the loop so that a length carries over to later tokens, rests too: in
        // 'E4:0.5 G4 r' each takes half a beat.
        var duration = 1.0;
        foreach (var token in tokens)
        {
            var body = token;
            var velocity = -1.0;
            var at = body.IndexOf('@');
            if (at >= 0)
            {
                if (!double.TryParse(body[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out velocity) || velocity is < 0 or > 1)
                    throw fail($"'{token}': velocity after '@' is 0 to 1");
                body = body[..at];
            }
            var colon = body.IndexOf(':');
            if (colon >= 0)
            {
                if (!double.TryParse(body[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out duration) || duration <= 0)
                    throw fail($"'{token}': the length after ':' is a number of beats above 0");
                body = body[..colon];
            }

            if (body == "r")
            {
                beat += duration;
                continue;
            }
            if (body is "x" or "X")
            {
                events.Add(new NoteEvent(beat, duration, [], velocity >= 0 ? velocity : body == "X" ? AccentVelocity : HitVelocity));
                beat += duration;
                continue;
            }

            var pitches = new List<int>();
            foreach (var part in body.Split('+'))
            {
                // A note name is tried first; a chord symbol such as Am is looked up only when
                // that fails and the track allows chords.
                if (Pitch.TryParseNote(part, out var midi))
                    pitches.Add(midi);
                else if (chords && TryChord(part, octave, out var tones))
                    pitches.AddRange(tones);
                else
                    throw fail($"'{token}': '{part}' is not {(chords ? "a chord such as Am or F#m7, or a note" : "a note such as C#4, a rest 'r' or a hit 'x'")}");
            }
            events.Add(new NoteEvent(beat, duration, pitches, velocity >= 0 ? velocity : HitVelocity));
            beat += duration;
        }
        beats = beat;
        return events;
    }

    private static List<NoteEvent> Grid(string[] tokens, Func<string, Exception> fail, out double beats)
    {
        if (tokens.Length < 3 || !double.TryParse(tokens[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var step) || step <= 0)
            throw fail("write 'grid <beats per cell> <cells>', e.g. 'grid 0.5 x.x.x.X.'");
        var events = new List<NoteEvent>();
        // Cells may be spaced into groups: 'grid 0.5 x... X...' is one row of eight cells, 4 beats
        // long.
        var cells = string.Concat(tokens.Skip(2));
        for (var i = 0; i < cells.Length; i++)
        {
            switch (cells[i])
            {
                case 'x': events.Add(new NoteEvent(i * step, step, [], HitVelocity)); break;
                case 'X': events.Add(new NoteEvent(i * step, step, [], AccentVelocity)); break;
                case '.' or '-': break;
                default: throw fail($"grid cell '{cells[i]}' is not x, X, '.' or '-'");
            }
        }
        // Empty cells count too, so closing dots keep the row's full length when it repeats.
        beats = cells.Length * step;
        return events;
    }

    // Tones go into the octave from F upward, so neighbouring chords share notes instead of leaping.
    private static bool TryChord(string symbol, int octave, out List<int> tones)
    {
        tones = [];
        if (!Pitch.TryParseLetter(symbol, out var root, out var rest) ||
            !ChordShapes.TryGetValue(rest.ToString(), out var shape))
            return false;
        // The F of the given octave as a MIDI number; octave 3 gives 53.
        var low = (octave + 1) * 12 + 5;
        foreach (var interval in shape)
        {
            var pc = (root + interval) % 12;
            // The remainder of a negative number is negative in C#, hence the added 12 and second
            // remainder. For Am in octave 3, pitch classes 9, 0 and 4 lie 4, 7 and 11 above 53,
            // giving 57, 60 and 64.
            var midi = low + ((pc - low) % 12 + 12) % 12 + (interval >= 12 ? 12 : 0);
            tones.Add(midi);
        }
        // Folding into one octave can break the rising order: C major in octave 3 comes out as 60,
        // 64, 55.
        tones.Sort();
        return true;
    }
}
