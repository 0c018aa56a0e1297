using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Campaign.Templates.World.Traps;

/// <summary>The arrow that traps and archers shoot at the hero, pooled under "enemyArrow".</summary>
public static class EnemyArrowTemplate
{
    public const int Copies = 8;

    /// <summary>Long enough that an arrow at trap speed cannot skip a wall or the hero between two steps.</summary>
    public static readonly Vector2 ArrowBox = new(0.5f, 0.08f);

    public static readonly Template Arrow = new(Arrows.PoolKey, Build);

    /// <summary>Gives the level's projectiles pool its enemy arrows.</summary>
    public static ProjectilesPooling EnsurePool(Stage stage)
    {
        ProjectilesPooling pool = HeroArrows.EnsurePool(stage);
        if (pool.GetPoolByType(ProjectileType.enemyArrow) is null)
        {
            pool.listOfPool.Add(new ProjectileInfo { type = ProjectileType.enemyArrow, amount = Copies, prefab = Arrow, container = pool.Object });
        }

        return pool;
    }

    private static SceneObject Build(Stage stage)
    {
        SceneObject arrow = stage.Create(Arrows.PoolKey);
        arrow.Layer = Layers.Enemies;
        arrow.Add(new Body { Type = BodyType.Dynamic, GravityScale = 0f, FixedRotation = true, Mass = 0.2f });
        arrow.Add(new BoxCollider { Size = ArrowBox, IsTrigger = true });
        arrow.Add(new Arrows());
        SceneObject picture = stage.Create("Picture", arrow);
        picture.Transform.LocalScale = new Vector2(0.9f, 0.8f);
        picture.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("fx/arrow"), SortingLayer = WorldSorting.Figures });
        return arrow;
    }
}
