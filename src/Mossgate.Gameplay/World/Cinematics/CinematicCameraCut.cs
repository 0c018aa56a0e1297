using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// The short camera cut that cinematic areas and lever-opened doors share: the hero stops, the cinematic
/// camera shows for a few seconds, and a second after it hands back the hero plays again.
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
    public static void Start(Component owner, PlayerMovementTopDown2D movement, FollowCamera cinematicVCam)
    {
        movement.playerState = PlayerMovementTopDown2D.State.Cinematic;
        movement.CheckPlayerState();
        cinematicVCam.Priority = ShownPriority;
        owner.StartRoutine(ResetNormalState(movement, cinematicVCam, ShowSeconds));
    }

    private static IEnumerator<Wait> ResetNormalState(PlayerMovementTopDown2D movement, FollowCamera cinematicVCam, float time)
    {
        yield return Wait.Seconds(time);
        cinematicVCam.Priority = RestingPriority;
        yield return Wait.Seconds(HandBackSeconds);
        movement.playerState = PlayerMovementTopDown2D.State.Normal;
        movement.CheckPlayerState();
    }
}
