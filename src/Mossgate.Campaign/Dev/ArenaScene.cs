using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Knight;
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
    public const string BossBattlePositionName = "BossBattlePosition";
    /// <summary>The red raider is named apart, so that the plain one is the field's "Raider".</summary>
    public const string RedRaiderName = "RedRaider";

    public static void Build(Stage stage)
    {
        EnemyWorld.Build(stage);
        LevelBuilder.Build(stage, MapName, Catalog());
        MenusTemplate.Build(stage, SceneName);
    }

    /// <summary>The map object types the Arena's map may use.</summary>
    public static MapObjectCatalog Catalog() => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre))
        .Add("Raider", (s, o, _) => Raider(s, o), "patrol", "red", "shortSight")
        .Add("Knight", (s, o, _) => Knight(s, o), "patrol")
        .AddEncounters()
        .Add("Archer", (s, o, _) => Archer(s, o), "hold")
        .Add("Troll", (s, o, _) => TrollTemplate.Template.Create(s, o.Centre))
        .Add("Boss", (s, o, _) => BossTemplate.Template.Create(s, o.Centre))
        .Add("BossBattlePosition", (s, o, _) => Marker(s, BossBattlePositionName, o.Centre))
        .Add("RespawnPoint", (s, o, _) => Marker(s, QuestManager.RespawnPointName, o.Centre))
        .Add("BossScene", (s, o, _) => BossScene(s, o))
        .AddAnimals();

    /// <summary>An archer; with "hold" it shoots from where it notices the hero instead of walking up.</summary>
    private static SceneObject Archer(Stage stage, TiledObject obj)
    {
        SceneObject archer = ArcherTemplate.Template.Create(stage, obj.Centre);
        archer.Get<EnemyC_Combat>()!.HoldPosition = obj.Properties.GetBool("hold");
        return archer;
    }

    private static SceneObject HeroStart(Stage stage, Vector2 at)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        return start;
    }

    /// <summary>A raider at the polyline's first point, patrolling to its last when "patrol" is set.</summary>
    private static SceneObject Raider(Stage stage, TiledObject obj)
    {
        Vector2 home = obj.Points.Count > 0 ? obj.Points[0] : obj.Centre;
        Template kind = obj.Properties.GetBool("red") ? RaiderTemplate.Red : RaiderTemplate.Template;
        SceneObject raider = kind.Create(stage, home);
        if (obj.Properties.GetBool("red"))
        {
            raider.Name = RedRaiderName;
        }

        EnemyAi ai = raider.Get<EnemyAi>()!;
        ai.enemyPatrol = obj.Properties.GetBool("patrol") && obj.Points.Count > 1;
        ai.patrolPointA = home;
        ai.patrolPointB = obj.Points.Count > 1 ? obj.Points[^1] : home;
        ai.smallSightTrigger = obj.Properties.GetBool("shortSight");
        return raider;
    }

    /// <summary>A shield knight at the polyline's first point, patrolling to its last when "patrol" is set.</summary>
    private static SceneObject Knight(Stage stage, TiledObject obj)
    {
        Vector2 home = obj.Points.Count > 0 ? obj.Points[0] : obj.Centre;
        SceneObject knight = KnightTemplate.Template.Create(stage, home);

        // The Arena has no enemy pool: a fallen knight stays where it fell.
        knight.Get<EnemyBCombat>()!.desactivateCorpse = false;
        EnemyAi ai = knight.Get<EnemyAi>()!;
        ai.enemyPatrol = obj.Properties.GetBool("patrol") && obj.Points.Count > 1;
        ai.patrolPointA = home;
        ai.patrolPointB = obj.Points.Count > 1 ? obj.Points[^1] : home;
        return knight;
    }

    /// <summary>An empty object that marks a place by its name.</summary>
    private static SceneObject Marker(Stage stage, string name, Vector2 at)
    {
        SceneObject marker = stage.Create(name);
        marker.Position = at;
        return marker;
    }

    /// <summary>The boss fight's area, staged for the hall's boss; the ending leads back to the title.</summary>
    private static SceneObject BossScene(Stage stage, TiledObject obj)
    {
        SceneObject boss = stage.FindIncludingInactive(BossTemplate.ObjectName)
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': the boss scene needs a Boss before it");
        SceneObject battle = stage.FindIncludingInactive(BossBattlePositionName)
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': the boss scene needs a BossBattlePosition before it");
        return BossSceneTemplate.Create(stage, obj.Centre, obj.Size, boss, battle.Transform, SceneNames.MainMenu).Object;
    }
}
