using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// An area that plays its cut-scene once when the hero walks in (once per identifier while the game runs),
/// and that gives the short camera cut when the hero touches it as a "Cinematic" area.
/// </summary>
public sealed class CinematicReaction : Component
{
    /// <summary>The identifier of a cut-scene that is never recorded.</summary>
    public const string NoTag = "None";

    public const string PlayerName = "Player2D";

    public PlayerMovementTopDown2D? playerMovementScript;
    public UiRenderer? UiRendererScript;
    public SceneObject? PlayerGO;
    public FollowCamera? cinematicVCam;
    public bool interacted;
    public string InteractableTag = NoTag;

    /// <summary>What the cut-scene's start is bound to, such as a sequence's play.</summary>
    public event Action? TimelineToTrigger;

    /// <summary>Plays the cut-scene unless it has played.</summary>
    public void React()
    {
        if (interacted)
        {
            return;
        }

        TimelineToTrigger?.Invoke();
        Hud?.HideAllUI();
        if (InteractableTag != NoTag)
        {
            QuestManager.GetInstance(Stage)!.AddCinematics(InteractableTag);
        }

        interacted = true;
    }

    /// <summary>The camera cut; the hero's interaction calls it after putting the hero into the cinematic state.</summary>
    public void ActivateCameraEvent() => CinematicCameraCut.Start(this, playerMovementScript!, Hud, cinematicVCam!);

    public void HideAllUI() => Hud?.HideAllUI();

    public void UnhideAllUI() => Hud?.UnhideAllUI();

    public void ActivateCinematicTimeline() => TimelineToTrigger?.Invoke();

    public void ResetCameraEvent() => cinematicVCam!.Priority = CinematicCameraCut.RestingPriority;

    /// <summary>Marks the cut-scene as played when the cinematics list remembers it.</summary>
    public void CheckInteractableState()
    {
        if (InteractableTag != NoTag && QuestManager.GetInstance(Stage)!.ContainsCinematics(InteractableTag))
        {
            interacted = true;
        }
    }

    protected override void OnCreated()
    {
        PlayerGO = Stage.Find(PlayerName);
        playerMovementScript = PlayerGO?.Get<PlayerMovementTopDown2D>();
        UiRendererScript = CinematicCameraCut.FindHud(Stage);
    }

    protected override void OnFirstFrame()
    {
        interacted = false;
        CheckInteractableState();
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Get<PlayerInteraction>() is not null)
        {
            React();
        }
    }

    /// <summary>The HUD may be built after this area, so it is looked up when first needed.</summary>
    private UiRenderer? Hud => UiRendererScript is { Object.IsAlive: true } ? UiRendererScript : UiRendererScript = CinematicCameraCut.FindHud(Stage);
}
