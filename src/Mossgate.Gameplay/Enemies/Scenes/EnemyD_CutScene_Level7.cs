using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.Enemies.Scenes;

/// <summary>
/// The troll's entrance at the Troll's Gate: the hero's arrival plays the cut scene, in which the troll batters
/// the door twice, breaks it, steps out roaring, and the fight begins as the hero gets control back. Once its
/// arena is recorded as cleared it never runs again and the door stays as the level has it.
/// </summary>
public sealed class EnemyD_CutScene_Level7 : Component
{
    public const string PlayerName = "Player2D";
    public const string PlayerUiName = "PlayerUI";

    /// <summary>An arena id that is never recorded: the cut scene runs on every load.</summary>
    public const string NoTag = "None";

    /// <summary>The waits before each step of the entrance: two blows, the break, the troll, the fight.</summary>
    public const float FirstBlowWait = 2f;
    public const float SecondBlowWait = 2f;
    public const float BreakWait = 4f;
    public const float StepOutWait = 2f;
    public const float FightWait = 5f;

    public const string LockedDoorSound = "lockedDoor";
    public const string HitWoodSound = "hitWood";
    public const string BreakWoodSound = "breakWood";

    public SceneObject? PlayerGO;
    public UiRenderer? UiRendererScript;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerInput? playerInputScript;
    public bool interacted;
    public string InteractableTag = NoTag;
    public SceneObject? EnemyD;
    public Collider? enemyDCollider;
    public SceneObject? DoorHit1;
    public SceneObject? DoorHit2;
    public SceneObject? DoorHitBreak;
    public SceneObject? DoorDisableGO;
    public SoundClip? doorHitAudio;
    public SoundClip? breakDoorAudio;
    public SoundClip? warScream;
    public MusicReaction? musicScript;

    /// <summary>Plays the cut-scene sequence; the scene binds it, and the sequence calls <see cref="StartEnemyDCutscene"/>.</summary>
    public event Action? TimelineToTrigger;

    /// <summary>Raised as the fight begins: the scene binds the arena's start and the next wave to it.</summary>
    public event Action? FightBegins;

    /// <summary>Raised as the troll steps out, before the fight begins: the scene counts it in the arena's waves.</summary>
    public event Action<SceneObject>? TrollEntered;

    public void ActivateCinematicTimeline() => TimelineToTrigger?.Invoke();

    /// <summary>The troll's entrance, called from the cut-scene sequence.</summary>
    public void StartEnemyDCutscene() => StartRoutine(CutsceneSeqeuences());

    /// <summary>A cleared arena keeps the cut scene from running; otherwise the intact door stands.</summary>
    public void CheckInteractableState()
    {
        if (InteractableTag != NoTag && (QuestManager.GetInstance(Stage)?.ContainsArena(InteractableTag) ?? false))
        {
            interacted = true;
            return;
        }

        interacted = false;
        DoorDisableGO?.SetActive(true);
    }

    /// <summary>The hero's arrival: the sequence starts and the hero leaves play.</summary>
    public void React()
    {
        TimelineToTrigger?.Invoke();
        UiRendererScript?.HideAllUI();
        SetHeroState(PlayerMovementTopDown2D.State.Cinematic, input: false);
        interacted = true;
    }

    public IEnumerator<Wait> CutsceneSeqeuences()
    {
        yield return Wait.Seconds(FirstBlowWait);
        DoorHit1?.SetActive(true);
        Clip(doorHitAudio);
        Sound(LockedDoorSound);

        yield return Wait.Seconds(SecondBlowWait);
        DoorHit2?.SetActive(true);
        Clip(doorHitAudio);
        Sound(HitWoodSound);
        Sound(LockedDoorSound);

        yield return Wait.Seconds(BreakWait);
        DoorHitBreak?.SetActive(true);
        DoorDisableGO?.SetActive(false);
        Clip(breakDoorAudio);
        Sound(LockedDoorSound);
        Sound(BreakWoodSound);

        yield return Wait.Seconds(StepOutWait);
        if (EnemyD is not null)
        {
            EnemyD.SetActive(true);
            if (EnemyD.Get<EnemyAi>() is { } ai)
            {
                ai.smallSightTrigger = false;
                ai.enemyState = EnemyAi.AiState.ChaseTillFind;
            }

            if (EnemyD.Transform.Children.Count > 1)
            {
                EnemyD.Transform.Children[1].Object.SetActive(true);
            }

            TrollEntered?.Invoke(EnemyD);
        }

        Clip(warScream);

        yield return Wait.Seconds(FightWait);
        FightBegins?.Invoke();
        if (enemyDCollider is not null)
        {
            enemyDCollider.Enabled = true;
        }

        musicScript?.PlayTwoTimes();
        UiRendererScript?.UnhideAllUI();
        SetHeroState(PlayerMovementTopDown2D.State.Normal, input: true);
    }

    protected override void OnCreated()
    {
        PlayerGO = Stage.Find(PlayerName);
        UiRendererScript = Stage.Find(PlayerUiName)?.Get<UiRenderer>();
        playerMovementScript = PlayerGO?.Get<PlayerMovementTopDown2D>();
        playerInputScript = PlayerGO?.Get<PlayerInput>();
        enemyDCollider ??= EnemyD?.Get<Collider>();
        musicScript = Get<MusicReaction>();
    }

    protected override void OnFirstFrame()
    {
        CheckInteractableState();
        EnemyD?.SetActive(false);
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (!interacted && other.Object.Get<PlayerMovementTopDown2D>() is not null)
        {
            React();
        }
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

    private void Clip(SoundClip? clip) => AudioManager.GetInstance(Stage)?.audioSource?.PlayOneShot(clip, 1f);

    private void Sound(string name) => AudioManager.GetInstance(Stage)?.PlaySound(name, 0);
}
