using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Encounters;

/// <summary>
/// The iron gate that shuts an arena's doorway: its collider over the doorway, the bars on the gate rig (sinking
/// into the floor, or sliding aside), the slot they sink into, and the doorway's cells, closed to the enemies' paths
/// while the gate is up. A doorway taller than wide is in a wall running north to south and gets a row of bars seen
/// along its length; a wider one gets a portcullis seen from the front.
/// </summary>
public static class ArenaGateTemplate
{
    public const string RigName = "arena_gate";
    public const string AcrossSkin = "across";

    /// <summary>A gate laid out standing in its doorway over <paramref name="size"/> at <paramref name="centre"/>.</summary>
    public static SceneObject Create(Stage stage, string name, Vector2 centre, Vector2 size, bool sideways)
    {
        GameContent content = GameContent.Of(stage);
        bool across = size.X > size.Y;
        string skin = across ? AcrossSkin : Rig.DefaultSkin;
        string slotPicture = across ? "props/arena_gate_across/side/slot" : "props/arena_gate/side/slot";
        var foot = new Vector2(0f, -size.Y * 0.5f);
        SceneObject gate = stage.Create(name);
        gate.Position = centre;
        gate.Add(new BoxCollider { Size = size });
        gate.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures, Offset = foot, SortOffsetY = foot.Y });
        gate.Add(new Animator(content.Animations(RigName).Controller(RigName), content.Dress(RigName, skin)));
        gate.Add(new AnimationReaction { sideAnimation = sideways });
        gate.Add(new DoorPassage { Area = NavRect.FromCentre(centre, size) });

        SceneObject slot = stage.Create("Slot", gate);
        slot.Transform.LocalPosition = foot;
        slot.Add(new SpriteRenderer { Sprite = content.Picture(slotPicture), SortingLayer = WorldSorting.Ground, SortingOrder = 1 });
        return gate;
    }
}
