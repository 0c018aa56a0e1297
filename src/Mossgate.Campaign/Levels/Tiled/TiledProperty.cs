namespace Mossgate.Campaign.Levels;

/// <summary>
/// One custom property. <see cref="Value"/> holds a string (string, file), int (int, object id), float, bool or
/// <see cref="TiledColor"/>.
/// </summary>
public sealed record TiledProperty(string Name, TiledPropertyType Type, object Value);
