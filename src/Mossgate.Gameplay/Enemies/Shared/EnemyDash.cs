using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// One step of a melee enemy's lunge or leap: the first step of a dash fixes its direction from the AI's locked
/// direction, every step pushes the body along it, and the dash ends once the combo timer's count reaches
/// the duration. A dash of (0, 0) pushes with no force and ends at once.
/// </summary>
public static class EnemyDash
{
    public static void Step(
        EnemiesComboSystem combo, EnemyAiBase ai, Body? rb, ref bool setDashDir, ref Vector2 dashPosition,
        float duration, float power, float deltaTime)
    {
        if (!setDashDir)
        {
            dashPosition = ai.lastDirection;
            setDashDir = true;
        }

        combo.dashTimer += deltaTime;
        rb?.AddForce(dashPosition * power);
        if (combo.dashTimer >= duration)
        {
            combo.attackDash = false;
            combo.jumpDash = false;
            setDashDir = false;
        }
    }
}
