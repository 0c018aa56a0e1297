using System.Buffers.Binary;

namespace Mossgate.Engine.Audio;

/// <summary>Reads the baked WAV files: RIFF/WAVE, integer PCM, 16 bits, mono or stereo.</summary>
public static class WavReader
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int FmtMinimumSize = 16;

    /// <summary>Reads a WAV file; the clip is named after the file. Throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static SoundClip Read(string path) => Read(path, Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a WAV file under the given clip name.</summary>
    public static SoundClip Read(string path, string name) => Read(File.ReadAllBytes(path), name, path);

    /// <summary>Reads WAV bytes; <paramref name="source"/> is what errors call it (a path, usually).</summary>
    public static SoundClip Read(ReadOnlySpan<byte> data, string name, string source)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw Malformed(source, "not a RIFF/WAVE file");

        var riffEnd = (int)Math.Min(data.Length, 8L + BinaryPrimitives.ReadUInt32LittleEndian(data[4..]));
        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= riffEnd)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            if (body + size > data.Length)
                throw Malformed(source, $"chunk '{TagText(data, offset)}' runs past the end of the file");
            var chunk = data.Slice(body, (int)size);

            if (Tag(data, offset, "fmt "))
            {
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
            else if (Tag(data, offset, "data"))
            {
                if (!haveFormat)
                    throw Malformed(source, "data chunk comes before the format chunk");
                var frameBytes = channels * 2;
                if (size % frameBytes != 0)
                    throw Malformed(source, $"data chunk of {size} bytes does not hold whole frames");
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(i * 2)..]);
                return new SoundClip(name, sampleRate, channels, samples);
            }

            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }

        throw Malformed(source, haveFormat ? "no data chunk" : "no format chunk");
    }

    private static InvalidDataException Malformed(string source, string why) => new($"{source}: {why}");

    private static bool Tag(ReadOnlySpan<byte> data, int offset, string tag) =>
        data[offset] == tag[0] && data[offset + 1] == tag[1] && data[offset + 2] == tag[2] && data[offset + 3] == tag[3];

    private static string TagText(ReadOnlySpan<byte> data, int offset) =>
        new([(char)data[offset], (char)data[offset + 1], (char)data[offset + 2], (char)data[offset + 3]]);
}
