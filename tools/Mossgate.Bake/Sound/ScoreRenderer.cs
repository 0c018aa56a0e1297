namespace Mossgate.Bake.Sound;

/// <summary>Plays a score into a stereo buffer: every note of every section, through the instruments and the shared room.</summary>
public static class ScoreRenderer
{
    private const double ArpOverlap = 1.5;

    private sealed record Voice(Instrument Instrument, double Time, double Hz, double Gate, double Velocity, long Seed);

    /// <summary>The arrangement plus its tail (<see cref="Score.Tail"/> seconds), before levelling.</summary>
    public static AudioBuffer Render(Score score)
    {
        var voices = Voices(score);
        var length = score.LengthInBeats * score.SecondsPerBeat + score.Tail;
        var dry = new AudioBuffer(2, AudioBuffer.Samples(length));
        var send = new AudioBuffer(2, dry.Length);

        // Notes are synthesised in parallel but mixed in their written order, so the sum is the same every time.
        var rendered = new float[voices.Count][];
        Parallel.For(0, voices.Count, i =>
        {
            var v = voices[i];
            rendered[i] = RecipeRenderer.RenderVoice(v.Instrument.Voice, v.Hz, v.Gate, v.Seed);
        });
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            var offset = AudioBuffer.Samples(v.Time);
            var gain = v.Velocity * v.Instrument.Volume;
            dry.Mix(rendered[i], offset, gain, v.Instrument.Pan);
            if (v.Instrument.ReverbSend > 0)
                send.Mix(rendered[i], offset, gain * v.Instrument.ReverbSend, v.Instrument.Pan);
        }

        if (score.Reverb is { } room)
            dry.MixBuffer(Reverb.Wet(send, room), 0, room.Mix);
        return dry;
    }

    private static List<Voice> Voices(Score score)
    {
        var voices = new List<Voice>();
        var beat = 0.0;
        var index = 0L;
        var humanizer = new Rng(Rng.Seed(score.Seed, 7));
        foreach (var name in score.Order)
        {
            var section = score.Sections[name];
            foreach (var track in section.Tracks)
            {
                foreach (var note in track.Notes)
                {
                    var time = (beat + note.Beat) * score.SecondsPerBeat + humanizer.Signed() * score.HumanizeTime;
                    var velocity = note.Velocity * (1 + humanizer.Signed() * score.HumanizeVelocity);
                    foreach (var (offset, midi, beats) in Spell(track.Instrument, note, score.SecondsPerBeat))
                    {
                        var hz = midi is { } m ? Pitch.MidiToHz(m) : track.Instrument.Voice.Root;
                        voices.Add(new Voice(track.Instrument, Math.Max(0, time + offset),
                            hz, beats * score.SecondsPerBeat, velocity, index++));
                    }
                }
            }
            beat += section.Bars * score.BeatsPerBar;
        }
        return voices;
    }

    /// <summary>How an instrument turns one written note or chord into sounding notes: (seconds late, pitch, beats held).</summary>
    private static IEnumerable<(double Offset, int? Midi, double Beats)> Spell(Instrument instrument, NoteEvent note, double secondsPerBeat)
    {
        if (note.IsHit)
        {
            yield return (0, null, note.Beats);
            yield break;
        }
        switch (instrument.Play)
        {
            case PlayStyle.Arp:
                // Up through the chord and an octave above the root, then back down, for as long as it lasts.
                var tones = note.Midi.Append(note.Midi[0] + 12).ToList();
                var cycle = tones.Concat(Enumerable.Range(1, Math.Max(0, tones.Count - 2)).Select(i => tones[^(i + 1)])).ToList();
                var steps = (int)Math.Round(note.Beats / instrument.Step);
                for (var i = 0; i < steps; i++)
                    yield return (i * instrument.Step * secondsPerBeat, cycle[i % cycle.Count], instrument.Step * ArpOverlap);
                break;
            case PlayStyle.Strum:
                for (var i = 0; i < note.Midi.Count; i++)
                    yield return (i * instrument.Step, note.Midi[i], note.Beats);
                break;
            default:
                foreach (var midi in note.Midi)
                    yield return (0, midi, note.Beats);
                break;
        }
    }
}
