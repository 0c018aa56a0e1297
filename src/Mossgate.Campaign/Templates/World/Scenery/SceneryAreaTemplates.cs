using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Campaign.Templates.World.Scenery;

/// <summary>Areas that change the scenery around the hero: a background swap, walls that fade, a drop that pulls things down.</summary>
public static class SceneryAreaTemplates
{
    public const string SwapName = "BackgroundSwap";
    public const string WallsName = "InvisibleWalls";
    public const string DropName = "FallingArea";

    /// <summary>The look walls fade to when the hero walks behind them.</summary>
    public static readonly Color SeeThrough = new(1f, 1f, 1f, 0.25f);

    /// <summary>The tint of what falls into a drop.</summary>
    public static readonly Color Falling = new(0.45f, 0.45f, 0.55f, 1f);

    public static ChangeBackground Swap(Stage stage, Vector2 at, Vector2 size, float seconds, SceneObject hide, SceneObject show) =>
        Area(stage, SwapName, at, size, new ChangeBackground { time = seconds, objToDisable = hide, objToEnable = show });

    public static InvisibleWallTrigger Walls(Stage stage, Vector2 at, Vector2 size, SpriteRenderer[] walls) =>
        Area(stage, WallsName, at, size, new InvisibleWallTrigger { wallsSprites = walls, invisibleColor = SeeThrough });

    public static SortingOrderTrigger Drop(Stage stage, Vector2 at, Vector2 size) =>
        Area(stage, DropName, at, size, new SortingOrderTrigger { fallColorTest = Falling });

    private static T Area<T>(Stage stage, string name, Vector2 at, Vector2 size, T behaviour)
        where T : Component
    {
        new Template(name, s =>
        {
            SceneObject area = s.Create(name);
            area.Add(new BoxCollider { Size = size, IsTrigger = true });
            area.Add(behaviour);
            return area;
        }).Create(stage, at);
        return behaviour;
    }
}
