using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The hooded archer on the archer rig: a light, quick body that keeps its distance; its bow pivot and the point
/// its arrows leave from; the passive side that takes its hits and the attacking side that shoots; its figure
/// with the state-driven renderer, voice and event relay; the arrow boxes and the bars over its head.
/// </summary>
public static class ArcherTemplate
{
    public const string ObjectName = "Archer";
    public const string SpriteName = "EnemySprite";
    public const string RigName = "archer";

    public const float BodyRadius = 0.26f;
    public const float PathRadius = 0.32f;
    public const float ReplanSeconds = 0.5f;

    /// <summary>Quick on its feet: it must get clear of the hero within its retreat.</summary>
    public const float MaxSpeed = 120f;

    /// <summary>It sees the hero from further off than the melee foes and starts shooting from further still.</summary>
    public const float TargetRange = 12f;
    public const float CombatRange = 9f;

    public const float HealthMax = 60f;
    public const int GuardPoints = 2;
    public const int ArrowPower = 8;

    /// <summary>What a fallen archer may leave: a coin, and arrows from its quiver for a hero with a bow.</summary>
    public const int CoinValue = 30;
    public const int PotionHealth = 25;
    public const int Arrows = 3;

    private static readonly Vector2 BodyCentre = new(0f, 0.3f);
    private static readonly Vector2 FallBoxSize = new(0.28f, 0.2f);
    private static readonly Vector2 BowHeight = new(0f, 0.95f);
    private static readonly Vector2 ArrowStart = new(0.5f, 0f);
    private static readonly Vector2 HudHeight = new(-0.5f, 1.8f);

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        (SceneObject root, Body body, CircleCollider baseCollider) = EnemyParts.Root(stage, ObjectName, EnemyAi.BodyMass, BodyRadius, BodyCentre, PathRadius);
        root.Add(new EnemyAi
        {
            baseCollider = baseCollider,
            updateFactor = ReplanSeconds,
            updatePath = ReplanSeconds,
            maxSpeed = MaxSpeed,
            targetRange = TargetRange,
            combatRange = CombatRange,
        });

        root.Add(new SpawnReaction
        {
            coinsReaction = true,
            randomCoins = true,
            coinsValue = CoinValue,
            hpValue = PotionHealth,
            arrowAmmoReaction = true,
            ammoValue = Arrows,
        });

        EnemyFalling falling = EnemyParts.FallBox(stage, root, FallBoxSize);

        SceneObject bow = stage.Create("BowPivot", root);
        bow.Transform.LocalPosition = BowHeight;
        SceneObject shoot = stage.Create("ShootPoint", bow);
        shoot.Transform.LocalPosition = ArrowStart;

        SpriteRenderer shadow = EnemyParts.Shadow(stage, root, 0.9f);
        SceneObject figure = stage.Create(SpriteName, root);
        Transform stuck = stage.Create(EnemyParts.StuckArrowsName, figure).Transform;

        var side = new EnemyPassiveCombat
        {
            enemyGO = root,
            enemyRenderer = figure,
            fallingScript = falling,
            enemyHpMax = HealthMax,
            defense = GuardPoints,
            defenseMax = GuardPoints,
            enemyType = EnemyPassiveCombat.EnemyType.EnemyC1,
            desactivateCorpse = true,
        };
        side.rangeColliders = PassiveEnemyParts.ArrowBoxes(stage, root, side, stuck, width: 0.45f, legs: 0.45f, torso: 0.6f, head: 0.4f);
        root.Add(side);
        EnemyC_Combat attack = root.Add(new EnemyC_Combat
        {
            enemyGO = root,
            rb = body,
            enemyRenderer = figure,
            bowTransform = bow.Transform,
            shootTransform = shoot.Transform,
            attackPower = ArrowPower,
        });

        GameContent content = GameContent.Of(stage);
        EnemyParts.Dress(figure, content, RigName, Rig.DefaultSkin, EnemyRendererBase.AliveOrder, Voice(stage));
        figure.Add(new EnemyAnimationEvents { enemyC_CombatScript = attack, passiveCombatScript = side });
        EnemyParts.Bars bars = EnemyParts.HeadBars(stage, root, HudHeight, GuardPoints);
        figure.Add(new EnemyRenderer
        {
            enemyGO = root,
            passiveCombatScript = side,
            enemyType = EnemyRenderer.EnemyType.EnemyC1,
            enemyShadow = shadow,
            HudGroup = bars.Hud,
            healthBar = bars.Health,
            damagedBar = bars.Damaged,
            healthBackground = bars.Background,
            shields = bars.Guard,
            stuckArrowContainer = stuck,
        });
        return root;
    }

    private static EnemiesSounds Voice(Stage stage)
    {
        SoundClip Clip(string name) => PassiveEnemyParts.Sound(stage, name);
        return new EnemiesSounds
        {
            Atk1Swoosh = Clip("swordWhoosh1"),
            Atk2Swoosh = Clip("swordWhoosh2"),
            bowShoot = Clip("archerShot"),
            hit1 = Clip("archerHurt1"),
            hit2 = Clip("archerHurt2"),
            hit3 = Clip("archerHurt1"),
            hit4 = Clip("fleshHit1"),
            hit5 = Clip("fleshHit2"),
            deathHit = Clip("archerDeath"),
            blocking1 = Clip("archerBlock"),
            enmA_Arrowhit1 = Clip("arrowHitFlesh"),
            footStep1 = Clip("heroStepGrass1"),
            footStep2 = Clip("heroStepGrass2"),
        };
    }
}
