using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Levels;

/// <summary>A map laid out in a scene: its geometry and the objects its object layer made, by map id.</summary>
public sealed class LevelScene
{
    private readonly Dictionary<int, SceneObject> byId = [];

    public LevelScene(LevelMap map) => Map = map;

    public LevelMap Map { get; }

    /// <summary>The scene object that the map object <paramref name="id"/> became, or null.</summary>
    public SceneObject? Object(int id) => byId.GetValueOrDefault(id);

    internal void Add(int id, SceneObject obj) => byId[id] = obj;
}
