/*
 * Carries out the troll's chosen action frame by frame: closes on the hero when out of reach, asks
 * the combo system for the swing when in reach, and ends the turn when a countdown runs out. A
 * turn ends by lowering canFight and raising canChoose, which lets OnCombat pick the next action.
 * Blows land separately, through OnAttackDamage, once the combo system has raised attackDamageOn.
 * ClearPathAttack runs on its own repeating timer but shares timerDefensive, waitChooseDone2 and
 * both flags with the chosen action, so a change to one path affects the other.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Enemies.Troll;

/// <summary>The combo, the three specials, the dash, the strike and the clear-path sweep.</summary>
public sealed partial class EnemyDCombat
{
    /// <summary>
    /// These numbers go to Combo.SpecialAttackBehaviour and are compared with Combo.specialAttack,
    /// where 0 stands for the plain combo, so no special may use 0.
    /// </summary>
    public const int Smash = 1;
    public const int Charge = 2;
    public const int Sweep = 3;

    public const float SweepReach = 2f;
    public const float BlowReach = 1.5f;
    public const float ComboDashSeconds = 0.3f;
    public const float ChargeDashSeconds = 0.25f;
    /// <summary>
    /// A divisor, not a multiplier: the charge pushes with attackDashPower / 1.2, about 1917 for
    /// the default 2300.
    /// </summary>
    public const float ChargeDashShare = 1.2f;

    /// <summary>Within this distance of the hero the dash ends at once.</summary>
    public const float DashStopDistance = 1f;

    public void Attack()
    {
        if (HeroDistance < attackRange)
        {
            Ai.speed = 0f;
            if (canFight)
            {
                Combo.Combo();
                if (Countdown.Tick(ref timerDefensive, ref waitChooseDone2, ComboSeconds, DeltaTime))
                {
                    // Lowering canFight stops further combos while OnCombat waits out
                    // ChooseSeconds; ChooseAction raises it again.
                    canFight = false;
                    canChoose = true;
                }
            }
        }
        else if (HeroDistance > attackRange && !_isAttacking)
        {
            // The speed was zeroed in reach, so it has to be restored here; _isAttacking delays
            // that until a swing under way is over. At exactly attackRange neither branch runs and
            // the speed keeps its last value.
            Ai.speed = Ai.maxSpeed * Ai.speedFactor;
        }

        if (Combo.attackDash && _specialAttack == 0)
        {
            // Cleared before each call, so AttackDash takes Ai.lastDirection afresh every frame
            // and the push follows the troll's current direction.
            setDashDir = false;
            if (HeroDistance > DashStopDistance)
            {
                AttackDash(ComboDashSeconds, attackDashPower);
            }
            else
            {
                // The timer has already reached a zero duration, so this call adds no push and
                // clears attackDash at once.
                AttackDash(0f, 0f);
            }
        }
    }

    public void SpecialAttack1() => Special(Smash);

    public void SpecialAttack2() => Special(Charge);

    public void SpecialAttack3() => Special(Sweep);

    /// <summary>Adds the dash's push along the locked direction until the dash has lasted its time.</summary>
    public void AttackDash(float duration2, float dashPwr2)
    {
        if (!setDashDir)
        {
            dashPosition = Ai.lastDirection;
            setDashDir = true;
        }

        Combo.dashTimer += DeltaTime;
        rb?.AddForce(dashPosition * dashPwr2);
        if (duration2 <= Combo.dashTimer)
        {
            Combo.attackDash = false;
            Combo.jumpDash = false;
            setDashDir = false;
        }
    }

    /// <summary>The blow lands: the hero by the kind of attack, and raiders in the sweep's way are thrown.</summary>
    public void OnAttackDamage()
    {
        strikeRange = _specialAttack == Sweep ? SweepReach : BlowReach;
        enemiesSoundScript?.AttackSwoosh();
        // The smash adds half in whole numbers, rounding down: an attackPower of 15 gives 15 + 7 =
        // 22.
        int p = attackPower;
        (int power, int type, bool hits) = _specialAttack switch
        {
            0 or Charge => (p, AttackType.Normal, true),
            Smash => (p + (p / 2), AttackType.Heavy, true),
            Sweep => (p, AttackType.Crushing, true),
            _ => (0, 0, false),
        };
        Vector2 centre = attackCollider?.Position ?? Position;
        EnemyStrike.Strike(Stage, centre, strikeRange, playerLayer, toDamageCollider, hits, power, type, Position);
        // The strike's mask covers enemies as well as the hero, so the colliders gone through here
        // can include raiders.
        if (_specialAttack == Sweep)
        {
            foreach (Collider found in toDamageCollider)
            {
                if (found.Object.Get<EnemyACombat>() is { } raider)
                {
                    // A raider in the sweep's way is thrown off, away from the troll; one standing on the hero, away from the hero.
                    Vector2 from = IsHero(found) ? Ai.targetPosition : Position;
                    raider.TrollThrow(new Vector3(from, 0f));
                    enemiesSoundScript?.PlayThrowAttackHit();
                }
            }
        }

        // Lowered after the blow so that the next copy CheckCombatState takes is false; left up,
        // the same swing would strike again on later frames.
        Combo.attackDamageOn = false;
    }

    /// <summary>
    /// Every 1.5 s while the hero is out of reach: crowded by four or more enemies, the troll sweeps. A dead troll
    /// sweeps nothing; its body lies where it fell.
    /// </summary>
    public void ClearPathAttack()
    {
        if ((passiveCombatScript?.dead ?? false) || HeroDistance <= attackRange)
        {
            return;
        }

        if (targetingScript?.enemiesView is { } onScreen)
        {
            foreach (SceneObject enemy in onScreen)
            {
                // The troll is at distance zero from itself and would otherwise count towards
                // CrowdToClear.
                if (enemy == enemyGO)
                {
                    continue;
                }

                if (Vector2.Distance(enemy.Position, Position) < attackRange)
                {
                    if (!closeEnemies.Contains(enemy))
                    {
                        closeEnemies.Add(enemy);
                    }
                }
                else
                {
                    closeEnemies.Remove(enemy);
                }

                // Comes after the distance test, so a dead raider within reach, perhaps added just
                // above, is taken out again.
                if (enemy.Get<EnemyACombat>() is { dead: true })
                {
                    closeEnemies.Remove(enemy);
                }
            }
        }

        if (closeEnemies.Count < CrowdToClear)
        {
            return;
        }

        enemiesSoundScript?.PlayTrollIdle();
        EnemyLayers.SetEnemiesCollide(Stage, false);
        if (canFight)
        {
            Log.Info("clearPathAttack");
            Combo.SpecialAttackBehaviour(Sweep);
            Ai.speed = 0f;
            Combo.canSpecialAttack = false;
            // Emptied once the sweep is requested, so another sweep needs four enemies counted
            // afresh.
            closeEnemies.Clear();
        }

        if (Countdown.Tick(ref timerDefensive, ref waitChooseDone2, SpecialSeconds, DeltaTime))
        {
            canFight = false;
            canChoose = true;
            Log.Info("CanChoose");
            EnemyLayers.SetEnemiesCollide(Stage, true);
        }
    }

    /// <summary>
    /// The three specials share this path and differ in the kind passed on and in the charge's
    /// dash. The turn's countdown only advances while the hero is in reach, so a hero who backs
    /// away prolongs the turn.
    /// </summary>
    private void Special(int kind)
    {
        EnemyLayers.SetEnemiesCollide(Stage, false);
        Log.Info("SpecialAttack" + kind);
        if (HeroDistance < attackRange)
        {
            if (canFight)
            {
                Combo.SpecialAttackBehaviour(kind);
                Ai.speed = 0f;
                // OnCombat raises this again together with the next choice.
                Combo.canSpecialAttack = false;
            }

            if (Countdown.Tick(ref timerDefensive, ref waitChooseDone2, SpecialSeconds, DeltaTime))
            {
                canFight = false;
                canChoose = true;
                EnemyLayers.SetEnemiesCollide(Stage, true);
                if (kind != Smash)
                {
                    Log.Info("CanChoose");
                }
            }
        }
        else if (HeroDistance > attackRange && !_isAttacking)
        {
            Ai.speed = SpecialChaseSpeed * Ai.speedFactor;
        }

        // The kind is read from the combo system itself because the _specialAttack copy was taken
        // before this frame's SpecialAttackBehaviour call.
        if (Combo.attackDash && Combo.specialAttack == Charge)
        {
            setDashDir = false;
            if (HeroDistance > DashStopDistance)
            {
                AttackDash(ChargeDashSeconds, attackDashPower / ChargeDashShare);
            }
            else
            {
                AttackDash(0f, 0f);
            }
        }
    }

    /// <summary>
    /// The hero's combat may sit on the collider's own object or below it, so both are searched.
    /// </summary>
    private static bool IsHero(Collider collider) =>
        collider.Object.Get<PlayerCombat>() is not null || collider.Object.GetInChildren<PlayerCombat>() is not null;
}
