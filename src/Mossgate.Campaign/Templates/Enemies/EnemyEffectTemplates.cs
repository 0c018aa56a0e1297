/*
 * Defines the effect templates that enemies show and registers them in a level's effects pool.
 * EnsurePools finds or creates the holder object and its pool component, then passes each template
 * through Add, which registers only the types still missing. Six templates share one animated rig
 * through Animated and differ in name, effect type and scale; the seventh is a particle burst made
 * by BuildSplinters.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The melee enemies' pooled effects: the summoning, hit sparks (larger for heavy blows and deaths, smaller for
/// arrows), the spark of a blade on a shield, and the splinters of stuck arrows breaking.
/// </summary>
public static class EnemyEffectTemplates
{
    public const string RigName = "enemy_fx";
    /// <summary>
    /// The amount given to each pool entry that Add registers.
    /// </summary>
    public const int Copies = 4;

    private static readonly Color Splinter = new(0.75f, 0.6f, 0.42f);

    /// <summary>
    /// The four HitParticles templates play from the same rig and effect type, so scale sets their
    /// size: 0.7 for arrows, 1 for a plain hit, 1.25 for a death and 1.45 for a heavy blow.
    /// </summary>
    public static readonly Template Spawn = Animated("spawnFx1", EnemyEffectsAnimator.EffectType.SpawnEffect, 1f);
    public static readonly Template Hit = Animated("hitFx1", EnemyEffectsAnimator.EffectType.HitParticles, 1f);
    public static readonly Template HeavyHit = Animated("hitFx2", EnemyEffectsAnimator.EffectType.HitParticles, 1.45f);
    public static readonly Template DeathHit = Animated("deathHitFx", EnemyEffectsAnimator.EffectType.HitParticles, 1.25f);
    public static readonly Template ArrowHit = Animated("arrowHitFx", EnemyEffectsAnimator.EffectType.HitParticles, 0.7f);
    public static readonly Template Block = Animated("blockFx", EnemyEffectsAnimator.EffectType.SwordParticles, 1f);
    public static readonly Template StuckArrows = new("stuckArrowsFx", BuildSplinters);

    /// <summary>Gives the level's effects pool every kind the enemies show, making "PrefabsManager" if there is none.</summary>
    public static EffectsPooling EnsurePools(Stage stage)
    {
        // The search includes inactive objects, so a switched-off holder is reused instead of
        // gaining a twin.
        SceneObject prefabs = stage.FindIncludingInactive(PoolObjects.PrefabsManager) ?? stage.Create(PoolObjects.PrefabsManager);
        EffectsPooling effects = prefabs.Get<EffectsPooling>() ?? prefabs.Add(new EffectsPooling());
        Add(effects, prefabs, EffectPoolType.spawnFx1, Spawn);
        Add(effects, prefabs, EffectPoolType.hitPaticles, Hit);
        Add(effects, prefabs, EffectPoolType.heavyAttackHit, HeavyHit);
        Add(effects, prefabs, EffectPoolType.deathHit, DeathHit);
        Add(effects, prefabs, EffectPoolType.arrowHit, ArrowHit);
        Add(effects, prefabs, EffectPoolType.blockParticles, Block);
        Add(effects, prefabs, EffectPoolType.stuckArrowsBreaking, StuckArrows);
        return effects;
    }

    private static void Add(EffectsPooling effects, SceneObject prefabs, EffectPoolType type, Template template)
    {
        // An existing entry for the type is left as it stands, with its own template and amount,
        // so calling EnsurePools again adds no duplicates.
        if (effects.GetPoolByType(type) is null)
        {
            effects.listOfPool.Add(new PoolInfo { type = type, amount = Copies, prefab = template, container = prefabs });
        }
    }

    /// <summary>
    /// The static fields are set before any stage is at hand, so the stage work sits in a lambda
    /// that receives the stage later.
    /// </summary>
    private static Template Animated(string name, EnemyEffectsAnimator.EffectType type, float scale) => new(name, stage =>
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(name);
        root.Transform.LocalScale = new Vector2(scale, scale);
        root.Add(new SpriteRenderer { SortingLayer = WorldSorting.Marks });
        root.Add(new Animator(content.Animations(RigName).Controller(RigName), content.Dress(RigName)));
        root.Add(new EnemyEffectsAnimator { effectType = type });
        return root;
    });

    private static SceneObject BuildSplinters(Stage stage)
    {
        SceneObject root = stage.Create("stuckArrowsFx");
        // Burst equals MaxParticles, so one burst uses the whole allowance of 10, and Loop is off.
        // Splinters can outlive the 0.3 second duration, lasting up to 0.6 seconds; over that time
        // gravity changes their vertical speed by 4 × 0.6 = 2.4, close to the top starting speed
        // of 2.5. They shrink and fade to transparent as they fall.
        root.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture("fx/spark"),
            MaxParticles = 10,
            Burst = 10,
            Loop = false,
            Duration = 0.3f,
            LifetimeMin = 0.3f,
            LifetimeMax = 0.6f,
            SpeedMin = 1f,
            SpeedMax = 2.5f,
            Gravity = new Vector2(0f, -4f),
            StartSize = 0.12f,
            EndSize = 0.03f,
            StartColor = Splinter,
            EndColor = Splinter with { A = 0f },
            SortingLayer = WorldSorting.Marks,
        });
        return root;
    }
}
