/*
 * Builds the visual effects that enemy combat draws from a pool and registers them with the stage.
 * Each effect is a template pairing a key with a builder: six run through Sparks, which makes a
 * one-shot particle burst from a few numbers, and the summoning runs through BuildSpawn, which
 * makes an animated sprite instead. EnsurePools finds or makes the pool holder, then hands each
 * template to Add, which files it under its effect type only when that type has no record yet.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The pooled effects of the enemies' hits: sparks of a full hit, a heavier shower for the hero's heavy special, the
/// guard's cold sparks, the dark burst of a killing blow, the splinters of an arrow and of arrows breaking, and the
/// summoning an enemy rises from.
/// </summary>
public static class EnemyEffects
{
    public const string RigName = "enemy_fx";
    /// <summary>
    /// Goes into each pool record as its amount, the same for every effect type.
    /// </summary>
    public const int Copies = 6;

    private static readonly Color HitSpark = new(1f, 0.86f, 0.55f, 1f);
    private static readonly Color HeavySpark = new(1f, 0.62f, 0.3f, 1f);
    private static readonly Color GuardSpark = new(0.7f, 0.9f, 1f, 1f);
    private static readonly Color DeathSpark = new(0.75f, 0.12f, 0.14f, 1f);
    private static readonly Color Splinter = new(0.85f, 0.72f, 0.5f, 1f);

    /// <summary>
    /// After the key and picture come the particle count, the lowest and highest starting speed,
    /// the starting size and the tint. Here 12 sparks leave at 1.5 to 3.5 and shrink from 0.22 to
    /// 0.033.
    /// </summary>
    public static readonly Template Hit = new(EnemyRendererBase.HitFxKey, s => Sparks(s, EnemyRendererBase.HitFxKey, "fx/spark", 12, 1.5f, 3.5f, 0.22f, HitSpark));
    public static readonly Template HeavyHit = new(EnemyRendererBase.HeavyHitFxKey, s => Sparks(s, EnemyRendererBase.HeavyHitFxKey, "fx/spark", 22, 2f, 5f, 0.3f, HeavySpark));
    public static readonly Template Block = new(EnemyRendererBase.BlockFxKey, s => Sparks(s, EnemyRendererBase.BlockFxKey, "fx/star4", 10, 1f, 2.6f, 0.18f, GuardSpark));
    public static readonly Template DeathHit = new(EnemyRendererBase.DeathHitFxKey, s => Sparks(s, EnemyRendererBase.DeathHitFxKey, "fx/soft_dot", 26, 0.8f, 3f, 0.28f, DeathSpark));
    public static readonly Template ArrowHit = new(EnemyRendererBase.ArrowHitFxKey, s => Sparks(s, EnemyRendererBase.ArrowHitFxKey, "fx/spark", 7, 0.8f, 2f, 0.16f, Splinter));
    public static readonly Template StuckArrows = new(EnemyRendererBase.StuckArrowsFxKey, s => Sparks(s, EnemyRendererBase.StuckArrowsFxKey, "fx/leaf", 12, 0.6f, 1.8f, 0.18f, Splinter));

    /// <summary>The summoning circle, played by name on the effect rig.</summary>
    public static readonly Template Spawn = new(EnemyRendererBase.SpawnFxKey, BuildSpawn);

    /// <summary>Gives the level's effects pool the enemies' effects, making "PrefabsManager" if there is none.</summary>
    public static EffectsPooling EnsurePools(Stage stage)
    {
        // Inactive objects are searched too, so a holder that is switched off is reused rather
        // than doubled by a second one of the same name.
        SceneObject prefabs = stage.FindIncludingInactive(PoolObjects.PrefabsManager) ?? stage.Create(PoolObjects.PrefabsManager);
        EffectsPooling effects = prefabs.Get<EffectsPooling>() ?? prefabs.Add(new EffectsPooling());
        Add(effects, EffectPoolType.hitPaticles, Hit, prefabs);
        Add(effects, EffectPoolType.heavyAttackHit, HeavyHit, prefabs);
        Add(effects, EffectPoolType.blockParticles, Block, prefabs);
        Add(effects, EffectPoolType.deathHit, DeathHit, prefabs);
        Add(effects, EffectPoolType.arrowHit, ArrowHit, prefabs);
        Add(effects, EffectPoolType.stuckArrowsBreaking, StuckArrows, prefabs);
        Add(effects, EffectPoolType.spawnFx1, Spawn, prefabs);
        return effects;
    }

    private static void Add(EffectsPooling effects, EffectPoolType type, Template prefab, SceneObject container)
    {
        // A record already there wins, even if its prefab or amount differs. This makes a repeated
        // EnsurePools call harmless to the list.
        if (effects.GetPoolByType(type) is null)
        {
            effects.listOfPool.Add(new PoolInfo { type = type, amount = Copies, prefab = prefab, container = container });
        }
    }

    /// <summary>
    /// Despite its name, reach is no distance: it becomes the highest starting speed, with speed as
    /// the lowest. Keep it at or above speed so the range stays in order.
    /// </summary>
    private static SceneObject Sparks(Stage stage, string name, string picture, int burst, float speed, float reach, float size, Color tint)
    {
        SceneObject root = stage.Create(name);
        // The particle limit equals the burst, so the whole burst fits and nothing is left over.
        // Each particle lives 0.15 to 0.45 seconds, flies out in any direction, is slowed by drag
        // and pulled down, and fades to clear in its own tint while shrinking to 15 percent.
        root.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture(picture),
            MaxParticles = burst,
            Burst = burst,
            Loop = false,
            Duration = 0.3f,
            LifetimeMin = 0.15f,
            LifetimeMax = 0.45f,
            SpeedMin = speed,
            SpeedMax = reach,
            Spread = 360f,
            Gravity = new Vector2(0f, -3f),
            Drag = 3f,
            StartSize = size,
            EndSize = size * 0.15f,
            StartColor = tint,
            EndColor = tint with { A = 0f },
            SortingLayer = WorldSorting.Marks,
        });
        return root;
    }

    /// <summary>
    /// The renderer gets no picture here, since the animator's rig supplies the look. RigName picks
    /// the animation set, the controller within it and the dress, so all three must exist under
    /// that one name.
    /// </summary>
    private static SceneObject BuildSpawn(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(EnemyRendererBase.SpawnFxKey);
        root.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        root.Add(new Animator(content.Animations(RigName).Controller(RigName), content.Dress(RigName)));
        return root;
    }
}
