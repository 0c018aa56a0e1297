using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>The "2DVector" composite: four direction parts summed into one vector.
/// mode=0 (default) clamps each axis to -1..1, mode=1 scales any non-zero sum to unit length.</summary>
internal static class Vector2Composite
{
    public const int Clamped = 0;
    public const int Unit = 1;

    public static int ModeOf(NamedCall call)
    {
        call.AllowOnly("mode");
        var mode = call.Get("mode", Clamped);
        return mode is Clamped or Unit
            ? (int)mode
            : throw new FormatException($"'2DVector' has no mode {mode}: use 0 (clamped) or 1 (unit length)");
    }

    /// <summary>The composite's value from the strongest control of each direction.</summary>
    public static Vector2 Combine(float up, float down, float left, float right, int mode)
    {
        var sum = new Vector2(Math.Clamp(right - left, -1f, 1f), Math.Clamp(up - down, -1f, 1f));
        if (mode == Unit && sum != Vector2.Zero)
            return Vector2.Normalize(sum);
        return sum;
    }
}
