using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.World.Cinematics;

/// <summary>
/// An area that takes the hero out of play into a comic: the screen fades out and the comic opens;
/// <see cref="StartBattle"/> brings the hero back at the spawn position, facing right.
/// </summary>
public sealed class CinematicTrigger : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerSpriteName = "PlayerSprite";

    /// <summary>The screen-fade object and its states.</summary>
    public const string ScreenFadeName = ScreenFade.ObjectName;

    public const string FadeOutState = ScreenFade.FadeOutState;
    public const string FadeInState = "Fade_In";

    /// <summary>The fade to black runs before the comic opens.</summary>
    public const float FadeSeconds = 3f;

    public CinematicSystem? cinematicScript;
    public SceneObject? PlayerGO;
    public SceneObject? PlayerSpriteGo;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInput? playerInputScript;
    public PlayerUi? playerUiScript;
    public bool interacted;
    public SceneObject? cinematicCanvas;
    public Animator? FadeOutAnimator;
    public Transform? spawnPosition;

    /// <summary>Back from the comic to play, at the spawn position.</summary>
    public void StartBattle()
    {
        playerMovementScript!.playerState = PlayerMovementTopDown2D.State.Normal;
        playerMovementScript.CheckPlayerState();
        playerInputScript!.canGetInput = true;
        playerUiScript?._UnhideAllUI();
        PlayerGO!.Position = spawnPosition!.Position;
        playerMovementScript.lastFaceDir = new Vector2(1f, 0f);
        cinematicCanvas!.SetActive(false);
        FadeOutAnimator!.Play(FadeInState);
    }

    protected override void OnCreated()
    {
        SceneObject? player = Stage.Find(PlayerName);
        if (player is not null)
        {
            PlayerGO = player;
            PlayerSpriteGo = Stage.Find(PlayerSpriteName);
            playerMovementScript = player.Get<PlayerMovementTopDown2D>();
            playerInputScript = player.Get<PlayerInput>();
            playerUiScript = PlayerSpriteGo?.Get<PlayerUi>();
        }

        FadeOutAnimator = Stage.Find(ScreenFadeName)?.Get<Animator>();
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (!interacted && other.Get<PlayerInteraction>() is not null)
        {
            StartRoutine(React());
        }
    }

    private IEnumerator<Wait> React()
    {
        cinematicCanvas!.SetActive(true);
        playerMovementScript!.playerState = PlayerMovementTopDown2D.State.Cinematic;
        playerMovementScript.CheckPlayerState();
        playerInputScript!.canGetInput = false;
        playerUiScript?._HideAllUI();
        FadeOutAnimator!.Play(FadeOutState);
        yield return Wait.Seconds(FadeSeconds);
        cinematicScript!.StartScene1();
        interacted = true;
    }
}
