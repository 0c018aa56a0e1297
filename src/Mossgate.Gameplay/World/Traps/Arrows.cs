using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Gameplay.World.Traps;

/// <summary>
/// An arrow flying at the hero, from an arrow trap or an archer. It lives in the projectiles pool; a wall or the
/// hero sends it back, and so does its life running out. A dashing hero is not hit.
/// </summary>
public sealed class Arrows : Component
{
    public const string PoolKey = "enemyArrow";

    /// <summary>The flight vector is scaled by this per second: a trap arrow of length 2 flies 22 units a second.</summary>
    public const float SpeedFactor = 11f;

    public const int DefaultDamage = 15;

    public ProjectilesPooling? projectilesPoolScript;
    public SceneObject? player;
    public SceneObject? playerSprite;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInteraction? playerInteractionScript;
    public PlayerRenderer? playerRendererScript;
    public Body? rb;

    /// <summary>The flight vector, written by the shooter.</summary>
    public Vector2 dir;

    /// <summary>What the hero loses; an archer writes its own, a trap leaves what it finds.</summary>
    public int _damage = DefaultDamage;

    /// <summary>Seconds before an arrow that hit nothing goes back to the pool.</summary>
    public float lifeTime = 2f;

    public bool addForce;

    /// <summary>Sends the arrow back to the pool, which also ends its life count.</summary>
    public void ArrowHit()
    {
        if (projectilesPoolScript is not null)
        {
            projectilesPoolScript.ReturnObject(Object, PoolKey);
        }
        else
        {
            Object.SetActive(false);
        }
    }

    public IEnumerator<Wait> OnAddForce()
    {
        yield return Wait.Seconds(0.5f);
        addForce = true;
    }

    protected override void OnCreated()
    {
        projectilesPoolScript = ProjectilesPooling.In(Stage);
        player = Stage.Find(WorldObjects.Player);
        playerSprite = Stage.Find(WorldObjects.PlayerSprite);
        playerMovementScript = player?.Get<PlayerMovementTopDown2D>();
        playerInteractionScript = player?.Get<PlayerInteraction>();
        playerRendererScript = playerSprite?.Get<PlayerRenderer>();
        rb = Get<Body>();
    }

    protected override void OnEnabled() => StartRoutine(ReturnArrow());

    protected override void OnPhysicsStep() => rb!.MovePosition(rb.Position + (dir * SpeedFactor * DeltaTime));

    protected override void OnTriggerBegan(Collider other)
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        if (other.Object.Tag == Layers.WallTag)
        {
            ArrowHit();
            return;
        }

        PlayerCombat? hero = HeroCombat(other.Object);
        if (hero is not null && !(playerMovementScript?.isDashing ?? false))
        {
            hero.ArrowHit(_damage);
            ArrowHit();
        }
    }

    /// <summary>The hero's body collider sits on its root, whose interaction side knows its combat.</summary>
    private static PlayerCombat? HeroCombat(SceneObject touched) =>
        touched.Get<PlayerCombat>() ?? touched.Get<PlayerInteraction>()?.playerCombatScript;

    private IEnumerator<Wait> ReturnArrow()
    {
        yield return Wait.Seconds(lifeTime);
        ArrowHit();
    }
}
