/*
 * Parse splits the text into sections, reads each layer block through ReadLayer, then builds the
 * recipe from the single sound block. The Read helpers each take one key, or one family of keys,
 * and return null or a default when it is absent. In both kinds of block the values are read
 * first, unknown keys are rejected next, and rules that tie several keys together are checked
 * last. The first problem found ends the parse with an exception raised from the section or entry
 * concerned.
 */
namespace Mossgate.Bake.Sound;

/// <summary>Reads the text of a <c>.sound</c> recipe; see docs/sounds.md for the format.</summary>
public static class RecipeParser
{
    private const double MaxSeconds = 120;
    private const double MinFilterHz = 10;
    private const double MaxFilterHz = 20000;
    private const double DefaultQ = 0.707;
    private const int MaxRepeat = 2000;

    public static Recipe ParseFile(string path) => Parse(path, System.IO.File.ReadAllText(path));

    public static Recipe Parse(string file, string text)
    {
        var sections = TextSections.Parse(file, text);
        var head = sections.FirstOrDefault(s => s.Kind == "sound")
            ?? throw new SoundFormatException(file, 1, "[sound]", "a recipe starts with a [sound] block");
        if (sections.Count(s => s.Kind == "sound") > 1)
            throw sections.Where(s => s.Kind == "sound").Skip(1).First().Error("only one [sound] block");

        var layers = new List<LayerSettings>();
        foreach (var section in sections)
        {
            // The count before adding is the layer's index, and ReadLayer uses index + 1 as the
            // default seed. Inserting a layer therefore shifts the default seeds of those after it
            // and changes how their random parts sound.
            if (section.Kind == "layer")
                layers.Add(ReadLayer(section, layers.Count));
            else if (section.Kind != "sound")
                throw section.Error("unknown block; a recipe has [sound] and [layer name] blocks");
        }
        if (layers.Count == 0)
            throw head.Error("a recipe needs at least one [layer name] block");
        var duplicate = layers.GroupBy(l => l.Name).FirstOrDefault(g => g.Count() > 1);
        // Last picks a repeat of the name rather than its first use, so the error falls on the
        // block that clashes.
        if (duplicate != null)
            throw sections.Last(s => s.Kind == "layer" && s.Name == duplicate.Key).Error("a second layer of this name");

        // Read ahead of the rest because the default channel count depends on it: one for an
        // effect, two for other kinds.
        var kind = head.Choice("kind", SoundKind.Effect);
        // Echo and reverb values above their limits are lowered without an error. Feedback stops
        // at 0.95, so that each echo is weaker than the one before and the tail dies away.
        var recipe = new Recipe(Path.GetFileNameWithoutExtension(file), file, layers)
        {
            Kind = kind,
            Channels = head.Integer("channels", kind == SoundKind.Effect ? 1 : 2, 1, 2),
            Length = head.OptionalNumber("length", 0.01, MaxSeconds),
            Seed = head.Integer("seed", 1, 0, int.MaxValue),
            Loop = head.Flag("loop", false),
            Crossfade = head.Number("crossfade", 2, 0.01, 20),
            Echo = head.Numbers("echo", "time", "feedback", "mix") is { } e ? new EchoSettings(e[0], Math.Min(e[1], 0.95), Math.Min(e[2], 1)) : null,
            Reverb = head.Numbers("reverb", "size", "damping", "mix") is { } r ? new ReverbSettings(Math.Min(r[0], 1), Math.Min(r[1], 1), Math.Min(r[2], 1)) : null,
            Root = ReadRoot(head),
        };
        // Must follow the last read of this block, ReadRoot included.
        head.RejectUnknownKeys();
        if (recipe.Loop && recipe.Length == null)
            throw head.Error("a looping sound needs a length");
        // The default crossfade of 2 s counts as well: a 3 s loop that sets none is refused, since
        // 2 * 2 is more than 3.
        if (recipe.Loop && recipe.Crossfade * 2 > recipe.Length)
            throw head.Error("crossfade is longer than half the sound");
        // A recipe without echo does not match the pattern and passes.
        if (recipe.Echo is { Time: <= 0 })
            throw head.Error("echo time must be above 0");
        return recipe;
    }

    private static double ReadRoot(TextSection head)
    {
        var entry = head.Find("root");
        if (entry == null)
            return Pitch.A4;
        // Zero must be refused because RecipeRenderer.RenderVoice divides the note's frequency by
        // the root.
        if (!Pitch.TryParseHz(entry.Value, out var hz) || hz <= 0)
            throw head.Error(entry, $"'{entry.Value}' is not a frequency or note");
        return hz;
    }

    private static LayerSettings ReadLayer(TextSection s, int index)
    {
        if (s.Name.Length == 0)
            throw s.Error("a layer needs a name: [layer name]");
        var wave = s.Choice("wave", Waveform.Sine);
        var layer = new LayerSettings(s.Name)
        {
            Wave = wave,
            Pitch = ReadCurve(s, "pitch", frequency: true) ?? Curve.Constant(Pitch.A4),
            Volume = ReadCurve(s, "volume", frequency: false) ?? Curve.Constant(1),
            Adsr = ReadAdsr(s),
            Start = s.Number("start", 0, 0, MaxSeconds),
            Gate = s.OptionalNumber("length", 0, MaxSeconds),
            Filters = ReadFilters(s),
            Drive = s.Number("drive", 0, 0, 100),
            Vibrato = ReadModulation(s, "vibrato"),
            Tremolo = ReadModulation(s, "tremolo"),
            Wobble = ReadModulation(s, "wobble"),
            Sway = ReadModulation(s, "sway"),
            FmRatio = s.Number("fm", 0, 0, 64),
            FmIndex = ReadCurve(s, "fmindex", frequency: false),
            Harmonics = ReadList(s, "harmonics") ?? [1],
            Partials = ReadList(s, "partials"),
            Voices = s.Integer("voices", 1, 1, 16),
            Detune = s.Number("detune", 0, 0, 100),
            Width = s.Number("width", 0.5, 0.01, 0.99),
            Brightness = s.Number("brightness", 0.5, 0, 1),
            Repeat = s.Integer("repeat", 1, 1, MaxRepeat),
            Every = s.Number("every", 0, 0, MaxSeconds),
            Vary = ReadVary(s),
            Pan = s.Number("pan", 0, -1, 1),
            Spread = s.Number("spread", 0, 0, 1),
            Seed = s.Integer("seed", index + 1, 0, int.MaxValue),
        };
        s.RejectUnknownKeys();
        // Harmonics default to the single value 1, so partials given alone must hold exactly one
        // level.
        if (layer.Partials != null && layer.Partials.Count != layer.Harmonics.Count)
            throw s.Error(s.Find("partials")!, $"{layer.Partials.Count} partials but {layer.Harmonics.Count} harmonics; give one level for each");
        if (layer.FmIndex != null && layer.FmRatio <= 0)
            throw s.Error(s.Find("fmindex")!, "needs 'fm = ratio' too");
        // Without either time, nothing in the settings would set the repeats apart. The '!' holds
        // because a repeat above its default of 1 can come only from a written key; the two checks
        // above rely on the same reasoning.
        if (layer.Repeat > 1 && layer.Every <= 0 && layer.Vary.Time <= 0)
            throw s.Error(s.Find("repeat")!, "needs 'every = seconds' or a time in 'vary'");
        return layer;
    }

    private static Curve? ReadCurve(TextSection s, string key, bool frequency)
    {
        var entry = s.Find(key);
        // Null tells the caller that the key is absent: pitch and volume then get a constant,
        // while fmindex stays null. The lambda ties parse errors to this entry.
        return entry == null ? null : Curve.Parse(entry.Tokens, frequency, why => s.Error(entry, why));
    }

    private static AdsrSettings ReadAdsr(TextSection s)
    {
        var v = s.Numbers("adsr", "attack", "decay", "sustain", "release");
        if (v == null)
            return new AdsrSettings(0.005, 0.1, 1, 0.05);
        // Only sustain is a level; the other three are times and may exceed 1.
        if (v[2] > 1)
            throw s.Error(s.Find("adsr")!, "sustain is a level from 0 to 1");
        return new AdsrSettings(v[0], v[1], v[2], v[3]);
    }

    private static List<FilterSettings> ReadFilters(TextSection s)
    {
        var filters = new List<FilterSettings>();
        foreach (var entry in s.Entries)
        {
            // Keys that name no filter type are skipped here, as other readers handle them.
            // Enum.TryParse also accepts numbers as text, so a key starting with a digit is ruled
            // out separately.
            if (!Enum.TryParse<FilterType>(entry.Key, ignoreCase: true, out var type) || char.IsDigit(entry.Key[0]))
                continue;
            // The loop already holds the entry, so the result is dropped. Keep the call ahead of
            // RejectUnknownKeys, which ReadLayer runs after all its reads.
            s.Find(entry.Key);
            var tokens = entry.Tokens.ToList();
            var q = DefaultQ;
            var qAt = tokens.IndexOf("q");
            if (qAt >= 0)
            {
                // In '800 q 2' the q is at index 1 of 3 tokens, just before its number; any other
                // place is an error.
                if (qAt != tokens.Count - 2)
                    throw s.Error(entry, "write 'q N' last");
                q = s.Number(entry, tokens[^1], 0.1, 40);
                // The curve parser must see only the curve's own tokens.
                tokens.RemoveRange(qAt, 2);
            }
            var curve = Curve.Parse(tokens, frequency: true, why => s.Error(entry, why));
            // Checking the curve's lowest and highest values covers a whole sweep, not just its
            // start.
            if (curve.Min < MinFilterHz || curve.Max > MaxFilterHz)
                throw s.Error(entry, $"frequencies must be within {MinFilterHz}..{MaxFilterHz} Hz");
            filters.Add(new FilterSettings(type, curve, q));
        }
        return filters;
    }

    private static Modulation? ReadModulation(TextSection s, string key) =>
        s.Numbers(key, "rate", "depth") is { } v ? new Modulation(v[0], v[1]) : null;

    private static List<double>? ReadList(TextSection s, string key)
    {
        // Null keeps an absent list apart from a written one, so harmonics can fall back to [1]
        // and partials can stay unset.
        var entry = s.Find(key);
        return entry == null ? null : [.. entry.Tokens.Select(t => s.Number(entry, t, 0, 1000))];
    }

    private static VarySettings ReadVary(TextSection s)
    {
        var entry = s.Find("vary");
        if (entry == null)
            return new VarySettings(0, 0, 0, 0);
        var tokens = entry.Tokens;
        if (tokens.Length % 2 != 0)
            throw s.Error(entry, "write pairs such as 'pitch 2 volume 0.3 time 0.1 pan 0.5'");
        // Names left out stay at 0, and a name written twice keeps its last amount.
        double pitch = 0, volume = 0, time = 0, pan = 0;
        for (var i = 0; i < tokens.Length; i += 2)
        {
            // The amount is checked before its name, and the shared limit of 1000 is wide; volume
            // and pan are then lowered to 1, so 'pan 3' acts as 'pan 1'.
            var amount = s.Number(entry, tokens[i + 1], 0, 1000);
            switch (tokens[i])
            {
                case "pitch": pitch = amount; break;
                case "volume": volume = Math.Min(amount, 1); break;
                case "time": time = amount; break;
                case "pan": pan = Math.Min(amount, 1); break;
                default: throw s.Error(entry, $"'{tokens[i]}' is not pitch, volume, time or pan");
            }
        }
        return new VarySettings(pitch, volume, time, pan);
    }
}
