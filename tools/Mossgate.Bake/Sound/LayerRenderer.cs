/*
 * Turns a layer's settings into samples and mixes them into a shared buffer. RenderInto works out
 * the timing, pitch, level and pan of one repetition, then RenderOne gets the raw sound from Pluck
 * or Source, shapes its level, adds drive and runs the filters. One random generator is passed
 * through all these steps, so adding, removing or reordering draws changes the values that later
 * steps receive.
 */
using NWaves.Filters.Base;
using BiQuad = NWaves.Filters.BiQuad;

namespace Mossgate.Bake.Sound;

/// <summary>Synthesises one layer: every repetition, with its variation, into a buffer.</summary>
public static class LayerRenderer
{
    private const int Rate = AudioBuffer.SampleRate;
    private const int FilterUpdateEvery = 32;
    /// <summary>
    /// A fraction of the sample rate: 0.45 * 44100 = 19845 Hz, just under the limit of 0.5. It
    /// bounds both partials and filter frequencies.
    /// </summary>
    private const double NyquistGuard = 0.45;
    /// <summary>
    /// Gain for one trip round the string's delay line. High notes make more trips a second and so
    /// die sooner: at 440 Hz this alone leaves 0.998^440, about 0.41, after one second.
    /// </summary>
    private const double PluckLoss = 0.998;

    /// <summary>
    /// Mixes <paramref name="layer"/> into <paramref name="mix"/>. <paramref name="transpose"/> multiplies its pitches;
    /// <paramref name="gate"/> is the hold time for a layer that sets no length.
    /// </summary>
    public static void RenderInto(AudioBuffer mix, LayerSettings layer, double transpose, double gate, double gain, long seed)
    {
        var hold = layer.Gate ?? gate;
        for (var k = 0; k < layer.Repeat; k++)
        {
            // The repeat number is part of the seed, so a repetition's variation does not depend
            // on how many draws the one before it made.
            var rng = new Rng(Rng.Seed(seed, layer.Seed, k));
            var vary = layer.Vary;
            var jitter = layer.Every > 0 ? rng.Signed() * vary.Time : rng.Next() * vary.Time;
            var start = Math.Max(0, layer.Start + k * layer.Every + jitter);
            // Pitch variation is in semitones: a draw of 1 with a setting of 2 gives 2^(2/12),
            // about 1.12.
            var ratio = transpose * Math.Pow(2, rng.Signed() * vary.Pitch / 12);
            var volume = gain * Math.Max(0, 1 + rng.Signed() * vary.Volume);
            var pan = Math.Clamp(layer.Pan + rng.Signed() * vary.Pan, -1, 1);

            var offset = AudioBuffer.Samples(start);
            // Cuts the note at the end of the buffer: one starting at 0.8 s in a 1 s buffer gets
            // at most 8820 samples. A start at or past the end is skipped.
            var length = Math.Min(AudioBuffer.Samples(hold + layer.Adsr.Release), mix.Length - offset);
            if (length <= 0)
                continue;
            mix.Mix(RenderOne(layer, hold, ratio, length, rng), offset, volume, pan);
            // The extra seed part gives a second take with different noise or phases. Added left
            // and subtracted right, it widens the sound and cancels when the two sides are summed.
            if (layer.Spread > 0)
                mix.MixSide(RenderOne(layer, hold, ratio, length, new Rng(Rng.Seed(seed, layer.Seed, k, 1))), offset, volume * layer.Spread);
        }
    }

    private static float[] RenderOne(LayerSettings layer, double gate, double ratio, int length, Rng rng)
    {
        // A pluck uses only the first pitch value, because its delay line has a fixed length;
        // sweeps and vibrato do not reach it.
        var output = layer.Wave == Waveform.Pluck
            ? Pluck(layer, layer.Pitch.First * ratio, length, rng)
            : Source(layer, ratio, length, rng);

        var wobble = layer.Wobble is { } w ? new SmoothNoise(rng, w.Rate, Rate) : null;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var amp = Envelope.At(layer.Adsr, gate, t) * layer.Volume.At(t);
            if (layer.Tremolo is { } tr)
                amp *= 1 - tr.Depth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * tr.Rate * t));
            if (wobble != null)
                amp *= Math.Max(0, 1 + layer.Wobble!.Depth * wobble.Next());
            var x = output[i] * amp;
            // Drive comes after the level changes, so loud parts distort more than quiet ones. The
            // division maps 1 to 1: with Drive 2, an input of 0.5 becomes about 0.79.
            if (layer.Drive > 0)
                x = Math.Tanh(x * layer.Drive) / Math.Tanh(layer.Drive);
            output[i] = (float)x;
        }

        // Filters run in series and after the drive, so they also shape the overtones it adds.
        foreach (var filter in layer.Filters)
            ApplyFilter(output, filter, layer.Sway, rng);
        return output;
    }

    private static float[] Source(LayerSettings layer, double ratio, int length, Rng rng)
    {
        var output = new float[length];
        if (layer.Wave is Waveform.Noise or Waveform.Pink or Waveform.Brown)
        {
            var noise = new NoiseSource(layer.Wave, rng);
            for (var i = 0; i < length; i++)
                output[i] = (float)noise.Next();
            return output;
        }

        // Without explicit partials the harmonics sit at 1, 2, 3 and so on times the pitch. An
        // explicit list must not be longer than Harmonics, as p indexes both.
        var partials = layer.Partials ?? [.. Enumerable.Range(1, layer.Harmonics.Count).Select(n => (double)n)];
        // Keeps the level steady as harmonics and voices are added: harmonics 1 and 0.5 with 4
        // voices give 1 / 1.5 / 2, about 0.33.
        var norm = 1 / Math.Max(1e-9, layer.Harmonics.Sum(Math.Abs)) / Math.Sqrt(layer.Voices);
        var phases = new double[layer.Voices, partials.Count];
        var fmPhase = new double[layer.Voices];
        for (var v = 0; v < layer.Voices; v++)
        {
            for (var p = 0; p < partials.Count; p++)
                phases[v, p] = layer.Voices > 1 ? rng.Next() : 0;
        }

        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var f = layer.Pitch.At(t) * ratio;
            if (layer.Vibrato is { } vib)
                f *= Math.Pow(2, vib.Depth / 1200 * Math.Sin(2 * Math.PI * vib.Rate * t));
            var index = layer.FmIndex?.At(t) ?? 0;
            double sum = 0;
            for (var v = 0; v < layer.Voices; v++)
            {
                // Spreads the voices evenly from -Detune to +Detune cents: 3 voices at 10 give
                // -10, 0 and 10. A lone voice would divide by zero here.
                var cents = layer.Voices > 1 ? layer.Detune * (2.0 * v / (layer.Voices - 1) - 1) : 0;
                var fv = f * Math.Pow(2, cents / 1200);
                var shift = 0.0;
                if (layer.FmRatio > 0)
                {
                    fmPhase[v] = Wrap(fmPhase[v] + fv * layer.FmRatio / Rate);
                    // The index is in radians and phases count in cycles, hence the division by
                    // 2π.
                    shift = index * Math.Sin(2 * Math.PI * fmPhase[v]) / (2 * Math.PI);
                }
                for (var p = 0; p < partials.Count; p++)
                {
                    var step = fv * partials[p] / Rate;
                    // Partials too high to represent are left out, as they would fold back as
                    // false tones. Their phase waits until the pitch falls again.
                    if (step > NyquistGuard)
                        continue;
                    sum += layer.Harmonics[p] * Oscillator.Wave(layer.Wave, Wrap(phases[v, p] + shift), step, layer.Width);
                    phases[v, p] = Wrap(phases[v, p] + step);
                }
            }
            output[i] = (float)(sum * norm);
        }
        return output;
    }

    // A plucked string: a burst of noise circulating in a tuned, slowly dulling delay line.
    private static float[] Pluck(LayerSettings layer, double hz, int length, Rng rng)
    {
        var output = new float[length];
        // Share of the older neighbour in the feedback average: 0.5 at brightness 0 dulls the
        // string fastest, 0.05 at brightness 1 slowest.
        var blend = 0.5 - 0.45 * layer.Brightness;
        // The averaging itself delays by about blend samples, so that is taken off to stay in
        // tune. At least 2 keeps the reads on samples already written.
        var delay = Math.Max(2, Rate / hz - blend);
        var burst = (int)Math.Ceiling(delay);
        var smooth = 0.0;
        for (var i = 0; i < length; i++)
        {
            var excitation = 0.0;
            if (i < burst)
            {
                // Softens the burst; at brightness 1 the factor is 1 and the noise passes
                // unfiltered.
                smooth += (rng.Signed() - smooth) * (0.2 + 0.8 * layer.Brightness);
                excitation = smooth;
            }
            var back = i - delay;
            // The second read is one sample further back, so feedback waits until that position is
            // not negative.
            var fed = back < 1 ? 0 : PluckLoss * ((1 - blend) * Read(output, back) + blend * Read(output, back - 1));
            output[i] = (float)(excitation + fed);
        }
        return output;
    }

    private static double Read(float[] data, double at)
    {
        var i = (int)at;
        // Linear interpolation for fractional positions: 10.25 takes 0.75 of sample 10 and 0.25 of
        // sample 11.
        var x = at - i;
        return data[i] * (1 - x) + (i + 1 < data.Length ? data[i + 1] : 0) * x;
    }

    private static void ApplyFilter(float[] data, FilterSettings settings, Modulation? sway, Rng rng)
    {
        // Drawn once per coefficient update, so its clock runs that much slower.
        var drift = sway != null ? new SmoothNoise(rng, sway.Rate * FilterUpdateEvery, Rate) : null;
        double Hz(int i)
        {
            var hz = settings.Frequency.At((double)i / Rate);
            if (drift != null)
                hz *= Math.Pow(2, sway!.Depth * drift.Next());
            // NWaves takes frequency as a fraction of the sample rate, hence the division.
            return Math.Clamp(hz, 10, Rate * NyquistGuard) / Rate;
        }

        var moving = !settings.Frequency.IsConstant || drift != null;
        IOnlineFilter filter = settings.Type switch
        {
            FilterType.Lowpass => new BiQuad.LowPassFilter(Hz(0), settings.Q),
            FilterType.Highpass => new BiQuad.HighPassFilter(Hz(0), settings.Q),
            _ => new BiQuad.BandPassFilter(Hz(0), settings.Q),
        };
        for (var i = 0; i < data.Length; i++)
        {
            // Sample 0 is left out because the constructor already used Hz(0), and a second call
            // would advance the drift twice. Change keeps the filter's memory, so a sweep runs on
            // without a restart.
            if (moving && i % FilterUpdateEvery == 0 && i > 0)
            {
                var hz = Hz(i);
                switch (filter)
                {
                    case BiQuad.LowPassFilter lp: lp.Change(hz, settings.Q); break;
                    case BiQuad.HighPassFilter hp: hp.Change(hz, settings.Q); break;
                    case BiQuad.BandPassFilter bp: bp.Change(hz, settings.Q); break;
                }
            }
            data[i] = filter.Process(data[i]);
        }
    }

    /// <summary>
    /// Floor also brings negative phases into range: -0.25 becomes 0.75.
    /// </summary>
    private static double Wrap(double phase) => phase - Math.Floor(phase);
}
