using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Interactables;

/// <summary>The door of the object-key pedestals: it opens when every pedestal holds its key.</summary>
public sealed class ObjectKeyDoor : Component
{
    public Interactable? interactableScript;

    /// <summary>The pedestals: only how many there are counts.</summary>
    public List<SceneObject> pedestalList = [];

    public int pedestalInteracted;

    /// <summary>One more pedestal holds its key; the last one opens the door.</summary>
    public void AddKeyReact()
    {
        pedestalInteracted++;
        if (pedestalInteracted == pedestalList.Count)
        {
            interactableScript!.OpenKeyDoorReaction();
        }
    }

    /// <summary>Opens the door at once.</summary>
    public void OpenDoor() => interactableScript!.OpenKeyDoorReaction();

    protected override void OnFirstFrame() => interactableScript = Get<Interactable>();
}
