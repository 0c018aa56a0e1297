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
            TakeArrow(dmgType, inSpecial: _specialAttack != 0, stopInSpecial: false);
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
            TakeArrow(arrowDmg, inSpecial: _specialAttack != 0, stopInSpecial: true);
            arrowDmg = 0;
        }
    }

    /// <summary>The limp of a leg shot: a second on the spot, then slow for ten.</summary>
    public override IEnumerator<Wait> LegDamage() => Limp(LegStunSeconds, LimpSpeedFactor);
}
