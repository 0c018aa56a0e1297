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
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// A stone sentinel on the modular AI: the root with its body and sleep controller; the AI base (child 0) with
/// the movement brain, steering, sensing and facing; the combat layer (child 1); the shadow; the figure with
/// its animator bridge and tint; the stone it is struck on. It has no health and deals no damage.
/// </summary>
public static class SentinelTemplate
{
    public const string ObjectName = "Sentinel";
    public const string AiBaseName = "AIBase";
    public const string CombatName = "Combat";
    public const string SpriteName = "EnemySprite";
    public const string HitBoxName = "HitBox";
    public const string RigName = "sentinel";

    /// <summary>The attack clips' marked frame.</summary>
    public const string StrikeEvent = "_StrikePoint";

    public const float BodyRadius = 0.35f;
    public const float HitRadius = 0.5f;
    public const float PathRadius = 0.4f;

    /// <summary>Heavy stone: slower than a raider (1.2 units a second) and hard to shove.</summary>
    public const int MaxSpeed = 60;
    public const float Mass = 30f;

    private static readonly Vector2 BodyCentre = new(0f, 0.3f);
    private static readonly Vector2 HitCentre = new(0f, 0.8f);
    private static readonly Color ShadowTint = Color.White.WithAlpha(0.5f);

    /// <summary>Calm: the stone's own colour, a little mossy.</summary>
    public static readonly Color NeutralTint = new(0.9f, 1f, 0.9f);

    /// <summary>On a post: the rune's warmth spreads over the stone.</summary>
    public static readonly Color MidTint = new(1f, 0.85f, 0.55f);

    /// <summary>The attacker: glowing red.</summary>
    public static readonly Color AgressiveTint = new(1f, 0.5f, 0.42f);

    public static readonly CharacterStatsSO Stats = new()
    {
        stateName = "Stone sentinel",
        shortDescription = "A moss-grown guardian that crowds intruders and cannot be broken.",
        maxSpeed = MaxSpeed,
    };

    public static readonly CombatActionSO Slam = new()
    {
        stateName = "Slam",
        shortDescription = "Both fists brought down in front.",
        duration = 2f,
        animationName = "Attack1",
        animation = "attack1",
    };

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        SceneObject root = stage.Create(ObjectName);
        root.Layer = Layers.Enemies;
        Body body = root.Add(new Body { Type = BodyType.Dynamic, FixedRotation = true, GravityScale = 0f, CanSleep = false });
        body.Mass = Mass;
        root.Add(new CircleCollider { Radius = BodyRadius, Offset = BodyCentre });
        root.Add(new AddGameObjectToRuntimeSet { gameObjectRunTimeSet = stage.Shared<GameObjectRuntimeSet>() });

        // A sentinel crowds and blocks; it never fights to hurt.
        root.Add<CombatUnabled>();

        SceneObject aiBase = stage.Create(AiBaseName, root);
        AIStateController ai = aiBase.Add<AIStateController>();
        aiBase.Add(new PathRequester { Radius = PathRadius });
        aiBase.Add<SetDestination>();
        aiBase.Add(new CheckThreat { targetMask = 1 << Layers.Player });
        aiBase.Add<SetDirection>();

        // The path's direction is worked out in the step before the body is given its velocity.
        aiBase.Add<AIPathfinding>();
        aiBase.Add(new AIMovement { rb = body, characterStats = Stats });

        SceneObject combatObject = stage.Create(CombatName, root);
        CombatStateController combat = combatObject.Add(new CombatStateController { _aiController = ai, canAgressionControl = true });
        combat.basicAttackList.Add(Slam);
        ai._combatController = combat;

        (AnimationController animation, EnemyVFX tint) = Figure(stage, root, ai, combat);
        ai._animationController = animation;

        SceneObject hitBox = stage.Create(HitBoxName, root);
        hitBox.Layer = Layers.Enemies;
        hitBox.Transform.LocalPosition = HitCentre;
        hitBox.Add(new CircleCollider { Radius = HitRadius, IsTrigger = true });
        tint._passiveController = hitBox.Add(new PassiveCombatController { _combatController = combat });

        root.Add(new SleepAIController { aiBaseGO = aiBase, onBecameVisible = animation.Get<OnVisibleScript>() });
        return root;
    }

    private static (AnimationController Animation, EnemyVFX Tint) Figure(Stage stage, SceneObject root, AIStateController ai, CombatStateController combat)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject shadow = stage.Create("Shadow", root);
        shadow.Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground, Color = ShadowTint });

        SceneObject figure = stage.Create(SpriteName, root);
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        Animator animator = figure.Add(new Animator(content.Animations(RigName).Controller(RigName), content.Dress(RigName, Rig.DefaultSkin)));
        figure.Add<SoundSource>();
        EnemiesSounds voice = figure.Add(new EnemiesSounds
        {
            footStep1 = content.Sound("sounds/knightStep1"),
            heavyAttack = content.Sound("sounds/trollSlam"),
        });

        // The slam lands with a sound and nothing more: a sentinel deals no damage.
        animator.Events.Bind(StrikeEvent, voice.PlayHeavyAttack);
        figure.Add<OnVisibleScript>();
        AnimationController animation = figure.Add(new AnimationController { _aiController = ai, _directionScript = ai.Get<SetDirection>(), combatScript = combat });
        EnemyVFX tint = figure.Add(new EnemyVFX
        {
            _combatController = combat,
            neutralColor = NeutralTint,
            midColor = MidTint,
            agressiveColor = AgressiveTint,
        });
        return (animation, tint);
    }
}
