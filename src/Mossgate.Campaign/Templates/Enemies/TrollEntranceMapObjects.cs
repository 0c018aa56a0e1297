using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Encounters;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The troll's entrance as a map type: a rectangle, the area whose crossing starts the cut scene, with "troll" (the
/// Troll waiting behind its door) and "arena" (the Arena it closes), both placed before it. The door stands
/// <see cref="DoorAhead"/> south of the troll. The troll counts in the arena's first wave, which comes with the
/// fight; the arena's later waves follow as usual.
/// </summary>
public static class TrollEntranceMapObjects
{
    public const string TypeName = "TrollEntrance";

    /// <summary>How far south of the waiting troll its door stands.</summary>
    public const float DoorAhead = 1.5f;

    public static MapObjectCatalog AddTrollEntrance(this MapObjectCatalog catalog) =>
        catalog.Add(TypeName, Create, "troll", "arena");

    private static SceneObject Create(Stage stage, TiledObject obj, LevelScene level)
    {
        SceneObject troll = Placed(obj, level, "troll");
        SceneObject arena = Placed(obj, level, "arena");
        EnemyArena fight = arena.Get<EnemyArena>() ?? throw Refused(obj, "arena", "an Arena");
        EnemyWaveSystem waves = arena.Get<EnemyWaveSystem>() ?? throw Refused(obj, "arena", "an Arena");

        // Only the entrance starts this fight: walking into the arena's own area would start it without the troll.
        arena.Get<Collider>()!.Enabled = false;
        SceneObject area = TrollEntranceTemplate.Create(stage, troll.Position - new Vector2(0f, DoorAhead), obj.Centre, obj.Size, troll, fight, waves, null).Object;
        if (obj.Name.Length > 0)
        {
            area.Name = obj.Name;
        }

        return area;
    }

    private static SceneObject Placed(TiledObject obj, LevelScene level, string property)
    {
        int id = obj.Properties.GetObjectId(property);
        return level.Object(id) ?? throw Refused(obj, property, $"an object placed before it (object {id})");
    }

    private static InvalidDataException Refused(TiledObject obj, string property, string what) =>
        new($"object {obj.Id} '{obj.Name}': property '{property}' must point at {what}");

}
