/*
 * Keeps track of which enemies are in view, which one is nearest on either side, and where the
 * strike axis points. ViewScan and SideScan run on half-second repeats, and SideScan reads the
 * enemiesView list that ViewScan maintains from enemiesScene. FindClosestEnemy runs on demand from
 * SetTargetOn and leaves its answer in closestEnemy, which TargetStep copies to targetEnemy while
 * the lock is on. StrikeAxisStep follows TargetStep in every frame and depends on the hero's
 * facing, not on the target.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Targeting;

/// <summary>The half-second scans of the screen, the closest-enemy search and the strike axis.</summary>
public sealed partial class TargetingSystem
{
    /// <summary>Past this, a facing counts as straight up or down.</summary>
    private const float Upright = 0.7f;

    private void ViewScan()
    {
        if (playerCameraScript is not null)
        {
            _cameraViewX = playerCameraScript.cameraViewX;
            _cameraViewY = playerCameraScript.cameraViewY;
        }

        Vector2 centre = playerCameraGO?.Position ?? Transform.Position;
        for (int i = 0; i < enemiesScene.Count; i++)
        {
            SceneObject enemy = enemiesScene[i];
            if (!enemy.IsAlive)
            {
                continue;
            }

            // Counted before this enemy is added or removed, so the figure trails the list: one
            // enemy entering an empty view still leaves 0 here.
            enemyCountView = enemiesView.Count;
            Vector2 gap = enemy.Position - centre;
            // The view values are half extents, so the gap from the centre is compared directly;
            // an enemy exactly on the edge counts as off screen.
            if (MathF.Abs(gap.X) < _cameraViewX && MathF.Abs(gap.Y) < _cameraViewY)
            {
                if (!enemiesView.Contains(enemy))
                {
                    enemiesView.Add(enemy);
                }
            }
            else
            {
                if (enemy == targetEnemy)
                {
                    // The search still sees the leaving enemy, which is taken off the list only afterwards.
                    SetTargetOff();
                    if (enemyCountView >= 1)
                    {
                        SetTargetOn();
                    }
                }

                enemiesView.Remove(enemy);
            }
        }

        // TargetStep fills targetEnemy again on the next frame if the lock is on and closestEnemy
        // is set; otherwise the null makes it hide the marker.
        if (enemyCountView == 0 || !targetingOn)
        {
            targetEnemy = null;
        }
    }

    /// <summary>The left side is judged by full distance, the right side by the horizontal gap alone.</summary>
    private void SideScan()
    {
        float bestLeft = float.PositiveInfinity;
        float bestRight = float.PositiveInfinity;
        Vector2 own = Transform.Position;
        for (int i = 0; i < enemiesView.Count; i++)
        {
            SceneObject enemy = enemiesView[i];
            if (!enemy.IsAlive)
            {
                closestEnemyOfLeft = null;
                closestEnemyOfRight = null;
                continue;
            }

            Vector2 at = enemy.Position;
            if (at.X <= own.X)
            {
                float distance = Vector2.Distance(at, own);
                if (distance < bestLeft)
                {
                    bestLeft = distance;
                    closestEnemyOfLeft = enemy;
                }
            }

            if (at.X >= own.X)
            {
                // Height is ignored here: an enemy 1 across and 5 up scores 1 and beats one 2
                // across on the level. An enemy at the hero's own X is a candidate for both sides.
                float gapX = at.X - own.X;
                if (gapX < bestRight)
                {
                    bestRight = gapX;
                    closestEnemyOfRight = enemy;
                }
            }
        }
    }

    /// <summary>The first on-screen enemy at the strictly smallest distance.</summary>
    private void FindClosestEnemy()
    {
        // Cleared first, so an empty search ends in null, which SetTargetOn takes as nothing to
        // lock on to.
        closestEnemy = null;
        float best = float.PositiveInfinity;
        Vector2 own = Transform.Position;
        for (int i = 0; i < enemiesView.Count; i++)
        {
            SceneObject enemy = enemiesView[i];
            if (!enemy.IsAlive)
            {
                continue;
            }

            float distance = Vector2.Distance(enemy.Position, own);
            if (distance < best)
            {
                best = distance;
                closestEnemy = enemy;
            }
        }
    }

    /// <summary>Eight strike directions; any facing with both parts non-zero ends on a diagonal.</summary>
    private void StrikeAxisStep()
    {
        if (playerMovementScript is not null)
        {
            _lastFaceDir = playerMovementScript.lastFaceDir;
        }

        // A null angle leaves the axis at its last direction, so strikes keep their aim when the
        // facing is zero.
        if (attackAxis is not null && StrikeAngle(_lastFaceDir) is float degrees)
        {
            attackAxis.Rotation = degrees;
        }
    }

    /// <summary>The strike axis's angle for a facing, or null for no facing.</summary>
    public static float? StrikeAngle(Vector2 face)
    {
        float x = face.X;
        float y = face.Y;
        float? angle = null;
        if (y == 0f && x > 0f)
        {
            angle = 0f;
        }
        else if (y == 0f && x < 0f)
        {
            angle = 180f;
        }

        // The order matters, as later checks overwrite earlier ones: (0.6, 0.8) gets 90 here, then
        // 45 below, while (0, 1) keeps 90.
        if (y > Upright)
        {
            angle = 90f;
        }

        if (y > 0f && y < 1f && x > 0f && x < 1f)
        {
            angle = 45f;
        }
        else if (y > 0f && y < 1f && x > -1f && x < 0f)
        {
            angle = 135f;
        }

        if (y < -Upright)
        {
            angle = -90f;
        }

        // The bounds are open, so a part of exactly 1 or -1 misses the diagonals: (1, -1) stays at
        // -90.
        if (y > -1f && y < 0f && x > 0f && x < 1f)
        {
            angle = -45f;
        }
        else if (y > -1f && y < 0f && x > -1f && x < 0f)
        {
            angle = -135f;
        }

        return angle;
    }
}
