/*
 * Runs the enemy's combat states through one slot: the first frame enters SleepCombat, and each
 * frame then calls UpdateState on the current state. States replace themselves through
 * SwitchState, and a knock in the hit layer uses it to park the enemy and bring it back.
 * EnemiesAgressionManager writes the two aggression flags; DefensiveCombat reads them, works out a
 * level and passes it to SetAgression, whose events set AIStateController's tick time and
 * EnemyVFX's tint.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// The combat layer of a modular-AI enemy, on its second child: one combat state at a time, run every frame,
/// and the aggression level of the frame announced to the movement layer and the tint.
/// </summary>
public sealed class CombatStateController : Component
{
    public const string SleepName = "SleepCombat";
    public const string DefensiveName = "DefensiveCombat";
    public const string ChoosenName = "ChoosenCombat";

    public const int LowAgression = 1;
    public const int MidAgression = 2;
    public const int HighAgression = 3;

    public AIStateController? _aiController;
    public string currentStateName = string.Empty;
    public bool inCombat;
    /// <summary>
    /// True puts the enemy under the aggression manager's roles; when false, CheckEnemies skips it
    /// and DefensiveCombat attacks by itself once its wait is over.
    /// </summary>
    public bool canAgressionControl;
    public bool _onAgressionControl;
    /// <summary>
    /// Counts only together with _onAgressionControl, which DefensiveCombat tests first: action
    /// without control still means waiting at the low level.
    /// </summary>
    public bool _onAgressionAction;
    public List<float> cumulativeProbability = [];
    public List<float> itemProbability = [];
    public List<CombatActionSO> basicAttackList = [];
    public List<CombatActionSO> specialAttackList = [];
    public CombatActionSO? currentAction;

    private readonly StateSlot<CombatState> state = new();

    public event EventHandler? OnLowAgression;

    public event EventHandler? OnMidAgression;

    public event EventHandler? OnHighAgression;

    public CombatState? _currentCombatState => state.Current;

    public Routine? _currentCoroutine => state.Routine;

    public bool OnAgressionControl => _onAgressionControl;

    public bool OnAgressionAction => _onAgressionAction;

    public void SwitchState(CombatState next) => state.Switch(this, next);

    /// <summary>
    /// DefensiveCombat calls this on every update under aggression control, so handlers run again
    /// for an unchanged level and must bear repetition. A value outside 1 to 3 raises no event.
    /// </summary>
    public void SetAgression(int agression)
    {
        switch (agression)
        {
            case LowAgression:
                OnLowAgression?.Invoke(this, EventArgs.Empty);
                break;
            case MidAgression:
                OnMidAgression?.Invoke(this, EventArgs.Empty);
                break;
            case HighAgression:
                OnHighAgression?.Invoke(this, EventArgs.Empty);
                break;
        }
    }

    /// <summary>The first basic action, always; an empty list fails here and the state does not switch.</summary>
    public void ChooseAction() => currentAction = basicAttackList[0];

    public void MakeCumulativeProbability(List<float> probability)
    {
        cumulativeProbability = [];
        WeightedDraw.MakeCumulativeProbability(probability, cumulativeProbability, Log);
    }

    public int GetItemByProbability(List<float> probability)
    {
        // The draw is handed a new empty list, so sums from an earlier call are not carried into
        // it.
        cumulativeProbability = [];
        return WeightedDraw.GetItemByProbability(probability, cumulativeProbability, Random, Log);
    }

    public void SetInCombat(bool p) => inCombat = p;

    public bool GetInCombat() => inCombat;

    public void SetOnAgressionList() => _onAgressionControl = true;

    public void SetOffAgressionList() => _onAgressionControl = false;

    public void SetOnAgressionAction() => _onAgressionAction = true;

    public void SetOffAgressionAction() => _onAgressionAction = false;

    protected override void OnFirstFrame() => SwitchState(new SleepCombat(this));

    protected override void OnFrame() => state.Current?.UpdateState();
}
