using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// In combat range: walk to the post or the hero's last place, take the role the aggression manager gave
/// (waiting, posted, or the attacker closing in at 30 % speed), and hand back to the chase when the hero leaves.
/// </summary>
public sealed class DefensiveCombat(CombatStateController combatController) : CombatState(combatController)
{
    /// <summary>Seconds before an enemy outside the turns plays its action.</summary>
    public const float WaitSeconds = 4f;

    /// <summary>The attacker closes in at this share of full speed.</summary>
    public const float AttackerSpeedShare = 0.3f;

    public new float duration = 5f;

    public override void UpdateState()
    {
        CombatStateController combat = _combatController;
        AIStateController ai = combat._aiController!;
        ai._setDestination!.SetPathDestination();
        if (combat.canAgressionControl)
        {
            int level;
            if (!combat._onAgressionControl)
            {
                ai._aiMovement!.SetSpeed(0f);
                level = CombatStateController.LowAgression;
            }
            else if (!combat._onAgressionAction)
            {
                level = CombatStateController.MidAgression;
            }
            else
            {
                if (ai._checkThreat!.CheckAttackRange())
                {
                    ai._aiMovement!.SetSpeed(0f);
                    combat.ChooseAction();
                    combat.SwitchState(new ChoosenCombat(combat));
                }
                else
                {
                    ai._aiMovement!.SetSpeed(AttackerSpeedShare);
                }

                level = CombatStateController.HighAgression;
            }

            combat.SetAgression(level);
        }

        if (!ai._checkThreat!.CheckCombatRange())
        {
            ai.SwitchState(new ChaseTargetState(ai));
            combat.SwitchState(new SleepCombat(combat));
            combat.Log.Info("defensive to sleep");
        }

        ai._animationController!.UpdateParameters();
    }

    public override IEnumerator<Wait> StateCoroutine()
    {
        _combatController.currentStateName = CombatStateController.DefensiveName;
        yield return Wait.Seconds(WaitSeconds);
        _combatController.Log.Info("defensive to choosecombat");
        if (!_combatController.canAgressionControl)
        {
            _combatController.ChooseAction();
            _combatController.SwitchState(new ChoosenCombat(_combatController));
        }
    }
}
