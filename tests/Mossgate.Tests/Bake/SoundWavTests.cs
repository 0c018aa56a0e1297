/*
 * Tests the wav reader against a wav from the real sound bake and against small ones built in
 * memory by the Wav helper. The helper can set the header fields freely and put another chunk
 * before the format, and the malformed cases are its output with a wrong field or a cut end. Both
 * ways of reading, the whole clip and the timing alone, must agree on good files and refuse the
 * same bad ones.
 */
using System.Buffers.Binary;
using Mossgate.Engine.Audio;

namespace Mossgate.Tests.Bake;

public class SoundWavTests
{
    [Fact]
    public void A_baked_wav_reads_back_sample_for_sample()
    {
        using var content = new SoundTestContent();
        content.Write("sounds/chime.sound", SoundTestContent.Chime);
        Assert.Equal(0, content.Bake().Code);
        var path = Path.Combine(content.Output, "sounds/chime.wav");

        var clip = WavReader.Read(path);

        Assert.Equal("chime", clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        var bytes = File.ReadAllBytes(path);
        // Takes the samples as the last bytes of the file, two for each sample, without relying on
        // the reader's own parsing. This holds only while the bake writes the data chunk last.
        var data = bytes.AsSpan(bytes.Length - clip.Samples.Length * 2);
        for (var i = 0; i < clip.Samples.Length; i++)
            Assert.Equal(BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]), clip.Samples[i]);
        Assert.Equal(clip.FrameCount / 44100.0, clip.Duration, 6);
    }

    [Fact]
    public void Stereo_frames_and_unknown_chunks_are_handled()
    {
        var wav = Wav(channels: 2, bits: 16, samples: [1, -2, 3, -4], extraChunk: true);

        var clip = WavReader.Read(wav, "pair", "pair.wav");

        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal([1, -2, 3, -4], clip.Samples);
    }

    /// <summary>
    /// The cuts follow from the layout: 12 bytes of RIFF header, 24 of format chunk and 8 of data
    /// header come before the samples. Four mono samples make 52 bytes, and dropping three leaves 5
    /// of the 8 bytes the data chunk declares. Keeping 36 bytes ends the file right after the
    /// format chunk. Three samples in stereo are 6 bytes, which is one and a half frames of 4.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "not riff", [.. "RIFX"u8, 0, 0, 0, 0, .. "WAVE"u8], "not a RIFF/WAVE file" },
        { "8-bit", Wav(1, 8, [0, 0]), "8-bit samples" },
        { "six channels", Wav(6, 16, [0, 0, 0, 0, 0, 0]), "6 channels" },
        { "cut short", Wav(1, 16, [1, 2, 3, 4])[..^3], "runs past the end" },
        { "half a frame", Wav(2, 16, [1, 2, 3]), "whole frames" },
        { "no data", Wav(1, 16, [1])[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_wav_is_refused_with_its_file_name(string why, byte[] wav, string expected)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read(wav, "x", "sounds/broken.wav"));
        Assert.StartsWith("sounds/broken.wav: ", error.Message);
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{why}: {error.Message}");

        // Reading only the timing checks the file as much: the game would otherwise play a broken one.
        var path = Path.Combine(Directory.CreateTempSubdirectory("mossgate-wav-").FullName, "broken.wav");
        File.WriteAllBytes(path, wav);
        error = Assert.Throws<InvalidDataException>(() => WavReader.ReadTiming(path, "x"));
        Assert.StartsWith(path + ": ", error.Message);
        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), $"{why}, timing only: {error.Message}");
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9000)]
    public void The_timing_read_alone_agrees_with_the_whole_read(int chunkBeforeFormat)
    {
        // 9000 bytes of another chunk put the format beyond the first bytes read: the whole file is read then.
        var wav = Wav(channels: 2, bits: 16, samples: [.. Enumerable.Range(0, 882).Select(i => (short)i)], extraChunk: chunkBeforeFormat > 0, extraSize: chunkBeforeFormat);
        var path = Path.Combine(Directory.CreateTempSubdirectory("mossgate-wav-").FullName, "pair.wav");
        File.WriteAllBytes(path, wav);

        var whole = WavReader.Read(path, "music/pair");
        var timing = WavReader.ReadTiming(path, "music/pair");

        // The 882 samples in two channels are 441 frames. The name is the one passed in, not one
        // taken from the path.
        Assert.Equal(("music/pair", 44100, 2, 441), (timing.Name, timing.SampleRate, timing.Channels, timing.FrameCount));
        Assert.Equal((whole.SampleRate, whole.Channels, whole.FrameCount), (timing.SampleRate, timing.Channels, timing.FrameCount));
        Assert.Empty(timing.Samples);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    internal static byte[] Wav(int channels, int bits, short[] samples, bool extraChunk = false, int extraSize = 3)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        // The u8 literals are written as bare bytes; writing a string instead would put a length
        // in front and spoil the chunk tag.
        w.Write("RIFF"u8);
        // Holds the place of the size, which is known only once everything is written.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // Another chunk (odd-sized ones padded) before the format.
            w.Write("LIST"u8);
            w.Write(extraSize);
            // The padding byte is not counted in the chunk's declared size: a size of 3 is
            // followed by 4 bytes, and a reader that skips only 3 loses its place.
            w.Write(new byte[extraSize + (extraSize & 1)]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(44100);
        w.Write(44100 * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
            w.Write(s);
        var bytes = stream.ToArray();
        // The RIFF size leaves out the 8 bytes of its own tag and size field, so a file of 52
        // bytes states 44.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
