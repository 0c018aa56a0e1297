using System.Runtime.CompilerServices;

namespace Mossgate.Engine.Navigation;

/// <summary>The eight moves between cells: four straight (cost 1) then four diagonal (cost sqrt 2).</summary>
internal static class NavMoves
{
    public const int Count = 8;
    public const float DiagonalCost = 1.41421356f;

    public static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    public static readonly int[] Dy = [0, 1, 0, -1, 1, 1, -1, -1];

    public const int FirstDiagonal = 4;

    public static bool IsDiagonal(int move) => move >= FirstDiagonal;

    /// <summary>Octile distance in cells: exact on an open 8-neighbour grid, so the search stays optimal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Octile(int dx, int dy)
    {
        dx = Math.Abs(dx);
        dy = Math.Abs(dy);
        return dx > dy ? dx + (DiagonalCost - 1f) * dy : dy + (DiagonalCost - 1f) * dx;
    }
}
