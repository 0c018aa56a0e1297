/*
 * Turns the text of a score into the Score that ScoreRenderer plays, throwing a
 * SoundFormatException at the first mistake. TextSections splits the text into blocks; instruments
 * are read before sections, because each line of a section must name one, and that instrument's
 * play style and octave are passed on to NoteText with the notes. The blocks themselves may
 * therefore stand in any order in the text. Unknown keys are refused only after a block's values
 * are read, since TextSection counts a key as known once Find has returned it.
 */
namespace Mossgate.Bake.Sound;

/// <summary>Reads the text of a <c>.score</c>; voices are recipes found by name through <c>findRecipe</c>.</summary>
public static class ScoreParser
{
    private const int DefaultChordOctave = 3;

    public static Score ParseFile(string path, Func<string, Recipe?> findRecipe) =>
        Parse(path, File.ReadAllText(path), findRecipe);

    public static Score Parse(string file, string text, Func<string, Recipe?> findRecipe)
    {
        var blocks = TextSections.Parse(file, text);
        var head = blocks.FirstOrDefault(s => s.Kind == "score")
            ?? throw new SoundFormatException(file, 1, "[score]", "a score starts with a [score] block");

        var instruments = new Dictionary<string, Instrument>();
        foreach (var block in blocks.Where(b => b.Kind == "instrument"))
        {
            var instrument = ReadInstrument(block, findRecipe);
            if (!instruments.TryAdd(instrument.Name, instrument))
                throw block.Error("a second instrument of this name");
        }

        // Read ahead of the other score values because ReadSection needs it to check how long each
        // line runs.
        var beatsPerBar = head.Integer("beats", 4, 1, 16);
        var sections = new Dictionary<string, Section>();
        foreach (var block in blocks)
        {
            if (block.Kind == "section")
            {
                var section = ReadSection(block, instruments, beatsPerBar);
                if (!sections.TryAdd(section.Name, section))
                    throw block.Error("a second section of this name");
            }
            else if (block.Kind is not ("score" or "instrument"))
            {
                throw block.Error("unknown block; a score has [score], [instrument name] and [section name] blocks");
            }
        }

        var orderEntry = head.Find("order") ?? throw head.Error("needs 'order = ' the sections in the order they play");
        // A name may be repeated: 'a b a' plays section a twice.
        foreach (var name in orderEntry.Tokens)
        {
            if (!sections.ContainsKey(name))
                throw head.Error(orderEntry, $"no [section {name}]");
        }
        // An empty 'order =' has no tokens, so the loop above lets it through and it is caught
        // here.
        if (orderEntry.Tokens.Length == 0)
            throw head.Error(orderEntry, "names no section");

        var humanize = head.Numbers("humanize", "seconds", "velocity");
        // Numbers refuses negative values, so only upper limits are left to apply. A reverb size
        // capped at 1 keeps the comb feedback at or below 0.7 + 0.28 = 0.98, so the room dies
        // away. A humanize velocity capped at 1 keeps the renderer's factor, 1 + Signed() * value,
        // from going below zero.
        var score = new Score(Path.GetFileNameWithoutExtension(file), file, [.. instruments.Values], sections, orderEntry.Tokens)
        {
            Tempo = head.Number("tempo", 100, 20, 300),
            BeatsPerBar = beatsPerBar,
            Loop = head.Flag("loop", false),
            Seed = head.Integer("seed", 1, 0, int.MaxValue),
            Tail = head.Number("tail", 4, 0, 20),
            Reverb = head.Numbers("reverb", "size", "damping", "mix") is { } r ? new ReverbSettings(Math.Min(r[0], 1), Math.Min(r[1], 1), Math.Min(r[2], 1)) : null,
            HumanizeTime = humanize?[0] ?? 0,
            HumanizeVelocity = Math.Min(humanize?[1] ?? 0, 1),
        };
        // Has to follow the last read of this block: a key read after it would be refused as
        // unknown.
        head.RejectUnknownKeys();
        return score;
    }

    private static Instrument ReadInstrument(TextSection block, Func<string, Recipe?> findRecipe)
    {
        if (block.Name.Length == 0)
            throw block.Error("an instrument needs a name: [instrument name]");
        var soundEntry = block.Find("sound") ?? throw block.Error("needs 'sound = ' the recipe that is its voice");
        var voice = findRecipe(soundEntry.Value) ?? throw block.Error(soundEntry, $"no recipe named '{soundEntry.Value}'");

        var play = PlayStyle.Notes;
        var step = 0.0;
        var playEntry = block.Find("play");
        if (playEntry != null)
        {
            var tokens = playEntry.Tokens;
            // Enum.TryParse also accepts numbers, so '1' would pick a style by its value; a word
            // that starts with a digit is refused for that reason. The length test comes first
            // because tokens[0] needs a token.
            if (tokens.Length == 0 || !Enum.TryParse(tokens[0], ignoreCase: true, out play) || char.IsDigit(tokens[0][0]))
                throw block.Error(playEntry, "is notes, block, arp <beats> or strum <seconds>");
            var needsStep = play is PlayStyle.Arp or PlayStyle.Strum;
            // 'arp' alone and 'notes 1' fail the first test; 'notes 1 2' passes it, as there are
            // not exactly two tokens, and needs the second.
            if (needsStep != (tokens.Length == 2) || tokens.Length > 2)
                throw block.Error(playEntry, needsStep ? $"{tokens[0]} needs one number" : $"{tokens[0]} takes no number");
            // The step is in beats for arp and in seconds for strum. Its lower limit keeps it
            // above zero, because the renderer divides a note's beats by an arp's step.
            if (needsStep)
                step = block.Number(playEntry, tokens[1], 0.001, 16);
        }

        var instrument = new Instrument(block.Name, voice)
        {
            Volume = block.Number("volume", 1, 0, 4),
            Pan = block.Number("pan", 0, -1, 1),
            ReverbSend = block.Number("reverb", 0, 0, 1),
            Play = play,
            Step = step,
            Octave = block.Integer("octave", DefaultChordOctave, 0, 8),
        };
        block.RejectUnknownKeys();
        return instrument;
    }

    private static Section ReadSection(TextSection block, Dictionary<string, Instrument> instruments, int beatsPerBar)
    {
        if (block.Name.Length == 0)
            throw block.Error("a section needs a name: [section name]");
        // Integer returns its fallback without a range check, so 0 here means that 'bars' is
        // missing; a written 0 is refused as outside 1..1000.
        var bars = block.Integer("bars", 0, 1, 1000);
        if (bars == 0)
            throw block.Error("needs 'bars = N'");

        var tracks = new List<Track>();
        // Every key but 'bars' must lead to a known instrument, so a typo fails here without
        // RejectUnknownKeys.
        foreach (var entry in block.Entries.Where(e => e.Key != "bars"))
        {
            // 'harp.low' is a second track for the harp.
            var name = entry.Key.Split('.')[0];
            if (!instruments.TryGetValue(name, out var instrument))
                throw block.Error(entry, $"no [instrument {name}]");
            var chords = instrument.Play != PlayStyle.Notes;
            var notes = NoteText.Parse(entry.Tokens, chords, instrument.Octave, why => block.Error(entry, why), out var beats);
            // A line may stop short of the section's end but not pass it, since the renderer
            // starts the next section after bars * beatsPerBar beats. The small allowance forgives
            // rounding when fractional lengths add up to a hair over, say, 16 beats in four bars
            // of 4.
            if (beats > bars * beatsPerBar + 1e-9)
                throw block.Error(entry, $"runs {beats} beats, longer than the section's {bars * beatsPerBar}");
            tracks.Add(new Track(instrument, notes));
        }
        return new Section(block.Name, bars, tracks);
    }
}
