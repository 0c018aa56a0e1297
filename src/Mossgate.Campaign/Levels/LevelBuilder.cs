using Mossgate.Campaign.Content;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// Lays a baked map out in the scene being built: wall outlines as edge chains, pits as falling areas,
/// the navigation grid, and every object of the object layer through its template.
/// </summary>
public static class LevelBuilder
{
    public const string WallsName = "Walls";
    public const string PitsName = "Pits";

    /// <summary>Reads levels/<paramref name="mapName"/>.tmx from the baked content and builds it.</summary>
    public static LevelScene Build(Stage stage, string mapName, MapObjectCatalog catalog)
    {
        LevelMap map = GameContent.Of(stage).Map(mapName);
        string[] problems = catalog.Check(mapName, map.Objects).ToArray();
        if (problems.Length > 0)
        {
            throw new InvalidDataException(problems[0]);
        }

        var level = new LevelScene(map);
        TerrainArt.Create(stage, map, GameContent.Of(stage).BakedFolder);
        BuildWalls(stage, map);
        BuildPits(stage, map);
        Navigation.For(stage).UseGrid(map.Navigation);
        foreach (TiledObject obj in map.Objects)
        {
            SceneObject? made = catalog.Create(stage, obj, level);
            if (made is not null)
            {
                level.Add(obj.Id, made);
            }
        }

        return level;
    }

    private static void BuildWalls(Stage stage, LevelMap map)
    {
        SceneObject walls = stage.Create(WallsName);
        walls.Tag = Layers.WallTag;
        walls.Layer = Layers.Default;
        foreach (WallChain chain in map.Walls)
        {
            walls.Add(new EdgeChainCollider()).SetPoints(chain.Vertices, closed: true);
        }
    }

    private static void BuildPits(Stage stage, LevelMap map)
    {
        SceneObject pits = stage.Create(PitsName);
        int n = 0;
        foreach (PitArea area in map.Pits)
        {
            SceneObject pit = stage.Create($"Pit{n++}", pits);
            pit.Tag = Layers.FallTag;
            pit.Layer = Layers.Pits;
            pit.Position = area.Centre;
            pit.Add(new BoxCollider { Size = area.Size, IsTrigger = true });
            pit.Add<FallScript>();
        }
    }
}
