using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>Walks the cells a straight segment crosses and asks each to be usable for a body's radius.</summary>
internal static class NavLine
{
    // Crossings this close in t count as passing through a grid corner.
    const float CornerTolerance = 1e-5f;

    public static bool IsClear(NavGrid grid, float[] clearance, Vector2 from, Vector2 to, float radius)
    {
        var a = (from - grid.Origin) / grid.CellSize;
        var b = (to - grid.Origin) / grid.CellSize;
        int x = (int)MathF.Floor(a.X), y = (int)MathF.Floor(a.Y);
        if (!Usable(grid, clearance, x, y, radius))
            return false;
        var d = b - a;
        int stepX = Math.Sign(d.X), stepY = Math.Sign(d.Y);
        var deltaX = d.X != 0f ? 1f / MathF.Abs(d.X) : float.PositiveInfinity;
        var deltaY = d.Y != 0f ? 1f / MathF.Abs(d.Y) : float.PositiveInfinity;
        var nextX = d.X > 0f ? (x + 1 - a.X) * deltaX : d.X < 0f ? (a.X - x) * deltaX : float.PositiveInfinity;
        var nextY = d.Y > 0f ? (y + 1 - a.Y) * deltaY : d.Y < 0f ? (a.Y - y) * deltaY : float.PositiveInfinity;
        while (MathF.Min(nextX, nextY) < 1f)
        {
            if (MathF.Abs(nextX - nextY) < CornerTolerance)
            {
                // Through a corner: both cells beside it must be usable, as for a diagonal step.
                if (!Usable(grid, clearance, x + stepX, y, radius) || !Usable(grid, clearance, x, y + stepY, radius))
                    return false;
                x += stepX;
                y += stepY;
                nextX += deltaX;
                nextY += deltaY;
            }
            else if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }
            if (!Usable(grid, clearance, x, y, radius))
                return false;
        }
        return true;
    }

    static bool Usable(NavGrid grid, float[] clearance, int x, int y, float radius) =>
        grid.InBounds(x, y) && NavRegions.Usable(clearance[y * grid.Width + x], radius);
}
