using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Tests.Navigation;

/// <summary>
/// Draws a nav grid from rows of text, top row first: '#' blocked, anything else open. Letters mark places:
/// <see cref="At"/> gives the centre of the cell holding a letter.
/// </summary>
internal sealed class GridSketch
{
    public const float CellSize = 0.5f;

    readonly string[] rows;

    public GridSketch(params string[] rows)
    {
        this.rows = rows;
        Grid = new NavGrid(rows[0].Length, rows.Length, CellSize, Vector2.Zero);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
                Grid.SetWalkable(x, rows.Length - 1 - r, rows[r][x] != '#');
        }
    }

    public NavGrid Grid { get; }

    public Vector2 At(char mark)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            var x = rows[r].IndexOf(mark);
            if (x >= 0)
                return Grid.CellCentre(x, rows.Length - 1 - r);
        }
        throw new ArgumentException($"no '{mark}' in the sketch");
    }

    /// <summary>The world rectangle covering every cell marked with the letter.</summary>
    public NavRect Area(char mark)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                if (rows[r][x] != mark)
                    continue;
                var corner = new Vector2(x, rows.Length - 1 - r) * CellSize;
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner + new Vector2(CellSize));
            }
        }
        return new NavRect(min, max);
    }
}
