using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>Arrows: which body part an arrow takes, the guard's chance to block it, and the limp of a leg shot.</summary>
public sealed partial class EnemyBCombat
{
    public const float LegStunSeconds = 1f;
    public const float LimpSpeedFactor = 0.9f;

    /// <summary>Weights (take, block) by guard points 1 to 4 and body part head, torso, legs.</summary>
    private static readonly float[][][] BlockWeights =
    [
        [[50f, 50f], [100f, 0f], [100f, 0f]],
        [[10f, 90f], [50f, 50f], [100f, 0f]],
        [[10f, 90f], [10f, 90f], [90f, 10f]],
        [[10f, 90f], [10f, 90f], [10f, 90f]],
    ];

    /// <summary>An arrow struck the head (1), the torso (2) or the legs (3).</summary>
    public void ArrowHit(int dmgType)
    {
        arrowDmg = dmgType;
        bool open = defense <= 0 || Combo.isAttacking || _specialAttack != 0 || Ai.enemyState == EnemyAi.AiState.Idle;
        if (open)
        {
            TakeArrow(dmgType, stopDuringSpecial: false);
            enemiesSoundScript?.ArrowHitSound();
            enemyRenderScript?.OnArrowHit();
            return;
        }

        CheckArrowBlock();
        Log.Info("Chamando o Arrow Block");
    }

    /// <summary>The guard's chance against an arrow, by its points and the part the arrow aims at.</summary>
    public void CheckArrowBlock()
    {
        if (arrowDmg is < Head or > Legs || defense < 1)
        {
            return;
        }

        float[] weights = BlockWeights[Math.Min(defense, BlockWeights.Length) - 1][arrowDmg - 1];
        itemProbability.Clear();
        itemProbability.AddRange(weights);
        int index = GetItemByProbability(itemProbability);
        if (index == 1)
        {
            if (arrowDmg > 0)
            {
                BlockFeedback();
                blocking = true;
                knocks = KnockGuard;
                enemyRenderScript?.DestroyLastStuckArrow();
                arrowDmg = 0;
            }
        }
        else if (index == 0)
        {
            TakeArrow(arrowDmg, stopDuringSpecial: true);
            enemiesSoundScript?.ArrowHitSound();
            enemyRenderScript?.OnArrowHit();
            arrowDmg = 0;
        }
    }

    /// <summary>The limp of a leg shot: a second on the spot, then slow for ten.</summary>
    public IEnumerator<Wait> LegDamage() => Limp(LegStunSeconds, LimpSpeedFactor);

    private void TakeArrow(int part, bool stopDuringSpecial)
    {
        float bow = playerBowScript?._bowAttackPower ?? 0f;
        bool special = _specialAttack != 0;
        if (!Ai.facingHorizontal)
        {
            // Facing up or down, the shield turns every arrow into a body hit.
            knocks = KnockLightB;
            shaking = true;
            PlayState(BodyHitState);
            ArrowKnock();
            TakeDamage(bow);
            return;
        }

        switch (part)
        {
            case Legs:
                if (!special)
                {
                    PlayState(LegHitState);
                    ArrowKnock();
                    if (!legDamage)
                    {
                        legRoutine = StartRoutine(LegDamage());
                    }
                }
                else
                {
                    SpecialArrow(stopDuringSpecial);
                }

                TakeDamage(bow * 0.5f);
                break;
            case Torso:
                if (!special)
                {
                    knocks = KnockLightB;
                    PlayState(BodyHitState);
                    ArrowKnock();
                }
                else
                {
                    SpecialArrow(stopDuringSpecial);
                }

                TakeDamage(bow);
                break;
            case Head:
                if (!special)
                {
                    knocks = KnockSecond;
                    if (!dead)
                    {
                        PlayState(HeadHitState);
                    }

                    ArrowKnock();
                }
                else
                {
                    shaking = true;
                }

                TakeDamage(bow * 1.5f);
                break;
        }
    }

    private void SpecialArrow(bool stop)
    {
        shaking = true;
        if (stop)
        {
            Ai.speed = 0f;
        }
    }

    private void ArrowKnock()
    {
        KnockedBody();
        Ai.speed = 0f;
    }
}
