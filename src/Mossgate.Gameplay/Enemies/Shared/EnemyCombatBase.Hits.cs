using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The hits both sword families share: the hero's blows and the knock codes they write, the timed codes, the pushes
/// and shakes, the guard's regeneration and feedback, and an arrow's reaction by body part.
/// </summary>
public abstract partial class EnemyCombatBase
{
    /// <summary>The hero's kinds of blow, as its combat component names them.</summary>
    public const int PlainBlow = 0;
    public const int HeavyBlow = 1;
    public const int SpinBlow = 2;
    public const int BackBlow = 3;
    public const int ThrowBlow = 4;
    public const int FarThrowBlow = 5;

    /// <summary>The knock codes both families share.</summary>
    public const int KnockLight = 1;
    public const int KnockHeavyCode = 2;
    public const int KnockSpinCode = 3;
    public const int KnockBackCode = 4;
    public const int KnockOutCode = 5;
    public const int KnockGrabbed = 7;
    public const int KnockWaitCancel = 10;
    public const int KnockLightA = 12;
    public const int KnockLightB = 13;
    public const int KnockSecond = 14;
    public const int KnockDown = 51;
    public const int KnockGettingUp = 52;
    public const int KnockLaunched = 61;
    public const int KnockThrown = 62;
    public const int KnockThrownFar = 63;
    public const int KnockLying = 64;
    public const int KnockLyingStill = 65;
    public const int KnockDead = 100;
    public const int KnockGuard = 101;
    public const int KnockGuardThrow = 102;
    public const int KnockThird = 141;

    /// <summary>How long the timed knock codes hold before the next.</summary>
    public const float KnockOutSeconds = 1f;
    public const float DownSeconds = 2f;
    public const float GrabbedSeconds = 1f;
    public const float LaunchedSeconds = 1f;
    public const float ThrownSeconds = 0.2f;
    public const float LyingSeconds = 1f;

    /// <summary>The parts an arrow box reports.</summary>
    public const int Head = 1;
    public const int Torso = 2;
    public const int Legs = 3;

    public const string HeadHitState = "Damage1";
    public const string BodyHitState = "Damage3";
    public const string LegHitState = "LegDamage";

    /// <summary>The family's knock timer, which the timed knock codes count on.</summary>
    protected abstract ref float KnockTimer { get; }

    /// <summary>Regains a guard point every <see cref="defenseRecTime"/> seconds without a blow.</summary>
    public void SetDefense() => GuardPoints.Regenerate(ref defense, ref defenseTimer, defenseMax, defenseRecTime, DeltaTime);

    /// <summary>Switches the arrow hit boxes on, while the hero's arrows fly.</summary>
    public void EnableRangeColliders() => rangeColliders?.SetActive(true);

    public void DisableRangeColliders() => rangeColliders?.SetActive(false);

    /// <summary>A steady knock push, except while dead or falling.</summary>
    public void OnAddForce(Vector2 direction, float force)
    {
        if (!dead && !_falling)
        {
            KnockPush.Steady(rb, direction, force, DeltaTime);
        }
    }

    /// <summary>A burst of pushes within one step, then one frame's wait.</summary>
    public IEnumerator<Wait> Knockback(float duration, float knckPwr, Vector2 knckDir) =>
        KnockPush.Burst(rb, duration, knckPwr, knckDir, DeltaTime);

    /// <summary>
    /// An arrow in <paramref name="part"/>. Facing up or down the enemy takes every arrow in the body; sideways the
    /// part picks the reaction and the damage: half the bow's power in the legs with a limp, all of it in the torso,
    /// half again in the head. In a special attack (<paramref name="inSpecial"/>) the arrow only shakes the enemy, and
    /// with <paramref name="stopInSpecial"/> a leg or torso arrow also stops it. Then the arrow's sound and flash.
    /// </summary>
    protected void TakeArrow(int part, bool inSpecial, bool stopInSpecial)
    {
        float bow = playerBowScript?._bowAttackPower ?? 0f;
        if (!Ai.facingHorizontal)
        {
            knocks = KnockLightB;
            shaking = true;
            PlayState(BodyHitState);
            Stagger();
            TakeDamage(bow);
        }
        else
        {
            switch (part)
            {
                case Legs:
                    if (inSpecial)
                    {
                        ShakeInSpecial(stopInSpecial);
                    }
                    else
                    {
                        PlayState(LegHitState);
                        Stagger();
                        if (!legDamage)
                        {
                            legRoutine = StartRoutine(LegDamage());
                        }
                    }

                    TakeDamage(0.5f * bow);
                    break;
                case Torso:
                    if (inSpecial)
                    {
                        ShakeInSpecial(stopInSpecial);
                    }
                    else
                    {
                        knocks = KnockLightB;
                        PlayState(BodyHitState);
                        Stagger();
                    }

                    TakeDamage(bow);
                    break;
                case Head:
                    if (inSpecial)
                    {
                        shaking = true;
                    }
                    else
                    {
                        knocks = KnockSecond;
                        if (!dead)
                        {
                            PlayState(HeadHitState);
                        }

                        Stagger();
                    }

                    TakeDamage(1.5f * bow);
                    break;
            }
        }

        enemiesSoundScript?.ArrowHitSound();
        Look?.OnArrowHit();
    }

    /// <summary>The family's combat state for a knocked body.</summary>
    protected abstract void SetKnockedState();

    /// <summary>A knocked body: light, not attacking, its combat state knocked.</summary>
    protected void KnockedBody()
    {
        SetKnockedState();
        SetMass(LightMass);
        Combo.isAttacking = false;
    }

    /// <summary>Held where it lies or stands, its combat state knocked.</summary>
    protected void Hold()
    {
        SetKnockedState();
        Ai.speed = 0f;
    }

    /// <summary>A knocked body that also stands still.</summary>
    protected void Stagger()
    {
        KnockedBody();
        Ai.speed = 0f;
    }

    /// <summary>One tick of the knock timer against <paramref name="waiting2"/>.</summary>
    public void WaitKnock(float waiting2) => Countdown.Tick(ref KnockTimer, ref waitKDone, waiting2, DeltaTime);

    /// <summary>Caught by the hero's grab.</summary>
    public void GrabKnock() => knocks = KnockGrabbed;

    /// <summary>Knocked out: it falls down.</summary>
    public void KnockOut()
    {
        enemiesSoundScript?.HitSound();
        knocks = KnockOutCode;
    }

    /// <summary>Knocked out: down where it stands for a moment, or held when the hero's grab took it.</summary>
    protected void KnockedOutStep()
    {
        SetKnockedState();
        Combo.isAttacking = false;
        Push(_playerFacingDir * 2f);
        Ai.speed = 0f;
        Ai.onKnockOut = true;
        if (Hero.grabAttacking)
        {
            knocks = KnockGrabbed;
        }

        KnockCountdown(KnockOutSeconds, KnockDown);
    }

    /// <summary>Held in the hero's grab until it is thrown.</summary>
    protected void GrabbedStep()
    {
        Hold();
        KnockCountdown(GrabbedSeconds, KnockThrown);
    }

    /// <summary>A light knock follows once the blow may be cut short, unless the hero's special was a heavy blow.</summary>
    protected void WaitCancelStep()
    {
        if (_cancelAttackPossible && Hero.specialAttack != HeavyBlow)
        {
            knocks = KnockLight;
        }
    }

    /// <summary>Lying down: the hero may grab it; otherwise it gets up after a while.</summary>
    protected void DownStep()
    {
        Hold();
        if (Hero.grabAttacking)
        {
            knocks = KnockGrabbed;
        }

        KnockCountdown(DownSeconds, KnockGettingUp);
    }

    /// <summary>Getting up: still held, no longer knocked out.</summary>
    protected void GettingUpStep()
    {
        Hold();
        Ai.onKnockOut = false;
    }

    /// <summary>Lying still for good: held, and no longer able to fall.</summary>
    protected void LyingStillStep()
    {
        Hold();
        _canFall = false;
        CheckCanFall();
    }

    /// <summary>A timed knock code gives way to <paramref name="next"/> once it has held <paramref name="seconds"/>.</summary>
    protected void KnockCountdown(float seconds, int next)
    {
        if (Countdown.Tick(ref KnockTimer, ref waitKDone, seconds, DeltaTime))
        {
            knocks = next;
        }
    }

    /// <summary>A thrown body lands after its short flight and lies down, free to be moved again.</summary>
    protected void ThrownCountdown()
    {
        if (Countdown.Tick(ref KnockTimer, ref waitKDone, ThrownSeconds, DeltaTime))
        {
            Ai.speed = 0f;
            Ai.movementEnabled = true;
            knocks = KnockLying;
        }
    }

    /// <summary>A blow on the guard: the block's sound and flash.</summary>
    protected void BlockFeedback()
    {
        enemiesSoundScript?.BlockingSound();
        Look?.OnBlockHit();
    }

    protected void PlayState(string state) => Look?.animator?.Play(state);

    /// <summary>Camera shake of a blow, only while the enemy still stands.</summary>
    protected void Impact(float intensity, float seconds)
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesImpact(intensity, seconds);
        }
    }

    /// <summary>The heavy blow's shake, only while the enemy still stands.</summary>
    protected void HeavyImpact()
    {
        if (enemyHp > 0f)
        {
            EnemiesManager.GetInstance(Stage)?.EnemiesHeavyImpact();
        }
    }

    private void ShakeInSpecial(bool stop)
    {
        shaking = true;
        if (stop)
        {
            Ai.speed = 0f;
        }
    }
}
