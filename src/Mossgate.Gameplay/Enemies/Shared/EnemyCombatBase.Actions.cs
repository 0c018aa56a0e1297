using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>The moves both sword families share: the weighted draw, the strike pivot, the lunge and the leap, and the strike.</summary>
public abstract partial class EnemyCombatBase
{
    /// <summary>Both families' leap is the combo timer's jump special.</summary>
    public const int JumpSpecial = EnemiesComboSystem.JumpSpecial;

    /// <summary>A leap's routine ends this long after it starts.</summary>
    public const float JumpSeconds = 2.5f;

    /// <summary>A lunge or a leap stops pushing once the hero is nearer than this.</summary>
    public const float CloseDistance = 1f;

    /// <summary>The reach of the strike's circle: the leap lands wider than the sword's other blows.</summary>
    public const float ComboStrikeRadius = 1f;
    public const float JumpStrikeRadius = 1.2f;

    /// <summary>Running sums of <paramref name="probability"/> into <see cref="cumulativeProbability"/>.</summary>
    public void MakeCumulativeProbability(List<float> probability) =>
        WeightedDraw.MakeCumulativeProbability(probability, cumulativeProbability, Log);

    /// <summary>A roll of 0 to 100 against the running sums: the first index whose sum reaches it, or -1.</summary>
    public int GetItemByProbability(List<float> probability) =>
        WeightedDraw.GetItemByProbability(probability, cumulativeProbability, Random, Log);

    /// <summary>Turns the strike pivot to the nearest of eight directions of the locked facing.</summary>
    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        StrikePivot.Turn(attackAxis, _lastDir);
    }

    /// <summary>One lunge step along the facing taken at its start; it ends once its time is used up.</summary>
    public void AttackDash(float duration2, float dashPwr2) =>
        EnemyDash.Step(Combo, Ai, rb, ref setDashDir, ref dashPosition, duration2, dashPwr2, DeltaTime);

    /// <summary>
    /// One leap step, started in every physics step while the leap is called: the special attack, a light body passing
    /// through the others, one push along the aimed line until the hero is close; and <see cref="JumpSeconds"/> later
    /// its end, after which the family picks what comes next.
    /// </summary>
    protected IEnumerator<Wait> Leap()
    {
        Combo.SpecialAttackBehaviour(JumpSpecial);
        SetMass(LightMass);
        Ai.speed = 0f;
        EnemyLayers.SetEnemiesCollide(Stage, false);
        if (Combo.jumpDash)
        {
            Combo.isAttacking = true;
            if (stopJumpAttack)
            {
                AttackDash(0f, 0f);
            }
            else
            {
                AttackDash(jumpDuration, jumpPower);
            }

            if (Distance < CloseDistance)
            {
                stopJumpAttack = true;
            }
        }

        yield return Wait.Seconds(JumpSeconds);
        EnemyLayers.SetEnemiesCollide(Stage, true);
        SetMass(BodyMass);
        stopJumpAttack = false;
        setDashDir = false;
        callJumpFixedUpdate = false;
        AfterLeap();
    }

    /// <summary>The choice that follows a leap.</summary>
    protected abstract void AfterLeap();

    /// <summary>The strike's reach and sound: the leap's wider circle and its own sound, or the sword's whoosh.</summary>
    protected void Swing()
    {
        if (_specialAttack == JumpSpecial)
        {
            strikeRange = JumpStrikeRadius;
            enemiesSoundScript?.PlayJumpAttack();
        }
        else
        {
            strikeRange = ComboStrikeRadius;
            enemiesSoundScript?.AttackSwoosh();
        }
    }

    /// <summary>
    /// The strike, the frame after the clip's strike point: the circle at the blade is searched for the hero, and when
    /// <paramref name="hits"/> every hero collider in it takes a blow of <paramref name="power"/> and kind <paramref name="type"/>.
    /// </summary>
    protected void Strike(bool hits, int power, int type)
    {
        EnemyStrike.Strike(Stage, attackCollider?.Position ?? Transform.Position, strikeRange, playerLayer, toDamageCollider, hits, power, type, Transform.Position);
        Combo.attackDamageOn = false;
    }
}
