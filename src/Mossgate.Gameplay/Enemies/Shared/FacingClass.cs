namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>Whether a facing reads as sideways or as up and down; exactly on a diagonal the last reading stays.</summary>
public static class FacingClass
{
    public const float DegreesPerRadian = 57.29578f;

    private const float DiagonalLow = 45f;
    private const float DiagonalHigh = 135f;

    /// <summary>The facing's angle in degrees, counter-clockwise from east.</summary>
    public static float Angle(System.Numerics.Vector2 facing) => MathF.Atan2(facing.Y, facing.X) * DegreesPerRadian;

    /// <summary>Updates <paramref name="horizontal"/> from <paramref name="angle"/>.</summary>
    public static void Classify(float angle, ref bool horizontal)
    {
        float a = MathF.Abs(angle);
        if (a < DiagonalLow || a > DiagonalHigh)
        {
            horizontal = true;
        }
        else if (a > DiagonalLow && a < DiagonalHigh)
        {
            horizontal = false;
        }
    }
}
