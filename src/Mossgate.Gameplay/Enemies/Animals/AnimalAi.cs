/*
 * Drives a small creature from its own state machine. Each frame OnFrame runs the step of
 * enemyState, which sets speed, targetPosition and the next state; UpdatePath asks for a path to
 * that target every half second, and OnPhysicsStep follows its waypoints and moves the body by
 * moveDir. Idling, walking home and standing over a dead hero share one timer. The chase raises
 * the hero's onCombat flag, and giving up or dying lowers it.
 */
using System.Numerics;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Presentation;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Gameplay.Enemies.Animals;

/// <summary>
/// A small creature's brain and legs: it idles, roams about its home, chases and bites a hero who comes near,
/// gives up far away and walks home, and dies at the first sword blow. Crawlers run on velocity, fliers on force.
/// </summary>
public sealed class AnimalAi : Component
{
    public enum CreatureType
    {
        Ground = 0,
        Flying = 1,
    }

    /// <summary>
    /// Pause, Patrol and Falling have no step in OnFrame, so a creature in one of them keeps its
    /// speed and target until the state is set from elsewhere.
    /// </summary>
    public enum AiState
    {
        Pause = 0,
        Idle = 1,
        Roam = 2,
        Patrol = 3,
        ChaseTarget = 4,
        ChaseTillFind = 5,
        GoingBackStart = 6,
        Falling = 7,
        Dead = 8,
        HeroDeadState = 9,
    }

    public const string PlayerName = "Player2D";
    public const string PlayerCombatName = "PlayerCombat";

    public const float IdleSeconds = 5f;
    public const float HeroDeadSeconds = 2f;
    public const float ReplanSeconds = 0.5f;

    /// <summary>Speeds of each step, before the creature's speed factor.</summary>
    public const float RoamSpeed = 50f;
    public const float ChaseSpeed = 80f;
    public const float RelentlessSpeed = 100f;
    public const float HomeSpeed = 20f;
    public const float LeaveDeadHeroSpeed = 30f;

    public const float BiteDistance = 1f;
    /// <summary>
    /// Lies well above the default targetRange, so the creature does not flicker between states: at
    /// 12 away a chaser carries on, while an idle creature with a range of 8 notices nothing.
    /// </summary>
    public const float GiveUpDistance = 20f;
    public const float NearHomeDistance = 5f;
    public const float KillVolume = 0.4f;

    public CreatureType creatureType;
    public DamageReaction? damageReactionScript;
    public SceneObject? playerGO;
    public SceneObject? playerCombatGO;
    public PlayerCombat? playerCombatScript;
    public EnemiesSounds? enemySoundScript;
    public PathResult? path;
    public PathRequester? seeker;
    public bool reachEndOfPath;
    public float nextWaypointDistance = 1f;
    public int currentWaypoint;
    public int hitLayerMask;
    public Transform? playerTransform;
    public Vector2 targetPosition;
    public Body? rb;
    public Vector2 startingPosition;
    public Vector2 roamPosition;
    public float reachedPositionDistance = 1f;
    public Vector2 roamRange = new(2f, 5f);
    public float speed;
    public float speedFactor = 1f;
    public float targetRange = 8f;
    /// <summary>
    /// Points straight at the target rather than at the next waypoint; AnimalRenderer takes the
    /// sprite's facing from it.
    /// </summary>
    public Vector2 directionSimple;
    public Vector2 direction;
    public Vector2 moveDir;
    public float distance;
    public bool canFall;
    public bool falling;
    public bool movementEnabled;
    public bool heroDeadTrigger;
    public AiState enemyState;
    public bool waitDone;
    public float timer;

    private readonly Action<PathResult> pathDone;

    public AnimalAi() => pathDone = OnPathComplete;

    private bool HeroDead => playerCombatScript?.HeroDead ?? false;

    private Vector2 Here => rb?.Position ?? Transform.Position;

    /// <summary>
    /// With no hero found the distance is the largest float, so nothing is noticed or bitten and a
    /// chase gives up at once.
    /// </summary>
    private float HeroDistance => playerTransform is null ? float.MaxValue : Vector2.Distance(Here, playerTransform.Position);

    /// <summary>A roam point: home plus a random direction times a distance within the roam range.</summary>
    public Vector2 GetRoamingPosition() => startingPosition + (GetRandomDir(Random) * Random.Range(roamRange.X, roamRange.Y));

    /// <summary>The unit vector of two random reals between -1 and 1.</summary>
    public static Vector2 GetRandomDir(GameRandom random)
    {
        var v = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        // Normalizing a zero vector would give NaN. A draw of (0.3, 0.4) has length 0.5 and
        // becomes (0.6, 0.8), which at a roam distance of 4 lands (2.4, 3.2) from home.
        return v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
    }

    public void UpdatePath()
    {
        // One search at a time: while the seeker is busy the request is dropped, and the next
        // repeat tries again.
        if (seeker is not null && seeker.IsDone)
        {
            seeker.StartPath(Here, targetPosition, pathDone);
        }
    }

    public void OnPathComplete(PathResult p)
    {
        // A failed search leaves the old path and waypoint in use.
        if (!p.Error)
        {
            path = p;
            currentWaypoint = 0;
        }
    }

    /// <summary>The sword's kill: the creature stops where it is, its colliders go, and its death shows.</summary>
    public void Die()
    {
        if (PlayerSounds.GetInstance(Stage)?.playerAudioSource is { } voice)
        {
            voice.PlayOneShot(enemySoundScript?.spiderKill, KillVolume);
        }

        enemyState = AiState.Dead;
        if (playerCombatScript is not null)
        {
            playerCombatScript.onCombat = false;
        }

        // OnPhysicsStep applies moveDir even with movement disabled, so the last heading has to be
        // cleared here.
        moveDir = Vector2.Zero;
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.IsKinematic = true;
            rb.Simulated = false;
        }

        movementEnabled = false;
        foreach (Component part in Object.Components)
        {
            if (part is Collider c)
            {
                c.Enabled = false;
            }
        }
    }

    public void GetHit()
    {
    }

    protected override void OnCreated()
    {
        seeker = Get<PathRequester>();
        playerGO = Stage.Find(PlayerName);
        playerTransform = playerGO?.Transform;
        playerCombatGO = Stage.Find(PlayerCombatName);
        playerCombatScript = playerCombatGO?.Get<PlayerCombat>();
        rb = Get<Body>();
        damageReactionScript = Get<DamageReaction>();
        enemyState = AiState.Idle;
    }

    protected override void OnFirstFrame()
    {
        // Home must be set first, as GetRoamingPosition measures from it.
        startingPosition = Transform.Position;
        roamPosition = GetRoamingPosition();
        movementEnabled = true;
        Repeat(UpdatePath, 0f, ReplanSeconds);
    }

    protected override void OnFrame()
    {
        canFall = creatureType == CreatureType.Ground;
        switch (enemyState)
        {
            case AiState.Idle:
                IdleStep();
                break;
            case AiState.Roam:
                RoamStep();
                break;
            case AiState.ChaseTarget:
                ChaseStep();
                break;
            case AiState.ChaseTillFind:
                RelentlessChaseStep();
                break;
            case AiState.GoingBackStart:
                ReturnStep();
                break;
            case AiState.Dead:
                movementEnabled = false;
                break;
            case AiState.HeroDeadState:
                HeroDeadStep();
                // Overrides the step's own choice, so a revived hero is chased at once.
                if (!HeroDead)
                {
                    enemyState = AiState.ChaseTarget;
                }

                break;
        }

        // Rearms the stand, so the next death stops the creature again.
        if (heroDeadTrigger && !HeroDead)
        {
            heroDeadTrigger = false;
        }

        if (Vector2.Distance(Here, roamPosition) < reachedPositionDistance)
        {
            roamPosition = GetRoamingPosition();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (rb is not null)
        {
            // Applies the heading worked out in an earlier physics step, as Steer runs further
            // down.
            if (creatureType == CreatureType.Ground)
            {
                rb.Velocity = moveDir;
            }
            else
            {
                rb.AddForce(moveDir);
            }
        }

        if (path is null)
        {
            return;
        }

        if (currentWaypoint < path.Waypoints.Count)
        {
            reachEndOfPath = false;
            if (movementEnabled)
            {
                Steer(path.Waypoints[currentWaypoint]);
            }
        }
        else
        {
            reachEndOfPath = true;
        }
    }

    private void Steer(Vector2 waypoint)
    {
        Vector2 body = Here;
        direction = Unit(waypoint - body);
        // At speed 80 and a step of 0.02 seconds this is 1.6 long, used as velocity by crawlers
        // and as force by fliers.
        moveDir = direction * speed * DeltaTime;
        distance = Vector2.Distance(body, waypoint);
        directionSimple = Unit(targetPosition - body);
        // At most one waypoint is passed per step; going beyond the last makes OnPhysicsStep
        // report the end of the path.
        if (distance < nextWaypointDistance)
        {
            currentWaypoint++;
        }
    }

    private void IdleStep()
    {
        speed = 0f;
        timer += DeltaTime;
        if (timer > IdleSeconds)
        {
            timer = 0f;
            enemyState = AiState.Roam;
        }

        // Comes after the timer so that seeing the hero beats Roam; the time counted so far then
        // stays in the timer.
        NoticeHero();
    }

    private void RoamStep()
    {
        targetPosition = roamPosition;
        speed = speedFactor * RoamSpeed;
        NoticeHero();
    }

    private void ChaseStep()
    {
        Hunt(ChaseSpeed);
        // Has to follow Hunt, which raises onCombat on every call.
        if (HeroDistance > GiveUpDistance)
        {
            if (playerCombatScript is not null)
            {
                playerCombatScript.onCombat = false;
            }

            enemyState = AiState.GoingBackStart;
        }

        // A dead hero outranks giving up, since this writes the state last.
        if (HeroDead)
        {
            enemyState = AiState.HeroDeadState;
        }
    }

    private void RelentlessChaseStep()
    {
        Hunt(RelentlessSpeed);
        if (falling)
        {
            enemyState = AiState.Falling;
        }

        if (HeroDead)
        {
            enemyState = AiState.HeroDeadState;
        }
    }

    /// <summary>Runs at the hero, marks the hero as fighting, and bites on contact.</summary>
    private void Hunt(float pace)
    {
        targetPosition = playerTransform?.Position ?? targetPosition;
        speed = speedFactor * pace;
        if (playerCombatScript is not null)
        {
            playerCombatScript.onCombat = true;
        }

        // The reaction is called on every frame in contact, not once per approach.
        if (HeroDistance <= BiteDistance && !HeroDead)
        {
            damageReactionScript?.damageReact();
        }
    }

    private void ReturnStep()
    {
        // Lends the walk home the idle timer and the lookout: once the timer passes five seconds
        // the creature roams even if far from home, and a hero in sight starts a chase. Either
        // change ends the step here, before target and speed are overwritten. Otherwise the zero
        // speed that IdleStep sets is replaced below.
        IdleStep();
        if (enemyState != AiState.GoingBackStart)
        {
            return;
        }

        targetPosition = startingPosition;
        speed = speedFactor * HomeSpeed;
        if (Vector2.Distance(Here, startingPosition) < NearHomeDistance)
        {
            IdleStep();
            enemyState = AiState.Roam;
        }

        NoticeHero();
        if (falling)
        {
            enemyState = AiState.Falling;
        }
    }

    private void HeroDeadStep()
    {
        if (!heroDeadTrigger)
        {
            heroDeadTrigger = true;
            speed = 0f;
        }

        // The timer is not zeroed on entry: with 1.5 seconds left over from idling, the stand
        // lasts just over half a second.
        timer += DeltaTime;
        if (timer > HeroDeadSeconds)
        {
            timer = 0f;
            enemyState = AiState.GoingBackStart;
            speed = speedFactor * LeaveDeadHeroSpeed;
        }

        if (falling)
        {
            enemyState = AiState.Falling;
        }
    }

    private void NoticeHero()
    {
        if (HeroDistance < targetRange && !HeroDead)
        {
            enemyState = AiState.ChaseTarget;
        }
    }

    /// <summary>
    /// A body exactly on its waypoint or target has no heading, and the zero returned here keeps
    /// NaN out of moveDir.
    /// </summary>
    private static Vector2 Unit(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
}
