using Mossgate.Campaign.Levels;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Reactions;

/// <summary>
/// "SkillArea": a place where the hero learns the next special attack. Property `level` is the special level
/// it teaches; an area whose level the hero already has is switched off, and so is one that has taught it, so a
/// restart or a second visit teaches nothing twice.
/// </summary>
public static class SkillAreaTemplates
{
    public const string LevelProperty = "level";

    public static MapObjectCatalog AddSkillAreas(this MapObjectCatalog catalog) =>
        catalog.Add("SkillArea", (s, o, _) => SkillArea(s, o), LevelProperty);

    private static SceneObject SkillArea(Stage stage, TiledObject obj)
    {
        SceneObject area = stage.Create(obj.Name.Length > 0 ? obj.Name : "SkillArea");
        area.Position = obj.Centre;
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        area.Add<GetSkillReaction>();
        area.Add(new TeachOnce { Level = obj.Properties.GetInt(LevelProperty, 1) });
        return area;
    }

    /// <summary>
    /// The area's binding: off when its level is had, and off once it has taught. It comes after the reaction on
    /// its object, so a contact raises the level first and is then looked at.
    /// </summary>
    private sealed class TeachOnce : Component
    {
        public int Level { get; init; }

        protected override void OnFirstFrame() => SwitchOffWhenTaught();

        protected override void OnTriggerBegan(Collider other) => SwitchOffWhenTaught();

        private void SwitchOffWhenTaught()
        {
            if (PlayerManager.GetInstance(Stage) is { } player && player.SpecialSkillLV >= Level && Get<BoxCollider>() is { } area)
            {
                area.Enabled = false;
            }
        }
    }
}
