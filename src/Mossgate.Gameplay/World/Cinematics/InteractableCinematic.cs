using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>Beside a door that a lever opens: the door's opening shows through the short camera cut.</summary>
public sealed class InteractableCinematic : Component
{
    public const string PlayerName = "Player2D";

    public PlayerMovementTopDown2D? playerMovementScript;
    public SceneObject? PlayerGO;
    public FollowCamera? cinematicVCam;
    public bool interacted;

    public void ActivateCameraEvent() => CinematicCameraCut.Start(this, playerMovementScript!, cinematicVCam!);

    public void ResetCameraEvent() => cinematicVCam!.Priority = CinematicCameraCut.RestingPriority;

    protected override void OnCreated()
    {
        PlayerGO = Stage.Find(PlayerName);
        playerMovementScript = PlayerGO?.Get<PlayerMovementTopDown2D>();
    }

    protected override void OnFirstFrame() => interacted = false;
}
