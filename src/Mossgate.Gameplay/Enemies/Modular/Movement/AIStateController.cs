using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// The movement brain of a modular-AI enemy, on its AI base object: one movement state at a time, run on its
/// own tick (1 s, or 1.9, 1.2 and 0.5 s once the combat layer has named a low, middle or high aggression).
/// An idle enemy off screen puts the AI base to sleep; the sleep controller wakes it when it is seen.
/// </summary>
public sealed class AIStateController : Component
{
    public const string IdleName = "Idle";
    public const string ChaseName = "Chase Target";
    public const string OnCombatName = "OnCombatState";
    public const string GoingBackName = "GoingBack";
    public const string SleepName = "SleepController";

    public const float DefaultRunTime = 1f;
    public const float LowAgressionRunTime = 1.9f;
    public const float MidAgressionRunTime = 1.2f;
    public const float HighAgressionRunTime = 0.5f;

    /// <summary>How long the idle state's own routine lasts; nothing waits for its end.</summary>
    public const float StateRoutineSeconds = 5f;

    public SetDestination? _setDestination;
    public SetDirection? _setDirection;
    public CheckThreat? _checkThreat;
    public AIPathfinding? _aiPathfinding;
    public AIMovement? _aiMovement;
    public CombatStateController? _combatController;
    public AnimationController? _animationController;
    public float _updateRunTime;
    public string currentStateName = string.Empty;
    public float attackRange = 2.5f;
    public float combatRange = 6.5f;
    public float targetRange = 9.6f;
    public float stopChaseDistance = 20f;

    /// <summary>Kept for designers; nothing reads it.</summary>
    public float stopChaseTime = 5f;

    public bool _isVisible;
    public SceneObject? aiBaseGO;

    private readonly StateSlot<AIState> state = new();
    private Routine? tick;

    public event EventHandler? OnControllerLive;

    public event EventHandler? OnControllerSleep;

    public AIState? _currentState => state.Current;

    public Routine? _currentCoroutine => state.Routine;

    public bool IsVisible => _isVisible;

    public void SwitchState(AIState next) => state.Switch(this, next);

    /// <summary>With no state given, a fresh idle; a given state is not taken up.</summary>
    public void SetGoal(AIState? goal)
    {
        if (goal is null)
        {
            SwitchState(new IdleState(this));
        }
    }

    public IEnumerator<Wait> CustomRunTime()
    {
        while (aiBaseGO!.ActiveInHierarchy)
        {
            yield return Wait.Seconds(_updateRunTime);
            CustomUpdate();
        }
    }

    public void CustomUpdate()
    {
        if (state.Current is null)
        {
            return;
        }

        state.Current.UpdateState();
        _setDirection!.CustomUpdate();
    }

    public void SetRunTime(float countTime) => _updateRunTime = countTime;

    public void SetControllerSleep()
    {
        OnControllerSleep?.Invoke(this, EventArgs.Empty);
        currentStateName = SleepName;
        Enabled = false;
        aiBaseGO!.SetActive(false);
    }

    public void SetControllerLive() => OnControllerLive?.Invoke(this, EventArgs.Empty);

    public void OnVisible()
    {
        _isVisible = true;
        _checkThreat!.CheckPlayerAround();
    }

    public void OnInvisible() => _isVisible = false;

    public void AI_OnLowAgression(object? sender, EventArgs e) => _updateRunTime = LowAgressionRunTime;

    public void AI_OnMidAgression(object? sender, EventArgs e) => _updateRunTime = MidAgressionRunTime;

    public void AI_OnHighAgression(object? sender, EventArgs e) => _updateRunTime = HighAgressionRunTime;

    protected override void OnCreated()
    {
        _updateRunTime = DefaultRunTime;
        _setDestination = Get<SetDestination>();
        _setDirection = Get<SetDirection>();
        _checkThreat = Get<CheckThreat>();
        _aiPathfinding = Get<AIPathfinding>();
        _aiMovement = Get<AIMovement>();
        aiBaseGO = Object;
    }

    protected override void OnFirstFrame()
    {
        _combatController!.OnLowAgression += AI_OnLowAgression;
        _combatController.OnMidAgression += AI_OnMidAgression;
        _combatController.OnHighAgression += AI_OnHighAgression;
    }

    protected override void OnEnabled()
    {
        tick = StartRoutine(CustomRunTime());
        SetGoal(null);
        Log.Info("Enable Class");
    }

    protected override void OnDisabled()
    {
        tick?.Stop();
        tick = null;
    }
}
