using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>
/// The trigger area at the entrance of a fighting ground. The hero walking in starts the fight; a closed arena
/// also shuts its doors behind the hero. Once won, the arena is recorded as cleared, the game is saved and a closed
/// arena's doors open again. A cleared arena stays cleared on later visits.
/// </summary>
public sealed class EnemyArena : Component
{
    public enum ArenaType
    {
        CloseArena = 0,
        OpenArena = 1,
    }

    public enum ArenaState
    {
        Inactive = 0,
        Active = 1,
        Finished = 2,
    }

    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>The arena's identifier when the quest registry should not remember it.</summary>
    public const string NoTag = "None";

    public const string ReopenSound = "leverTrigger";

    /// <summary>A closed arena's doors reopen this long after the fight is won.</summary>
    public const float ReopenDelay = 1f;

    public PlayerCombat? playerCombatScript;
    public string InteractableTag = NoTag;
    public Collider? arenaTrigger;
    public ActiveDoorReaction? activeDoorScript;

    /// <summary>The arena has been cleared, in this visit or an earlier one.</summary>
    public bool interacted;

    public ArenaType arenaType;
    public ArenaState arenaState;

    /// <summary>Raised as the hero walks in (or a script starts the arena); the paired wave system starts then.</summary>
    public event EventHandler? OnPlayerEnterTrigger;

    private bool Tagged => InteractableTag != NoTag;

    /// <summary>Starts the fight: the wave system is told, the area switches off and a closed arena shuts its doors.</summary>
    public void StartArena()
    {
        OnPlayerEnterTrigger?.Invoke(this, EventArgs.Empty);
        arenaTrigger!.Enabled = false;
        if (arenaType == ArenaType.CloseArena)
        {
            playerCombatScript!.onArenaCombat = true;
            activeDoorScript!.CloseDoorReact();
        }
    }

    /// <summary>The fight is won: recorded (when tagged), saved, the hero free of the arena, the doors reopening.</summary>
    public void ArenaComplete()
    {
        Log.Info("Arena complete");
        interacted = true;
        if (Tagged)
        {
            QuestManager.GetInstance(Stage)?.AddArena(InteractableTag);
        }

        GameManager.GetInstance(Stage)?.SaveGame();
        playerCombatScript!.onArenaCombat = false;
        if (arenaType == ArenaType.CloseArena)
        {
            StartRoutine(CloseArenaComplete());
        }
    }

    /// <summary>Restores a cleared arena as the level starts: its area stays off; a closed arena's doors stand open.</summary>
    public void CheckInteractableState()
    {
        if (Tagged && QuestManager.GetInstance(Stage)?.ContainsArena(InteractableTag) == true)
        {
            interacted = true;
        }

        if (interacted)
        {
            arenaTrigger!.Enabled = false;
        }

        if (arenaType == ArenaType.CloseArena)
        {
            activeDoorScript!.DoorOpenOnStart();
        }

        playerCombatScript = Stage.Find(PlayerCombatName)?.Get<PlayerCombat>();
    }

    public IEnumerator<Wait> CloseArenaComplete()
    {
        yield return Wait.Seconds(ReopenDelay);
        AudioManager.GetInstance(Stage)?.PlaySound(ReopenSound, 0);
        activeDoorScript!.OpenDoorReact();
    }

    protected override void OnCreated()
    {
        arenaTrigger = Get<Collider>();
        activeDoorScript = Get<ActiveDoorReaction>();
    }

    protected override void OnFirstFrame() => CheckInteractableState();

    protected override void OnTriggerBegan(Collider other)
    {
        // Two of the hero's colliders may cross the edge in the same step; the area answers the first.
        if (arenaTrigger is { Enabled: true } && other.Get<PlayerMovementTopDown2D>() is not null)
        {
            StartArena();
        }
    }
}
