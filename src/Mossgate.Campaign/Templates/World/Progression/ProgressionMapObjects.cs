using Mossgate.Campaign.Levels;
using Mossgate.Gameplay.Core;

namespace Mossgate.Campaign.Templates.World.Progression;

/// <summary>The map object types of the hero's progression: upgrade trees (property "tag", the registry id).</summary>
public static class ProgressionMapObjects
{
    public const string UpgradeTreeType = "UpgradeTree";

    public static MapObjectCatalog AddProgression(this MapObjectCatalog catalog) => catalog
        .Add(UpgradeTreeType, (s, o, _) => UpgradeTreeTemplate.Create(s, o.Centre, o.Name.Length > 0 ? o.Name : UpgradeTreeTemplate.ObjectName, o.Properties.GetString("tag", Registry.None)).Object, "tag");
}
