using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// The hit layer of a modular-AI enemy, on the collider the hero's sword finds. It has no health: a hit
/// knocks the enemy, and the knock parks its combat layer until it ends.
/// </summary>
public sealed class PassiveCombatController : Component
{
    public const string GroundedName = "Grounded";
    public const string BasicKnockName = "BasicKnock";

    /// <summary>The standing state's own routine; nothing waits for it.</summary>
    public const float IdleRoutineSeconds = 4f;

    public CombatStateController? _combatController;
    public string currentStateName = string.Empty;

    /// <summary>Knock descriptions a designer may fill; the states play their own.</summary>
    public EnemyKnockSO? ShakeKnock;
    public EnemyKnockSO? BasicKnock;
    public EnemyKnockSO? currentKnock;

    private readonly StateSlot<PassiveState> state = new();

    public event EventHandler? OnHitEffects;

    public PassiveState? _currentPassiveState => state.Current;

    public Routine? _currentCoroutine => state.Routine;

    public void SwordHit()
    {
        Log.Info("Meele Hit");
        state.Current?.SwordHit();
    }

    /// <summary>Arrows only leave a line in the log.</summary>
    public void ArrowHit() => Log.Info("Hited by arrow");

    public void CallHitEffects() => OnHitEffects?.Invoke(this, EventArgs.Empty);

    public void SwitchState(PassiveState next) => state.Switch(this, next);

    protected override void OnFirstFrame() => SwitchState(new GroundedState(this));
}
