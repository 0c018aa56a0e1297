/*
 * Covers the way from note text and a score's text to a baked stereo wav. One test calls the note
 * parser directly; the others write two voices and a song into a throwaway content folder, run the
 * sound bake and judge its exit code, log and wav. The malformed cases each change one phrase of
 * the valid song, so an edit to that song can upset both the expected length and the expected
 * messages.
 */
using Mossgate.Bake.Sound;
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Bake;

public class SoundScoreTests
{
    private const string Voice = """
        [sound]
        root = A4

        [layer tone]
        wave = triangle
        pitch = A4
        adsr = 0.01 0.1 0.6 0.2
        """;

    private const string Drum = """
        [sound]

        [layer thump]
        wave = sine
        pitch = 0:120 0.1:60
        adsr = 0.001 0.1 0 0.05
        length = 0.1
        """;

    /// <summary>
    /// Each part fills its section exactly. In A the lead runs 1 + 1 + 0.5 + 0.5 + 1 = 4 beats,
    /// with E5 taking its length from C5, and the drum grid has eight steps of 0.5. In B both parts
    /// run 8 beats. The order A B A gives 1 + 2 + 1 = 4 bars.
    /// </summary>
    private const string Song = """
        [score]
        tempo = 120
        beats = 4
        loop = yes
        order = A B A
        reverb = 0.5 0.5 0.3
        humanize = 0.005 0.1

        [instrument lead]
        sound = voice
        pan = -0.3
        reverb = 0.4

        [instrument keys]
        sound = voice
        play = arp 0.5
        octave = 3

        [instrument drum]
        sound = drum

        [section A]
        bars = 1
        lead = C5:1 E5 G5:0.5 r:0.5 C6:1@0.9
        keys = C:2 Am7:2
        drum = grid 0.5 X.x.x.x. 

        [section B]
        bars = 2
        lead = A4+C5+E5:4 | G4:4
        drum = x:1 *8
        """;

    private static IEnumerable<NoteEvent> Notes(string text, bool chords = false) =>
        NoteText.Parse(text.Split(' '), chords, 3, why => new InvalidOperationException(why), out _);

    [Fact]
    public void Note_text_reads_notes_rests_chords_grids_and_repeats()
    {
        // D5 has no length of its own and takes 0.5 from C5. The rest yields no event but moves
        // the beat from 1 to 2, and x yields an event without pitches that takes over the chord's
        // 2 beats.
        Assert.Equal(
            [(0.0, 0.5, "72"), (0.5, 0.5, "74"), (2.0, 2.0, "76 79"), (4.0, 2.0, "")],
            Notes("C5:0.5 D5 r:1 E5+G5:2 x").Select(n => (n.Beat, n.Beats, string.Join(' ', n.Midi))));

        // Chord tones sit from F3 up: C major is G3 C4 E4, A minor seven G3 A3 C4 E4.
        Assert.Equal(["55 60 64", "55 57 60 64", "54 57 61"],
            Notes("C:2 Am7:2 F#m", chords: true).Select(n => string.Join(' ', n.Midi)));

        // Four steps of 0.25 make one beat, so the repeat adds 1 to each start: 0 and 0.75 come
        // again as 1 and 1.75. A capital X is struck at velocity 1, a small x at 0.75.
        var grid = Notes("grid 0.25 X..x *2").ToList();
        Assert.Equal([0, 0.75, 1, 1.75], grid.Select(n => n.Beat));
        Assert.Equal([1, 0.75, 1, 0.75], grid.Select(n => n.Velocity));
    }

    [Fact]
    public void A_looping_score_bakes_to_stereo_of_its_exact_length_the_same_each_time()
    {
        using var content = new SoundTestContent();
        content.Write("music/instruments/voice.sound", Voice);
        content.Write("music/instruments/drum.sound", Drum);
        content.Write("music/song.score", Song);

        Assert.Equal(0, content.Bake().Code);
        Assert.Equal(0, content.Bake(Path.Combine(content.Root, "again")).Code);

        var path = Path.Combine(content.Output, "music/song.wav");
        Assert.Equal(File.ReadAllBytes(path), File.ReadAllBytes(Path.Combine(content.Root, "again/music/song.wav")));
        Assert.False(File.Exists(Path.Combine(content.Output, "music/voice.wav")), "voices are not baked on their own");
        var clip = WavReader.Read(path);
        Assert.Equal(2, clip.Channels);
        // Four bars of four beats at 120 beats a minute.
        Assert.Equal(8 * 44100, clip.FrameCount);
        var samples = clip.ToFloats();
        Assert.True(samples.Max(Math.Abs) < Math.Pow(10, -1.0 / 20));
        // Samples are interleaved, even indexes left and odd ones right; equal halves would mean
        // the same signal on both sides.
        Assert.NotEqual(samples.Where((_, i) => i % 2 == 0), samples.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void A_score_is_rebaked_when_one_of_its_voices_changes()
    {
        using var content = new SoundTestContent();
        var voice = content.Write("music/instruments/voice.sound", Voice);
        content.Write("music/instruments/drum.sound", Drum);
        content.Write("music/song.score", Song);
        content.Bake();

        // The text stays the same, so the later write time alone must bring the rebake. Setting it
        // a minute ahead avoids waiting for the clock to move on.
        File.SetLastWriteTimeUtc(voice, DateTime.UtcNow.AddMinutes(1));

        Assert.Contains("baked 1, 0 up to date", content.Bake().Log);
    }

    /// <summary>
    /// In the grid case nine steps of 0.5 make 4.5 beats, against one bar of 4.
    /// </summary>
    [Theory]
    [InlineData("lead = C5:1", "lead = C5:1 H5:1", "[section A] lead: 'H5:1'")]
    [InlineData("lead = C5:1", "flute = C5:1", "[section A] flute: no [instrument flute]")]
    [InlineData("bars = 1", "bars = 0", "[section A] bars: 0 is outside 1..1000")]
    [InlineData("drum = grid 0.5 X.x.x.x.", "drum = grid 0.5 X.x.x.x.x", "[section A] drum: runs 4.5 beats, longer than the section's 4")]
    [InlineData("order = A B A", "order = A C", "[score] order: no [section C]")]
    [InlineData("sound = drum", "sound = drums", "[instrument drum] sound: no recipe named 'drums'")]
    [InlineData("play = arp 0.5", "play = arp", "[instrument keys] play: arp needs one number")]
    public void A_malformed_score_is_refused_with_its_file_and_element(string from, string to, string expected)
    {
        using var content = new SoundTestContent();
        content.Write("music/instruments/voice.sound", Voice);
        content.Write("music/instruments/drum.sound", Drum);
        var file = content.Write("music/song.score", ReplaceFirst(Song, from, to));

        var (code, log) = content.Bake();

        Assert.Equal(1, code);
        var error = Assert.Single(log.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains(file + ":", error);
        Assert.Contains(expected, error);
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        var at = text.IndexOf(from, StringComparison.Ordinal);
        // Without this check a phrase that is no longer in the song would end in an obscure
        // slicing error; now the failure names the phrase.
        Assert.True(at >= 0, from);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
