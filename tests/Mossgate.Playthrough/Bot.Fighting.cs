using System.Numerics;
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
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Playthrough;

/// <summary>The bot's fighting: choosing a foe, reading its wind-ups, striking, stepping out and dashing.</summary>
public sealed partial class Bot
{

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
}
