namespace Mossgate.Campaign.Levels;

/// <summary>The property types a map may use.</summary>
public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    File,

    /// <summary>A reference to another object of the map, held as its id (0 for none).</summary>
    Object,
}
