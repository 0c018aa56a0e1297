using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Collectables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.World.Interactables;

/// <summary>
/// A level object the hero touches or uses with the interact button: doors, the level exit, chests, levers,
/// floor triggers, upgrade trees, the bow's treasure, object-key pedestals and their door. Its type picks the
/// work; the reaction components beside it do it. Chests and levers once used stay used across visits through
/// their identifier in the progress registries.
/// </summary>
public sealed class Interactable : Component
{
    /// <summary>What the object is.</summary>
    public enum InteractableType
    {
        Door = 0,
        ExitDoor = 1,
        DoorPortal = 2,
        Chest = 3,
        LeverTrigger = 4,
        FloorTrigger = 5,
        UpgradeTree = 6,
        BowTreasure = 7,
        ObjectKeyDoor = 8,
        ObjectKeyPedestal = 9,
    }

    /// <summary>One key condition.</summary>
    public sealed record ConditionType
    {
        public Collectable.KeyType keyCondition;
    }

    /// <summary>The identifier of an object that is never recorded.</summary>
    public const string NoTag = "None";

    /// <summary>How long a locked notice shows.</summary>
    public const float LockedSeconds = 1f;

    /// <summary>A key door opens this long after "unlocking" starts.</summary>
    public const float UnlockSeconds = 1f;

    /// <summary>The effect of a used object dies down after this.</summary>
    public const float ParticlesOffSeconds = 2f;

    public SceneObject? SceneManager;
    public SceneObject? PlayerGO;
    public SimpleInventory? simpleInventoryScript;
    public SceneObject? AdsManager;
    public SpawnReaction? spawnReactionScript;
    public ParticlesReaction? particleScript;
    public SceneReaction? sceneReactionScript;
    public ActiveDoorReaction? activeDoorScript;
    public InteractableType interactableType;

    /// <summary>For a pedestal: the door it belongs to.</summary>
    public ObjectKeyDoor? ObjectKeyDoorScript;

    /// <summary>Reacts on touch, also in a fight.</summary>
    public bool canInteractCombat;

    /// <summary>A chest that opens after a rewarded advert.</summary>
    public bool adChest;

    /// <summary>Used; a used object no longer reacts to the hero.</summary>
    public bool interacted;

    /// <summary>The identifier in the progress registries; <see cref="NoTag"/> is never recorded.</summary>
    public string InteractableTag = NoTag;

    /// <summary>Key conditions: only the first counts.</summary>
    public List<ConditionType> itemConditionList = [];

    /// <summary>The used look: an open chest, a pulled lever, an open door.</summary>
    public SceneObject? InteractedObject;

    /// <summary>Shown for a second when a key is missing.</summary>
    public SceneObject? lockedImage;

    /// <summary>Shown for a second when the hero tries to use it in a fight.</summary>
    public SceneObject? lockedCombatImage;

    public SoundClip? openDoorSound;

    private bool Recorded => InteractableTag != NoTag;

    private AudioManager? Audio => AudioManager.GetInstance(Stage);

    /// <summary>The hero uses the object.</summary>
    public void CallReaction()
    {
        switch (interactableType)
        {
            case InteractableType.Door:
            case InteractableType.ExitDoor:
                DoorReaction();
                break;
            case InteractableType.Chest when !adChest:
                ChestReaction();
                break;
            case InteractableType.LeverTrigger:
                LeverReaction();
                break;
            case InteractableType.BowTreasure:
                BowTreasureReaction();
                break;
            case InteractableType.ObjectKeyPedestal:
                ObjectKeyPedestalReaction();
                break;
        }
    }

    /// <summary>Restores a used object from the registries.</summary>
    public void CheckInteractableState()
    {
        interacted = Recorded
            && ((TreasuresManager.GetInstance(Stage)?.ContainsTreasure(InteractableTag) ?? false)
                || (QuestManager.GetInstance(Stage)?.ContainsSpecialDoor(InteractableTag) ?? false));
        switch (interactableType)
        {
            case InteractableType.Chest when interacted:
                UsedLook();
                ParticlesOff();
                break;
            case InteractableType.LeverTrigger when interacted:
                UsedLook();
                activeDoorScript!.DoorOpenOnStart();
                ParticlesOff();
                break;
            case InteractableType.BowTreasure when PlayerManager.GetInstance(Stage)?.hasBow ?? false:
                interacted = true;
                UsedLook();
                ParticlesOff();
                break;
            case InteractableType.ObjectKeyDoor when interacted:
                UsedLook();
                CollidersOff();
                break;
        }
    }

    /// <summary>The chest's own opening; an advert chest's advert calls it when it completes.</summary>
    public void ChestReaction()
    {
        if (!KeyConditionHolds())
        {
            Audio?.PlaySound("lockedChest", 0);
            StartRoutine(ShowlockedImage());
            return;
        }

        spawnReactionScript!.React();
        RemoveConditionKey();
        if (Recorded)
        {
            TreasuresManager.GetInstance(Stage)?.AddTreasure(InteractableTag);
        }

        interacted = true;
        UsedLook();
        Audio?.PlaySound("openChest", 0);
        ParticlesOff();
    }

    /// <summary>Opens an object-key door: called when its last pedestal is filled.</summary>
    public void OpenKeyDoorReaction()
    {
        Audio?.PlaySound("leverTrigger", 0);
        UsedLook();
        interacted = true;
        if (Recorded)
        {
            QuestManager.GetInstance(Stage)?.AddSpecialDoor(InteractableTag);
        }

        SaveSystem.SaveGameData(Stage);
        CollidersOff();
    }

    /// <summary>For a designer-bound event: counts this pedestal at its door.</summary>
    public void ObjectKeyDoorCheck() => ObjectKeyDoorScript!.AddKeyReact();

    /// <summary>Shows the fight notice for a second.</summary>
    public IEnumerator<Wait> ShowlockedCombat() => ShowFor(lockedCombatImage);

    /// <summary>Shows the missing-key notice for a second.</summary>
    public IEnumerator<Wait> ShowlockedImage() => ShowFor(lockedImage);

    protected override void OnCreated()
    {
        SceneManager = Stage.Find(WorldObjects.SceneManager);
        AdsManager = Stage.Find(WorldObjects.AdsManager);
        PlayerGO = Stage.Find(WorldObjects.Player);
        simpleInventoryScript = PlayerGO?.Get<SimpleInventory>();
        sceneReactionScript = Get<SceneReaction>();
        activeDoorScript = Get<ActiveDoorReaction>();
        spawnReactionScript = Get<SpawnReaction>();
        particleScript = Get<ParticlesReaction>();
    }

    protected override void OnFirstFrame()
    {
        CheckInteractableState();
        switch (interactableType)
        {
            case InteractableType.Door:
                canInteractCombat = true;
                openDoorSound = Audio?.openDoor;
                break;
            case InteractableType.DoorPortal:
                canInteractCombat = true;
                openDoorSound = Audio?.openBigDoor;
                break;
            case InteractableType.FloorTrigger:
                break;
            default:
                canInteractCombat = false;
                break;
        }
    }

    private void DoorReaction()
    {
        if (!KeyConditionHolds())
        {
            Audio?.PlaySound("lockedDoor", 0);
            StartRoutine(ShowlockedImage());
            return;
        }

        RemoveConditionKey();
        interacted = true;
        StartRoutine(UnlockReaction());
    }

    private IEnumerator<Wait> UnlockReaction()
    {
        Audio?.PlaySound("unlocking", 0);
        yield return Wait.Seconds(UnlockSeconds);
        SetOwnPicture(false);
        CollidersOff();
        InteractedObject?.SetActive(true);
        Audio?.PlaySound(interactableType == InteractableType.ExitDoor ? "openBigDoor" : "openDoor", 0);
    }

    private void LeverReaction()
    {
        Audio?.PlaySound("leverTrigger", 0);
        UsedLook();
        ParticlesOff();
        activeDoorScript!.OpenDoorReact();
        interacted = true;
        if (Recorded)
        {
            QuestManager.GetInstance(Stage)?.AddSpecialDoor(InteractableTag);
        }

        SaveSystem.SaveGameData(Stage);
    }

    private void BowTreasureReaction()
    {
        Get<GetBowReaction>()!.CallTutorialScene();
        interacted = true;
        Audio?.PlaySound("openChest", 0);
        UsedLook();
        ParticlesOff();
    }

    private void ObjectKeyPedestalReaction()
    {
        if (interacted)
        {
            return;
        }

        Collectable.KeyType key = itemConditionList[0].keyCondition;
        if (!simpleInventoryScript!.ContainsKey(key))
        {
            StartRoutine(ShowlockedImage());
            return;
        }

        simpleInventoryScript.RemoveKey(key);
        Audio?.PlaySound("leverTrigger", 0);
        UsedLook();
        interacted = true;
        ObjectKeyDoorScript!.AddKeyReact();
    }

    /// <summary>True without a condition, or when the hero holds the first condition's key.</summary>
    private bool KeyConditionHolds() =>
        itemConditionList.Count == 0 || (simpleInventoryScript?.ContainsKey(itemConditionList[0].keyCondition) ?? false);

    private void RemoveConditionKey()
    {
        if (itemConditionList.Count > 0)
        {
            simpleInventoryScript?.RemoveKey(itemConditionList[0].keyCondition);
        }
    }

    private void UsedLook()
    {
        SetOwnPicture(false);
        InteractedObject?.SetActive(true);
    }

    private void SetOwnPicture(bool on)
    {
        if (Get<SpriteRenderer>() is { } picture)
        {
            picture.Enabled = on;
        }
    }

    private void CollidersOff()
    {
        foreach (Component component in Object.Components)
        {
            if (component is Collider collider)
            {
                collider.Enabled = false;
            }
        }

        // A door's doorway opens for the enemies' paths with its colliders.
        Get<DoorPassage>()?.SetShut(false);
    }

    private void ParticlesOff()
    {
        if (particleScript is not null)
        {
            particleScript.StartRoutine(particleScript.DesactivateParticle(ParticlesOffSeconds));
        }
    }

    private IEnumerator<Wait> ShowFor(SceneObject? image)
    {
        image?.SetActive(true);
        yield return Wait.Seconds(LockedSeconds);
        image?.SetActive(false);
    }
}
