/*
 * Turns rows of text into a TerrainGrid, so that a test can show its map as a picture.
 */
using Mossgate.Campaign.Levels;

namespace Mossgate.Tests.Levels;

/// <summary>Terrain from rows of text, top row first: '.' ground, '=' path, '#' wall, 'o' pit, '~' water, ' ' void.</summary>
internal static class TerrainSketch
{
    public static TerrainGrid Draw(params string[] rows)
    {
        // The first row sets the width, so there must be at least one row and the others should
        // match its length.
        var grid = new TerrainGrid(rows[0].Length, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                // Text runs downwards and y upwards: of five rows, row 0 lands at y = 4.
                grid[x, rows.Length - 1 - r] = rows[r][x] switch
                {
                    '.' => TerrainKind.Ground,
                    '=' => TerrainKind.Path,
                    '#' => TerrainKind.Wall,
                    'o' => TerrainKind.Pit,
                    '~' => TerrainKind.Water,
                    _ => TerrainKind.Void,
                };
            }
        }
        return grid;
    }
}
