namespace Mossgate.Engine.Audio;

/// <summary>
/// The baked sounds and music by name ("world/openChest", "music/title"), read on first use and kept.
/// A name with no file is a content error, reported with the name.
/// </summary>
public sealed class SoundLibrary
{
    private readonly string? root;
    private readonly bool keepSamples;
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    /// <summary>
    /// A library over the baked folder; null gives a library that only holds what is added. Without
    /// <paramref name="keepSamples"/> clips keep only their timing, for a device that reads the files itself.
    /// </summary>
    public SoundLibrary(string? bakedFolder, bool keepSamples = false)
    {
        root = bakedFolder;
        this.keepSamples = keepSamples;
    }

    /// <summary>True when a clip of this name can be had.</summary>
    public bool Contains(string name) => clips.ContainsKey(name) || (root is not null && File.Exists(PathOf(name)));

    /// <summary>The clip named <paramref name="name"/>; throws naming it when there is none.</summary>
    public SoundClip Get(string name)
    {
        if (clips.TryGetValue(name, out SoundClip? clip))
        {
            return clip;
        }

        if (root is null || !File.Exists(PathOf(name)))
        {
            throw new FileNotFoundException($"No sound named '{name}'.");
        }

        clip = WavReader.Read(PathOf(name), name);
        if (!keepSamples)
        {
            clip = clip.WithoutSamples();
        }

        clips[name] = clip;
        return clip;
    }

    /// <summary>Adds a clip made in code, for tests.</summary>
    public void Add(string name, SoundClip clip) => clips[name] = clip;

    private string PathOf(string name)
    {
        // Names are ours ("sounds/world/openChest"); the folder split keeps music apart from effects.
        string relative = name.Replace('/', Path.DirectorySeparatorChar) + ".wav";
        return Path.Combine(root!, relative);
    }
}
