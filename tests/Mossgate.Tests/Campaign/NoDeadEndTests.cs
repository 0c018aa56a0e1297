using System.Numerics;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Progression;
using Target = Mossgate.Tests.Campaign.LevelReach.Target;

namespace Mossgate.Tests.Campaign;

/// <summary>
/// No level can be left unfinishable: from its start, from every respawn point and checkpoint, from every place
/// where it saves, and after a quit with everything it records saved, a hero with no arrows and no coins still
/// gets to the exit, and from the start it gets to every pickup and everything it can use. What the hero can do
/// is <see cref="LevelReach"/>'s model of the loaded level.
/// </summary>
public sealed class NoDeadEndTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_the_start_every_pickup_every_thing_to_use_and_the_exit_are_reached(int number)
    {
        using TestGame game = Open(number);
        var level = LevelReach.Of(game.Stage);
        LevelReach.Outcome outcome = level.Explore(StartOf(game.Stage));

        string[] shut = [.. level.Doors.Where(d => !outcome.Progress.Open.Contains(d.Object)).Select(d => $"{d.Name} (opened by {d.OpenedBy})")];
        string[] missed = [.. Destinations(level).Where(t => !outcome.Reaches(t)).Select(t => t.Name)];
        Assert.True(missed.Length == 0, $"Level{number}: out of reach: {string.Join(", ", missed)}; still shut: {string.Join(", ", shut)}");

        // The model against the game: where it stands the hero to use a thing, the game has the hero in its reach.
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        PlayerInteraction interaction = hero.Get<PlayerInteraction>()!;
        foreach (SceneObject obj in level.Objects.Where(o => o.ActiveInHierarchy && o.Get<Interactable>() is { interactableType: not Interactable.InteractableType.DoorPortal }))
        {
            hero.Position = StartOf(game.Stage);
            game.RunFor(0.05);
            Target use = Target.Touch(obj.Name, obj);
            hero.Position = outcome.StandingPlace(use)!.Value;
            game.RunFor(0.1);
            Assert.True(interaction.onInteractRange, $"Level{number}: at {hero.Position} the hero is not in the reach of '{obj.Name}'");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void From_every_respawn_point_and_save_point_the_exit_is_still_reached_and_no_fall_strands_the_hero(int number)
    {
        using TestGame game = Open(number);
        var level = LevelReach.Of(game.Stage);
        Vector2 start = StartOf(game.Stage);
        Target exit = Exit(level);
        var problems = new List<string>();

        foreach (SceneObject point in level.Objects.Where(o => o.Name == QuestManager.RespawnPointName))
        {
            if (!level.StandsAt(point.Position, out string why))
            {
                problems.Add($"the respawn point at {point.Position} stands {why}");
            }
            else if (!level.Explore(point.Position).Reaches(exit))
            {
                problems.Add($"from the respawn point at {point.Position} the exit is out of reach");
            }
        }

        // A fall in a closed arena's fight brings the hero back to its last place, which may lie outside the shut gates.
        foreach (SceneObject obj in level.Objects.Where(o => o.Get<EnemyArena>() is { arenaType: EnemyArena.ArenaType.CloseArena }))
        {
            if (Target.Touch(obj.Name, obj, includeOff: true).Areas.Any(a => level.Pits.Any(a.Overlaps)))
            {
                problems.Add($"the closed arena '{obj.Name}' has a pit inside");
            }
        }

        // Where the game saves: the hero stands there with whatever it did to get there.
        foreach (Target save in SavePoints(level))
        {
            LevelReach.Outcome before = level.Explore(start, until: save);
            if (before.StandingPlace(save) is not { } place)
            {
                problems.Add($"{save.Name} is out of reach");
            }
            else if (!level.Explore(place, before.Progress).Reaches(exit))
            {
                problems.Add($"after {save.Name}, from {place}, the exit is out of reach");
            }
        }

        Assert.True(problems.Count == 0, $"Level{number}: {string.Join("; ", problems)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void After_a_quit_with_all_the_level_records_saved_the_exit_is_reached_and_what_was_opened_stays_open(int number)
    {
        byte[] save;
        using (TestGame first = Open(number))
        {
            RecordEverything(first.Stage);
            PlayerManager.GetInstance(first.Stage)!.coins = 0;
            Assert.True(SaveSystem.SaveGameData(first.Stage));
            save = File.ReadAllBytes(Path.Combine(first.DataFolder, Mossgate.Gameplay.Core.Save.SaveFile.FileName));
        }

        using TestGame game = Open(number, folder => File.WriteAllBytes(Path.Combine(folder, Mossgate.Gameplay.Core.Save.SaveFile.FileName), save));
        var level = LevelReach.Of(game.Stage);
        Vector2 start = game.Stage.Find(HeroTemplate.ObjectName)!.Position;
        Assert.True(level.Explore(start).Reaches(Exit(level)), $"Level{number}: from {start}, where the game starts the hero, the exit is out of reach after the quit");

        // A pulled lever and a filled pedestal door are remembered; their doors stand open from the start.
        string[] reshut = [.. level.Doors.Where(d => d.Object.Get<ObjectKeyDoor>() is not null || RecordedLeverOpens(level, d.Object)).Select(d => d.Name)];
        Assert.True(reshut.Length == 0, $"Level{number}: shut again after the quit: {string.Join(", ", reshut)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void What_every_chest_pours_out_lands_where_the_hero_picks_it_up(int number)
    {
        using TestGame game = Open(number);
        var level = LevelReach.Of(game.Stage);
        LevelReach.Outcome outcome = level.Explore(StartOf(game.Stage));
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;

        // With the bow, so the arrow bundles come out too.
        PlayerManager.GetInstance(game.Stage)!.AddBow();
        var problems = new List<string>();
        foreach (LevelReach.Chest chest in level.Chests)
        {
            HashSet<SceneObject> before = [.. Pickups(game.Stage)];

            // Opened as the interact key and a finished advert open it (the key is refused in a fight, and guards are
            // near); then the hero steps away so it picks nothing up.
            chest.Object.Get<Interactable>()!.ChestReaction();
            hero.Position = StartOf(game.Stage);
            game.RunFor(2);
            foreach (SceneObject pickup in Pickups(game.Stage).Where(p => !before.Contains(p)))
            {
                if (!outcome.Reaches(Target.Touch(pickup.Name, pickup)))
                {
                    problems.Add($"{pickup.Name} from {chest.Where.Name} at {pickup.Position}");
                }
            }
        }

        Assert.True(problems.Count == 0, $"Level{number}: out of reach: {string.Join(", ", problems)}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void Without_the_dash_the_chasms_on_the_way_are_not_crossed(int number)
    {
        // The model reads the pits: without the dash the hero stays on the near side.
        using TestGame game = Open(number);
        var walking = LevelReach.Of(game.Stage, dashing: false);
        Assert.False(walking.Explore(StartOf(game.Stage)).Reaches(Exit(walking)), $"Level{number}: the exit is reached without a dash");
    }

    [Fact]
    public void The_widest_chasm_the_model_dashes_over_the_hero_dashes_over_in_the_game()
    {
        using TestGame game = Open(3);
        var level = LevelReach.Of(game.Stage);
        (Vector2 from, int pitCells) = level.Explore(StartOf(game.Stage)).WidestDashEast();
        Assert.True(pitCells >= 5, $"the widest dash crosses {pitCells} pit cells");

        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        PlayerJump jump = hero.Get<PlayerJump>()!;
        hero.Position = from;
        game.RunFor(0.5);
        game.Press(Key.D);
        game.Tap(Key.LeftShift);
        game.Release(Key.D);
        game.RunFor(1);
        Assert.False(jump.heroFell || jump.insideFall, $"dashing east from {from} the hero falls at {hero.Position}");
        Assert.True(hero.Position.X > from.X + PlayerMovementTopDown2D.DashDistance - 0.5f, $"the dash from {from} ends at {hero.Position}");
    }

    [Fact]
    public void A_level_whose_key_is_missing_is_a_dead_end_behind_the_door_it_opens()
    {
        // The cellars with the chest that holds key 1 taken out: the cellar door stays shut and the exit out of reach.
        using TestGame game = Open(2);
        game.Stage.Find("cellar key chest")!.Destroy();
        game.RunFor(0.1);
        var level = LevelReach.Of(game.Stage);
        LevelReach.Outcome outcome = level.Explore(StartOf(game.Stage));
        Assert.False(outcome.Reaches(Exit(level)));
        Assert.DoesNotContain(outcome.Progress.Open, d => d.Name == "cellar door");
    }

    [Fact]
    public void A_fall_brings_the_hero_back_onto_firm_ground_even_when_its_place_was_taken_as_it_stepped_over_the_edge()
    {
        // The fallen hero comes back where it last stood safely, a place taken every so often. Taken in the moment
        // between stepping over a pit's rim and falling, it would put the hero back over the pit, to fall again.
        using TestGame game = Open(3);
        var level = LevelReach.Of(game.Stage);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        PlayerCombat combat = hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        PlayerJump jump = hero.Get<PlayerJump>()!;
        Transform place = combat.respawnPoint!;
        Vector2 start = StartOf(game.Stage);

        // On the first ledge, the hero's box a step short of the chasm's rim to the east.
        hero.Position = new Vector2(36.7f, 30.75f);
        Assert.False(level.BodyOverPit(hero.Position, 0f));
        Assert.True(level.BodyOverPit(hero.Position + new Vector2(0.1f, 0f), 0f), "the rim is a step east");
        place.Position = start;
        Assert.True(game.RunUntil(() => place.Position != start, within: PlayerCombat.SpawnCaptureSeconds + 1), "the place is taken");
        double taken = game.Stage.Clock.Time;

        // Over the rim just before the place is taken again.
        Assert.True(game.RunUntil(() => game.Stage.Clock.Time >= taken + PlayerCombat.SpawnCaptureSeconds - 0.1, within: PlayerCombat.SpawnCaptureSeconds));
        game.Press(Key.D);
        Assert.True(game.RunUntil(() => jump.insideFall, within: 0.1), "the hero steps over the rim");
        game.Release(Key.D);
        Assert.True(game.RunUntil(() => game.Stage.Clock.Time > taken + PlayerCombat.SpawnCaptureSeconds + 0.02, within: 0.2));
        Assert.True(jump.insideFall && !jump.heroFell, "the place is taken again while the hero is over the pit and has not fallen yet");

        Assert.True(game.RunUntil(() => combat._heroFell, within: 0.5), "the hero falls");
        Assert.True(game.RunUntil(() => !combat._heroFell, within: PlayerCombat.FallSeconds + 2), "and comes back");
        Assert.False(level.BodyOverPit(hero.Position, 0f), $"back at {hero.Position}, over the pit");
        game.RunFor(1);
        Assert.False(jump.heroFell || combat._heroFell, "the hero falls again where it came back");
    }

    static bool RecordedLeverOpens(LevelReach level, SceneObject door) => level.Objects.Any(o =>
        o.Get<Interactable>() is { interactableType: Interactable.InteractableType.LeverTrigger, InteractableTag: not Interactable.NoTag, activeDoorScript: { } doors }
        && doors.DoorList.Contains(door));

    static TestGame Open(int number, Action<string>? prepareDataFolder = null)
    {
        TestGame game = TestGame.In(CampaignLevels.Name(number), prepareDataFolder: prepareDataFolder);

        // The first frames restore what the records say: opened doors, cleared arenas.
        game.RunFor(0.2);
        return game;
    }

    static IEnumerable<SceneObject> Pickups(Stage stage) =>
        LevelReach.All(stage).Where(o => o.ActiveInHierarchy && o.Get<Collectable>() is not null);

    static Vector2 StartOf(Stage stage) => stage.Find(PlayerMovementTopDown2D.StartPositionName)!.Position;

    /// <summary>The way on: the exit, or in the last level the threshold where the warden's fight begins.</summary>
    static Target Exit(LevelReach level) =>
        level.Stage.Find(CampaignMapObjects.ExitName) is { } exit
            ? Target.Touch("the exit", exit)
            : Target.Touch("the warden's threshold", level.Stage.Find(BossSceneTemplate.ObjectName)!);

    /// <summary>The drowned statue's pots stand on its island for the bow: only an arrow reaches them.</summary>
    static readonly HashSet<string> BowTargets = ["island pot 1", "island pot 2"];

    /// <summary>
    /// The exit, and every chest, key, essence tree, lever, spin lever, pedestal, door, shrine, breakable and pickup
    /// of the level.
    /// </summary>
    static IEnumerable<Target> Destinations(LevelReach level)
    {
        yield return Exit(level);
        foreach (SceneObject obj in level.Objects.Where(o => o.ActiveInHierarchy))
        {
            if (obj.Get<Interactable>() is { } use && use.interactableType != Interactable.InteractableType.DoorPortal)
            {
                yield return Target.Touch($"{use.interactableType} '{obj.Name}'", obj);
            }
            else if (obj.Get<HitInteractable>() is { } hit && !BowTargets.Contains(obj.Name))
            {
                yield return Target.Strike($"{hit.interactableType} '{obj.Name}'", obj);
            }
            else if (obj.Get<UpgradeTree>() is not null || obj.Get<Collectable>() is not null)
            {
                yield return Target.Touch($"'{obj.Name}'", obj);
            }
        }
    }

    /// <summary>Levers, pedestals, essence trees, the bow's chest and arenas: each saves the game as it is used.</summary>
    static IEnumerable<Target> SavePoints(LevelReach level)
    {
        foreach (SceneObject obj in level.Objects)
        {
            if (obj.Get<Interactable>() is { interactableType: Interactable.InteractableType.LeverTrigger or Interactable.InteractableType.ObjectKeyPedestal or Interactable.InteractableType.BowTreasure })
            {
                yield return Target.Touch($"'{obj.Name}'", obj);
            }
            else if (obj.Get<UpgradeTree>() is not null || obj.Get<EnemyArena>() is not null)
            {
                yield return LevelReach.SwitchOf(obj) with { Name = $"'{obj.Name}'" };
            }
        }
    }

    /// <summary>Every chest, lever, door, arena and essence tree the level records, as done; the bow taken.</summary>
    static void RecordEverything(Stage stage)
    {
        TreasuresManager treasures = TreasuresManager.GetInstance(stage)!;
        QuestManager quests = QuestManager.GetInstance(stage)!;
        foreach (SceneObject obj in LevelReach.All(stage))
        {
            if (obj.Get<Interactable>() is { InteractableTag: not Interactable.NoTag } use)
            {
                if (use.interactableType == Interactable.InteractableType.Chest)
                {
                    treasures.AddTreasure(use.InteractableTag);
                }
                else
                {
                    quests.AddSpecialDoor(use.InteractableTag);
                }
            }

            if (obj.Get<EnemyArena>() is { InteractableTag: not EnemyArena.NoTag } arena)
            {
                quests.AddArena(arena.InteractableTag);
            }

            if (obj.Get<UpgradeTree>() is { } tree && Registry.IsRecorded(tree.treeTag))
            {
                treasures.AddTreasure(tree.treeTag);
            }
        }

        PlayerManager.GetInstance(stage)!.AddBow();
    }
}
