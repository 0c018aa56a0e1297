using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>
/// Small settings by name: whole numbers, real numbers and strings, kept in one file of the data
/// folder. An absent key reads as 0 or empty; a key read as the wrong kind reads as the default too.
/// <see cref="Save"/> replaces the file atomically, so a crash leaves the old file or the new one.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "Settings.json";

    private readonly Dictionary<string, KeyValueEntry> entries = new(StringComparer.Ordinal);
    private readonly Log log;
    private bool dirty;
    private bool saveFailureReported;

    /// <summary>Reads the file if it exists; an unreadable file is reported once and read as empty.</summary>
    public KeyValueStore(string path, Log log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    public string FilePath { get; }

    public int Count => entries.Count;

    /// <summary>True when a change has not been written yet.</summary>
    public bool HasUnsavedChanges => dirty;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == KeyValueKind.Int ? e.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == KeyValueKind.Float ? e.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == KeyValueKind.String ? e.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, new KeyValueEntry(KeyValueKind.Int, value, 0f, null));

    /// <summary>Stores a real number; infinities and NaN have no place in the file and are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Setting '{key}' must be a finite number.");
        }

        Set(key, new KeyValueEntry(KeyValueKind.Float, 0, value, null));
    }

    public void SetString(string key, string value) =>
        Set(key, new KeyValueEntry(KeyValueKind.String, 0, 0f, value ?? string.Empty));

    public void DeleteKey(string key) => dirty |= entries.Remove(key);

    /// <summary>
    /// Writes the values if anything changed: a temporary file, flushed to the disk, then renamed over
    /// the old one. A failure is reported once (until a save works again) and play goes on.
    /// </summary>
    public bool Save()
    {
        if (!dirty)
        {
            return true;
        }

        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                KeyValueFile.Write(stream, entries);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            dirty = false;
            saveFailureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DataFolders.TryDelete(temp);
            if (!saveFailureReported)
            {
                saveFailureReported = true;
                log.Error($"Settings could not be saved to '{FilePath}': {e.Message}");
            }

            return false;
        }
    }

    private void Set(string key, KeyValueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!entries.TryGetValue(key, out var old) || old != entry)
        {
            entries[key] = entry;
            dirty = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var stream = File.OpenRead(FilePath);
            KeyValueFile.Read(stream, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
        {
            entries.Clear();
            log.Error($"Settings file '{FilePath}' is unreadable ({e.Message}); starting with empty settings.");
        }
    }
}
