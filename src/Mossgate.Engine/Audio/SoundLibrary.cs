using System.Collections.Concurrent;

namespace Mossgate.Engine.Audio;

/// <summary>
/// The baked sounds and music by name ("world/openChest", "music/title"), read on first use and kept.
/// A name with no file is a content error, reported with the name. Safe to read from a worker while the game
/// asks for clips: a clip asked for before the worker has it is read there and then.
/// </summary>
public sealed class SoundLibrary
{
    private const string Extension = ".wav";

    private readonly string? root;
    private readonly bool keepSamples;
    private readonly ConcurrentDictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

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

        // Read twice at worst, when the worker reaches it at the same moment; either copy is the same clip.
        return clips.GetOrAdd(name, Read(name));
    }

    /// <summary>
    /// Reads every baked clip not read yet, so that later asks find them; for a worker. A file that cannot be read
    /// is left for <see cref="Get"/> to report when the game asks for it.
    /// </summary>
    public void ReadAll()
    {
        if (root is null || !Directory.Exists(root))
        {
            return;
        }

        foreach (string path in Directory.EnumerateFiles(root, "*" + Extension, SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(root, path)[..^Extension.Length].Replace(Path.DirectorySeparatorChar, '/');
            if (clips.ContainsKey(name))
            {
                continue;
            }

            try
            {
                clips.TryAdd(name, Read(name));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // Reported by Get, on the game's thread, if the game ever plays it.
            }
        }
    }

    /// <summary>Adds a clip made in code, for tests.</summary>
    public void Add(string name, SoundClip clip) => clips[name] = clip;

    private SoundClip Read(string name) =>
        keepSamples ? WavReader.Read(PathOf(name), name) : WavReader.ReadTiming(PathOf(name), name);

    private string PathOf(string name)
    {
        // Names are ours ("sounds/world/openChest"); the folder split keeps music apart from effects.
        string relative = name.Replace('/', Path.DirectorySeparatorChar) + Extension;
        return Path.Combine(root!, relative);
    }
}
