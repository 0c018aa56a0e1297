/*
 * Assembles a troll object in code, along with the pooled burst its club smash leaves on the
 * ground. Build works in order of need: the root with its combo timer and AI, then the child
 * objects, then the two combat components that point at them, and last the event relay and
 * renderer, which need both of those. One stuck-arrow container is shared between the arrow boxes
 * and the renderer. EnsureEffects is a separate step that Build does not take; it registers
 * GroundBurst with the stage's effects pool.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Enemies.Troll;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The troll on the troll rig: a broad, heavy, slow body; the strike pivot with its club's reach; the combo timer,
/// the passive side and the attacking side; its figure with the troll renderer, voice and event relay; the arrow
/// boxes and the bars over its head. Its second child is the figure, which a cut scene may switch on.
/// </summary>
public static class TrollTemplate
{
    public const string ObjectName = "Troll";
    public const string SpriteName = "EnemySprite";
    public const string RigName = "troll";

    /// <summary>The troll's combo has two steps.</summary>
    public const int MaxCombo = 2;

    public const float BodyRadius = 0.55f;
    /// <summary>
    /// Wider than the body by 0.05, so planned paths leave a little room at walls and corners;
    /// raise it along with BodyRadius.
    /// </summary>
    public const float PathRadius = 0.6f;
    public const float ReplanSeconds = 0.5f;

    /// <summary>Slow and heavy on its feet; its specials close in faster.</summary>
    public const float MaxSpeed = 55f;

    public const float HealthMax = 320f;
    public const int BlowPower = 14;
    public const int Level = 1;

    /// <summary>A fallen troll may leave a rich coin.</summary>
    public const int CoinValue = 150;
    public const int PotionHealth = 40;

    /// <summary>The club lands this far ahead of the troll's middle.</summary>
    public const float ClubReach = 1.3f;

    public const int GroundBurstCopies = 2;

    private static readonly Vector2 BodyCentre = new(0f, 0.5f);
    private static readonly Vector2 FallBoxSize = new(0.5f, 0.3f);
    private static readonly Vector2 StrikeHeight = new(0f, 0.5f);
    private static readonly Vector2 HudHeight = new(-0.5f, 3.05f);

    public static readonly Template Template = new(ObjectName, Build);

    /// <summary>The dust and shock ring of the club smash, pooled under "trollHeavyAttack".</summary>
    public static readonly Template GroundBurst = new(EnemyDRenderer.GroundFxKey, BuildGroundBurst);

    /// <summary>Gives the level's effects pool the club smash's burst unless it has one.</summary>
    public static void EnsureEffects(Stage stage)
    {
        // The search takes in inactive objects, so a manager that is switched off is reused, not
        // doubled.
        SceneObject prefabs = stage.FindIncludingInactive(PoolObjects.PrefabsManager) ?? stage.Create(PoolObjects.PrefabsManager);
        EffectsPooling pool = prefabs.Get<EffectsPooling>() ?? prefabs.Add(new EffectsPooling());
        // This check makes repeated calls harmless: a second one finds the pool and adds nothing.
        if (pool.GetPoolByType(EffectPoolType.trollHeavyAttack) is null)
        {
            pool.listOfPool.Add(new PoolInfo { type = EffectPoolType.trollHeavyAttack, amount = GroundBurstCopies, prefab = GroundBurst, container = prefabs });
        }
    }

    /// <summary>
    /// Child order matters here. The entrance scene switches off the root's child at index 1 to
    /// hide the waiting troll, so the figure has to stay the second child.
    /// </summary>
    private static SceneObject Build(Stage stage)
    {
        (SceneObject root, Body body, CircleCollider baseCollider) = EnemyParts.Root(stage, ObjectName, EnemyAi.BodyMass, BodyRadius, BodyCentre, PathRadius);
        EnemiesComboSystem combo = root.Add(new EnemiesComboSystem { maxCombo = MaxCombo });
        EnemyAi ai = root.Add(new EnemyAi { baseCollider = baseCollider, updateFactor = ReplanSeconds, updatePath = ReplanSeconds, maxSpeed = MaxSpeed });
        combo.enemyAiScript = ai;

        root.Add(new SpawnReaction { coinsReaction = true, randomCoins = true, coinsValue = CoinValue, hpValue = PotionHealth });

        EnemyFalling falling = EnemyParts.FallBox(stage, root, FallBoxSize);

        // Made right after the fall box and ahead of the shadow to hold index 1. It stays bare
        // until the combat components exist, since its relay and renderer refer to them.
        SceneObject figure = stage.Create(SpriteName, root);
        SpriteRenderer shadow = EnemyParts.Shadow(stage, root, 1.7f);
        SceneObject axis = stage.Create("AttackAxis", root);
        axis.Transform.LocalPosition = StrikeHeight;
        SceneObject strike = stage.Create("AttackCollider", axis);
        // A child of the axis, so turning the axis carries this point round at a radius of 1.3.
        // Unturned, it lies at (1.3, 0.5) from the root.
        strike.Transform.LocalPosition = new Vector2(ClubReach, 0f);
        // Hangs under the figure, so stuck arrows move with it and vanish when it is switched off.
        Transform stuck = stage.Create(EnemyParts.StuckArrowsName, figure).Transform;

        // This side holds the health and takes the hits, while EnemyDCombat below holds the power
        // and level of the blows. Change toughness here and damage there.
        var side = new EnemyPassiveCombat
        {
            enemyGO = root,
            enemyRenderer = figure,
            fallingScript = falling,
            enemyHpMax = HealthMax,
            enemyType = EnemyPassiveCombat.EnemyType.EnemyD1,
        };
        // The boxes need the side they belong to, and the side needs the boxes, so it is created
        // first, given them here, and only then added to the root.
        side.rangeColliders = PassiveEnemyParts.ArrowBoxes(stage, root, side, stuck, width: 1f, legs: 0.8f, torso: 1.2f, head: 0.7f);
        root.Add(side);
        EnemyDCombat attack = root.Add(new EnemyDCombat
        {
            enemyGO = root,
            EnemyRenderer = figure,
            attackAxis = axis.Transform,
            attackCollider = strike.Transform,
            attackPower = BlowPower,
            enemyLV = Level,
        });

        GameContent content = GameContent.Of(stage);
        Animator animator = EnemyParts.Dress(figure, content, RigName, Rig.DefaultSkin, EnemyRendererBase.AliveOrder, Voice(stage));
        figure.Add(new EnemyAnimationEvents { enemyComboScript = combo, enemyDCombat = attack, passiveCombatScript = side });
        // No guard icons are asked for, as this troll is given no guard points.
        EnemyParts.Bars bars = EnemyParts.HeadBars(stage, root, HudHeight, guardIcons: 0);
        EnemyDRenderer look = figure.Add(new EnemyDRenderer
        {
            enemyGO = root,
            enemyCombatScript = attack,
            passiveCombatScript = side,
            enemyShadow = shadow,
            HudGroup = bars.Hud,
            healthBar = bars.Health,
            damagedBar = bars.Damaged,
            healthBackground = bars.Background,
            shields = bars.Guard,
            stuckArrowContainer = stuck,
        });
        // Bound last because the handler belongs to the renderer. The event name is taken from the
        // method's name, so renaming the method also changes which clip event sets off the burst.
        animator.Events.Bind(nameof(EnemyDRenderer.HeavyAttackGroundFX), look.HeavyAttackGroundFX);
        return root;
    }

    /// <summary>
    /// The five hit slots alternate between two flesh sounds, and both footsteps share one clip.
    /// </summary>
    private static EnemiesSounds Voice(Stage stage)
    {
        SoundClip Clip(string name) => PassiveEnemyParts.Sound(stage, name);
        return new EnemiesSounds
        {
            enemyType = EnemiesSounds.EnemyType.EnemyD1,
            Atk1Swoosh = Clip("swordWhoosh1"),
            Atk2Swoosh = Clip("swordWhoosh2"),
            heavyAttack = Clip("trollSlam"),
            throwAttackHit = Clip("fleshHit2"),
            trollWarScream = Clip("trollRoar"),
            trollIdle1 = Clip("trollIdle1"),
            trollIdle2 = Clip("trollIdle2"),
            trollDeath = Clip("trollDeath"),
            hit1 = Clip("fleshHit1"),
            hit2 = Clip("fleshHit2"),
            hit3 = Clip("fleshHit1"),
            hit4 = Clip("fleshHit2"),
            hit5 = Clip("fleshHit1"),
            deathHit = Clip("fleshHit2"),
            enmA_Arrowhit1 = Clip("arrowHitFlesh"),
            footStep1 = Clip("trollStep"),
            footStep2 = Clip("trollStep"),
        };
    }

    /// <summary>Dust thrown out along the ground and a pale shock ring, gone within the second it is shown.</summary>
    private static SceneObject BuildGroundBurst(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject burst = stage.Create(EnemyDRenderer.GroundFxKey);
        // Even a puff released at the end of the 0.1 seconds with the longest life, 0.8, is gone
        // by 0.9. Both colours share one tint and differ only in alpha, so the dust fades without
        // changing hue.
        burst.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/dust_puff"),
            Loop = false,
            Burst = 18,
            Duration = 0.1f,
            LifetimeMin = 0.4f,
            LifetimeMax = 0.8f,
            SpeedMin = 1.5f,
            SpeedMax = 3.5f,
            Spread = 360f,
            Drag = 3f,
            StartSize = 0.45f,
            EndSize = 0.9f,
            StartColor = new Color(0.72f, 0.64f, 0.5f, 0.85f),
            EndColor = new Color(0.72f, 0.64f, 0.5f, 0f),
            SortingLayer = WorldSorting.Figures,
        });
        SceneObject ring = stage.Create("Ring", burst);
        // A single particle with no speed: it stays put and grows from 0.6 to 3.2 as it fades,
        // which reads as a spreading ring. It is sorted with the ground, while the dust is sorted
        // with the figures.
        ring.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/ring"),
            Loop = false,
            Burst = 1,
            Duration = 0.05f,
            LifetimeMin = 0.45f,
            LifetimeMax = 0.45f,
            SpeedMin = 0f,
            SpeedMax = 0f,
            StartSize = 0.6f,
            EndSize = 3.2f,
            StartColor = new Color(0.95f, 0.9f, 0.75f, 0.8f),
            EndColor = new Color(0.95f, 0.9f, 0.75f, 0f),
            SortingLayer = WorldSorting.Ground,
        });
        return burst;
    }
}
