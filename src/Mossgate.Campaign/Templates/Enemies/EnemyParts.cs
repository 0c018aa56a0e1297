using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The pieces every fighting enemy's template builds alike: the shadow at its feet, the figure's picture, rig and
/// voice, the bars over its head, and arrow boxes placed from a table of body parts.
/// </summary>
internal static class EnemyParts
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

    /// <summary>One arrow box: the part it stands for, the part's number the hit hands on, where it sits and its size.</summary>
    public readonly record struct ArrowBox(EnemyArrowCollision.BodyPart Part, int Damage, Vector2 Centre, Vector2 Size);

    /// <summary>
    /// The root of a walking enemy: tagged and layered as an enemy, a dynamic body of <paramref name="mass"/> that never
    /// turns, falls or sleeps, its round base at <paramref name="centre"/>, and paths that keep <paramref name="pathRadius"/> from walls.
    /// </summary>
    public static (SceneObject Root, Body Body, CircleCollider Base) Root(Stage stage, string name, float mass, float radius, Vector2 centre, float pathRadius)
    {
        SceneObject root = stage.Create(name);
        root.Tag = Layers.EnemyTag;
        root.Layer = Layers.Enemies;
        Body body = root.Add(new Body { Type = BodyType.Dynamic, FixedRotation = true, GravityScale = 0f, CanSleep = false });
        body.Mass = mass;
        CircleCollider baseCollider = root.Add(new CircleCollider { Radius = radius, Offset = centre });
        root.Add(new PathRequester { Radius = pathRadius });
        return (root, body, baseCollider);
    }

    /// <summary>The box at the feet that watches for pits; it stays off until a knock lets the enemy fall.</summary>
    public static EnemyFalling FallBox(Stage stage, SceneObject root, Vector2 size)
    {
        SceneObject fall = stage.Create("FallCheck", root);
        fall.Layer = Layers.Enemies;
        BoxCollider fallBox = fall.Add(new BoxCollider { Size = size, IsTrigger = true });
        fallBox.Enabled = false;
        return fall.Add(new EnemyFalling { enemyGo = root, fallCollider = fallBox });
    }

    public static SpriteRenderer Shadow(Stage stage, SceneObject root, float width)
    {
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(width, width);
        return shadow.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });
    }

    /// <summary>The figure's picture among the figures, its rig in the given skin, a sound source and its voice.</summary>
    public static Animator Dress(SceneObject figure, GameContent content, string rig, string skin, int sortingOrder, EnemiesSounds voice)
    {
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures, SortingOrder = sortingOrder });
        Animator animator = figure.Add(new Animator(content.Animations(rig).Controller(rig), content.Dress(rig, skin)));
        figure.Add<SoundSource>();
        figure.Add(voice);
        return animator;
    }

    public static Bars HeadBars(Stage stage, SceneObject root, Vector2 at, int guardIcons)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject hud = stage.Create("EnemyHud", root);
        hud.Transform.LocalPosition = at;
        SpriteRenderer background = stage.Create("Frame", hud).Add(new SpriteRenderer { Sprite = content.Picture("ui/enemy_bar/frame"), SortingLayer = WorldSorting.Labels });
        EnemyBar damaged = FillBar(stage, content, hud, "DamagedBar", DamagedTint, order: 1);
        EnemyBar health = FillBar(stage, content, hud, EnemyBar.HealthObjectName, HealthTint, order: 2);
        var guard = new SpriteRenderer[guardIcons];
        for (int i = 0; i < guardIcons; i++)
        {
            SceneObject icon = stage.Create($"Guard{i + 1}", hud);
            icon.Transform.LocalPosition = GuardRow + new Vector2(i * GuardSpacing, 0f);
            icon.Transform.LocalScale = GuardIconScale;
            guard[i] = icon.Add(new SpriteRenderer { Sprite = content.Picture("ui/shield_icon/full"), SortingLayer = WorldSorting.Labels });
        }

        return new Bars(hud, health, damaged, background, guard);
    }

    /// <summary>The arrow boxes of <paramref name="boxes"/> under one holder; a box's hit hands its part's number to <paramref name="arrowHit"/>.</summary>
    public static SceneObject ArrowBoxes(Stage stage, SceneObject root, Transform stuck, ArrowBox[] boxes, Action<int> arrowHit)
    {
        SceneObject holder = stage.Create(RangeCollidersName, root);
        foreach ((EnemyArrowCollision.BodyPart part, int damage, Vector2 centre, Vector2 size) in boxes)
        {
            SceneObject box = stage.Create(part.ToString(), holder);
            box.Layer = Layers.Enemies;
            box.Transform.LocalPosition = centre;
            box.Add(new BoxCollider { Size = size, IsTrigger = true });
            box.Add(new EnemyArrowCollision { enmBodyPart = part, enemyGO = root, stuckArrowContainer = stuck, ArrowHitEvent = () => arrowHit(damage) });
        }

        return holder;
    }

    private static EnemyBar FillBar(Stage stage, GameContent content, SceneObject hud, string name, Color tint, int order)
    {
        SceneObject bar = stage.Create(name, hud);
        SpriteRenderer picture = bar.Add(new SpriteRenderer { Sprite = content.Picture("ui/enemy_bar/fill"), SortingLayer = WorldSorting.Labels, SortingOrder = order, Color = tint });
        return bar.Add(new EnemyBar { Picture = picture });
    }
}
