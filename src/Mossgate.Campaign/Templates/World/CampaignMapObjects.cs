using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Campaign.Templates.World.Progression;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World;

/// <summary>
/// The object types the campaign's maps place. The design markers of a map's "Plan" layer are not read;
/// they become objects as their templates arrive.
/// </summary>
public static class CampaignMapObjects
{
    /// <summary>The level's exit object, where the door portal stands.</summary>
    public const string ExitName = "LevelExit";

    private const int CampaignLevelCount = 10;

    /// <summary>The catalog for the map of level <paramref name="number"/>.</summary>
    public static MapObjectCatalog For(int number)
    {
        MapObjectCatalog catalog = new MapObjectCatalog()
            .Add("StartPosition", (s, o, _) => StartPosition(s, o))
            .Add("LevelExit", (s, o, _) => LevelExit(s, o, number));
        PropTemplates.AddTo(catalog);
        CinematicMapObjects.AddTo(catalog);
        catalog.AddWorld();
        catalog.AddEncounters();
        catalog.AddAnimals();
        catalog.AddEnemies(number < CampaignLevelCount ? $"Level{number + 1}" : SceneNames.MainMenu);
        catalog.AddProgression();
        catalog.AddCampaignExtras();
        return catalog;
    }

    private static SceneObject StartPosition(Stage stage, TiledObject obj)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = obj.Centre;
        return start;
    }

    private static SceneObject LevelExit(Stage stage, TiledObject obj, int number)
    {
        SceneObject exit = stage.Create(ExitName);
        exit.Position = obj.Centre;
        exit.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        exit.Add(new SceneReaction { nextLevel = number < 10 ? $"Level{number + 1}" : "MainMenu", unlockLevel = number + 1 });
        return exit;
    }
}
