using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// The boss fight's frame: walking into its area fades the screen to white and opens the intro comic; the
/// battle start hands the hero back, sets the checkpoint, shows the boss bar and places the hero; at half
/// health the boss ends the battle and the ending comic opens after the same white fade.
/// </summary>
public sealed class BossSceneTrigger : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerSpriteName = "PlayerSprite";

    /// <summary>The white fade runs this long before a comic opens.</summary>
    public const float FadeSeconds = 3f;

    /// <summary>The battle start: a second to the music, a second more to the hero's place.</summary>
    public const float MusicDelaySeconds = 1f;
    public const float PlaceDelaySeconds = 1f;

    public CinematicSystem? cinematicIntroScript;
    public CinematicSystem? cinematicEndingScript;
    public SceneObject? PlayerGO;
    public SceneObject? PlayerSpriteGo;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerCombat? playerCombatScript;
    public PlayerInput? playerInputScript;
    public PlayerUi? playerUiScript;
    public bool interacted;
    public SceneObject? cinematicIntroCanvas;
    public SceneObject? cinematicEndingCanvas;
    public Animator? FadeOutAnimator;
    public Transform? battlePosition;
    public Transform? spawnPosition;
    public SceneObject? BossHud;
    public MusicReaction? musicScript;

    /// <summary>The battle start, bound to the end of the intro comic.</summary>
    public void StartBattle() => StartRoutine(StartBattleEnum());

    public IEnumerator<Wait> StartBattleEnum()
    {
        if (QuestManager.GetInstance(Stage) is { } quests)
        {
            quests.checkPoint = true;
        }

        SetHeroState(PlayerMovementTopDown2D.State.Normal, input: true);
        playerUiScript?._UnhideAllUI();
        BossHud?.SetActive(true);
        if (playerCombatScript is not null)
        {
            playerCombatScript.onBossCombat = true;
        }

        yield return Wait.Seconds(MusicDelaySeconds);
        musicScript?.PlayTwoTimes();
        yield return Wait.Seconds(PlaceDelaySeconds);
        if (PlayerGO is not null && battlePosition is not null)
        {
            PlayerGO.Position = battlePosition.Position;
        }

        if (playerMovementScript is not null)
        {
            playerMovementScript.lastFaceDir = new Vector2(1f, 0f);
        }

        cinematicIntroCanvas?.SetActive(false);
        WhiteIn();
    }

    /// <summary>The ending: the hero leaves play, the screen whitens, and the ending comic opens.</summary>
    public IEnumerator<Wait> EndBattle()
    {
        cinematicEndingCanvas?.SetActive(true);
        SetHeroState(PlayerMovementTopDown2D.State.Cinematic, input: false);
        playerUiScript?._HideAllUI();
        WhiteOut();
        yield return Wait.Seconds(FadeSeconds);
        cinematicEndingScript?.StartScene1();
    }

    protected override void OnCreated()
    {
        FadeOutAnimator = Stage.Find(CinematicTrigger.ScreenFadeName)?.Get<Animator>();
        PlayerGO = Stage.Find(PlayerName);
        if (PlayerGO is not null)
        {
            PlayerSpriteGo = Stage.Find(PlayerSpriteName);
            playerMovementScript = PlayerGO.Get<PlayerMovementTopDown2D>();
            playerInputScript = PlayerGO.Get<PlayerInput>();
            playerUiScript = PlayerSpriteGo?.Get<PlayerUi>() ?? PlayerUi.GetInstance(Stage);
        }

        interacted = false;
        musicScript = Get<MusicReaction>();
    }

    protected override void OnFirstFrame()
    {
        QuestManager? quests = QuestManager.GetInstance(Stage);
        quests?.CheckCheckpoint();
        if (quests is { checkPoint: true })
        {
            playerMovementScript?.SetStartposition();
        }
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (!interacted && other.Object.Get<PlayerInteraction>() is not null)
        {
            StartRoutine(React());
        }
    }

    /// <summary>The intro: the hero leaves play, the screen whitens, and the intro comic opens.</summary>
    public IEnumerator<Wait> React()
    {
        cinematicIntroCanvas?.SetActive(true);
        SetHeroState(PlayerMovementTopDown2D.State.Cinematic, input: false);
        playerUiScript?._HideAllUI();
        WhiteOut();
        yield return Wait.Seconds(FadeSeconds);
        cinematicIntroScript?.StartScene1();
        interacted = true;
    }

    private void SetHeroState(PlayerMovementTopDown2D.State state, bool input)
    {
        if (playerMovementScript is not null)
        {
            playerMovementScript.playerState = state;
            playerMovementScript.CheckPlayerState();
        }

        if (playerInputScript is not null)
        {
            playerInputScript.canGetInput = input;
        }
    }

    /// <summary>The screen fades out to white; the fade loads nothing.</summary>
    private void WhiteOut()
    {
        if (ScreenFadeOf() is { } fade)
        {
            fade.FadeOutELoad(fade.white);
        }
    }

    /// <summary>The white screen clears again over the battle.</summary>
    private void WhiteIn()
    {
        if (ScreenFadeOf() is { } fade)
        {
            fade.fadeColor = fade.white;
        }

        FadeOutAnimator?.Play(CinematicTrigger.FadeInState);
    }

    private ScreenFade? ScreenFadeOf() => FadeOutAnimator?.Get<ScreenFade>();
}
