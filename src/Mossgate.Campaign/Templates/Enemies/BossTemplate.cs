using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The crystal knight on the boss rig: the root with its body, path requester, state machine, combo timer and
/// fight; the strike pivot; the arrow boxes (off until the battle starts); the shadow; the figure with its renderer,
/// voice and event relay. Its two magic areas and its magic shot are objects of their own in the level.
/// </summary>
public static class BossTemplate
{
    public const string ObjectName = "Boss";
    public const string SpriteName = "BossSprite";
    public const string RangeCollidersName = "RangeColliders";
    public const string MagicArea1Name = "MagicArea1";
    public const string MagicArea2Name = "MagicArea2";
    public const string MagicShotName = "MagicShot";
    public const string EruptionName = "Eruption";
    public const string RigName = "boss";

    public const int MaxCombo = 3;
    public const float HealthMax = 1200f;
    public const float BodyRadius = 0.5f;
    public const float PathRadius = 0.55f;
    public const float ReplanSeconds = 0.5f;

    /// <summary>The boss sees across its hall and stays in the fight anywhere in it.</summary>
    public const float SightRange = 14f;

    /// <summary>Long strides: it runs at about two units a second.</summary>
    public const float SpeedFactor = 1.5f;
    public const float GiveUpDistance = 60f;

    /// <summary>The areas of the two rounds: the second is wider and hits harder.</summary>
    public const float AreaRadius1 = 2.8f;
    public const float AreaRadius2 = 3.5f;
    public const int AreaDamage1 = 25;
    public const int AreaDamage2 = 35;

    public const float ShotRadius = 0.28f;
    public const float ShotLifeSeconds = 6f;

    private static readonly Vector2 BodyCentre = new(0f, 0.45f);
    /// <summary>
    /// The strike pivot sits at the height of the hero's body box, so that the sword's circle and the magic shot,
    /// which flies from the strike point, meet the hero where it stands.
    /// </summary>
    private static readonly Vector2 StrikeHeight = new(0f, 0.5f);
    private const float StrikeReach = 1.2f;
    private static readonly Color ShadowTint = Color.White.WithAlpha(0.55f);
    private static readonly Vector2 ShadowScale = new(1.7f, 1.5f);
    private static readonly Color Crystal = Color.FromHex("#5fe0e6");
    private static readonly Color CrystalPale = Color.FromHex("#c9fbf8");

    /// <summary>Half the width of the magic pictures as drawn, in world units: the rune, the burst and the glow.</summary>
    private const float RuneArtRadius = 1.5f;
    private const float BurstArtRadius = 0.9f;
    private const float GlowArtRadius = 1.28f;

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        (SceneObject root, Body body, CircleCollider baseCollider) = EnemyParts.Root(stage, ObjectName, QGCombat.BodyMass, BodyRadius, BodyCentre, PathRadius);
        EnemiesComboSystem combo = root.Add(new EnemiesComboSystem { maxCombo = MaxCombo });

        // The boss stands in its hall from the start: it has no rise from the ground.
        EnemyAi ai = root.Add(new EnemyAi
        {
            baseCollider = baseCollider,
            updateFactor = ReplanSeconds,
            updatePath = ReplanSeconds,
            spawnDone = true,
            targetRange = SightRange,
            speedFactor = SpeedFactor,
            stopChasingDistance = GiveUpDistance,
        });
        combo.enemyAiScript = ai;

        SceneObject axis = stage.Create("AttackAxis", root);
        axis.Transform.LocalPosition = StrikeHeight;
        SceneObject strike = stage.Create("AttackCollider", axis);
        strike.Transform.LocalPosition = new Vector2(StrikeReach, 0f);

        var fight = new QGCombat
        {
            enemyGO = root,
            enemyHpMax = HealthMax,
            attackAxis = axis.Transform,
            attackCollider = strike.Transform,
            playerLayer = 1 << Layers.Player,
        };
        SceneObject figure = Figure(stage, root, combo, fight);
        fight.enemyRenderer = figure;
        fight.rangeColliders = ArrowBoxes(stage, root, figure, fight);
        fight.magicArea1 = MagicArea(stage, MagicArea1Name, root, AreaRadius1, AreaDamage1);
        fight.magicArea2 = MagicArea(stage, MagicArea2Name, root, AreaRadius2, AreaDamage2);
        fight.magicProjectile = MagicShot(stage, fight);
        root.Add(fight);
        return root;
    }

    private static SceneObject Figure(Stage stage, SceneObject root, EnemiesComboSystem combo, QGCombat fight)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Transform.LocalScale = ShadowScale;
        SpriteRenderer shadowSprite = shadow.Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });

        SceneObject figure = stage.Create(SpriteName, root);
        EnemyParts.Dress(figure, content, RigName, Rig.DefaultSkin, QGRenderer.BossSortingOrder, Voice(content));
        figure.Add(new EnemyAnimationEvents { enemyComboScript = combo, QGCombatScript = fight });
        figure.Add(new QGRenderer
        {
            enemyGO = root,
            QGCombatScript = fight,
            enemyShadow = shadowSprite,
            stuckArrowContainer = stage.Create("StuckArrows", figure).Transform,
        });
        return figure;
    }

    private static EnemiesSounds Voice(GameContent content)
    {
        SoundClip Clip(string name) => content.Sound("sounds/" + name);
        return new EnemiesSounds
        {
            enemyType = EnemiesSounds.EnemyType.EnemyA1,
            Atk1Swoosh = Clip("swordWhoosh1"),
            Atk2Swoosh = Clip("knightSwing"),
            heavyAttack = Clip("bossEruption"),
            throwAttack = Clip("bossShot"),
            hit1 = Clip("bossHurt"),
            hit2 = Clip("bossClank"),
            hit3 = Clip("bossHurt"),
            hit4 = Clip("bossClank"),
            hit5 = Clip("fleshHit1"),
            deathHit = Clip("bossDeath"),
            enmA_Arrowhit1 = Clip("bossClank"),
            footStep1 = Clip("knightStep1"),
            footStep2 = Clip("knightStep2"),
        };
    }

    /// <summary>Head, torso and legs boxes that only arrows read; they carry the part's number to the fight.</summary>
    private static SceneObject ArrowBoxes(Stage stage, SceneObject root, SceneObject figure, QGCombat fight)
    {
        SceneObject boxes = stage.Create(RangeCollidersName, root);
        Transform stuck = figure.FindChild("StuckArrows")!.Transform;
        (string Name, EnemyArrowCollision.BodyPart Part, int Code, Vector2 Centre, Vector2 Size)[] parts =
        [
            ("HeadBox", EnemyArrowCollision.BodyPart.Head, QGCombat.HeadPart, new Vector2(0f, 2.15f), new Vector2(0.45f, 0.45f)),
            ("TorsoBox", EnemyArrowCollision.BodyPart.Torso, QGCombat.TorsoPart, new Vector2(0f, 1.35f), new Vector2(0.8f, 1.1f)),
            ("LegsBox", EnemyArrowCollision.BodyPart.Legs, QGCombat.LegsPart, new Vector2(0f, 0.4f), new Vector2(0.7f, 0.75f)),
        ];
        foreach (var (name, part, code, centre, size) in parts)
        {
            SceneObject box = stage.Create(name, boxes);
            box.Layer = Layers.Default;
            box.Add(new BoxCollider { Offset = centre, Size = size, IsTrigger = true });
            box.Add(new EnemyArrowCollision { enmBodyPart = part, enemyGO = root, stuckArrowContainer = stuck, ArrowHitEvent = () => fight.ArrowHit(code) });
        }

        return boxes;
    }

    /// <summary>
    /// A magic area: a rune circle that glows on the ground as the warning, and an eruption of light that shows
    /// when it bursts. It is switched off until the boss casts it.
    /// </summary>
    private static SceneObject MagicArea(Stage stage, string name, SceneObject boss, float radius, int damage)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject area = stage.Create(name);
        area.Layer = Layers.Enemies;
        CircleCollider zone = area.Add(new CircleCollider { Radius = radius, IsTrigger = true });
        // The ground is seen from above, so the circle is drawn round: what shows is what hurts.
        SceneObject rune = stage.Create("Rune", area);
        rune.Transform.LocalScale = new Vector2(radius / RuneArtRadius);
        rune.Add(new SpriteRenderer { Sprite = content.Picture("fx/magic_rune_circle"), SortingLayer = WorldSorting.Ground, Color = Crystal.WithAlpha(0.75f) });
        rune.Add(new RuneWarning { Tint = Crystal, RiseSeconds = QGMagicSpawn.WarningSeconds });

        SceneObject eruption = stage.Create(EruptionName, area);
        SceneObject burst = stage.Create("Burst", eruption);
        burst.Transform.LocalScale = new Vector2(radius / BurstArtRadius);
        burst.Add(new SpriteRenderer { Sprite = content.Picture("fx/magic_burst"), SortingLayer = WorldSorting.Figures, SortingOrder = 5, Color = CrystalPale });
        SceneObject glow = stage.Create("Glow", eruption);
        glow.Transform.LocalScale = new Vector2(1.2f * radius / GlowArtRadius);
        glow.Add(new SpriteRenderer { Sprite = content.Picture("fx/glow"), SortingLayer = WorldSorting.Ground, SortingOrder = 1, Color = Crystal.WithAlpha(0.8f) });
        eruption.SetActive(false);

        area.Add(new QGMagicSpawn { magicExplosion = eruption, magicGO = area, magicCollider = zone });
        area.Add(new MagicAreaBurn { eruption = eruption, source = boss, damage = damage });
        area.SetActive(false);
        return area;
    }

    /// <summary>The magic shot: a small hot core in a cyan glow.</summary>
    private static SceneObject MagicShot(Stage stage, QGCombat fight)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject shot = stage.Create(MagicShotName);
        shot.Layer = Layers.Enemies;
        shot.Add(new Body { Type = BodyType.Dynamic, Mass = 0.1f, GravityScale = 0f, FixedRotation = true });
        shot.Add(new CircleCollider { Radius = ShotRadius, IsTrigger = true });
        shot.Add(new MagicShoot { lifeTime = ShotLifeSeconds, caster = fight });
        SceneObject glow = stage.Create("Glow", shot);
        glow.Transform.LocalScale = new Vector2(0.6f, 0.35f);
        glow.Add(new SpriteRenderer { Sprite = content.Picture("fx/glow"), SortingLayer = WorldSorting.Figures, SortingOrder = 30, Color = Crystal });
        SceneObject core = stage.Create("Core", shot);
        core.Transform.LocalScale = new Vector2(1.3f, 0.75f);
        core.Add(new SpriteRenderer { Sprite = content.Picture("fx/star4"), SortingLayer = WorldSorting.Figures, SortingOrder = 31, Color = CrystalPale });
        shot.Position = new Vector2(0f, 1f);
        shot.SetActive(false);
        return shot;
    }
}
