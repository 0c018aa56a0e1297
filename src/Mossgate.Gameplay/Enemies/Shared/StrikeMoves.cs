using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The melee moves every sword-swinging enemy shares: the strike pivot turned to one of eight directions, and
/// one push of the lunge that opens a combo step.
/// </summary>
public static class StrikeMoves
{
    /// <summary>
    /// Turns <paramref name="axis"/> about the view axis to the eighth of the compass <paramref name="dir"/> points
    /// into. The bands are strict, so a direction on a band edge keeps the pivot's last turn.
    /// </summary>
    public static void TurnPivot(Transform? axis, Vector2 dir)
    {
        if (axis is null)
        {
            return;
        }

        float x = dir.X;
        float y = dir.Y;
        bool level = y > -0.2f && y < 0.2f;
        bool up = y > 0.2f && y < 0.7f;
        bool down = y > -0.7f && y < -0.2f;
        if (x < 0f)
        {
            Set(axis, level, 180f);
            Set(axis, up, 135f);
            Set(axis, down, -135f);
        }

        if (x > 0f)
        {
            Set(axis, level, 0f);
            Set(axis, up, 45f);
            Set(axis, down, -45f);
        }

        Set(axis, y > 0.7f, 90f);
        Set(axis, y < -0.7f, -90f);
    }

    /// <summary>
    /// One push of a lunge: the first push takes the facing as its direction, every push adds the frame time to
    /// the combo timer's dash clock, and once that clock reaches <paramref name="duration"/> the lunge is over.
    /// </summary>
    public static void Lunge(EnemiesComboSystem combo, Body? body, Vector2 facing, ref bool setDashDir, ref Vector2 dashPosition, float duration, float power, float deltaTime)
    {
        if (!setDashDir)
        {
            dashPosition = facing;
            setDashDir = true;
        }

        combo.dashTimer += deltaTime;
        body?.AddForce(dashPosition * power);
        if (duration <= combo.dashTimer)
        {
            combo.attackDash = false;
            combo.jumpDash = false;
            setDashDir = false;
        }
    }

    private static void Set(Transform axis, bool when, float degrees)
    {
        if (when)
        {
            axis.LocalRotation = degrees;
        }
    }
}
