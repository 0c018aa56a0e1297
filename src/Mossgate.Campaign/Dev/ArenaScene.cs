using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer scene for enemies: the hero in the west field, a pillar and a pit between, and a raider that
/// patrols in the east, notices the hero, chases around the walls and the pit, gives up and walks home.
/// </summary>
public static class ArenaScene
{
    public const string SceneName = "Arena";
    public const string MapName = "Arena";
    public const string EnemyManagerName = PoolObjects.EnemyManager;

    /// <summary>Where the hero stands as the boss fight starts.</summary>
    public const string BossBattlePositionName = EnemyMapObjects.BossBattlePositionName;
    public const string RedRaiderName = EnemyMapObjects.RedRaiderName;

    public static void Build(Stage stage)
    {
        EnemyWorld.Build(stage);
        LevelBuilder.Build(stage, MapName, Catalog());
        MenusTemplate.Build(stage, SceneName);
        ArenaDevTools.Build(stage);
        SpareEnemies(stage);
    }

    /// <summary>A spare raider and knight in the older two-kind pool, for calling up by hand while testing.</summary>
    private static void SpareEnemies(Stage stage)
    {
        SceneObject spare = stage.Create("SpareEnemies");
        ObjectsPooling pool = spare.Add(new ObjectsPooling());
        pool.listOfPool.Add(new ObjectInfo { type = ObjectType.enemyA1, amount = 1, prefab = RaiderTemplate.Template, container = spare });
        pool.listOfPool.Add(new ObjectInfo { type = ObjectType.enemyB1, amount = 1, prefab = KnightTemplate.Template, container = spare });
    }

    /// <summary>The map object types the Arena's map may use.</summary>
    public static MapObjectCatalog Catalog() => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre))
        .AddEnemies(SceneNames.MainMenu)
        .AddEncounters()
        .AddAnimals();

    private static SceneObject HeroStart(Stage stage, Vector2 at)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        return start;
    }
}
