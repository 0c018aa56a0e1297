using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>The level exit: where it leads and how many levels leaving through it unlocks.</summary>
public sealed class SceneReaction : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerSpriteName = "PlayerSprite";

    /// <summary>The trigger on the "SceneVfx" animator that starts the fade which ends by loading.</summary>
    public const string FadeOutTrigger = "FadeOut";

    public SceneController? sceneControllerScript;
    public SceneObject? PlayerGO;
    public SceneObject? PlayerSpriteGo;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInput? playerInputScript;
    public PlayerUi? playerUiScript;
    public Animator? FadeOutAnimator;
    public string nextLevel = string.Empty;
    public int unlockLevel;

    /// <summary>
    /// Leaves the level: unlocks, saves while the current level is still this one, takes the hero out of play,
    /// hides the HUD and fades out to the next scene.
    /// </summary>
    public void React()
    {
        GameManager game = GameManager.GetInstance(Stage)!;
        game.SetUnlockedLevels(unlockLevel);
        game.SaveGame();
        playerMovementScript!.playerState = PlayerMovementTopDown2D.State.Cinematic;
        playerMovementScript.CheckPlayerState();
        playerInputScript!.canGetInput = false;
        playerUiScript!._HideAllUI();
        FadeELoad();
    }

    /// <summary>Names the next scene and starts the fade that loads it when it ends.</summary>
    public void FadeELoad()
    {
        sceneControllerScript!.SceneToLoad(nextLevel);
        FadeOutAnimator!.SetTrigger(FadeOutTrigger);
    }

    /// <summary>Loads <see cref="nextLevel"/> at once, with no fade, unlocking or saving.</summary>
    public void LoadLevel() => Loader.Load(Stage, nextLevel);

    protected override void OnCreated()
    {
        sceneControllerScript = SceneController.In(Stage);
        PlayerGO = Stage.Find(PlayerName);
        if (PlayerGO is not null)
        {
            PlayerSpriteGo = Stage.Find(PlayerSpriteName);
            playerMovementScript = PlayerGO.Get<PlayerMovementTopDown2D>();
            playerInputScript = PlayerGO.Get<PlayerInput>();
            playerUiScript = PlayerSpriteGo?.Get<PlayerUi>();
        }

        FadeOutAnimator = Stage.Find(ScreenFade.ObjectName)?.Get<Animator>();
    }
}
