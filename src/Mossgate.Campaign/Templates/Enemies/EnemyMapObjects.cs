using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The enemies a map places by type, standing there from the start: each kind under its own name and under its
/// pool key ("EnemyA1" for a raider ...), and the boss with the places and the area its scene needs.
/// </summary>
public static class EnemyMapObjects
{
    /// <summary>The red raider is named apart, so that a plain one is the map's "Raider".</summary>
    public const string RedRaiderName = "RedRaider";

    /// <summary>Where the hero is put when the boss battle begins.</summary>
    public const string BossBattlePositionName = "BossBattlePosition";

    /// <summary>Adds the enemies; the boss's ending leads to <paramref name="afterBoss"/>.</summary>
    public static MapObjectCatalog AddEnemies(this MapObjectCatalog catalog, string afterBoss)
    {
        foreach (string type in new[] { "Raider", "EnemyA1" })
        {
            catalog.Add(type, (s, o, _) => Melee(s, o, o.Properties.GetBool("red") ? RaiderTemplate.Red : RaiderTemplate.Template), "patrol", "red", "shortSight");
        }

        foreach (string type in new[] { "Knight", "EnemyB1" })
        {
            catalog.Add(type, (s, o, _) => Melee(s, o, KnightTemplate.Template), "patrol", "shortSight");
        }

        foreach (string type in new[] { "Archer", "EnemyC1" })
        {
            catalog.Add(type, (s, o, _) => Archer(s, o), "hold");
        }

        return catalog
            .Add("EnemyA1LV2", (s, o, _) => Melee(s, o, RaiderTemplate.Red), "patrol", "shortSight")
            .Add("Troll", (s, o, _) => TrollTemplate.Template.Create(s, o.Centre))
            .Add("Sentinel", (s, o, _) => Sentinel(s, o.Centre))
            .Add("Boss", (s, o, l) => Boss(s, o, l), "ambush")
            .Add("BossBattlePosition", (s, o, _) => Marker(s, BossBattlePositionName, o.Centre))
            .Add("RespawnPoint", (s, o, _) => RespawnPoint(s, o.Centre))
            .Add("BossScene", (s, o, _) => BossScene(s, o, afterBoss));
    }

    /// <summary>A raider or knight at the polyline's first point, patrolling to its last when "patrol" is set.</summary>
    private static SceneObject Melee(Stage stage, TiledObject obj, Template kind)
    {
        Vector2 home = obj.Points.Count > 0 ? obj.Points[0] : obj.Centre;
        SceneObject enemy = kind.Create(stage, home);
        if (kind == RaiderTemplate.Red)
        {
            enemy.Name = RedRaiderName;
        }

        EnemyAi ai = enemy.Get<EnemyAi>()!;
        ai.enemyPatrol = obj.Properties.GetBool("patrol") && obj.Points.Count > 1;
        ai.patrolPointA = home;
        ai.patrolPointB = obj.Points.Count > 1 ? obj.Points[^1] : home;
        ai.smallSightTrigger = obj.Properties.GetBool("shortSight");
        return enemy;
    }

    /// <summary>An archer; with "hold" it shoots from where it notices the hero instead of walking up.</summary>
    private static SceneObject Archer(Stage stage, TiledObject obj)
    {
        SceneObject archer = ArcherTemplate.Template.Create(stage, obj.Centre);
        archer.Get<EnemyC_Combat>()!.HoldPosition = obj.Properties.GetBool("hold");
        return archer;
    }

    /// <summary>A sentinel that senses the scene's hero, found once the whole map stands.</summary>
    public static SceneObject Sentinel(Stage stage, Vector2 at)
    {
        SceneObject sentinel = SentinelTemplate.Template.Create(stage, at);
        CheckThreat threat = sentinel.FindChild(SentinelTemplate.AiBaseName)!.Get<CheckThreat>()!;
        stage.Create("SentinelLink", sentinel).Add(new LevelLink
        {
            Link = () => threat.playerTransform ??= stage.FindIncludingInactive(HeroTemplate.ObjectName)?.Transform,
        });
        return sentinel;
    }

    /// <summary>The boss; "ambush" names the ambush it springs as its second round begins.</summary>
    private static SceneObject Boss(Stage stage, TiledObject obj, LevelScene level)
    {
        SceneObject boss = BossTemplate.Template.Create(stage, obj.Centre);
        int ambush = obj.Properties.GetObjectId("ambush");
        if (ambush != 0)
        {
            // The ambush is laid out later in the map, so it is looked up once the whole map stands.
            var link = new LevelLink { Link = () => boss.Get<QGCombat>()!.hiddenEnemyScript = level.Object(ambush)?.Get<HiddenEnemyTrigger>() };
            stage.Create("BossAmbushLink", boss).Add(link);
        }

        return boss;
    }

    /// <summary>An empty object that marks a place by its name.</summary>
    private static SceneObject Marker(Stage stage, string name, Vector2 at)
    {
        SceneObject marker = stage.Create(name);
        marker.Position = at;
        return marker;
    }

    /// <summary>How far about a respawn point the hero passes it: a fall after that comes back there.</summary>
    public const float RespawnReach = 1.5f;

    /// <summary>
    /// A point a restart can put the hero at, which also becomes the place a fall comes back to once the hero
    /// walks by it.
    /// </summary>
    private static SceneObject RespawnPoint(Stage stage, Vector2 at)
    {
        SceneObject point = Marker(stage, QuestManager.RespawnPointName, at);
        point.Add(new CircleCollider { Radius = RespawnReach, IsTrigger = true });
        point.Add(new SetRespawnPositionTrigger { newRespawn = point.Transform });
        return point;
    }

    /// <summary>The boss fight's area: it needs the boss and the battle position placed before it.</summary>
    private static SceneObject BossScene(Stage stage, TiledObject obj, string afterBoss)
    {
        SceneObject boss = stage.FindIncludingInactive(BossTemplate.ObjectName)
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': the boss scene needs a Boss before it");
        SceneObject battle = stage.FindIncludingInactive(BossBattlePositionName)
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': the boss scene needs a BossBattlePosition before it");
        return BossSceneTemplate.Create(stage, obj.Centre, obj.Size, boss, battle.Transform, afterBoss).Object;
    }
}
