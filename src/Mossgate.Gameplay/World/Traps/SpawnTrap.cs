using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.World.Traps;

/// <summary>
/// An area that shoots arrows or lets creatures out at a fixed rate while the hero stands in it. A hero who
/// dashes in does not set it off.
/// </summary>
public sealed class SpawnTrap : Component
{
    public SceneObject? player;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInteraction? playerInteractionScript;
    public ProjectilesPooling? projectilesPoolScript;
    public Arrows? arrowsScript;

    /// <summary>The creature an insect trap copies at each release point.</summary>
    public Template? insectsSpawn;

    public Transform? spawnPoint1;
    public Transform? spawnPoint2;
    public Transform? spawnPoint3;
    public Transform? spawnPoint4;
    public Transform? spawnPoint5;
    public Transform? spawnPoint6;

    /// <summary>Game time after which the next volley may come.</summary>
    public float time;

    /// <summary>Seconds between volleys.</summary>
    public float spawnDelay = 1.5f;

    public bool fromTop;
    public bool fromBottom;
    public bool fromLeft;
    public bool fromRight;

    /// <summary>The hero is in the area.</summary>
    public bool shoot;

    public Vector2 dirDown = new(0f, -2f);
    public Vector2 dirUp = new(0f, 2f);
    public Vector2 dirLeft = new(-2f, 0f);
    public Vector2 dirRight = new(2f, 0f);

    public bool arrowTrap;
    public bool insectsTrap;

    protected override void OnCreated()
    {
        player = Stage.Find(WorldObjects.Player);
        playerMovementScript = player?.Get<PlayerMovementTopDown2D>();
        playerInteractionScript = player?.Get<PlayerInteraction>();
        projectilesPoolScript = ProjectilesPooling.In(Stage);
        shoot = false;
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Tag == Layers.PlayerTag && !playerMovementScript!.isDashing)
        {
            shoot = true;
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Object.Tag == Layers.PlayerTag)
        {
            shoot = false;
        }
    }

    protected override void OnFrame()
    {
        if (!shoot || Clock.Time <= time)
        {
            return;
        }

        time = (float)Clock.Time + spawnDelay;
        if (arrowTrap)
        {
            Shoot(spawnPoint1!, dirDown);
            Shoot(spawnPoint2!, dirLeft);
        }

        if (insectsTrap)
        {
            foreach (Transform? point in new[] { spawnPoint1, spawnPoint2, spawnPoint3, spawnPoint4, spawnPoint5, spawnPoint6 })
            {
                insectsSpawn!.Create(Stage, point!.Position);
            }
        }
    }

    private void Shoot(Transform from, Vector2 direction)
    {
        SceneObject arrow = projectilesPoolScript!.GetObject(Arrows.PoolKey)!;
        arrow.SetActive(true);
        arrow.Position = from.Position;
        arrow.Transform.Rotation = from.Rotation;
        arrow.Get<Arrows>()!.dir = direction;
    }
}
