using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Campaign.Templates.Player;

/// <summary>The hero's arrow and the stuck arrow it leaves, pooled under the level's "PrefabsManager".</summary>
public static class HeroArrows
{
    public const int ArrowCopies = 6;
    public const int StuckCopies = 12;

    /// <summary>Light, so that the bow's two pushes send it across a screen in about a second.</summary>
    public const float ArrowMass = 1f;

    /// <summary>Long enough that a fast arrow cannot skip a wall between two steps.</summary>
    private static readonly Vector2 ArrowBox = new(0.3f, 0.06f);

    /// <summary>The picture is drawn shorter than its box so that the pool's rest length looks right.</summary>
    private static readonly Vector2 PictureScale = new(0.5f, 0.7f);

    public static readonly Template Arrow = new(PlayerArrow.PoolKey, BuildArrow);

    public static readonly Template Stuck = new(EnemyArrowCollision.StuckArrowKey, BuildStuck);

    /// <summary>Gives the level a projectiles pool holding the hero's arrows, making the manager if there is none.</summary>
    public static ProjectilesPooling EnsurePool(Stage stage)
    {
        SceneObject prefabs = stage.FindIncludingInactive(PoolObjects.PrefabsManager) ?? stage.Create(PoolObjects.PrefabsManager);
        ProjectilesPooling pool = prefabs.Get<ProjectilesPooling>() ?? prefabs.Add(new ProjectilesPooling());
        if (pool.GetPoolByType(ProjectileType.playerArrow) is null)
        {
            pool.listOfPool.Add(new ProjectileInfo { type = ProjectileType.playerArrow, amount = ArrowCopies, prefab = Arrow, container = prefabs });
        }

        if (pool.GetPoolByType(ProjectileType.stuckArrow) is null)
        {
            pool.listOfPool.Add(new ProjectileInfo { type = ProjectileType.stuckArrow, amount = StuckCopies, prefab = Stuck, container = prefabs });
        }

        return pool;
    }

    private static SceneObject BuildArrow(Stage stage)
    {
        SceneObject arrow = stage.Create(PlayerArrow.PoolKey);
        arrow.Layer = Layers.Player;
        arrow.Transform.LocalScale = new Vector2(PlayerArrow.RestLength, 1f);
        arrow.Add(new Body { Type = BodyType.Dynamic, Mass = ArrowMass, GravityScale = 0f, FixedRotation = true });
        arrow.Add(new BoxCollider { Size = ArrowBox, IsTrigger = true });
        arrow.Add(new PlayerArrow());
        Picture(stage, arrow, "fx/arrow");
        return arrow;
    }

    private static SceneObject BuildStuck(Stage stage)
    {
        SceneObject stuck = stage.Create(EnemyArrowCollision.StuckArrowKey);
        Picture(stage, stuck, "fx/arrow_stuck");
        return stuck;
    }

    private static void Picture(Stage stage, SceneObject parent, string name)
    {
        SceneObject picture = stage.Create("Picture", parent);
        picture.Transform.LocalScale = PictureScale;
        picture.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(name), SortingLayer = WorldSorting.Figures });
    }
}
