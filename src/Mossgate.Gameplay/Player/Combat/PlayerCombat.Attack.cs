using System.Numerics;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>The sword combo, the held special attacks and the lunges that go with them.</summary>
public sealed partial class PlayerCombat
{
    public const int MaxComboStep = 4;

    /// <summary>The grab attack's kind of blow, and how near a knocked-out enemy must be to be grabbed.</summary>
    public const int GrabSpecial = 7;
    public const float GrabDistance = 2.5f;

    /// <summary>Combo swings 1..4 lunge this long (seconds) and this far each frame.</summary>
    private static readonly (float Duration, float Power)[] SwingLunges = [(0.05f, 0.4f), (0.065f, 0.4f), (0.05f, 0.4f), (0f, 0f)];

    /// <summary>Special attacks 1..5 lunge this long and this far each frame.</summary>
    private static readonly (float Duration, float Power)[] SpecialLunges = [(0.1f, 0.4f), (0f, 0f), (0.035f, 0.4f), (0.045f, 0.4f), (0f, 0f)];

    /// <summary>The combo-step advance on its own, as a press inside the window makes it.</summary>
    public void Combo() => AdvanceComboStep();

    /// <summary>A screen button's attack press.</summary>
    public void OnAttackButton() => AttackButtonTriggered = !attackButtonHold;

    /// <summary>A screen button's attack hold.</summary>
    public void AttackButtonHold()
    {
        AttackButtonTriggered = false;
        attackButtonHold = true;
    }

    /// <summary>Moves the hero's body along its facing, a frame at a time, until the lunge's time is up.</summary>
    public void AttackDash(float duration2, float dashPwr2)
    {
        timer3 += DeltaTime;
        if (myRigidbody is not null && playerMovementScript is not null)
        {
            myRigidbody.MovePosition(myRigidbody.Position + (playerMovementScript.lastFaceDir * dashPwr2));
        }

        if (timer3 >= duration2)
        {
            attackDash = false;
        }
    }

    private void Attack()
    {
        if (AttackButtonTriggered && !attackButtonHold && specialAttack == 0)
        {
            if (!canFight)
            {
                AttackButtonTriggered = false;
                return;
            }

            isAttacking = true;
            CheckCombatState();
            AdvanceComboStep();
            if (PlayerUi.GetInstance(Stage) is { uiState: PlayerUi.UIState.Exploration } hud)
            {
                hud.CheckUiPickUpItem();
            }
        }

        if (attackDash && specialAttack == 0)
        {
            (float duration, float power) = SwingLunges[Math.Clamp(comboStep, 1, MaxComboStep) - 1];
            AttackDash(duration, power);
        }
    }

    /// <summary>0 starts the combo; inside the window the step rises once; past the fourth it starts again.</summary>
    private void AdvanceComboStep()
    {
        if (comboStep == 0)
        {
            comboStep = 1;
            swingStartFrame = Clock.FrameCount;
        }
        else if (comboPosible)
        {
            comboStep++;
            comboPosible = false;
            swingStartFrame = Clock.FrameCount;
        }

        if (comboStep > MaxComboStep)
        {
            comboStep = 1;
        }
    }

    private void SpecialAttack()
    {
        if (targetingSystemScript?.targetEnemy is { IsAlive: true } target)
        {
            _targetEnemy = target;
        }

        if (!canFight)
        {
            return;
        }

        if (_GrabSkillLV > 0 && GrabCheck())
        {
            return;
        }

        if (attackButtonHold)
        {
            isAttacking = true;
            CheckCombatState();
            comboPosible = false;
            SAcomboStep = comboStep switch
            {
                1 => 2,
                2 => 3,
                0 or 3 or 4 when SAcomboStep == 0 => comboStep + 1,
                _ => SAcomboStep,
            };
        }

        if (Dashing)
        {
            attackButtonHold = false;
        }

        if (grabAttacking)
        {
            return;
        }

        ChooseSpecialAttack();
        SAcomboStep = 0;
        if (attackDash && specialAttack > 0 && specialAttack <= SpecialLunges.Length)
        {
            (float duration, float power) = SpecialLunges[specialAttack - 1];
            AttackDash(duration, power);
        }
    }

    /// <summary>A knocked-out enemy near the locked target may be grabbed; holding the button grabs it.</summary>
    private bool GrabCheck()
    {
        if (_targetEnemy is { IsAlive: true } target && target.Get<EnemyAi>() is { onKnockOut: true })
        {
            Log.Info("Can Grab Attack");
            if (Vector2.Distance(PlanePosition, target.Position) < GrabDistance)
            {
                canGrabAttack = true;
                if (attackButtonHold)
                {
                    OnGrabAttack();
                }

                CheckCombatState();
                return true;
            }
        }

        canGrabAttack = false;
        return false;
    }

    public void OnGrabAttack()
    {
        grabAttacking = true;
        Log.Info("GabbingAttack");
        specialAttack = GrabSpecial;
    }

    /// <summary>Holding after swing k asks for special k + 1; a lower skill gives special 1, no skill none.</summary>
    private void ChooseSpecialAttack()
    {
        switch (SAcomboStep)
        {
            case 1 when _SpecialSkillLV > 0:
                specialAttack = 1;
                break;
            case 1:
                AdvanceComboStep();
                break;
            case 2 when _SpecialSkillLV == 1:
                specialAttack = 1;
                break;
            case 2 when _SpecialSkillLV >= 2:
                specialAttack = 2;
                break;
            case 3 or 4 or 5 when _SpecialSkillLV >= SAcomboStep:
                specialAttack = SAcomboStep;
                break;
            case 3 or 4 or 5 when _SpecialSkillLV > 0:
                specialAttack = 1;
                break;
        }
    }

    /// <summary>A dash cuts any swing short.</summary>
    private void OnCancelAttack()
    {
        if (!Dashing)
        {
            return;
        }

        canFight = false;
        isAttacking = false;
        if (!attackButtonHold)
        {
            comboStep = 0;
        }

        specialAttack = 0;
        comboPosible = false;
        cancelAttackPossible = true;
        CheckCombatState();
    }

}
