namespace Mossgate.Engine.Animation;

/// <summary>
/// Everything one skeleton animates with: the rig from <c>content/rigs/{name}/rig.json</c>, and the clips
/// (<c>*.clip.json</c>) and controllers (<c>*.controller.json</c>) of <c>content/animations/{name}/</c>.
/// Skins of the rig share these clips.
/// </summary>
public sealed class AnimationSet
{
    public const string RigFileName = "rig.json";
    public const string RigsFolder = "rigs";
    public const string ClipSuffix = ".clip.json";
    public const string ControllerSuffix = ".controller.json";

    private AnimationSet(Rig rig, Dictionary<string, AnimationClip> clips, Dictionary<string, AnimatorController> controllers)
    {
        Rig = rig;
        Clips = clips;
        Controllers = controllers;
    }

    public Rig Rig { get; }

    public IReadOnlyDictionary<string, AnimationClip> Clips { get; }

    public IReadOnlyDictionary<string, AnimatorController> Controllers { get; }

    /// <summary>Reads the rig called <paramref name="name"/> with its clips and controllers below <paramref name="contentRoot"/>.</summary>
    /// <exception cref="AnimationContentException">A file is missing or malformed; the message names it and the culprit.</exception>
    public static AnimationSet Load(string contentRoot, string name)
    {
        string rigPath = Path.Combine(contentRoot, RigsFolder, name, RigFileName);
        if (!File.Exists(rigPath))
        {
            throw new AnimationContentException(RigFile.Display(rigPath), $"rig \"{name}\" has no file");
        }

        Rig rig = RigFile.Load(rigPath, name);
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var controllers = new Dictionary<string, AnimatorController>(StringComparer.Ordinal);
        string folder = Path.Combine(contentRoot, "animations", name);
        if (!Directory.Exists(folder))
        {
            return new AnimationSet(rig, clips, controllers);
        }

        foreach (string path in Directory.GetFiles(folder, "*" + ClipSuffix).Order(StringComparer.Ordinal))
        {
            string clipName = Path.GetFileName(path)[..^ClipSuffix.Length];
            clips[clipName] = ClipFile.Load(path, clipName, rig);
        }

        foreach (string path in Directory.GetFiles(folder, "*" + ControllerSuffix).Order(StringComparer.Ordinal))
        {
            string controllerName = Path.GetFileName(path)[..^ControllerSuffix.Length];
            controllers[controllerName] = ControllerFile.Load(path, controllerName, clips, rig);
        }

        return new AnimationSet(rig, clips, controllers);
    }

    /// <summary>The names of the rigs below <paramref name="contentRoot"/>, in no set order.</summary>
    public static IEnumerable<string> Names(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, RigsFolder);
        return Directory.Exists(folder) ? Directory.EnumerateDirectories(folder).Select(Path.GetFileName).OfType<string>() : [];
    }

    /// <summary>The controller with this name.</summary>
    /// <exception cref="KeyNotFoundException">No such controller; the message names it and the rig.</exception>
    public AnimatorController Controller(string name) =>
        Controllers.TryGetValue(name, out AnimatorController? c)
            ? c
            : throw new KeyNotFoundException($"rig \"{Rig.Name}\" has no controller \"{name}\" (content/animations/{Rig.Name}/{name}{ControllerSuffix})");
}
