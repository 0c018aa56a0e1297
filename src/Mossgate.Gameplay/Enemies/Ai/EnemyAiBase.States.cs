/*
 * Steps an enemy's state machine. CheckAIState is the outer entry and passes only the states it
 * lists on to StateStep, which calls the method of the current enemyState. Each method reads the
 * hero's distance or condition, then writes speed, targetPosition or enemyState, so when several
 * tests in one call succeed the last write wins. The patrol pause, the give-up wait and the stand
 * over a dead hero all count in the same timer and waitDone pair. The hero's components found in
 * OnCreated must exist before a step reads them.
 */
using System.Numerics;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>The per-state steps: each reads the hero and may move the enemy to another state.</summary>
public abstract partial class EnemyAiBase
{
    /// <summary>One state step; the repeating timer calls it, and so do the culling and wake triggers.</summary>
    public void CheckAIState()
    {
        // Spawn, Roam, Falling and Dead get no step from here, so a tick leaves such an enemy
        // alone; OnFrame runs the fall step from the falling flag instead.
        switch (enemyState)
        {
            case AiState.HeroDeadState when TimerStepsHeroDeath:
                HeroDeadStep();
                break;
            case AiState.Pause:
            case AiState.Idle:
            case AiState.Patrol:
            case AiState.WaitPlayer:
            case AiState.ChaseTarget:
            case AiState.ChaseTillFind:
            case AiState.GoingBackStart:
            case AiState.Combat:
                StateStep();
                break;
        }
    }

    /// <summary>Whether the timer's state step also runs the stand over a dead hero.</summary>
    protected virtual bool TimerStepsHeroDeath => false;

    /// <summary>Whether the relentless chase keeps the hero in combat.</summary>
    protected virtual bool RelentlessChaseHoldsHero => false;

    /// <summary>The step of the current state, with the hero-dead follow-ups; these changes raise no event.</summary>
    protected void StateStep()
    {
        switch (enemyState)
        {
            case AiState.Pause:
                speed = 0f;
                break;
            case AiState.Idle:
                Idle(IdleWait);
                break;
            case AiState.Patrol:
                if (enemyPatrol)
                {
                    Patrol();
                }
                else
                {
                    Idle(IdleWait);
                }

                break;
            case AiState.WaitPlayer:
                WaitPlayer();
                break;
            case AiState.ChaseTarget:
                ChaseTarget();
                if (HeroDead)
                {
                    enemyState = AiState.HeroDeadState;
                }

                break;
            case AiState.ChaseTillFind:
                ChaseTillFind();
                // During arena combat the relentless chase goes on over a dead hero, so this state
                // does not lead to the stand there.
                if (HeroDead && !playerCombatScript!.onArenaCombat)
                {
                    enemyState = AiState.HeroDeadState;
                }

                break;
            case AiState.GoingBackStart:
                GoingBackStart();
                break;
            case AiState.Combat:
                Combat();
                playerCombatScript!.EnteredCombatState();
                if (HeroDead)
                {
                    enemyState = AiState.HeroDeadState;
                }

                break;
            case AiState.Falling:
                Falling();
                break;
            case AiState.HeroDeadState:
                HeroDeadStep();
                break;
        }
    }

    protected void HeroDeadStep()
    {
        HeroDeathBehaviour();
        // Comes last so that a revived hero is chased at once, even if the stand has just chosen
        // the walk home.
        if (!HeroDead)
        {
            enemyState = AiState.ChaseTarget;
        }
    }

    public void Idle(int wait)
    {
        speed = 0f;
        // Only a patroller counts the wait down; an enemy without a patrol stays idle until the
        // hero comes near.
        if (enemyPatrol)
        {
            if (Countdown.Tick(ref timer, ref waitDone, wait, DeltaTime))
            {
                enemyState = AiState.Patrol;
            }

            _OnChangeState();
        }

        if (HeroDistance < targetRange && !HeroDead)
        {
            Log.Info("chase player!!");
            enemyState = AiState.ChaseTarget;
            _OnChangeState();
            // The state is already ChaseTarget, so this runs the first chase step at once instead
            // of on the next call, and cannot come back into Idle.
            CheckAIState();
            WakeFullSight();
        }
    }

    public void Patrol()
    {
        speed = maxSpeed * PatrolSpeedShare * speedFactor;
        bool atA = SamePoint(targetPosition, patrolPointA);
        bool atB = SamePoint(targetPosition, patrolPointB);
        // A leg ends only when the target is itself a patrol point; a position left by a chase
        // matches neither. With A at (0, 0), B at (10, 0) and the enemy at (1.5, 0) heading for A,
        // the distance 1.5 is under 2, so B becomes the target and the enemy idles before setting
        // off.
        if ((atA || atB) && Vector2.Distance(Position, targetPosition) < PatrolArriveDistance)
        {
            targetPosition = atA ? patrolPointB : patrolPointA;
            enemyState = AiState.Idle;
            _OnChangeState();
        }

        if (HeroDistance < targetRange && !HeroDead)
        {
            enemyState = AiState.ChaseTarget;
            WakeFullSight();
        }
    }

    public void WaitPlayer()
    {
        speed = 0f;
        if (playerMovementScript!.playerState == PlayerMovementTopDown2D.State.Normal)
        {
            enemyState = AiState.ChaseTarget;
            _OnChangeState();
        }
    }

    public void ChaseTarget()
    {
        targetPosition = playerTransform!.Position;
        speed = maxSpeed * speedFactor;
        playerCombatScript!.EnteredCombatState();
        float gap = HeroDistance;
        if (gap < combatRange && !HeroDead)
        {
            enemyState = AiState.Combat;
            _OnChangeState();
        }

        // Follows EnteredCombatState above so that leaving combat has the last word. At the
        // default ranges a hero 22 away stops the enemy and runs the give-up wait, one 15 away is
        // chased, and one 6 away is fought.
        if (gap > stopChasingDistance)
        {
            playerCombatScript.EnemyExitCombat();
            speed = 0f;

            // The wait keeps what it has counted when the hero comes back within the distance.
            if (Countdown.Tick(ref timer, ref waitDone, GiveUpSeconds, DeltaTime))
            {
                enemyState = AiState.GoingBackStart;
                _OnChangeState();
            }
        }

        if (falling)
        {
            enemyState = AiState.Falling;
            _OnChangeState();
        }
    }

    /// <summary>The relentless chase of encounters: no give-up distance.</summary>
    public void ChaseTillFind()
    {
        targetPosition = playerTransform!.Position;
        speed = maxSpeed * speedFactor;
        if (RelentlessChaseHoldsHero)
        {
            playerCombatScript!.EnteredCombatState();
        }

        if (HeroDistance < combatRange && !HeroDead)
        {
            enemyState = AiState.Combat;
            _OnChangeState();
        }

        if (falling)
        {
            enemyState = AiState.Falling;
        }

        WakeFullSight();
    }

    /// <summary>The family's combat component steers and attacks; this only watches for scenes and pits.</summary>
    public void Combat()
    {
        PlayerMovementTopDown2D.State hero = playerMovementScript!.playerState;
        if (hero is PlayerMovementTopDown2D.State.Cinematic or PlayerMovementTopDown2D.State.GrabAttack)
        {
            enemyState = AiState.WaitPlayer;
            _OnChangeState();
        }

        if (falling)
        {
            enemyState = AiState.Falling;
            _OnChangeState();
        }
    }

    public void GoingBackStart()
    {
        // In arena combat the enemy keeps its former target, yet the arrival test below still
        // measures from home.
        if (!playerCombatScript!.onArenaCombat)
        {
            targetPosition = startingPosition;
        }

        speed = maxSpeed * PatrolSpeedShare * speedFactor;
        if (Vector2.Distance(Position, startingPosition) < HomeArriveDistance)
        {
            if (enemyPatrol)
            {
                enemyState = AiState.Patrol;
                _OnChangeState();
                // Patrol ends a leg only at a patrol point, so the walk has to start with one as
                // its target. Listeners of the event just raised still see the old target.
                targetPosition = patrolPointA;
            }
            else
            {
                enemyState = AiState.Idle;
                _OnChangeState();
            }

            // Home moves to where the enemy stopped: arriving at (2, 0) for a home of (0, 0) makes
            // (2, 0) the next home.
            startingPosition = Position;
        }

        if (HeroDistance < targetRange && !HeroDead)
        {
            enemyState = AiState.ChaseTarget;
            _OnChangeState();
        }

        if (falling)
        {
            enemyState = AiState.Falling;
            _OnChangeState();
        }
    }

    /// <summary>The enemy stands over the dead hero for a drawn while, then lets the hero go and walks home.</summary>
    public void HeroDeathBehaviour()
    {
        // Runs once per death, since OnFrame lowers heroDeadTrigger only when the hero lives
        // again; the wait drawn is 4 to 11 seconds.
        if (!heroDeadTrigger)
        {
            canRotate = true;
            speed = 0f;
            HeroDeadWait = Random.Range(HeroDeadWaitMin, HeroDeadWaitMaxExclusive);
            heroDeadTrigger = true;
        }

        // The shared timer is not reset here: time left in it by an earlier wait shortens this one.
        if (Countdown.Tick(ref timer, ref waitDone, HeroDeadWait, DeltaTime))
        {
            // A third of 65 is about 21.7, kept only until the first GoingBackStart step sets half
            // speed.
            speed = maxSpeed * HeroDeadSpeedShare * speedFactor;
            _targetScript!.targetEnemy = null;
            playerCombatScript!.EnemyExitCombat();
            enemyState = AiState.GoingBackStart;
        }

        if (falling)
        {
            enemyState = AiState.Falling;
            _OnChangeState();
        }
    }

    /// <summary>Noticing the hero restores the full sight of an enemy that started short-sighted.</summary>
    public void WakeFullSight()
    {
        // The flag limits the doubling to once: OnFirstFrame halved 9.6 to 4.8, this restores 9.6,
        // and later calls, such as those of ChaseTillFind, change nothing.
        if (smallSightTrigger)
        {
            smallSightTrigger = false;
            targetRange *= 2f;
        }
    }

    private static bool SamePoint(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePointTolerance * SamePointTolerance;
}
