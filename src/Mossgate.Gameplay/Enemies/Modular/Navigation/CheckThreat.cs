using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// Senses the hero by circle overlaps on the target layers at the ranges the controller keeps. Anything on
/// those layers counts; the target held is always the hero's own position source.
/// </summary>
public sealed class CheckThreat : Component
{
    public Transform? playerTransform;
    public AIStateController? _aiController;
    public SetDestination? _setDestination;
    public Transform? _currentTarget;
    public int targetMask;

    private readonly List<Collider> found = [];

    public Transform? CurrentTarget => _currentTarget;

    public bool CheckPlayerAround()
    {
        if (playerTransform is null)
        {
            return false;
        }

        if (Found(_aiController!.targetRange))
        {
            _currentTarget = playerTransform;
            return true;
        }

        return false;
    }

    public bool CheckThreatAround() => CheckPlayerAround();

    public bool CheckCombatRange() => _currentTarget is not null && Found(_aiController!.combatRange);

    public bool CheckAttackRange() => Found(_aiController!.attackRange);

    public bool CheckStopChaseRange() => !Found(_aiController!.stopChaseDistance);

    public void ClearTarget() => _currentTarget = null;

    protected override void OnCreated()
    {
        _aiController = Get<AIStateController>();
        _setDestination = Get<SetDestination>();
    }

    private bool Found(float radius)
    {
        int n = Stage.Physics.OverlapCircle(Transform.Position, radius, targetMask, found);
        found.Clear();
        return n > 0;
    }
}
