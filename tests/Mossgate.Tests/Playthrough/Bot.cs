using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Screens;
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
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Troll;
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
public sealed class Bot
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

    private readonly TestGame game;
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

    public Bot(TestGame game, int seed)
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

    // ---- walking ----

    private void Walk(SceneObject hero, Vector2 target)
    {
        Vector2 at = hero.Position;
        while (waypoint < path.Count && Vector2.Distance(at, path[waypoint]) < ReachedDistance)
        {
            waypoint++;
        }

        if (waypoint >= path.Count)
        {
            // At the path's end: step straight on to the goal (a door opens on touch, a pickup is walked over).
            hands.Steer(target - at);
            Run(Beat);
            replanIn = Math.Min(replanIn, 0.2);
            return;
        }

        if (launch is { } l)
        {
            if (Stage.Clock.UnscaledTime > l.Until)
            {
                launch = null;
            }
            else if (Vector2.Distance(at, l.From) > 0.12f)
            {
                hands.Steer(l.From - at);
                Run(0.03);
                return;
            }
            else
            {
                launch = null;
                if (Crossing(at, Vector2.Normalize(l.Towards - at)) is { } jump)
                {
                    Dash(hero, jump);
                    return;
                }
            }
        }

        Vector2 next = path[waypoint];
        Vector2 heading = next - at;
        Vector2 dir = Vector2.Normalize(heading);

        // A chasm ahead along the path: dash over it where a dash lands on firm ground.
        if (map!.BodyOverPit(at + (dir * 0.45f)) && !map.BodyOverPit(at))
        {
            Vector2? over = Crossing(at, dir);
            var legs = hero.Get<PlayerMovementTopDown2D>()!;
            if (over is not null && (legs.staminaAmount < legs.myStaminaMax - 0.5f || legs.isDashing))
            {
                // Wait on the lip for a full breath: the dash over, and one left to dodge with on the far side.
                hands.LetGo();
                Run(Beat);
                return;
            }

            if (over is { } d)
            {
                Dash(hero, d);
                return;
            }

            // No dash lands from here: walk to the nearest place on this side from which one lands nearer the way on.
            if (LaunchNear(at, next) is { } spot)
            {
                Note($"no landing from {at.X:0.0},{at.Y:0.0}; over to {spot.X:0.0},{spot.Y:0.0}");
                launch = (spot, next, Stage.Clock.UnscaledTime + 4);
                return;
            }

            Note($"no landing near {at.X:0.0},{at.Y:0.0} towards {next.X:0.0},{next.Y:0.0}");
            hands.Steer(-dir);
            Run(Beat);
            Unstick(hero);
            return;
        }

        SafeSteer(at, heading);
        Run(Beat);
        Unstick(hero);
    }

    /// <summary>Of the eight key directions, the closest to <paramref name="way"/> that keeps the body off the chasm.</summary>
    private void SafeSteer(Vector2 at, Vector2 way)
    {
        if (way.LengthSquared() < 1e-6f)
        {
            hands.LetGo();
            return;
        }

        Vector2 want = Vector2.Normalize(way);
        Vector2? best = null;
        float bestDot = -0.2f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float dot = Vector2.Dot(d, want);
            if (dot <= bestDot)
            {
                continue;
            }

            bool safe = map!.BodyOverPit(at) || (!map.BodyOverPit(at + (d * 0.2f)) && !map.BodyOverPit(at + (d * 0.45f)));

            if (safe)
            {
                best = d;
                bestDot = dot;
            }
        }

        if (best is { } b)
        {
            hands.Steer(b);
        }
        else
        {
            hands.LetGo();
        }
    }

    private void Dash(SceneObject hero, Vector2 d)
    {
        var legs = hero.Get<PlayerMovementTopDown2D>()!;

        // Locked on, a dash is a short hop that drops into the chasm.
        Unlock();

        while (legs.staminaAmount < PlayerMovementTopDown2D.DashStamina + 1f || legs.isDashing)
        {
            hands.LetGo();
            Run(Beat);
        }

        Vector2 at = hero.Position;
        hands.Steer(d);
        Run(0.04);
        Note($"dash at {at.X:0.0},{at.Y:0.0} towards {d.X:0.0},{d.Y:0.0}");
        hands.Tap(Key.LeftShift);
        Run(0.1);
        Note($"  dashed to {hero.Position.X:0.0},{hero.Position.Y:0.0} {legs.playerState}");
        Run(0.3);
    }

    /// <summary>
    /// The key direction, of the four along the axes, closest to <paramref name="way"/> whose dash (four units) lands on firm
    /// ground with room around it, or null.
    /// </summary>
    private Vector2? Crossing(Vector2 at, Vector2 way)
    {
        Vector2? best = null;
        float bestDot = 0.45f;
        for (int i = 0; i < 8; i += 2)
        {
            float angle = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float dot = Vector2.Dot(d, way);
            if (dot <= bestDot)
            {
                continue;
            }

            Vector2 land = at + (d * (PlayerMovementTopDown2D.DashDistance - 0.05f));
            if (Firm(land) && !map!.BodyOverPit(land))
            {
                best = d;
                bestDot = dot;
            }
        }

        return best;
    }

    /// <summary>The nearest firm spot within three units whose dash lands at least two units nearer <paramref name="beyond"/>.</summary>
    private Vector2? LaunchNear(Vector2 at, Vector2 beyond)
    {
        Vector2? best = null;
        float bestScore = float.MaxValue;
        for (float dx = -3f; dx <= 3f; dx += 0.15f)
        {
            for (float dy = -3f; dy <= 3f; dy += 0.15f)
            {
                Vector2 spot = at + new Vector2(dx, dy);
                float near = new Vector2(dx, dy).Length();
                if (near > 3f || near < 0.1f || !Firm(spot) || map!.BodyOverPit(spot))
                {
                    continue;
                }

                Vector2 way = beyond - spot;
                if (way.LengthSquared() < 1e-4f || Crossing(spot, Vector2.Normalize(way)) is not { } d)
                {
                    continue;
                }

                Vector2 land = spot + (d * PlayerMovementTopDown2D.DashDistance);
                float score = near + Vector2.Distance(land, beyond);
                if (Vector2.Distance(land, beyond) < Vector2.Distance(spot, beyond) - 2f && score < bestScore)
                {
                    best = spot;
                    bestScore = score;
                }
            }
        }

        return best;
    }

    private bool Firm(Vector2 at)
    {
        NavGrid live = Engine.Navigation.Navigation.For(Stage).Grid!;
        var (x, y) = live.CellOf(at);
        return live.IsWalkable(x, y) && !map!.IsPit(at);
    }

    /// <summary>A hero that has not moved for a while strikes what may stand in the way and takes another path.</summary>
    private void Unstick(SceneObject hero)
    {
        if (Vector2.Distance(hero.Position, lastPlace) > 0.3f)
        {
            lastPlace = hero.Position;
            stillFor = 0;
            return;
        }

        stillFor += Beat;
        if (stillFor < 1.5)
        {
            return;
        }

        Note($"stuck at {hero.Position.X:0.0},{hero.Position.Y:0.0} going to {(goal is null ? "nothing" : Describe(goal))}");
        stillFor = 0;
        hands.Tap(Key.Space);
        Run(0.3);
        var jitter = new Vector2((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);
        hands.Steer(jitter);
        Run(0.3);
        if (goal is SceneObject g)
        {
            tries[g] = tries.GetValueOrDefault(g) + 1;
        }

        replanIn = 0;
    }

    // ---- fighting ----

    /// <summary>The nearest enemy or creature that is awake and after the hero, within sight.</summary>
    private SceneObject? Foe(Vector2 at)
    {
        SceneObject? best = null;
        float bestDistance = SightRange;
        foreach (SceneObject enemy in Enemies())
        {
            bool awake;
            if (enemy.Get<EnemyAi>() is { } ai)
            {
                if (ai.enemyState is EnemyAi.AiState.Dead or EnemyAi.AiState.Falling or EnemyAi.AiState.Spawn or EnemyAi.AiState.Pause)
                {
                    continue;
                }

                awake = ai.enemyState is EnemyAi.AiState.ChaseTarget or EnemyAi.AiState.ChaseTillFind or EnemyAi.AiState.Combat or EnemyAi.AiState.WaitPlayer;
            }
            else if (enemy.Get<AnimalAi>() is { } animal)
            {
                if (animal.enemyState is not (AnimalAi.AiState.ChaseTarget or AnimalAi.AiState.ChaseTillFind))
                {
                    continue;
                }

                awake = true;
            }
            else
            {
                continue;
            }

            float distance = Vector2.Distance(at, enemy.Position);
            if ((awake || distance < 3f) && distance < bestDistance && WithinReach(at, enemy))
            {
                best = enemy;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>An enemy the hero can walk up to, not one across a chasm; asked again every second.</summary>
    private bool WithinReach(Vector2 at, SceneObject enemy)
    {
        double now = Stage.Clock.UnscaledTime;
        if (reach.TryGetValue(enemy, out var known) && now - known.When < 1.0)
        {
            return known.Yes;
        }

        float distance = Vector2.Distance(at, enemy.Position);
        bool yes = distance < 1.5f || (map!.Path(at, enemy.Position) is { } r && Vector2.Distance(r.Points.Count > 0 ? r.Points[^1] : at, enemy.Position) < 1.5f
            && WorldMap.Length(at, r.Points) < (distance * 2f) + 4f);
        reach[enemy] = (now, yes);
        return yes;
    }

    private IEnumerable<SceneObject> Enemies()
    {
        var found = new List<SceneObject>();
        Stage.FindAllWithTag(Layers.EnemyTag, found);
        foreach (SceneObject enemy in found)
        {
            yield return enemy;
        }

        foreach (SceneObject obj in All(o => o.Get<AnimalAi>() is not null))
        {
            yield return obj;
        }
    }

    private void Fight(SceneObject hero, SceneObject foe)
    {
        Vector2 at = hero.Position;
        Vector2 toFoe = foe.Position - at;
        if (goal != foe)
        {
            replanIn = 0;
            Note($"fight {foe.Name} at {foe.Position.X:0.0},{foe.Position.Y:0.0}, health {PlayerCombat.GetInstance(Stage)?.healthAmount}");
            goal = foe;
        }

        // Locked on, the hero faces the foe whichever way it steps, and its dash is a short hop. The lock takes
        // enemies only: against a creature it would turn the sword away, so it is let go.
        bool creature = foe.Get<AnimalAi>() is not null;
        if (!creature && Targeting is { targetingOn: false } && toFoe.Length() < LockRange)
        {
            hands.Tap(Key.Q);
        }
        else if (creature)
        {
            Unlock();
        }

        if (creature)
        {
            Creature(hero, foe);
            return;
        }

        if (foe.Get<EnemyBCombat>() is not null)
        {
            Duel(hero, foe);
            return;
        }

        if (foe.Get<EnemyACombatBase>() is not null && Opening(hero, foe, punish: false))
        {
            return;
        }

        if (Evade(hero))
        {
            return;
        }

        if (toFoe.Length() > StrikeDistance)
        {
            Approach(hero, foe);
            return;
        }

        bool blocking = Guarding(foe);
        if (blocking)
        {
            // Round the shield: step sideways and strike from there.
            SafeSteer(at, new Vector2(-toFoe.Y, toFoe.X) + (toFoe * 0.3f));
            Run(FightBeat);
            return;
        }

        if (!PitBehind(at, toFoe))
        {
            roundingFor = 0;
        }
        else if (roundingFor < RoundingSeconds)
        {
            // A blow would knock the hero over the lip: step round to firmer ground first, for a while.
            roundingFor += FightBeat;
            SafeSteer(at, FirmWay(at));
            Run(FightBeat);
            return;
        }

        Swing(at, foe);
        replanIn = 0;
    }

    /// <summary>Holding the lock key lets go of the lock.</summary>
    private void Unlock()
    {
        if (Targeting is not { targetingOn: true } targeting)
        {
            return;
        }

        hands.LetGo();
        hands.Set(Key.Q, true);
        Run(0.8);
        hands.Set(Key.Q, false);
        Run(Beat);
        if (targeting.targetingOn)
        {
            Note("the lock on would not let go");
        }
    }

    /// <summary>
    /// A creature bites whatever stands within a unit of it: turn to it and strike as it comes in, a little
    /// beyond its bite, and step back when it is closer than that.
    /// </summary>
    private void Creature(SceneObject hero, SceneObject creature)
    {
        Vector2 at = hero.Position;
        Vector2 toFoe = creature.Position - at;
        float distance = toFoe.Length();
        if (distance > CreatureStrikeDistance + 1f)
        {
            Approach(hero, creature);
            return;
        }

        var legs = hero.Get<PlayerMovementTopDown2D>()!;
        if (Vector2.Dot(legs.lastFaceDir, Vector2.Normalize(toFoe)) < 0.7f)
        {
            SafeSteer(at, toFoe);
            Run(0.04);
        }

        if (distance <= CreatureStrikeDistance)
        {
            Swing(at, creature);
        }
        else
        {
            hands.LetGo();
            Run(FightBeat);
        }
    }

    /// <summary>Walks the path to a foe still out of reach.</summary>
    private void Approach(SceneObject hero, SceneObject foe)
    {
        if (replanIn <= 0)
        {
            path = map!.Path(hero.Position, foe.Position)?.Points ?? [];
            waypoint = 0;
            replanIn = 0.3;
        }

        Walk(hero, foe.Position);
    }

    /// <summary>Faces the foe and swings, unless a blow of any foe close by lands before the swing could be cut short.</summary>
    private bool Swing(Vector2 at, SceneObject foe, bool stopsIt = false)
    {
        Vector2 toFoe = foe.Position - at;
        SafeSteer(at, toFoe);
        double now = Stage.Clock.UnscaledTime;
        bool swung = false;
        if (now >= nextSwing && (pinned || FreeToSwing(at, stopsIt ? foe : null)))
        {
            // The swing goes where the lock points: at the foe, not at another close by.
            if (Targeting is { targetingOn: true } targeting && targeting.targetEnemy != foe)
            {
                hands.Tap(Key.Q);
            }

            hands.Tap(Key.Space);
            nextSwing = now + 0.3;
            swung = true;
        }

        pinned = false;
        Run(FightBeat);
        return swung;
    }

    /// <summary>
    /// Strikes a foe in an opening: winding up a blow whose aim has not locked yet, near enough to strike first
    /// (a blow then stops it), or, with <paramref name="punish"/>, recovering from a blow. True when it acted.
    /// </summary>
    private bool Opening(SceneObject hero, SceneObject foe, bool punish)
    {
        Vector2 at = hero.Position;
        Vector2 toFoe = foe.Position - at;
        float distance = toFoe.Length();
        var swing = Swinging(foe);
        double now = Stage.Clock.UnscaledTime;
        double walk = Math.Max(0f, distance - PunishDistance) / HeroSpeed;
        bool interrupt = swing is { Special: false, LockIn: { } lockIn } && lockIn > walk + HeroStrikeSeconds + 0.04;
        if (swing is not { } open || !(interrupt || (punish && open.Recovering)) || now < nextSwing)
        {
            return false;
        }

        if (distance > PunishDistance)
        {
            SafeSteer(at, toFoe);
            Run(FightBeat);
            return true;
        }

        double stateTime = foe.GetInChildren<Animator>()!.StateTime;
        if (Swing(at, foe, stopsIt: interrupt))
        {
            Note($"{(interrupt ? "interrupt" : "punish")} {foe.Name} in {open.Clip.Name} at {stateTime:0.00}");
            if (punish)
            {
                nextSwing = now + PunishEvery;
            }
        }

        return true;
    }

    /// <summary>
    /// No blow of a foe close by (but <paramref name="besides"/>) lands before the hero could step out of it after a
    /// swing: the troll's need the longer step.
    /// </summary>
    private bool FreeToSwing(Vector2 at, SceneObject? besides)
    {
        foreach (SceneObject enemy in Enemies())
        {
            if (enemy != besides && Vector2.Distance(at, enemy.Position) <= Reach(enemy) && Swinging(enemy) is { Recovering: false } swing
                && swing.Left < (enemy.Get<EnemyDCombat>() is null ? SwingCommitSeconds : TrollRetreatLead + 0.1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A knight: wait close by until it begins a blow, and strike before its aim locks, which stops the blow; step
    /// out of a blow that no strike stops (or that comes too late to stop), and strike once it is spent. Only blows
    /// that meet no guard: a second on its raised guard within a couple of seconds brings its counter-attack.
    /// </summary>
    private void Duel(SceneObject hero, SceneObject knight)
    {
        Vector2 at = hero.Position;
        Vector2 toFoe = knight.Position - at;
        float distance = toFoe.Length();
        if (!WithinReach(at, knight) || distance > SightRange)
        {
            Approach(hero, knight);
            return;
        }

        if (Opening(hero, knight, punish: true))
        {
            return;
        }

        if (Evade(hero))
        {
            return;
        }

        if (Swinging(knight) is not null)
        {
            Retreat(at);
            Run(FightBeat);
            return;
        }

        if (OffHurtingGround(at) is { } off)
        {
            SafeSteer(at, off);
        }
        else if (Flanked(at, knight) is { } side)
        {
            // Foes on both sides all fight at once; on one side, only the nearest knight does.
            Retreat(at, side);
        }
        else if (distance < KnightSpacing - 0.4f)
        {
            Retreat(at);
        }
        else if (distance > KnightSpacing + 0.4f)
        {
            SafeSteer(at, toFoe);
        }
        else
        {
            hands.LetGo();
        }

        Run(FightBeat);
    }

    /// <summary>
    /// With awake foes close by on both sides of the hero (left and right), the way to step so that they all stand
    /// on one side: towards the nearer end of their row; null when they already do.
    /// </summary>
    private Vector2? Flanked(Vector2 at, SceneObject foe)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        bool west = false;
        bool east = false;
        foreach (SceneObject enemy in Enemies())
        {
            if (enemy.Get<EnemyAi>() is not { enemyState: EnemyAi.AiState.Combat or EnemyAi.AiState.ChaseTarget } || Vector2.Distance(at, enemy.Position) > FlankRange)
            {
                continue;
            }

            west |= enemy.Position.X < at.X;
            east |= enemy.Position.X >= at.X;
            left = Math.Min(left, enemy.Position.X);
            right = Math.Max(right, enemy.Position.X);
        }

        if (!(west && east))
        {
            return null;
        }

        // The end of the row nearer the foe being fought, so it stays in front.
        bool goWest = at.X - left + (foe.Position.X < at.X ? -1f : 1f) < right - at.X;
        return goWest ? -Vector2.UnitX : Vector2.UnitX;
    }

    /// <summary>
    /// The blow a foe's animator plays: its clip, whether its last strike is past, the seconds to its next strike,
    /// the seconds before its aim locks (null once locked), and whether it is a special one that no blow stops.
    /// </summary>
    private static (AnimationClip Clip, bool Recovering, double Left, double? LockIn, bool Special)? Swinging(SceneObject enemy)
    {
        if (enemy.GetInChildren<Animator>() is not { CurrentClip: { } clip } animator)
        {
            return null;
        }

        double speed = Math.Max(animator.Speed, 0.01f);
        double? next = null;
        double? lockIn = null;
        bool any = false;
        bool special = false;
        foreach (ClipEvent e in clip.Events)
        {
            if (e.Name is "_StrikePoint" or "_SAStrikePoint")
            {
                any = true;
                special |= e.Name == "_SAStrikePoint";
                if (e.Time + StrikeLands > animator.StateTime && next is null)
                {
                    next = (e.Time - animator.StateTime) / speed;
                }
            }
            else if (e.Name is "_ComboPosible" or "_SAComboPosible" && e.Time > animator.StateTime && lockIn is null && next is null)
            {
                lockIn = (e.Time - animator.StateTime) / speed;
            }
        }

        if (!any || animator.StateTime >= clip.Length - 0.2f)
        {
            return null;
        }

        return (clip, next is null, next ?? 0, lockIn, special);
    }

    /// <summary>How far a foe's blow reaches from where it stands: a knight lunges into its swing.</summary>
    private static float Reach(SceneObject enemy) =>
        enemy.Get<EnemyBCombat>() is not null ? KnightReach : enemy.Get<EnemyDCombat>() is not null ? TrollReach : PlainReach;

    private static float StrikeReach(SceneObject enemy) =>
        enemy.Get<EnemyBCombat>() is not null ? KnightStrikeReach : enemy.Get<EnemyDCombat>() is not null ? TrollStrikeReach : PlainStrikeReach;

    /// <summary>The blow of a foe close by that lands soonest, and who swings it, or null when none winds up.</summary>
    private (double Left, SceneObject Enemy)? Threat(Vector2 at)
    {
        (double Left, SceneObject Enemy)? soonest = null;
        foreach (SceneObject enemy in Enemies())
        {
            if (Vector2.Distance(at, enemy.Position) > Reach(enemy) || Swinging(enemy) is not { Recovering: false } swing)
            {
                continue;
            }

            if (soonest is null || swing.Left < soonest.Value.Left)
            {
                soonest = (swing.Left, enemy);
            }
        }

        return soonest;
    }

    /// <summary>The way out from the enemies close by, the nearest weighing most.</summary>
    private Vector2 Away(Vector2 at)
    {
        Vector2 away = Vector2.Zero;
        foreach (SceneObject enemy in Enemies())
        {
            Vector2 from = at - enemy.Position;
            float d = from.Length();
            if (d < DodgeRange + 2f && d > 1e-3f)
            {
                away += from / (d * d);
            }
        }

        return away.LengthSquared() < 1e-9f ? Vector2.UnitX : Vector2.Normalize(away);
    }

    /// <summary>
    /// A blow winds up within reach: step back out of it, and dash when it is about to land, so that the dash's
    /// untouchable moment covers the strike.
    /// </summary>
    private bool Evade(SceneObject hero)
    {
        var legs = hero.Get<PlayerMovementTopDown2D>()!;
        Vector2 at = hero.Position;
        if (Threat(at) is not { } threat || threat.Left > (threat.Enemy.Get<EnemyDCombat>() is null ? RetreatLead : TrollRetreatLead))
        {
            return false;
        }

        if (legs.isDashing)
        {
            Run(FightBeat);
            return true;
        }

        bool breath = legs.staminaAmount >= PlayerMovementTopDown2D.DashStamina;
        bool caught = Vector2.Distance(at, threat.Enemy.Position) < StrikeReach(threat.Enemy);
        if (threat.Left <= DashLead && caught && breath && DodgeWay(at) is { } way)
        {
            hands.Steer(way);
            Note($"dodge {threat.Enemy.Name} towards {way.X:0.0},{way.Y:0.0}");
            hands.Tap(Key.LeftShift);
            Run(0.3);
            return true;
        }

        if (Retreat(at) < 2)
        {
            // Nowhere to step back to: better to strike back than to stand and take it.
            pinned = true;
            return false;
        }

        Run(FightBeat);
        return true;
    }

    /// <summary>
    /// Steps away from the enemies close by: of the eight key directions, the one most away with open ground for a
    /// few steps, walls, props and lips counted; along a wall when the way back is shut.
    /// </summary>
    private int Retreat(Vector2 at) => Retreat(at, Away(at));

    /// <summary>Returns the steps of open ground the way it chose; zero when it found none.</summary>
    private int Retreat(Vector2 at, Vector2 away)
    {
        Vector2? best = null;
        int bestOpen = 0;
        float bestScore = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            int open = 0;
            for (int step = 1; step <= 6 && Open(at + (d * (0.5f * step))); step++)
            {
                open++;
            }

            if (open == 0)
            {
                continue;
            }

            float score = Vector2.Dot(d, away) + (open * 0.3f);
            if (score > bestScore)
            {
                best = d;
                bestOpen = open;
                bestScore = score;
            }
        }

        if (best is { } b)
        {
            hands.Steer(b);
        }
        else
        {
            hands.LetGo();
        }

        return bestOpen;
    }

    /// <summary>Ground the hero may fight on: walkable, clear of props, off the chasm and off hurting ground.</summary>
    private bool Open(Vector2 at)
    {
        NavGrid grid = map!.Grid;
        var (x, y) = grid.CellOf(at);
        return grid.InBounds(x, y) && grid.IsWalkable(x, y) && !map.BodyOverPit(at) && !map.Hurts(at);
    }

    /// <summary>Standing on hurting ground, the way to the nearest open ground off it; null off it.</summary>
    private Vector2? OffHurtingGround(Vector2 at)
    {
        if (!map!.Hurts(at))
        {
            return null;
        }

        for (float r = 0.5f; r <= 4f; r += 0.5f)
        {
            for (int i = 0; i < 16; i++)
            {
                float angle = i * MathF.PI / 8f;
                var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (Open(at + (d * r)))
                {
                    return d;
                }
            }
        }

        return null;
    }

    /// <summary>Of the eight key directions, the one furthest from the enemies whose dash lands on roomy ground.</summary>
    private Vector2? DodgeWay(Vector2 at)
    {
        Vector2 away = Away(at);
        Vector2? best = null;
        float bestDot = -0.3f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float dot = Vector2.Dot(d, away);
            Vector2 land = at + (d * (PlayerMovementTopDown2D.DashDistance - 0.05f));
            if (dot > bestDot && Roomy(land))
            {
                best = d;
                bestDot = dot;
            }
        }

        return best;
    }

    /// <summary>A chasm lies behind the hero, seen from the foe: where a blow knocks it.</summary>
    private bool PitBehind(Vector2 at, Vector2 toFoe)
    {
        if (toFoe.LengthSquared() < 1e-6f)
        {
            return false;
        }

        Vector2 back = -Vector2.Normalize(toFoe);
        return map!.BodyOverPit(at + (back * 0.7f)) || map.BodyOverPit(at + (back * 1.4f));
    }

    /// <summary>The way towards the most firm ground around the hero.</summary>
    private Vector2 FirmWay(Vector2 at)
    {
        Vector2 way = Vector2.Zero;
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.PI / 8f;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (Roomy(at + (d * 1.5f)))
            {
                way += d;
            }
        }

        return way;
    }

    /// <summary>Firm ground with room around it: a blow there knocks nobody over a lip.</summary>
    private bool Roomy(Vector2 at)
    {
        if (!Firm(at) || map!.BodyOverPit(at))
        {
            return false;
        }

        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            if (map.BodyOverPit(at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.6f)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The foe holds its guard up.</summary>
    private static bool Guarding(SceneObject foe) =>
        foe.Get<EnemyACombat>() is { blocking: true } || foe.Get<EnemyBCombat>() is { blocking: true };

    // ---- screens ----

    /// <summary>Answers whatever screen is up; true when one was.</summary>
    private bool Screens()
    {
        string scene = Stage.CurrentScene;
        if (Visible("AdvertCard"))
        {
            hands.LetGo();
            Run(0.5);
            return true;
        }

        string? button = scene switch
        {
            _ when Visible("LanguageMenu") && Visible("EnglishButton") => "EnglishButton",
            _ when Visible("ReviveButton") => "ReviveButton",
            _ when Visible("RestartFromCheckpointButton") => "RestartFromCheckpointButton",
            _ when Visible("ConfirmPanel") => "ConfirmNoButton",
            _ when Visible("ResumeButton") => "ResumeButton",
            _ when Visible("NextPageButton") => "NextPageButton",
            _ when Visible("SkipButton") => "SkipButton",
            _ when Visible("ScreenButton") => "ScreenButton",
            SceneNames.MainMenu when Visible("StartGameButton") => "StartGameButton",
            SceneNames.MainMenu when Visible("ContinueGameButton") => "ContinueGameButton",
            _ => null,
        };

        if (button is null)
        {
            return false;
        }

        hands.LetGo();
        if (button is "ReviveButton" or "RestartFromCheckpointButton")
        {
            // The level's one revive (after its advert) stands the hero up where it fell; after that, the level restarts.
            Deaths++;
            Note(button == "ReviveButton" ? "died; revive" : "died; restart");
        }
        else
        {
            Note($"press {button}");
        }

        game.Click(button);
        Run(0.3);
        return true;
    }

    private bool Visible(string name) => Hands.Visible(Stage, name);

    /// <summary>Plays frames for <paramref name="seconds"/>, noting every blow the hero takes as it lands.</summary>
    private void Run(double seconds)
    {
        long frames = (long)Math.Round(seconds / Clock.FrameSeconds);
        for (long i = 0; i < frames; i++)
        {
            Stage.RunFrame();
            if (Hero is { } hero)
            {
                NoteHurt(hero);
            }
        }
    }

    /// <summary>The credits are up: the campaign is over.</summary>
    public bool AtTheCredits => Stage.CurrentScene == TitleScreen.CreditsScene || Visible("CreditsPanel");
}
