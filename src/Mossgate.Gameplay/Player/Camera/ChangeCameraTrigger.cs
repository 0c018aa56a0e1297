using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.Player.Camera;

/// <summary>
/// An area that cuts to its own camera while the hero stands in it, or for <see cref="time"/> seconds
/// after the hero steps in.
/// </summary>
public sealed class ChangeCameraTrigger : Component
{
    /// <summary>Above the combat camera's 15.</summary>
    public const int ShownPriority = 20;

    /// <summary>Below every hero camera.</summary>
    public const int HiddenPriority = 1;

    public FollowCamera? specialVCam;

    /// <summary>True: the cut lasts while the hero stays in the area; false: it lasts <see cref="time"/>.</summary>
    public bool colliderControl;

    public float time = 6f;

    /// <summary>Also a cinematic moment: the heads-up display hides during the cut.</summary>
    public bool isCinematic;

    public void ActivateCamera() => specialVCam!.Priority = ShownPriority;

    public void ResetCamera() => specialVCam!.Priority = HiddenPriority;

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Get<PlayerInteraction>() is null)
        {
            return;
        }

        ActivateCamera();
        if (!colliderControl)
        {
            StartRoutine(ExitCameraEvent());
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (colliderControl && other.Object.Get<PlayerInteraction>() is not null)
        {
            ResetCamera();
        }
    }

    private IEnumerator<Wait> ExitCameraEvent()
    {
        yield return Wait.Seconds(time);
        ResetCamera();
    }
}
