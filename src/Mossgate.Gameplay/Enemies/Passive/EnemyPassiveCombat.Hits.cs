/*
 * Turns a sword blow or an arrow on the archer or troll into a knock code, damage and feedback.
 * SetKnock judges a pending sword blow when the frame update calls it, while ArrowHit acts at
 * once; both then branch by enemy type. OnKnock carries the code out in the physics step. Codes
 * are written before TakeDamage, since a fatal blow runs Die, whose code 100 must have the last
 * word. The troll gets no stagger code: it shakes and loses health.
 */
namespace Mossgate.Gameplay.Enemies.Passive;

/// <summary>The sword rules and the arrow rules: each picks the knock code first, then deals the blow.</summary>
public sealed partial class EnemyPassiveCombat
{
    /// <summary>The hero's combo blow, heavy blow and sweep; other kinds wait until one of these is current.</summary>
    public const int ComboBlow = 0;
    public const int HeavyBlow = 1;
    public const int SweepBlow = 2;

    public const int ArrowHead = 1;
    public const int ArrowTorso = 2;
    public const int ArrowLegs = 3;

    /// <summary>
    /// Without a hero script this falls back to 0, which is ComboBlow, and HeroPower to 0, so the
    /// combo rules run but deal nothing.
    /// </summary>
    private int HeroKind => playerCombatScript?.specialAttack ?? 0;

    private float HeroPower => playerCombatScript?._attackPower ?? 0f;

    private bool Down => knocks is 51 or 52 or 64 or 65;

    /// <summary>
    /// Exactly half counts: 50 of 100 is true. The code pickers run before the damage, so they see
    /// the health left by earlier blows.
    /// </summary>
    private bool AtHalf => enemyHp <= 0.5f * enemyHpMax;

    /// <summary>The hit rules of a pending sword blow.</summary>
    public void SetKnock()
    {
        // Another enemy type matches neither branch: nothing is dealt and gotHit stays set.
        if (IsTroll)
        {
            TrollHit();
        }
        else if (IsArcher)
        {
            ArcherHit();
        }
    }

    /// <summary>The guard reaction: code 101, one guard point spent, the guard's clang.</summary>
    public void Block(int lessDefense)
    {
        // While 101 stands, the guard test in ArcherHit fails, so the next blow gets through until
        // KnockReset puts the code back to 0.
        knocks = 101;
        blocking = true;
        if (defense > 0)
        {
            defense -= lessDefense;
        }

        enemiesSoundScript?.BlockingSound();
        RaiseFullKnock();
    }

    /// <summary>An arrow in the head (1), the torso (2) or the legs (3).</summary>
    public void ArrowHit(int dmgType)
    {
        // Stored before the damage because Die picks the death type from it; OnKnock also
        // withholds the leg-wound push while it is not 0.
        arrowDmg = dmgType;
        float b = playerBowScript?._bowAttackPower ?? 0f;
        if (IsArcher)
        {
            ArcherArrow(dmgType, b);
        }
        else if (IsTroll)
        {
            TrollArrow(dmgType, b);
        }
    }

    private void TrollHit()
    {
        float p = HeroPower;
        switch (HeroKind)
        {
            case ComboBlow:
                Shake(p, 0.6f, 0.08f);
                break;
            case HeavyBlow:
                Shake(1.5f * p, 1f, 0.1f);
                break;
            case SweepBlow:
                Shake(p, 1f, 0.1f);
                RaiseFullKnock();
                break;
            default:
                return;
        }

        gotHit = false;
    }

    private void ArcherHit()
    {
        int kind = HeroKind;
        float p = HeroPower;
        // Tested before the guard, so an unknown kind spends no guard point and leaves gotHit set
        // for a later frame.
        if (kind is not (ComboBlow or HeavyBlow or SweepBlow))
        {
            return;
        }

        // An archer neither knocked nor attacking blocks while it has guard and takes a quarter:
        // at power 10 a combo blow or sweep deals 2.5 and a heavy blow 3.75, before the lock-on
        // rule in TakeDamage.
        if (defense != 0 && knocks <= 0 && !_isAttacking)
        {
            Block(1);
            TakeDamage(kind == HeavyBlow ? 0.25f * 1.5f * p : 0.25f * p);
            Impact(0.5f, kind == HeavyBlow ? 0.1f : 0.05f);
            gotHit = false;
            return;
        }

        switch (kind)
        {
            case ComboBlow:
                if (_specialAttack > 0 || Down)
                {
                    Shake(p, 0.45f, 0.08f);
                }
                else if (_cancelAttackPossible)
                {
                    // A first hit gives 1, which OnKnock pushes once and replaces. A follow-up
                    // during 12 to 14 gives 14, which has no case of its own there.
                    knocks = knocks is 12 or 13 or 14 ? 14 : 1;
                    Blow(p, 0.6f, 0.08f);
                }
                else
                {
                    // Code 10 waits in OnKnock until the archer's attack can be cancelled, then
                    // becomes 14.
                    knocks = 10;
                    Blow(p, 0.5f, 0.07f);
                }

                break;
            case HeavyBlow:
                knocks = HeavyCode();
                TakeDamage(1.5f * p);
                enemiesSoundScript?.HitSound();
                HitFeedback();
                HeavyImpact();
                RaiseFullKnock();
                break;
            case SweepBlow:
                knocks = SweepCode();
                Blow(p, 1f, 0.07f);
                RaiseFullKnock();
                break;
        }

        gotHit = false;
    }

    /// <summary>
    /// Picks the next code from the present one. Outside a special attack, code 3 with 40 of 100
    /// health and no guard leads to 5, the start of a knock-out; with 80 health it leads to 4. Code
    /// 4 goes to 61 at half health or less, otherwise to 2.
    /// </summary>
    private int HeavyCode()
    {
        if (_specialAttack > 0 || Down)
        {
            return knocks == 65 ? 61 : 2;
        }

        if (knocks == 3)
        {
            return AtHalf && defense == 0 ? 5 : 4;
        }

        return knocks == 4 && AtHalf ? 61 : 2;
    }

    /// <summary>
    /// Falls back to 3 where HeavyCode gives 2, and code 4 goes to 61 at any health. Outside a
    /// special attack, sweeps in a row can so give 3, then 4, then 61.
    /// </summary>
    private int SweepCode()
    {
        if (_specialAttack > 0)
        {
            return knocks is 51 or 65 ? 61 : 3;
        }

        // The 101 of a blocked blow also lands here and gives 3.
        if (knocks > 51)
        {
            return knocks == 65 ? 61 : 3;
        }

        if (knocks == 3)
        {
            return AtHalf && defense == 0 ? 5 : 4;
        }

        return knocks is 4 or 51 ? 61 : 3;
    }

    /// <summary>A blow that only shakes: the code stays as it is.</summary>
    private void Shake(float damage, float intensity, float time)
    {
        shaking = true;
        Blow(damage, intensity, time);
    }

    private void Blow(float damage, float intensity, float time)
    {
        // Damage goes first because Impact looks at the health left: a fatal blow is heard but
        // does not shake the camera.
        TakeDamage(damage);
        enemiesSoundScript?.HitSound();
        HitFeedback();
        Impact(intensity, time);
    }

    private void ArcherArrow(int part, float b)
    {
        // Off the horizontal the body part does not matter: the arrow staggers even during a
        // special attack and deals the plain bow power.
        if (!Ai.facingHorizontal)
        {
            Stagger(13);
            shaking = true;
            TakeDamage(b);
            RaiseFullKnock();
        }
        else
        {
            switch (part)
            {
                case ArrowLegs:
                    if (UnlessBusy())
                    {
                        Stagger(17);
                        // A further leg arrow on a wounded archer starts no second routine, so the
                        // limp is not prolonged.
                        if (!legDamage)
                        {
                            StartLegDamage();
                        }
                    }

                    TakeDamage(0.5f * b);
                    // Raised even during a special attack, while torso and head arrows raise it
                    // only together with their stagger.
                    RaiseFullKnock();
                    break;
                case ArrowTorso:
                    if (UnlessBusy())
                    {
                        Stagger(13);
                        RaiseFullKnock();
                    }

                    // At bow power 10 an archer weak to arrows takes 15 here and 20 in the head,
                    // otherwise 10 and 15. The guard plays no part.
                    TakeDamage(arrowWeakness ? 1.5f * b : b);
                    break;
                case ArrowHead:
                    if (UnlessBusy())
                    {
                        Stagger(14);
                        RaiseFullKnock();
                    }

                    TakeDamage(arrowWeakness ? 2f * b : 1.5f * b);
                    break;
                default:
                    return;
            }
        }

        enemiesSoundScript?.ArrowHitSound();
        enemyRenderScript?.OnArrowHit();
    }

    private void TrollArrow(int part, float b)
    {
        if (!Ai.facingHorizontal)
        {
            shaking = true;
            TakeDamage(b);
        }
        else
        {
            switch (part)
            {
                case ArrowLegs:
                    // Cleared before the damage, so a fatal hit makes Die read 0 and choose
                    // SwordDeath; the torso and head cases do the same.
                    arrowDmg = 0;
                    shaking = true;
                    TakeDamage(0.5f * b);
                    break;
                case ArrowTorso:
                    arrowDmg = 0;
                    shaking = true;
                    TakeDamage(b);
                    break;
                case ArrowHead:
                    shaking = true;
                    // A head arrow halts the troll only outside its special attack; the damage is
                    // the same either way.
                    if (_specialAttack <= 0)
                    {
                        enemiesSoundScript?.PlayTrollIdle();
                        Ai.speed = 0f;
                    }

                    arrowDmg = 0;
                    TakeDamage(1.5f * b);
                    break;
                default:
                    return;
            }
        }

        enemiesSoundScript?.ArrowHitSound();
        enemyDRenderScript?.OnArrowHit();
    }

    /// <summary>True when the enemy's own special attack leaves it free to react; otherwise it only shakes.</summary>
    private bool UnlessBusy()
    {
        if (_specialAttack <= 0)
        {
            return true;
        }

        shaking = true;
        return false;
    }

    private void Stagger(int code)
    {
        // The light mass set below lasts until KnockReset or Die puts RestMass back.
        knocks = code;
        if (rb is not null)
        {
            rb.Mass = KnockMass;
        }

        Ai.speed = 0f;
    }
}
