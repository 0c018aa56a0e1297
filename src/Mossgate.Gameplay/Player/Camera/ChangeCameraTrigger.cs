using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Ui.Hud;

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

    /// <summary>How long a timed cut lasts unless the designer says otherwise.</summary>
    public const float DefaultSeconds = 6f;

    public FollowCamera? specialVCam;

    /// <summary>True: the cut lasts while the hero stays in the area; false: it lasts <see cref="time"/>.</summary>
    public bool colliderControl;

    public float time = DefaultSeconds;

    /// <summary>Also a cinematic moment: the heads-up display hides during the cut.</summary>
    public bool isCinematic;

    /// <summary>Kept for the scene's wiring; the cut does not read it.</summary>
    public FollowCamera? playerNormalVCam;

    /// <summary>The HUD's visibility on "PlayerUI", hidden during a cinematic cut.</summary>
    public UiRenderer? UiRendererScript;

    public void ActivateCamera() => specialVCam!.Priority = ShownPriority;

    public void ResetCamera() => specialVCam!.Priority = HiddenPriority;

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Get<PlayerInteraction>() is null)
        {
            return;
        }

        ActivateCamera();
        if (isCinematic)
        {
            StartRoutine(CinematicTrigger());
        }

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
            UnhideHud();
        }
    }

    private IEnumerator<Wait> ExitCameraEvent()
    {
        yield return Wait.Seconds(time);
        ResetCamera();
        UnhideHud();
    }

    private IEnumerator<Wait> CinematicTrigger()
    {
        UiRendererScript?.HideAllUI();
        yield return Wait.Seconds(time);
        UiRendererScript?.UnhideAllUI();
    }

    private void UnhideHud()
    {
        if (isCinematic)
        {
            UiRendererScript?.UnhideAllUI();
        }
    }

    protected override void OnCreated() => UiRendererScript ??= Stage.FindIncludingInactive(UiRenderer.ObjectName)?.Get<UiRenderer>();
}
