using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer scene for the stone sentinels: the hero in the west of a flagstone court, three sentinels in
/// sight of it and three more asleep beyond the screen, and the level's aggression manager with its four posts.
/// </summary>
public static class SentinelsScene
{
    public const string SceneName = "Sentinels";
    public const string MapName = "dev/Sentinels";
    public const string ManagerName = "EnemiesAgressionManager";

    public static void Build(Stage stage)
    {
        LevelBuilder.Build(stage, MapName, Catalog());
        MenusTemplate.Build(stage, SceneName);
        AgressionManager(stage, stage.Shared<GameObjectRuntimeSet>());
    }

    /// <summary>The level's one manager and the posts it moves around the hero every frame.</summary>
    public static EnemiesAgressionManager AgressionManager(Stage stage, GameObjectRuntimeSet enemies)
    {
        SceneObject manager = stage.Create(ManagerName);
        Transform Post(string name) => stage.Create(name, manager).Transform;
        return manager.Add(new EnemiesAgressionManager
        {
            enemiesInScene = enemies,
            nortePos = Post("NorthPost"),
            sulPos = Post("SouthPost"),
            lestePos = Post("EastPost"),
            oestePos = Post("WestPost"),
        });
    }

    /// <summary>The map object types the Sentinels map may use.</summary>
    public static MapObjectCatalog Catalog() => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre))
        .Add("Sentinel", (s, o, _) => Sentinel(s, o.Centre));

    /// <summary>A sentinel that senses the hero of this scene.</summary>
    public static SceneObject Sentinel(Stage stage, Vector2 at)
    {
        SceneObject sentinel = SentinelTemplate.Template.Create(stage, at);
        SceneObject? hero = stage.FindIncludingInactive(HeroTemplate.ObjectName);
        sentinel.FindChild(SentinelTemplate.AiBaseName)!.Get<CheckThreat>()!.playerTransform = hero?.Transform;
        return sentinel;
    }

    private static SceneObject HeroStart(Stage stage, Vector2 at)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        return start;
    }
}
