/*
 * Bakes sound recipes written as text and checks the WAV files and log lines that result. The
 * tests cover repeatable output and levels, refusal of malformed recipes, skipping of current
 * files and seamless loops. Each one works in its own temporary content folder and reads clips
 * back with the game's WAV reader, so the recipe format and the written files are tested together.
 */
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Bake;

public class SoundRecipeTests
{
    [Fact]
    public void A_recipe_bakes_to_the_same_bytes_every_time_and_under_the_peak_limit()
    {
        using var content = new SoundTestContent();
        content.Write("sounds/chime.sound", SoundTestContent.Chime);

        Assert.Equal(0, content.Bake().Code);
        // A second output folder forces a real bake; in the first one the clip would be skipped as
        // up to date and the comparison would prove nothing.
        Assert.Equal(0, content.Bake(Path.Combine(content.Root, "again")).Code);

        var first = File.ReadAllBytes(Path.Combine(content.Output, "sounds/chime.wav"));
        var second = File.ReadAllBytes(Path.Combine(content.Root, "again/sounds/chime.wav"));
        Assert.Equal(first, second);

        var clip = WavReader.Read(Path.Combine(content.Output, "sounds/chime.wav"));
        Assert.Equal(1, clip.Channels);
        var floats = clip.ToFloats();
        // The limit of -1 dB is about 0.891 of full scale. The loudest sample must also exceed -6
        // dB, about 0.501, so the peak has to land between the two.
        var ceiling = Math.Pow(10, -1.0 / 20);
        Assert.All(floats, x => Assert.True(Math.Abs(x) < ceiling));
        // Levelled up to the limit, not left quiet.
        Assert.True(floats.Max(Math.Abs) > Math.Pow(10, -6.0 / 20));
        Assert.True(Math.Abs(floats.Average()) < 1e-3, "DC offset");
        Assert.True(Math.Abs(floats[0]) < 1e-3 && Math.Abs(floats[^1]) < 1e-3, "ends must be faded to silence");
    }

    [Theory]
    [InlineData("[layer a]\nwave = sine\n", ":1: [sound]")]
    [InlineData("[sound]\n[layer a]\npitch = 0:440 0.1:44o\n", ":3: [layer a] pitch: '0.1:44o'")]
    [InlineData("[sound]\n[layer a]\nwave = sawtooth\n", ":3: [layer a] wave: 'sawtooth' is not one of")]
    [InlineData("[sound]\n[layer a]\nwobbel = 2 0.5\n", ":3: [layer a] wobbel: unknown key")]
    [InlineData("[sound]\n[layer a]\nlowpass = q 2 800\n", ":3: [layer a] lowpass: write 'q N' last")]
    [InlineData("[sound]\n[layer a]\nadsr = 0.1 0.1 0.5\n", ":3: [layer a] adsr: expected 4 numbers")]
    [InlineData("[sound]\n[layer a]\nrepeat = 4\n", ":3: [layer a] repeat: needs 'every")]
    [InlineData("[sound]\nloop = yes\n[layer a]\n", ":1: [sound]: a looping sound needs a length")]
    [InlineData("[sound]\n", ":1: [sound]: a recipe needs at least one")]
    [InlineData("[sound]\n[layer a]\n[layer a]\n", ":3: [layer a]: a second layer")]
    [InlineData("[sound]\n[layer a]\nhighpass = 0:800 0.2:30000\n", ":3: [layer a] highpass: frequencies must be within")]
    public void A_malformed_recipe_is_refused_with_its_file_and_element(string text, string expected)
    {
        using var content = new SoundTestContent();
        content.Write("sounds/good.sound", SoundTestContent.Chime);
        // Write returns the path as errors print it, so the expected text can be appended to it
        // directly.
        var bad = content.Write("sounds/sub/bad.sound", text);

        var (code, log) = content.Bake();

        Assert.Equal(1, code);
        // Exactly one error line is allowed, so one mistake must not set off further messages.
        var error = Assert.Single(log.Split('\n'), l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains(bad + expected, error);
        // The broken file does not stop the others.
        Assert.True(File.Exists(Path.Combine(content.Output, "sounds/good.wav")));
    }

    [Fact]
    public void The_stage_skips_what_is_current_and_rebakes_what_changed()
    {
        using var content = new SoundTestContent();
        var source = content.Write("sounds/chime.sound", SoundTestContent.Chime);
        // A different seed gives the second recipe its own text.
        content.Write("sounds/other.sound", SoundTestContent.Chime.Replace("seed = 4", "seed = 5"));

        Assert.Contains("baked 2, 0 up to date", content.Bake().Log);
        Assert.Contains("baked 0, 2 up to date", content.Bake().Log);

        // Only the timestamp moves, a minute ahead so that it is surely later than the baked file.
        // That alone rebakes this recipe, while the other stays current.
        File.SetLastWriteTimeUtc(source, DateTime.UtcNow.AddMinutes(1));
        Assert.Contains("baked 1, 1 up to date", content.Bake().Log);
    }

    [Fact]
    public void A_looping_sound_has_its_exact_length_and_no_seam()
    {
        // The one-second crossfade must not change the length: three seconds come out as exactly
        // 132300 frames. The ambience recipe is expected in stereo, unlike the single-channel
        // chime.
        const string Bed = """
            [sound]
            kind = ambience
            length = 3
            loop = yes
            crossfade = 1

            [layer hum]
            wave = sine
            pitch = 55.5
            tremolo = 0.7 0.3

            [layer air]
            wave = pink
            lowpass = 900
            """;
        using var content = new SoundTestContent();
        content.Write("sounds/bed.sound", Bed);
        Assert.Equal(0, content.Bake().Code);

        var clip = WavReader.Read(Path.Combine(content.Output, "sounds/bed.wav"));
        Assert.Equal(2, clip.Channels);
        Assert.Equal(3 * 44100, clip.FrameCount);

        // Across the loop point the step is no larger than the steps inside the sound.
        var left = clip.ToFloats().Where((_, i) => i % 2 == 0).ToArray();
        // This is the largest jump between neighbouring samples of the left channel. The jump from
        // the last sample back to the first, heard on each repeat, may not exceed it.
        var largestStep = left.Zip(left.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(Math.Abs(left[0] - left[^1]) <= largestStep);
        // A silent clip would pass the step check with zero on both sides, so some signal is
        // required as well.
        Assert.True(left.Max(Math.Abs) > 0.005, "a loop is not faded out");
    }
}
