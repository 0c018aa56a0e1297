using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Playthrough;

/// <summary>The bot's walking: along a path, clear of pit edges, dashing over chasms where the landing is firm, and out of where it is stuck.</summary>
public sealed partial class Bot
{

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
                if (near > 3f || near < 0.1f || !Firm(spot) || map!.BodyOverPit(spot) || !ClearWalk(at, spot))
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

    /// <summary>True when walking straight from <paramref name="from"/> to <paramref name="to"/> keeps the body off the chasm.</summary>
    private bool ClearWalk(Vector2 from, Vector2 to)
    {
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.1f);
        for (int i = 1; i <= steps; i++)
        {
            if (map!.BodyOverPit(Vector2.Lerp(from, to, i / (float)steps)))
            {
                return false;
            }
        }

        return true;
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
}
