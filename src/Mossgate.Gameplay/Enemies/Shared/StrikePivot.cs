using System.Numerics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// Turns a melee enemy's strike pivot to one of eight directions from its locked attack direction. Readings that
/// fall on a band's edge (y exactly 0.2 or 0.7, or straight up or down within 0.7) keep the pivot where it was.
/// </summary>
public static class StrikePivot
{
    private const float Level = 0.2f;
    private const float Steep = 0.7f;

    /// <summary>The pivot's angle in degrees for <paramref name="dir"/>, or false when no band holds it.</summary>
    public static bool TryAngle(Vector2 dir, out float degrees)
    {
        (float x, float y) = (dir.X, dir.Y);
        bool found = true;
        degrees = 0f;

        // Later bands win, so the steep readings override the sideways ones.
        if (y > Steep)
        {
            degrees = 90f;
        }
        else if (y < -Steep)
        {
            degrees = -90f;
        }
        else if (x < 0f && y > -Level && y < Level)
        {
            degrees = 180f;
        }
        else if (x < 0f && y > Level && y < Steep)
        {
            degrees = 135f;
        }
        else if (x < 0f && y > -Steep && y < -Level)
        {
            degrees = -135f;
        }
        else if (x > 0f && y > -Level && y < Level)
        {
            degrees = 0f;
        }
        else if (x > 0f && y > Level && y < Steep)
        {
            degrees = 45f;
        }
        else if (x > 0f && y > -Steep && y < -Level)
        {
            degrees = -45f;
        }
        else
        {
            found = false;
        }

        return found;
    }

    /// <summary>Turns <paramref name="axis"/> towards <paramref name="dir"/>, or leaves it.</summary>
    public static void Turn(Transform? axis, Vector2 dir)
    {
        if (axis is not null && TryAngle(dir, out float degrees))
        {
            axis.LocalRotation = degrees;
        }
    }
}
