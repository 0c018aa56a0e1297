/*
 * Resolves the hero's sword blows on the knight, one physics step at a time. PassiveCombat finds
 * Ai.gotHit set and calls TakeSwordHit, which sorts the blow into open or guarded; either path
 * picks a code for knocks, then settles damage and guard points. While knocks is above 0, OnKnock
 * acts on that code in each step and ends in OnBlock, which may start CounterAttack. KnockReset
 * ends a knock and puts the knight back behind its guard. The arrow and action code reads and
 * writes knocks, defense and blocking too, so their meaning must stay the same everywhere.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>The knight's sword hits: the guard, the knock codes and their steps, the counter-attack and the guard's
/// regeneration.</summary>
public sealed partial class EnemyBCombat
{
    public const string CounterAttackState = "4CounterAttack";
    /// <summary>
    /// Measured from the latest blow, because TakeSwordHit sets hitTimer back to 0 each time.
    /// </summary>
    public const float HitMemorySeconds = 2f;
    public const float CounterSeconds = 1f;
    /// <summary>
    /// The count runs 1, 2, 3 and then starts again at 1, so a fourth quick blow counts as a first
    /// one for the counter-attack.
    /// </summary>
    public const int HitsCounted = 3;

    /// <summary>Codes from here to <see cref="LastLyingCode"/> mean the knight lies on the ground.</summary>
    public const int FirstLyingCode = 51;
    public const int LastLyingCode = 65;

    /// <summary>Hit processing, first in every physics step.</summary>
    public void PassiveCombat()
    {
        // The hit comes before the knock step, so a code chosen here already acts in this same
        // step.
        if (Ai.gotHit)
        {
            TakeSwordHit();
        }

        if (knocks > 0)
        {
            OnKnock();
        }
        else
        {
            // A blow that set no knock is spent as well; left standing it would be taken again every step.
            Ai.gotHit = false;
        }

        // The timer runs only while blows are remembered; a blow at 0 s and another at 1.5 s count
        // as two, and the memory then lasts until 3.5 s.
        if (hitedTimes > 0)
        {
            hitTimer += DeltaTime;
            if (hitTimer > HitMemorySeconds)
            {
                hitTimer = 0f;
                hitedTimes = 0;
            }
        }

        if (dead)
        {
            combatState = CombatState.Dead;
        }
    }

    /// <summary>Chooses the code for a plain strike.</summary>
    public void KnockNormal()
    {
        enemiesSoundScript?.HitSound();
        // The knight's own special attack goes first: its blow is settled by ShrugOrStagger and
        // the table below is not consulted.
        if (OwnSpecialRunning)
        {
            ShrugOrStagger();
            return;
        }

        switch (knocks)
        {
            case >= 0 and <= KnockBackCode:
                // An attack that cannot be cancelled yet is not cut off: the code waits in
                // WaitCancelStep instead of staggering the knight at once.
                knocks = _cancelAttackPossible ? KnockLight : KnockWaitCancel;
                break;
            case KnockGrabbed or KnockWaitCancel or KnockDown or KnockGettingUp or KnockLying or KnockLyingStill:
                // The knight is already held, waiting or down, so the code stays as it is and only
                // the shake marks the blow.
                shaking = true;
                break;
            case KnockLightA or KnockLightB:
                // Repeated plain strikes walk through a cycle: a light code leads to KnockSecond,
                // then KnockThird, then KnockLight again.
                knocks = KnockSecond;
                break;
            case KnockSecond:
                knocks = KnockThird;
                break;
            case KnockThird:
                knocks = KnockLight;
                break;
            case KnockGuard:
                knocks = KnockLight;
                blocking = false;
                break;
        }
    }

    /// <summary>Chooses the code for the hero's heavy strike.</summary>
    public void KnockHeavy()
    {
        enemiesSoundScript?.HitSound();
        enemyRenderScript?.OnFullHit();
        if (OwnSpecialRunning)
        {
            ShrugOrStagger();
            return;
        }

        // Both halves are needed: with 100 points at most, 50 left and no guard is beaten, 50 left
        // with one guard point is not. The blow's own damage is not yet taken off here.
        bool beaten = enemyHp <= enemyHpMax / 2f && defense <= 0;
        switch (knocks)
        {
            case 0 or KnockHeavyCode or KnockWaitCancel or KnockLightA or KnockLightB or KnockSecond or KnockDown or KnockGettingUp or KnockThird:
                knocks = KnockHeavyCode;
                break;
            case KnockSpinCode:
                // A heavy strike straight after a spin is a finisher only on a beaten knight;
                // otherwise it pushes back, and from that code the next heavy strike may launch.
                if (beaten)
                {
                    KnockOut();
                }
                else
                {
                    knocks = KnockBackCode;
                }

                break;
            case KnockBackCode:
                knocks = beaten ? KnockLaunched : KnockHeavyCode;
                break;
            case KnockLyingStill:
                knocks = KnockLaunched;
                break;
            case KnockGuard:
                knocks = KnockHeavyCode;
                blocking = false;
                break;
        }
    }

    /// <summary>Chooses the code for the hero's spin.</summary>
    public void KnockSpin()
    {
        enemiesSoundScript?.HitSound();
        enemyRenderScript?.OnFullHit();
        if (OwnSpecialRunning)
        {
            ShrugOrStagger();
            return;
        }

        // A knight pushed back, down or lying still is thrown into the air by the spin; from every
        // other code it takes the ordinary spin knock.
        knocks = knocks is KnockBackCode or KnockDown or KnockLyingStill ? KnockLaunched : KnockSpinCode;
    }

    /// <summary>Chooses the code for the hero's shield bash: weak and still guarded, it goes down.</summary>
    public void KnockBack()
    {
        enemiesSoundScript?.HitSound();
        enemyRenderScript?.OnFullHit();
        // With 90 points at most, 29 left and a guard point knocks it out, while 30 left only
        // pushes it back. OwnSpecialRunning is not asked here, so the bash sets its code even
        // during the knight's own special attack.
        if (enemyHp < enemyHpMax / 3f && defense >= 1)
        {
            KnockOut();
        }
        else
        {
            knocks = KnockBackCode;
        }
    }

    /// <summary>Chooses the code for the hero's throws.</summary>
    public void KnockThrow()
    {
        enemiesSoundScript?.HitSound();
        int heroKind = Hero.specialAttack;
        if (heroKind == ThrowBlow)
        {
            // A healthy guard turns the throw into a guarded push. At a third of its health or
            // less the guard no longer helps and the knight is knocked out; without a guard it is
            // thrown, unless it lies already.
            if (defense >= 1 && enemyHp > enemyHpMax / 3f)
            {
                blocking = true;
                knocks = KnockGuardThrow;
            }
            else if (defense >= 1)
            {
                KnockOut();
            }
            else if (knocks != KnockLying)
            {
                knocks = KnockThrown;
            }
        }
        else if (heroKind == FarThrowBlow && knocks != KnockLying)
        {
            // The distance at the moment of the blow decides: with a strike range of 4, a knight
            // 1.9 away is thrown far and one 2 away is launched.
            knocks = Distance < Hero.strikeRange / 2f ? KnockThrownFar : KnockLaunched;
        }
    }

    /// <summary>Runs the current knock code, every physics step while there is one.</summary>
    public void OnKnock()
    {
        // KnockGuard has no case here; its whole effect comes from OnBlock after the switch.
        switch (knocks)
        {
            case KnockLight:
                KnockedBody();
                Push(_playerFacingDir * 700f);
                MayFall();
                // Replacing the code at once makes KnockLight last a single step, so its push is
                // given once and not again in every step.
                knocks = Random.Range(KnockLightA, KnockSecond);
                Ai.speed = 0f;
                break;
            case KnockHeavyCode:
                KnockedBody();
                // Uses the direction stored when the blow landed, so the hero moving afterwards
                // does not bend the push.
                OnAddForce(dirFromAttacker, 2000f);
                MayFall();
                break;
            case KnockSpinCode:
                KnockedBody();
                Ai.targetPosition = -Ai.targetPosition;
                MayFall();
                break;
            case KnockBackCode:
                KnockedBody();
                Push(_playerFacingDir * 10f);
                MayFall();
                break;
            case KnockOutCode:
                KnockedOutStep();
                break;
            case KnockGrabbed:
                GrabbedStep();
                break;
            case KnockWaitCancel:
                WaitCancelStep();
                break;
            case KnockSecond:
                KnockedBody();
                break;
            case KnockDown:
                DownStep();
                break;
            case KnockGettingUp:
                GettingUpStep();
                break;
            case KnockLaunched:
                Stagger();
                StartRoutine(Knockback(0.03f, 20f, -Ai.moveDirection));
                // KnockCountdown is given the code that follows, so a launched knight goes on to
                // KnockLying, whose own countdown leads to KnockLyingStill.
                KnockCountdown(LaunchedSeconds, KnockLying);
                MayFall();
                break;
            case KnockThrown:
                Stagger();
                StartRoutine(Knockback(0.01f, 100f, _playerFacingDir * 2f));
                MayFall();
                Ai.movementEnabled = false;
                ThrownCountdown();
                break;
            case KnockThrownFar:
                Stagger();
                // The direction is worked out anew in each step from where the two stand now,
                // unlike the stored one of the heavy knock.
                StartRoutine(Knockback(0.03f, 250f, AwayFromHero()));
                Ai.movementEnabled = false;
                MayFall();
                ThrownCountdown();
                break;
            case KnockLying:
                Hold();
                KnockCountdown(LyingSeconds, KnockLyingStill);
                // Below half health the knight skips the lying wait and goes to the next code in
                // this very step.
                if (enemyHp < enemyHpMax / 2f)
                {
                    knocks = KnockLyingStill;
                }

                break;
            case KnockLyingStill:
                LyingStillStep();
                break;
            case KnockGuardThrow:
                SetMass(LightMass);
                Ai.speed = 0f;
                StartRoutine(Knockback(0.03f, 120f, -Ai.moveDirection));
                break;
            case KnockThird:
                Stagger();
                break;
        }

        OnBlock();
        // A knock breaks off the running combo, but a blow that only shakes the knight leaves it
        // going.
        if (knocks > 0 && !shaking)
        {
            Combo.isAttacking = false;
        }

        Ai.gotHit = false;
    }

    /// <summary>The guard after a knock step: an empty guard attacks, a second blow within the hit memory counters.</summary>
    public void OnBlock()
    {
        if (!blocking)
        {
            return;
        }

        combatState = CombatState.Block;
        Ai.speed = 0f;
        // Block has already taken its point when this runs. Starting from 3 points, two quick
        // blows leave 1 and bring the counter-attack; starting from 2 they leave 0, and the knight
        // goes over to a plain attack.
        if (defense == 0)
        {
            choosenCombat = ChoosenCombat.Attack;
        }
        else if (defense >= 1 && hitedTimes > 1)
        {
            choosenCombat = ChoosenCombat.CounterAttack;
            counterAttack = true;
        }

        if (counterAttack)
        {
            StartRoutine(CounterAttack());
        }
    }

    /// <summary>The counter-attack: a second of its own special attack out of the guard.</summary>
    public IEnumerator<Wait> CounterAttack()
    {
        Combo.SpecialAttackBehaviour(CounterSpecial);
        enemyRenderScript?.animator?.Play(CounterAttackState);
        // Clearing both ends the guard step: without a code PassiveCombat no longer calls OnKnock,
        // and OnBlock returns early when blocking is off.
        blocking = false;
        knocks = 0;
        Ai.speed = 0f;
        Ai.movementEnabled = true;
        Combo.cancelAttackPossible = true;
        SetMass(BodyMass);
        EnemyLayers.SetEnemiesCollide(Stage, true);
        yield return Wait.Seconds(CounterSeconds);
        // Only after the wait may a new action be chosen; the dash is closed and the knight
        // returns to its guarded approach.
        canChoose = true;
        blocking = false;
        setDashDir = false;
        Combo.attackDash = false;
        combatState = CombatState.NormalCombat;
        choosenCombat = ChoosenCombat.DefensiveCombat;
        counterAttack = false;
    }

    /// <summary>The end of a knock, from the knock clip's last frame.</summary>
    public void KnockReset()
    {
        // A clip that ends during a fall must not free the knight, so its code and its stopped
        // movement stay.
        if (_falling)
        {
            return;
        }

        knocks = 0;
        Ai.movementEnabled = true;
        Combo.cancelAttackPossible = true;
        SetMass(BodyMass);
        combatState = CombatState.NormalCombat;
        choosenCombat = ChoosenCombat.DefensiveCombat;
        _canFall = false;
        CheckCanFall();
        Ai.onKnockOut = false;
        // This has to come before the arrow test below: a blocked arrow is forgotten here and so
        // does not start a chase.
        if (blocking)
        {
            blocking = false;
            arrowDmg = 0;
        }

        EnemyLayers.SetEnemiesCollide(Stage, true);
        Combo.EndAttack();
        // An arrow that got through sends the knight after the hero once it has recovered.
        if (arrowDmg > 0)
        {
            Ai.enemyState = EnemyAi.AiState.ChaseTarget;
            arrowDmg = 0;
        }
    }

    /// <summary>The hit memory's expiry, as the hit step runs it.</summary>
    public void SetCounterAttack()
    {
        // Shares hitTimer with PassiveCombat, so running both in one step makes the memory expire
        // twice as fast. The timer here also runs when no blow is remembered.
        hitTimer += DeltaTime;
        if (hitTimer > HitMemorySeconds)
        {
            hitTimer = 0f;
            hitedTimes = 0;
        }
    }

    /// <summary>
    /// Resets the hit, knock and guard timers, so each blow starts those waits afresh, then picks
    /// the path by whether the guard can answer.
    /// </summary>
    private void TakeSwordHit()
    {
        Vector2 fromHero = Transform.Position - playerTransform!.Position;
        // Normalizing a zero vector gives NaN, so a hero standing on the very same spot yields no
        // direction at all.
        dirFromAttacker = fromHero == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(fromHero);
        hitedTimes = hitedTimes < HitsCounted ? hitedTimes + 1 : 1;
        hitTimer = 0f;
        timerKnock = 0f;
        defenseTimer = 0f;
        timerDefensive = 0f;
        float power = Hero._attackPower;
        int kind = Hero.specialAttack;
        // Guard points do not help a knight that is attacking, in its own special attack or still
        // marked by an arrow. The guarded path can therefore count on defense being at least 1.
        bool open = defense <= 0 || Combo.isAttacking || _specialAttack > 0 || arrowDmg >= 1;
        if (open)
        {
            TakeOpenHit(kind, power);
        }
        else
        {
            TakeGuardedHit(kind, power);
        }

        // ShrugOrStagger clears the flag when the knight shrugs a blow off; the guard flag must
        // then go too, or OnBlock could interrupt the special attack.
        if (!Ai.gotHit)
        {
            blocking = false;
        }
    }

    /// <summary>
    /// Each kind sets its knock before the damage, so the health limits in the choosers see the
    /// health from before the blow. With a power of 20, a heavy strike takes 30 and a bash 10.
    /// </summary>
    private void TakeOpenHit(int kind, float power)
    {
        switch (kind)
        {
            case PlainBlow:
                KnockNormal();
                TakeDamage(power);
                Impact(0.45f, 0.08f);
                break;
            case HeavyBlow:
                KnockHeavy();
                TakeDamage(power * 1.5f);
                HeavyImpact();
                break;
            case SpinBlow:
                KnockSpin();
                TakeDamage(power);
                Impact(1f, 0.07f);
                break;
            case BackBlow:
                KnockBack();
                TakeDamage(power * 0.5f);
                LoseGuard(2);
                break;
            case ThrowBlow:
                KnockThrow();
                TakeDamage(power * 0.5f);
                break;
            case FarThrowBlow:
                KnockThrow();
                TakeDamage(power * 1.5f);
                break;
            default:
                // An unknown kind leaves without knock, damage or full-hit effect; PassiveCombat
                // or OnKnock still clears the flag.
                return;
        }

        enemyRenderScript?.OnFullHit();
    }

    private void TakeGuardedHit(int kind, float power)
    {
        // A plain strike finds the knight lying through the whole range, the heavier kinds and the
        // throw only up to KnockLying. After that code they are met by the guard again.
        bool lying = knocks is >= FirstLyingCode and <= LastLyingCode;
        bool lyingBeforeRise = knocks is >= FirstLyingCode and <= KnockLying;
        switch (kind)
        {
            case PlainBlow:
                if (lying)
                {
                    enemiesSoundScript?.HitSound();
                    shaking = true;
                    TakeDamage(power);
                    Impact(0.5f, 0.05f);
                    enemyRenderScript?.OnFullHit();
                }
                else
                {
                    Block();
                    Log.Info("Blocks normal Attack");
                    // A block softens the blow but does not stop it: a power of 20 still takes 5,
                    // and a guard point is spent.
                    TakeDamage(power * 0.25f);
                    Impact(0.4f, 0.06f);
                    BlockFeedback();
                }

                break;
            case HeavyBlow:
            case SpinBlow:
                if (lyingBeforeRise)
                {
                    enemiesSoundScript?.HitSound();
                    TakeDamage(power);
                    enemyRenderScript?.OnFullHit();
                }
                else
                {
                    Block();
                    TakeDamage(kind == HeavyBlow ? power * 0.25f : power / 5f);
                }

                Impact(1f, kind == HeavyBlow ? 0.1f : 0.07f);
                BlockFeedback();
                break;
            case BackBlow:
                enemiesSoundScript?.HitSound();
                // The bash must choose its knock before the guard is lowered: with 1 point left,
                // lowering first would give 0 and the knockout in KnockBack could not happen.
                KnockBack();
                LoseGuard(2);
                TakeDamage(power * 1.5f);
                Impact(1f, 0.07f);
                enemyRenderScript?.OnFullHit();
                break;
            case ThrowBlow:
                if (lyingBeforeRise)
                {
                    enemiesSoundScript?.HitSound();
                    enemyRenderScript?.OnFullHit();
                }
                else
                {
                    BlockFeedback();
                }

                // Same order as for the bash, since KnockThrow also tests defense. This throw
                // costs a guard point but no health.
                KnockThrow();
                LoseGuard(1);
                break;
            case FarThrowBlow:
                KnockThrow();
                LoseGuard(1);
                TakeDamage(power * 0.75f);
                break;
        }
    }

    private void Block()
    {
        blocking = true;
        knocks = KnockGuard;
        // Needs no lower limit, as only the guarded path calls this and it starts with at least 1
        // point.
        defense--;
    }

    private void LoseGuard(int points)
    {
        if (defense > 0)
        {
            // Stops at 0: losing 2 points from 1 leaves 0, which the tests for an empty guard rely
            // on.
            defense = Math.Max(0, defense - points);
        }
    }

    /// <summary>The knight's own special attack takes a blow: cancellable, it staggers; otherwise it shrugs it off.</summary>
    private void ShrugOrStagger()
    {
        if (_cancelAttackPossible)
        {
            knocks = KnockSecond;
            return;
        }

        // The knock code is left alone so the special attack goes on; the damage is still taken by
        // the caller.
        shaking = true;
        Ai.gotHit = false;
    }

    protected override void SetKnockedState() => combatState = CombatState.Knocked;

    private Vector2 AwayFromHero()
    {
        Vector2 away = Transform.Position - playerTransform!.Position;
        return away == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(away);
    }
}
