using NWaves.Audio;
using NWaves.Signals;

namespace Mossgate.Bake.Sound;

/// <summary>Writes a finished buffer as 16-bit PCM WAV at the bake rate.</summary>
public static class WavOutput
{
    public static void Write(string path, AudioBuffer buffer)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var signals = buffer.Channels.Select(ch => new DiscreteSignal(AudioBuffer.SampleRate, ch, allocateNew: true)).ToList();
        var wave = new WaveFile(signals, 16);
        // Write beside the target and move it over, so an interrupted bake never leaves half a file that looks new.
        var temporary = path + ".part";
        using (var stream = File.Create(temporary))
            wave.SaveTo(stream);
        File.Move(temporary, path, overwrite: true);
    }
}
