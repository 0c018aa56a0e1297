/*
 * Holds the recipes for the creatures, each a Template whose function builds a fresh object tree
 * in the given stage. Spider and Flyer share Critter and differ only in the values passed to it,
 * while the horse has its own builder with neither AI nor bite. Each tree has a root with the body
 * and collider at the creature's feet, and two children, a ground shadow and an animated figure.
 * AnimalCatalog creates them and then reaches into the root's AnimalAi or the figure's Animator,
 * so those places matter.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Animals;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.World.Scenery;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Campaign.Templates.Animals;

/// <summary>
/// The level's creatures: the moss spider that crawls, the bog wasp that flies, and the horse that only grazes
/// and looks round. The critters sit on the enemy layer, so a sword strike finds them.
/// </summary>
public static class AnimalTemplates
{
    public const string SpiderName = "Spider";
    public const string FlyerName = "Flyer";
    public const string HorseName = "Horse";
    public const string SpriteName = "AnimalSprite";

    public const float SpiderSpeed = 1.6f;
    public const float FlyerSpeed = 1.5f;
    public const int SpiderBite = 8;
    public const int FlyerBite = 6;

    /// <summary>A flier's force and drag: its top speed is its step speed, a unit a second at factor 1.</summary>
    public const float FlyerMass = 1f;
    public const float FlyerDrag = 1f;

    private static readonly Vector2 SpiderRoam = new(1.5f, 4f);
    private static readonly Vector2 FlyerRoam = new(2f, 5f);
    private static readonly Color ShadowTint = Color.White.WithAlpha(0.45f);

    /// <summary>
    /// The last two values are the collider's radius and the shadow's scale.
    /// </summary>
    public static readonly Template Spider = new(SpiderName, s => Critter(s, SpiderName, "spider", AnimalAi.CreatureType.Ground, SpiderSpeed, SpiderRoam, SpiderBite, 0.28f, new Vector2(0.9f, 0.6f)));

    public static readonly Template Flyer = new(FlyerName, s => Critter(s, FlyerName, "flyer", AnimalAi.CreatureType.Flying, FlyerSpeed, FlyerRoam, FlyerBite, 0.22f, new Vector2(0.6f, 0.45f)));

    public static readonly Template Horse = new(HorseName, BuildHorse);

    /// <summary>
    /// Builds a crawling or flying critter. Components that others refer to come first: the AI is
    /// handed the sounds, and the figure's renderer is handed the AI.
    /// </summary>
    private static SceneObject Critter(Stage stage, string name, string rig, AnimalAi.CreatureType type, float speedFactor, Vector2 roam, int bite, float radius, Vector2 shadowScale)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(name);
        root.Layer = Layers.Enemies;
        bool flies = type == AnimalAi.CreatureType.Flying;
        // No gravity and no rotation, so only the AI's movement and collisions shift the critter
        // and it stays upright. Both kinds take FlyerMass, but only flyers are slowed by damping.
        root.Add(new Body
        {
            Type = BodyType.Dynamic,
            FixedRotation = true,
            GravityScale = 0f,
            CanSleep = false,
            Mass = FlyerMass,
            LinearDamping = flies ? FlyerDrag : 0f,
        });
        // Raised by its own radius so that the circle rests on the root's position: the spider's
        // reaches from 0 to 0.56 above it.
        root.Add(new CircleCollider { Radius = radius, Offset = new Vector2(0f, radius) });
        // Paths are asked for with a slightly wider circle than the collider, 0.33 against 0.28
        // for the spider, to leave a little room at corners.
        root.Add(new PathRequester { Radius = radius + 0.05f });
        root.Add(new DamageReaction { damage = bite });
        // Flyers get their squeak through spiderKill as well, since both kinds share this method.
        EnemiesSounds voice = root.Add(new EnemiesSounds { spiderKill = content.Sound("sounds/critterSqueak") });
        AnimalAi ai = root.Add(new AnimalAi
        {
            creatureType = type,
            speedFactor = speedFactor,
            roamRange = roam,
            enemySoundScript = voice,
            hitLayerMask = 1 << Layers.Default,
        });

        // The shadow is a sibling of the figure, so its scale does not stretch the animal.
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Transform.LocalScale = shadowScale;
        shadow.Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });
        SceneObject figure = stage.Create(SpriteName, root);
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        figure.Add(new Animator(content.Animations(rig).Controller(rig), content.Dress(rig)));
        figure.Add(new AnimalRenderer { animalAiScript = ai });
        return root;
    }

    /// <summary>
    /// The horse is scenery with a static body: it blocks the way but is not pushed, and its root
    /// is not put on the enemy layer as the critters' are.
    /// </summary>
    private static SceneObject BuildHorse(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(HorseName);
        Body body = root.Add(new Body { Type = BodyType.Static });
        // Covers only the lowest half unit above the root, so the picture's upper part does not
        // block anyone passing behind.
        root.Add(new BoxCollider { Size = new Vector2(1.9f, 0.5f), Offset = new Vector2(0f, 0.25f) });
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(2.4f, 1.2f);
        shadow.Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });
        SceneObject figure = stage.Create(SpriteName, root);
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        figure.Add(new Animator(content.Animations("horse").Controller("horse"), content.Dress("horse")));
        figure.Add<HorseAnimationContronller>();

        // Out of view the horse's body leaves the simulation: nothing off screen needs to bump into it.
        figure.Add(new PerformanceController { staticObject = true, rb = body });
        return root;
    }
}
