/*
 * Builds the playable hero as a small tree of scene objects, through the Build function held in
 * Template, and wires its components together by reference. Build makes the root and its colliders
 * first, then the combat and sprite children, because the movement, input and interaction
 * components take those objects as fields. HeroCombatParts.Add must follow them, since it reads
 * the sprite's Animator and looks up the "Shadow" child. The cameras and the lock-on marker are
 * created without a parent, so they do not move with the hero's transform.
 */
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Campaign.Templates.Player;

/// <summary>
/// The hero: "Player2D" with its body, movement, controls, pit watch and trigger side; under it "PlayerCombat"
/// (lock-on and the strike axis), "PlayerSprite" and "RangeTarget"; beside it the normal and combat cameras,
/// the view's centre and the lock-on marker. The hero places itself at the level's "StartPosition".
/// </summary>
public static class HeroTemplate
{
    public const string ObjectName = "Player2D";
    public const string CombatName = "PlayerCombat";
    public const string SpriteName = "PlayerSprite";
    public const string RangeTargetName = "RangeTarget";
    public const string NormalCameraName = "PlayerNormalVCam";
    public const string CombatCameraName = "PlayerCombatVCam";

    /// <summary>
    /// Names the animation set, the controller inside it and the dress; HeroCombatParts takes the
    /// bow figure's controller and dress from the same rig.
    /// </summary>
    public const string RigName = "hero";

    /// <summary>Heavy enough that a spike's knock moves the hero about half a unit.</summary>
    public const float Mass = 4f;

    /// <summary>Between the combat camera's resting 5 and its shown 15.</summary>
    public const int NormalCameraPriority = 10;

    /// <summary>The sword strikes from the chest, this far out along the strike axis.</summary>
    private static readonly Vector2 ChestHeight = new(0f, 0.35f);
    private const float StrikeReach = 0.7f;

    public static readonly Template Template = new(ObjectName, Build);

    private static SceneObject Build(Stage stage)
    {
        SceneObject hero = stage.Create(ObjectName);
        hero.Tag = Layers.PlayerTag;
        hero.Layer = Layers.Player;
        hero.Add(new Body { Type = BodyType.Dynamic, FixedRotation = true, Mass = Mass });
        // Taking the offset as the box's centre, it spans x from -0.135 to 0.255 and y from -0.025
        // to 0.525, so its bottom lies about at the hero's origin. Movement and combat both
        // receive this same instance.
        BoxCollider box = hero.Add(new BoxCollider { Offset = new Vector2(0.06f, 0.25f), Size = new Vector2(0.39f, 0.55f) });
        SceneObject wallCheck = stage.Create("WallCheck", hero);
        wallCheck.Layer = Layers.Player;
        // A small trigger at the body box's own height, lying inside it; movement gets it
        // separately as wallCollider.
        BoxCollider wallBox = wallCheck.Add(new BoxCollider { Offset = new Vector2(0f, 0.25f), Size = new Vector2(0.1f, 0.1f), IsTrigger = true });

        SceneObject combat = Combat(stage, hero);
        SceneObject sprite = Sprite(stage, hero);
        stage.Create(RangeTargetName, hero);

        hero.Add(new PlayerMovementTopDown2D { playerCombatGO = combat, myCollider2D = box, wallCollider = wallBox });
        hero.Add(new PlayerInput { playerCombatGO = combat, playerRendererGO = sprite });
        hero.Add<PlayerJump>();
        hero.Add(new SimpleInventory { playerRendererGO = sprite });
        // The shift turns the layer's number into a mask with that one bit set, so interaction is
        // given the default layer alone.
        hero.Add(new PlayerInteraction { PlayerRenderer = sprite, playerCombatGO = combat, interactableLayers = 1 << Layers.Default });
        // Adds the sword and bow to the combat object that already carries the targeting. The
        // respawn point it makes copies the hero's position as it stands at this call.
        HeroCombatParts.Add(stage, hero, combat, sprite, box);

        Cameras(stage);
        Marker(stage);
        return hero;
    }

    private static SceneObject Combat(Stage stage, SceneObject hero)
    {
        SceneObject combat = stage.Create(CombatName, hero);
        SceneObject axis = stage.Create("AttackAxis", combat);
        axis.Transform.LocalPosition = ChestHeight;
        // A child of the axis, so turning the axis swings this point round the chest at a constant
        // reach. Unturned, it sits at (0.7, 0.35) from the hero's origin.
        SceneObject strike = stage.Create("AttackCollider", axis);
        strike.Transform.LocalPosition = new Vector2(StrikeReach, 0f);
        combat.Add(new TargetingSystem { playerGO = hero, attackAxis = axis.Transform, attackCollider = strike.Transform });
        return combat;
    }

    private static SceneObject Sprite(Stage stage, SceneObject hero)
    {
        GameContent content = GameContent.Of(stage);
        // HeroCombatParts finds this child by the literal name "Shadow" and accepts its absence,
        // so renaming it here would leave the renderer's playerShadow null without an error.
        SceneObject shadow = stage.Create("Shadow", hero);
        shadow.Add(new SpriteRenderer { Sprite = content.Picture("fx/shadow"), SortingLayer = WorldSorting.Ground });
        SceneObject sprite = stage.Create(SpriteName, hero);
        // No picture is set here; the Animator added next is built from the rig's controller and
        // dress.
        sprite.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        sprite.Add(new Animator(content.Animations(RigName).Controller(RigName), content.Dress(RigName)));
        return sprite;
    }

    private static void Cameras(Stage stage)
    {
        stage.Create(TargetingSystem.PlayerCameraName).Add<CameraViewCentre>();
        SceneObject combatCamera = stage.Create(CombatCameraName);
        // Made before the normal camera because PlayerCamera, which sits on that one, needs a
        // reference to this follow component.
        FollowCamera combatFollow = combatCamera.Add(new FollowCamera { Priority = PlayerCamera.CombatIdlePriority, DampingX = 0.4f, DampingY = 0.4f });
        SceneObject normal = stage.Create(NormalCameraName);
        normal.Add(new FollowCamera { Priority = NormalCameraPriority });
        normal.Add(new PlayerCamera { playerCombatVCam = combatFollow });
    }

    private static void Marker(Stage stage)
    {
        SceneObject marker = stage.Create(TargetingSystem.TargetUiName);
        marker.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("ui/lock_marker"), SortingLayer = WorldSorting.Labels });
        // Starts hidden, so a search for it has to include inactive objects.
        marker.SetActive(false);
    }
}
