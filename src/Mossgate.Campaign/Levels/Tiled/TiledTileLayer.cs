namespace Mossgate.Campaign.Levels;

/// <summary>A layer of tiles as the editor stores it: row 0 is the top row. 0 is an empty cell.</summary>
public sealed class TiledTileLayer
{
    // The editor keeps flip and rotation flags in the top bits of each gid.
    const uint FlagMask = 0xF0000000;

    readonly uint[] cells;

    public TiledTileLayer(string name, int width, int height, uint[] cells, TiledProperties properties, bool visible)
    {
        if (cells.Length != width * height)
            throw new ArgumentException($"layer '{name}' needs {width * height} cells, has {cells.Length}", nameof(cells));
        Name = name;
        Width = width;
        Height = height;
        this.cells = cells;
        Properties = properties;
        Visible = visible;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TiledProperties Properties { get; }
    public bool Visible { get; }

    /// <summary>The tile gid at a column and a row counted from the top, without its flip flags.</summary>
    public uint GidAt(int column, int row) => RawAt(column, row) & ~FlagMask;

    /// <summary>The gid with its flip flags, as stored.</summary>
    public uint RawAt(int column, int row) => cells[row * Width + column];

    internal static uint StripFlags(uint raw) => raw & ~FlagMask;
}
