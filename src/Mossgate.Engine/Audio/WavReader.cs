using System.Buffers.Binary;

namespace Mossgate.Engine.Audio;

/// <summary>Reads the baked WAV files: RIFF/WAVE, integer PCM, 16 bits, mono or stereo.</summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int FmtMinimumSize = 16;

    // Enough for the baked files' header (44 bytes) and a few small chunks before the samples.
    private const int HeaderBytes = 4096;

    /// <summary>Reads a WAV file; the clip is named after the file. Throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static SoundClip Read(string path) => Read(path, Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a WAV file under the given clip name.</summary>
    public static SoundClip Read(string path, string name) => Read(File.ReadAllBytes(path), name, path);

    /// <summary>Reads WAV bytes; <paramref name="source"/> is what errors call it (a path, usually).</summary>
    public static SoundClip Read(ReadOnlySpan<byte> data, string name, string source) =>
        Parse(data, data.Length, name, source, withSamples: true)!;

    /// <summary>
    /// Reads only the format and the length of a WAV file, not its samples: the clip's timing, checked as
    /// <see cref="Read(string, string)"/> checks it, for a device that plays the file itself. Music runs to
    /// megabytes; its header is the first few dozen bytes.
    /// </summary>
    public static SoundClip ReadTiming(string path, string name)
    {
        long length;
        byte[] head;
        using (FileStream file = File.OpenRead(path))
        {
            length = file.Length;
            head = new byte[(int)Math.Min(length, HeaderBytes)];
            file.ReadExactly(head);
        }

        // Chunks too long for the head before the samples: read the whole file.
        return Parse(head, length, name, path, withSamples: false) ?? Read(path, name).WithoutSamples();
    }

    /// <summary>
    /// Walks the chunks of a file of <paramref name="fileLength"/> bytes, of which <paramref name="data"/> is the
    /// start (or all). Null when a chunk it must read lies beyond <paramref name="data"/>.
    /// </summary>
    private static SoundClip? Parse(ReadOnlySpan<byte> data, long fileLength, string name, string source, bool withSamples)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw Malformed(source, "not a RIFF/WAVE file");

        var riffEnd = Math.Min(fileLength, 8L + BinaryPrimitives.ReadUInt32LittleEndian(data[4..]));
        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        long offset = 12;
        while (offset + 8 <= riffEnd)
        {
            if (offset + 8 > data.Length)
                return null;
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[((int)offset + 4)..]);
            var body = offset + 8;
            if (body + size > fileLength)
                throw Malformed(source, $"chunk '{TagText(data, (int)offset)}' runs past the end of the file");

            if (Tag(data, (int)offset, "fmt "))
            {
                if (body + size > data.Length)
                    return null;
                var chunk = data.Slice((int)body, (int)size);
                if (size < FmtMinimumSize)
                    throw Malformed(source, "format chunk is too short");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format != PcmFormat && format != ExtensibleFormat)
                    throw Malformed(source, $"format {format} is not integer PCM");
                if (bits != 16)
                    throw Malformed(source, $"{bits}-bit samples; only 16-bit is read");
                if (channels is < 1 or > 2)
                    throw Malformed(source, $"{channels} channels; only mono and stereo are read");
                if (sampleRate <= 0)
                    throw Malformed(source, "sample rate is zero");
                haveFormat = true;
            }
            else if (Tag(data, (int)offset, "data"))
            {
                if (!haveFormat)
                    throw Malformed(source, "data chunk comes before the format chunk");
                var frameBytes = channels * 2;
                if (size % frameBytes != 0)
                    throw Malformed(source, $"data chunk of {size} bytes does not hold whole frames");
                if (!withSamples)
                    return SoundClip.Timing(name, sampleRate, channels, (int)(size / frameBytes));
                var chunk = data.Slice((int)body, (int)size);
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(i * 2)..]);
                return new SoundClip(name, sampleRate, channels, samples);
            }

            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }

        throw Malformed(source, haveFormat ? "no data chunk" : "no format chunk");
    }

    private static InvalidDataException Malformed(string source, string why) => new($"{source}: {why}");

    private static bool Tag(ReadOnlySpan<byte> data, int offset, string tag) =>
        data[offset] == tag[0] && data[offset + 1] == tag[1] && data[offset + 2] == tag[2] && data[offset + 3] == tag[3];

    private static string TagText(ReadOnlySpan<byte> data, int offset) =>
        new([(char)data[offset], (char)data[offset + 1], (char)data[offset + 2], (char)data[offset + 3]]);
}
