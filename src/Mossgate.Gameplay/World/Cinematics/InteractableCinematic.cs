using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>Beside a door that a lever opens: the door's opening shows through the short camera cut.</summary>
public sealed class InteractableCinematic : Component
{
    public const string PlayerName = "Player2D";

    public PlayerMovementTopDown2D? playerMovementScript;
    public UiRenderer? UiRendererScript;
    public SceneObject? PlayerGO;
    public FollowCamera? cinematicVCam;
    public bool interacted;

    public void ActivateCameraEvent() => CinematicCameraCut.Start(this, playerMovementScript!, Hud, cinematicVCam!);

    public void HideAllUI() => Hud?.HideAllUI();

    public void UnhideAllUI() => Hud?.UnhideAllUI();

    public void ResetCameraEvent() => cinematicVCam!.Priority = CinematicCameraCut.RestingPriority;

    protected override void OnCreated()
    {
        PlayerGO = Stage.Find(PlayerName);
        playerMovementScript = PlayerGO?.Get<PlayerMovementTopDown2D>();
        UiRendererScript = CinematicCameraCut.FindHud(Stage);
    }

    protected override void OnFirstFrame() => interacted = false;

    /// <summary>The HUD may be built after this area, so it is looked up when first needed.</summary>
    private UiRenderer? Hud => UiRendererScript is { Object.IsAlive: true } ? UiRendererScript : UiRendererScript = CinematicCameraCut.FindHud(Stage);
}
