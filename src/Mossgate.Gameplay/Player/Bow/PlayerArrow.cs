using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Raider;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>
/// The hero's flying arrow. It lives a second, stops at the second wall it meets after leaving one,
/// and stops in an enemy on a headshot, or on a body hit once it should: see <see cref="interacted"/>.
/// </summary>
public sealed class PlayerArrow : Component
{
    public const string PoolKey = "playerArrow";

    /// <summary>An arrow that has passed through this many bodies stops in the next one it hits.</summary>
    public const int PierceLimit = 3;

    /// <summary>A body hit stops the arrow in an enemy with more health than this left.</summary>
    public const float StopsInHealthAbove = 21f;

    /// <summary>The arrow's length on the bow: the pool puts it back when the arrow returns.</summary>
    public const float RestLength = 1.4f;

    /// <summary>The arrow hit a torso or legs box.</summary>
    public bool hited;

    /// <summary>The arrow should stop at its next body hit.</summary>
    public bool interacted;
    public int enemiesHited;
    public int enterWall;
    public int exitWall;
    public float arrowLife = 1f;
    public ProjectilesPooling? projectilesPoolScript;

    /// <summary>Fresh for the next shot; the pool calls it as the arrow comes back.</summary>
    public void Reset()
    {
        Transform.LocalScale = new Vector2(RestLength, Transform.LocalScale.Y);
        hited = interacted = false;
        enemiesHited = enterWall = exitWall = 0;
        if (Get<Body>() is Body body)
        {
            // A pooled arrow must not carry its last flight's speed into the next shot, nor the pull of a
            // chasm it dropped into.
            body.Velocity = Vector2.Zero;
            body.GravityScale = 0f;
        }
    }

    protected override void OnCreated() => projectilesPoolScript ??= ProjectilesPooling.In(Stage);

    protected override void OnEnabled() => StartRoutine(ReturnArrow());

    protected override void OnFrame()
    {
        if (interacted && hited)
        {
            BackToPool();
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        SceneObject target = other.Object;
        if (target.Tag == Layers.WallTag)
        {
            HitWall();
            if (!Object.ActiveSelf)
            {
                return;
            }
        }

        if (target.Get<EnemyACombat>() is { } raider)
        {
            enemiesHited++;
            if (raider.enemyHp > StopsInHealthAbove && !raider.dead)
            {
                interacted = true;
            }
        }

        if (target.Get<EnemyBCombat>() is { } knight)
        {
            enemiesHited++;
            if (knight.enemyHp > StopsInHealthAbove && !knight.dead)
            {
                interacted = true;
            }
        }

        if (target.Get<EnemyPassiveCombat>() is { } passive)
        {
            enemiesHited++;
            if (passive.enemyHp > StopsInHealthAbove && !passive.dead)
            {
                interacted = true;
            }
        }

        if (target.Get<EnemyArrowCollision>() is EnemyArrowCollision box)
        {
            box.ArrowHitEvent?.Invoke();
            switch (box.enmBodyPart)
            {
                case EnemyArrowCollision.BodyPart.Legs:
                    Log.Info("Acertou Legs");
                    box.StickArrowsInst(Transform.Position, Transform.Rotation);
                    hited = true;
                    break;
                case EnemyArrowCollision.BodyPart.Torso:
                    Log.Info("Acertou Torso");
                    box.StickArrowsInst(Transform.Position, Transform.Rotation);
                    hited = true;
                    break;
                case EnemyArrowCollision.BodyPart.Head:
                    Log.Info("HeadShot");
                    box.StickArrowsInst(Transform.Position, Transform.Rotation);
                    BackToPool();
                    return;
            }
        }

        if (target.Get<IHittable>() is IHittable hittable)
        {
            enemiesHited++;
            hittable.ArrowHit();
        }

        if (enemiesHited >= PierceLimit)
        {
            interacted = true;
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Object.Tag == Layers.WallTag)
        {
            exitWall++;
            Log.Info("Exit Wall");
        }
    }

    private void HitWall()
    {
        Log.Info("Hit The Wall");
        enterWall++;

        // The wall the arrow was loosed inside does not stop it; the next one does.
        if (enterWall > 1 && exitWall > 0)
        {
            BackToPool();
        }
    }

    private IEnumerator<Wait> ReturnArrow()
    {
        yield return Wait.Seconds(arrowLife);
        BackToPool();
    }

    private void BackToPool()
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
}
