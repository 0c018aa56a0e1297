namespace Mossgate.Bake.Sound;

/// <summary>What a recipe is for: it decides the loudness it is levelled to.</summary>
public enum SoundKind
{
    Effect,
    Ambience,
    Music,
}

/// <summary>A parsed sound recipe: layers mixed, then the whole sound's echo and reverb.</summary>
public sealed record Recipe(string Name, string File, IReadOnlyList<LayerSpec> Layers)
{
    public SoundKind Kind { get; init; } = SoundKind.Effect;
    public int Channels { get; init; } = 1;

    /// <summary>Fixed length in seconds; when null the sound lasts until its layers and effects have died away.</summary>
    public double? Length { get; init; }

    public int Seed { get; init; }

    /// <summary>A looping sound has its end cross-faded into its start instead of fades.</summary>
    public bool Loop { get; init; }

    public double Crossfade { get; init; } = 2;
    public EchoSpec? Echo { get; init; }
    public ReverbSpec? Reverb { get; init; }

    /// <summary>The pitch a voice sounds when a score plays it unchanged; notes transpose from here.</summary>
    public double Root { get; init; } = Pitch.A4;
}

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Pink,
    Brown,
    Pluck,
}

public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,
}

public sealed record FilterSpec(FilterType Type, Curve Frequency, double Q);

public sealed record AdsrSpec(double Attack, double Decay, double Sustain, double Release);

public sealed record EchoSpec(double Time, double Feedback, double Mix);

public sealed record ReverbSpec(double Size, double Damping, double Mix);

public sealed record Modulation(double Rate, double Depth);

/// <summary>Random change per repetition, each plus or minus: semitones, volume fraction, seconds, pan.</summary>
public sealed record VarySpec(double Pitch, double Volume, double Time, double Pan);

/// <summary>One oscillator or noise source with its envelope, filters and repeats.</summary>
public sealed record LayerSpec(string Name)
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public Curve Pitch { get; init; } = Curve.Constant(Sound.Pitch.A4);
    public Curve Volume { get; init; } = Curve.Constant(1);
    public AdsrSpec Adsr { get; init; } = new(0.005, 0.1, 1, 0.05);
    public double Start { get; init; }

    /// <summary>How long the note is held before its release; null means the note's length (or the sound's).</summary>
    public double? Gate { get; init; }

    public IReadOnlyList<FilterSpec> Filters { get; init; } = [];
    public double Drive { get; init; }
    public Modulation? Vibrato { get; init; }
    public Modulation? Tremolo { get; init; }
    public Modulation? Wobble { get; init; }
    public Modulation? Sway { get; init; }
    public double FmRatio { get; init; }
    public Curve? FmIndex { get; init; }
    public IReadOnlyList<double> Harmonics { get; init; } = [1];
    public IReadOnlyList<double>? Partials { get; init; }
    public int Voices { get; init; } = 1;
    public double Detune { get; init; }
    public double Width { get; init; } = 0.5;
    public double Brightness { get; init; } = 0.5;
    public int Repeat { get; init; } = 1;
    public double Every { get; init; }
    public VarySpec Vary { get; init; } = new(0, 0, 0, 0);
    public double Pan { get; init; }
    public double Spread { get; init; }
    public int Seed { get; init; }
}
