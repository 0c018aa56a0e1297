using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The pieces the archer and the troll share: the bars over the head, the shadow, and the three arrow boxes
/// (head, torso, legs) that only the hero's arrows see while they fly.
/// </summary>
internal static class PassiveEnemyParts
{
    public const string RangeCollidersName = "RangeColliders";
    public const string StuckArrowsName = "StuckArrows";

    private static readonly Vector2 GuardRow = new(0.1f, 0.22f);
    private const float GuardSpacing = 0.22f;
    private static readonly Vector2 GuardIconScale = new(0.5f, 0.5f);
    private static readonly Color ShadowTint = Color.White.WithAlpha(0.5f);
    private static readonly Color DamagedTint = new(1f, 0.85f, 0.4f);
    private static readonly Color HealthTint = new(0.85f, 0.2f, 0.25f);

    public sealed record Bars(SceneObject Hud, EnemyBar Health, EnemyBar Damaged, SpriteRenderer Background, SpriteRenderer[] Guard);

    public static SpriteRenderer Shadow(Stage stage, SceneObject root, float width)
    {
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(width, width);
        return shadow.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });
    }

    public static Bars HeadBars(Stage stage, SceneObject root, Vector2 at, int guardIcons)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject hud = stage.Create("EnemyHud", root);
        hud.Transform.LocalPosition = at;
        SpriteRenderer background = stage.Create("Frame", hud).Add(new SpriteRenderer { Sprite = content.Picture("ui/enemy_bar/frame"), SortingLayer = WorldSorting.Marks });
        EnemyBar damaged = FillBar(stage, content, hud, "DamagedBar", DamagedTint, order: 1);
        EnemyBar health = FillBar(stage, content, hud, EnemyBar.HealthObjectName, HealthTint, order: 2);
        var guard = new SpriteRenderer[guardIcons];
        for (int i = 0; i < guardIcons; i++)
        {
            SceneObject icon = stage.Create($"Guard{i + 1}", hud);
            icon.Transform.LocalPosition = GuardRow + new Vector2(i * GuardSpacing, 0f);
            icon.Transform.LocalScale = GuardIconScale;
            guard[i] = icon.Add(new SpriteRenderer { Sprite = content.Picture("ui/shield_icon/full"), SortingLayer = WorldSorting.Marks });
        }

        return new Bars(hud, health, damaged, background, guard);
    }

    /// <summary>
    /// The arrow boxes, stacked from the feet: legs, torso, head, each of the given height; each box hands its
    /// part to the passive side. They start off; the hero's bow switches them on while its arrows fly.
    /// </summary>
    public static SceneObject ArrowBoxes(Stage stage, SceneObject root, EnemyPassiveCombat side, Transform stuckArrows, float width, float legs, float torso, float head)
    {
        SceneObject holder = stage.Create(RangeCollidersName, root);
        holder.Layer = Layers.Enemies;
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Legs, EnemyPassiveCombat.ArrowLegs, width, 0f, legs);
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Torso, EnemyPassiveCombat.ArrowTorso, width, legs, torso);
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Head, EnemyPassiveCombat.ArrowHead, width * 0.8f, legs + torso, head);
        return holder;
    }

    public static SoundClip Sound(Stage stage, string name) => GameContent.Of(stage).Sound("sounds/" + name);

    private static void Box(Stage stage, SceneObject holder, SceneObject root, EnemyPassiveCombat side, Transform stuckArrows,
        EnemyArrowCollision.BodyPart part, int dmgType, float width, float from, float height)
    {
        SceneObject box = stage.Create(part.ToString(), holder);
        box.Layer = Layers.Enemies;
        box.Add(new BoxCollider { Size = new Vector2(width, height), Offset = new Vector2(0f, from + (height / 2f)), IsTrigger = true });
        box.Add(new EnemyArrowCollision { enmBodyPart = part, enemyGO = root, stuckArrowContainer = stuckArrows, ArrowHitEvent = () => side.ArrowHit(dmgType) });
    }

    private static EnemyBar FillBar(Stage stage, GameContent content, SceneObject hud, string name, Color tint, int order)
    {
        SceneObject bar = stage.Create(name, hud);
        SpriteRenderer picture = bar.Add(new SpriteRenderer { Sprite = content.Picture("ui/enemy_bar/fill"), SortingLayer = WorldSorting.Marks, SortingOrder = order, Color = tint });
        return bar.Add(new EnemyBar { Picture = picture });
    }
}
