namespace Mossgate.Bake.Sound;

/// <summary>The source of a layer.</summary>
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
