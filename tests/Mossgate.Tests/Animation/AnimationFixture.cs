using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Animation;

/// <summary>A three-bone figure with side, front and back pieces, and a stage to run animators on.</summary>
internal static class AnimationFixture
{
    public const string RigJson = """
        {
          "bones": [
            { "name": "body", "at": [0, 0.5] },
            { "name": "head", "parent": "body", "at": [0, 0.6], "order": 1 },
            { "name": "arm", "parent": "body", "at": [0.1, 0.45], "order": 2 }
          ],
          "views": {
            "side": { "body": "torso", "head": "head", "arm": "arm" },
            "front": { "arm": { "piece": "arm", "order": -1 }, "body": "torso", "head": "head" },
            "back": { "body": "torso", "head": "head" }
          }
        }
        """;

    // Art bakes at 100 pixels to the world unit.
    private const float PixelsPerUnit = 100f;

    // Pivots in drawing units (pixels, y down), as the baker records them.
    private static readonly (string Piece, Vector2 Origin)[] Pieces =
    [
        ("torso", new(50, 100)), ("head", new(50, 40)), ("arm", new(60, 55)), ("hand_open", new(60, 55)),
    ];

    public static Rig Rig() => RigFile.Parse("test", RigJson, "rigs/test/rig.json");

    public static RegionLookup Regions()
    {
        var regions = new Dictionary<string, SpriteRegion>(StringComparer.Ordinal);
        int page = 0;
        foreach (string view in new[] { "side", "front", "back" })
        {
            foreach (var (piece, origin) in Pieces)
            {
                string name = $"rigs/test/{view}/{piece}";
                regions[name] = new SpriteRegion(name, page++, new AtlasRect(0, 0, 40, 20), new Vector2(10, 10), origin,
                    PixelsPerUnit);
            }
        }

        return (string name, [MaybeNullWhen(false)] out SpriteRegion region) => regions.TryGetValue(name, out region);
    }

    public static AnimationClip Clip(string json, string name = "clip", Rig? rig = null) =>
        ClipFile.Parse(name, json, $"animations/test/{name}.clip.json", rig ?? Rig());

    public static AnimatorController Controller(string json, params AnimationClip[] clips) =>
        ControllerFile.Parse("test", json, "animations/test/test.controller.json", clips.ToDictionary(c => c.Name), Rig());

    /// <summary>A stage with a logged, drawn figure at the origin.</summary>
    public static (Stage Stage, TestLog Log, Animator Animator) Figure(AnimatorController controller, bool withRig = true)
    {
        var stage = new Stage(3);
        var log = new TestLog(stage.Log);
        SceneObject obj = stage.Create("Walker");
        obj.Add(new SpriteRenderer());
        Animator animator = obj.Add(new Animator(controller, withRig ? new RigBinding(Rig(), Regions()) : null));
        return (stage, log, animator);
    }

    /// <summary>One clip of a second, holding its pose; enough for state machine tests.</summary>
    public static AnimationClip Still(string name, bool loop = true, float length = 1f) =>
        Clip($$"""{ "length": {{length}}, "loop": {{(loop ? "true" : "false")}} }""", name);
}
