namespace Mossgate.Bake.Sound;

/// <summary>One output file, the sources it is made from, and how to make it.</summary>
public sealed record BakeJob(string Source, string Output, IReadOnlyList<string> Inputs, Func<AudioBuffer> Render, SoundKind Kind, bool Loop, double Crossfade, bool WrapTail)
{
    /// <summary>Up to date when the output is newer than every input.</summary>
    public bool IsCurrent()
    {
        if (!File.Exists(Output))
            return false;
        var made = File.GetLastWriteTimeUtc(Output);
        return Inputs.All(input => File.GetLastWriteTimeUtc(input) < made);
    }
}
