using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>
/// A developer's handle on one enemy, worked from the developer menu: its range markers, and the
/// invulnerability and fighting switches of whichever melee family's combat it carries.
/// </summary>
public sealed class EnemiesDebug : Component
{
    public SceneObject? areaGizmos;
    public bool GizmosOn;
    public EnemyACombat? _enemyACombat;
    public EnemyBCombat? _enemyBCombat;

    /// <summary>Kept for the designer; nothing reads it.</summary>
    public SpriteRenderer? enemySprite;

    public void TriggerAllImortalEnemies()
    {
        if (_enemyACombat is not null)
        {
            _enemyACombat.EnemyIMORTAL = !_enemyACombat.EnemyIMORTAL;
        }

        if (_enemyBCombat is not null)
        {
            _enemyBCombat.EnemyIMORTAL = !_enemyBCombat.EnemyIMORTAL;
        }
    }

    public void TriggerEnemiesAttack()
    {
        if (_enemyACombat is not null)
        {
            _enemyACombat.canFight = !_enemyACombat.canFight;
        }

        if (_enemyBCombat is not null)
        {
            _enemyBCombat.canFight = !_enemyBCombat.canFight;
        }
    }

    public void TriggerGizmos()
    {
        areaGizmos!.SetActive(!GizmosOn);
        GizmosOn = !GizmosOn;
    }

    protected override void OnFirstFrame()
    {
        _enemyACombat = Get<EnemyACombat>();
        _enemyBCombat = Get<EnemyBCombat>();
        GizmosOn = false;
    }
}
