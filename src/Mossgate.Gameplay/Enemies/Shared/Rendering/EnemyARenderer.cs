using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Raider;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// Presents a raider (family A): the shared renderer with the raider's timings. It sits on the enemy's sprite
/// object and reads its combat side from the enemy's root.
/// </summary>
public sealed class EnemyARenderer : EnemyRendererBase
{
    /// <summary>Full hits hold the damaged bar this long before it drains.</summary>
    public const float DAMAGED_BAR_FADE_TIMER_MAX = 0.45f;

    public SceneObject? enemyGo;

    /// <summary>The raider's combat side, found on <see cref="enemyGo"/>.</summary>
    public IEnemyCombatSide? _enemyACombatscript;

    public float fadeSpeed = 0.65f;

    /// <summary>The raider's current action, copied every frame; nothing reads it.</summary>
    public EnemyACombat.ChoosenCombat _choosenCombat;

    public override SceneObject? EnemyRoot => enemyGo;

    protected override IEnemyCombatSide? CombatSide => _enemyACombatscript;

    protected override float DamagedBarDelay => DAMAGED_BAR_FADE_TIMER_MAX;

    protected override float DamagedBarDrain => fadeSpeed;

    /// <summary>Takes the raider's current action.</summary>
    public void AttackEffects()
    {
        if (_enemyACombatscript is EnemyACombat raider)
        {
            _choosenCombat = raider.choosenCombat;
        }
    }

    protected override void OnCreated()
    {
        _enemyACombatscript ??= enemyGo?.Get<IEnemyCombatSide>();
        base.OnCreated();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        AttackEffects();
    }
}
