using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// The painted terrain of a level, one kind per cell. Cell (0, 0) is the bottom-left one and its lower-left
/// corner is the world origin; outside the grid everything is <see cref="TerrainKind.Void"/>.
/// </summary>
public sealed class TerrainGrid
{
    /// <summary>The tile layer the terrain is painted on.</summary>
    public const string LayerName = "Terrain";

    /// <summary>The string property of a palette tile that names its kind.</summary>
    public const string KindProperty = "kind";

    readonly TerrainKind[] cells;

    /// <summary>An all-void grid.</summary>
    public TerrainGrid(int width, int height, float cellSize = TiledUnits.UnitsPerTile)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        CellSize = cellSize;
        cells = new TerrainKind[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public float CellSize { get; }

    public TerrainKind this[int x, int y]
    {
        get => InBounds(x, y) ? cells[y * Width + x] : TerrainKind.Void;
        set => cells[Index(x, y)] = value;
    }

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The cell holding a world point, which may lie outside the grid.</summary>
    public (int X, int Y) CellOf(Vector2 world) =>
        ((int)MathF.Floor(world.X / CellSize), (int)MathF.Floor(world.Y / CellSize));

    /// <summary>The kind at a world point.</summary>
    public TerrainKind KindAt(Vector2 world)
    {
        var (x, y) = CellOf(world);
        return this[x, y];
    }

    /// <summary>Reads the "Terrain" layer of a map through its tiles' "kind" property.</summary>
    public static TerrainGrid FromMap(TiledMap map)
    {
        var where = $"{map.SourcePath}: layer '{LayerName}'";
        var layer = map.FindTileLayer(LayerName) ?? throw new TiledFormatException($"{where}: the map has no such tile layer");
        var grid = new TerrainGrid(layer.Width, layer.Height);
        var kinds = new Dictionary<uint, TerrainKind>();
        for (var row = 0; row < layer.Height; row++)
        {
            for (var column = 0; column < layer.Width; column++)
            {
                var gid = layer.GidAt(column, row);
                if (gid == 0)
                    continue;
                if (!kinds.TryGetValue(gid, out var kind))
                {
                    var name = map.TilePropertiesOf(gid).Find(KindProperty)?.Value as string;
                    kind = (name is null ? null : TerrainKinds.Parse(name))
                        ?? throw new TiledFormatException(
                            $"{where}: tile gid {gid} at column {column}, row {row} has no known '{KindProperty}' (found '{name}')");
                    kinds[gid] = kind;
                }
                // The editor counts rows from the top; the world counts them from the bottom.
                grid[column, layer.Height - 1 - row] = kind;
            }
        }
        return grid;
    }

    int Index(int x, int y)
    {
        if (!InBounds(x, y))
            throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {y}) is outside the {Width} x {Height} terrain");
        return y * Width + x;
    }
}
