using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// The boss's magic shot: it flies six times its aim vector a second, hurts the hero it passes through unless
/// the hero dashes, flies on, and ends at a wall.
/// </summary>
public sealed class MagicShoot : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerSpriteName = "PlayerSprite";

    /// <summary>The shot covers its aim vector this many times a second.</summary>
    public const float SpeedScale = 6f;

    public SceneObject? player;
    public SceneObject? playerSprite;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInteraction? playerInteractionScript;
    public PlayerRenderer? playerRendererScript;
    public SceneObject? magicProjectile;
    public Body? rb;
    public Vector2 dir;
    public int _damage = 15;
    public float lifeTime = 6f;

    /// <summary>The boss that casts this shot; a wall ends the boss's flight of it.</summary>
    public QGCombat? caster;

    /// <summary>Switches the shot off; nothing calls it.</summary>
    public void ShootHit() => magicProjectile?.SetActive(false);

    protected override void OnCreated()
    {
        player = Stage.Find(PlayerName);
        playerSprite = Stage.Find(PlayerSpriteName);
        playerInteractionScript = player?.Get<PlayerInteraction>();
        playerMovementScript = player?.Get<PlayerMovementTopDown2D>();
        playerRendererScript = playerSprite?.Get<PlayerRenderer>();
        rb = Get<Body>();
        magicProjectile = Object;
    }

    protected override void OnEnabled() => StartRoutine(LifeTime());

    protected override void OnPhysicsStep()
    {
        if (rb is not null)
        {
            rb.MovePosition(rb.Position + (dir * SpeedScale * DeltaTime));
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Tag == Layers.WallTag)
        {
            // It ends at a wall: the boss stops steering it too, or the next aim would send it on.
            if (caster is not null)
            {
                caster.EndMagicShot();
            }
            else
            {
                Object.SetActive(false);
            }

            return;
        }

        PlayerCombat? hero = other.Get<PlayerCombat>();
        if (hero is null && other.Object.Get<PlayerInteraction>() is not null)
        {
            hero = playerInteractionScript?.playerCombatScript;
        }

        if (hero is not null && !(playerMovementScript?.isDashing ?? false))
        {
            hero.ArrowHit(_damage);
        }
    }

    private IEnumerator<Wait> LifeTime()
    {
        yield return Wait.Seconds(lifeTime);
        Object.SetActive(false);
    }
}
