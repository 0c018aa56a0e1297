using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Interaction;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>
/// Wakes enemies that already stand in the level: the hero walking in sends them after the hero for good, with
/// their full sight, and may break a barrier (a sound, one object swapped for another). It fires once.
/// </summary>
public sealed class EnemiesTriggers : Component
{
    public const string BreakSound = "breakWood";

    /// <summary>The enemy's child that waking shows.</summary>
    public const int WakeChild = 1;

    public List<SceneObject> enemiesToTrigger = [];

    /// <summary>The trigger has fired.</summary>
    public bool interacted;

    public SceneObject? ObjectToActivate;
    public SceneObject? ObjectToDisable;
    public bool triggerSound;

    /// <summary>The wake: the sound, the swap, then the listed enemies sent after the hero.</summary>
    public void React()
    {
        if (triggerSound)
        {
            AudioManager.GetInstance(Stage)?.PlaySound(BreakSound, 0);
        }

        ObjectToActivate?.SetActive(true);
        ObjectToDisable?.SetActive(false);
        ChasePlayerTillFind();
    }

    /// <summary>Every listed enemy that lives hunts the hero down; each shows its wake child, dead or not.</summary>
    public void ChasePlayerTillFind()
    {
        foreach (SceneObject enemy in enemiesToTrigger)
        {
            EnemyAi ai = enemy.Get<EnemyAi>() ?? throw new InvalidOperationException($"{enemy.Path} has no {nameof(EnemyAi)}");
            ai.WakeFullSight();
            if (ai.enemyState != AiState.Dead)
            {
                ai.enemyState = AiState.ChaseTillFind;
                ai.CheckAIState();
                ai._OnChangeState();
            }

            IReadOnlyList<Transform> children = enemy.Transform.Children;
            if (children.Count > WakeChild)
            {
                children[WakeChild].Object.SetActive(true);
            }
        }

        interacted = true;
    }

    /// <summary>Gives every listed enemy its full notice range.</summary>
    public void SetWideSight()
    {
        foreach (SceneObject enemy in enemiesToTrigger)
        {
            enemy.Get<EnemyAi>()?.WakeFullSight();
        }
    }

    protected override void OnFirstFrame() => interacted = false;

    protected override void OnTriggerBegan(Collider other)
    {
        if (!interacted && other.Get<PlayerInteraction>() is not null)
        {
            React();
        }
    }
}
