/*
 * Assembles a complete shield knight as a tree of scene objects, with its tuning held in the
 * constants at the top. Build makes the root and its behaviour parts, then the strike pivot and
 * the fall box, and fills a combat component with references to them. Figure adds the shadow, the
 * animated sprite and the head bars, and Voice supplies the sound clips. Order matters near the
 * end: the figure must exist before the arrow boxes, because they need the holder for stuck arrows
 * that Figure creates under it.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// A shield knight on the knight rig: the root with its body, path requester, state machine, combo timer, combat
/// and drop; the strike pivot; the arrow boxes for head, torso and legs; a fall box; the shadow; the figure with its
/// renderer, voice and event relay; the bar and guard icons over its head.
/// </summary>
public static class KnightTemplate
{
    public const string ObjectName = "Knight";
    public const string SpriteName = "EnemySprite";
    public const string RigName = "knight";

    /// <summary>The knight's combo has three steps.</summary>
    public const int MaxCombo = 3;

    public const float BodyRadius = 0.34f;
    /// <summary>
    /// Slightly wider than the body's 0.34, so paths leave 0.06 of room between the round base and
    /// a wall.
    /// </summary>
    public const float PathRadius = 0.4f;
    /// <summary>
    /// Feeds both of the state machine's update times, so changing it moves the two together.
    /// </summary>
    public const float ReplanSeconds = 0.5f;

    /// <summary>A touch slower than the raider: plate is heavy.</summary>
    public const float MaxSpeed = 58f;

    public const float HealthMax = 160f;
    /// <summary>
    /// Sets the starting guard, its maximum and the number of shield icons over the head, which
    /// keeps the three equal.
    /// </summary>
    public const int Guard = 3;
    public const float GuardSeconds = 3f;
    public const int Power = 12;
    public const int Level = 2;

    /// <summary>In reach: the combo and the heavy blow. The back-off has no weight, as it runs nothing.</summary>
    public static readonly float[] InReachWeights = [65f, 35f, 0f];

    /// <summary>Out of reach: the chase, the guarded approach and the jump.</summary>
    public static readonly float[] OutOfReachWeights = [50f, 35f, 15f];

    public const int CoinValue = 40;
    public const int PotionHealth = 25;
    public const int Arrows = 2;

    private static readonly Vector2 BodyCentre = new(0f, 0.3f);
    private static readonly Vector2 FallBoxSize = new(0.3f, 0.2f);

    /// <summary>The blade's point, ahead of the pivot at hip height.</summary>
    private static readonly Vector2 PivotHeight = new(0f, 0.55f);
    /// <summary>
    /// Measured from the pivot, not the root: with the pivot unturned the point lies at (0.8, 0.55)
    /// from the knight's feet. Turning the pivot swings it on a circle of radius 0.8.
    /// </summary>
    private static readonly Vector2 StrikePoint = new(0.8f, 0f);

    /// <summary>
    /// Centres are measured from the root. The heights run 0.1 to 0.6 for the legs, 0.65 to 1.15
    /// for the torso and 1.2 to 1.5 for the head, so the boxes never overlap and an upright stack
    /// keeps small gaps of 0.05. The second value is the number a hit passes to the combat.
    /// </summary>
    private static readonly EnemyParts.ArrowBox[] ArrowBoxes =
    [
        new(EnemyArrowCollision.BodyPart.Head, EnemyBCombat.Head, new(0f, 1.35f), new(0.36f, 0.3f)),
        new(EnemyArrowCollision.BodyPart.Torso, EnemyBCombat.Torso, new(0f, 0.9f), new(0.5f, 0.5f)),
        new(EnemyArrowCollision.BodyPart.Legs, EnemyBCombat.Legs, new(0f, 0.35f), new(0.44f, 0.5f)),
    ];

    /// <summary>
    /// The left shift offsets the row of guard icons, which starts 0.1 right of this point and
    /// steps by 0.22: three icons land at x -0.4, -0.18 and 0.04 from the root.
    /// </summary>
    private static readonly Vector2 HudHeight = new(-0.5f, 1.95f);

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        (SceneObject root, Body body, CircleCollider baseCollider) = EnemyParts.Root(stage, ObjectName, EnemyBCombat.BodyMass, BodyRadius, BodyCentre, PathRadius);
        EnemiesComboSystem combo = root.Add(new EnemiesComboSystem { maxCombo = MaxCombo });
        // Must sit on the root itself, as map placement reads it from there to set the patrol
        // points and sight.
        EnemyAi ai = root.Add(new EnemyAi { baseCollider = baseCollider, maxSpeed = MaxSpeed, updateFactor = ReplanSeconds, updatePath = ReplanSeconds });
        // Linked afterwards because the combo timer is created before the state machine it refers
        // to.
        combo.enemyAiScript = ai;
        root.Add(new SpawnReaction
        {
            coinsReaction = true,
            randomCoins = true,
            coinsValue = CoinValue,
            hpValue = PotionHealth,
            arrowAmmoReaction = true,
            ammoValue = Arrows,
        });

        SceneObject pivot = stage.Create("AttackAxis", root);
        pivot.Transform.LocalPosition = PivotHeight;
        SceneObject blade = stage.Create("AttackCollider", pivot);
        blade.Transform.LocalPosition = StrikePoint;

        EnemyFalling falling = EnemyParts.FallBox(stage, root, FallBoxSize);

        // The layer is given as a bit mask, hence the shift. The weights are spread into new
        // arrays, so a change to one knight's weights can't reach the shared tables or another
        // knight.
        var combat = new EnemyBCombat
        {
            desactivateCorpse = true,
            fallingScript = falling,
            combatCollider = baseCollider,
            attackAxis = pivot.Transform,
            attackCollider = blade.Transform,
            playerLayer = 1 << Layers.Player,
            attackAction = [.. InReachWeights],
            combatAction = [.. OutOfReachWeights],
            enemyHpMax = HealthMax,
            defense = Guard,
            defenseMax = Guard,
            defenseRecTime = GuardSeconds,
            attackPower = Power,
            enemyLV = Level,
        };

        SceneObject figure = Figure(stage, root, combo);
        combat.EnemyRenderer = figure;
        // The lookup relies on Figure having made the stuck arrow holder as a child of the figure;
        // renaming or moving that holder breaks it. Hits on the boxes call ArrowHit on this
        // knight's own combat.
        combat.rangeColliders = EnemyParts.ArrowBoxes(stage, root, figure.FindChild(EnemyParts.StuckArrowsName)!.Transform, ArrowBoxes, combat.ArrowHit);
        // Joins the root last, once its renderer and arrow boxes are filled in.
        root.Add(combat);
        return root;
    }

    /// <summary>
    /// The shadow and the bars hang from the root while the stuck arrows hang from the figure, so
    /// arrows follow the figure's own movement and the bars don't.
    /// </summary>
    private static SceneObject Figure(Stage stage, SceneObject root, EnemiesComboSystem combo)
    {
        GameContent content = GameContent.Of(stage);
        SpriteRenderer shadowSprite = EnemyParts.Shadow(stage, root, 1f);

        SceneObject figure = stage.Create(SpriteName, root);
        EnemyParts.Dress(figure, content, RigName, Rig.DefaultSkin, EnemyRendererBase.AliveOrder, Voice(content));
        figure.Add(new EnemyAnimationEvents { enemyComboScript = combo });

        EnemyParts.Bars bars = EnemyParts.HeadBars(stage, root, HudHeight, Guard);
        figure.Add(new EnemyBRenderer
        {
            enemyGO = root,
            enemyShadow = shadowSprite,
            HudGroup = bars.Hud,
            healthBar = bars.Health,
            damagedBar = bars.Damaged,
            healthBackground = bars.Background,
            shields = bars.Guard,
            stuckArrowContainer = stage.Create(EnemyParts.StuckArrowsName, figure).Transform,
        });
        return figure;
    }

    private static EnemiesSounds Voice(GameContent content)
    {
        // Adds the folder, so the names below are bare clip names. Several slots share a clip on
        // purpose of variety by slot only: hit1 and hit4 both play fleshHit1, and the jump and
        // heavy attacks both play knightSwing.
        SoundClip Clip(string name) => content.Sound("sounds/" + name);
        return new EnemiesSounds
        {
            enemyType = EnemiesSounds.EnemyType.EnemyB1,
            Atk1Swoosh = Clip("swordWhoosh1"),
            Atk2Swoosh = Clip("swordWhoosh2"),
            JumpAtkSwoosh = Clip("knightSwing"),
            heavyAttack = Clip("knightSwing"),
            hit1 = Clip("fleshHit1"),
            hit2 = Clip("fleshHit2"),
            hit3 = Clip("hitSpark"),
            hit4 = Clip("fleshHit1"),
            hit5 = Clip("fleshHit2"),
            deathHit = Clip("knightDeath"),
            blocking1 = Clip("knightBlock"),
            enmA_Arrowhit1 = Clip("arrowHitFlesh"),
            footStep1 = Clip("knightStep1"),
            footStep2 = Clip("knightStep2"),
        };
    }
}
