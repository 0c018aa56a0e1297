/*
 * Turns the chosen action into a speed on the AI script, one step per frame while in combat. Each
 * step measures the hero's distance afresh and may replace `choosenCombat`, which then takes
 * effect on the next frame. Chasing also re-checks `combatState`, so a knight can move between the
 * normal and the back-up step while it approaches.
 */
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Enemies.Melee;

/// <summary>The five behaviours, the jump, and who of the enemies on one side of the hero closes in.</summary>
public sealed partial class EnemyCombat
{
    public void BackUpCheck()
    {
        // Without the list, `combatState` stays as it was.
        if (_enemiesView is null)
        {
            return;
        }

        float x = Transform.Position.X;
        float heroX = playerTransform!.Position.X;
        if (x <= heroX)
        {
            combatState = _targetScript!.closestEnemyOfLeft == Object ? CombatState.NormalCombat : CombatState.BackUp;
        }

        // Level with the hero both tests run, and this one, the right side, decides.
        if (x >= heroX)
        {
            combatState = _targetScript!.closestEnemyOfRight == Object ? CombatState.NormalCombat : CombatState.BackUp;
        }
    }

    /// <summary>Hangs back at a walk; nothing calls it today.</summary>
    public void BackUpState()
    {
        BackUpCheck();
        Log.Info($"{Object}{RearGuardLine}");
        enemyAiScript!.speed = SpeedFactor * HoldSpeed;
    }

    /// <summary>One countdown tick of the shared timer against <paramref name="waiting"/> seconds.</summary>
    public void WaitSeconds(float waiting) => Countdown.Tick(ref timer, ref waitDone, waiting, DeltaTime);

    public IEnumerator<Wait> JumpAtack()
    {
        Log.Info(JumpLine);
        yield return Wait.Seconds(JumpWindUpSeconds);
        enemyAiScript!.speed = SpeedFactor * JumpSpeed;
        yield return Wait.Seconds(JumpRushSeconds);
        // Reached 1.8 s after the start: 1 s wind-up, then 0.8 s of rush.
        choosenCombat = ChoosenCombat.DefensiveCombat;
    }

    private void Attack()
    {
        if (HeroDistance < attackRange)
        {
            enemyAiScript!.speed = 0f;
            Log.Info(AttackLine);
        }
        else
        {
            // Exactly at `attackRange` counts as out of reach here and in `ChaseCombat`, so the
            // two don't swap back and forth.
            choosenCombat = ChoosenCombat.ChaseCombat;
        }
    }

    private void ChaseCombat(float pSpeed)
    {
        if (HeroDistance < attackRange)
        {
            choosenCombat = ChoosenCombat.Attack;
        }
        else
        {
            BackUpCheck();
            enemyAiScript!.speed = SpeedFactor * pSpeed;
        }
    }

    private void DefensiveCombat() => enemyAiScript!.speed = HeroDistance <= attackRange ? 0f : SpeedFactor * HoldSpeed;

    private void StayBack()
    {
        // Between `attackRange` and `_combatRange` the last speed set carries on.
        if (HeroDistance <= attackRange)
        {
            enemyAiScript!.speed = SpeedFactor * BackAwaySpeed;
        }

        if (Countdown.Tick(ref timer, ref waitDone, ChoiceSeconds, DeltaTime))
        {
            enemyAiScript!.speed = SpeedFactor * HoldSpeed;
        }

        if (HeroDistance > _combatRange)
        {
            choosenCombat = ChoosenCombat.DefensiveCombat;
        }
    }

    private void BackUpStep()
    {
        BackUpCheck();
        if (HeroDistance < attackRange)
        {
            Log.Info(BackUpAttackLine);
            enemyAiScript!.speed = 0f;
        }
        else
        {
            // Reach was ruled out above, so this only closes in, at 20 times the speed factor
            // instead of 100.
            ChaseCombat(HoldSpeed);
        }
    }
}
