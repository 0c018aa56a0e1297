using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.World;

namespace Mossgate.Campaign;

/// <summary>Which object types each map may name: the content check reads every map through its catalog.</summary>
public static class MapCatalogs
{
    /// <summary>The catalog for a map, or null for a map that nothing lays out.</summary>
    public static MapObjectCatalog? For(string mapName) => mapName switch
    {
        PlaygroundScene.MapName => PlaygroundScene.Catalog(),
        ArenaScene.MapName => ArenaScene.Catalog(),
        GalleryScene.MapName => GalleryScene.Catalog(),
        _ when LevelNumber(mapName) is int n => CampaignMapObjects.For(n),
        _ => null,
    };

    /// <summary>1 to 10 for "Level1" to "Level10", else null.</summary>
    public static int? LevelNumber(string mapName) =>
        mapName.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(mapName.AsSpan(5), out int n) && n is >= 1 and <= 10 ? n : null;
}
