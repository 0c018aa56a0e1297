using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>Keeps the arrows stuck in an enemy, so that they can all go back to the pool together.</summary>
public sealed class EnemyStuckArrow : Component
{
    public readonly List<SceneObject> stuckArrowList = [];
    public bool hasArrowStuck;

    /// <summary>Which way the enemy faced when the last arrow went in.</summary>
    public bool faceHorizont;

    public EnemyAi? enemyAiScript;
    public ProjectilesPooling? projectilesPoolScript;

    public void AddStuckArrow(SceneObject arrGO)
    {
        stuckArrowList.Add(arrGO);
        hasArrowStuck = true;
        faceHorizont = enemyAiScript?.facingHorizontal ?? faceHorizont;
    }

    public void ReturnStuckArrow()
    {
        foreach (SceneObject arrow in stuckArrowList)
        {
            projectilesPoolScript?.ReturnObject(arrow, EnemyArrowCollision.StuckArrowKey);
        }

        stuckArrowList.Clear();
        hasArrowStuck = false;
    }

    protected override void OnCreated() => projectilesPoolScript ??= ProjectilesPooling.In(Stage);
}
