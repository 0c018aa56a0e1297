namespace Mossgate.Bake.Pipeline;

/// <summary>The folders, the log and the manifest shared by all stages of one bake.</summary>
public sealed class BakeContext
{
    private readonly BakeManifest _previous;
    private readonly Dictionary<string, SortedDictionary<string, string>> _hashes = new(StringComparer.Ordinal);

    public BakeContext(string contentDir, string outDir, TextWriter log, bool sheets = false)
    {
        ContentDir = Path.GetFullPath(contentDir);
        OutDir = Path.GetFullPath(outDir);
        Log = log;
        Sheets = sheets;
        Directory.CreateDirectory(OutDir);
        _previous = BakeManifest.Load(OutDir);
        Manifest = new BakeManifest { Tool = ToolHash() };
        if (_previous.Tool != Manifest.Tool)
            _previous.Stages.Clear();
    }

    public string ContentDir { get; }

    public string OutDir { get; }

    public TextWriter Log { get; }

    /// <summary>Also draw contact sheets for people into <c>sheets/</c>.</summary>
    public bool Sheets { get; }

    /// <summary>The manifest this run will leave behind.</summary>
    public BakeManifest Manifest { get; }

    /// <summary>Names of the stages that really baked in this run.</summary>
    public List<string> Baked { get; } = [];

    /// <summary>Files below <c>content/&lt;folder&gt;</c> matching the pattern, sorted, as full paths.</summary>
    public IReadOnlyList<string> FindContent(string folder, string pattern)
    {
        var dir = Path.Combine(ContentDir, folder);
        if (!Directory.Exists(dir))
            return [];
        var files = Directory.GetFiles(dir, pattern, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>Path relative to the content folder, with '/'.</summary>
    public string ContentRelative(string fullPath) =>
        Path.GetRelativePath(ContentDir, fullPath).Replace('\\', '/');

    /// <summary>Path for error messages: relative to the content folder's parent, e.g. content/art/x.svg.</summary>
    public string Display(string fullPath) =>
        Path.GetRelativePath(Path.GetDirectoryName(ContentDir) ?? ContentDir, fullPath).Replace('\\', '/');

    /// <summary>Full path of an output below the out folder; its folder is created.</summary>
    public string OutPath(string relative)
    {
        var path = Path.Combine(OutDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>
    /// True when the stage's inputs are exactly those of the last bake and its outputs still exist;
    /// the old record is then carried over unchanged.
    /// </summary>
    public bool IsUpToDate(string stage, IEnumerable<string> inputs)
    {
        var hashes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var input in inputs)
            hashes[ContentRelative(input)] = BakeManifest.HashFile(input);
        _hashes[stage] = hashes;

        if (!_previous.Stages.TryGetValue(stage, out var old))
            return false;
        var same = old.Inputs.Count == hashes.Count
            && hashes.All(kv => old.Inputs.TryGetValue(kv.Key, out var h) && h == kv.Value)
            && old.Outputs.All(o => File.Exists(Path.Combine(OutDir, o)));
        if (same)
            Manifest.Stages[stage] = old;
        return same;
    }

    /// <summary>Records what a stage wrote and removes what its last bake wrote that is no longer made.</summary>
    public void Record(string stage, IEnumerable<string> outputs)
    {
        var record = new StageRecord
        {
            Inputs = _hashes.GetValueOrDefault(stage) ?? new(StringComparer.Ordinal),
            Outputs = outputs.Select(o => Path.GetRelativePath(OutDir, Path.Combine(OutDir, o)).Replace('\\', '/'))
                .Order(StringComparer.Ordinal).ToList(),
        };
        if (_previous.Stages.TryGetValue(stage, out var old))
        {
            foreach (var stale in old.Outputs.Except(record.Outputs))
                File.Delete(Path.Combine(OutDir, stale));
        }
        Manifest.Stages[stage] = record;
        Baked.Add(stage);
    }

    private static string ToolHash()
    {
        var location = typeof(BakeContext).Assembly.Location;
        return string.IsNullOrEmpty(location) ? "" : BakeManifest.HashFile(location);
    }
}
