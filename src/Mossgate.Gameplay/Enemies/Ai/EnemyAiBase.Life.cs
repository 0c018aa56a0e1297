using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>The spawn sequence, reuse from a pool, the fall into a pit and the death clean-up.</summary>
public abstract partial class EnemyAiBase
{
    private int spawnSequence;

    /// <summary>
    /// The spawn sequence: colliders off and standing still for four seconds. A copy fresh from a pool starts one
    /// from its first frame as well as the encounter's; only the latest start ends it, so it rises once.
    /// </summary>
    public IEnumerator<Wait> Spawn()
    {
        int sequence = ++spawnSequence;
        OnSpawn?.Invoke(this, EventArgs.Empty);
        spawnDone = false;
        enemyState = AiState.Spawn;
        SetOwnColliders(false);
        speed = 0f;

        // Where it rises is home, for a fresh enemy and for one taken again from a pool.
        startingPosition = Position;
        yield return Wait.Seconds(SpawnSeconds);
        if (sequence != spawnSequence)
        {
            yield break;
        }

        spawnDone = true;
        SetOwnColliders(true);
        enemyState = AiState.Idle;
    }

    /// <summary>Readies a pooled enemy to be used again, as fresh as a new one; the encounter starts the spawn.</summary>
    public void Reset()
    {
        enemyState = AiState.Spawn;
        spawnDone = false;
        falling = false;
        canRotate = true;
        if (rb is not null)
        {
            rb.Simulated = true;
            rb.Mass = BodyMass;
            rb.GravityScale = 0f;
            rb.Velocity = System.Numerics.Vector2.Zero;
        }

        movementEnabled = true;
        SetOwnColliders(true);
        if (baseCollider is not null)
        {
            baseCollider.Enabled = true;
        }

        // What the last life left behind would otherwise carry over.
        gotHit = false;
        onKnockOut = false;
        inCombat = false;
        heroDeadTrigger = false;
        timer = 0f;
        waitDone = false;
        dieTimer = 0f;
        waitDieDone = false;
        speed = 0f;
        move = System.Numerics.Vector2.Zero;
        path = null;
        currentWaypoint = 0;

        // A copy that has not yet seen its first frame still holds the designer's sight; it halves it then.
        if (sightTaken)
        {
            targetRange = designerTargetRange;
            smallSightTrigger = designerSmallSight;
            if (smallSightTrigger)
            {
                targetRange /= 2f;
            }
        }
    }

    /// <summary>The death clean-up: lets the hero go, stops, leaves the hero's lists and switches the colliders off.</summary>
    public void DieBehaviour()
    {
        enemyState = AiState.Dead;
        _OnChangeState();
        playerCombatScript!.EnemyExitCombat();
        targetPosition = Position;
        speed = 0f;
        lastDirection = faceDirection;
        canRotate = false;
        if (rb is not null)
        {
            rb.Simulated = false;
        }

        movementEnabled = false;
        RemoveFromTargetList();
        SetOwnColliders(false);
        if (baseCollider is not null)
        {
            baseCollider.Enabled = false;
        }
    }

    /// <summary>Leaves the hero's live-enemy lists; a lock on this enemy moves to the closest one on screen.</summary>
    public void RemoveFromTargetList()
    {
        var targeting = _targetScript!;
        targeting.enemiesScene.Remove(enemyGo!);
        targeting.enemiesView.Remove(enemyGo!);
        if (targeting.targetEnemy == enemyGo)
        {
            if (targeting.targetingOn)
            {
                targeting.SetTargetOn();
            }

            targeting.targetEnemy = null;
        }
    }

    /// <summary>The fall step; it runs on every frame of the fall.</summary>
    public void Falling()
    {
        movementEnabled = false;
        if (rb is not null)
        {
            rb.GravityScale = 1f;
        }

        if (baseCollider is not null)
        {
            baseCollider.Enabled = false;
        }

        OnFalling?.Invoke(this, EventArgs.Empty);
        RemoveFromTargetList();
        AfterFallStep();
    }

    /// <summary>What each run of the fall step starts on its way to the end of the fall.</summary>
    protected abstract void AfterFallStep();

    /// <summary>Seconds from its start to the end of <see cref="DesactivateEnemy"/>.</summary>
    protected abstract float DeactivateSeconds { get; }

    public IEnumerator<Wait> DesactivateEnemy()
    {
        yield return Wait.Seconds(DeactivateSeconds);
        enemyGo!.SetActive(false);
    }

    private void SetOwnColliders(bool on)
    {
        foreach (Component c in Object.Components)
        {
            if (c is Collider collider)
            {
                collider.Enabled = on;
            }
        }
    }
}
