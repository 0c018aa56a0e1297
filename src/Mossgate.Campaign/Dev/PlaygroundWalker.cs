/*
 * Moves a figure on two clocks: a repeating Replan picks a goal or asks again for a path to the
 * current one, and each physics step steers the body along the route last found. WalkTo sets the
 * goal and requests a path, OnPath swaps in the waypoints, and OnPhysicsStep clears the goal at
 * the last waypoint and starts a rest.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The engine demo's figure: wanders to random places along found paths, animates as it goes and
/// steps audibly. Shows that paths, physics, the animator and its events work together.
/// </summary>
public sealed class PlaygroundWalker : Component
{
    private const float Speed = 2.6f;
    private const float ArriveDistance = 0.15f;
    private const float ReplanSeconds = 0.5f;
    private const float RestSeconds = 1.5f;

    private readonly List<Vector2> route = [];
    /// <summary>
    /// Index of the waypoint being steered for; once it equals route.Count there is nowhere left to
    /// go and the figure stands.
    /// </summary>
    private int next;
    private float rest;

    public Animator? Animator { get; set; }

    public PathRequester? Paths { get; set; }

    public Body? Body { get; set; }

    public SoundSource? Steps { get; set; }

    public SoundClip? Footstep { get; set; }

    /// <summary>Where the walker is heading; the demo's panel can set one.</summary>
    public Vector2? Goal { get; private set; }

    public int PathsFound { get; private set; }

    public int StepsTaken { get; private set; }

    /// <summary>Heads for <paramref name="goal"/> along a found path.</summary>
    public void WalkTo(Vector2 goal)
    {
        Goal = goal;
        Paths?.StartPath(Transform.Position, goal, OnPath);
    }

    /// <summary>Heads for a random walkable place.</summary>
    public void WalkSomewhere()
    {
        NavGrid? grid = Navigation.For(Stage).Grid;
        if (grid is null)
        {
            return;
        }

        // Limited to 32 picks, so a grid with few usable cells cannot hold the loop forever; if
        // all fail, the goal and route stay as they were.
        for (int tries = 0; tries < 32; tries++)
        {
            int x = Random.Range(0, grid.Width);
            int y = Random.Range(0, grid.Height);
            if (grid.IsUsable(x, y, Paths?.Radius ?? 0.3f))
            {
                WalkTo(grid.CellCentre(x, y));
                return;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        Animator?.Events.Bind("footstep", () =>
        {
            StepsTaken++;
            Steps?.PlayOneShot(Footstep, 0.5f);
        });
        Animator?.Events.Bind("wave", () => { });
        Repeat(Replan, ReplanSeconds, ReplanSeconds);
    }

    protected override void OnPhysicsStep()
    {
        Vector2 velocity = Vector2.Zero;
        if (next < route.Count)
        {
            Vector2 to = route[next] - Transform.Position;
            if (to.Length() < ArriveDistance)
            {
                next++;
                if (next >= route.Count)
                {
                    Goal = null;
                    rest = RestSeconds;
                    Animator?.SetTrigger("Wave");
                }
            }
            else
            {
                // The distance is at least 0.15 here, so Normalize never gets a zero vector.
                velocity = Vector2.Normalize(to) * Speed;
            }
        }

        if (Body is not null)
        {
            Body.Velocity = velocity;
        }

        if (Animator is not null)
        {
            Animator.SetBool("IsMoving", velocity != Vector2.Zero);
            // Skipped at a stop, so the animator keeps the last direction walked.
            if (velocity != Vector2.Zero)
            {
                Animator.SetFloat("MoveX", velocity.X);
                Animator.SetFloat("MoveY", velocity.Y);
            }
        }
    }

    private void Replan()
    {
        // Arrival sets rest to 1.5; the next ticks bring it to 1.0, 0.5 and 0, and the third picks
        // a new place, so a rest lasts about 1 to 1.5 seconds.
        rest -= ReplanSeconds;
        if (Goal is { } goal)
        {
            // Doors open and close: ask again, so the route follows them.
            Paths?.StartPath(Transform.Position, goal, OnPath);
        }
        else if (rest <= 0f)
        {
            WalkSomewhere();
        }
    }

    private void OnPath(PathResult result)
    {
        // A failed search keeps the old route and goal, and the next Replan asks again.
        if (result.Error)
        {
            return;
        }

        PathsFound++;
        route.Clear();
        route.AddRange(result.Waypoints);
        // Skips the first of several waypoints but keeps a lone one. An empty result gives 0,
        // which equals the count, so the figure stands.
        next = route.Count > 1 ? 1 : 0;
    }
}
