using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>Swaps one scenery object for another a moment after the hero walks in; every entry swaps again.</summary>
public sealed class ChangeBackground : Component
{
    /// <summary>Seconds from the hero's entry to the swap.</summary>
    public float time;

    public SceneObject? objToDisable;
    public SceneObject? objToEnable;

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Get<PlayerInteraction>() is not null)
        {
            StartRoutine(ChangeBackgroundEvent());
        }
    }

    private IEnumerator<Wait> ChangeBackgroundEvent()
    {
        yield return Wait.Seconds(time);
        objToDisable!.SetActive(false);
        objToEnable!.SetActive(true);
    }
}
