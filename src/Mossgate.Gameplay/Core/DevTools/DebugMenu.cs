using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>The developer menu's handlers: the hero's invulnerability, the aim mode, and the enemies' switches and markers.</summary>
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

    public void _TriggerAllImortalEnemies() => EachEnemy(d => d.TriggerAllImortalEnemies());

    public void _TriggerAllEnemiesGizmos() => EachEnemy(d => d.TriggerGizmos());

    public void _TriggerAllEnemiesAttack() => EachEnemy(d => d.TriggerEnemiesAttack());

    /// <summary>The level's enemies in the targeting's order; one without a developer handle is passed over.</summary>
    private void EachEnemy(Action<EnemiesDebug> toggle)
    {
        _enemiesScene = _targetScript!.enemiesScene;
        foreach (SceneObject enemy in _enemiesScene)
        {
            if (enemy.Get<EnemiesDebug>() is { } handle)
            {
                toggle(handle);
            }
        }
    }
}
