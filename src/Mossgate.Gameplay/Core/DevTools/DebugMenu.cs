using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>The developer menu's handlers: the hero's invulnerability, the aim mode, and the enemies' markers.</summary>
public sealed class DebugMenu : Component
{
    public SceneObject? player;
    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerCombat? playerCombatScript;
    public TargetingSystem? _targetScript;
    public PlayerCamera? playerCameraScript;
    public List<SceneObject> _enemiesScene = [];

    public void TriggerImortalPlayer() => playerCombatScript!.IMORTAL = !playerCombatScript.IMORTAL;

    /// <summary>Swaps aim mode 1 and 2; any other mode stays.</summary>
    public void TriggerAimType()
    {
        playerCameraScript!.AimTypeTest = playerCameraScript.AimTypeTest switch
        {
            1 => 2,
            2 => 1,
            int other => other,
        };
    }

    public void _TriggerAllEnemiesGizmos()
    {
        _enemiesScene = _targetScript!.enemiesScene;
        foreach (SceneObject enemy in _enemiesScene)
        {
            enemy.Get<EnemiesDebug>()?.TriggerGizmos();
        }
    }
}
