using System.Numerics;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Enemies.Archer;

/// <summary>Where the archer runs to: a point it can walk to, away from the hero, clear of any pit.</summary>
public sealed partial class EnemyC_Combat
{
    /// <summary>Far enough from the hero to turn and shoot again.</summary>
    public const float RetreatFarEnough = 8f;

    /// <summary>The longest retreat, and the wait after running into a wall.</summary>
    public const float RetreatLongest = 6f;

    /// <summary>How far each try reaches from the archer.</summary>
    public const float RetreatRun = 7f;

    /// <summary>Close to its point while still too near the hero, the archer picks another.</summary>
    public const float RetreatArrived = 1f;

    /// <summary>A retreat point keeps this far from a pit's edge.</summary>
    public const float PitMargin = 1f;

    /// <summary>Straight away from the hero first, then ever wider turns to either side.</summary>
    private static readonly float[] RetreatTurns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 120f, -120f];

    private static readonly float[] RetreatShares = [1f, 0.6f, 0.35f];

    private readonly List<Collider> pitProbe = [];

    /// <summary>
    /// The point the archer retreats to: the first of a fan of points ahead of it, away from the hero, that its
    /// paths can reach and that lies clear of pits; its own place when none can be had.
    /// </summary>
    public Vector2 RetreatPoint()
    {
        Vector2 from = Position;
        Vector2 away = from - HeroPosition;
        away = away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away);
        PathFinder? finder = Navigation.For(Stage).Paths?.Finder;
        float radius = enemyGO?.Get<PathRequester>()?.Radius ?? 0.3f;
        foreach (float share in RetreatShares)
        {
            foreach (float turn in RetreatTurns)
            {
                Vector2 candidate = from + (Turn(away, turn) * RetreatRun * share);
                if (Vector2.Distance(candidate, HeroPosition) <= HeroDistance)
                {
                    continue;
                }

                if ((finder is null || finder.CanReach(from, candidate, radius)) && ClearOfPits(candidate))
                {
                    return candidate;
                }
            }
        }

        return from;
    }

    private bool ClearOfPits(Vector2 point)
    {
        pitProbe.Clear();
        return Stage.Physics.OverlapCircle(point, PitMargin, 1 << Layers.Pits, pitProbe) == 0;
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }
}
