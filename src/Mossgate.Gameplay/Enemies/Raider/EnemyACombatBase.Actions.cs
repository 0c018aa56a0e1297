using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>The choice of action, the combo with its lunge, the guarded approach, the chase, the leap and the strike.</summary>
public abstract partial class EnemyACombatBase
{
    public const float ChoiceSeconds = 6f;
    public const float DefensiveSeconds = 2f;

    /// <summary>The combo lunge pushes this long, and only while the hero is farther than the close distance.</summary>
    public const float LungeSeconds = 0.25f;

    /// <summary>The guarded approach goes at this share of the chase speed.</summary>
    public const float DefensiveSpeedShare = 0.25f;

    /// <summary>The raider's strikes are normal, blockable hits.</summary>
    public const int NormalAttackType = 1;

    public const string ChaseLine = "ChaseCombat 2";
    public const string ExitLine = "ChaseCombat 3";

    /// <summary>The combat step, every frame of the AI's combat state while nothing suspends the decisions.</summary>
    public void OnCombat()
    {
        if (Distance < attackRange)
        {
            switch (choosenCombat)
            {
                case ChoosenCombat.ChaseCombat:
                    choosenCombat = ChoosenCombat.Attack;
                    break;
                case ChoosenCombat.DefensiveCombat:
                    DefendOrChase();
                    break;
                case ChoosenCombat.Attack when knocks == 0 && !blocking:
                    Attack();
                    break;
            }
        }
        else if (Distance > attackRange)
        {
            // The count keeps its value through frames that do not tick.
            if (!Hero.grabAttacking && !_isAttacking && Countdown.Tick(ref timer1, ref waitChooseDone1, ChoiceSeconds, DeltaTime))
            {
                ChooseAction();
            }

            switch (choosenCombat)
            {
                case ChoosenCombat.Attack:
                    Attack();
                    break;
                case ChoosenCombat.DefensiveCombat when !_isAttacking:
                    DefendOrChase();
                    break;
                case ChoosenCombat.ChaseCombat when !_isAttacking:
                    ChaseCombat();
                    break;
                case ChoosenCombat.JumpAttack when !legDamage:
                    callJumpFixedUpdate = true;
                    break;
            }
        }

        Ai.canRotate = Combo._canRotate;
        AttackDirection();
        Combo.SeeHero(Distance, attackRange);

        ExitCombat();
    }

    /// <summary>The weighted choice of the next action, by distance; at exactly the striking distance nothing.</summary>
    public void ChooseAction()
    {
        if (Distance < attackRange)
        {
            WeightedDraw.Load(itemProbability, attackAction);
            if (GetItemByProbability(itemProbability) == 0)
            {
                choosenCombat = ChoosenCombat.Attack;
            }
        }
        else if (Distance > attackRange)
        {
            WeightedDraw.Load(itemProbability, combatAction);
            choosenCombat = GetItemByProbability(itemProbability) switch
            {
                0 => ChoosenCombat.ChaseCombat,
                1 => ChoosenCombat.DefensiveCombat,
                2 => ChoosenCombat.JumpAttack,
                _ => choosenCombat,
            };
        }
    }

    /// <summary>Starts or continues the combo, and lunges while the clip's combo window is open.</summary>
    public void Attack()
    {
        if (Hero.grabAttacking)
        {
            return;
        }

        if (Distance < attackRange)
        {
            Combo.playerInRange = true;
            Ai.speed = 0f;
            if (canFight)
            {
                Combo.Combo();
            }
        }
        else if (Distance > attackRange)
        {
            Combo.playerInRange = false;
            Combo.specialAttack = 0;
            if (!_isAttacking)
            {
                ChooseAction();
            }
        }

        if (Combo.attackDash && Combo.specialAttack == 0)
        {
            if (Distance > CloseDistance)
            {
                AttackDash(LungeSeconds, attackDashPower);
            }
            else
            {
                AttackDash(0f, 0f);
            }
        }
    }

    /// <summary>Behind the guard: stands in reach and re-chooses every two seconds, closes in slowly out of it.</summary>
    public void DefensiveCombat()
    {
        stopJumpAttack = false;
        if (Distance <= attackRange)
        {
            Ai.speed = 0f;
            if (Hero.grabAttacking)
            {
                return;
            }

            if (Countdown.Tick(ref timer2, ref waitChooseDone2, DefensiveSeconds, DeltaTime))
            {
                ChooseAction();
            }

            if (defense == 0)
            {
                choosenCombat = ChoosenCombat.Attack;
            }
        }
        else if (knocks == 0)
        {
            Ai.speed = Ai.maxSpeed * DefensiveSpeedShare * Ai.speedFactor;
        }
    }

    /// <summary>Closes in at full speed; in reach the combo takes over.</summary>
    public void ChaseCombat()
    {
        if (Distance < attackRange)
        {
            choosenCombat = ChoosenCombat.Attack;
            return;
        }

        if (Distance > attackRange)
        {
            if (LogsChase)
            {
                Log.Info(ChaseLine);
            }

            if (knocks == 0)
            {
                Ai.speed = Ai.maxSpeed * Ai.speedFactor;
            }
        }
    }

    /// <summary>Beyond sight the raider lets the combat go and chases again.</summary>
    public void ExitCombat()
    {
        if (Distance <= Ai.targetRange)
        {
            return;
        }

        if (!_isAttacking)
        {
            Combo.EndAttack();
        }

        Ai.canRotate = true;
        if (knocks == 0 && !HeroDead && !_isAttacking)
        {
            Log.Info(ExitLine);
            Ai.enemyState = EnemyAiBase.AiState.ChaseTarget;
        }
    }

    /// <summary>The strike, the frame after the clip's strike frame: every hero collider in the circle takes it.</summary>
    public void OnAttackDamage()
    {
        Swing();
        Strike(!dead && _specialAttack is 0 or 1 or 4, attackPower, NormalAttackType);
    }

    /// <summary>The hero is dead: no new combo starts until it is up again.</summary>
    public void HeroDeathBehaviour()
    {
        if (HeroDead)
        {
            canFight = false;
            stoppedByHeroDeath = true;
        }
    }

    public void WaitChooseAction1(float waiting) => Countdown.Tick(ref timer1, ref waitChooseDone1, waiting, DeltaTime);

    public void WaitChooseAction2(float waiting) => Countdown.Tick(ref timer2, ref waitChooseDone2, waiting, DeltaTime);

    /// <summary>After a leap the raider goes behind its guard.</summary>
    protected override void AfterLeap() => choosenCombat = ChoosenCombat.DefensiveCombat;

    /// <summary>Whether closing in at full speed logs <see cref="ChaseLine"/>.</summary>
    protected virtual bool LogsChase => true;

    /// <summary>The guarded approach, which gives way to the chase once the guard is spent.</summary>
    protected virtual void DefendOrChase()
    {
        if (defense > 0)
        {
            DefensiveCombat();
        }
        else
        {
            ChaseCombat();
        }
    }
}
