using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Levels;

namespace Mossgate.Campaign;

/// <summary>Which object types each map may name: the content check reads every map through its catalog.</summary>
public static class MapCatalogs
{
    /// <summary>The catalog for a map, or null for a map that no scene lays out.</summary>
    public static MapObjectCatalog? For(string mapName) => mapName switch
    {
        PlaygroundScene.MapName => PlaygroundScene.Catalog(),
        ArenaScene.MapName => ArenaScene.Catalog(),
        _ => null,
    };
}
