using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// The painted ground of a level: the bake paints every map below content/levels into
/// <c>terrain/&lt;name&gt;/</c> of the baked folder, the name being the map's path below levels/ without ".tmx".
/// </summary>
public static class TerrainArt
{
    public const string Folder = "terrain";

    /// <summary>The name of the scene object that draws the ground.</summary>
    public const string ObjectName = "Terrain";

    const string LevelsFolder = LevelMap.Folder;

    /// <summary>"content/levels/dev/Cellar.tmx" -> "dev/Cellar"; a map outside a levels folder goes by its file name.</summary>
    public static string NameOf(string mapPath)
    {
        var parts = Path.GetFullPath(mapPath).Replace('\\', '/').Split('/');
        var levels = Array.LastIndexOf(parts, LevelsFolder);
        var below = levels >= 0 ? parts[(levels + 1)..] : parts[^1..];
        return Path.ChangeExtension(string.Join('/', below), null);
    }

    public static string IndexPath(string bakedDir, string levelName) =>
        Path.Combine(bakedDir, Folder, levelName, TerrainIndex.FileName);

    /// <summary>The baked ground of a level, checked against the map it was painted from.</summary>
    /// <exception cref="FileNotFoundException">The level was never baked.</exception>
    /// <exception cref="InvalidDataException">The painting is damaged or was made from a map of another size.</exception>
    public static TerrainIndex Load(LevelMap level, string bakedDir)
    {
        var name = NameOf(level.Map.SourcePath);
        var path = IndexPath(bakedDir, name);
        var index = TerrainIndex.Load(path);
        if (index.MapSize != level.Map.WorldSize)
            throw new InvalidDataException(
                $"{path}: painted for a {index.MapSize.X} x {index.MapSize.Y} map, but {name} is {level.Map.WorldSize.X} x {level.Map.WorldSize.Y} (bake again)");
        return index;
    }

    /// <summary>Makes the scene object that draws the level's ground.</summary>
    public static TerrainRenderer Create(Stage stage, LevelMap level, string bakedDir, SceneObject? parent = null)
    {
        var index = Load(level, bakedDir);
        return stage.Create(ObjectName, parent).Add(new TerrainRenderer { Index = index });
    }
}
