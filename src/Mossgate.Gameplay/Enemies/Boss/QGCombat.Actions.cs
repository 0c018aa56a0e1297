using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>The action cycles and each action's step, the strike frame and the magic routines.</summary>
public sealed partial class QGCombat
{
    private static readonly ChoosenCombat[] RoundOneCycle =
        [ChoosenCombat.Attack, ChoosenCombat.Attack, ChoosenCombat.SpecialAttack1, ChoosenCombat.DefensiveCombat];

    private static readonly ChoosenCombat[] RoundTwoCycle =
        [ChoosenCombat.Attack, ChoosenCombat.SpecialAttack1, ChoosenCombat.Attack, ChoosenCombat.SpecialAttack2, ChoosenCombat.DefensiveCombat];

    /// <summary>The action step: choose when due, run the current action, turn, and tell the combo timer whether the hero is in reach.</summary>
    public void OnCombat()
    {
        if (canChoose)
        {
            ChooseAction();
            ComboTimer.canSpecialAttack = true;
            canChoose = false;
        }

        switch (choosenCombat)
        {
            case ChoosenCombat.Attack:
                Attack();
                break;
            case ChoosenCombat.SpecialAttack1:
                if (battleRound == 1)
                {
                    SpecialAttack1();
                }
                else
                {
                    SpecialAttack1_5();
                }

                break;
            case ChoosenCombat.SpecialAttack2:
                SpecialAttack2();
                break;
            case ChoosenCombat.DefensiveCombat:
                DefensiveCombat();
                break;
        }

        Ai.canRotate = ComboTimer._canRotate;
        AttackDirection();
        ComboTimer.SeeHero(HeroDistance, attackRange);
    }

    /// <summary>
    /// The next step of the round's cycle. The step counter runs on across the change of round, so a round-one
    /// step 4 is followed by round two's step 5; past the round's last step it starts again at 1.
    /// </summary>
    public void ChooseAction()
    {
        canFight = true;
        ChoosenCombat[] cycle = battleRound == 1 ? RoundOneCycle : RoundTwoCycle;
        combatAction++;
        if (combatAction > cycle.Length)
        {
            combatAction = 1;
        }

        choosenCombat = cycle[combatAction - 1];
    }

    /// <summary>The sword combo: close in at full speed, strike in reach, lunge as each step opens.</summary>
    public void Attack()
    {
        attackPower = battleRound == 1 ? RoundOnePower : RoundTwoPower;
        float gap = HeroDistance;
        if (gap < attackRange)
        {
            Ai.speed = 0f;
            if (canFight)
            {
                ComboTimer.Combo();
            }
        }
        else if (gap > attackRange && !ComboTimer.isAttacking)
        {
            Ai.speed = Ai.maxSpeed * Ai.speedFactor;
        }

        if (ComboTimer.attackDash && ComboTimer.specialAttack == 0)
        {
            setDashDir = false;
            if (gap > 1f)
            {
                AttackDash(LungeSeconds, attackDashPower);
            }
            else
            {
                AttackDash(0f, 0f);
            }
        }
    }

    /// <summary>The first round's magic area.</summary>
    public void SpecialAttack1() => MagicAreaStep(magicArea1);

    /// <summary>The second round's magic area.</summary>
    public void SpecialAttack1_5() => MagicAreaStep(magicArea2);

    /// <summary>The magic shot: cast from wherever the boss stands.</summary>
    public void SpecialAttack2()
    {
        ComboTimer.SpecialAttackBehaviour(MagicShotSpecial);
        Ai.speed = 0f;
        ComboTimer.canSpecialAttack = false;
    }

    /// <summary>The defensive pause: two seconds, then the next action.</summary>
    public void DefensiveCombat()
    {
        waitChooseDone1 = false;
        timerAction += DeltaTime;
        if (timerAction > DefensiveSeconds)
        {
            timerAction = 0f;
            waitChooseDone1 = true;
            canChoose = true;
        }
    }

    /// <summary>The strike frame: the shot leaves, the area's blow sounds, or the sword hits what is in reach.</summary>
    public void OnAttackDamage()
    {
        int special = ComboTimer.specialAttack;
        if (special == MagicShotSpecial)
        {
            if (magicProjectile is not null && attackCollider is not null)
            {
                magicProjectile.Position = attackCollider.Position;
            }

            onMagicShoot = true;
            enemiesSoundScript?.PlayThrowAttack();
        }
        else if (special == MagicAreaSpecial)
        {
            enemiesSoundScript?.PlayHeavyAttack();
        }
        else
        {
            strikeRange = NormalStrikeRange;
            enemiesSoundScript?.AttackSwoosh();
        }

        toDamageCollider.Clear();
        if (attackCollider is not null)
        {
            Stage.Physics.OverlapCircle(attackCollider.Position, strikeRange, playerLayer, toDamageCollider);
        }

        if (special == 0)
        {
            foreach (Collider found in toDamageCollider)
            {
                HeroCombatOf(found)?.GotHit(attackPower, 1, BossPosition);
            }
        }

        ComboTimer.attackDamageOn = false;
    }

    /// <summary>Shows a magic area: the area switches on, and off again five seconds later.</summary>
    public IEnumerator<Wait> TriggerMagicArea1() => ShowArea(magicArea1);

    public IEnumerator<Wait> TriggerMagicArea1_5() => ShowArea(magicArea2);

    /// <summary>
    /// One aim of the magic shot: it flies along the boss-to-hero line as it is now, and the flight ends five
    /// seconds after the first aim. One of these starts every physics step of the flight, so the shot steers.
    /// </summary>
    public IEnumerator<Wait> MagicProjectile()
    {
        if (magicProjectile is null)
        {
            yield break;
        }

        magicProjectile.SetActive(true);
        Vector2 aim = HeroPosition - BossPosition;
        if (magicProjectile.Get<MagicShoot>() is { } shot)
        {
            shot.dir = aim;
        }

        magicProjectile.Transform.LocalRotation = MathF.Atan2(aim.Y, aim.X) * (180f / MathF.PI);
        yield return Wait.Seconds(MagicShotSeconds);
        onMagicShoot = false;
        magicProjectile.SetActive(false);
    }

    /// <summary>Ends the shot's flight at once: it hit a wall.</summary>
    public void EndMagicShot()
    {
        onMagicShoot = false;
        magicProjectile?.SetActive(false);
    }

    // Unused by the cycles, kept for the scene: a chase that ends the action once the hero is close.
    public void ChaseCombat(float pSpeed)
    {
        canChoose = true;
        if (HeroDistance > attackRange)
        {
            Ai.speed = Ai.speedFactor * pSpeed;
        }
    }

    public void WaitChooseAction1(float waiting)
    {
        waitChooseDone1 = false;
        timerAction += DeltaTime;
        if (timerAction > waiting)
        {
            timerAction = 0f;
            waitChooseDone1 = true;
        }
    }

    public void OnAddForce(Vector2 direction, float force) => rb?.AddForce(direction * force * DeltaTime);

    /// <summary>
    /// A magic area's step while the action lasts: in reach the special starts, the boss stands, the area goes to
    /// its feet and one more showing starts; out of reach it walks up at a steady pace.
    /// </summary>
    private void MagicAreaStep(SceneObject? area)
    {
        float gap = HeroDistance;
        if (gap < attackRange && canFight)
        {
            ComboTimer.SpecialAttackBehaviour(MagicAreaSpecial);
            Ai.speed = 0f;
            ComboTimer.canSpecialAttack = false;
            if (area is not null)
            {
                area.Position = BossPosition;
            }

            StartRoutine(ShowArea(area));
        }
        else if (gap > attackRange && !ComboTimer.isAttacking)
        {
            Ai.speed = Ai.speedFactor * AreaApproachSpeed;
        }
    }

    private static IEnumerator<Wait> ShowArea(SceneObject? area)
    {
        area?.SetActive(true);
        yield return Wait.Seconds(MagicAreaSeconds);
        area?.SetActive(false);
    }

    /// <summary>The hero's combat side, when <paramref name="found"/> is one of the hero's colliders.</summary>
    private PlayerCombat? HeroCombatOf(Collider found)
    {
        if (found.Get<PlayerCombat>() is { } own)
        {
            return own;
        }

        return found.Object == playerGO || found.Object.Get<PlayerMovementTopDown2D>() is not null ? playerCombatScript : null;
    }
}
