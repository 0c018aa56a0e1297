using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// The title illustration: the mossy gate of the valley with its shattered crystal, in layers that drift
/// apart by depth, with specks of crystal light between the gate and the meadow. Shared by the first scene.
/// </summary>
public static class TitleBackdrop
{
    /// <summary>The frame the layers were drawn in: a little larger than the layout, for the drift.</summary>
    public static readonly Vector2 Frame = new(2000, 1125);

    /// <summary>The gate, which stays in view whatever the window's shape, as a fraction of the frame (y up).</summary>
    public static readonly Vector2 Focus = new(0.68f, 0.45f);

    /// <summary>How far the layers drift, in layout units.</summary>
    public const float DriftMargin = 36f;

    /// <summary>How many specks of light float at once.</summary>
    public const int MoteCount = 36;

    private static readonly (string Name, float Depth)[] Layers =
    [
        ("sky", 0.1f), ("valley", 0.35f), ("gate", 0.5f), ("motes", 0.65f), ("foreground", 1f),
    ];

    /// <summary>Builds the illustration under <paramref name="parent"/>, filling the window.</summary>
    public static SceneObject Build(Stage stage, UiBuilder ui, SceneObject parent)
    {
        ui.Image(parent, "Night", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiLook.Night).RaycastTarget = false;
        UiRect group = ui.Group(parent, "Illustration", UiAnchor.Center, Vector2.Zero, Frame);
        group.Object.Add(new IllustrationFit { Frame = Frame, Margin = DriftMargin, Focus = Focus });
        foreach ((string name, float depth) in Layers)
        {
            UiRect layer = ui.Group(group.Object, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
            layer.Object.Add(new DriftingLayer { Depth = depth });
            if (name == "motes")
            {
                AddMotes(stage, ui, layer.Object);
            }
            else if (UiLook.Picture(stage, "title/" + name) is { } picture)
            {
                Placed(ui, layer.Object, name + "Art", picture);
            }
        }

        return group.Object;
    }

    /// <summary>A picture at its own size whose pivot sits on the centre of the parent, as it was drawn in the frame.</summary>
    public static UiImage Placed(UiBuilder ui, SceneObject parent, string name, SpriteRegion picture)
    {
        UiImage image = ui.Image(parent, name, picture, UiAnchor.Center, Vector2.Zero, new Vector2(picture.Width, picture.Height));
        image.RaycastTarget = false;
        Vector2 pivot = picture.PivotFraction;
        image.Get<UiRect>()!.Pivot = new Vector2(pivot.X, 1f - pivot.Y);
        return image;
    }

    private static void AddMotes(Stage stage, UiBuilder ui, SceneObject layer)
    {
        SpriteRegion? mote = UiLook.Picture(stage, "title/mote");
        var images = new List<UiImage>(MoteCount);
        for (int i = 0; i < MoteCount; i++)
        {
            UiImage image = ui.Image(layer, "Mote", mote, UiAnchor.Center, Vector2.Zero, new Vector2(24), new Color(1f, 1f, 1f, 0f));
            image.RaycastTarget = false;
            images.Add(image);
        }

        // Born around the gate and over the meadow below it; the frame's centre is the origin.
        layer.Add(new DriftingMotes { Images = images, Spawn = new UiBox(-760, -440, 1560, 430) });
    }
}
