using Mossgate.Bake.Pipeline;

namespace Mossgate.Bake.Data;

/// <summary>
/// Copies the text content that the game reads as it is (rigs, clips, controllers, maps, input
/// definitions) into the baked folder, so a packaged game carries everything it needs.
/// </summary>
public sealed class DataStage : IBakeStage
{
    /// <summary>Content folders copied whole, with the file patterns they hold.</summary>
    public static readonly (string Folder, string Pattern)[] Copied =
    [
        ("rigs", "*.json"),
        ("animations", "*.json"),
        ("levels", "*.tmx"),
        ("levels", "*.tsx"),
        ("input", "*.json"),
    ];

    public string Name => "data";

    public int Run(BakeContext context)
    {
        var inputs = Copied.SelectMany(c => context.FindContent(c.Folder, c.Pattern)).ToList();
        if (context.IsUpToDate(Name, inputs))
            return 0;

        var outputs = new List<string>();
        foreach (var input in inputs)
        {
            var relative = context.ContentRelative(input);
            File.Copy(input, context.OutPath(relative), overwrite: true);
            outputs.Add(relative);
        }

        context.Record(Name, outputs);
        context.Log.WriteLine($"data: {outputs.Count} files");
        return 0;
    }
}
