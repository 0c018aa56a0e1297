using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Gameplay.World.Scenery;

/// <summary>
/// Saves physics work off screen: an enemy's body sleeps only while it idles out of view, and wakes when it is
/// seen or starts chasing, fighting or falling; a scenery body is simulated only while on screen. The screen
/// display shows when the enemy is seen (unless it waits with a small sight) or chases.
/// </summary>
public sealed class PerformanceController : Component
{
    /// <summary>A scenery body, simulated only while on screen.</summary>
    public bool staticObject;

    public bool ObjectOnView;
    public Body? rb;

    /// <summary>The enemy's state machine, or none for scenery.</summary>
    public EnemyAi? enemyAiScript;

    /// <summary>The object's screen display, such as a health bar.</summary>
    public SceneObject? characterCanvas;

    public void ChangePhysics_OnChangeState(object? sender, EventArgs arguments)
    {
        switch (enemyAiScript!.enemyState)
        {
            case AiState.Idle when !ObjectOnView:
                rb!.Simulated = false;
                break;
            case AiState.ChaseTarget:
                rb!.Simulated = true;
                characterCanvas?.SetActive(true);
                break;
            case AiState.ChaseTillFind or AiState.Combat or AiState.Falling:
                rb!.Simulated = true;
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        if (enemyAiScript is not null)
        {
            enemyAiScript.OnChangeState += ChangePhysics_OnChangeState;
        }

        characterCanvas?.SetActive(false);
        if (enemyAiScript is { enemyState: AiState.Idle })
        {
            rb!.Simulated = false;
        }
    }

    protected override void OnCameIntoView()
    {
        ObjectOnView = true;

        // Without a state machine there is no sight to ask, so scenery keeps its display hidden.
        if (characterCanvas is not null && enemyAiScript is { smallSightTrigger: false })
        {
            characterCanvas.SetActive(true);
        }

        if (staticObject)
        {
            rb!.Simulated = true;
        }

        if (enemyAiScript is { } enemy)
        {
            if (enemy.enemyState != AiState.Dead)
            {
                rb!.Simulated = true;
            }

            enemy.CheckAIState();
            Log.Info("Enemy visible");
        }
    }

    protected override void OnLeftView()
    {
        ObjectOnView = false;
        characterCanvas?.SetActive(false);
        if (staticObject)
        {
            Log.Info("Became invisible");
            rb!.Simulated = false;
        }
    }
}
