namespace Mossgate.Campaign.Levels;

public enum TiledObjectShape
{
    Rectangle,
    Ellipse,
    Point,
    Polygon,
    Polyline,

    /// <summary>A tile placed as an object; the editor anchors it at its bottom-left.</summary>
    Tile,
}
