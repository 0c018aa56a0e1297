using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Animals;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Interactables;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Playthrough;

/// <summary>
/// A small player: it reads the level (hero, enemies, pickups, doors, the exit, the ground) and answers with
/// the keys. Each decision picks one goal (a fight, a pickup, something to use, the exit) and walks a path to
/// it, dashing over short chasms on the way.
/// </summary>
public sealed partial class Bot
{
    /// <summary>Seconds of play between two decisions.</summary>
    private const double Beat = 0.1;

    private const float ReachedDistance = 0.35f;
    private const float SightRange = 7f;
    private const float StrikeDistance = 1.1f;
    private const float DodgeRange = 2.2f;

    /// <summary>Seconds of play between two decisions in a fight.</summary>
    private const double FightBeat = 0.05;

    /// <summary>
    /// Seconds before a foe's strike at which the hero dashes: the dash keeps it untouchable for its first 0.23 s.
    /// </summary>
    private const double DashLead = 0.17;

    /// <summary>Seconds before a foe's strike at which the hero starts to step back out of it.</summary>
    private const double RetreatLead = 0.55;

    /// <summary>The troll's blows reach further and lunge harder: the hero leaves earlier.</summary>
    private const double TrollRetreatLead = 0.8;

    /// <summary>No swing is begun this near a foe's strike: the hero could not dash out of it.</summary>
    private const double SwingCommitSeconds = 0.45;

    /// <summary>Seconds from a strike point to the blow reaching the hero.</summary>
    private const double StrikeLands = 0.1;

    /// <summary>Within this of a winding-up foe the hero steps back: a plain blow, a knight's and the troll's.</summary>
    private const float PlainReach = 3.0f;
    private const float KnightReach = 3.6f;
    private const float TrollReach = 5f;

    /// <summary>Within this of a foe as its blow falls, only a dash saves the hero.</summary>
    private const float PlainStrikeReach = 2.5f;
    private const float KnightStrikeReach = 2.4f;
    private const float TrollStrikeReach = 3.4f;

    /// <summary>Where the hero waits for a knight's blow: near enough to strike before the blow's aim locks.</summary>
    private const float KnightSpacing = 1.5f;

    /// <summary>One blow per opening: a second on its raised guard within two seconds brings its counter-attack.</summary>
    private const double PunishEvery = 1.0;

    /// <summary>The hero's walking speed, and the seconds from a sword press to its strike.</summary>
    private const float HeroSpeed = 3.3f;
    private const double HeroStrikeSeconds = 0.19;

    /// <summary>Near enough for the sword to reach a knight.</summary>
    private const float PunishDistance = 1.3f;

    /// <summary>Foes this near count when the hero keeps them all on one side.</summary>
    private const float FlankRange = 5f;

    /// <summary>The sword reaches a creature this far in front, a little beyond its bite.</summary>
    private const float CreatureStrikeDistance = 1.6f;

    /// <summary>The hero locks on to foes this near.</summary>
    private const float LockRange = 5f;

    /// <summary>Seconds the bot walks after one pickup before it gives it up.</summary>
    private const double PickupSeconds = 15;

    /// <summary>Seconds the hero, with a chasm at its back, tries to step round the foe before striking anyway.</summary>
    private const double RoundingSeconds = 1.0;

    private readonly IPlayedGame game;
    private readonly Hands hands;
    private readonly List<string> diary = [];
    private readonly Dictionary<SceneObject, int> tries = [];
    private readonly Dictionary<SceneObject, (double When, bool Yes)> reach = [];
    private WorldMap? map;
    private NavGrid? mapOf;
    private object? goal;
    private List<Vector2> path = [];
    private int waypoint;
    private double replanIn;
    private Vector2 lastPlace;
    private double stillFor;
    private double nextSwing;
    private (Vector2 From, Vector2 Towards, double Until)? launch;
    private double roundingFor;
    private State lastState;
    private int lastHealth = -1;
    private double goalSince;

    // Cornered this beat: the next swing goes in whatever winds up.
    private bool pinned;

    private readonly Random random;
    private readonly BossTactics warden;

    public Bot(IPlayedGame game, int seed)
    {
        this.game = game;
        random = new Random(seed);
        hands = new Hands(game);
        warden = new BossTactics(game, hands, Note);
    }

    public Stage Stage => game.Stage;

    public int Deaths { get; private set; }

    /// <summary>The last things the bot did, for a failure's message.</summary>
    public string Diary => string.Join("\n", diary.TakeLast(40));

    private SceneObject? Hero => Stage.Find(HeroTemplate.ObjectName);

    private TargetingSystem? Targeting => Stage.Find(HeroTemplate.CombatName)?.Get<TargetingSystem>();

    /// <summary>Plays on until <paramref name="done"/> holds or the game clock has run <paramref name="seconds"/>.</summary>
    public bool PlayUntil(Func<bool> done, double seconds)
    {
        double end = Stage.Clock.UnscaledTime + seconds;
        while (Stage.Clock.UnscaledTime < end)
        {
            if (done())
            {
                hands.LetGo();
                return true;
            }

            Step();
        }

        hands.LetGo();
        return done();
    }

    private void Note(string line)
    {
        string stamped = $"[{Stage.CurrentScene} {Stage.Clock.UnscaledTime:0.0}] {line}";
        if (diary.Count == 0 || diary[^1] != stamped)
        {
            diary.Add(stamped);
            if (diary.Count > 200)
            {
                diary.RemoveAt(0);
            }
        }
    }

    private void Step()
    {
        if (Screens())
        {
            return;
        }

        SceneObject? hero = Hero;
        var movement = hero?.Get<PlayerMovementTopDown2D>();
        if (hero is null || movement is null || Engine.Navigation.Navigation.For(Stage).Grid is null)
        {
            hands.LetGo();
            Run(Beat);
            return;
        }

        if (movement.playerState is not (State.Normal or State.OnCombat))
        {
            if (movement.playerState != lastState)
            {
                Note($"hero {movement.playerState} at {hero.Position.X:0.0},{hero.Position.Y:0.0}, health {PlayerCombat.GetInstance(Stage)?.healthAmount}");
            }

            lastState = movement.playerState;

            // A fall or a death brings the hero back elsewhere: a spot it was walking to before a dash is stale.
            if (movement.playerState is State.Falling or State.HeroDead)
            {
                launch = null;
            }

            hands.LetGo();
            Run(Beat);
            return;
        }

        lastState = movement.playerState;
        NavGrid live = Engine.Navigation.Navigation.For(Stage).Grid!;
        if (!ReferenceEquals(live, mapOf))
        {
            mapOf = live;
            map = new WorldMap(Stage);
            goal = null;
            tries.Clear();
            reach.Clear();
            replanIn = 0;
        }

        Play(hero);
    }

    private void Play(SceneObject hero)
    {
        if (warden.Step(hero))
        {
            return;
        }

        Vector2 at = hero.Position;
        replanIn -= Beat;
        SceneObject? foe = Foe(at);
        if (foe is null && goal is SceneObject last && (last.Tag == Layers.EnemyTag || last.Get<AnimalAi>() is not null))
        {
            Note($"leave {last.Name}: {(last.ActiveInHierarchy ? "on" : "off")}, {last.Get<EnemyAi>()?.enemyState}, {Vector2.Distance(at, last.Position):0.0} away, health {PlayerCombat.GetInstance(Stage)?.healthAmount}");
            goal = null;
        }

        if (foe is not null)
        {
            Fight(hero, foe);
            return;
        }

        if (replanIn <= 0 || goal is null)
        {
            Plan(at);
        }

        if (goal is null || path.Count == 0)
        {
            hands.LetGo();
            Run(Beat);
            return;
        }

        Vector2 target = GoalPosition(goal);
        if (goal is SceneObject obj && obj.Get<Interactable>() is { } use && Close(hero, obj, use))
        {
            hands.LetGo();
            Note($"use {obj.Name}");
            tries[obj] = tries.GetValueOrDefault(obj) + 1;
            hands.Tap(Key.E);
            Run(0.5);
            replanIn = 0;
            return;
        }

        if (goal is SceneObject hit && hit.Get<HitInteractable>() is { } lever && Vector2.Distance(at, hit.Position) < StrikeDistance + 0.3f)
        {
            hands.Steer(hit.Position - at);
            Run(0.05);
            hands.LetGo();
            Note($"strike {hit.Name}");
            tries[hit] = tries.GetValueOrDefault(hit) + 1;
            hands.Tap(Key.Space);
            Run(0.6);
            replanIn = 0;
            _ = lever;
            return;
        }

        Walk(hero, target);
    }

    /// <summary>Within reach of a usable object: its sign is up or the hero stands in its area.</summary>
    private static bool Close(SceneObject hero, SceneObject obj, Interactable use) =>
        (obj.Get<UsePrompt>()?.Shown ?? false)
        || (use.interactableType != Interactable.InteractableType.Door && hero.Get<PlayerInteraction>()!.onInteractRange && Vector2.Distance(hero.Position, obj.Position) < 1.6f);

    /// <summary>Notes each blow the hero takes, with the enemies close by and what their animators play.</summary>
    private void NoteHurt(SceneObject hero)
    {
        int health = PlayerCombat.GetInstance(Stage)?.healthAmount ?? 0;
        if (lastHealth >= 0 && health < lastHealth)
        {
            var near = Enemies()
                .Where(e => Vector2.Distance(e.Position, hero.Position) < 4f && e.ActiveInHierarchy)
                .Select(e => $"{e.Name} {Vector2.Distance(e.Position, hero.Position):0.0} {e.GetInChildren<Animator>()?.CurrentStateName} {e.GetInChildren<Animator>()?.StateTime:0.00}");
            Note($"hurt {lastHealth - health} to {health} at {hero.Position.X:0.0},{hero.Position.Y:0.0} by {string.Join("; ", near)}");
        }

        lastHealth = health;
    }

    // ---- goals ----

    private void Plan(Vector2 at)
    {
        replanIn = 0.6;
        map!.Refresh();
        var options = new List<(object Goal, float Cost)>();
        // The last level's way on is the threshold of the warden's fight.
        SceneObject? exit = Stage.Find(CampaignMapObjects.ExitName) ?? Stage.Find(BossSceneTemplate.ObjectName);
        (List<Vector2> Points, bool Reached)? toExit = exit is null ? null : map.Path(at, exit.Position);

        foreach (SceneObject obj in All())
        {
            if (tries.GetValueOrDefault(obj) >= 3)
            {
                continue;
            }

            float bias = Wanted(obj, toExit?.Reached ?? false);
            if (float.IsNaN(bias))
            {
                continue;
            }

            var route = map.Path(at, obj.Position);
            if (route is not { } r || Vector2.Distance(r.Points.Count > 0 ? r.Points[^1] : at, obj.Position) > 1.5f)
            {
                continue;
            }

            options.Add((obj, WorldMap.Length(at, r.Points) + bias));
        }

        if (exit is not null && toExit is { } e)
        {
            options.Add((exit, e.Reached ? WorldMap.Length(at, e.Points) : 10_000f));
        }

        if (options.TrueForAll(o => o.Cost >= 10_000f) && tries.Count > 0)
        {
            // Nothing left but what was given up on: try it all again.
            Note("trying again what was given up on");
            tries.Clear();
            replanIn = 0;
            return;
        }

        if (options.Count == 0)
        {
            goal = null;
            path = [];
            return;
        }

        object best = options.MinBy(o => o.Cost).Goal;
        if (!Equals(best, goal))
        {
            Note($"goal {Describe(best)}");
            goalSince = Stage.Clock.UnscaledTime;
        }
        else if (best is SceneObject pickup && pickup.Get<Collectable>() is not null && Stage.Clock.UnscaledTime - goalSince > PickupSeconds)
        {
            // A pickup the hero circles without taking: given up on, like a stuck path.
            Note($"give up on {Describe(pickup)}");
            tries[pickup] = 3;
            goal = null;
            replanIn = 0;
            return;
        }

        goal = best;
        path = map.Path(at, GoalPosition(best))?.Points ?? [];
        waypoint = 0;
    }

    /// <summary>
    /// How much the bot wants an object, as extra path length (lower is more wanted), or NaN for not at all.
    /// With the exit open, only pickups close by and nothing else; with it shut, whatever may open it.
    /// </summary>
    private float Wanted(SceneObject obj, bool exitOpen)
    {
        var inventory = Hero?.Get<SimpleInventory>();
        if (obj.Get<Collectable>() is { } pickup)
        {
            if (pickup.keyType != Collectable.KeyType.None)
            {
                return -20f;
            }

            var combat = PlayerCombat.GetInstance(Stage);
            bool hurt = combat is not null && combat.healthAmount < combat.healthMax * 0.6f;
            return pickup.itemType switch
            {
                Collectable.ItemType.Health when hurt => -10f,
                Collectable.ItemType.Coin or Collectable.ItemType.Ammo or Collectable.ItemType.healthUpgrade => Vector2.Distance(obj.Position, Hero!.Position) < 6f ? -2f : float.NaN,
                _ => float.NaN,
            };
        }

        if (obj.Get<Interactable>() is { interacted: false } use)
        {
            switch (use.interactableType)
            {
                case Interactable.InteractableType.Chest when !use.adChest:
                case Interactable.InteractableType.LeverTrigger:
                case Interactable.InteractableType.BowTreasure:
                    return exitOpen ? float.NaN : 0f;
                case Interactable.InteractableType.ObjectKeyPedestal:
                case Interactable.InteractableType.Door:
                    bool hasKey = use.itemConditionList.Count == 0
                        || (inventory?.keyList.Contains(use.itemConditionList[0].keyCondition) ?? false);
                    return hasKey && !exitOpen ? -5f : float.NaN;
            }
        }

        if (obj.Get<HitInteractable>() is { interactableType: HitInteractable.InteractableType.SpinLever, interacted: false })
        {
            return exitOpen ? float.NaN : 0f;
        }

        return float.NaN;
    }

    private static string Describe(object goal) => goal is SceneObject o ? $"{o.Name} at {o.Position.X:0.0},{o.Position.Y:0.0}" : goal.ToString() ?? "?";

    private static Vector2 GoalPosition(object goal) => goal is SceneObject o ? o.Position : Vector2.Zero;

    private IEnumerable<SceneObject> All() =>
        All(o => o.Get<Collectable>() is not null || o.Get<Interactable>() is not null || o.Get<HitInteractable>() is not null);

    private IEnumerable<SceneObject> All(Func<SceneObject, bool> wanted)
    {
        var stack = new Stack<SceneObject>(Stage.Roots);
        while (stack.Count > 0)
        {
            SceneObject obj = stack.Pop();
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (wanted(obj))
            {
                yield return obj;
            }

            foreach (Transform child in obj.Transform.Children)
            {
                stack.Push(child.Object);
            }
        }
    }
}
