using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Interactables;

/// <summary>
/// The pulled lever, whose doors open through a short camera cut on them, the doors it opens, and the spin
/// lever that a sword strike turns.
/// </summary>
public static class LeverTemplates
{
    public const string SpinRig = "spin_lever";

    /// <summary>The sound the lever's doors make as they open.</summary>
    public const string DoorSound = "openSpecialDoor";

    /// <summary>The pulled handle leans this far over.</summary>
    public const float PulledAngle = -55f;

    /// <summary>A gate over a doorway of <paramref name="size"/> that a lever opens.</summary>
    public static SceneObject LeverDoor(Stage stage, string name, Vector2 at, Vector2 size) =>
        ArenaGateTemplate.Create(stage, name, at, size, sideways: false);

    /// <summary>
    /// A lever that opens <paramref name="doors"/> when pulled; with <paramref name="cameraCut"/> the camera shows
    /// the doors opening. Its identifier remembers it, so on a later visit it stands pulled with the doors open.
    /// </summary>
    public static Interactable Lever(Stage stage, string name, Vector2 at, string tag, IReadOnlyList<SceneObject> doors, bool cameraCut)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject lever = stage.Create(name);
        lever.Position = at;
        SpriteRegion baseArt = content.Picture("props/lever/base");
        SpriteRegion handle = content.Picture("props/lever/handle");
        Vector2 hinge = handle.OffsetFrom(baseArt);
        lever.Add(new SpriteRenderer { Sprite = handle, Offset = hinge, SortingLayer = WorldSorting.Figures, SortOffsetY = 0.01f });
        ObjectLooks.Child(stage, lever, "Base", "props/lever/base");
        SceneObject pulled = stage.Create("Pulled", lever);
        pulled.Transform.LocalPosition = hinge;
        pulled.Transform.LocalRotation = PulledAngle;
        pulled.Add(new SpriteRenderer { Sprite = handle, SortingLayer = WorldSorting.Figures, SortOffsetY = 0.01f - hinge.Y });
        pulled.SetActive(false);
        ObjectLooks.Solid(stage, lever, new Vector2(0.7f, 0.3f), new Vector2(0f, 0.1f));
        ObjectLooks.Area(lever, new Vector2(1.3f, 1.2f), new Vector2(0f, 0.2f));
        ObjectLooks.Sparkle(stage, lever, new Color(1f, 0.6f, 0.5f), new Vector2(0f, 0.7f), rate: 3f);

        lever.Add(new ActiveDoorReaction { DoorList = [.. doors], soundName = DoorSound, controlledByCinematic = cameraCut && doors.Count > 0 });
        if (cameraCut && doors.Count > 0)
        {
            lever.Add(new InteractableCinematic { cinematicVCam = DoorCamera(stage, name, doors) });
        }

        var interactable = lever.Add(new Interactable
        {
            interactableType = Interactable.InteractableType.LeverTrigger,
            InteractableTag = tag,
            InteractedObject = pulled,
            lockedImage = ObjectLooks.Notice(stage, lever, "Locked", new Color(1f, 0.85f, 0.5f)),
            lockedCombatImage = ObjectLooks.Notice(stage, lever, "NotNow", new Color(1f, 0.45f, 0.4f)),
        });
        ObjectLooks.Prompt(stage, lever, interactable);
        return interactable;
    }

    /// <summary>A wheel on a post that each strike turns a half turn; the first half turn opens <paramref name="doors"/>.</summary>
    public static HitInteractable SpinLever(Stage stage, string name, Vector2 at, int hitsNeeded, IReadOnlyList<SceneObject> doors)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject lever = stage.Create(name);
        lever.Position = at;
        lever.Add(new SpriteRenderer { SortingLayer = WorldSorting.Figures });
        Animator animator = lever.Add(new Animator(content.Animations(SpinRig).Controller(SpinRig), content.Dress(SpinRig)));
        lever.Add(new BoxCollider { Size = new Vector2(0.7f, 1.5f), Offset = new Vector2(0f, 0.75f) });
        lever.Add(new AnimationReaction());
        if (doors.Count > 0)
        {
            var opens = lever.Add(new ActiveDoorReaction { DoorList = [.. doors], soundName = DoorSound });
            bool opened = false;
            animator.Events.Bind("turned", _ =>
            {
                if (!opened)
                {
                    opened = true;
                    opens.OpenDoorReact();
                }
            });
        }

        var sound = lever.Add(new Engine.Audio.SoundSource { Clip = content.Sound("sounds/leverTrigger"), Volume = 0.6f });
        animator.Events.Bind("turned", _ => sound.Play());
        animator.Events.Bind("returned", _ => sound.Play());
        return lever.Add(new HitInteractable { interactableType = HitInteractable.InteractableType.SpinLever, hitsNeeded = hitsNeeded });
    }

    /// <summary>The camera of the lever's cut: resting, framing the middle of its doors.</summary>
    private static FollowCamera DoorCamera(Stage stage, string name, IReadOnlyList<SceneObject> doors)
    {
        Vector2 middle = Vector2.Zero;
        foreach (SceneObject door in doors)
        {
            middle += door.Position;
        }

        SceneObject camera = stage.Create(name + "Camera");
        camera.Position = middle / doors.Count;
        return camera.Add(new FollowCamera { Priority = CinematicCameraCut.RestingPriority, Follow = camera.Transform });
    }
}
