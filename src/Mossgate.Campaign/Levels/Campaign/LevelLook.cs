using Mossgate.Engine.Rendering;

namespace Mossgate.Campaign.Levels.Campaign;

/// <summary>What tells one level from another besides its map: its music and what drifts in its air.</summary>
public sealed record LevelLook(string Music, string Particle, Color Tint, float Size, float Speed, float Direction)
{
    private static readonly LevelLook[] Levels =
    [
        new("music/outdoors1", "fx/leaf", Color.White, 0.22f, 0.6f, -30f),                        // mossy woods: leaves
        new("music/indoors", "fx/soft_dot", Color.FromHex("#d8c49a").WithAlpha(0.55f), 0.09f, 0.15f, 80f),  // root cellars: dust
        new("music/outdoors2", "fx/leaf", Color.FromHex("#e8f0d0"), 0.18f, 1.8f, -10f),            // windy cliffs: leaves on the wind
        new("music/indoors", "fx/drop", Color.FromHex("#9fd8ff").WithAlpha(0.7f), 0.12f, 0.5f, -90f),      // drowned vault: drips
        new("music/outdoors1", "fx/soft_dot", Color.FromHex("#f6f0c0").WithAlpha(0.6f), 0.1f, 0.4f, 20f),  // high causeway: pollen
        new("music/indoors", "fx/star4", Color.FromHex("#c9fbf8").WithAlpha(0.6f), 0.12f, 0.2f, 90f),      // clockwork crypt: glints
        new("music/outdoors2", "fx/leaf", Color.FromHex("#f2b84b"), 0.2f, 0.7f, -40f),             // the troll's gate: autumn leaves
        new("music/outdoors1", "fx/ember", Color.FromHex("#b0a8a0").WithAlpha(0.8f), 0.12f, 0.3f, 100f),  // ashen marsh: ash
        new("music/outdoors2", "fx/ember", Color.FromHex("#ffb060"), 0.1f, 0.6f, 80f),             // broken ramparts: embers
        new("music/outdoors1", "fx/star4", Color.FromHex("#5fe0e6").WithAlpha(0.8f), 0.14f, 0.3f, 70f),    // crystal summit: crystal dust
    ];

    /// <summary>The look of level <paramref name="number"/>, 1 to 10.</summary>
    public static LevelLook Of(int number) => Levels[Math.Clamp(number, 1, Levels.Length) - 1];
}
