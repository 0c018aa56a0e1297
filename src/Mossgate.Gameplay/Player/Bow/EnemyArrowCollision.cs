using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>
/// A body-part box on an enemy that only arrows see. An arrow that touches it raises the enemy's own arrow
/// handler and leaves a stuck arrow in the enemy.
/// </summary>
public sealed class EnemyArrowCollision : Component
{
    /// <summary>Which part of the enemy the box covers; a head stops any arrow.</summary>
    public enum BodyPart
    {
        Head = 0,
        Torso = 1,
        Legs = 2,
    }

    public const string StuckArrowKey = "stuckArrow";

    /// <summary>The enemy's arrow handler for this part, bound by the enemy's template.</summary>
    public Action? ArrowHitEvent;
    public Transform? stuckArrowContainer;
    public SceneObject? enemyGO;
    public ProjectilesPooling? projectilesPoolScript;
    public BodyPart enmBodyPart;

    /// <summary>Takes a stuck arrow from the pool and fixes it on the enemy at this place and turn.</summary>
    public void StickArrowsInst(Vector2 pos, float rot)
    {
        SceneObject? arrow = projectilesPoolScript?.GetObject(StuckArrowKey);
        if (arrow is null)
        {
            return;
        }

        arrow.SetActive(true);
        arrow.Position = pos;
        arrow.Transform.Rotation = rot;
        arrow.Transform.SetParent(stuckArrowContainer);
    }

    protected override void OnCreated() => projectilesPoolScript ??= ProjectilesPooling.In(Stage);
}
