using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Enemies.Variant;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// A raider on the raider rig: the root with its body, path requester, state machine, combo timer, combat and drop;
/// the strike pivot; the arrow boxes for head, torso and legs; a fall box; the shadow; the figure with its renderer,
/// voice and event relay; the bars over its head. The red kind is stronger, guards longer and leaps more often.
/// The earlier raider is built the same way from its own brain, combat and renderer, without arrow boxes, since
/// nothing in the game hits it.
/// </summary>
public static class RaiderTemplate
{
    public const string ObjectName = "Raider";
    public const string EarlierObjectName = "EarlierRaider";
    public const string SpriteName = "EnemySprite";
    public const string RigName = "raider";
    public const string RedSkin = "raider_red";

    /// <summary>The raider's combo has three steps.</summary>
    public const int MaxCombo = 3;

    public const float BodyRadius = 0.3f;

    /// <summary>Paths keep this far from walls, a little more than the body, so it rounds corners cleanly.</summary>
    public const float PathRadius = 0.35f;

    /// <summary>Seconds between path requests.</summary>
    public const float ReplanSeconds = 0.5f;

    public const int GuardIcons = 3;

    /// <summary>It strikes from a little nearer than the default, so its blade reaches a hero standing at that distance.</summary>
    public const float StrikeDistance = 2f;

    /// <summary>The two kinds' numbers: health, guard points, seconds per guard point, power, level, loot.</summary>
    public sealed record Kind(
        string Skin, string PoolKey, float Health, int Guard, float GuardSeconds, int Power, int Level,
        float[] InReach, float[] OutOfReach, int CoinValue);

    /// <summary>In reach the raider only has its combo.</summary>
    private static readonly float[] ComboOnly = [100f];

    public static readonly Kind Plain = new(Rig.DefaultSkin, EnemyACombat.PoolKey, Health: 120f, Guard: 2, GuardSeconds: 4f, Power: 8, Level: 1,
        InReach: ComboOnly, OutOfReach: [55f, 30f, 15f], CoinValue: 25);

    public static readonly Kind Strong = new(RedSkin, EnemyACombat.StrongPoolKey, Health: 200f, Guard: 3, GuardSeconds: 3f, Power: 12, Level: 2,
        InReach: ComboOnly, OutOfReach: [40f, 30f, 30f], CoinValue: 40);

    public const int PotionHealth = 20;
    public const int Arrows = 2;

    private static readonly Vector2 PivotHeight = new(0f, 0.5f);
    private static readonly Vector2 StrikePoint = new(0.8f, 0f);

    private static readonly EnemyParts.ArrowBox[] ArrowBoxes =
    [
        new(EnemyArrowCollision.BodyPart.Head, EnemyACombat.Head, new(0f, 1.3f), new(0.34f, 0.3f)),
        new(EnemyArrowCollision.BodyPart.Torso, EnemyACombat.Torso, new(0f, 0.85f), new(0.46f, 0.5f)),
        new(EnemyArrowCollision.BodyPart.Legs, EnemyACombat.Legs, new(0f, 0.32f), new(0.4f, 0.45f)),
    ];

    private static readonly Vector2 BodyCentre = new(0f, 0.3f);
    private static readonly Vector2 FallBoxSize = new(0.3f, 0.2f);
    private static readonly Vector2 HudHeight = new(-0.5f, 1.85f);

    public static readonly Template Template = new(ObjectName, stage => Build(stage, Plain));

    /// <summary>The stronger red kind, on the same skeleton and clips.</summary>
    public static readonly Template Red = new(ObjectName, stage => Build(stage, Strong));

    /// <summary>The earlier raider, with the weak kind's numbers, on the same skeleton and clips.</summary>
    public static readonly Template Earlier = new(EarlierObjectName, stage => Build(stage, Plain, earlier: true));

    /// <summary>The earlier raider's figure is paler, so it tells apart from the raiders beside it.</summary>
    private static readonly Color EarlierTint = new(0.6f, 0.75f, 1f);

    private static SceneObject Build(Stage stage, Kind kind, bool earlier = false)
    {
        (SceneObject root, Body body, CircleCollider baseCollider) = EnemyParts.Root(stage, earlier ? EarlierObjectName : ObjectName, EnemyAi.BodyMass, BodyRadius, BodyCentre, PathRadius);
        EnemiesComboSystem combo = root.Add(new EnemiesComboSystem { maxCombo = MaxCombo });
        EnemyAiBase ai = root.Add<EnemyAiBase>(earlier ? new EnemyAi2() : new EnemyAi());
        ai.baseCollider = baseCollider;
        ai.updateFactor = ReplanSeconds;
        ai.updatePath = ReplanSeconds;
        if (ai is EnemyAi familyA)
        {
            root.Add(new EnemyStuckArrow { enemyAiScript = familyA });
        }
        combo.enemyAiScript = ai;
        root.Add(new SpawnReaction
        {
            coinsReaction = true,
            randomCoins = true,
            coinsValue = kind.CoinValue,
            hpValue = PotionHealth,
            arrowAmmoReaction = true,
            ammoValue = Arrows,
        });

        SceneObject pivot = stage.Create("AttackAxis", root);
        pivot.Transform.LocalPosition = PivotHeight;
        SceneObject blade = stage.Create("AttackCollider", pivot);
        blade.Transform.LocalPosition = StrikePoint;

        EnemyFalling falling = EnemyParts.FallBox(stage, root, FallBoxSize);

        EnemyACombatBase combat = earlier ? new EnemyACombat2() : new EnemyACombat();
        combat.desactivateCorpse = true;
        combat.fallingScript = falling;
        combat.combatCollider = baseCollider;
        combat.attackAxis = pivot.Transform;
        combat.attackCollider = blade.Transform;
        combat.playerLayer = 1 << Layers.Player;
        combat.attackAction = [.. kind.InReach];
        combat.combatAction = [.. kind.OutOfReach];
        combat.enemyHpMax = kind.Health;
        combat.defense = kind.Guard;
        combat.defenseMax = kind.Guard;
        combat.defenseRecTime = kind.GuardSeconds;
        combat.attackPower = kind.Power;
        combat.enemyLV = kind.Level;
        combat.attackRange = StrikeDistance;
        combat.poolKey = kind.PoolKey;

        EnemyRendererBase look = earlier ? new EnemyARenderer2 { enemyGo = root } : new EnemyARenderer { enemyGo = root };
        SceneObject figure = Figure(stage, root, combo, kind.Skin, look);
        combat.enemyRenderer = figure;
        if (earlier)
        {
            figure.Get<SpriteRenderer>()!.Color = EarlierTint;
        }
        else
        {
            combat.rangeColliders = EnemyParts.ArrowBoxes(stage, root, look.stuckArrowContainer!, ArrowBoxes, ((EnemyACombat)combat).ArrowHit);
        }

        root.Add(combat);
        return root;
    }

    private static SceneObject Figure(Stage stage, SceneObject root, EnemiesComboSystem combo, string skin, EnemyRendererBase look)
    {
        GameContent content = GameContent.Of(stage);
        SpriteRenderer shadowSprite = EnemyParts.Shadow(stage, root, 1f);

        SceneObject figure = stage.Create(SpriteName, root);
        EnemyParts.Dress(figure, content, RigName, skin, EnemyRendererBase.AliveOrder, Voice(content));
        figure.Add(new EnemyAnimationEvents { enemyComboScript = combo });

        EnemyParts.Bars bars = EnemyParts.HeadBars(stage, root, HudHeight, GuardIcons);
        look.enemyShadow = shadowSprite;
        look.HudGroup = bars.Hud;
        look.healthBar = bars.Health;
        look.damagedBar = bars.Damaged;
        look.healthBackground = bars.Background;
        look.shields = bars.Guard;
        look.stuckArrowContainer = stage.Create(EnemyParts.StuckArrowsName, figure).Transform;
        figure.Add(look);
        return figure;
    }

    private static EnemiesSounds Voice(GameContent content)
    {
        SoundClip Clip(string name) => content.Sound("sounds/" + name);
        return new EnemiesSounds
        {
            enemyType = EnemiesSounds.EnemyType.EnemyA1,
            Atk1Swoosh = Clip("swordWhoosh1"),
            Atk2Swoosh = Clip("swordWhoosh2"),
            JumpAtkSwoosh = Clip("raiderAttack1"),
            heavyAttack = Clip("raiderAttack2"),
            hit1 = Clip("raiderHurt1"),
            hit2 = Clip("raiderHurt2"),
            hit3 = Clip("raiderHurt3"),
            hit4 = Clip("fleshHit1"),
            hit5 = Clip("fleshHit2"),
            deathHit = Clip("raiderDeath"),
            blocking1 = Clip("hitSpark"),
            enmA_Arrowhit1 = Clip("arrowHitFlesh"),
            footStep1 = Clip("heroStepGrass1"),
            footStep2 = Clip("heroStepGrass2"),
        };
    }
}
