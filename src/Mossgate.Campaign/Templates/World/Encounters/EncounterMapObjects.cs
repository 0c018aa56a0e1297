/*
 * Registers builders that turn a map's encounter objects into scene objects, in two phases. While
 * the map is laid out, a builder makes its object with trigger and components, and arenas,
 * ambushes and wake triggers also leave a function in a LevelLink. That function must run after
 * the layout, when other objects can be looked up by id. It then finds the members that name its
 * encounter and fills the component's lists, which get no entries here before that.
 */
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Encounters;

/// <summary>
/// The encounter types a map places: arenas with their waves and gates, ambushes with their spawn points and
/// hiding places, wake triggers with their sleeping enemies. Objects point at the encounter they belong to with an
/// object property; the encounter gathers them once the map is laid out.
/// </summary>
public static class EncounterMapObjects
{
    /// <summary>
    /// Used when an arena has no "doorSound" property.
    /// </summary>
    public const string DefaultDoorSound = "openArenaDoor";
    public const string DefaultHideout = "props/bush/1";

    /// <summary>
    /// The count properties a wave may carry. The arena's link reads the same four constants, so a
    /// new enemy kind needs a change here, there and in Wave itself.
    /// </summary>
    private static readonly string[] Counts = [EncounterPlacement.EnemyA1, EncounterPlacement.EnemyA1LV2, EncounterPlacement.EnemyB1, EncounterPlacement.EnemyC1];

    /// <summary>Adds the encounter types to <paramref name="catalog"/>.</summary>
    public static MapObjectCatalog AddEncounters(this MapObjectCatalog catalog) => catalog
        .Add("Arena", Arena, "closed", "tag", "waveType", "cycle", "doorSound")
        .Add("Wave", (s, o, _) => Point(s, o), ["arena", "wave", .. Counts])
        .Add("Door", (s, o, _) => ArenaGateTemplate.Create(s, Named(o, "Door"), o.Centre, o.Size, o.Properties.GetBool("sideways")), "arena", "sideways")
        .Add("SpawnPoint", (s, o, _) => Point(s, o), "for")
        .Add("Ambush", Ambush, "EnemyA1", "EnemyB1", "EnemyC1", "ready", "startCombat", "hideout")
        .Add("Hideout", (s, o, _) => Hideout(s, o), "picture", "hidden")
        .Add("WakeTrigger", WakeTrigger, "sound", "activate", "disable")
        .Add("Sleeper", (s, o, _) => Sleeper(s, o), "wake", "kind");

    /// <summary>
    /// Makes the arena's trigger, door reaction, fight and wave system at once, and leaves waves,
    /// spawn points and doors to the link.
    /// </summary>
    private static SceneObject Arena(Stage stage, TiledObject obj, LevelScene level)
    {
        TiledProperties p = obj.Properties;
        // Serves twice: as the wave system's cycle time and to choose the wave type when the map
        // names none. A cycle of 5 gives WavesCycle, 0 gives WavesRefill; an explicit "waveType"
        // overrides both.
        float cycle = p.GetFloat("cycle");
        SceneObject arena = stage.Create(Named(obj, "Arena"));
        arena.Position = obj.Centre;
        LevelLink link = arena.Add(new LevelLink());
        arena.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        var doors = arena.Add(new ActiveDoorReaction { soundName = p.GetString("doorSound", DefaultDoorSound) });
        var fight = arena.Add(new EnemyArena
        {
            arenaType = p.GetBool("closed", true) ? EnemyArena.ArenaType.CloseArena : EnemyArena.ArenaType.OpenArena,
            InteractableTag = p.GetString("tag", EnemyArena.NoTag),
        });
        // Comes after the fight because it holds a reference to it. A "waveType" that is not a
        // name in the enum, letter case included, throws while the map is being built.
        var waves = arena.Add(new EnemyWaveSystem
        {
            ArenaScript = fight,
            waveCycleTime = cycle,
            waveType = Enum.Parse<EnemyWaveSystem.WaveType>(p.GetString("waveType", cycle > 0f ? nameof(EnemyWaveSystem.WaveType.WavesCycle) : nameof(EnemyWaveSystem.WaveType.WavesRefill))),
        });

        // Put off because a wave or door may stand later in the map than its arena and would not
        // exist yet. The function keeps hold of the components made above.
        link.Link = () =>
        {
            // Runs once for every arena and ambush on the map, so it has to tolerate repeated
            // calls on one stage.
            EnemyKinds.EnsurePool(stage);
            // Sorted by wave number, then by id where numbers are equal: wave 2 with id 7, wave 1
            // with id 9 and wave 1 with id 4 are added as ids 4, 9, 7. Gaps and repeats in the
            // numbers are kept as written.
            foreach (TiledObject wave in Members(level, obj, "Wave", "arena").OrderBy(w => w.Properties.GetInt("wave")).ThenBy(w => w.Id))
            {
                TiledProperties w = wave.Properties;
                waves.waveList.Add(new Wave
                {
                    waveIndex = w.GetInt("wave"),
                    EnemyA1 = w.GetInt(EncounterPlacement.EnemyA1),
                    EnemyA1LV2 = w.GetInt(EncounterPlacement.EnemyA1LV2),
                    EnemyB1 = w.GetInt(EncounterPlacement.EnemyB1),
                    EnemyC1 = w.GetInt(EncounterPlacement.EnemyC1),
                });
                // A wave's marker is also a spawn point, added in step with its wave, so both
                // lists share an index for these entries.
                waves.spawnPoint.Add(level.Object(wave.Id)!.Transform);
            }

            // Must follow the loop, or the shared indexes would shift. With three waves and two
            // extra points, entries 0 to 2 are the waves' markers and 3 and 4 the extras.
            waves.spawnPoint.AddRange(SpawnPoints(level, obj));
            // Doors are not sorted; they keep the order of the map's object list.
            doors.DoorList.AddRange(Members(level, obj, "Door", "arena").Select(d => level.Object(d.Id)!));
        };
        return arena;
    }

    /// <summary>
    /// Works like an arena but without waves: the counts sit on the area itself, and only
    /// "SpawnPoint" objects whose "for" names this ambush supply its points.
    /// </summary>
    private static SceneObject Ambush(Stage stage, TiledObject obj, LevelScene level)
    {
        TiledProperties p = obj.Properties;
        SceneObject area = stage.Create(Named(obj, "Ambush"));
        area.Position = obj.Centre;
        LevelLink link = area.Add(new LevelLink());
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        // Without "startCombat" the ambush uses ChaseTillFind; an unknown name throws while the
        // map is being built.
        var ambush = area.Add(new HiddenEnemyTrigger
        {
            EnemyA1 = p.GetInt("EnemyA1"),
            EnemyB1 = p.GetInt("EnemyB1"),
            EnemyC1 = p.GetInt("EnemyC1"),
            _spawnDone = p.GetBool("ready"),
            startCombatType = Enum.Parse<HiddenEnemyTrigger.StartCombat>(p.GetString("startCombat", nameof(HiddenEnemyTrigger.StartCombat.ChaseTillFind))),
        });
        // Only the id is read now, since the hiding place may not be built yet. The link looks the
        // object up, and an id of 0 means none.
        int hideout = p.GetObjectId("hideout");
        link.Link = () =>
        {
            EnemyKinds.EnsurePool(stage);
            ambush.spawnPoint.AddRange(SpawnPoints(level, obj));
            ambush.HideOutObject = hideout == 0 ? null : level.Object(hideout);
        };
        return area;
    }

    /// <summary>
    /// Needs no enemy pool, unlike arenas and ambushes, because its sleepers are placed on the map
    /// and built straight from their templates.
    /// </summary>
    private static SceneObject WakeTrigger(Stage stage, TiledObject obj, LevelScene level)
    {
        TiledProperties p = obj.Properties;
        SceneObject area = stage.Create(Named(obj, "WakeTrigger"));
        area.Position = obj.Centre;
        LevelLink link = area.Add(new LevelLink());
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        var wake = area.Add(new EnemiesTriggers { triggerSound = p.GetBool("sound") });
        int activate = p.GetObjectId("activate");
        int disable = p.GetObjectId("disable");
        link.Link = () =>
        {
            // Sleepers name their trigger through "wake", the reverse of "activate" and "disable",
            // where the trigger names the object. Many sleepers can thus share one trigger, while
            // each of those two holds a single object.
            wake.enemiesToTrigger.AddRange(Members(level, obj, "Sleeper", "wake").Select(s => level.Object(s.Id)!));
            wake.ObjectToActivate = activate == 0 ? null : level.Object(activate);
            wake.ObjectToDisable = disable == 0 ? null : level.Object(disable);
        };
        return area;
    }

    /// <summary>An enemy already standing where it was placed, short-sighted until something wakes it.</summary>
    private static SceneObject Sleeper(Stage stage, TiledObject obj)
    {
        // Without "kind" the sleeper is an EnemyA1. The name must be one in EnemyType, and that
        // type needs an entry in the template table.
        EnemyType kind = Enum.Parse<EnemyType>(obj.Properties.GetString("kind", EncounterPlacement.EnemyA1));
        SceneObject enemy = EnemyKinds.Templates[kind].Create(stage, obj.Centre);
        enemy.Name = Named(obj, "Sleeper");
        // Relies on each enemy template carrying an EnemyAi; one without it would fail on the next
        // line.
        EnemyAi ai = enemy.Get<EnemyAi>()!;
        ai.spawnDone = true;
        ai.smallSightTrigger = true;
        return enemy;
    }

    private static SceneObject Hideout(Stage stage, TiledObject obj)
    {
        SceneObject cover = stage.Create(Named(obj, "Hideout"));
        cover.Position = obj.Centre;
        cover.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(obj.Properties.GetString("picture", DefaultHideout)), SortingLayer = WorldSorting.Figures });
        // A hidden one is still built and only switched off, so that a wake trigger can name it in
        // "activate".
        cover.SetActive(!obj.Properties.GetBool("hidden"));
        return cover;
    }

    /// <summary>
    /// Waves and spawn points become bare objects at the centre of their map shape. Its size is
    /// ignored, so drawing a larger shape does not spread the enemies.
    /// </summary>
    private static SceneObject Point(Stage stage, TiledObject obj)
    {
        SceneObject point = stage.Create(Named(obj, obj.Type));
        point.Position = obj.Centre;
        return point;
    }

    /// <summary>The map's objects of <paramref name="type"/> whose <paramref name="property"/> names <paramref name="owner"/>.</summary>
    private static IEnumerable<TiledObject> Members(LevelScene level, TiledObject owner, string type, string property) =>
        level.Map.Objects.Where(o => o.Type == type && o.Properties.GetObjectId(property) == owner.Id);

    /// <summary>
    /// Sorting by id keeps the order of the points the same even if the map's objects are
    /// rearranged.
    /// </summary>
    private static IEnumerable<Transform> SpawnPoints(LevelScene level, TiledObject owner) =>
        Members(level, owner, "SpawnPoint", "for").OrderBy(o => o.Id).Select(o => level.Object(o.Id)!.Transform);

    /// <summary>
    /// An empty name counts as missing, so unnamed map objects still get a readable name. Several
    /// may share it, which is why links go by id and not by name.
    /// </summary>
    private static string Named(TiledObject obj, string fallback) => string.IsNullOrEmpty(obj.Name) ? fallback : obj.Name;
}
