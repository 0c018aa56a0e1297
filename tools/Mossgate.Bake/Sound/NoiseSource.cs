/*
 * Each Next call takes one draw from the stream and returns it plain or passed through the leaky
 * sums kept in the fields, so an instance carries its own history and belongs to one continuous
 * signal.
 */
namespace Mossgate.Bake.Sound;

/// <summary>White, pink (-3 dB an octave) and brown (-6 dB an octave) noise from a seeded stream.</summary>
public sealed class NoiseSource(Waveform colour, Rng rng)
{
    private const double PinkScale = 0.11;
    private const double BrownLeak = 0.995;
    private const double BrownScale = 6;
    private double b0, b1, b2, b3, b4, b5, b6;
    private double brown;

    public double Next()
    {
        var white = rng.Signed();
        switch (colour)
        {
            case Waveform.Pink:
                // Paul Kellet's weighted sum of one-pole filters.
                b0 = 0.99886 * b0 + white * 0.0555179;
                b1 = 0.99332 * b1 + white * 0.0750759;
                b2 = 0.96900 * b2 + white * 0.1538520;
                b3 = 0.86650 * b3 + white * 0.3104856;
                b4 = 0.55000 * b4 + white * 0.5329522;
                b5 = -0.7616 * b5 - white * 0.0168980;
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362;
                // Set after the sum, so this term adds the previous draw, one sample late.
                b6 = white * 0.115926;
                return pink * PinkScale;
            case Waveform.Brown:
                // The leak pulls the sum back towards zero; a plain running sum would wander
                // without limit.
                brown = BrownLeak * brown + white * 0.02;
                return brown * BrownScale;
            default:
                return white;
        }
    }
}
