using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Interactables;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>
/// Opens and closes a list of doors for a lever or an arena: each door carries its colliders, its
/// <see cref="AnimationReaction"/> and, where enemies walk, a <see cref="DoorPassage"/>.
/// </summary>
public sealed class ActiveDoorReaction : Component
{
    public const string CloseSound = "closeArenaDoor";

    /// <summary>Without a camera cut the doors swing after this long and become passable after the next.</summary>
    public const float AnimationDelay = 1f;
    public const float PathDelay = 2.7f;

    /// <summary>With a camera cut both happen at once, while the cut shows them.</summary>
    public const float CinematicDelay = 2f;

    /// <summary>The opening sound follows the swing by this long.</summary>
    public const float SoundDelay = 0.5f;

    public InteractableCinematic? interactableCinematicScript;
    public List<SceneObject> DoorList = [];

    /// <summary>The sound the doors make as they open, by its audio manager name; an unknown name plays nothing.</summary>
    public string soundName = string.Empty;

    /// <summary>The opening shows through the camera cut on the same object.</summary>
    public bool controlledByCinematic;

    /// <summary>The lever on the same object, when it is one.</summary>
    public Interactable? interactableScript;

    public EnemyArena? arenaScript;

    /// <summary>Opens the doors with their animation, sound and delays.</summary>
    public void OpenDoorReact()
    {
        float animationDelay = AnimationDelay;
        float pathDelay = PathDelay;
        if (controlledByCinematic)
        {
            interactableCinematicScript!.ActivateCameraEvent();
            animationDelay = CinematicDelay;
            pathDelay = CinematicDelay;
        }

        StartRoutine(OpenDoorAnimation(animationDelay));
        StartRoutine(OpenPath(pathDelay));
    }

    /// <summary>Opens the doors at once, without delays or sound, as a level restores them.</summary>
    public void DoorOpenOnStart()
    {
        foreach (SceneObject door in DoorList)
        {
            SetPassable(door, true);
            door.Get<AnimationReaction>()!.EventAnimationReaction(AnimationReaction.Open);
        }
    }

    /// <summary>Shuts the doors at once, as a fight starts.</summary>
    public void CloseDoorReact()
    {
        Log.Info("Close the door");
        foreach (SceneObject door in DoorList)
        {
            SetPassable(door, false);
            door.Get<AnimationReaction>()!.EventAnimationReaction(AnimationReaction.Closed);
        }

        AudioManager.GetInstance(Stage)?.PlaySound(CloseSound, 0);
    }

    public IEnumerator<Wait> OpenDoorAnimation(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (SceneObject door in DoorList)
        {
            door.Get<AnimationReaction>()!.EventAnimationReaction(AnimationReaction.Open);
        }

        yield return Wait.Seconds(SoundDelay);
        AudioManager.GetInstance(Stage)?.PlaySound(soundName, 0);
    }

    public IEnumerator<Wait> OpenPath(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (SceneObject door in DoorList)
        {
            SetPassable(door, true);
        }
    }

    protected override void OnCreated()
    {
        interactableCinematicScript = Get<InteractableCinematic>();
        interactableScript = Get<Interactable>();
        arenaScript = Get<EnemyArena>();
    }

    /// <summary>Every collider of the door off (or on), and its doorway open (or shut) for paths.</summary>
    private static void SetPassable(SceneObject door, bool passable)
    {
        foreach (Component c in door.Components)
        {
            if (c is Collider collider)
            {
                collider.Enabled = !passable;
            }
        }

        door.Get<DoorPassage>()?.SetShut(!passable);
    }
}
