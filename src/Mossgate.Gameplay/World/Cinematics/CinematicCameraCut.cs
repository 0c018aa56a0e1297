using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// The short camera cut that cinematic areas and lever-opened doors share: the hero stops and the HUD goes, the
/// cinematic camera shows for a few seconds, and a second after it hands back the HUD returns and the hero plays again.
/// </summary>
public static class CinematicCameraCut
{
    /// <summary>Above every follow camera of the hero, which go up to 15.</summary>
    public const int ShownPriority = 20;

    /// <summary>Below every follow camera of the hero.</summary>
    public const int RestingPriority = 1;

    /// <summary>How long the cinematic camera shows.</summary>
    public const float ShowSeconds = 3.5f;

    /// <summary>The blend back to the hero's camera takes most of this.</summary>
    public const float HandBackSeconds = 1f;

    /// <summary>Starts the cut; its routine runs on <paramref name="owner"/>.</summary>
    public static void Start(Component owner, PlayerMovementTopDown2D movement, UiRenderer? hud, FollowCamera cinematicVCam)
    {
        movement.playerState = PlayerMovementTopDown2D.State.Cinematic;
        movement.CheckPlayerState();
        hud?.HideAllUI();
        cinematicVCam.Priority = ShownPriority;
        owner.StartRoutine(ResetNormalState(movement, hud, cinematicVCam, ShowSeconds));
    }

    /// <summary>The level's HUD timers, on "PlayerUI".</summary>
    public static UiRenderer? FindHud(Stage stage) => stage.Find(UiRenderer.ObjectName)?.Get<UiRenderer>();

    private static IEnumerator<Wait> ResetNormalState(PlayerMovementTopDown2D movement, UiRenderer? hud, FollowCamera cinematicVCam, float time)
    {
        yield return Wait.Seconds(time);
        cinematicVCam.Priority = RestingPriority;
        yield return Wait.Seconds(HandBackSeconds);
        hud?.UnhideAllUI();
        movement.playerState = PlayerMovementTopDown2D.State.Normal;
        movement.CheckPlayerState();
    }
}
