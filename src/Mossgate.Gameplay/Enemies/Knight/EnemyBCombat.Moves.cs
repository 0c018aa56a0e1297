using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>The knight's use of the melee enemies' shared rules: the weighted draw, the strike pivot and the lunge.</summary>
public sealed partial class EnemyBCombat
{
    /// <summary>Running sums of <paramref name="weights"/> into <see cref="cumulativeProbability"/>.</summary>
    public void MakeCumulativeProbability(List<float> weights) => WeightedDraw.MakeCumulativeProbability(weights, cumulativeProbability, Log);

    /// <summary>A roll of 0 to 100 against the running sums: the first index whose sum reaches it, or -1.</summary>
    public int GetItemByProbability(List<float> weights) => WeightedDraw.GetItemByProbability(weights, cumulativeProbability, Random, Log);

    /// <summary>Turns the strike pivot to the nearest of eight directions of the locked facing.</summary>
    public void AttackDirection()
    {
        _lastDir = Ai.lastDirection;
        StrikePivot.Turn(attackAxis, _lastDir);
    }

    /// <summary>One lunge step along the facing taken at its start; it ends once its time is used up.</summary>
    public void AttackDash(float duration2, float dashPwr2) =>
        EnemyDash.Step(Combo, Ai, rb, ref setDashDir, ref dashPosition, duration2, dashPwr2, DeltaTime);

    private int Draw(float[] weights)
    {
        WeightedDraw.Load(itemProbability, weights);
        return GetItemByProbability(itemProbability);
    }
}
