/*
 * Describes a layer as plain data for LayerRenderer to turn into samples. The defaults give one
 * centred sine at A4: null modulations, and zero for Drive, FmRatio and Spread, switch those steps
 * off.
 */
namespace Mossgate.Bake.Sound;

/// <summary>One oscillator or noise source with its envelope, filters and repeats.</summary>
public sealed record LayerSettings(string Name)
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public Curve Pitch { get; init; } = Curve.Constant(Sound.Pitch.A4);
    public Curve Volume { get; init; } = Curve.Constant(1);
    public AdsrSettings Adsr { get; init; } = new(0.005, 0.1, 1, 0.05);
    public double Start { get; init; }

    /// <summary>How long the note is held before its release; null means the note's length (or the sound's).</summary>
    public double? Gate { get; init; }

    public IReadOnlyList<FilterSettings> Filters { get; init; } = [];
    public double Drive { get; init; }
    /// <summary>
    /// Depth has a different unit by use: cents for Vibrato, a share of the level for Tremolo and
    /// Wobble, octaves of filter frequency for Sway.
    /// </summary>
    public Modulation? Vibrato { get; init; }
    public Modulation? Tremolo { get; init; }
    public Modulation? Wobble { get; init; }
    public Modulation? Sway { get; init; }
    public double FmRatio { get; init; }
    public Curve? FmIndex { get; init; }
    public IReadOnlyList<double> Harmonics { get; init; } = [1];
    public IReadOnlyList<double>? Partials { get; init; }
    public int Voices { get; init; } = 1;
    /// <summary>
    /// Cents from the pitch to the outermost voices; without effect when Voices is 1.
    /// </summary>
    public double Detune { get; init; }
    public double Width { get; init; } = 0.5;
    public double Brightness { get; init; } = 0.5;
    public int Repeat { get; init; } = 1;
    /// <summary>
    /// Seconds between the starts of repetitions; at 0 they all start together, apart from the
    /// variation in time.
    /// </summary>
    public double Every { get; init; }
    public VarySettings Vary { get; init; } = new(0, 0, 0, 0);
    public double Pan { get; init; }
    public double Spread { get; init; }
    public int Seed { get; init; }
}
