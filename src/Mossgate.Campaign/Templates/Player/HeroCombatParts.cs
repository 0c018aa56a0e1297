using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Campaign.Templates.Player;

/// <summary>
/// The hero's fighting side, added by <see cref="HeroTemplate"/>: the sword and health on "PlayerCombat", the bow
/// beside them, the renderer, sounds and event relay on the sprite, the figure drawn with the bow, and the arrows.
/// </summary>
public static class HeroCombatParts
{
    public const string BowFigureName = "PlayerBow";
    public const string BowAimName = "BowAim";
    public const string RespawnPointName = "HeroRespawnPoint";
    public const string BowRig = "hero_bow";

    /// <summary>Seconds for one guard point to come back.</summary>
    public const float GuardRecovery = 4f;

    /// <summary>Arrows leave this far along the aim, at chest height.</summary>
    public const float ShotReach = 0.6f;
    public static readonly Vector2 ShotHeight = new(0f, 0.6f);

    /// <summary>The states that run a swing, a special or the grab.</summary>
    public static readonly string[] AttackStates =
    [
        "Attack1", "Attack2", "Attack3", "Attack4",
        "SpecialAttack1", "SpecialAttack2", "SpecialAttack3", "SpecialAttack4", "SpecialAttack5", "GrabAttack",
    ];

    /// <summary>Adds the fighting side to a hero whose combat and sprite objects exist.</summary>
    public static void Add(Stage stage, SceneObject hero, SceneObject combat, SceneObject sprite, Collider baseCollider)
    {
        GameContent content = GameContent.Of(stage);
        HeroArrows.EnsurePool(stage);

        SceneObject respawn = stage.Create(RespawnPointName);
        respawn.Position = hero.Position;

        Animator animator = sprite.Get<Animator>()!;
        foreach (string state in AttackStates)
        {
            animator.AddBehaviour(state, new ComboBehaviours());
        }

        PlayerSounds sounds = Sounds(content, sprite, hero);
        sprite.Add(new ComboAnimationEvents { animator = animator, playerSoundsScript = sounds });

        (SceneObject aim, SceneObject bowFigure, SceneObject aimLine) = Bow(stage, content, hero);
        combat.Add(new PlayerCombat
        {
            playerGO = hero,
            baseCollider = baseCollider,
            PlayerRenderer = sprite,
            respawnPoint = respawn.Transform,
            defenseRecTime = GuardRecovery,
            enemiesLayers = 1 << Layers.Enemies,
        });
        PlayerBowCombat bow = combat.Add(new PlayerBowCombat
        {
            PlayerGo = hero,
            playerRenderGo = sprite,
            playerAndBowSprite = aim,
            shootTransform = aim.FindChild("ShotPoint")!.Transform,
        });
        bowFigure.Add(new PlayerBowAnimationEvents { playerBowCombatScript = bow });
        sprite.Add(new PlayerRenderer
        {
            playerGO = hero,
            playerCombatGO = combat,
            playerAnimator = animator,
            Playersprite = sprite.Get<SpriteRenderer>(),
            playerShadow = hero.FindChild("Shadow")?.Get<SpriteRenderer>(),
            playerBowGO = bowFigure,
            bowCombatAnimator = bowFigure.Get<Animator>(),
            playerBowSprite = bowFigure.Get<SpriteRenderer>(),
            bowTarget = aimLine,
        });
    }

    private static PlayerSounds Sounds(GameContent content, SceneObject sprite, SceneObject hero)
    {
        SoundClip Clip(string name) => content.Sound("sounds/" + name);
        SoundSource source = sprite.Add<SoundSource>();
        return sprite.Add(new PlayerSounds
        {
            player = hero,
            playerAudioSource = source,
            swoosh1 = Clip("heroSwing1"),
            swoosh2 = Clip("heroSwing2"),
            swoosh3 = Clip("heroSwing3"),
            swoosh4 = Clip("heroSwing4"),
            hit1 = Clip("heroHurt1"),
            halfBlock = Clip("heroBlock"),
            trapHit = Clip("heroHurt2"),
            heavyAttackHit = Clip("heroHeavyAttack"),
            shieldHit = Clip("heroShieldBash"),
            spinAttack = Clip("heroSpinAttack"),
            bowPull = Clip("heroBowDraw"),
            bowShoot1 = Clip("heroBowRelease1"),
            bowShoot2 = Clip("heroBowRelease2"),
            footStepDirt1 = Clip("heroStepDirt1"),
            footStepDirt2 = Clip("heroStepDirt2"),
            footStepGrass = Clip("heroStepGrass1"),
            footStepConcrete = Clip("heroStepStone1"),
            footStepWater = Clip("heroStepWater"),
            dash1 = Clip("heroDash1"),
            dash2 = Clip("heroDash2"),
            dash3 = Clip("heroDash3"),
        });
    }

    /// <summary>The turning aim with its shot point and aim line, and the figure drawn with the bow (hidden).</summary>
    private static (SceneObject Aim, SceneObject Figure, SceneObject Line) Bow(Stage stage, GameContent content, SceneObject hero)
    {
        SceneObject aim = stage.Create(BowAimName, hero);
        aim.Transform.LocalPosition = ShotHeight;
        SceneObject shot = stage.Create("ShotPoint", aim);
        shot.Transform.LocalPosition = new Vector2(ShotReach, 0f);

        // The line stretches along its own y, so it is turned a quarter to lie along the aim.
        SceneObject line = stage.Create("AimLine", aim);
        line.Transform.LocalRotation = -90f;
        line.Add(new SpriteRenderer { Sprite = content.Picture("ui/white"), SortingLayer = WorldSorting.Labels, Color = new Color(1f, 0.95f, 0.7f, 0.35f), Offset = new Vector2(0f, 0.5f) });

        SceneObject figure = stage.Create(BowFigureName, hero);
        figure.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures }).Enabled = false;
        figure.Add(new Animator(content.Animations(HeroTemplate.RigName).Controller(BowRig), content.Dress(HeroTemplate.RigName)));
        return (aim, figure, line);
    }
}
