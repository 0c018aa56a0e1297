using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>The knight's decisions: the choice of action, the combo, the heavy blow, the chase, the guarded approach,
/// the back-up behind a nearer knight, the jump and the strike.</summary>
public sealed partial class EnemyBCombat
{
    public const float ComboLungeSeconds = 0.3f;
    public const float SpecialLungeSeconds = 0.25f;
    public const float BackUpSpeedShare = 0.25f;

    /// <summary>The action step, every frame of normal combat.</summary>
    public void OnCombat()
    {
        if (!Hero.grabAttacking && canChoose)
        {
            waitChooseDone1 = false;
            timerAction += DeltaTime;
            if (timerAction > ChoiceSeconds)
            {
                timerAction = 0f;
                waitChooseDone1 = true;
                ChooseAction();
                canChoose = false;
            }
        }

        switch (choosenCombat)
        {
            case ChoosenCombat.Attack:
                Attack();
                break;
            case ChoosenCombat.SpecialAttack:
                SpecialAttack();
                break;
            case ChoosenCombat.DefensiveCombat:
                if (!Combo.isAttacking)
                {
                    DefensiveCombat();
                }

                break;
            case ChoosenCombat.ChaseCombat:
                if (!Combo.isAttacking)
                {
                    ChaseCombat(Ai.maxSpeed);
                }

                break;
            case ChoosenCombat.JumpAttack:
                if (!legDamage)
                {
                    callJumpFixedUpdate = true;
                }

                break;
        }

        Ai.canRotate = Combo._canRotate;
        AttackDirection();
        Combo.SeeHero(Distance, attackRange);

        ExitCombat();
    }

    /// <summary>Draws the next action by distance and the designer's weights; no index keeps the current one.</summary>
    public void ChooseAction()
    {
        float distance = Distance;
        if (distance < attackRange)
        {
            switch (Draw(attackAction))
            {
                case 0: choosenCombat = ChoosenCombat.Attack; break;
                case 1: choosenCombat = ChoosenCombat.SpecialAttack; break;
                case 2: choosenCombat = ChoosenCombat.StayBack; break;
            }
        }
        else if (distance > attackRange)
        {
            switch (Draw(combatAction))
            {
                case 0: choosenCombat = ChoosenCombat.ChaseCombat; break;
                case 1: choosenCombat = ChoosenCombat.DefensiveCombat; break;
                case 2: choosenCombat = ChoosenCombat.JumpAttack; break;
            }
        }
    }

    /// <summary>The sword combo in range, the chase out of it, and the lunge the combo's clip opens.</summary>
    public void Attack()
    {
        stayBack = false;
        canChoose = true;
        if (Hero.grabAttacking)
        {
            return;
        }

        float distance = Distance;
        if (distance < attackRange)
        {
            Ai.speed = 0f;
            if (canFight)
            {
                Combo.Combo();
            }
        }
        else if (distance > attackRange && !Combo.isAttacking)
        {
            choosenCombat = ChoosenCombat.ChaseCombat;
        }

        if (Combo.attackDash && Combo.specialAttack == 0)
        {
            setDashDir = false;
            Lunge(ComboLungeSeconds, distance);
        }
    }

    /// <summary>The heavy two-handed blow: unblockable, double damage; the knights pass through each other meanwhile.</summary>
    public void SpecialAttack()
    {
        EnemyLayers.SetEnemiesCollide(Stage, false);
        float distance = Distance;
        if (Combo.canSpecialAttack)
        {
            if (distance < attackRange)
            {
                Combo.SpecialAttackBehaviour(HeavySpecial);
                Ai.speed = 0f;
                Combo.canSpecialAttack = false;
            }
            else if (distance > attackRange && !Combo.isAttacking)
            {
                Ai.speed = Ai.maxSpeed * Ai.speedFactor;
            }
        }

        if (Combo.specialAttack == 0 && !Combo.canSpecialAttack)
        {
            canChoose = true;
            EnemyLayers.SetEnemiesCollide(Stage, true);
            choosenCombat = ChoosenCombat.DefensiveCombat;
        }

        if (Combo.attackDash && Combo.specialAttack == HeavySpecial)
        {
            setDashDir = false;
            Lunge(SpecialLungeSeconds, distance);
        }
    }

    /// <summary>Runs at the hero; in reach it asks for a choice at once.</summary>
    public void ChaseCombat(float pSpeed)
    {
        stayBack = false;
        canChoose = true;
        if (Distance <= attackRange)
        {
            ChooseAction();
            canChoose = false;
            return;
        }

        BackUpCheck();
        if (knocks == 0)
        {
            Ai.speed = Ai.speedFactor * pSpeed;
        }
    }

    /// <summary>Guarded approach at a quarter speed; in reach it waits behind its guard, then attacks.</summary>
    public void DefensiveCombat()
    {
        canChoose = true;
        CounterAttackDone = false;
        stopJumpAttack = false;
        stayBack = false;
        if (Distance <= attackRange)
        {
            Ai.speed = 0f;
            if (!Hero.grabAttacking)
            {
                waitChooseDone2 = false;
                timerDefensive += DeltaTime;
                if (timerDefensive > DefensiveSeconds)
                {
                    timerDefensive = 0f;
                    waitChooseDone2 = true;
                    choosenCombat = ChoosenCombat.Attack;
                }

                if (defense == 0)
                {
                    choosenCombat = ChoosenCombat.Attack;
                }
            }
        }
        else if (knocks == 0)
        {
            Ai.speed = Ai.maxSpeed * BackUpSpeedShare * Ai.speedFactor;
        }
    }

    /// <summary>Backs up while another knight is nearer to the hero on this knight's side.</summary>
    public void BackUpCheck()
    {
        if (_enemiesView is null || _targetScript is null)
        {
            return;
        }

        float x = Transform.Position.X;
        float heroX = playerTransform!.Position.X;
        if (x <= heroX)
        {
            combatState = _targetScript.closestEnemyOfLeft == Object ? CombatState.NormalCombat : CombatState.BackUp;
        }

        if (x >= heroX)
        {
            combatState = _targetScript.closestEnemyOfRight == Object ? CombatState.NormalCombat : CombatState.BackUp;
        }
    }

    /// <summary>The back-up step: closes in at a quarter speed and attacks once in reach and nearest again.</summary>
    public void BackUpCombat()
    {
        BackUpCheck();
        if (Distance <= attackRange)
        {
            choosenCombat = ChoosenCombat.Attack;
        }
        else
        {
            ChaseCombat(Ai.maxSpeed * BackUpSpeedShare);
        }
    }

    /// <summary>Far beyond its sight the knight stops fighting and chases again.</summary>
    public void ExitCombat()
    {
        if (Distance <= Ai.targetRange)
        {
            return;
        }

        if (!Combo.isAttacking)
        {
            Combo.EndAttack();
        }

        Ai.canRotate = true;
        if (knocks == 0 && !HeroDead && !Combo.isAttacking)
        {
            Ai.enemyState = EnemyAi.AiState.ChaseTarget;
        }
    }

    /// <summary>The strike, the frame after the clip's strike point: a circle at the blade hits the hero.</summary>
    public void OnAttackDamage()
    {
        int special = _specialAttack;
        Swing();
        if (special == HeavySpecial)
        {
            enemiesSoundScript?.PlayHeavyAttack();
        }

        (int power, int type) = special switch
        {
            0 or CounterSpecial => (attackPower, AttackType.Normal),
            JumpSpecial => (attackPower * 2, AttackType.Normal),
            HeavySpecial => (attackPower * 2, AttackType.Heavy),
            _ => (0, -1),
        };
        Strike(!dead && type >= 0, power, type);
    }

    /// <summary>The jump attack, started in every physics step while the jump is under way.</summary>
    public IEnumerator<Wait> JumpAtack() => Leap();

    /// <summary>After the jump the knight goes behind its guard.</summary>
    protected override void AfterLeap() => choosenCombat = ChoosenCombat.DefensiveCombat;

    private void Lunge(float seconds, float distance)
    {
        if (distance > CloseDistance)
        {
            AttackDash(seconds, attackDashPower);
        }
        else
        {
            AttackDash(0f, 0f);
        }
    }
}
